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

    public float At(float time)
    {
        if (time < _keys[0].Time)
            return _keys[0].Value;

        for (int i = 1; i < _keys.Length; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return _keys[^1].Value;
    }
}
