/*
 * Remembers the current lobby page, Main at first. Instance is null until it is set, and
 * OnClickMoveContent leaves CurScrollType as it was.
 */
namespace Ruvo;

public enum LobbyScrollType { None, Main, Shop, Marble, End }

public sealed class LobbyScrollController : Component
{
    public static LobbyScrollController? Instance { get; set; }

    public LobbyScrollType CurScrollType { get; set; } = LobbyScrollType.Main;

    public void OnClickMoveContent(LobbyScrollType scrollType, ShopLocationType shopType, bool isAnimation, float duration) { }
}
