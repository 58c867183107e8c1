namespace Ruvo.Engine;

/// <summary>A motion under the name that the game plays it by.</summary>
public sealed class Animation
{
    /// <summary>Moves nothing, so a track that plays it lets its bones go back to rest.</summary>
    internal static readonly Animation Empty = new("", Motion.Hold(0));

    // Every strand's steps and keys lie side by side in two stores, which a frame reads straight through.
    private readonly Strand[] _strands;
    private readonly Motion.TimeStep[] _steps;
    private readonly Keyframe[] _keys;

    internal Animation(string name, Motion motion)
    {
        Name = name;
        Length = motion.Length;
        Slots = [.. motion.Strands.Select(strand => strand.Slot).Distinct()];
        Cues = [.. motion.Cues.OrderBy(cue => cue.Time)];

        var (steps, keys) = (new List<Motion.TimeStep>(), new List<Keyframe>());
        _strands = [.. motion.Strands.Select(strand =>
        {
            var placed = new Strand(strand.Slot, steps.Count, strand.Steps.Length, keys.Count, strand.Curve.Keys.Length);
            steps.AddRange(strand.Steps);
            keys.AddRange(strand.Curve.Keys);
            return placed;
        })];
        (_steps, _keys) = ([.. steps], [.. keys]);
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

        foreach (var (slot, firstStep, steps, firstKey, keys) in _strands)
        {
            float local = time;
            foreach (var step in _steps.AsSpan(firstStep, steps))
                local = step.Apply(local);

            float value = Curve.At(_keys.AsSpan(firstKey, keys), local);
            values[slot] = Pose.IsFactor(slot) ? values[slot] * value : values[slot] + value;
        }
    }

    private readonly record struct Strand(int Slot, int FirstStep, int Steps, int FirstKey, int Keys);
}
