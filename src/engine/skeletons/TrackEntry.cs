namespace Ruvo.Engine;

/// <summary>One play of one animation on one track.</summary>
[CopiedByValue]
public sealed class TrackEntry
{
    private readonly AnimationState _owner;

    internal TrackEntry(AnimationState owner, int track, Animation animation, bool loop, bool reverse)
    {
        (_owner, Track, Animation, Reverse) = (owner, track, animation, reverse);
        Loop = loop && animation.Length > 0;
    }

    public int Track { get; }

    public Animation Animation { get; }

    public bool Loop { get; }

    public bool Reverse { get; }

    /// <summary>Seconds over which the pose that went before blends into this one.</summary>
    public float MixDuration
    {
        get;
        set
        {
            _owner.Hold();
            field = value;
        }
    }

    /// <summary>Seconds into the current run or loop.</summary>
    public float Time { get; internal set; }

    /// <summary>A single run has reached its end and holds its last pose.</summary>
    public bool IsFinished { get; internal set; }

    internal bool HasStarted { get; set; }

    /// <summary>Seconds since the entry took over its track.</summary>
    internal float Age { get; set; }

    /// <summary>How many of this loop's events have been raised.</summary>
    internal int CuesPassed { get; set; }

    /// <summary>The time and age at which the skeleton last owed its pose.</summary>
    internal float HeldTime { get; private set; }

    internal float HeldAge { get; private set; }

    internal float Mix => MixAt(Age);

    internal float MixAt(float age) => age < MixDuration ? age / MixDuration : 1;

    /// <summary>Jumps to a time without raising the events and completions in between.</summary>
    public void Seek(float seconds)
    {
        _owner.Hold();
        Time = Loop ? seconds % Animation.Length : Math.Min(seconds, Animation.Length);
        CuesPassed = Animation.Cues.Count(cue => Directed(cue.Time) < Time);
    }

    internal void Apply(Pose pose, float time) => Animation.Apply(pose, Directed(Math.Min(time, Animation.Length)));

    internal void Hold() => (HeldTime, HeldAge) = (Time, Age);

    internal bool TryPassCue(out SkeletonEvent passed)
    {
        var cues = Animation.Cues;
        passed = default;
        if (CuesPassed == cues.Length)
            return false;

        var cue = cues[Reverse ? cues.Length - 1 - CuesPassed : CuesPassed];
        if (Directed(cue.Time) > Time && Time < Animation.Length)
            return false;

        CuesPassed++;
        passed = cue.Event;
        return true;
    }

    private float Directed(float time) => Reverse ? Animation.Length - time : time;
}
