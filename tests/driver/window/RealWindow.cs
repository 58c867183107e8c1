using System.Globalization;
using Ruvo.Desktop;

namespace Ruvo.Driver;

/// <summary>
/// The game in its real window and loop, worked by the driver. Its frames are the driver's steps, and its dates come from the
/// driver's clock, so that they can be moved on instead of waited for.
/// </summary>
internal class RealWindow
{
    private const int HurriedFramesToAPicture = 30;

    private readonly Action _draw;
    private bool _isHurried;

    public RealWindow(Session session)
    {
        (Session, _draw) = (session, Draw);
        Stage.Adopt(World.Current, RunFrame);
    }

    public Session Session { get; }

    /// <summary>Opens the window on the data folder at that date, and runs the script once the game has launched in it.</summary>
    /// <returns>The program's exit code: not 0 when the game could not start, and has said why.</returns>
    public static int Run(string dataFolder, DateTime now, Action<Session> script)
    {
        Stage.SetDate(now);
        return Desktop.Program.Run(dataFolder, Game.Launch, script, options => options with
        {
            Clock = Stage.WallClock,
            Seed = 1,
            SystemCulture = CultureInfo.GetCultureInfo("en-US"),
        });
    }

    /// <summary>Runs the frames of <paramref name="work"/> as fast as they go, and draws two for each second of the game.</summary>
    public void Hurry(Action work)
    {
        _isHurried = true;
        try
        {
            work();
        }
        finally
        {
            _isHurried = false;
        }
    }

    /// <summary>Asks the game to end, as closing its window does, and lets it go as far as it would before the program ends.</summary>
    public static unsafe void Close()
    {
        var quit = new SDL.SDL_Event { type = (uint)SDL.SDL_EventType.SDL_EVENT_QUIT };
        SDL.SDL3.SDL_PushEvent(&quit);
        while (!Stage.World.IsQuitting) Stage.Step();
    }

    /// <summary>A frame at the loop's own pace: it waits for the display, and routes events until the next is due.</summary>
    protected virtual void RunFrame()
    {
        Session.Loop.Step(_draw);
        Session.Loop.HandleEventsUntilNextStep();
    }

    protected virtual void Draw() => Session.Loop.Draw();

    private void RunFrame(float seconds)
    {
        if (Stage.World.IsInBackground) throw new StageException("The window lost the focus.");
        if (!_isHurried)
        {
            RunFrame();
            return;
        }

        Stage.World.Step(seconds, Time.Frame % HurriedFramesToAPicture == 0 ? _draw : null);

        // The next frame is long overdue, so this only takes what is on the queue already.
        Session.Loop.HandleEventsUntilNextStep();
    }
}
