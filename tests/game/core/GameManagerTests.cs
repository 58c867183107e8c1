/*
 * Covers the start of the game manager, pausing, components that outlive a scene, and the helpers
 * for delayed and repeated calls. Time moves only when a test steps or waits through Stage, so
 * frame numbers and play time can be compared exactly.
 */
namespace Ruvo.Tests;

public sealed class GameManagerTests
{
    [GameFact]
    public void TheFirstUseBootsTheGameAndASecondManagerChangesNothing()
    {
        // Reading Instance is what starts the game, so it must come before the second manager is
        // added. That one is no longer alive afterwards, and the static members still give the
        // first objects.
        var first = GameManager.Instance;
        var scenes = GameManager.SceneCtr;

        var second = new Node("Second").Spawn().Add<GameManager>();

        Assert.False(second.IsAlive());
        Assert.Same(first, GameManager.Instance);
        Assert.Same(scenes, GameManager.SceneCtr);
        Assert.True(SoundManager.Instance.IsInitialize);
        Assert.True(App.Display.KeepAwake);
    }

    /// <summary>
    /// The frame of 0.01 seconds at half speed counts as 0.005, and the paused step adds nothing,
    /// though update and late still come. The UnPause before any pause is not heard, the second
    /// Pause changes neither flag nor calls, and a listener added twice is told once. Resuming sets
    /// the scale to 1, not back to 0.5.
    /// </summary>
    [GameFact]
    public void PausingStopsGameTimeOnceButNotTheManagers()
    {
        var (game, listener) = (GameManager.Instance, new Listener());
        game.AddManagerInterface(listener);
        game.AddPauseResumeInterface(listener);
        game.AddPauseResumeInterface(listener);
        Time.Scale = 0.5f;
        game.UnPause();
        Stage.Advance(0.01f);

        game.Pause(tutorialPause: true);
        game.Pause(tutorialPause: false);
        Stage.Step();
        Assert.Equal((true, true, 0.005f), (game.IsPause, game.IsTutorialPause, game.PlayTime));

        game.UnPause();
        game.RemoveManagerInterface(listener);
        Stage.Step();
        Assert.Equal((false, false, 1f), (game.IsPause, game.IsTutorialPause, Time.Scale));
        Assert.Equal(["update", "late", "pause", "update", "late", "resume"], listener.Calls);
    }

    /// <summary>
    /// The second load brings a new Lamp along with the room. Only the first may be left in the
    /// whole tree, and Instance must still point to it.
    /// </summary>
    [GameFact]
    public void TheFirstOfAPersistentComponentOutlivesItsSceneAndLaterOnesGo()
    {
        Assets.Register(Asset.Template("Scenes/Room", () => new Node("Room").With(new Node("Lamp").Add<Lamp>())));
        Assert.False(Lamp.HasInstance);
        Scenes.Load("Room");
        Stage.Step(2);
        var first = Lamp.Instance;

        Scenes.Load("Room");
        Stage.Step(2);

        Assert.Same(first, Assert.Single(Stage.World.Root.GetAllInChildren<Lamp>()));
        Assert.Equal("[Lamp] Lamp", Lamp.Instance.ToString());
    }

    /// <summary>
    /// Frames are counted from the start of the test. A delay type of 7 runs at once, as does a
    /// count of 0 frames, but a delay of 0 on a component waits for the next frame. Destroying the
    /// node and stopping the coroutine each call off a "never"; had one run, its extra key would
    /// break the comparison.
    /// </summary>
    [GameFact]
    public void DeferredCallsComeInTheirOwnTime()
    {
        var frames = new Dictionary<string, long>();
        var lamp = new Node("Lamp").Spawn().Add<CommonBehaviour>();
        long start = Time.Frame;
        CommonUtility.Invoke(Note("no frames"), 0);
        CommonUtility.Invoke(Note("unknown"), (InvokeDelayType)7);
        CommonUtility.Invoke(Note("next"), InvokeDelayType.NextFrame);
        CommonUtility.Invoke(Note("three"), 3);
        lamp.Invoke(Note("no delay"), 0);
        lamp.Invoke(Note("never"), 1);
        var stopped = CommonUtility.InvokeDelay(Note("never"), 1);

        Stage.Step(3);
        lamp.Node.DestroyNow();
        CommonUtility.StopCoroutineAndInitialize(ref stopped);
        Stage.Wait(2);

        Assert.Equal(new() { ["no frames"] = 0, ["unknown"] = 0, ["next"] = 1, ["no delay"] = 1, ["three"] = 3 }, frames);

        Action Note(string name) => () => frames[name] = Time.Frame - start;
    }

    /// <summary>
    /// The first case stops at the count of 3, the second because the first call returns false. A
    /// count of 0 sets no limit, so the third goes on until its seventh call says so. Two seconds
    /// leave room for about twenty calls, so time is not what ends them.
    /// </summary>
    [GameTheory]
    [InlineData(3, 99, 3)]
    [InlineData(3, 1, 1)]
    [InlineData(0, 7, 7)]
    public void ARepeatedCallEndsAtItsCountOrWhenItSaysSo(int count, int wanted, int expected)
    {
        int calls = 0;
        CommonUtility.InvokeDelayRepeat(() => ++calls < wanted, 0.1f, count);
        Assert.Equal(0, calls);

        Stage.Wait(2);

        Assert.Equal(expected, calls);
    }

    /// <summary>
    /// Waits are cut and not rounded, as 0.19 gives 0.1. Zero gives no wait object at all, and
    /// 10.15 is already long enough to be left as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, null)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.19f, 0.1f)]
    [InlineData(10.05f, 10f)]
    [InlineData(10.15f, 10.15f)]
    public void ShortWaitsAreCutDownToATenth(float asked, float? waited) => Assert.Equal(waited, WaitSecond.Get(asked)?.Duration);

    private sealed class Lamp : DontDestroyOnLoadObject<Lamp>;

    /// <summary>
    /// Takes both the manager's and the pause calls in one list, so that their order against each
    /// other can be checked.
    /// </summary>
    private sealed class Listener : BaseManager, ManagerUpdate, ManagerLateUpdate, IPause, IUnPause
    {
        public List<string> Calls { get; } = [];

        public void Update() => Calls.Add("update");
        public void LateUpdate() => Calls.Add("late");
        public void Pause() => Calls.Add("pause");
        public void UnPause() => Calls.Add("resume");
    }
}
