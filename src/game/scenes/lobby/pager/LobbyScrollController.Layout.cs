/*
 * Builds the lobby's strip of three pages round the tower node it is handed, and wires the parts
 * into one controller. Each page has a scroll view of its own, whose drags the controller hears,
 * inside an outer one whose position the controller moves itself. The controller is created first,
 * because the calls after it bind its fields.
 */
namespace Ruvo;

public sealed partial class LobbyScrollController
{
    public static Node Build(Node tower)
    {
        var pager = new LobbyScrollController { _isVertical = false };
        var keeper = Skeleton.Create("Skeletons/ShopKeeper", loop: "Idle").Node.Bind(out pager._NpcSpine);
        var shop = ShopScrollController.Build(keeper).Bind(out pager._shopScrollController);
        var board = Still(Kit.Group("Board", MarbleMissionController.Build().Bind(out pager._marbleController)));
        // The tower must stay first, because `TowerPage` reads index 0. Where a page stands comes
        // from its place alone: -1 * 720 puts the shop at x = -720.
        pager._scrollItemList =
        [
            pager.Page(LobbyScrollType.Main, tower.Bind(out pager._towerScrollController), place: 0),
            pager.Page(LobbyScrollType.Shop, shop, place: -1),
            pager.Page(LobbyScrollType.Marble, board, place: 1),
        ];

        var strip = Kit.Group("Pages", pager._scrollItemList.Select(page => page.UIGroup)).Wide(3 * pager._baseWidth);
        return Still(strip).Named("Pager").Bind(out pager._scrollRect).Having(pager);
    }

    /// <summary>A scroll view that hears of drags and leaves the moving to the pager.</summary>
    private static Node Still(Node content) => Kit.Blocker().Named("Scroll").With(content)
        .Having(new CommonScrollRect { Content = content, Vertical = false, WheelStep = 0 });

    private LobbyScrollItemInfo Page(LobbyScrollType type, Node content, int place) => new(
        type,
        Kit.Group($"{type}Page", content).Wide(_baseWidth).X(place * _baseWidth).Clipped().Bind(out CommonScrollRect view),
        view);
}
