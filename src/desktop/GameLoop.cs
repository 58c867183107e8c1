using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>Paces the frames. Between them it sleeps on the event queue, so a press is passed on the moment it arrives.</summary>
internal sealed unsafe class GameLoop(World world, Window window, Renderer renderer)
{
    private static readonly TimeSpan BackgroundPeriod = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan InputPause = TimeSpan.FromMilliseconds(0.25);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly InputDevices _devices = new(world.Get<InputSystem>(), window);
    private TimeSpan _lastStep;
    private TimeSpan _nextStep;
    private Func<bool> _isOver = () => world.IsQuitting;
    private int _quitsAsked;

    public void Run()
    {
        Action draw = Draw;
        while (!_isOver())
        {
            WaysOut.SettleIfDisplayLost();
            Step(draw);
            WaysOut.SettleIfDisplayLost();
            HandleEventsUntilNextStep();
        }
    }

    /// <summary>
    /// Goes on after the game has quit, for as long as it has something to tell the player and at most for
    /// <paramref name="longest"/>; being asked to end once more ends it at once. Away, nothing new would be drawn, so the
    /// game comes back first.
    /// </summary>
    public void RunWhile(Func<bool> isTelling, TimeSpan longest)
    {
        var (until, asked) = (_clock.Elapsed + longest, _quitsAsked);
        _isOver = () => !isTelling() || _quitsAsked > asked || _clock.Elapsed > until;
        if (world.IsInBackground)
        {
            world.Step(TakeElapsed());
            world.SetBackground(false);
        }

        _nextStep = _clock.Elapsed;
        Run();
    }

    /// <summary>Runs a frame as long as the time since the last, and sets the time of the next.</summary>
    public void Step(Action draw)
    {
        world.Step(TakeElapsed(), draw);
        if (world.IsInBackground) Faults.Guard(Game.Idle);
        window.Follow(App.Display);
        window.TakesText = world.Get<InputSystem>().WantsText;

        // A late frame is not made up for: a burst of short ones would only look like a second stumble.
        var period = world.IsInBackground ? BackgroundPeriod : TimeSpan.FromSeconds(1.0 / Math.Max(App.Display.FrameRate, 1));
        _nextStep = TimeSpan.FromTicks(Math.Max((_nextStep + period).Ticks, _clock.Elapsed.Ticks));
    }

    public void HandleEventsUntilNextStep()
    {
        SDL_Event e;
        while (!_isOver() && SDL_WaitEventTimeout(&e, (int)Math.Max((_nextStep - _clock.Elapsed).TotalMilliseconds, 0)))
            Handle(e);
    }

    public void Draw()
    {
        HandleInputSoFar();
        var (easel, viewport, whole) = window.BeginPicture();
        easel.Draw(renderer, world, viewport, whole);
        HandleInputSoFar();
        window.Submit();

        // Software GL draws the pixels on threads of its own meanwhile, which takes longer than all of the above.
        do HandleInputSoFar();
        while (!window.Finishes(InputPause));
        window.Present();
    }

    /// <summary>
    /// Passes on the presses that came while the frame was under way, so that a note sounds without waiting for the picture.
    /// What the picture holds is already set down by then. Other events, and input behind them, keep their order and wait.
    /// </summary>
    private void HandleInputSoFar()
    {
        SDL_PumpEvents();
        SDL_Event e;
        while (!_isOver()
            && SDL_PeepEvents(&e, 1, SDL_EventAction.SDL_PEEKEVENT, (uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST) == 1
            && IsInput(e.Type)
            && SDL_PeepEvents(&e, 1, SDL_EventAction.SDL_GETEVENT, (uint)e.Type, (uint)e.Type) == 1)
            _devices.Handle(e);
    }

    private static bool IsInput(SDL_EventType type) => type is SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
        or SDL_EventType.SDL_EVENT_MOUSE_MOTION or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
        or SDL_EventType.SDL_EVENT_MOUSE_WHEEL or SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_UP
        or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_CANCELED;

    private void Handle(in SDL_Event e)
    {
        if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
            or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
            or SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN)
            window.NotePlace();

        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                WaysOut.SettleIfDisplayLost();
                WaysOut.TakeQuit();
                _quitsAsked++;
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !world.IsInBackground:
                _devices.ForgetFingers();
                world.SetBackground(true);

                // Away, the window is drawn only when it asks, so what the game put up as it left, a song's pause above
                // all, has to be drawn now.
                world.DrawStill(Draw);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED when world.IsInBackground:
                // The time away is spent before the return, so that it doesn't land on the first frame.
                world.Step(TakeElapsed());
                world.SetBackground(false);
                _nextStep = _clock.Elapsed;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED when world.IsInBackground:
                Faults.Guard(Draw);
                break;
            default:
                _devices.Handle(e);
                break;
        }
    }

    private float TakeElapsed()
    {
        var previous = _lastStep;
        _lastStep = _clock.Elapsed;
        return (float)(_lastStep - previous).TotalSeconds;
    }
}
