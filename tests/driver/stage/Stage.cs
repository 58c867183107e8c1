using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Ruvo.Driver;

/// <summary>
/// The game from the inside, on a stepped clock. Rule tests call it directly; a journey reaches it through <see cref="Player"/>.
/// </summary>
public static partial class Stage
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>How long, in game time, something is waited for before the test fails.</summary>
    public const float Patience = 20;

    /// <summary>When every test begins: a Wednesday noon, well away from the turn of the day, the week and the month.</summary>
    public static readonly DateTime FirstDay = new(2026, 3, 11, 12, 0, 0);

    /// <summary>The clock of dates, which only frames and <see cref="SetDate"/> move.</summary>
    internal static readonly FakeTimeProvider WallClock = new();
    private static readonly List<Fault> UntakenFaults = [];
    private static World? _world;
    private static Action<float> _runFrame = seconds => World.Step(seconds);
    private static bool _isAdopted, _isDecodingHeld;

    public static World World =>
        _world ?? throw new InvalidOperationException("No game runs here: use [GameFact], or a player's Ask and Do.");

    /// <summary>What start-up does before the lobby, without scenes: the managers, the tables and the player's data.</summary>
    public static void Boot()
    {
        OpenBareScene();
        CSVDataManager.Instance.LoadSyncCSVData();
        OffLineDataManager.Instance.LoadAndMigrate();
        DataManager.Instance.Init();
        Step();
    }

    public static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Advance(FrameSeconds);
    }

    public static void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs one frame of any length, as after a stall.</summary>
    public static void Advance(float seconds)
    {
        if (World.IsQuitting) throw new StageException("The game has quit.");

        // A stepped frame takes no real time, so work done aside would otherwise seem to take any number of frames. A real
        // window's frames do, and there the decoding of sounds goes on beside them as it does in play.
        if (!World.AwaitAsideWork(TimeSpan.FromSeconds(Patience), andTracked: !_isAdopted && !_isDecodingHeld))
            throw new StageException("Work done aside never ended.");
        WallClock.Advance(TimeSpan.FromSeconds(seconds));
        _runFrame(seconds);
        if (World.IsInBackground) Game.Idle();
        if (!_areFaultsExpected) FailOnFaults();
    }

    /// <summary>
    /// Holds back every sound whose decoding starts from now on, with the frames going on beside it as a real window's do,
    /// until the action given back is called; from then on the frames wait for the decoding again.
    /// </summary>
    public static Action HoldDecoding()
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        (World.DecodingHeldUntil, _isDecodingHeld) = (gate.Task, true);
        return () =>
        {
            (World.DecodingHeldUntil, _isDecodingHeld) = (null, false);
            gate.TrySetResult();
        };
    }

    public static void WaitUntil(Func<bool> condition, float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Eventually(condition, seconds)) throw Failure($"Waited {seconds} s for {what}.");
    }

    /// <summary>Runs a routine to its end.</summary>
    public static void Run(IEnumerator steps, float seconds = Patience)
    {
        var host = new Node("RoutineHost").Spawn(World.Root).Add<RoutineHost>();
        var routine = host.StartRoutine(steps);
        WaitUntil(() => routine.IsDone, seconds, "the routine to end");
        host.Node.DestroyNow();
        if (!_areFaultsExpected) FailOnFaults();
    }

    /// <summary>Spawns the template at an asset path.</summary>
    public static Node Spawn(string path, Node? parent = null) => TemplateAt(path).Spawn(parent);

    /// <inheritdoc cref="Spawn"/>
    public static T Spawn<T>(string path, Node? parent = null) where T : class => TemplateAt(path).Spawn<T>(parent);

    /// <summary>Sets the wall clock forward or back. No game time passes.</summary>
    public static void MoveDate(TimeSpan by) => SetDate(Clock.Now + by);

    public static void SetDate(DateTime now) => WallClock.AdjustTime(new DateTimeOffset(now.Ticks, TimeSpan.Zero));

    /// <summary>Leaves the window, which draws once more to show what the game put up as it left.</summary>
    public static void Background()
    {
        if (World.IsInBackground) return;

        World.SetBackground(true);
        World.DrawStill(static () => { });
    }

    public static void Foreground() => World.SetBackground(false);

    internal static void Open(string dataFolder, DateTime now, bool launch = false)
    {
        SetDate(now);
        _isDecodingHeld = false;
        Faults.Reported += UntakenFaults.Add;
        _world = new World(new WorldOptions(BuiltContent.Folder, dataFolder)
        {
            Clock = WallClock,
            Seed = 1,
            SystemCulture = CultureInfo.GetCultureInfo("en-US"),
        });

        Audio.Mixer.Started += sound => Heard.Add(sound.Clip.Name);

        var settings = Settings.Load(Settings.DefaultPath);
        if (launch) Game.Launch(settings, Desktop);
        else Game.Prepare(settings, Desktop);
        Platform.Local.Journal.Written += Reports.Add;
    }

    /// <summary>Takes over a game that another host has launched, and whose frames that host runs.</summary>
    internal static void Adopt(World world, Action<float> runFrame)
    {
        (_world, _runFrame, _isAdopted) = (world, runFrame, true);
        Faults.Reported += UntakenFaults.Add;
    }

    internal static void Close() => _world?.Dispose();

    private static bool Eventually(Func<bool> condition, float seconds)
    {
        for (var frames = seconds / FrameSeconds; !condition(); frames--)
        {
            if (frames <= 0) return false;
            Step();
        }

        return true;
    }

    private static Template TemplateAt(string path) =>
        Assets.Find<Template>(path) ?? throw new StageException($"There is no template at \"{path}\".");

    private sealed class RoutineHost : Component;
}
