namespace Ruvo.Engine;

/// <summary>
/// Work spread over frames. It may yield null (one frame), a <see cref="Wait"/>, an <see cref="IAwaitable"/>, or another
/// enumerator, which runs in its place at once.
/// </summary>
[NotCopied]
public sealed class Routine : IAwaitable
{
    /// <summary>Stands for a routine that could not begin.</summary>
    internal static readonly Routine Finished = new();

    // Summed frame times fall a hair short of round numbers; without this a second at 60 Hz would take 61 frames.
    private const double Slack = 1e-5;

    private readonly Stack<IEnumerator> _steps = new();
    private readonly List<Routine>? _siblings;
    private object? _awaited;
    private long _yieldFrame;
    private double _dueTime;

    internal Routine(IEnumerator steps, List<Routine> siblings)
    {
        _steps.Push(steps);
        _siblings = siblings;
        siblings.Add(this);
    }

    private Routine() => IsDone = true;

    /// <summary>It ran to its end, threw or was stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _siblings?.Remove(this);
        _steps.Clear();
        _awaited = null;
    }

    internal bool IsDue(RoutinePhase phase) => !IsDone && _awaited switch
    {
        Wait { Phase: not RoutinePhase.Update } wait => wait.Phase == phase,
        _ when phase != RoutinePhase.Update || Time.Frame == _yieldFrame => false,
        Wait wait => ClockOf(wait) + Slack >= _dueTime,
        IAwaitable awaitable => awaitable.IsDone,
        _ => true,
    };

    internal void Advance()
    {
        try
        {
            if (RunToNextWait()) return;
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
        }

        Stop();
    }

    private bool RunToNextWait()
    {
        while (_steps.TryPeek(out var steps))
        {
            bool yielded = steps.MoveNext();
            if (IsDone) break;

            if (!yielded) _steps.Pop();
            else if (steps.Current is IEnumerator nested) _steps.Push(nested);
            else
            {
                _awaited = steps.Current;
                _yieldFrame = Time.Frame;
                if (_awaited is Wait wait) _dueTime = ClockOf(wait) + wait.Duration;
                return true;
            }
        }

        return false;
    }

    private static double ClockOf(Wait wait) => wait.IsReal ? Time.Real : Time.Now;
}

/// <summary>Resumes the routines of a world in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        routine.Advance();
        if (!routine.IsDone) _routines.Add(routine);
    }

    public void Resume(RoutinePhase phase)
    {
        for (int i = 0, due = _routines.Count; i < due; i++)
            if (_routines[i].IsDue(phase)) _routines[i].Advance();

        if (phase == RoutinePhase.EndOfFrame) _routines.RemoveAll(static routine => routine.IsDone);
    }
}
