using Ruvo.Desktop;
using SkiaSharp;

namespace Ruvo.Benchmarks;

/// <summary>What a frame took. The update includes the keys that were routed since the frame before.</summary>
internal readonly record struct Frame(TimeSpan Update, TimeSpan Draw)
{
    public TimeSpan Whole => Update + Draw;
}

/// <summary>The game in its real window and loop, worked by the test driver, with a stopwatch on every frame.</summary>
internal sealed class Cabinet
{
    private const int HurriedFramesToAPicture = 30;
    private static readonly SKSizeI WindowSize = new(540, 960);

    private readonly Action _draw;
    private TimeSpan _drawing, _routing;
    private bool _isHurried;

    private Cabinet(Session session)
    {
        (Session, _draw) = (session, Draw);
        if (!session.Window.UsesGl) throw new InvalidOperationException("The budgets are for GL, and this display has none.");
        session.Window.PixelSize = WindowSize;
        Stage.Adopt(World.Current, RunFrame);
    }

    public Session Session { get; }

    public Frame LastFrame { get; private set; }

    /// <summary>What this thread has allocated in the game's loop, as opposed to the script around it.</summary>
    public long LoopBytes { get; private set; }

    public static Figure[] Run(string dataFolder, Func<Cabinet, Figure[]> script)
    {
        Figure[]? figures = null;
        Desktop.Program.Run(dataFolder, Game.Launch, session => figures = script(new Cabinet(session)));
        return figures ?? throw new InvalidOperationException("The game did not start.");
    }

    /// <summary>Waits until the lobby's entry is over and it takes taps.</summary>
    public static void SettleInLobby()
    {
        Stage.WaitUntil(() => Scenes.ActiveName == "Lobby");
        Stage.Reach("OptionsButton");
    }

    /// <summary>From the end of a song, past whatever its result offers, to a lobby with nothing open.</summary>
    public static void GoHome()
    {
        Builder.LeaveScene("InGameResultPopup/HomeButton", "InGameResultPopup/MainButton");
        Stage.WaitUntil(() => Scenes.ActiveName == "Lobby");
        Builder.DismissPopups();
    }

    /// <summary>Runs the frames of <paramref name="work"/> as fast as they go, and draws two for each second of the game.</summary>
    public void Hurry(Action work)
    {
        _isHurried = true;
        work();
        _isHurried = false;
    }

    /// <summary>Counts work that the game did between frames towards the next one.</summary>
    public void Charge(TimeSpan routing) => _routing += routing;

    private void RunFrame(float seconds)
    {
        if (Stage.World.IsInBackground) throw new InvalidOperationException("The window lost the focus.");
        if (_isHurried)
        {
            Stage.World.Step(seconds, Time.Frame % HurriedFramesToAPicture == 0 ? _draw : null);
            return;
        }

        // Waiting for the display is not work.
        App.Display.VerticalSync = false;
        long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        Session.Loop.Step(_draw);
        LastFrame = new Frame(Stopwatch.GetElapsedTime(start) - _drawing + _routing, _drawing);
        _routing = TimeSpan.Zero;
        Session.Loop.HandleEventsUntilNextStep();
        LoopBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    private void Draw()
    {
        long start = Stopwatch.GetTimestamp();
        Session.Loop.Draw();
        _drawing = Stopwatch.GetElapsedTime(start);
    }
}
