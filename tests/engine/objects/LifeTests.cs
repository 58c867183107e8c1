/*
 * Pins down the order in which nodes and components live: create, enable, start, update, late
 * update, disable and destroy. Probed makes a node with a Probe that writes each hook into the
 * shared log, and TakeLog returns the log as one string and empties it. Tests act, step and
 * compare, so an assertion sees what happened since the last take. Scene loading and the
 * background are checked in the same way.
 */
namespace Ruvo.Engine.Tests;

public sealed class LifeTests : EngineTest
{
    private readonly List<string> _log = [];

    [Fact]
    public void A_subtree_is_created_whole_then_enabled_then_started_before_its_first_update()
    {
        var parent = Probed("a").With(Probed("b"));
        Assert.Empty(_log);

        parent.Spawn();
        Assert.Equal("a:create b:create a:enable b:enable", TakeLog());

        Step();
        // Each phase runs through the whole tree before the next one begins, so a component may
        // rely on its neighbours having started when its first update comes.
        Assert.Equal("a:start b:start a:update b:update a:late b:late", TakeLog());
    }

    [Fact]
    public void An_inactive_node_is_created_at_its_first_activation_only()
    {
        var node = Probed("a");
        node.SetActive(false);
        node.Spawn();
        Step();
        Assert.Empty(_log);

        node.SetActive(true);
        node.SetActive(false);
        node.SetActive(true);
        Step();
        // Creating happens once, while enabling and disabling follow each switch at once. Starting
        // waits for the frame, so the quick switching before it leaves a single start.
        Assert.Equal("a:create a:enable a:disable a:enable a:start a:update a:late", TakeLog());
    }

    [Fact]
    public void A_node_may_destroy_itself_while_it_is_created()
    {
        var node = Probed("a").With(Probed("b"));
        node.Get<Probe>()!.Created = node.DestroyNow;
        node.Spawn();
        Step();

        // The child is never created, and there is no disable because the node was never enabled.
        Assert.Equal("a:create a:destroy", TakeLog());
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void A_deferred_destruction_lets_the_frame_finish()
    {
        var node = Probed("a").Spawn();
        node.Destroy();
        Assert.True(node.IsAlive());

        Step();
        // The node still gets its full update in this frame and is taken down at its end. Only the
        // tail is compared, since creation and start come before it in the log.
        Assert.EndsWith("a:update a:late a:disable a:destroy", TakeLog());
        Assert.Null(node.Get<Probe>().OrNull());
    }

    [Fact]
    public void A_throwing_hook_is_reported_and_spares_the_others()
    {
        var node = Probed("a").With(Probed("b"));
        node.Get<Probe>()!.Created = () => throw new InvalidOperationException("broken");
        node.Spawn();

        Assert.Equal(["broken"], TakeFaults());
        // The child is enabled although its parent's hook threw. What becomes of the parent is
        // left open here.
        Assert.Contains("b:enable", TakeLog());
    }

    [Fact]
    public void A_scene_load_waits_for_the_next_frame_and_destroys_the_old_scene_first()
    {
        Assets.Register(Asset.Template("Scenes/Next", () => Probed("new")));
        var kept = Probed("kept").Spawn();
        // Takes the node out of the scene's fate, so it must outlive the change below.
        kept.Persist();
        Probed("old").Spawn();
        Step();
        TakeLog();

        var load = Scenes.Load("Next")!;
        load.AllowActivation = false;
        Step(3);
        // Without permission to activate, the load waits at 0.9 however many frames pass, and the
        // old scene stays the active one.
        Assert.Equal((0.9f, ""), (load.Progress, Scenes.ActiveName));
        TakeLog();

        load.AllowActivation = true;
        Step();
        // Everything up to the new scene's start falls into one frame. Only the beginning is
        // compared, because the updates of that frame follow it.
        Assert.StartsWith("old:disable old:destroy new:create new:enable new:start", TakeLog());
        Assert.True(load.IsDone && kept.IsAlive());
    }

    [Fact]
    public void In_the_background_only_real_time_passes()
    {
        Probed("a").Spawn();
        TakeLog();
        World.SetBackground(true);
        StepSeconds(2);

        // Not even the start that was due runs, and the pause is reported once for the whole two
        // seconds.
        Assert.Equal("a:paused", TakeLog());
        Assert.Equal(0, Time.Now);
        // The last argument is a number of decimal places, not a tolerance of 3.
        Assert.Equal(2, Time.Real, 3);
    }

    private Node Probed(string name) => new Node(name).Add(new Probe(_log));

    private string TakeLog()
    {
        string text = string.Join(' ', _log);
        // Without this, each later comparison would also have to list everything before it.
        _log.Clear();
        return text;
    }

    private sealed class Probe(List<string> log) : Component
    {
        public Action? Created { get; set; }

        protected override void OnCreate()
        {
            // Noted before the callback runs, so the log has the entry even when the callback
            // throws or destroys the node.
            Note("create");
            Created?.Invoke();
        }

        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnUpdate() => Note("update");
        protected override void OnLateUpdate() => Note("late");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");
        protected override void OnAppPause(bool paused) => Note(paused ? "paused" : "resumed");

        private void Note(string hook) => log.Add($"{Name}:{hook}");
    }
}
