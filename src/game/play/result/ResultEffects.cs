/*
 * Builds the skeleton rigs of the result screen in code, along with two captioned nodes that play
 * them. Each method under an Asset attribute returns a fresh SkeletonData with its bones and named
 * animations put together on the spot. NewRecord and MissionClear go through Captioned, which
 * creates a skeleton by its path and binds a pill to the bone called caption, so path and bone
 * name must agree with the rig method. Motions joined with + run side by side.
 */
using static Ruvo.Kit;

namespace Ruvo;

/// <summary>The skeletons and particles of the result screen.</summary>
internal static class ResultEffects
{
    private const string Icons = "/Art/Kit/Icons/", Sparks = "/Art/Kit/Sparks/";

    private static readonly Color Lamplight = Color.Hex(0xffe9a8);
    private static readonly Color[] Festive = [Palette.Amber, Palette.Teal, Palette.Coral, Palette.Cream];

    public static ParticleStyle RowSparkles => new("Art/Kit/Sparks/Sparkle")
    {
        Burst = 7,
        Life = (0.35f, 0.6f),
        Speed = (70, 150),
        Drag = 3,
        Size = (12, 22),
        Colors = [Palette.Amber],
    };

    public static Node NewRecord() => Captioned("NewRecord", Pill(220, Title("RESULT_NEW_RECORD", 24)));

    public static Node MissionClear() =>
        Captioned("MissionClear", Pill(150, Caption(Tone.Teal, "RESULT_MISSION_CLEAR", 20), Surface.PillTeal).Y(-50));

    /// <summary>
    /// The rig name must match the end of an Asset path below, and that rig must have a bone named
    /// caption, as NewRecordRig and MissionClearRig do.
    /// </summary>
    private static Node Captioned(string rig, Node caption) =>
        Skeleton.Create($"Skeletons/Result/{rig}").Bind("caption", caption).Node.With(caption);

    [Asset("Skeletons/Result/Stars")]
    private static SkeletonData Stars()
    {
        var rig = new SkeletonData().Skins("Basic", "Challenge");
        (float X, float Y, float Size, float Tilt)[] places = [(-158, -28, 146, 14), (0, 14, 196, 0), (158, -28, 146, -14)];
        // ToArray matters: Select is lazy and this lambda adds a bone, so each further pass over
        // the sockets would add them again. A socket is 4 smaller than its star, 142 against 146
        // at the sides.
        var sockets = places.Select((place, i) => rig.Add($"socket {i}", Icons + "StarEmpty")
            .At(place.X, place.Y).Sized(place.Size - 4).Turned(place.Tilt)).ToArray();
        // Each star hangs from its socket, so a punch or sway of the socket carries it along. It
        // stays hidden until a motion shows it.
        var stars = sockets.Select((socket, i) => socket.Add($"star {i}", Icons + "Star")
            .In("Challenge", "/Art/Play/Stars/Challenge").Sized(places[i].Size).Hidden()).ToArray();

        var appear = Motion.Stagger(0.05f, sockets.Select(socket => socket.PopIn(0.25f)));
        // The sound, punch and burst wait 0.2 s, halfway into the 0.4 s stamp, so that they fall
        // on the impact. The last star sends the value 3, the others 1.
        var landings = sockets.Select((socket, i) => stars[i].Stamp(0.4f) + Motion.Together(
            Motion.Event("RankSound", value: i + 1 == stars.Length ? 3 : 1),
            socket.Punch(0.1f),
            socket.Burst(Sparks + "Sparkle", radius: 150, size: 40)).After(0.2f)).ToArray();
        // An idle shows its star itself instead of relying on the intro. The phases 0, 1/3 and 2/3
        // keep the sways apart, and the glints start at 0, 0.5 and 1 s.
        var idles = sockets.Select((socket, i) => stars[i].Shown() + socket.Pulse(0.05f) + socket.Sway(3).Phase(i / 3f)
            + stars[i].Add($"glint {i}", Sparks + "Sparkle").At(-20, 30).Sized(48).Hidden().Twinkle().After(i * 0.5f)).ToArray();

        rig.Animate("Intro_0", appear.Then(sockets.Select(socket => socket.Wiggle(6))));
        // The slices take just the earned stars: for a count of 2, stars 0 and 1 start landing at
        // 0.2 and 0.55 s, and the third socket stays empty.
        for (int count = 1; count <= stars.Length; count++)
        {
            rig.Animate($"Intro_{count}", appear, Motion.Stagger(0.35f, landings[..count]).After(0.2f));
            rig.Animate($"Idle_{count}", idles[..count]).SetMix($"Intro_{count}", $"Idle_{count}", 0.3f);
        }

        return rig;
    }

