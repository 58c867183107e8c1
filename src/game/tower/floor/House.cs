namespace Ruvo;

/// <summary>The measures of the house and the masonry around its rooms.</summary>
internal static class House
{
    public const float FloorHeight = 620;

    /// <summary>
    /// From the bottom of the scrolling content to the lowest room: the panel's share, the street and the porch.
    /// </summary>
    public const float FirstFloor = 600;

    /// <summary>The ledge under a room.</summary>
    public const float Sill = 14;

    /// <summary>As far as the entry scroll overshoots a house of one floor.</summary>
    private const float Headroom = 450;

    /// <summary>What scrolls, with room for one floor.</summary>
    public static Node Content(params IEnumerable<Node> children) =>
        new Node("Content").Sized(Screen.Width, Screen.Height + Headroom).Pivoted(0.5f, 0).Bottom().With(children);

    public static Node FloorParent() => new Node("Floors").Bottom(FirstFloor);

    /// <summary>The street and the porch under the lowest room.</summary>
    public static Node Ground() => Kit.Group("Ground",
        Kit.Wash(Color.Hex(0x2a1b4d)).High(600).Bottom(-324),
        Kit.Picture("Tower/House/Porch").Bottom(FirstFloor - 272),
        Kit.Picture("Tower/House/Street").Bottom(274),
        Lamp(-310),
        Lamp(310));

    /// <summary>
    /// The walls and the cornice of one floor. They are separate pieces so that nothing is drawn over the room.
    /// </summary>
    public static IEnumerable<Node> Frame() =>
    [
        Kit.Picture("Tower/House/Pilaster").At(-236, 280),
        Kit.Picture("Tower/House/Pilaster").At(236, 280).Set<Image>(wall => wall.FlipX = true),
        Kit.Picture("Tower/House/Sill").Y(-Sill / 2),
        Kit.Picture("Tower/House/Cornice").Y(580),
    ];

    /// <summary>The medal of a finished floor, around its room's emblem.</summary>
    public static SkeletonData CompleteSign(string emblem)
    {
        var rig = new SkeletonData("Art/Tower/House");
        var glow = rig.Add("glow", "/Art/Kit/Sparks/Glow").Sized(170).Tinted(Color.Hex(0xffe08a, 0.8f));
        var left = rig.Add("left laurel", "Laurel").At(26, -4).Pivot(0, 0.5f);
        var right = rig.Add("right laurel", "Laurel").At(-26, -4).Pivot(0, 0.5f).Scaled(-1, 1);
        var medal = rig.Add("medal", "Medal");
        medal.Add("emblem", emblem).Sized(50);
        var glint = medal.Add("glint", "/Art/Kit/Sparks/Sparkle").At(24, 24).Sized(34).Hidden();

        var landing = Motion.Together(
            Motion.Event("Sound"), left.PopIn(), right.PopIn(), glow.PopIn(),
            rig.Add("burst").Burst("/Art/Kit/Icons/Star", 10, 150));
        return rig
            .Animate("Intro", medal.Stamp(0.6f), landing.After(0.3f))
            .Animate("Idle", glow.Glow(0.5f, 4), glint.Twinkle().After(1), left.Sway(2, 4), right.Sway(-2, 4));
    }

    private static Node Lamp(float x) =>
        Kit.Picture("Tower/House/StreetLamp").X(x).Bottom(316).With(Kit.Glow(150, 0.5f).Y(68));
}
