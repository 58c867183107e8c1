/*
 * Describes the collection's small skeleton animations in code: the beating mark, the hammer for
 * craftable items, the buy mark and the crafting scene. Each Build method is tied by its Asset
 * attribute to one of the path constants, and a skeleton is created by that same constant, as
 * Beating does with Mark. Slot and animation names link the two sides too: Beating binds its piece
 * to "mark", and LoopWhile plays "Idle" unless told otherwise, so renaming one needs a change in
 * both places.
 */
namespace Ruvo;

/// <summary>The marks on the cards and tabs, and the workshop where things are crafted.</summary>
internal static class CollectionRigs
{
    public const string Mark = "Skeletons/CollectionMark", CraftReady = "Skeletons/CollectionCraftReady";
    public const string BuyMark = "Skeletons/CollectionBuyMark", Workshop = "Skeletons/CollectionWorkshop";

    private const string Sparks = "/Art/Kit/Sparks/";

    /// <summary>The dot on a tab that holds something new.</summary>
    public static Node Notice() => Beating(Kit.Badge().At(0, 0)).Named("Notice").Sized(38).Top(-12).Right(-2).Hidden();

    /// <summary>Makes a piece swell and rock while its skeleton plays "Idle".</summary>
    public static Node Beating(Node piece) => Skeleton.Create(Mark).Bind("mark", piece).Node.With(piece);

    /// <summary>Shows a mark with its animation looping, or hides it.</summary>
    public static void LoopWhile(this Skeleton mark, bool isShown, string animation = "Idle")
    {
        mark.Node.SetActive(isShown);
        // A hidden mark gets no animation; it is set anew on track 0 with each call that shows the
        // mark.
        if (isShown) SpineUtility.SetAnimation(mark, 0, animation, loop: true);
    }

    [Asset(Mark)]
    private static SkeletonData BuildMark()
    {
        var rig = new SkeletonData();
        // The slot has no picture of its own; Beating binds the piece that is to move to it.
        var mark = rig.Add("mark");
        return rig.Animate("Idle", mark.Pulse(0.1f, 1).Repeat(2), mark.Wiggle(8).After(0.6f));
    }

    [Asset(CraftReady)]
    private static SkeletonData BuildCraftReady()
    {
        var rig = new SkeletonData();
        var glow = rig.Add("glow", Sparks + "Glow").Sized(220).Tinted(Palette.Amber).Additive().Hidden();
        var hammer = rig.Add("hammer", "/Art/Kit/Icons/Hammer").At(-30, -30).Pivot(0.2f, 0.2f).Sized(104).Hidden();
        // The hammer swings back until 0.5 and strikes at 0.62. The sparks below are delayed by
        // the same 0.62, so the two numbers must change together.
        var blows = hammer.Rotate((0, 0), (0.5f, 28), (0.62f, -22, Ease.InQuad), (1, 0)).Repeat(2);
        return rig
            .Animate("On", glow.Glow(0.5f), hammer.Shown(), blows, glow.Burst(Sparks + "Sparkle", 6, 70, 26).After(0.62f))
            .Animate("Off", hammer.Gone());
    }

    [Asset(BuyMark)]
    private static SkeletonData BuildBuyMark()
    {
        var rig = new SkeletonData().Skins("Ruby", "Shop");
        // The ruby is the slot's own picture, and the "Shop" skin puts the shop icon in its place,
        // so one animation serves both.
        var goods = rig.Add("goods", "/Art/Kit/Goods/Ruby").In("Shop", "/Art/Kit/Icons/Shop").Sized(64);
        var glint = rig.Add("glint", Sparks + "Sparkle").At(20, 20).Sized(36).Hidden();
        return rig.Animate("Idle", goods.Bob(3), goods.Sway(6), glint.Twinkle().After(0.4f));
    }

    /// <summary>The materials gather on the bench, three blows fall, and the item comes out of the flash.</summary>
    [Asset(Workshop)]
    private static SkeletonData BuildWorkshop()
    {
        // The scene hangs on these times: gathering ends at 0.6, three blows of 0.3 bring Made to
        // 1.5, and End is 2.65. A change to Blow moves the reveal along with it.
        const float Gathered = 0.6f, Blow = 0.3f, Made = Gathered + 3 * Blow, End = Made + 1.15f, BenchTop = -230;

        var rig = new SkeletonData();
        var rays = rig.Add("rays", Sparks + "Rays").Sized(860).Tinted(Color.Hex(0xffe08a, 0.55f)).Additive().Hidden();
        var shop = rig.Add("shop").At(0, BenchTop);
        var bench = shop.Add("bench", "/Art/Collection/Book/Bench");
        Songbird pip = Songbird.Pip(shop), tilly = Songbird.Tilly(shop);
        pip.Root.At(-200, -6).Scaled(0.85f);
        tilly.Root.At(200, -6).Scaled(0.85f);

        var materials = Motion.Together(Enumerable.Range(1, 4).Select(material =>
        {
            // Spreads the four materials evenly around the middle: side is -1.5, -0.5, 0.5 and
            // 1.5, which puts them at -60, -20, 20 and 60. The same factor makes the outer ones
            // travel farther.
            float side = material - 2.5f;
            var piece = shop.Add($"material {material}", $"/Art/Kit/Goods/Material_{material}").At(side * 40, 30).Sized(84);
            return piece.SlideIn(side * 260, 420, Gathered - 0.15f).After(material * 0.04f) + piece.FadeOut(0.1f).After(Made);
        }));
        var hammer = shop.Add("hammer", "/Art/Kit/Icons/Hammer").At(-130, 90).Pivot(0.2f, 0.2f).Sized(170).Hidden();
        var anvil = shop.Add("anvil").At(0, 40);
        // Each swing lasts one Blow and comes down at its end, so squash and sparks are set to
        // 0.9, 1.2 and 1.5. The last one falls on Made, when the hammer starts to fade and the
        // reveal begins.
        var blows = Motion.Together(
            hammer.Fade((0, 0), (Gathered - 0.2f, 0), (Gathered, 1), (Made, 1), (Made + 0.1f, 0)),
            hammer.Rotate((0, -40), (Blow * 0.65f, 35, Ease.OutQuad), (Blow, -40, Ease.InQuad)).Repeat(3).After(Gathered),
            Motion.Together(Enumerable.Range(1, 3).Select(blow =>
                (bench.Squash(0.04f, 0.2f) + anvil.Burst(Sparks + "Sparkle", 7, 120, 34, 0.35f)).After(Gathered + blow * Blow))));

        var flash = rig.Add("flash", Sparks + "Glow").Sized(1100).Additive().Hidden();
        var prize = rig.Add("prize");
        var stars = rig.Add("stars");
        // Timed from its own zero and moved to Made as a whole below, so both events go out with
        // the flash and not at the start of the scene.
        var reveal = Motion.Together(
            flash.Flash(0.5f), rays.FadeIn(), rays.Spin(40, End - Made), prize.PopIn(),
            stars.Burst("/Art/Kit/Icons/Star", 12, 340, 48, 0.9f),
            Motion.Event("Sound"), Motion.Event("IllustBookSlot"));
        var cheers = (pip.Cheer() + tilly.Cheer()).Repeat(2).Over(End);
        return rig.Animate("Intro", shop.SlideIn(0, -160, 0.3f), materials, blows, reveal.After(Made), cheers);
    }
}
