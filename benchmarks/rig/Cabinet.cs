using Ruvo.Desktop;
using SkiaSharp;

namespace Ruvo.Benchmarks;

/// <summary>What a frame took. The update includes the keys that were routed since the frame before.</summary>
internal readonly record struct Frame(TimeSpan Update, TimeSpan Draw)
{
    public TimeSpan Whole => Update + Draw;
}

/// <summary>The game in its real window and loop, worked by the test driver, with a stopwatch on every frame.</summary>
internal sealed class Cabinet : RealWindow
{
    private static readonly SKSizeI WindowSize = new(540, 960);

    private readonly Action _draw;
    private TimeSpan _drawing, _routing;
    private bool _isInFrame;

    private Cabinet(Session session) : base(session)
    {
        _draw = Draw;
        if (!session.Window.UsesGl) throw new InvalidOperationException("The budgets are for GL, and this display has none.");
        session.Window.PixelSize = WindowSize;
    }

    public Frame LastFrame { get; private set; }

    /// <summary>What this thread has allocated in the game's loop, as opposed to the script around it.</summary>
    public long LoopBytes { get; private set; }

    public static Figure[] Run(string dataFolder, Func<Cabinet, Figure[]> script)
    {
        Figure[]? figures = null;
        Run(dataFolder, DateTime.Now, session => figures = script(new Cabinet(session)));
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

    /// <summary>Counts work that the game did between frames towards the next one. Work inside a frame is counted already.</summary>
    public void Charge(TimeSpan routing)
    {
        if (!_isInFrame) _routing += routing;
    }

    protected override void RunFrame()
    {
        // Waiting for the display is not work.
        App.Display.VerticalSync = false;
        long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        _isInFrame = true;
        Session.Loop.Step(_draw);
        _isInFrame = false;
        LastFrame = new Frame(Stopwatch.GetElapsedTime(start) - _drawing + _routing, _drawing);
        _routing = TimeSpan.Zero;
        Session.Loop.HandleEventsUntilNextStep();
        LoopBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    protected override void Draw()
    {
        long start = Stopwatch.GetTimestamp();
        base.Draw();
        _drawing = Stopwatch.GetElapsedTime(start);
    }
}
