namespace Ruvo.Engine;

/// <summary>The one random source. An empty range gives its minimum.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => World.Current.Random.Next(Steps + 1) / (float)Steps;

    /// <summary>Starts a new sequence, unless the host has fixed the seed.</summary>
    public static void Seed(int seed)
    {
        if (World.Current.Options.Seed is null) World.Current.Random = new Random(seed);
    }

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : World.Current.Random.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => max <= min ? min : MathF.Min(max, float.Lerp(min, max, Value));

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
