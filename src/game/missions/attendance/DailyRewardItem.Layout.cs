/*
 * Builds the node tree of one calendar leaf and the two skeletons it plays. Build creates the
 * parts and binds them to the fields that the rest of DailyRewardItem updates, so it must run
 * before those methods. The rig constants tie each Skeleton.Create call to the method that
 * supplies its data, and the clip names "Intro" and "Idle" must match the names used to play them.
 */
namespace Ruvo;

public sealed partial class DailyRewardItem
{
    public const float Height = 176;

    private const string StampRig = "Skeletons/Daily/Stamp", TodayRig = "Skeletons/Daily/Today";
    /// <summary>
    /// The rigs here name no folder, so their parts give full paths, with /Art/ put before Stamp;
    /// Kit.Picture takes Stamp without it.
    /// </summary>
    private const string Stamp = "Rewards/Daily/Stamp", Sparks = "/Art/Kit/Sparks/";
    /// <summary>
    /// Shared by the still stamp and the animated one, so that both rest at the same angle.
    /// </summary>
    private const float StampTilt = 12;

    /// <summary>A leaf of the calendar. A wide one has its amount beside its picture.</summary>
    public static Node Build(float width)
    {
        // The limit is 352: the board's ordinary leaves of 184 are narrow and its last, 584
        // across, is wide.
        bool isWide = width > 2 * Height;
        // The still stamp and the skeleton both use this place and scale; giving them different
        // ones would make the mark jump when one replaces the other.
        var (stampX, stampY, stampScale) = isWide ? (210, -16, 1) : (46, 6, 0.68f);
        return Kit.Picture("Rewards/Daily/AmberLeaf").Sized(width, Height).RunBy<DailyRewardItem>(cell =>
        [
            Kit.Group("Today",
                Kit.Rim(Palette.Teal, 30).Fill(-6),
                Skeleton.Create(TodayRig, loop: "Idle").Node.X(isWide ? -70 : 0)).Bind(out cell._todayRewardObj),
            Kit.Label(24, Palette.Ink, FontWeight.Black).Named("Day").FillWidth(16).Top(5).Bind(out cell._orderTxt),
            Kit.Picture(GoodsType.Gold, isWide ? 112 : 78).At(isWide ? -70 : 0, isWide ? -16 : 2).Bind(out cell._rewardImg),
            Kit.Number(isWide ? 56 : 30, Palette.Ink).Wide(150).At(isWide ? 70 : 0, isWide ? -16 : -56)
                .Bind(out cell._rewardCount),
            Kit.Box(0, 0, Palette.Cream.WithAlpha(0.55f), 26).Named("Taken").Fill().Bind(out cell._getStateObject)
                .With(Kit.Picture(Stamp).At(stampX, stampY).Scaled(stampScale).Turned(StampTilt)),
            Skeleton.Create(StampRig).Node.At(stampX, stampY).Scaled(stampScale)
                .Bind(out cell._checkSpine).Bind(out cell._spineObj),
        ]).Set<DailyRewardItem>(cell => cell._rewardBgImg = cell.Get<Image>()!);
    }

    [Asset(StampRig)]
    private static SkeletonData StampSkeleton()
    {
        // The ripple, the star burst and the sound event share this moment, halfway through the
        // 0.5 seconds passed to Stamp, so they must move together.
        const float Impact = 0.25f;
        var rig = new SkeletonData();
        var ripple = rig.Add("ripple", Sparks + "Ripple").Sized(150).Tinted(Palette.Teal).Hidden();
        var stamp = rig.Add("stamp", $"/Art/{Stamp}").Turned(StampTilt);
        return rig.Animate("Intro",
            stamp.Stamp(2 * Impact),
            (ripple.Ripple() + rig.Root.Burst("/Art/Kit/Icons/Star", seconds: 0.5f)).After(Impact),
            Motion.Event("Sound", Impact));
    }

    /// <summary>
    /// The right sparkle is delayed by 1 so that the two do not twinkle in step.
    /// </summary>
    [Asset(TodayRig)]
    private static SkeletonData TodaySkeleton()
    {
        var rig = new SkeletonData();
        return rig.Animate("Idle",
            rig.Add("rays", Sparks + "Rays").Sized(170).At(0, -6).Spin(60),
            rig.Add("glow", Sparks + "Glow").Sized(150).At(0, -6).Pulse(0.2f),
            rig.Add("left", Sparks + "Sparkle").At(-56, 20).Sized(34).Tinted(Palette.Amber).Hidden().Twinkle(),
            rig.Add("right", Sparks + "Sparkle").At(58, -16).Sized(28).Tinted(Palette.Amber).Hidden().Twinkle().After(1));
    }
}
