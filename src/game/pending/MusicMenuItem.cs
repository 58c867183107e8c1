/*
 * Builds an empty menu item and names the kinds of tab.
 */
namespace Ruvo;

public sealed class MusicMenuItem : CommonBehaviour
{
    public static Node Build() => Kit.Make<MusicMenuItem>(_ => []);

    public enum TabMenuType { None, Stage, Like, Spcial }

    public void OpenPop() { }
}
