namespace Ruvo.ContentBuilder;

/// <summary>Irregularity for sounds. Every source is seeded, so each build makes the same files.</summary>
internal static class Chance
{
    public static double Between(this Random random, double low, double high) => double.Lerp(low, high, random.NextDouble());

    /// <summary>Spread evenly by ratio, as the ear hears pitch and time.</summary>
    public static double Spread(this Random random, double low, double high) => low * Math.Pow(high / low, random.NextDouble());
}
