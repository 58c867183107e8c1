namespace Ruvo.Engine;

public enum SceneLoadMode
{
    Single,
    Additive,
}

/// <summary>Scenes are the templates at "Scenes/&lt;name&gt;". Loads apply between frames.</summary>
public static class Scenes
{
    /// <summary>The name of the active scene; empty before the first load.</summary>
    public static string ActiveName => Stage.ActiveScene.Name;

    /// <summary>Raised with the scene's name after its creation hooks and before any start.</summary>
    public static Signal<string> Loaded => Stage.Loaded;

    public static Signal<string> Unloaded => Stage.Unloaded;

    /// <summary>Raised with the new active scene's name, just before <see cref="Loaded"/>.</summary>
    public static Signal<string> ActiveChanged => Stage.ActiveChanged;

    private static Stage Stage => World.Current.Stage;

    /// <summary>Asks for a scene; null, and reported, when there is none of that name.</summary>
    public static SceneLoad? Load(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Assets.Load<Template>($"Scenes/{name}") is { } template ? Stage.Request(new SceneLoad(name, template, mode)) : null;

    /// <summary>The first active node of that name, in any scene or outside them.</summary>
    public static Node? Find(string name) => ActiveNodes().Find(node => node.Name == name);

    public static List<Node> FindTagged(string tag) => ActiveNodes().FindAll(node => node.Tag == tag);

    public static T? Find<T>(bool includeInactive = false) where T : class => World.Current.Root.GetInChildren<T>(includeInactive);

    private static List<Node> ActiveNodes() => World.Current.Root.Subtree(includeInactive: false);
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad : IAwaitable
{
    internal const float Ready = 0.9f;

    internal SceneLoad(string name, Template template, SceneLoadMode mode) => (Name, Template, Mode) = (name, template, mode);

    /// <summary>While this is false the load waits at a progress of 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal string Name { get; }
    internal Template Template { get; }
    internal SceneLoadMode Mode { get; }
}
