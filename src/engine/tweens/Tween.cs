namespace Ruvo.Engine;

/// <summary>
/// A change over time. It plays from the next update on, so it never completes inside the call that made it. Tweens are never
/// reused: once one has ended, its handle does nothing.
/// </summary>
[NotCopied]
public abstract partial class Tween : IAwaitable
{
    /// <summary>A loop count that never runs out.</summary>
    public const int Endless = -1;

    private Ease _ease = Engine.Ease.OutQuad;
    private float _delay;
    private int _loops = 1;
    private bool _isYoyo;
    private bool _isKept;
    private string? _id;
    private bool _isPaused;
    private bool _isKilled;
    private bool _isBackwards;
    private ILiving? _target;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onLoop;
    private Action? _onComplete;

    private protected Tween(float seconds, ILiving? target)
    {
        Duration = MathF.Max(0, seconds);
        _target = target;
        World.Current.Get<TweenSystem>().Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Neither killed nor completed; a kept tween stays active when it completes.</summary>
    public bool IsActive => !_isKilled && !IsOrphaned;

    public bool IsPlaying => IsActive && !_isPaused && !IsComplete;

    public bool IsComplete { get; private set; }

    /// <summary>Completed or killed, so a routine that waits for it never hangs.</summary>
    public bool IsDone => IsComplete || !IsActive;

    internal bool IsUnscaled { get; private set; }

    /// <summary>A sequence moves it, instead of the frame.</summary>
    internal bool IsNested { get; set; }

    internal virtual bool HasTarget => _target is not null;

    internal virtual bool IsOrphaned => _target is { IsDestroyed: true };

    /// <summary>Out-quadratic unless set; a sequence is linear.</summary>
    public Tween Ease(Ease ease) => Set(ref _ease, ease);

    /// <summary>Waits once, before the first loop.</summary>
    public Tween Delay(float seconds) => Set(ref _delay, MathF.Max(0, seconds));

    /// <summary>Plays it this many times, each from the start or, as a <paramref name="yoyo"/>, there and back in turn.</summary>
    public Tween Loops(int count, bool yoyo = false)
    {
        (_loops, _isYoyo) = (count < 0 ? Endless : Math.Max(1, count), yoyo);
        return this;
    }

    /// <summary>Goes on while game time stands still.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Survives its completion, to be restarted or reversed.</summary>
    public Tween Keep() => Set(ref _isKept, true);

    /// <summary>
    /// Dies, without completing, when <paramref name="owner"/> is destroyed. Tweens of nodes and graphics already do.
    /// </summary>
    public Tween Link(ILiving owner) => Set(ref _target, owner);

    /// <summary>At its first update after the delay.</summary>
    /// <summary>A label to tell the tween by in a debugger.</summary>
    public Tween Id(string id) => Set(ref _id, id);

    public override string ToString() => _id ?? nameof(Tween);

    public Tween OnStart(Action? callback) => Set(ref _onStart, _onStart + callback);

    public Tween OnUpdate(Action? callback) => Set(ref _onUpdate, _onUpdate + callback);

    /// <summary>At the end of every loop, the last included.</summary>
    public Tween OnLoop(Action? callback) => Set(ref _onLoop, _onLoop + callback);

    public Tween OnComplete(Action? callback) => Set(ref _onComplete, _onComplete + callback);

    public Tween Pause() => Set(ref _isPaused, true);

    public Tween Play() => Set(ref _isPaused, false);

    /// <summary>Plays on in the other direction. Arriving back at the start pauses it.</summary>
    public void Reverse() => (_isBackwards, _isPaused, IsComplete) = (!_isBackwards, false, false);

    public void Restart()
    {
        if (!IsActive) return;
        Rewind(0);
        (_isBackwards, _isPaused) = (false, false);
    }

    /// <summary>Stops it where it is; no callback runs.</summary>
    public void Kill() => _isKilled = true;

    /// <summary>Jumps to the end and runs its callbacks now. An endless tween has no end, and goes on.</summary>
    public void Complete()
    {
        if (_loops != Endless) RunTo(Length);
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
