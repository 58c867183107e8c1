namespace Ruvo.Engine;

public abstract partial class Tween
{
    // Summed frame times fall a hair short of round numbers; without this a second at 60 Hz would take 61 frames.
    private const double Slack = 1e-5;

    private double _elapsed;
    private int _loopsDone;
    private bool _hasStarted;
    private bool _isUnderWay;

    /// <summary>Seconds from its creation to its completion.</summary>
    internal double Length => _loops == Endless ? double.PositiveInfinity : _delay + (double)Duration * _loops;

    internal void Advance(float seconds)
    {
        if (!_isBackwards)
        {
            RunTo(_elapsed + seconds);
            return;
        }

        Rewind(Math.Max(0, _elapsed - seconds));
        _isPaused = _elapsed == 0;
    }

    /// <summary>Moves forward to a time, with every callback on the way. Any of them may kill or complete this tween.</summary>
    internal void RunTo(double time)
    {
        if (IsDone) return;
        _elapsed = Math.Min(time, Length);
        if (time + Slack < _delay) return;

        _isUnderWay = true;
        if (!_hasStarted) Start();

        for (int due = LoopsDueAt(time); _loopsDone < due && !IsDone;) EndLoop();
        if (!IsDone) ShowAndTell(ProgressAt(_elapsed));
    }

    /// <summary>Moves back to a time, silently. Before zero it lets go of its target until it runs again.</summary>
    internal void Rewind(double time)
    {
        if (!IsActive || !_isUnderWay || time >= Length) return;
        _isUnderWay = time >= _delay;
        _elapsed = Math.Max(0, time);
        _loopsDone = time > _delay && Duration > 0 ? (int)((time - _delay) / Duration) : 0;
        IsComplete = false;
        Show(ProgressAt(_elapsed));
        if (!_isUnderWay) WrapAround();
    }

    /// <summary>Reads the values it starts from.</summary>
    private protected virtual void Begin() { }

    /// <param name="progress">Eased, so it may overshoot 0 and 1.</param>
    private protected abstract void Apply(float progress);

    /// <summary>A loop is about to begin again from the start.</summary>
    private protected virtual void WrapAround() { }

    private void Start()
    {
        _hasStarted = true;
        Faults.Guard(_onStart);
        Faults.Guard(this, static self => self.Begin());
    }

    private int LoopsDueAt(double time)
    {
        if (time + Slack >= Length) return _loops;
        return Duration > 0 ? (int)((time - _delay + Slack) / Duration) : _loopsDone + 1;
    }

    private float ProgressAt(double time) =>
        InLoopDirection(Duration > 0 ? (float)Math.Clamp((time - _delay) / Duration - _loopsDone, 0, 1) : 0);

    private float InLoopDirection(float progress) => _isYoyo && _loopsDone % 2 == 1 ? 1 - progress : progress;

    private void EndLoop()
    {
        ShowAndTell(InLoopDirection(1));
        if (IsDone) return;

        _loopsDone++;
        Faults.Guard(_onLoop);
        if (IsDone) return;

        if (_loopsDone == _loops) Finish();
        else if (!_isYoyo) WrapAround();
    }

    private void Finish()
    {
        IsComplete = true;
        _isKilled = !_isKept && !IsNested;
        Faults.Guard(_onComplete);
    }

    private void ShowAndTell(float progress)
    {
        Show(progress);
        if (!IsDone) Faults.Guard(_onUpdate);
    }

    private void Show(float progress) =>
        Faults.Guard((Self: this, Progress: _ease.At(progress)), static step => step.Self.Apply(step.Progress));
}
