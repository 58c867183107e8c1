namespace Ruvo;

/// <summary>
/// The house's ways of moving a bone. Entrances end at rest and exits begin there. Cycles begin and end alike and last
/// <see cref="Bar"/> unless told otherwise, so any of them can share a looping animation.
/// </summary>
public static class Motions
{
    /// <summary>The usual length of an idle loop, in seconds.</summary>
    public const float Bar = 2;

    public static Motion PopIn(this Bone bone, float seconds = 0.35f) =>
        bone.Scale((0, 0), (seconds, 1, Ease.OutBack)) + bone.FadeIn(seconds / 3);

    public static Motion PopOut(this Bone bone, float seconds = 0.25f) => bone.PopIn(seconds).Reversed();

    public static Motion FadeIn(this Bone bone, float seconds = 0.25f) => bone.Fade((0, 0), (seconds, 1, Ease.OutQuad));

    public static Motion FadeOut(this Bone bone, float seconds = 0.25f) => bone.Fade((0, 1), (seconds, 0, Ease.InQuad));

    /// <summary>Comes in from an offset.</summary>
    public static Motion SlideIn(this Bone bone, float x, float y, float seconds = 0.4f) =>
        bone.MoveX((0, x), (seconds, 0, Ease.OutBack)) + bone.MoveY((0, y), (seconds, 0, Ease.OutBack))
        + bone.FadeIn(seconds / 3);

    /// <summary>Leaves towards an offset.</summary>
    public static Motion SlideOut(this Bone bone, float x, float y, float seconds = 0.3f) =>
        bone.SlideIn(x, y, seconds).Reversed();

    /// <summary>
    /// Falls into place, landing 0.4 of the way through, and wobbles. It looks best on a bone pivoted at its foot.
    /// </summary>
    public static Motion DropIn(this Bone bone, float height = 240, float seconds = 0.7f) =>
        (bone.MoveY((0, height), (0.4f, 0, Ease.InQuad)) + bone.FadeIn(0.15f)).Then(bone.Squash(0.25f, 0.6f)).Over(seconds);

    /// <summary>Slams down from above the page; it lands halfway through.</summary>
    public static Motion Stamp(this Bone bone, float seconds = 0.5f) => Motion.Together(
        bone.Scale((0, 2.6f), (0.5f, 0.88f, Ease.InCubic), (0.72f, 1.06f, Ease.OutQuad), (1, 1)),
        bone.Rotate((0, 20), (0.5f, 0, Ease.InCubic)),
        bone.FadeIn(0.3f)).Over(seconds);

    /// <summary>Is simply there, for a bone that is otherwise hidden.</summary>
    public static Motion Shown(this Bone bone) => bone.Fade((0, 1));

    public static Motion Gone(this Bone bone) => bone.Fade((0, 0));

    /// <summary>A quick swell, for something that has just been counted or hit.</summary>
    public static Motion Punch(this Bone bone, float amount = 0.25f, float seconds = 0.3f) =>
        bone.Scale((0, 1), (0.25f, 1 + amount, Ease.OutQuad), (0.65f, 1 - amount / 5), (1, 1)).Over(seconds);

    /// <summary>Flattens, overshoots and settles, keeping its volume.</summary>
    public static Motion Squash(this Bone bone, float amount = 0.2f, float seconds = 0.45f) =>
        bone.Stretch((0, 0), (0.2f, -amount, Ease.OutQuad), (0.5f, amount / 2), (0.78f, -amount / 5), (1, 0)).Over(seconds);

    /// <summary>Crouches, leaps, lands and settles.</summary>
    public static Motion Bounce(this Bone bone, float height = 40, float seconds = 0.7f) => Motion.Together(
        bone.Stretch(
            (0, 0), (0.16f, -0.16f), (0.28f, 0.14f), (0.44f, 0), (0.62f, 0.07f),
            (0.74f, -0.16f, Ease.OutQuad), (1, 0, Ease.OutBack)),
        bone.MoveY((0.18f, 0), (0.44f, height, Ease.OutQuad), (0.68f, 0, Ease.InQuad))).Over(seconds);

    /// <summary>Rocks to and fro and dies down.</summary>
    public static Motion Wiggle(this Bone bone, float degrees = 10, float seconds = 0.6f) => bone.Rotate(Dying(degrees, seconds));

    /// <summary>Rattles sideways and dies down.</summary>
    public static Motion Shake(this Bone bone, float distance = 10, float seconds = 0.4f) => bone.MoveX(Dying(distance, seconds));

    /// <summary>Unseen before and after; lights up at once and fades.</summary>
    public static Motion Flash(this Bone bone, float seconds = 0.4f) =>
        bone.Fade((0, 0), (0.12f, 1, Ease.OutQuad), (1, 0, Ease.InQuad)).Over(seconds);

