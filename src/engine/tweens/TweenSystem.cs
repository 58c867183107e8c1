namespace Ruvo.Engine;

/// <summary>Advances a world's tweens in the order they were made.</summary>
internal sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> _tweens = [];

    public void Reserve(int count) => _tweens.EnsureCapacity(count);

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Visits the tweens that no sequence owns. Those made on the way are left for next time.</summary>
    public void ForEach(Action<Tween> visit)
    {
        for (int i = 0, due = _tweens.Count; i < due; i++)
            if (!_tweens[i].IsNested) visit(_tweens[i]);
    }

    protected override void OnAnimate()
    {
        ForEach(static tween =>
        {
            if (tween.IsPlaying) tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        });
        _tweens.RemoveAll(static tween => tween.IsNested || !tween.IsActive);
    }
}
