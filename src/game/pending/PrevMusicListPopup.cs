/*
 * Builds an empty popup whose OpenPop returns without effect.
 */
namespace Ruvo;

public sealed class PrevMusicListPopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<PrevMusicListPopup>(_ => []);

    public void OpenPop() { }
}
