/*
 * Reports false to onClosed while Open is still running, without reading the shop item.
 */
namespace Ruvo;

public sealed class CollectionPurchaseInducePopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<CollectionPurchaseInducePopup>(_ => []);

    public void Open(int recipeIndex, ShopCSVData shopitem, Action<bool>? onClosed) => onClosed?.Invoke(false);
}
