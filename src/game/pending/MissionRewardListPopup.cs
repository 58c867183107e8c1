/*
 * Builds an empty popup whose Open returns without using the title.
 */
namespace Ruvo;

public sealed class MissionRewardListPopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<MissionRewardListPopup>(_ => []);

    public void Open(string title) { }
}
