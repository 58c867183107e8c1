namespace Ruvo.Engine;

/// <summary>A value at a moment, written <c>(time, value)</c> or <c>(time, value, ease)</c>. The ease leads up to it.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>A value over time. It holds its first key before the start and its last key after the end.</summary>
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    public Curve(params IEnumerable<Keyframe> keys)
    {
        _keys = [.. keys.OrderBy(key => key.Time)];
        if (_keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
    }

    /// <summary>The time of the last key.</summary>
    public float Length => _keys[^1].Time;

    /// <summary>In order of time.</summary>
    internal ReadOnlySpan<Keyframe> Keys => _keys;

    public float At(float time) => At(_keys, time);

    /// <summary>The value at a moment of keys in order of time, of which there is at least one.</summary>
    internal static float At(ReadOnlySpan<Keyframe> keys, float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }
}
