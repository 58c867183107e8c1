/*
 * Builds a counter's nodes and describes the two rigs they play. Build looks the rigs up by the
 * paths under which CounterIcon and CounterGlow are registered, and picks the skin named after
 * Kind. It fills the fields that the rest of the class animates, so it has to run before any
 * amount is set or any animation is started.
 */
namespace Ruvo;

public abstract partial class GoodsCounter
{
    private const string IconRig = "Skeletons/Goods/CounterIcon", GlowRig = "Skeletons/Goods/CounterGlow";
    private const float IconSide = 68;

    /// <summary>
    /// Each name becomes a skin in both rigs, so a counter of a kind missing here would ask for a
    /// skin that neither rig has.
    /// </summary>
    private static readonly GoodsType[] Counted =
    [
        GoodsType.Gold, GoodsType.Ticket, GoodsType.Ruby, GoodsType.GoldenTicket,
        GoodsType.Material_1, GoodsType.Material_2, GoodsType.Material_3, GoodsType.Material_4,
    ];

    /// <summary>A dark well with the icon over its left end and the amount that far from its right.</summary>
    internal Node Build(float width, float height, float rightMargin)
    {
        string skin = Kind.ToString();
        // Sizes are drawn for a height of 54; at 46 the scale is about 0.85 and the 28 of the
        // digits becomes about 24.
        float scale = height / 54;
        _countAnimationTime = 0.25f;

        // The pulse acts on the inner icon node, because counting ends by setting that node's
        // scale to 1, which would undo the height scale if both sat on one node.
        var node = Kit.Box(width, height, Color.Hex(0x150f33, 0.8f), height / 2).Named($"{Kind}Counter").Having(this).With(
            new Node("Icon").Left(10 * scale).Scaled(scale).Bind(out _iconTr).With(
                Skeleton.Create(GlowRig, skin: skin).Node.Bind(out _bgSpine).Hidden(),
                Skeleton.Create(IconRig, skin: skin).Node.Bind(out _getSpine).Bind(out _scaleGroup),
                EffectTr = new Node("Effects")),
            Kit.Number(28 * scale, Palette.Cream).Named("Amount").FillWidth(left: 44 * scale, rightMargin)
                .Aligned(Alignment.Right).Bind(out Text amount));
        haveCount = amount;
        return node;
    }

    [Asset(IconRig)]
    private static SkeletonData CounterIcon()
    {
        var rig = new SkeletonData("Art/Kit/Goods").Skins(Counted.Select(kind => kind.ToString()));
        var icon = rig.Add("icon", "{skin}").Sized(IconSide);
        var glint = rig.Add("glint", "/Art/Kit/Sparks/Sparkle").At(18, 18).Sized(30).Hidden();
        return rig.Animate("Get", icon.Punch(0.2f, 0.3f), icon.Sway(7, 0.3f), glint.Twinkle(0.3f));
    }

    [Asset(GlowRig)]
    private static SkeletonData CounterGlow()
    {
        var rig = new SkeletonData("Art/Kit/Sparks").Skins(Counted.Select(kind => kind.ToString()));
        var glow = rig.Add("glow", "Glow").Sized(140).Additive();
        var rays = rig.Add("rays", "Rays").Sized(116).Additive();
        foreach (var kind in Counted)
        {
            glow.In(kind.ToString(), kind.Light());
            rays.In(kind.ToString(), kind.Light().WithAlpha(0.6f));
        }

        // StartUseAnimation asks for "Idle" by name, as StartGetAnimation does for "Get" in the
        // icon rig.
        return rig.Animate("Idle", glow.Pulse(0.2f, 0.5f), rays.Spin(30, 0.5f));
    }
}
