/*
 * Defines the looks of the play display as data: two particle styles, and rigs built in code whose
 * animations are started by name. The public methods create nodes for the captioned rigs, while
 * the methods marked Asset supply the bones and animations under the same paths. Names thus tie
 * the parts together: a renamed path, animation, skin or caption bone breaks its users without a
 * compile error. Within an animation, the listed motions run side by side, and Then and After put
 * them in sequence.
 */
using static Ruvo.Kit;

namespace Ruvo.GameMode;

/// <summary>The skeletons and particles of the display over the lanes.</summary>
internal static class HudEffects
{
    /// <summary>
    /// The leading slash makes a path start at the root, so it also works in a rig that has a base
    /// folder.
    /// </summary>
    private const string Icons = "/Art/Kit/Icons/", Sparks = "/Art/Kit/Sparks/";

    private static readonly Color Lamplight = Color.Hex(0xffe9a8);

    /// <summary>
    /// Gives a new style at each read. With a rate and no duration, the confetti falls until its
    /// emitter is stopped.
    /// </summary>
    public static ParticleStyle Confetti => new("Art/Kit/Sparks/Confetti")
    {
        Rate = 22,
        Area = new Vector2(720, 0),
        Life = (2.5f, 3.5f),
        Direction = (255, 285),
        Speed = (160, 340),
        Size = (18, 28),
        Angle = (0, 360),
        Spin = (-160, 160),
        Flutter = (0.6f, 1.6f),
        Colors = [Palette.Amber, Palette.Teal, Palette.Coral, Palette.Cream],
    };

    /// <summary>
    /// Six sparkles at once, then 10 a second for 0.8 seconds, which is about 14 in all.
    /// </summary>
    public static ParticleStyle Sparkles => new("Art/Kit/Sparks/Sparkle")
    {
        Burst = 6,
        Rate = 10,
        Duration = 0.8f,
        Life = (0.4f, 0.7f),
        Speed = (60, 120),
        Size = (12, 24),
        Colors = [Lamplight, Color.White],
    };

    /// <summary>The star row's walk into the score's place and back, on a track of its own beside the stars'.</summary>
    public const string StepForward = "StepForward", StepBack = "StepBack";

    /// <summary>
    /// Playing a step on the stars' own track would replace the star animation under way.
    /// </summary>
    public const int StepTrack = 1;

    public static Node Stars() => Captioned("Stars", Ribbon(380, Title("HUD_ENCORE", 44)).Y(-116));

    public static Node MissionClear() => Captioned("MissionClear", Ribbon(440, Title("HUD_MISSION_CLEAR")));

    public static Node GameOver() => Captioned("GameOver", Title("HUD_GAME_OVER", 76).Wide(640).Outlined(6).Shadowed().Y(-50));

    public static Node AngelWing() =>
        Captioned("AngelWing", Title("HUD_ANGEL_WING", 54).Wide(640).Outlined(5).Shadowed().Y(-130));

    /// <summary>
    /// Ties the text node to the rig's bone named "caption", so the text moves, scales and fades
    /// with it. A rig used here must have that bone.
    /// </summary>
    private static Node Captioned(string rig, Node caption) =>
        Skeleton.Create($"Skeletons/Hud/{rig}").Bind("caption", caption).Node.With(caption);

