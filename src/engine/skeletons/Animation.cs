namespace Ruvo.Engine;

/// <summary>A motion under the name that the game plays it by.</summary>
public sealed class Animation
{
    /// <summary>Moves nothing, so a track that plays it lets its bones go back to rest.</summary>
    internal static readonly Animation Empty = new("", Motion.Hold(0));

    private readonly Motion.Strand[] _strands;

    internal Animation(string name, Motion motion)
    {
        Name = name;
        Length = motion.Length;
        _strands = motion.Strands;
        Slots = [.. _strands.Select(strand => strand.Slot).Distinct()];
        Cues = [.. motion.Cues.OrderBy(cue => cue.Time)];
    }

    public string Name { get; }

    public float Length { get; }

    public IEnumerable<SkeletonEvent> Events => Cues.Select(cue => cue.Event);

    internal int[] Slots { get; }

    internal (float Time, SkeletonEvent Event)[] Cues { get; }

    /// <summary>Overwrites the channels that this animation keys and leaves the others alone.</summary>
    internal void Apply(Pose pose, float time)
    {
        var values = pose.Values;
        foreach (int slot in Slots)
            values[slot] = Pose.Neutral(slot);

        foreach (var (slot, at) in _strands)
            values[slot] = Pose.IsFactor(slot) ? values[slot] * at(time) : values[slot] + at(time);
    }
}
