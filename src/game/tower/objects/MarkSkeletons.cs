namespace Ruvo;

/// <summary>The small moving signs over objects.</summary>
internal static class MarkSkeletons
{
    public const string SwapMark = "Skeletons/SwapMark";
    public const string RecipeBadge = "Skeletons/RecipeBadge", RewardBadge = "Skeletons/RewardBadge";

    private const int Beads = 12;

    /// <summary>The skin that shows a recipe of that kind; none for a special object.</summary>
    public static string? RecipeSkin(CollectionType type) => type switch
    {
        CollectionType.Thema => "Theme",
        CollectionType.NoteSkin => "Tile",
        _ => null,
    };

    // The beads light up in the second that a long press takes.
    [Asset(SwapMark)]
    private static SkeletonData Swap()
    {
        var rig = new SkeletonData("Art/Tower/Marks");
        var disc = rig.Add("disc", "SwapDisc");
        var arrows = disc.Add("arrows", "/Art/Kit/Glyphs/Swap").Sized(46).Tinted(Palette.Cream);
        var beads = Enumerable.Range(0, Beads).Select(i => disc.Add($"spoke {i}").Turned(-360f * i / Beads)
            .Add($"bead {i}", "/Art/Kit/Surfaces/Circle").At(0, 38).Sized(11).Tinted(Palette.Amber)).ToList();

        return rig
            .Animate("On",
                disc.PopIn(0.2f).After(0.1f), Motion.Stagger(0.07f, beads.Select(bead => bead.PopIn(0.1f))).After(0.13f))
            .Animate("Idle_On", disc.Pulse(0.06f), arrows.Rotate((0.8f, 0), (1.4f, -180, Ease.OutBack)))
            .Animate("Off", disc.Glow(), Motion.Together(beads.Select(bead => bead.Gone())));
    }

    // An object can have both badges at once, so each leans to its own side.
    [Asset(RecipeBadge)]
    private static SkeletonData Recipe()
    {
        var rig = Badge("Goods/RecipeThema", side: -1).Skins("Theme", "Tile");
        rig.FindBone("icon")!.In("Tile", "Goods/RecipeNoteSkin");
        return rig;
    }

    [Asset(RewardBadge)]
    private static SkeletonData Reward() => Badge("Icons/RewardBox", side: 1);

    private static SkeletonData Badge(string sprite, int side)
    {
        var rig = new SkeletonData("Art/Kit");
        var perch = rig.Add("perch").At(side * 26, -16).Turned(side * -8);
        var glow = perch.Add("glow", "Sparks/Glow").At(0, 30).Sized(116).Tinted(Color.Hex(0xfff2b8));
        var icon = perch.Add("icon", sprite).Sized(62).Pivot(0.5f, 0);
        return rig.Animate("Jump", icon.Bounce(16).After(side < 0 ? 0 : 0.4f), glow.Glow(0.4f, 1.2f));
    }
}
