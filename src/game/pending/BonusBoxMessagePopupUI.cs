/*
 * Answers at once without waiting for the player: Open reports false to the confirm callback, then
 * runs the close callback, both before it returns.
 */
namespace Ruvo;

public enum BoxType { None, BonusBox, MaterialBox, LuckyBox, RewardBox }

public sealed class BonusBoxMessagePopupUI : CommonBehaviour
{
    public static Node Build() => Kit.Make<BonusBoxMessagePopupUI>(_ => []);

    public void Open(int boxCount, BoxType boxType, Action<bool>? onConfrimCallback, Action? onCloseCallback,
        Action? onDoubleCallback, string interiorName)
    {
        onConfrimCallback?.Invoke(false);
        onCloseCallback?.Invoke();
    }

    public void Close() { }
}
