namespace Ruvo;

/// <summary>What the components that drift, turn, pulse and shimmer by themselves have in common.</summary>
public abstract class RandomMotion : CommonBehaviour
{
    [NotCopied] private protected bool _isActive;

    private protected static Ease AnyOf(Ease[] eases) => eases.Length == 0 ? Ease.Linear : Rng.Pick(eases);

    /// <summary>Either end may be the larger.</summary>
    private protected static float Between(float a, float b) => float.Lerp(a, b, Rng.Value);
}