    [Asset("Skeletons/Result/Twinkle")]
    private static SkeletonData Twinkle()
    {
        // Shared by the glow, the rays and the papers, so that they come round together.
        const float Loop = 4;
        var rig = new SkeletonData();
        var glow = rig.Add("glow", Sparks + "Glow").Sized(700).Tinted(Lamplight.WithAlpha(0.4f));
        var rays = rig.Add("rays", Sparks + "Rays").Sized(640).Tinted(Lamplight.WithAlpha(0.3f)).Additive();
        return rig.Animate("Idle",
        [
            glow.Glow(0.7f, Loop),
            rays.Spin(30, Loop),
            .. Enumerable.Range(0, 30).Select(i =>
            {
                // An across of 0, 0.5 or 1 gives x -345, 0 or 345, and an up of 0 or 1 gives y 60
                // or 170.
                var (across, up) = Scatter.At(i);
                var paper = rig.Add($"paper {i}", Sparks + "Confetti").At((across - 0.5f) * 690, 60 + up * 110)
                    .Sized(24).Turned(i * 47).Tinted(Festive[i % Festive.Length]);
                // The negative rise makes the paper fall. A whole turn ends at the angle it began
                // with, and the phase steps of 0.37 keep the papers from falling as one sheet.
                return (paper.Rise(-190, Loop) + paper.Spin(i % 2 == 0 ? 360 : -360, Loop)).Phase(i * 0.37f);
            }),
        ]);
    }

    [Asset("Skeletons/Result/Fireworks")]
    private static SkeletonData Fireworks()
    {
        const int SparkCount = 18;
        var rig = new SkeletonData();
        // Shell i takes Festive[i] without wrapping round, so a fifth place would run past the
        // four colours.
        Vector2[] places = [new(-250, 90), new(250, 110), new(-120, 160), new(140, 150)];
        // Left lazy because it is read once, by Stagger. The shells start about 1.28, 1.58, 1.88
        // and 2.18 s into the animation: a 1 s lead, the sound's 0.28 s, then steps of 0.3 s.
        var shells = places.Select((place, i) =>
        {
            var shell = rig.Add($"shell {i}").At(place.X, place.Y);
            var flash = shell.Add($"flash {i}", Sparks + "Glow").Sized(260).Tinted(Festive[i]).Additive().Hidden();
            return Motion.Together(
                flash.Ripple(),
                shell.Burst(Sparks + "Sparkle", SparkCount, radius: 140, size: 34, seconds: 1.1f),
                shell.Tint((0, Festive[i])),
                shell.MoveBy(0, -30, 1.1f, Ease.InQuad));
        });

        // The sound's first bang comes this long after it starts.
        return rig.Animate("Idle", (Motion.Event("Sound") + Motion.Stagger(0.3f, shells).After(0.28f)).After(1));
    }

    [Asset("Skeletons/Result/NewRecord")]
    private static SkeletonData NewRecordRig()
    {
        var rig = new SkeletonData();
        Motion Glint(float x) =>
            rig.Add($"glint {x}", Sparks + "Sparkle").At(x, 8).Sized(32).Tinted(Palette.Amber).Hidden().Twinkle();
        // The caption bone has no image of its own, as Captioned binds the pill to it. The right
        // glint starts a second after the left one, while the caption is on its second pulse.
        return rig.Animate("Idle", rig.Add("caption").Pulse(0.06f, 1).Repeat(2), Glint(-132), Glint(132).After(1));
    }

    [Asset("Skeletons/Result/MissionClear")]
    private static SkeletonData MissionClearRig()
    {
        var rig = new SkeletonData();
        var rays = rig.Add("rays", Sparks + "Rays").Sized(170).Tinted(Palette.Amber);
        var cup = rig.Add("cup", Icons + "Trophy").Sized(84);
        return rig.Animate("Idle", rays.Spin(30), cup.Sway(6), rig.Add("caption").Pulse(0.04f));
    }

    [Asset("Skeletons/Result/MissionNotice")]
    private static SkeletonData MissionNotice()
    {
        var rig = new SkeletonData();
        var board = rig.Add("board", Icons + "Missions").Sized(80);
        // A child of the board, so it wiggles along while pulsing on its own; the mark inside it
        // follows both.
        var badge = board.Add("badge", "/Art/Kit/Surfaces/Circle").At(28, 30).Sized(32).Tinted(Palette.Coral);
        badge.Add("mark", "/Art/Kit/Glyphs/Alert").Sized(22);
        return rig.Animate("Idle", board.Wiggle(), badge.Pulse(0.15f));
    }

    [Asset("Skeletons/Result/TicketBoost")]
    private static SkeletonData TicketBoost()
    {
        var rig = new SkeletonData();
        var glow = rig.Add("glow", Sparks + "Glow").Sized(170).Tinted(Palette.Teal).Additive();
        var ticket = rig.Add("ticket", "/Art/Kit/Goods/TicketBoost").Sized(88);
        return rig
            .Animate("Intro", ticket.Stamp(), glow.PopIn(), Motion.Event("Time", 0.5f))
            .Animate("Idle", ticket.Sway(6), glow.Glow());
    }

    /// <summary>Draws the eye to the button of a store that has no room left.</summary>
    [Asset("Skeletons/Result/FullStore")]
    private static SkeletonData FullStore()
    {
        var rig = new SkeletonData();
        var badge = rig.Add("badge", "/Art/Kit/Surfaces/Circle").At(52, 14).Sized(22).Tinted(Palette.Coral);
        badge.Add("mark", "/Art/Kit/Glyphs/Alert").Sized(16);
        // The hold outlasts the 0.5 s punch, which leaves a rest between two punches when the
        // animation repeats.
        return rig.Animate("Full", badge.Punch(0.5f, 0.5f), Motion.Hold(1));
    }
}
