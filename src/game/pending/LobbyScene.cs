/*
 * Builds the lobby scene for its asset path and, once started, lifts the fade and sets the distant
 * view scrolling.
 */
namespace Ruvo;

[SceneInfo(SceneType.Lobby, "Lobby")]
public sealed class LobbyScene() : SceneBase("Lobby", SceneType.Lobby)
{
    [Asset("Scenes/Lobby")]
    public static Node Build() => Kit.Scene<LobbyScene>(_ => []);

    protected override void OnStart()
    {
        base.OnStart();
        FadeInOut.Instance.ForceFadeIn();
        StartRoutine(DistantView.Instance.StartAutoScroll());
    }

    /// <summary>
    /// Both box anchors are the scene's own node, so whatever is aimed at either one meets at the
    /// same place.
    /// </summary>
    public Node BonusBoxTr => Node;

    public Node MaterialBoxTr => Node;

    public void CheckBonusBox() { }

    public void CheckMaterialBox() { }

    public void SyncSpineAnimation() { }
}
