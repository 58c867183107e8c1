namespace Ruvo;

/// <summary>
/// A theme's skeleton in the making. The skeleton stands in the middle of the screen, but things are placed from the middle of
/// its lower edge. Every motion lasts one <see cref="Loop"/>, so that the steps can share them.
/// </summary>
internal sealed class Scenery
{
    public const float Loop = 8;
    public const string Glow = "/Art/Kit/Sparks/Glow", Dot = "/Art/Kit/Sparks/Dot", Sparkle = "/Art/Kit/Sparks/Sparkle";

    private readonly Bone _ground;
    private int _sown;

    public Scenery(string name)
    {
        Rig = new SkeletonData($"Art/Themes/{name}").Animate("Empty", Motion.Hold(0.1f));
        _ground = Rig.Add("ground").At(0, -Screen.Height / 2f);
    }

    public SkeletonData Rig { get; }

    /// <summary>Adds a picture in front of all earlier ones.</summary>
    public Bone Add(string sprite, float x = 0, float y = 0) => _ground.Add(sprite, sprite).At(x, y);

    /// <summary>Things that only some steps have: <paramref name="fill"/> adds them and gives their motion.</summary>
    public Motion Extra(Func<Bone, Motion> fill)
    {
        var group = _ground.Add("extra").Hidden();
        return group.Shown() + fill(group) + Motion.Hold(Loop);
    }

    /// <summary>Scatters a sprite between two heights. Each gets a share from 0 to 1 to vary by, and its own phase.</summary>
    public Motion Sow(string sprite, int count, float low, float high, Func<Bone, float, Motion> move) =>
        Extra(group => Motion.Together(Enumerable.Range(0, count).Select(i =>
        {
            var (across, up) = Scatter.At(++_sown);
            var bone = group.Add(sprite, sprite).At((across - 0.5f) * Screen.Width, float.Lerp(low, high, up));
            return move(bone, i * 0.618f % 1).Phase(i * 0.271f);
        })));

    public Motion Stars(int count, float low) => Sow(Dot, count, low, Screen.Height, (star, share) =>
        star.Sized(3 + share * 4).Tinted(Color.White.WithAlpha(0.85f)).Glow(0.2f, Loop / 2).Repeat(2));

    public Motion Meteors(int count) => Sow("/Art/Themes/MoonlitHills/Meteor", count, 950, 1250, (meteor, _) =>
        meteor.Turned(205).MoveBy(-360, -168, 0.9f, Ease.Linear) + meteor.Flash(0.9f) + Motion.Hold(Loop));

    /// <summary>Appears, covers that distance at an even pace and fades.</summary>
    public static Motion Travel(Bone bone, float x, float y) =>
        bone.MoveBy(x, y, Loop, Ease.Linear) + bone.Fade((0, 0), (0.12f, 1), (0.85f, 1), (1, 0)).Over(Loop);

    /// <summary>Roams about its place, glowing and dimming.</summary>
    public static Motion Wander(Bone bone) =>
        bone.Drift(36, Loop) + bone.Bob(20, Loop / 2).Repeat(2) + bone.Glow(0.1f, Loop / 3).Repeat(3);
}
