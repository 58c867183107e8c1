namespace Ruvo.Engine;

/// <summary>Something a routine can yield, to go on in the first later frame in which it is done.</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine yields to pause. A wait holds no progress, so any number of routines can share one.</summary>
public sealed class Wait
{
    public static readonly Wait EndOfFrame = new() { Phase = RoutinePhase.EndOfFrame };
    public static readonly Wait FixedStep = new() { Phase = RoutinePhase.FixedStep };

    private Wait() { }

    public float Duration { get; private init; }

    internal RoutinePhase Phase { get; private init; }
    internal bool IsReal { get; private init; }

    /// <summary>Scaled seconds; always one frame at least.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsReal = true };

    /// <summary>Tests at once, then once a frame.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    /// <inheritdoc cref="Until"/>
    public static IEnumerator While(Func<bool> condition)
    {
        while (condition()) yield return null;
    }
}

internal enum RoutinePhase
{
    Update,
    FixedStep,
    EndOfFrame,
}
