/*
 * Builds an empty popup whose Open returns without invoking onClosed.
 */
namespace Ruvo;

public sealed class DailyRewardPopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<DailyRewardPopup>(_ => []);

    public void Open(Action? onClosed) { }
}
