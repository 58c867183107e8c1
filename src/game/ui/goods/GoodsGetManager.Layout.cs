/*
 * Builds the layer on which goods fly and the halo skeleton behind the entries of its reward
 * summary. Build creates the blocker, the summary grid, the parent of the icons and some empty
 * nodes that only mark positions, and binds each to a field of the layer. Entry runs once for each
 * kind in Listed and adds to fadeInfos, _rewardGroupObjs and _rewardGroupTexts, so these lists
 * grow in step and an index means the same kind in each.
 */
namespace Ruvo;

public sealed partial class GoodsGetManager
{
    private const string HaloRig = "Skeletons/Goods/Halo";

    [Asset(UIManager.GOODS_GET_PATH)]
    public static Node Build() => Kit.Screen<GoodsGetManager>(Depth.Goods, layer =>
    [
        Kit.Blocker().Bind(out layer._blocker).Hidden(),
        Kit.Group("RewardSummary", Listed.Select(layer.Entry)).Bind(out layer._rewardGroupObj).Hidden()
            .Having(layer._gridLayoutGroup = new GridLayout
            {
                CellSize = new Vector2(156, 196),
                Spacing = new Vector2(16, 30),
                Padding = new Edges(0, 30, 0, 0),
                Constraint = GridConstraint.FixedRowCount,
                Alignment = Alignment.Centre,
                AlignLastRow = true,
            }),
        Kit.Group("Icons").Bind(out layer._iconParent),
        new Node("CurveHeight").Y(40).Bind(out layer._bezierTransform),
        new Node("KeyGoal").At(308, 296).Bind(out layer._goldKeyGoalTr),
        new Node("BoostGoal").At(308, -30).Bind(out layer._ticketBoostGoalTr),
    ]).Set<GoodsGetManager>(layer =>
    {
        // Relies on the screen's node carrying a Canvas.
        layer._canvas = [layer.Get<Canvas>()!];

        // A player sees this after every song, so twenty coins and their summary are over in under three seconds.
        (layer._weightValue, layer._resultWaitingTime, layer._rewardInfoFadeTime) = (0.04f, 0.5f, 0.4f);
        layer._spineAlphaValue = 0.85f;
    });

    private Node Entry(GoodsType kind)
    {
        // Must exist before the tree is built, since the Bind calls below write into its fields.
        // For the same reason the number is bound before TextCountAnimation is created, which
        // reads parts._text at that moment.
        var parts = new FadeIconInfo();
        fadeInfos.Add(parts);
        return new Node($"{kind}Entry").Bind(_rewardGroupObjs).With(
            Kit.Plate(Surface.Tile, 156, 196).Bind(out parts._bg),
            Skeleton.Create(HaloRig, loop: "Idle", skin: kind.ToString()).Node.Y(30).Bind(out parts._spine),
            Kit.Picture(kind, 112).Y(30).Bind(out parts._iconSprite),
            Kit.Number(38, Palette.Cream).Wide(136).Y(-58).Outlined().Bind(out parts._text)
                .Having(new TextCountAnimation { _animationText = parts._text, _useComma = true, _usePlusMark = true })
                .Bind(_rewardGroupTexts));
    }

    [Asset(HaloRig)]
    private static SkeletonData Halo()
    {
        // Skins are named after the listed kinds, and Entry asks for them by the same ToString, so
        // both have to go through the same list. A kind outside it has no halo colours.
        var rig = new SkeletonData("Art/Kit/Sparks").Skins(Listed.Select(kind => kind.ToString()));
        var rays = rig.Add("rays", "Rays").Sized(150).Additive();
        var glow = rig.Add("glow", "Glow").Sized(210).Additive();
        foreach (var kind in Listed)
        {
            rays.In(kind.ToString(), kind.Light().WithAlpha(0.45f));
            glow.In(kind.ToString(), kind.Light().WithAlpha(0.7f));
        }

        // Spin and pulse share 1.6 seconds because Entry plays "Idle" as a loop and both should
        // come round together. The right sparkle is shifted by half a phase, so it does not
        // twinkle in time with the left one.
        return rig.Animate("Idle",
            rays.Spin(60, 1.6f), glow.Pulse(0.15f, 1.6f),
            rig.Add("left", "Sparkle").At(-52, 42).Sized(30).Hidden().Twinkle().Repeat(2),
            rig.Add("right", "Sparkle").At(54, -34).Sized(24).Hidden().Twinkle().Phase(0.5f).Repeat(2));
    }
}
