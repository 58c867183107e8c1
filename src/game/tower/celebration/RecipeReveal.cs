namespace Ruvo;

/// <summary>The animation of a recipe that the player has just won.</summary>
internal static class RecipeReveal
{
    public const string DataName = "Spine_Img_RecipeGet";

    public static Node Build(out Skeleton spine)
    {
        var (dim, ribbon) = (Kit.Dim(), Kit.Ribbon(480, Kit.Title("TOWER_RECIPE_FOUND")).Y(-190));
        spine = new Node("Recipe").Add<Skeleton>().Bind("dim", dim).Bind("ribbon", ribbon);
        return Kit.Group("RecipeGet", dim, spine, ribbon).AtDepth(Depth.Modal).Hidden();
    }

    [Asset($"Spines/SpineLobby/{DataName}_SkeletonData")]
    private static SkeletonData Rig()
    {
        var rig = new SkeletonData("Art/Kit").Skins("default", "Theme", "Tile");
        var rays = rig.Add("rays", "Sparks/Rays").Sized(620).Tinted(Color.Hex(0xffd968, 0.6f));
        var recipe = rig.Add("recipe", "Goods/RecipeNoteSkin").In("Theme", "Goods/RecipeThema").Sized(240);
        var sparks = rig.Add("sparks").Burst("Sparks/Sparkle", 12, 260, 54, 0.8f);
        var ribbon = rig.Add("ribbon");

        // It ends at the size of the icon that takes over and flies to the collection. The title is gone before the dim
        // lifts: faded over a room that is lit again, it would show the room's bubbles through its letters.
        return rig.Animate("Intro",
            Motion.Event("Sound", 0.1f),
            rig.Add("dim").Fade((0, 0.01f), (0.2f, 1), (1.6f, 1), (1.9f, 0.01f)),
            ribbon.PopIn().After(0.25f) + ribbon.FadeOut().After(1.35f),
            rays.PopIn() + rays.Spin(45, 1.9f) + rays.FadeOut().After(1.6f),
            recipe.PopIn(0.45f) + recipe.Wiggle().After(0.6f) + recipe.Scale((1.6f, 1), (1.9f, 0.35f, Ease.InBack)),
            sparks.After(0.2f));
    }
}
