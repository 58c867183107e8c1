using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>Paces the frames. Between them it sleeps on the event queue, so a press is passed on the moment it arrives.</summary>
internal sealed unsafe class GameLoop(World world, Window window, Renderer renderer, Speakers? speakers = null)
{
    private static readonly TimeSpan BackgroundPeriod = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan InputPause = TimeSpan.FromMilliseconds(0.25);
    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(3);

    // How a shell reports a program ended by a signal: 128 and the signal's number.
    private const int ShellSignalBase = 128, SignalInterrupt = 2, SignalTerminate = 15;

    private static volatile bool _isQuitTaken;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly InputDevices _devices = new(world.Get<InputSystem>(), window);
    private TimeSpan _lastStep;
    private TimeSpan _nextStep;

    public void Run()
    {
        Action draw = Draw;
        while (!world.IsQuitting)
        {
            Step(draw);
            HandleEventsUntilNextStep();
        }
    }

    /// <summary>Runs a frame as long as the time since the last, and sets the time of the next.</summary>
    public void Step(Action draw)
    {
        world.Step(TakeElapsed(), draw);
        speakers?.Keep();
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
        while (!world.IsQuitting && SDL_WaitEventTimeout(&e, (int)Math.Max((_nextStep - _clock.Elapsed).TotalMilliseconds, 0)))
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
        while (!world.IsQuitting
            && SDL_PeepEvents(&e, 1, SDL_EventAction.SDL_PEEKEVENT, (uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST) == 1
            && IsInput(e.Type)
            && SDL_PeepEvents(&e, 1, SDL_EventAction.SDL_GETEVENT, (uint)e.Type, (uint)e.Type) == 1)
            _devices.Handle(e);
    }

    private static bool IsInput(SDL_EventType type) => type is SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
        or SDL_EventType.SDL_EVENT_MOUSE_MOTION or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
        or SDL_EventType.SDL_EVENT_MOUSE_WHEEL or SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_UP
        or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_CANCELED;

    // Signals come on another thread, and the queue is the safe way over. But a frame that never ends, as one that reads
    // and builds a tower of tens of thousands of floors, never reads the queue either; then the request ends the program
    // after a moment, as an unanswered signal would. A save is replaced whole, so the last one is kept.
    internal static void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
        var exitCode = ShellSignalBase + (signal.Signal == PosixSignal.SIGINT ? SignalInterrupt : SignalTerminate);
        if (signal.Cancel)
            _ = Task.Delay(QuitGrace).ContinueWith(_ => { if (!_isQuitTaken) Environment.Exit(exitCode); });
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _isQuitTaken = true;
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
