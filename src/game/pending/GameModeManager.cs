namespace Ruvo;

public sealed class GameModeManager : CommonBehaviour
{
    public static Node Build() => Kit.Make<GameModeManager>(_ => []);

    public IEnumerator LoadGameData(int musicIndex)
    {
        yield break;
    }

    public void GuitarGamePause() { }

    public void GuitarGameUnPause() { }
}
