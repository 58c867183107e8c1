/*
 * Draws the mission window's five small skeletons in code. Each private method is tied by its
 * Asset attribute to a path constant, and callers such as MissionPrize pass that same constant to
 * Skeleton.Create, so a rig is reached by path and not by method. A method adds its parts first
 * and then groups their motions under an animation name. Those names, Idle and Intro, are plain
 * strings that callers repeat, so a rename here must be made there too.
 */
namespace Ruvo;

/// <summary>The small skeletons of the mission window.</summary>
internal static class MissionRigs
{
    public const string Notice = "Skeletons/MissionNotice", Highlight = "Skeletons/MissionHighlight";
    public const string Seal = "Skeletons/MissionSeal";
    public const string SlotCall = "Skeletons/StampSlotCall", SlotStamp = "Skeletons/StampSlotStamp";

    /// <summary>
    /// Sparkle carries its whole path, so rigs with different base folders, or with none as in
    /// HighlightRig, can share it.
    /// </summary>
    private const string Sheet = "Art/Missions/Missions", Sparks = "/Art/Kit/Sparks/", Sparkle = Sparks + "Sparkle";

    [Asset(Notice)]
    private static SkeletonData NoticeRig()
    {
        var rig = new SkeletonData("Art/Kit");
        var badge = rig.Add("rim", "Surfaces/Circle").Sized(34).Tinted(Palette.Cream);
        badge.Add("dot", "Surfaces/Circle").Sized(28).Tinted(Palette.Coral);
        badge.Add("sign", "Glyphs/Alert").Sized(20);
        return rig.Animate("Idle", badge.Punch().Then(badge.Wiggle()), Motion.Hold(Motions.Bar));
    }

    /// <summary>Glints around a button that pays.</summary>
    [Asset(Highlight)]
    private static SkeletonData HighlightRig()
    {
        var rig = new SkeletonData();
        (float X, float Y, float Size)[] glints = [(-72, 30, 34), (74, -18, 28), (52, 36, 24)];
        // Each part is added as Stagger walks the sequence, and the index keeps the names apart:
        // glint 0, glint 1, glint 2.
        return rig.Animate("Idle", Motion.Hold(Motions.Bar), Motion.Stagger(0.5f, glints.Select((glint, i) =>
            rig.Add($"glint {i}", Sparkle).At(glint.X, glint.Y).Sized(glint.Size).Hidden().Twinkle())));
    }

    [Asset(Seal)]
    private static SkeletonData SealRig()
    {
        var rig = new SkeletonData(Sheet);
        var ring = rig.Add("ring", Sparks + "Ripple").Sized(170).Tinted(Palette.Amber).Hidden();
        var seal = rig.Add("seal", "Seal").Sized(132).Turned(-8);
        var glint = rig.Add("glint", Sparkle).At(40, 42).Sized(36).Hidden();
        var landing = ring.Ripple() + rig.Add("sparks").Burst(Sparkle, 10, 130, 36);
        // MissionPrize plays Intro once when a set is claimed and loops Idle for one already
        // taken. The ripple and sparks wait 0.25 so that they follow the stamp's fall.
        return rig.Animate("Intro", seal.Stamp(), landing.After(0.25f)).Animate("Idle", seal.Sway(3), glint.Twinkle());
    }

    /// <summary>A ring that invites a stamp.</summary>
    [Asset(SlotCall)]
    private static SkeletonData SlotCallRig()
    {
        var rig = new SkeletonData(Sheet);
        var ring = rig.Add("ring", "SlotRing");
        var glint = rig.Add("glint", Sparkle).At(48, 48).Sized(34).Hidden();
        return rig.Animate("Idle", ring.Spin(30), ring.Pulse(0.05f, 1).Repeat(2), glint.Twinkle());
    }

    /// <summary>The rubber stamp comes down, leaves its mark and lifts away.</summary>
    [Asset(SlotStamp)]
    private static SkeletonData SlotStampRig()
    {
        // The moment of impact, shared by the fall, the turn, the squash, the ripple, the sparks
        // and the event, so they move together if it changes.
        const float Lands = 0.3f;
        var rig = new SkeletonData(Sheet);
        var ring = rig.Add("ring", Sparks + "Ripple").Sized(150).Tinted(Palette.Coral).Hidden();
        var sparks = rig.Add("sparks").Burst(Sparkle, 8, 110, 32, 0.5f);
        var stamp = rig.Add("stamp", "RubberStamp").Sized(170).At(0, -42).Pivot(0.5f, 0.08f);
        // The stamp falls from 130 to 0 by 0.3, rests until 0.5 and rises to 110 by 0.8, fading
        // from 0.6 on. Listeners must use the event name exactly as spelled here.
        return rig.Animate("Intro",
            stamp.MoveY((0, 130), (Lands, 0, Ease.InCubic), (0.5f, 0), (0.8f, 110, Ease.OutQuad)),
            stamp.Rotate((0, -18), (Lands, 0), (0.5f, 0), (0.8f, 12)),
            stamp.Fade((0, 0), (0.12f, 1), (0.6f, 1), (0.8f, 0)),
            (stamp.Squash(0.2f, 0.3f) + ring.Ripple() + sparks).After(Lands),
            Motion.Event("Stapm", Lands));
    }
}
