namespace Ruvo;

/// <summary>How a section of the shop looks on its tab and in its title.</summary>
internal sealed record ShopSection(string TitleKey, Sprite? Emblem, Color Outline)
{
    public static ShopSection? Of(ShopLocationType type) => type switch
    {
        ShopLocationType.RecommendedShop => new("SHOP_SUBTITLE_RECOMMENDED", Art.Of(Icon.Star), Color.Hex(0x5a45c4)),
        ShopLocationType.SpecialShop => new("SHOP_SUBTITLE_SPECAIL", Art.Of(GoodsType.GoldKey), Color.Hex(0x0c7d70)),
        ShopLocationType.RubyShop => new("SHOP_SUBTITLE_RUBY", Art.Of(GoodsType.Ruby), Color.Hex(0xb3123f)),
        ShopLocationType.GoldShop => new("SHOP_SUBTITLE_GOLD", Art.Of(GoodsType.Gold), Color.Hex(0xa3590a)),
        ShopLocationType.PackageShop => new("SHOP_SUBTITLE_PACKAGE", Art.Of(GoodsType.BonusBox), Color.Hex(0xb53438)),
        _ => null,
    };
}
