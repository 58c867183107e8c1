/*
 * Builds small skeletons in code for a song's row. Each builder is tied by its Asset attribute to
 * one of the path constants, so a rig is asked for by its constant and the private method is not
 * called directly. Every builder ends in a single animation named "Idle", and whoever shows a rig
 * must match that name and the skin names as plain strings.
 */
namespace Ruvo;

/// <summary>What moves on a song's sleeve.</summary>
internal static class SongRigs
{
    public const string Levels = "Skeletons/Songs/Levels";
    public const string Sparkles = "Skeletons/Songs/Sparkles";
    public const string MissionRosette = "Skeletons/Songs/MissionRosette";

    private const string Sheet = "Art/Songs/Rows";

    [Asset(Levels)]
    private static SkeletonData LevelsRig()
    {
        var rig = new SkeletonData(Sheet);
        float[] phases = [0, 0.55f, 0.2f, 0.75f];
        // The bars stand 14 apart around the middle, at -21, -7, 7 and 21. They share one scale
        // curve, and the phases keep them from rising together. A fifth phase would add a bar at
        // 35 and pull the row off centre.
        return rig.Animate("Idle", phases.Select((phase, i) => rig.Add($"bar {i}", "LevelBar").Sized(9, 46).At(-21 + 14 * i, 0)
            .Tinted(Palette.Amber).ScaleY((0, 0.3f), (0.2f, 1), (0.35f, 0.55f), (0.5f, 0.85f), (0.8f, 0.3f)).Phase(phase)));
    }

    [Asset(Sparkles)]
    private static SkeletonData SparklesRig()
    {
        var rig = new SkeletonData("Art/Kit/Sparks");
        return rig.Animate("Idle",
            rig.Add("high", "Sparkle").Sized(34).At(34, 32).Hidden().Twinkle(),
            rig.Add("low", "Sparkle").Sized(26).At(-36, -28).Hidden().Twinkle().After(0.6f),
            Motion.Hold(2.4f));
    }

    [Asset(MissionRosette)]
    private static SkeletonData MissionRosetteRig()
    {
        var rig = new SkeletonData(Sheet).Skins("LV_1", "LV_2", "LV_3", "LV_S");
        var tails = Dyed(rig.Add("tails", "RosetteTails").At(0, -4).Pivot(0.5f, 1));
        var rosette = Dyed(rig.Add("rosette", "Rosette").Sized(50));
        // LV_1 has no entry here because it keeps the bone's own picture, Rank1.
        var rank = rig.Add("rank", "Rank1").In("LV_2", "Rank2").In("LV_3", "Rank3").In("LV_S", "/Art/Kit/Icons/Dice").Sized(26);
        return rig.Animate("Idle", tails.Sway(8), rosette.Spin(60), rank.Pulse(0.12f));

        static Bone Dyed(Bone bone) =>
            bone.In("LV_1", Palette.Teal).In("LV_2", Palette.Amber).In("LV_3", Palette.Coral).In("LV_S", Color.Hex(0xb79bff));
    }
}
