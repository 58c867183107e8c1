namespace Ruvo.ContentBuilder;

/// <summary>A wave set somewhere between the left, at a pan of -1, and the right, at 1.</summary>
internal sealed record Placed(Wave Wave, double At, double Gain, double Pan);

/// <summary>Mono waves mixed into a pair of channels, in a room.</summary>
internal static class Stereo
{
    /// <summary>
    /// The left channel and the right. Each side hears the room at a slightly different size, so that even what stands in
    /// the middle sounds wide.
    /// </summary>
    /// <param name="seconds">The least length of the mix; it grows to hold what rings past it.</param>
    public static Wave[] Mix(double seconds, IReadOnlyCollection<Placed> parts, double wet, double roomSeconds, double size)
    {
        Wave Channel(int side) => parts
            .Aggregate(new Wave(seconds), (mix, part) => mix.Add(part.Wave, part.At, part.Gain * GainOf(part.Pan, side)))
            .InRoom(wet, roomSeconds, size + 0.09 * side);

        return [Channel(side: -1), Channel(side: 1)];
    }

    /// <summary>Constant power: the squares of the two sides' gains always add up to 2, so the middle is at full level in both.</summary>
    public static double GainOf(double pan, int side) => Math.Sqrt(1 + side * pan);
}
