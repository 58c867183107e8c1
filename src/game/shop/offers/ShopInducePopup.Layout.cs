/*
 * Builds the node tree of the shop offer popup and binds its nodes for Init to fill. The dimming
 * and the popup group are bound apart because the opening and closing tweens take both.
 */
namespace Ruvo;

public sealed partial class ShopInducePopup
{
    /// <summary>
    /// Pictures and texts start empty. Init sets them from the shop row, shows the offline cover
    /// only while there is no network, and shows the price pill only when a follow-up row exists.
    /// </summary>
    public static Node Build() => Kit.Screen<ShopInducePopup>(Depth.Modal + 50, popup =>
    [
        Kit.Dim().Bind(out popup._bg),
        Kit.Popup(620, 950, Kit.Title().Bind(out popup._titleTxt), popup.OnClickClose,
            Kit.Picture((Sprite?)null).Named("OfferPicture").Sized(564, 500).Top(64).Bind(out popup._mainImg),
            Kit.Pill(340, Kit.Label(22, Palette.Cream).Bind(out popup._linkPriceTxt), Surface.PillViolet).Top(512)
                .Named("FollowUp").Bind(out popup._limitedGroup),
            ContentsStrip.Build(104, Palette.Sand).Top(580).Bind(out popup._contents),
            Kit.Paragraph("", 548, 96).Top(694).Bind(out popup._itemDesc),
            Kit.Button(Tone.Amber, popup.OnClickBuy, Kit.Caption(Tone.Amber, size: 38).FillWidth(16).Bind(out popup._priceTxt))
                .Sized(340, 108).Bottom(40),
            Kit.Box(0, 0, Palette.Abyss.WithAlpha(0.85f), 40).Named("Offline").Fill().Blocking().Bind(out popup._offLineBlock)
                .With(Kit.Picture(Glyph.Cloud, 120).Y(50), Kit.Label("SHOP_OFFLINE", 36, Palette.Lilac).Y(-50)))
            .Bind(out popup._uiGroup),
    ]);
}
