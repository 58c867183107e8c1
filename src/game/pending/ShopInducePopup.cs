/*
 * Reports false to onClosed before Open returns; onBuyClosed is not invoked.
 */
namespace Ruvo;

public sealed class ShopInducePopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<ShopInducePopup>(_ => []);

    public void Open(ShopCSVData shopitem, bool isType, string desc, Action<bool>? onClosed, Action<bool>? onBuyClosed) =>
        onClosed?.Invoke(false);
}
