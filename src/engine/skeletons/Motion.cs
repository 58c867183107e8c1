namespace Ruvo.Engine;

/// <summary>A named cue inside an animation.</summary>
public readonly record struct SkeletonEvent(string Name, int Value);

/// <summary>
/// A piece of animation: curves on bones, and events. Motions never change; they combine into longer ones. Where two move the
/// same thing, offsets and turns add up while scales and colours multiply. Each holds its first key before it begins and its last
/// key after it ends, so a late pop-in stays hidden until its turn.
/// </summary>
public sealed class Motion
{
    private Motion(IEnumerable<Strand> strands, IEnumerable<(float, SkeletonEvent)> cues, float length) =>
        (Strands, Cues, Length) = ([.. strands], [.. cues], length);

    internal Motion(Bone bone, Channel channel, Curve curve)
        : this([new(Pose.SlotOf(bone, channel), curve, [])], [], curve.Length) { }

    public float Length { get; }

    internal Strand[] Strands { get; }

    internal (float Time, SkeletonEvent Event)[] Cues { get; }

    /// <summary>Both at once.</summary>
    public static Motion operator +(Motion a, Motion b) => Together(a, b);

    public static Motion Together(params IEnumerable<Motion> motions)
    {
        Motion[] all = [.. motions];
        float length = all.Select(motion => motion.Length).DefaultIfEmpty().Max();
        return new(all.SelectMany(motion => motion.Strands), all.SelectMany(motion => motion.Cues), length);
    }

    /// <summary>Each motion begins <paramref name="gap"/> seconds after the one before it.</summary>
    public static Motion Stagger(float gap, params IEnumerable<Motion> motions) =>
        Together(motions.Select((motion, i) => motion.After(i * gap)));

    /// <summary>Nothing moves; it makes an animation at least this long.</summary>
    public static Motion Hold(float seconds) => new([], [], seconds);

    public static Motion Event(string name, float time = 0, int value = 1) => new([], [(time, new(name, value))], time);

    public Motion After(float delay) =>
        new(Retimed(new(Retiming.Delay, delay)), Cues.Select(cue => (cue.Time + delay, cue.Event)), Length + delay);

    /// <summary>This motion, and when it has ended the others together.</summary>
    public Motion Then(params IEnumerable<Motion> next) => this + Together(next).After(Length);

    /// <summary>The same motion, faster or slower so that it takes <paramref name="seconds"/>.</summary>
    public Motion Over(float seconds)
    {
        if (Length == 0)
            return this + Hold(seconds);

        return new(
            Retimed(new(Retiming.Stretch, seconds, Length)),
            Cues.Select(cue => (cue.Time / Length * seconds, cue.Event)),
            seconds);
    }

    public Motion Repeat(int times) => new(
        Retimed(new(Retiming.Loop, times, Length)),
        Enumerable.Range(0, times).SelectMany(round => Cues.Select(cue => (cue.Time + round * Length, cue.Event))),
        Length * times);

    /// <summary>
    /// A cycle that is already <paramref name="fraction"/> of the way round, so that neighbours move out of step.
    /// </summary>
    public Motion Phase(float fraction)
    {
        if (Length == 0)
            return this;

        float lead = (fraction - MathF.Floor(fraction)) * Length;
        return new(
            Retimed(new(Retiming.Lead, lead, Length)),
            Cues.Select(cue => ((cue.Time - lead + Length) % Length, cue.Event)),
            Length);
    }

    public Motion Reversed() =>
        new(Retimed(new(Retiming.Reverse, 0, Length)), Cues.Select(cue => (Length - cue.Time, cue.Event)), Length);

    /// <summary>The last pose of this motion, standing still: what an idle needs to carry on where an intro ended.</summary>
    public Motion Ended() => new(Retimed(new(Retiming.End, 0, Length)), [], 0);

    // The new step comes first, for it takes the time that the motion is asked about.
    private IEnumerable<Strand> Retimed(TimeStep step) =>
        Strands.Select(strand => strand with { Steps = [step, .. strand.Steps] });

    /// <summary>One channel of one bone over time: the curve at the time that the steps make of the motion's, in turn.</summary>
    internal readonly record struct Strand(int Slot, Curve Curve, TimeStep[] Steps);

    internal enum Retiming { Delay, Stretch, Loop, Lead, Reverse, End }

    /// <summary>
    /// How a motion made of another asks that one for its time. <see cref="Amount"/> is the delay, the new length, the number
    /// of rounds or the lead; <see cref="Length"/> is the other motion's.
    /// </summary>
    internal readonly record struct TimeStep(Retiming Kind, float Amount, float Length = 0)
    {
        public float Apply(float time) => Kind switch
        {
            Retiming.Delay => time - Amount,
            Retiming.Stretch => time / Amount * Length,
            Retiming.Loop => time <= 0 || time >= Length * Amount ? time : time % Length,
            Retiming.Lead => (Math.Clamp(time, 0, Length) + Amount) % Length,
            Retiming.Reverse => Length - time,
            _ => Length,
        };
    }
}
