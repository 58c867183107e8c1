/*
 * Queues scene loads and applies at most one per ApplyLoads call, which World makes early in a
 * frame. Open then replaces or adds a scene and raises the signals. A nameless scene is the active
 * one until the first Single load.
 */
namespace Ruvo.Engine;

/// <summary>The scenes of one world.</summary>
internal sealed class Stage
{
    private readonly Node _root;
    private readonly List<Node> _scenes = [];
    private readonly Queue<SceneLoad> _loads = [];

    public Stage(Node root)
    {
        _root = root;
        ActiveScene = new Node().Spawn(root);
        _scenes.Add(ActiveScene);
    }

    public Node ActiveScene { get; private set; }
    public Signal<string> Loaded { get; } = new();
    public Signal<string> Unloaded { get; } = new();
    public Signal<string> ActiveChanged { get; } = new();

    public SceneLoad Request(SceneLoad load)
    {
        _loads.Enqueue(load);
        return load;
    }

    public void ApplyLoads()
    {
        // Only peeks, so a load that may not activate yet stays at the head and holds back those
        // behind it.
        if (!_loads.TryPeek(out var load)) return;
        load.Progress = SceneLoad.Ready;
        if (!load.AllowActivation) return;

        Faults.Guard(_loads.Dequeue(), Open);
        // Reached even when Open throws, as Guard catches and reports it, so whoever waits for the
        // load still sees it done.
        load.Progress = 1;
    }

    public void UnloadAll()
    {
        foreach (var scene in _scenes)
        {
            scene.DestroyNow();
            if (scene.Name != "") Unloaded.Raise(scene.Name);
        }

        _scenes.Clear();
    }

    private void Open(SceneLoad load)
    {
        bool replaces = load.Mode == SceneLoadMode.Single;
        if (replaces) UnloadAll();

        // The holder stands before the contents are built, so whatever they spawn lands in the new scene.
        var scene = new Node(load.Name).Spawn(_root);
        _scenes.Add(scene);
        // Set before the contents spawn, so their creation code already sees the new active scene.
        if (replaces) ActiveScene = scene;
        load.Template.Spawn(scene);

        if (replaces) ActiveChanged.Raise(load.Name);
        Loaded.Raise(load.Name);
    }
}
