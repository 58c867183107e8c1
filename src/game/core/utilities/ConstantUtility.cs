namespace RuvoUtility;

/// <summary>Numbers that the screens agree on.</summary>
public static class ConstantUtility
{
    /// <summary>The step in sorting order from one stacked canvas to the next.</summary>
    public const int LayerOrderDistance = 100;
}
