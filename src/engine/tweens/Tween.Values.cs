namespace Ruvo.Engine;

public abstract partial class Tween
{
    /// <summary>A number between two values. <paramref name="set"/> gets the first of them at once.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set)
    {
        set(from);
        return Progress(seconds, t => set(float.Lerp(from, to, t)));
    }

    /// <summary>
    /// A number from 0 to 1. Nothing is set before the tween's turn, which is what a later step of a sequence wants.
    /// </summary>
    public static Tween Progress(float seconds, Action<float> set) =>
        new Tween<float>(null, () => 0, set, 1, seconds, float.Lerp);

    /// <summary>Any number, from whatever it is when the tween starts.</summary>
    public static Tween<float> To(Func<float> get, Action<float> set, float to, float seconds) =>
        new(null, get, set, to, seconds, float.Lerp);

    public static TweenSequence Sequence() => new();

    /// <summary>Runs a callback later; unlike a routine it needs no active host.</summary>
    public static Tween After(float seconds, Action callback) => Sequence().AppendInterval(seconds).OnComplete(callback);

    /// <summary>Makes room beforehand for so many at once.</summary>
    public static void Reserve(int tweens, int sequences) => World.Current.Get<TweenSystem>().Reserve(tweens + sequences);

    public static void KillAll() => World.Current.Get<TweenSystem>().ForEach(static tween => tween.Kill());

    public static void CompleteAll() => World.Current.Get<TweenSystem>().ForEach(static tween => tween.Complete());

    internal static void KillAllOf(ILiving target) => World.Current.Get<TweenSystem>().ForEach(tween =>
    {
        if (tween._target == target || (tween._target as Component)?.Node == target) tween.Kill();
    });

    /// <summary>
    /// Takes back a start value that was applied at once, because the tween turns out to come later in a sequence.
    /// </summary>
    internal virtual void Withdraw() { }
}

/// <summary>A tween of one property, from the value that it has when the tween starts.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _to;
    private T? _from;
    private T? _displaced;

    internal Tween(ILiving? target, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend)
        : base(seconds, target) => (_get, _set, _to, _blend) = (get, set, to, blend);

    /// <summary>Starts from this value, which is applied at once, even before a delay.</summary>
    public Tween<T> From(T value)
    {
        (_from, _displaced) = (value, _get());
        _set(value);
        return this;
    }

    internal override void Withdraw()
    {
        if (_displaced is { } value) _set(value);
    }

    private protected override void Begin() => _from ??= _get();

    private protected override void Apply(float progress) => _set(_blend(_from.GetValueOrDefault(), _to, progress));
}
