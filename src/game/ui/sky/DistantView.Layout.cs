/*
 * Lays out the sky and the flight as two groups with a canvas each, and draws the skeleton of the
 * night sky. Build binds the nodes that the rest of the class switches, fades and recolours, so it
 * has to run before any of them is used. Clouds are spawned later into the empty Clouds group,
 * which comes after the logo among its siblings.
 */
namespace Ruvo;

public sealed partial class DistantView
{
    /// <summary>
    /// These are functions and not nodes because the pool needs a new node for each cloud it
    /// creates.
    /// </summary>
    private static readonly Func<Node>[] CloudTemplates =
    [
        () => Kit.Picture("Sky/Sky/CloudBank").Scaled(1.5f).Faded(0.9f),
        () => Kit.Picture("Sky/Sky/CloudPuff").Scaled(1.5f).Faded(0.8f),
        () => Kit.Picture("Sky/Sky/CloudWisp").Scaled(1.5f).Faded(0.7f),
    ];

    /// <summary>Where clouds start, below the screen. The draw never reaches the last.</summary>
    private static readonly Vector2[] _startTrs =
        [new(-330, -800), new(-210, -1000), new(-80, -880), new(70, -1080), new(200, -820), new(330, -960), new(0, -900)];

    private Canvas _bgCanvas = null!, _logoCanvas = null!;
    private Node _uiMain = null!, _uiBgObject = null!, _uiLogoObject = null!, _uiPremiumObject = null!, _cloudRect = null!;
    private GradientImage _gradient = null!;
    private Image _logoImg = null!;
    private Skeleton _premiumSpine = null!;

    /// <summary>
    /// The sky has two gradients. The bound one is repainted with the light of the sky, while the
    /// second keeps the evening tint and multiplies it: the title's lowest colour (233, 225, 210)
    /// times (1, 0.72, 0.56) gives about (233, 162, 118). Each needs its own EveningTint, since
    /// repainting changes the keys of the object it holds. The first one's tint is soon painted
    /// over, but its four key positions stay, and they must match the four colours in each row of
    /// _nextColor.
    /// </summary>
    public static Node Build() => Kit.Make<DistantView>(view =>
    [
        Kit.Group("Sky",
            Kit.Wash(Color.White)
                .Having(new GradientImage { GradientType = GradientEffect.Type.Vertical, EffectGradient = EveningTint() })
                .Having(new Gradient
                {
                    GradientType = GradientEffect.Type.Vertical,
                    BlendMode = GradientEffect.Blend.Multiply,
                    EffectGradient = EveningTint(),
                })
                .Bind(out view._gradient),
            Skeleton.Create("Skeletons/Sky", "Idle"),
            Kit.Picture("Sky/Sky/Skyline").Bottom()).AtDepth(Depth.Sky).Having(new Backdrop())
            .Bind(out view._uiBgObject).Bind(out view._bgCanvas),
        Kit.Group("Flight",
            Kit.Picture((Sprite?)null).Named("TitleLogo").Sized(640, 400).Y(270)
                .Bind(out view._uiLogoObject).Bind(out view._logoImg),
            Skeleton.Create("Skeletons/Pip", "Cheer").Node.Y(440).Bind(out view._uiPremiumObject).Bind(out view._premiumSpine),
            Kit.Group("Clouds").Bind(out view._cloudRect))
            .AtDepth(Depth.Page + 400).Bind(out view._uiMain).Bind(out view._logoCanvas),
    ]);

    /// <summary>Multiplied with the sky's light it gives deep night at the start, and our dusk from the title on.</summary>
    private static ColorGradient EveningTint() => new(
        new ColorKey(new Color(1, 0.72f, 0.56f), 0),
        new ColorKey(new Color(0.84f, 0.345f, 0.82f), 0.33f),
        new ColorKey(new Color(0.69f, 0.2f, 0.64f), 0.67f),
        new ColorKey(new Color(0.2f, 0.105f, 0.31f), 1));

    /// <summary>The stars, the moon and the far clouds.</summary>
    [Asset("Skeletons/Sky")]
    private static SkeletonData Heavens()
    {
        // The length of the loop in seconds. Each part fills it exactly, so that all start over
        // together: stars 6 times 4 s, the halo 3 times 8 s, and the clouds one drift of 24 s.
        const float Round = 24;
        (float X, float Y, float Size)[] brightStars =
        [
            (-270, 520, 26), (-120, 585, 18), (60, 500, 22), (-310, 250, 18),
            (320, 250, 20), (230, 420, 14), (150, 600, 16), (290, 60, 14),
        ];

        // Parts are added from back to front: stars, halo, moon, clouds. ToArray matters here,
        // because a lazy query would add the twinkling stars only when Animate reads them, after
        // the moon. The phase step of 0.37 gives 0, 0.37, 0.74, 0.11 and so on, different for all
        // eight stars, so they do not twinkle in step.
        var rig = new SkeletonData("Art/Sky/Sky");
        rig.Add("stars", "Stars").At(0, 270);
        var twinkling = brightStars.Select((star, index) => rig.Add($"star {index}", "/Art/Kit/Sparks/Sparkle")
            .At(star.X, star.Y).Sized(star.Size).Tinted(Palette.Cream)
            .Glow(0.15f, Round / 6).Phase(index * 0.37f % 1).Repeat(6)).ToArray();
        var halo = rig.Add("halo", "/Art/Kit/Sparks/Glow").At(-150, 468).Sized(300).Tinted(Color.Hex(0xfff2b8, 0.45f));
        rig.Add("moon", "Moon").At(-150, 468);
        return rig.Animate("Idle", Motion.Together(
        [
            .. twinkling,
            halo.Glow(0.7f, Round / 3).Repeat(3),
            Cloud("CloudWisp", -60, 432, 0.55f, 0.16f).Drift(-40, Round),
            Cloud("CloudWisp", -250, 110, 0.8f, 0.18f).Drift(50, Round),
            Cloud("CloudBank", -270, -160, 0.9f, 0.38f).Drift(26, Round),
            Cloud("CloudPuff", 290, -230, 0.9f, 0.42f).Drift(-30, Round),
        ]));

        // The height is part of the bone's name, which tells the two CloudWisp bones apart, so two
        // clouds must not share a height.
        Bone Cloud(string shape, float x, float y, float scale, float alpha) =>
            rig.Add($"cloud at {y}", shape).At(x, y).Scaled(scale).Tinted(Color.White.WithAlpha(alpha));
    }
}
