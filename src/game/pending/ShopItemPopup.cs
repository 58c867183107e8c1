/*
 * Builds an empty popup whose Open returns without invoking onComplte.
 */
namespace Ruvo;

public sealed class ShopItemPopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<ShopItemPopup>(_ => []);

    public void Open(int shopIndex, int musicIndex, int collectionIndex, Action<bool>? onComplte) { }
}
