namespace Ruvo.Engine;

/// <summary>
/// One layer of a skeleton's animation: the entry that plays, those that wait, and the blend from the one before.
/// </summary>
[CopiedByValue]
internal sealed class Track(int index, int bones)
{
    private readonly Pose _blendFrom = new(bones);
    private readonly bool[] _blending = new bool[bones * Pose.ChannelCount];

    public int Index { get; } = index;

    public TrackEntry? Current { get; private set; }

    /// <summary>The entry that was playing when the track was cleared; its bones stay as it left them.</summary>
    public TrackEntry? Frozen { get; set; }

    public Queue<TrackEntry> Waiting { get; } = new();

    public void Begin(TrackEntry entry, Pose shown)
    {
        var previous = Current ?? Frozen;
        if (previous is not { Mix: < 1 })
            Array.Clear(_blending);

        MarkBlending(previous);
        MarkBlending(entry);
        _blendFrom.CopyFrom(shown);
        (Current, Frozen) = (entry, null);
    }

    public void Clear()
    {
        (Current, Frozen) = (null, Current ?? Frozen);
        Waiting.Clear();
    }

    public void Apply(TrackEntry? entry, Pose pose)
    {
        entry?.Apply(pose);
        if (entry is not { Mix: < 1 and var mix })
            return;

        for (int slot = 0; slot < _blending.Length; slot++)
        {
            if (_blending[slot])
                pose.Values[slot] = Blend(Pose.ChannelOf(slot), _blendFrom.Values[slot], pose.Values[slot], mix);
        }
    }

    private static float Blend(Channel channel, float from, float to, float mix) => channel switch
    {
        Channel.Frame => to,
        Channel.Rotation => to + MathF.IEEERemainder(from - to, 360) * (1 - mix),
        _ => float.Lerp(from, to, mix),
    };

    private void MarkBlending(TrackEntry? entry)
    {
        foreach (int slot in entry?.Animation.Slots ?? [])
            _blending[slot] = true;
    }
}
