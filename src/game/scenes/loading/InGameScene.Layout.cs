/*
 * Builds the song scene around one game-mode manager, bound for InGameScene to call.
 */
namespace Ruvo;

public sealed partial class InGameScene
{
    private GameModeManager _gameMode = null!;

    [Asset("Scenes/Ingame")]
    public static Node Build() => Kit.Scene<InGameScene>(scene =>
    [
        GameModeManager.Build(scene.OnClickUnPause).Bind(out scene._gameMode),
    ]);
}
