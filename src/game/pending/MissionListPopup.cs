/*
 * Builds an empty popup; Open and SelectTab return without effect.
 */
namespace Ruvo;

public sealed class MissionListPopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<MissionListPopup>(_ => []);

    public void Open() { }

    public void SelectTab(MissionOpenType type) { }
}
