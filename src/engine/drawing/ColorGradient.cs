/*
 * Keeps colour and alpha as two independent key lists, each sorted by time when set. Evaluate
 * looks both up through the same Blend, which depends on that order.
 */
namespace Ruvo.Engine;

public record struct ColorKey(Color Color, float Time);

public record struct AlphaKey(float Alpha, float Time);

/// <summary>
/// Colour and alpha over a time from 0 to 1: linear between keys, and held before the first and after the last.
/// </summary>
[CopiedByValue]
public sealed class ColorGradient
{
    private ColorKey[] _colorKeys = [new(Color.White, 0), new(Color.White, 1)];
    private AlphaKey[] _alphaKeys = [new(1, 0), new(1, 1)];

    public ColorGradient() { }

    /// <summary>
    /// Sets only the colours; alpha stays at 1 throughout.
    /// </summary>
    public ColorGradient(params ColorKey[] keys) => ColorKeys = keys;

    /// <summary>A copy of the keys in order of time.</summary>
    public ColorKey[] ColorKeys { get => [.. _colorKeys]; set => _colorKeys = [.. value.OrderBy(key => key.Time)]; }

    /// <inheritdoc cref="ColorKeys"/>
    public AlphaKey[] AlphaKeys { get => [.. _alphaKeys]; set => _alphaKeys = [.. value.OrderBy(key => key.Time)]; }

    public void SetKeys(ColorKey[] colorKeys, AlphaKey[] alphaKeys) => (ColorKeys, AlphaKeys) = (colorKeys, alphaKeys);

    /// <summary>
    /// Alpha keys are read as white with that alpha, and the result replaces whatever alpha the
    /// colour keys carry.
    /// </summary>
    public Color Evaluate(float time) =>
        Blend(_colorKeys, time, key => (key.Color, key.Time))
            .WithAlpha(Blend(_alphaKeys, time, key => (Color.White.WithAlpha(key.Alpha), key.Time)).A);

    private static Color Blend<TKey>(TKey[] keys, float time, Func<TKey, (Color Color, float Time)> read)
    {
        if (keys.Length == 0)
            return Color.White;

        var before = read(keys[0]);
        foreach (TKey key in keys)
        {
            var after = read(key);
            // Interpolation needs a time strictly between two keys, so the divisor is never zero:
            // time 0.3 between keys at 0.2 and 0.6 gives 0.25. Where keys share a time, the last
            // of them wins at that moment, which makes a hard step.
            if (time < after.Time)
                return time <= before.Time
                    ? before.Color
                    : Color.Lerp(before.Color, after.Color, (time - before.Time) / (after.Time - before.Time));
            before = after;
        }

        return before.Color;
    }
}
