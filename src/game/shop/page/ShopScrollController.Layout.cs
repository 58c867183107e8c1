/*
 * Lays out the shop page around the keeper node passed in and binds the list, tip, bubble and tabs
 * to a new controller. The list fills what the front, tip and tab bar leave: it starts 340 + 44 =
 * 384 from the top and ends 124 above the bottom.
 */
namespace Ruvo;

public sealed partial class ShopScrollController
{
    private const float FrontHeight = 340, TipHeight = 44, BarHeight = 124, Gap = 14;
    /// <summary>
    /// LoadData pairs sections with tabs one to one and stops at the shorter list, so a sixth
    /// section would get neither a tab nor rows.
    /// </summary>
    private const int TabCount = 5;

    public static Node Build(Node keeper)
    {
        // The room below the last section lets its tab bring it to the top like any other.
        var page = new ShopScrollController { _padding = new Edges(0, 90, 0, 2 * Gap) };
        // The cell is built with no height of its own, since rows differ and CellHeightAtIndex
        // reports the height for each.
        var cell = Kit.Make<ShopScrollItem>(_ => []).Sized(ShopItemUI.RowWidth, 0).Pivoted(0.5f, 1);
        return Kit.Group("Shop",
            Kit.Wash(Palette.Night),
            Kit.Scroll(new Node("Content")).Named("ShopList").FillHeight(top: FrontHeight + TipHeight, bottom: BarHeight)
                .Bind(out page._scrollRect).Listing(page, cell, Gap),
            new Node("IdleRows").Bind(out page._idleParent),
            Kit.Picture("Shop/Shop/Front").Top().With(keeper.Sized(0).Bottom().X(-196)),
            Kit.Wash(Color.Hex(0x5b3218)).Named("Tip").High(TipHeight).Top(FrontHeight).With(
                Kit.Wash(Color.Hex(0xb0642f)).High(5).Top(),
                Kit.Label(22, Color.Hex(0xffdca8)).FillWidth(24).Y(-2).Bind(out page._tipTxt)),
            page.Bubble().Pivoted(0, 1).Left(300).Top(146).Scaled(1.45f).Hidden(),
            Kit.Wash(Palette.Abyss).Named("Tabs").High(BarHeight).Bottom().Blocking().With(
                Kit.Row(4, Enumerable.Range(0, TabCount).Select(_ => ShopTabButtonUI.Build().Bind(page._tabs))).Left(14),
                Kit.Button(Tone.Violet, Glyph.Home, page.OnClickLeaveShop).Right(16)));
    }

    private void OnClickLeaveShop() =>
        LobbyScrollController.Instance?.GotoContent(LobbyScrollType.Main, isAnimation: true, LobbyScrollController.MoveTime);
}
