namespace Ruvo;

/// <summary>Questions about what a skeleton is playing.</summary>
public static class AnimatorExtensions
{
    /// <summary>Whether the track <paramref name="layerIndex"/> is on the named animation.</summary>
    public static bool IsCurrentState(this Skeleton? animator, int layerIndex, string stateName) =>
        animator.OrNull()?.State?.Current(layerIndex)?.Animation.Name == stateName;
}
