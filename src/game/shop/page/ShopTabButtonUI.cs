/*
 * Builds one tab, gives it a shop location with its emblem and name, and on a tap asks the scroll
 * controller to move to that location.
 */
namespace Ruvo;

/// <summary>A tab that scrolls the shop to its section.</summary>
public sealed class ShopTabButtonUI : CommonBehaviour
{
    private Image _tabImg = null!, _highlightImg = null!;
    private CommonText _nameTxt = null!;

    public ShopLocationType ShopType { get; private set; }

    public static Node Build()
    {
        var tab = new ShopTabButtonUI();
        return Kit.Box(112, 104, Palette.Dusk, 24).Having(tab).Pressable(tab.OnClickTab).With(
            Kit.Box(0, 0, Palette.Violet, 24).Fill().Bind(out tab._highlightImg),
            Kit.Picture(Icon.Star, 58).Top(8).Bind(out tab._tabImg),
            Kit.Label(19, Palette.Cream).FillWidth(6).Bottom(8).Bind(out tab._nameTxt));
    }

    /// <summary>
    /// The location and node name are set before the look is fetched, so a tab without a section
    /// still scrolls to its own type but keeps its earlier picture and words.
    /// </summary>
    public void SetTabItem(ShopLocationType shopType)
    {
        (ShopType, Node.Name) = (shopType, $"{shopType}Tab");
        if (ShopSection.Of(shopType) is not { } section) return;

        _tabImg.Sprite = section.Emblem;
        _nameTxt.Say(section.TitleKey);
    }

    /// <summary>
    /// Fades only the violet layer.
    /// </summary>
    public void SetAlpha(float value) => _highlightImg.Alpha = value;

    public void OnClickTab() => ShopScrollController.Instance?.ShopAutoScroll(ShopType);
}
