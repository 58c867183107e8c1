namespace Ruvo.Engine;

/// <summary>A recipe for a subtree.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>A new subtree that has run no hooks yet.</summary>
    public Node Build() => build();

    /// <summary>A new subtree, alive under <paramref name="parent"/> or in the active scene.</summary>
    public Node Spawn(Node? parent = null) => Build().Spawn(parent);

    /// <summary>Spawns the subtree and returns its first <typeparamref name="T"/>.</summary>
    public T Spawn<T>(Node? parent = null) where T : class
    {
        var node = Build();
        var component = node.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The template {name} has no {typeof(T).Name}.");
        node.Spawn(parent);
        return component;
    }
}

/// <summary>A file's text.</summary>
public sealed record TextAsset(string Name, string Text);
