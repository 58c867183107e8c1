namespace Ruvo;

/// <summary>Places that look sown by hand: spread evenly without a visible pattern, and the same every time.</summary>
internal static class Scatter
{
    // Steps by the two powers of the plastic number, which no run of points ever lines up with.
    private const float StepAcross = 0.7548777f, StepUp = 0.5698403f;

    /// <summary>The place of that number, as shares of a width and a height.</summary>
    public static (float Across, float Up) At(int index) => ((0.5f + index * StepAcross) % 1, (0.5f + index * StepUp) % 1);
}
