namespace Ruvo.Engine;

/// <summary>What an animation can key on a bone. Everything is relative to the way the bone rests.</summary>
internal enum Channel { X, Y, Rotation, Frame, ScaleX, ScaleY, Alpha, Red, Green, Blue }

/// <summary>The value of every channel of every bone at one moment.</summary>
[CopiedByValue]
internal sealed class Pose
{
    public const int ChannelCount = (int)Channel.Blue + 1;

    public Pose(int bones)
    {
        Values = new float[bones * ChannelCount];
        for (int slot = 0; slot < Values.Length; slot++)
            Values[slot] = Neutral(slot);
    }

    public float[] Values { get; }

    public float this[Bone bone, Channel channel] => Values[SlotOf(bone, channel)];

    public static int SlotOf(Bone bone, Channel channel) => bone.Index * ChannelCount + (int)channel;

    public static Channel ChannelOf(int slot) => (Channel)(slot % ChannelCount);

    /// <summary>Scales and colours are factors; the other channels are offsets.</summary>
    public static bool IsFactor(int slot) => ChannelOf(slot) >= Channel.ScaleX;

    public static float Neutral(int slot) => IsFactor(slot) ? 1 : 0;

    /// <summary>The channels of the bone at <paramref name="index"/>, in the order of <see cref="Channel"/>.</summary>
    public ReadOnlySpan<float> ChannelsOf(int index) => Values.AsSpan(index * ChannelCount, ChannelCount);

    public Vector2 Offset(Bone bone) => Offset(ChannelsOf(bone.Index));

    public Vector2 Scale(Bone bone) => Scale(ChannelsOf(bone.Index));

    public Color Tint(Bone bone) => Tint(ChannelsOf(bone.Index));

    public static Vector2 Offset(ReadOnlySpan<float> channels) => new(channels[(int)Channel.X], channels[(int)Channel.Y]);

    public static Vector2 Scale(ReadOnlySpan<float> channels) =>
        new(channels[(int)Channel.ScaleX], channels[(int)Channel.ScaleY]);

    public static Color Tint(ReadOnlySpan<float> channels) => new(
        channels[(int)Channel.Red], channels[(int)Channel.Green], channels[(int)Channel.Blue],
        Math.Clamp(channels[(int)Channel.Alpha], 0, 1));

    public void CopyFrom(Pose other) => other.Values.CopyTo(Values, 0);
}