    /// <summary>
    /// Three sockets hang from one row and each star from its socket, so StepForward and StepBack
    /// carry the whole row while a star animation plays on its own bones. The Challenge skin swaps
    /// the star pictures and leaves the sockets alike.
    /// </summary>
    [Asset("Skeletons/Hud/Stars")]
    private static SkeletonData StarsRig()
    {
        var rig = new SkeletonData().Skins("Basic", "Challenge");
        var caption = rig.Add("caption").Hidden();
        var row = rig.Add("row");
        (float X, float Y, float Size, float Tilt)[] places = [(-76, -8, 62, 12), (0, 6, 74, 0), (76, -8, 62, -12)];
        var sockets = places.Select((place, i) => row.Add($"socket {i}", Icons + "StarEmpty")
            .At(place.X, place.Y).Sized(place.Size).Turned(place.Tilt)).ToArray();
        var stars = sockets.Select((socket, i) => socket.Add($"star {i}", Icons + "Star")
            .In("Challenge", "/Art/Play/Stars/Challenge").Sized(places[i].Size).Hidden()).ToArray();

        rig.Animate("Star_Appear", Motion.Stagger(0.1f, sockets.Select(socket => socket.PopIn())));

        // The row stands in the score's place for as long as the score is away, so the two come and go together. It leaps
        // most of the way in the first frame, for the score is gone from that frame on.
        rig.Animate(StepForward,
            row.MoveY((0, -56), (0.2f, -84, Ease.OutBack)) + row.Scale((0, 1.4f), (0.2f, 1.55f, Ease.OutBack)));
        // Starts from -84 and 1.55, where StepForward ends; change the two together or the row
        // jumps.
        rig.Animate(StepBack, row.MoveY((0, -84), (0.3f, 0)) + row.Scale((0, 1.55f), (0.3f, 1)));
        foreach (var (i, socket) in sockets.Index())
        {
            var halo = socket.Add($"halo {i}", Sparks + "Glow").Sized(150).Tinted(Lamplight).Additive().Hidden();
            // Animation names count from 1 and indexes from 0. Star_3 shows stars 0 and 1 at once
            // and stamps star 2, so it gives the right picture even if the earlier animations
            // never played. The halo and sparkles wait 0.35 seconds, a little after the stamp
            // starts at 0.1.
            rig.Animate($"Star_{i + 1}",
            [
                .. stars[..i].Select(star => star.Shown()),
                stars[i].Stamp().After(0.1f),
                (halo.Ripple() + socket.Burst(Sparks + "Sparkle", radius: 80, size: 26)).After(0.35f),
            ]);
        }

        // Lights the three stars whatever was earned, bounces the sockets one after another, and
        // holds the caption for 1.3 seconds before it pops out.
        return rig.Animate("BonusTime",
            Motion.Together(stars.Select(star => star.Shown())),
            Motion.Stagger(0.12f, sockets.Select(socket => socket.Bounce(16).Repeat(2))),
            caption.PopIn().After(0.15f).Then(caption.Wiggle(4), caption.PopOut().After(1.3f)));
    }

    /// <summary>
    /// The flask itself moves in each animation; the coloured glow behind it tells them apart: none
    /// for Idle, coral for Warn and Miss, teal for Get.
    /// </summary>
    [Asset("Skeletons/Hud/Flask")]
    private static SkeletonData FlaskRig()
    {
        var rig = new SkeletonData();
        var glow = rig.Add("glow", Sparks + "Glow").Sized(170).Tinted(Palette.Teal).Additive().Hidden();
        var alarm = rig.Add("alarm", Sparks + "Glow").Sized(190).Tinted(Palette.Coral).Hidden();
        var flask = rig.Add("flask", "/Art/Play/Stars/Energy").At(0, 4).Sized(76);
        return rig
            .Animate("Idle", flask.Pulse(0.06f, 0.8f))
            .Animate("Warn", flask.Punch(0.25f, 0.4f), alarm.Flash())
            .Animate("Get", flask.Punch(0.45f, 0.4f), glow.Ripple(1.5f, 0.4f))
            .Animate("Miss", flask.Shake(9), flask.Wiggle(14, 0.4f), alarm.Flash());
    }

    [Asset("Skeletons/Hud/GaugeTwinkle")]
    private static SkeletonData GaugeTwinkleRig()
    {
        var rig = new SkeletonData();
        // Six glints run from x -56 to 84 in steps of 28, by turns 10 above and 10 below the
        // middle. Each starts 0.06 seconds after the one before, so the last begins at 0.3.
        return rig.Animate("Intro", Motion.Stagger(0.06f, Enumerable.Range(0, 6).Select(i =>
            rig.Add($"glint {i}", Sparks + "Sparkle").At(i * 28 - 56, i % 2 == 0 ? 10 : -10).Sized(36).Hidden().Twinkle(0.45f))));
    }

    [Asset("Skeletons/Hud/MissionClear")]
    private static SkeletonData MissionClearRig()
    {
        var rig = new SkeletonData();
        var rays = rig.Add("rays", Sparks + "Rays").Sized(420).Tinted(Lamplight.WithAlpha(0.6f)).Additive().Hidden();
        var cup = rig.Add("cup", Icons + "Trophy").At(0, -88).Sized(96);
        var caption = rig.Add("caption");
        // The caption and the cup each come in, wait and pop out by themselves. The cup enters
        // 0.25 seconds later but waits less, 0.9 against 1.05, so that they leave at about the
        // same time.
        return rig.Animate("Intro",
            rays.Spin(40, 1.8f) + rays.Flash(1.8f),
            caption.Stamp().Then(caption.PopOut().After(1.05f)),
            cup.PopIn().After(0.25f).Then(cup.Wiggle(), cup.PopOut().After(0.9f)),
            rig.Root.Burst(Sparks + "Sparkle", count: 12, radius: 260, size: 44).After(0.25f));
    }

