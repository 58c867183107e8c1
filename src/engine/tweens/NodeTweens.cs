namespace Ruvo.Engine;

/// <summary>Tweens of a node's place, size and angle. They run while it is inactive and die with it.</summary>
public static class NodeTweens
{
    public static Tween<Vector2> TweenPosition(this Node node, Vector2 to, float seconds) =>
        new(node, () => node.Position, value => node.Position = value, to, seconds, Vector2.Lerp);

    public static Tween<Vector2> TweenLocalPosition(this Node node, Vector2 to, float seconds) =>
        new(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds, Vector2.Lerp);

    public static Tween<Vector2> TweenAnchoredPosition(this Node node, Vector2 to, float seconds) =>
        new(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds, Vector2.Lerp);

    public static Tween<Vector2> TweenSize(this Node node, Vector2 sizeDelta, float seconds) =>
        new(node, () => node.SizeDelta, value => node.SizeDelta = value, sizeDelta, seconds, Vector2.Lerp);

    public static Tween<Vector2> TweenScale(this Node node, Vector2 to, float seconds) =>
        new(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds, Vector2.Lerp);

    public static Tween<Vector2> TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

    public static Tween<float> TweenScaleY(this Node node, float to, float seconds) =>
        new(node, () => node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }, to, seconds, float.Lerp);

    public static Tween<Vector2> From(this Tween<Vector2> tween, float both) => tween.From(new Vector2(both));

    /// <summary>
    /// Turns the local rotation to an angle: through every degree between, or by the <paramref name="shortest"/> way.
    /// </summary>
    public static Tween<float> TweenRotation(this Node node, float degrees, float seconds, bool shortest = false) =>
        new(node, () => node.LocalRotation, value => node.LocalRotation = value, degrees, seconds,
            shortest ? static (from, to, t) => from + MathF.IEEERemainder(to - from, 360) * t : float.Lerp);

    /// <summary>Hops to a world position, <paramref name="height"/> world units above the straight line.</summary>
    public static Tween<Vector2> TweenJump(this Node node, Vector2 to, float height, int jumps, float seconds) =>
        new(node, () => node.Position, value => node.Position = value, to, seconds, (from, end, t) =>
        {
            float hop = t * jumps % 1;
            return Vector2.Lerp(from, end, t) + new Vector2(0, 4 * height * hop * (1 - hop));
        });

    /// <summary>Flies to a world position on the quadratic curve that <paramref name="control"/> pulls aside.</summary>
    public static Tween<Vector2> TweenPath(this Node node, Vector2 control, Vector2 to, float seconds) =>
        new(node, () => node.Position, value => node.Position = value, to, seconds,
            (from, end, t) => Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, end, t), t));

    /// <summary>
    /// Swells by <paramref name="punch"/> and springs back, with <paramref name="vibrato"/> swings a second;
    /// <paramref name="elasticity"/> is how far the swings may go to the other side.
    /// </summary>
    public static Tween PunchScale(this Node node, float punch, float seconds, int vibrato = 10, float elasticity = 1)
    {
        var swing = Springy(seconds, vibrato, elasticity);
        return Jolt(node, seconds, t => new Vector2(punch * swing.At(t)), change => node.LocalScale += change);
    }

    /// <inheritdoc cref="PunchScale"/>
    public static Tween PunchRotation(this Node node, float degrees, float seconds, int vibrato = 10, float elasticity = 1)
    {
        var swing = Springy(seconds, vibrato, elasticity);
        return Jolt(node, seconds, t => new Vector2(degrees * swing.At(t), 0), change => node.LocalRotation += change.X);
    }

    /// <summary>
    /// Rattles the anchored position and dies down. Each swing heads back the way it came, give or take
    /// <paramref name="randomness"/> degrees.
    /// </summary>
    public static Tween Shake(this Node node, float seconds, float strength, int vibrato = 10, float randomness = 90)
    {
        var stops = new Vector2[Swings(seconds, vibrato) + 1];
        int last = stops.Length - 1;
        float angle = Rng.Range(0f, 360);
        for (int i = 1; i < last; i++)
        {
            angle += 180 + Rng.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            stops[i] = new Vector2(cos, sin) * strength * (1 - (i - 1f) / last);
        }

        return Jolt(node, seconds, At, change => node.AnchoredPosition += change);

        Vector2 At(float t)
        {
            int i = Math.Clamp((int)(t * last), 0, last - 1);
            return Vector2.Lerp(stops[i], stops[i + 1], t * last - i);
        }
    }

    /// <summary>Kills the tweens of this node and of its components, except those inside sequences.</summary>
    public static void KillTweens(this Node node) => Tween.KillAllOf(node);

    // Only the change since the last frame is added, so jolts that overlap still leave the node where it was.
    private static Tween Jolt(Node node, float seconds, Func<float, Vector2> offsetAt, Action<Vector2> add)
    {
        var applied = Vector2.Zero;
        return Tween.Progress(seconds, t =>
        {
            var offset = offsetAt(t);
            add(offset - applied);
            applied = offset;
        }).Ease(Ease.Linear).Link(node);
    }

    private static int Swings(float seconds, int vibrato) => Math.Max(2, (int)(vibrato * seconds));

    private static Curve Springy(float seconds, int vibrato, float elasticity)
    {
        int swings = Swings(seconds, vibrato);
        return new Curve(Enumerable.Range(0, swings + 1).Select(i =>
        {
            float reach = i == 0 || i == swings ? 0 : 1 - (i - 1f) / swings;

            // The first swing is the quickest, and each one after it takes longer.
            float time = i * (i + 1f) / (swings * (swings + 1));
            return new Keyframe(time, i % 2 == 1 ? reach : -reach * elasticity, Ease.OutQuad);
        }));
    }
}
