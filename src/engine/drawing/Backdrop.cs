namespace Ruvo.Engine;

/// <summary>
/// Marks what lies behind everything else on the screen. Where a surface is of another shape than the screen, what below
/// this node covers the whole screen runs on into the room beside it, stretched and dimmed, so that the surface shows one
/// picture; what stands within the screen stays on it.
/// </summary>
public sealed class Backdrop : Component
{
    private static List<Backdrop> Shown => World.Current.Get<Registry>().Shown;

    internal static bool AnyIn(World world) => world.Get<Registry>().Shown.Count > 0;

    /// <summary>Whether the node is part of a backdrop that is shown.</summary>
    internal static bool Holds(World world, Node node)
    {
        foreach (Backdrop backdrop in world.Get<Registry>().Shown)
        {
            if (node.IsWithin(backdrop.Node))
                return true;
        }

        return false;
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    private sealed class Registry : WorldSystem
    {
        public List<Backdrop> Shown { get; } = [];
    }
}
