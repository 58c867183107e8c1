/*
 * Builds an empty popup whose Open returns without invoking its callback.
 */
namespace Ruvo;

public sealed class LobbyAdRewardPopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<LobbyAdRewardPopup>(_ => []);

    public void Open(Action? onCloseCallback) { }
}
