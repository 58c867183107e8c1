/*
 * Gives the title key, emblem and accent colour for a location of the shop, looked up by a switch
 * that builds a new record on each call.
 */
namespace Ruvo;

/// <summary>How a section of the shop looks on its tab and in its title.</summary>
internal sealed record ShopSection(string TitleKey, Sprite? Emblem, Color Accent)
{
    /// <summary>
    /// Null means the location has no look here, so a caller has to cope with that, as the tab does
    /// by returning early.
    /// </summary>
    public static ShopSection? Of(ShopLocationType type) => type switch
    {
        ShopLocationType.RecommendedShop => new("SHOP_SUBTITLE_RECOMMENDED", Art.Of(Icon.Star), Palette.Violet),
        ShopLocationType.SpecialShop => new("SHOP_SUBTITLE_SPECAIL", Art.Of(GoodsType.GoldKey), Palette.Teal),
        ShopLocationType.RubyShop => new("SHOP_SUBTITLE_RUBY", Art.Of(GoodsType.Ruby), Color.Hex(0xff4f7b)),
        ShopLocationType.GoldShop => new("SHOP_SUBTITLE_GOLD", Art.Of(GoodsType.Gold), Palette.Amber),
        ShopLocationType.PackageShop => new("SHOP_SUBTITLE_PACKAGE", Art.Of(GoodsType.BonusBox), Palette.Coral),
        _ => null,
    };
}
