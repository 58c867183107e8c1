namespace Ruvo.Engine;

/// <summary>Fades a subtree, or takes it out of the pointers' reach.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When false, pointers pass through to whatever lies behind.</summary>
    public bool BlocksPointers { get; set; } = true;

    /// <summary>When false, the controls below still block pointers but don't answer them.</summary>
    public bool Interactable { get; set; } = true;

    public static bool AllowsInteraction(Node? node) =>
        node is null || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));
}
