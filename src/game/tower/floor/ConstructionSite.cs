/*
 * Builds the skeleton of the building site on the roof, with two idle loops, an entrance and the
 * opening of a new floor. Parts hung from the deck move with it, while the tarpaulin, dust and
 * stars belong to the rig itself and stay at floor level.
 */
namespace Ruvo;

/// <summary>The scaffolding on the roof. Its skeleton stands where the top floor does.</summary>
internal static class ConstructionSite
{
    public const string Path = "Skeletons/ConstructionSite";

    /// <summary>The height of the roof above the floor.</summary>
    public const float Roof = 606;

    /// <summary>
    /// Unveiling times the tarpaulin's fall, the Open event and the stars together. It must stay
    /// above 1.1, when the tarpaulin has finished rising, to keep its keys in order.
    /// </summary>
    private const float Loop = 4, Unveiling = 1.5f;

    [Asset(Path)]
    private static SkeletonData Rig()
    {
        var rig = new SkeletonData("Art/Tower/Site");
        var tarpaulin = rig.Add("tarpaulin", "Tarpaulin").At(0, -14).Pivot(0.5f, 0).Hidden();
        var deck = rig.Add("deck").At(0, Roof);
        var frame = deck.Add("frame", "Scaffold").Pivot(0.5f, 0);
        var flag = frame.Add("flag", "Flag").At(-188, 166).Pivot(0, 0.5f);
        var rope = frame.Add("rope", "Rope").At(232, 140).Pivot(0.5f, 1);
        var bucket = rope.Add("bucket", "Bucket").At(0, -50).Pivot(0.5f, 1);
        var bricks = deck.Add("bricks", "Bricks").At(-214, 0).Pivot(0.5f, 0);
        var hammer = deck.Add("hammer", "/Art/Kit/Icons/Hammer").At(150, 12).Sized(48).Pivot(0.2f, 0.15f);
        var beacon = frame.Add("beacon", "/Art/Kit/Sparks/Glow").At(190, 162).Sized(70).Tinted(Palette.Amber).Additive();

        var breeze = flag.ScaleX((0, 1), (0.5f, 0.82f), (1, 1)).Repeat(4) + flag.Sway(5).Repeat(2) + beacon.Glow(0.2f).Repeat(2);
        // One blow takes 0.5 and ends at the angle it began with, so it repeats without a jump.
        // Three take 1.5: in Idle_2 they run from 0.5 to 2, and in Open they end just at
        // Unveiling.
        var knock = hammer.Rotate((0, 0), (0.25f, 35), (0.33f, -25, Ease.InQuad), (0.5f, 0));
        // Seven puffs, i from -3 to 3, stand at x from -240 to 240 and fly outwards. The middle
        // one starts first and the outermost 0.15 later.
        var dust = Motion.Together(Enumerable.Range(-3, 7).Select(i => rig.Add($"dust {i}", "/Art/Kit/Sparks/Puff")
            .At(i * 80, 10).Sized(130).Tinted(Palette.Cream).Hidden().Fling(i * 22, 60, 0.6f).Repeat(2)
                .After(Math.Abs(i) * 0.05f)));
        var stars = rig.Add("stars").At(0, 290).Burst("/Art/Kit/Sparks/Sparkle", 14, 380, 70, 0.8f);

        // In Open the deck starts one floor height lower and reaches its place at 1.1 as the
        // tarpaulin reaches full height. The tarpaulin, hidden otherwise, covers the floor until
        // 1.5, when the Open event fires, and is gone by 2.
        return rig
            .Animate("Idle_1", breeze, rope.Sway(6, Loop), bucket.Sway(8, Loop).Phase(0.85f))
            .Animate("Idle_2", breeze, rope.Sway(3, Loop), knock.Repeat(3).After(0.5f))
            .Animate("Intro",
                frame.ScaleY((0, 0), (0.5f, 1, Ease.OutBack)), bricks.DropIn(120).After(0.2f), hammer.PopIn().After(0.4f),
                rope.Wiggle(14).After(0.4f), Motion.Event("Gauge", 0.5f))
            .Animate("Open",
                Motion.Event("Sound"),
                deck.MoveY((0, -House.FloorHeight), (1.1f, 0, Ease.InOutCubic)),
                tarpaulin.ScaleY((0, 0), (1.1f, 1, Ease.InOutCubic), (Unveiling, 1), (Unveiling + 0.5f, 0, Ease.InCubic)),
                tarpaulin.Shown() + tarpaulin.Shake(5).After(1.1f),
                knock.Repeat(3), rope.Wiggle(16, 1.6f), dust,
                Motion.Event("Open", Unveiling), stars.After(Unveiling + 0.3f));
    }
}
