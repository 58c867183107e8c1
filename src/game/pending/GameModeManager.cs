/*
 * Takes the calls that load, pause and resume a song. LoadGameData finishes on its first step
 * without reading musicIndex, and the others return at once.
 */
namespace Ruvo;

public sealed class GameModeManager : CommonBehaviour
{
    public static Node Build() => Kit.Make<GameModeManager>(_ => []);

    public IEnumerator LoadGameData(int musicIndex)
    {
        yield break;
    }

    public void GuitarGamePause() { }

    public void SetChallengeItemTooltip(Node tr, string tooltip, bool isShow) { }

    public void RefreshChallengeItem() { }

    public void GuitarGameUnPause() { }
}
