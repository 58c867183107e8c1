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

    // What the track showed when its skeleton last owed a pose; a track made since then showed nothing.
    private TrackEntry? _heldCurrent, _heldFrozen;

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
        if (entry is not null) Apply(entry, entry.Time, entry.Age, pose);
    }

    public void Hold()
    {
        (_heldCurrent, _heldFrozen) = (Current, Frozen);
        _heldCurrent?.Hold();
        _heldFrozen?.Hold();
    }

    public void ApplyHeld(bool frozen, Pose pose)
    {
        if ((frozen ? _heldFrozen : _heldCurrent) is { } entry) Apply(entry, entry.HeldTime, entry.HeldAge, pose);
    }

    private void Apply(TrackEntry entry, float time, float age, Pose pose)
    {
        entry.Apply(pose, time);
        if (entry.MixAt(age) is not (< 1 and var mix))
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
