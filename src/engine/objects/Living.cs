using System.Diagnostics.CodeAnalysis;

namespace Ruvo.Engine;

/// <summary>Something that can be destroyed while others still refer to it.</summary>
public interface ILiving
{
    bool IsDestroyed { get; }
}

public static class Living
{
    /// <summary>The one way to ask whether a reference can still be used.</summary>
    public static bool IsAlive([NotNullWhen(true)] this ILiving? thing) => thing is { IsDestroyed: false };

    /// <summary>The reference, or null once it is destroyed: <c>_popup.OrNull()?.Close()</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : class, ILiving => thing.IsAlive() ? thing : null;

    /// <summary>Copies the component's subtree and returns its counterpart in the copy.</summary>
    public static T Copy<T>(this T component, Node? parent = null) where T : Component
    {
        var node = component.Node.CopyDormant();
        var twin = (T)node.Components[component.Node.Components.Index().First(entry => entry.Item == component).Index];
        node.Spawn(parent);
        return twin;
    }
}