    [Asset("Skeletons/Hud/GameOver")]
    private static SkeletonData GameOverRig()
    {
        var rig = new SkeletonData();
        var shade = rig.Add("shade", Sparks + "Glow").Sized(1300, 1000).Tinted(Palette.Abyss);
        // The bird is built on this bone, so dropping and fading the perch takes the bird along
        // while it droops.
        var perch = rig.Add("perch").At(0, 10).Scaled(1.4f);
        var caption = rig.Add("caption");
        return rig.Animate("Intro",
            shade.FadeIn().Then(shade.FadeOut().After(1.5f)),
            Songbird.Pip(perch).Droop(),
            perch.DropIn(160).Then(perch.FadeOut().After(1.05f)),
            caption.Stamp().Then(caption.FadeOut().After(1.25f)));
    }

    /// <summary>
    /// Everything but the caption hangs from the angel bone, so one slide in and one slide out move
    /// wings, heart, halo and rays together.
    /// </summary>
    [Asset("Skeletons/Hud/AngelWing")]
    private static SkeletonData AngelWingRig()
    {
        var rig = new SkeletonData();
        var angel = rig.Add("angel").At(0, 60);
        var rays = angel.Add("rays", Sparks + "Rays").Sized(620).Tinted(Lamplight.WithAlpha(0.5f)).Additive();
        // The side of -1 or 1 sets both the offset and the horizontal scale, so one picture serves
        // as a mirrored pair.
        Bone Wing(string name, float side) =>
            angel.Add(name, Icons + "Wing").At(44 * side, -10).Sized(200).Pivot(0.15f, 0.25f).Scaled(side, 1);
        var (left, right) = (Wing("left wing", -1), Wing("right wing", 1));
        var heart = angel.Add("heart", Icons + "Heart").Sized(150);
        var halo = angel.Add("halo", "/Art/Kit/Surfaces/Ring").At(0, 98).Sized(104, 34).Tinted(Palette.Amber);
        var caption = rig.Add("caption");
        // The repeats are matched to fill the same 1.8 seconds: 4 sways of 0.45, 3 pulses of 0.6
        // and 2 bobs of 0.9, as long as the rays spin. A changed period needs a changed count.
        return rig.Animate("Intro",
            angel.SlideIn(0, -260).Then(angel.SlideOut(0, 420, 0.4f).After(1)),
            (left.Sway(-18, 0.45f) + right.Sway(18, 0.45f)).Repeat(4),
            heart.Pulse(0.1f, 0.6f).Repeat(3) + halo.Bob(6, 0.9f).Repeat(2) + rays.Spin(45, 1.8f),
            angel.Burst(Sparks + "Sparkle", count: 12, radius: 280, size: 44).After(0.3f),
            caption.PopIn().After(0.2f).Then(caption.FadeOut().After(1)));
    }

    /// <summary>
    /// A steady glow with a twinkle in one corner, which ChallengeItem shows around an owned item
    /// that isn't armed.
    /// </summary>
    [Asset("Skeletons/Hud/ItemFrame")]
    private static SkeletonData ItemFrameRig()
    {
        var rig = new SkeletonData();
        var glow = rig.Add("glow", Sparks + "Glow").Sized(160).Tinted(Lamplight.WithAlpha(0.55f));
        var glint = rig.Add("glint", Sparks + "Sparkle").At(44, 44).Sized(34).Hidden();
        return rig.Animate("Idle", glow.Glow(0.4f), glint.Twinkle());
    }

    /// <summary>
    /// The skin names are also file names in the base folder: "{skin}" stands for the one chosen,
    /// which ChallengeItem sets from the reward type. A new kind of item needs its name in this
    /// list and a picture of that name.
    /// </summary>
    [Asset("Skeletons/Hud/ArmedItem")]
    private static SkeletonData ArmedItemRig()
    {
        var rig = new SkeletonData("Art/Kit/Goods")
            .Skins("SuperRecoveryPotion", "BombRemovalItem", "SlowdownItem", "EnduranceItem");
        var ring = rig.Add("ring", Sparks + "Ripple").Sized(70).Hidden();
        var plate = rig.Add("plate", "/Art/Kit/Surfaces/Circle").Sized(48).Tinted(Palette.Abyss.WithAlpha(0.6f));
        // As a child of the plate the item pops in with it during Intro, yet pulses alone in Idle.
        var item = plate.Add("item", "{skin}").Sized(40);
        return rig.Animate("Intro", plate.PopIn(), ring.Ripple()).Animate("Idle", item.Pulse());
    }
}
