/*
 * Builds an empty dashboard item; opening and closing it have no effect.
 */
namespace Ruvo;

public sealed class TowerDashBoardItem : CommonBehaviour
{
    public static Node Build() => Kit.Make<TowerDashBoardItem>(_ => []);

    public void OpenPop() { }

    public void CloseCustomPopUp(bool isEvent) { }
}
