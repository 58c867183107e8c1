/*
 * Assembles the popup's node tree and hands its parts to the two objects that drive it. The popup
 * keeps the backdrop, group, card and scroll, which it animates and resizes; the list controller
 * gets the title, summary, icon, prices and buttons, which it fills from a shop row. The scroll
 * lies beside the card and not inside it, so FitCard has to size both.
 */
namespace Ruvo;

public sealed partial class ShopItemPopup
{
    /// <summary>
    /// The height when the list takes up all of ListRoom. FitCard subtracts what the list leaves
    /// over: with room for 500 and a list of 320, the card shrinks by 180 to 700.
    /// </summary>
    private const float CardHeight = 880;

    // It opens from the collection, the offers and the box prompt, so it lies over them all.
    public static Node Build() => Kit.Screen<ShopItemPopup>(Depth.Modal + 100, popup =>
    {
        // Created before the tree, because the Bind calls below write into its fields. Both price
        // buttons share one place; LoadData shows the one that matches the row's price kind.
        var list = popup._list = new ShopDetailScrollController();
        return
        [
            Kit.Dim().Bind(out popup._bg),
            Kit.Group("Detail",
                Kit.Popup(620, CardHeight, Kit.Title().Bind(out list._titleTxt), popup.Close,
                    Kit.Box(564, 180, Palette.Dusk, 28).Top(66).With(
                        Kit.Glow(180, 0.4f).Left(14).With(Kit.Picture((Sprite?)null, 168).Bind(out list._icon)),
                        Kit.Label(27, Palette.Cream).FillWidth(left: 204, right: 20).FillHeight(16).Bind(out list._summaryTxt)),
                    Kit.Button(Tone.Amber, popup.OnClickBuy,
                            Kit.Caption(Tone.Amber, size: 38).FillWidth(16).Bind(out list._cashPriceTxt))
                        .Named("CashButton").Sized(320, 96).Bottom(30).Bind(out list._cashBtnObj),
                    Kit.Button(Tone.Amber, popup.OnClickBuy,
                            Kit.Amount(GoodsType.Ruby, out list._rubyPriceTxt, Palette.Toffee, 38))
                        .Named("RubyButton").Sized(320, 96).Bottom(30).Bind(out list._rubyBtnObj))
                    .Top(200).Bind(out popup._card),
                Kit.Scroll(new Node("Content")).Named("ContentList").Sized(ShopScrollDetailItem.RowWidth, 0)
                    .Pivoted(0.5f, 1).Top(460).Listing(list, ShopScrollDetailItem.Build(), spacing: 8)
                    .Bind(out popup._scrollMask),
                Kit.Group("Unused", ShopDescriptionUI.Build().Bind(out list._description)).Hidden())
                .Bind(out popup._uiGroup),
        ];
    });
}
