namespace Ruvo;

/// <summary>Leaves sparks, evenly spaced, along the way that its parent travels.</summary>
public sealed class SparkTrail : Component
{
    private ParticleEmitter _sparks = null!;
    private float _gap;
    private Vector2 _lastSpark;

    /// <param name="gap">Canvas units from one spark to the next.</param>
    public static Node Create(ParticleStyle style, float gap)
    {
        var sparks = ParticleEmitter.Create(style, playOnEnable: false);
        return sparks.Node.Having(new SparkTrail { _sparks = sparks, _gap = gap });
    }

    protected override void OnEnable() => _lastSpark = StayBehind();

    protected override void OnLateUpdate()
    {
        var head = StayBehind();
        while (Vector2.Distance(_lastSpark, head) >= _gap)
        {
            _lastSpark += Vector2.Normalize(head - _lastSpark) * _gap;
            _sparks.Emit(1, _lastSpark);
        }
    }

    /// <summary>
    /// Particles move with their emitter, so it is held at the world's origin. Answers where the parent is from there.
    /// </summary>
    private Vector2 StayBehind()
    {
        Node.Position = Vector2.Zero;
        return -Node.LocalPosition;
    }
}
