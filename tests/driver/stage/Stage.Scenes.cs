namespace Ruvo.Driver;

public static partial class Stage
{
    /// <summary>Null until the first scene has opened.</summary>
    public static SceneBase? Scene => GameManager.SceneCtr?.GetScene<SceneBase>();

    /// <summary>
    /// Opens an empty scene that passes for the lobby, so that popups, message boxes, toasts, the lock and Escape all work. It
    /// takes no frame, and does nothing when a scene is open.
    /// </summary>
    public static void OpenBareScene()
    {
        _ = GameManager.Instance;
        if (Scenes.ActiveName != "") return;

        Kit.Scene<BareScene>(_ => [Kit.Fixtures()]).Spawn().Parent!.Name = "Lobby";
        GameManager.SceneCtr.StartFromActiveScene();
        FadeInOut.Instance.ForceFadeIn();
    }

    /// <summary>From the launch to the lobby's first frame, giving consent if it is asked for.</summary>
    public static void EnterLobby()
    {
        WaitUntil(() => Scenes.ActiveName == "Title", what: "the title");
        if (!OptionDataManager.Instance.CheckPolicy) Tap("PublisherPolicyUI/Privacy");
        WaitUntil(() => Scenes.ActiveName == "Lobby", what: "the lobby");
    }

    private sealed class BareScene() : SceneBase("Lobby", SceneType.Lobby)
    {
        // Reminders would be drawn from whatever a test has left in the tables.
        protected override void OnAppQuit() { }
    }
}