    /// <summary>A ring or glow that spreads out and fades.</summary>
    public static Motion Ripple(this Bone bone, float scale = 1.6f, float seconds = 0.5f) =>
        bone.Scale((0, 0.2f), (seconds, scale, Ease.OutCubic)) + bone.Flash(seconds);

    /// <summary>A spark that flies out to an offset, turning and dwindling.</summary>
    public static Motion Fling(this Bone bone, float x, float y, float seconds = 0.6f) => Motion.Together(
        bone.MoveBy(x, y, 1, Ease.OutCubic),
        bone.Rotate((0, 0), (1, x < 0 ? 140 : -140, Ease.OutQuad)),
        bone.Scale((0, 0), (0.15f, 1, Ease.OutQuad), (1, 0, Ease.InQuad)),
        bone.Shown()).Over(seconds);

    /// <summary>Adds hidden sparks around a bone and flings them out in a ring, near and far in turn.</summary>
    public static Motion Burst(
        this Bone centre, string sprite, int count = 8, float radius = 120, float size = 32, float seconds = 0.6f) =>
        Motion.Together(Enumerable.Range(0, count).Select(i =>
        {
            float reach = i % 2 == 0 ? 1 : 0.7f;
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.3f) / count);
            return centre.Add($"{centre.Name} spark {i}", sprite).Sized(size * reach).Hidden()
                .Fling(cos * radius * reach, sin * radius * reach, seconds);
        }));

    /// <summary>A streak of light that crosses <paramref name="distance"/>, unseen before and after.</summary>
    public static Motion Shine(this Bone bone, float distance, float seconds = 0.6f) =>
        (bone.MoveX((0, -distance / 2), (1, distance / 2)) + bone.Fade((0, 0), (0.5f, 1), (1, 0))).Over(seconds);

    /// <summary>A glint that opens, turns and closes.</summary>
    public static Motion Twinkle(this Bone bone, float seconds = 0.8f) =>
        (bone.Scale((0, 0), (0.5f, 1), (1, 0)) + bone.Rotate((0, -45), (1, 45, Ease.Linear)) + bone.Shown()).Over(seconds);

    /// <summary>Closes and opens an eye.</summary>
    public static Motion Blink(this Bone eye, float seconds = 0.18f) => eye.ScaleY((0, 1), (seconds / 2, 0.08f), (seconds, 1));

    public static Motion Bob(this Bone bone, float height = 6, float seconds = Bar) => bone.MoveY(Wave(height, seconds));

    public static Motion Drift(this Bone bone, float distance = 10, float seconds = Bar) => bone.MoveX(Wave(distance, seconds));

    public static Motion Sway(this Bone bone, float degrees = 4, float seconds = Bar) => bone.Rotate(Wave(degrees, seconds));

    public static Motion Pulse(this Bone bone, float amount = 0.08f, float seconds = Bar) =>
        bone.Scale((0, 1), (seconds / 2, 1 + amount), (seconds, 1));

    /// <summary>Grows a little taller and thinner, and back.</summary>
    public static Motion Breathe(this Bone bone, float amount = 0.03f, float seconds = Bar) =>
        bone.Stretch(Wave(amount, seconds));

    /// <summary>Dims to an opacity and brightens again.</summary>
    public static Motion Glow(this Bone bone, float dimmest = 0.5f, float seconds = Bar) =>
        bone.Fade((0, 1), (seconds / 2, dimmest), (seconds, 1));

    /// <summary>Turns evenly, clockwise. Rays with twelve points loop without a seam after 30 degrees.</summary>
    public static Motion Spin(this Bone bone, float degrees = 360, float seconds = Bar) =>
        bone.Rotate((0, 0), (seconds, -degrees, Ease.Linear));

    /// <summary>Appears, wafts upwards and fades, as notes and steam do.</summary>
    public static Motion Rise(this Bone bone, float height = 80, float seconds = Bar) => Motion.Together(
        bone.MoveY((0, 0), (seconds, height, Ease.OutSine)),
        bone.Drift(height / 10, seconds),
        bone.Fade((0, 0), (0.2f, 1), (0.6f, 1), (1, 0)).Over(seconds));

    /// <summary>Taller by each key's value and narrower to match.</summary>
    private static Motion Stretch(this Bone bone, params Keyframe[] keys) =>
        bone.ScaleY([.. keys.Select(key => key with { Value = 1 + key.Value })])
        + bone.ScaleX([.. keys.Select(key => key with { Value = 1 / (1 + key.Value) })]);

    private static Keyframe[] Wave(float reach, float seconds) =>
        [(0, 0), (seconds / 4, reach, Ease.OutSine), (seconds * 3 / 4, -reach), (seconds, 0, Ease.InSine)];

    private static Keyframe[] Dying(float reach, float seconds) =>
        [.. new[] { 0, 1, -0.9f, 0.7f, -0.45f, 0.2f, 0 }.Select((swing, i) => new Keyframe(seconds * i / 6, reach * swing))];
}
