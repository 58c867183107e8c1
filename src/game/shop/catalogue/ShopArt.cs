namespace Ruvo;

/// <summary>The shop's skeletons and the pictures of its offers.</summary>
internal static class ShopArt
{
    private const string Goods = "Atlas/IconAtlas/Icon_Shop", Sheet = "Art/Shop/Shop", Sparks = "/Art/Kit/Sparks/";
    private const float Loop = 2 * Motions.Bar;

    private static readonly string[] Offers =
        ["Welcome", "Builder", "MasterBuilder", "Crafter", "Challenger", "Encore", "Aurora", "Crystal", "WinterSet"];

    /// <summary>Offer pictures are looked up by language. Ours hold no words, so one drawing answers for them all.</summary>
    [AssetGroup]
    private static IEnumerable<Asset> OfferPictures() =>
        from offer in Offers
        from language in Enum.GetValues<LanguageType>()
        where language != LanguageType.Max
        select Asset.Of($"Textures/ShopPopImg/Offer_{offer}_{language}", () => Assets.Load<Sprite>($"{Goods}/Offer_{offer}")!);

    /// <summary>The goods of a banner slot, afloat in their own light. A skin for each row.</summary>
    [Asset("Skeletons/Shop/Feature")]
    private static SkeletonData Feature()
    {
        var rig = new SkeletonData(Goods).Skins("Welcome", "Vip", "Encore");
        var rays = rig.Add("rays", Sparks + "Rays").Sized(290).Tinted(Color.Hex(0xfff2b8, 0.55f));
        var glow = rig.Add("glow", Sparks + "Glow").Sized(280).Tinted(Color.Hex(0xffd98a, 0.6f)).Additive();
        var goods = rig.Add("goods", "{skin}").Sized(236);
        return rig.Animate("Idle", rays.Spin(30, Loop), glow.Glow(0.6f, Loop), goods.Bob(6).Repeat(2), goods.Sway(2.5f, Loop));
    }

    /// <summary>Glints strewn over a whole banner slot.</summary>
    [Asset("Skeletons/Shop/Twinkle")]
    private static SkeletonData Twinkle()
    {
        var rig = new SkeletonData();
        (float X, float Y)[] places = [(-290, 100), (-80, -90), (290, 116), (-300, -84), (-70, 112), (306, -30)];
        var glints = places.Select((place, i) => rig.Add($"glint {i}", Sparks + "Sparkle").At(place.X, place.Y)
            .Sized(34 + i % 3 * 10).Hidden().Twinkle().After(i * 0.6f));
        return rig.Animate("Idle", [.. glints, Motion.Hold(Loop)]);
    }

    /// <summary>The price tag that singles a row out. Its words are a node bound to the bone "words".</summary>
    [Asset("Skeletons/Shop/Rate")]
    private static SkeletonData Rate()
    {
        var rig = new SkeletonData(Sheet).Skins("Best", "Popular");
        return rig.Animate("Idle", Flutter(rig.Add("tag", "Tag{skin}")), Flutter(rig.Add("words")), Motion.Hold(Loop));

        static Motion Flutter(Bone bone) => bone.Wiggle(7, 0.9f) + bone.Punch(0.1f);
    }
}
