namespace Ruvo.Engine;

/// <summary>
/// Tweens, pauses and callbacks on one timeline. Set a tween up fully before adding it; the sequence then owns it.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastAppended;
    private float _position;

    internal TweenSequence() : base(0, null) => Ease(Engine.Ease.Linear);

    internal override bool HasTarget => base.HasTarget || _steps.Exists(static step => step.Tween.HasTarget);

    /// <summary>A sequence dies with the last of the things it moves.</summary>
    internal override bool IsOrphaned => base.IsOrphaned || (_steps.Exists(static step => step.Tween.IsOrphaned)
        && _steps.TrueForAll(static step => step.Tween.IsOrphaned || !step.Tween.HasTarget));

    /// <summary>Plays after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(_lastAppended = Duration, tween);

    /// <summary>Plays alongside the step appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastAppended, tween);

    public TweenSequence AppendInterval(float seconds)
    {
        _lastAppended = Duration;
        Duration += MathF.Max(0, seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => Append(Sequence().OnComplete(callback));

    public TweenSequence Insert(float time, Tween tween)
    {
        if (double.IsInfinity(tween.Length))
            throw new ArgumentException("A step cannot be endless; loop the sequence.", nameof(tween));

        tween.IsNested = true;
        if (time > 0) tween.Withdraw();
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        Duration = MathF.Max(Duration, time + (float)tween.Length);
        return this;
    }

    private protected override void Apply(float progress)
    {
        float previous = _position;
        _position = Math.Clamp(progress, 0, 1) * Duration;
        if (_position < previous)
        {
            RewindSteps(_position);
            return;
        }

        for (int i = 0; i < _steps.Count && !IsDone; i++)
        {
            var (start, tween) = _steps[i];
            if (start <= _position) tween.RunTo(progress >= 1 ? tween.Length : _position - start);
        }
    }

    private protected override void WrapAround()
    {
        RewindSteps(-1);
        _position = 0;
    }

    // Last to first, so that the earliest step on a property has the final word.
    private void RewindSteps(float position)
    {
        for (int i = _steps.Count - 1; i >= 0; i--) _steps[i].Tween.Rewind(position - _steps[i].Start);
    }
}
