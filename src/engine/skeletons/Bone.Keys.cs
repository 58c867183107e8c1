namespace Ruvo.Engine;

// Keys are (time, value) or (time, value, ease), and are relative to the way the bone rests.
public sealed partial class Bone
{
    public Motion MoveX(params Keyframe[] keys) => Keyed(Channel.X, keys);

    public Motion MoveY(params Keyframe[] keys) => Keyed(Channel.Y, keys);

    /// <summary>From its rest to an offset.</summary>
    public Motion MoveBy(float x, float y, float seconds, Ease ease = Ease.InOutSine) =>
        MoveX((0, 0), (seconds, x, ease)) + MoveY((0, 0), (seconds, y, ease));

    /// <summary>Degrees anticlockwise.</summary>
    public Motion Rotate(params Keyframe[] keys) => Keyed(Channel.Rotation, keys);

    public Motion Scale(params Keyframe[] keys) => ScaleX(keys) + ScaleY(keys);

    public Motion ScaleX(params Keyframe[] keys) => Keyed(Channel.ScaleX, keys);

    public Motion ScaleY(params Keyframe[] keys) => Keyed(Channel.ScaleY, keys);

    /// <summary>Opacity, children included.</summary>
    public Motion Fade(params Keyframe[] keys) => Keyed(Channel.Alpha, keys);

    /// <summary>Multiplies its colour and its children's; opacity is left to <see cref="Fade"/>.</summary>
    public Motion Tint(params (float Time, Color Color)[] keys) =>
        Keyed(Channel.Red, keys.Select(key => new Keyframe(key.Time, key.Color.R)))
        + Keyed(Channel.Green, keys.Select(key => new Keyframe(key.Time, key.Color.G)))
        + Keyed(Channel.Blue, keys.Select(key => new Keyframe(key.Time, key.Color.B)));

    /// <summary>Switches between the bone's sprites, by their place in its list.</summary>
    public Motion Show(params (float Time, int Frame)[] keys) =>
        Keyed(Channel.Frame, keys.Select(key => new Keyframe(key.Time, key.Frame, Ease.Step)));

    /// <summary>Runs through all of the bone's sprites, evenly.</summary>
    public Motion Flip(float seconds) =>
        Show([.. _frames.Select((_, frame) => (seconds * frame / _frames.Length, frame))]) + Motion.Hold(seconds);

    private Motion Keyed(Channel channel, IEnumerable<Keyframe> keys) => new(this, channel, new Curve(keys));
}
