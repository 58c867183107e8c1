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

    /// <summary>
    /// Waits until the lobby's entry is over and it takes taps, drags and keys. Whatever opens by itself on the way, such as
    /// a new day's gift, is closed untaken.
    /// </summary>
    public static void SettleInLobby()
    {
        WaitUntil(() => CanReach("OptionsButton") || Greeting() is not null, what: "the lobby");
        for (float waited = 0; Greeting() is not null && waited < Patience; waited += 0.5f)
        {
            Press(Key.Escape);
            Wait(0.5f);
        }

        Reach("OptionsButton");

        static string? Greeting() => Array.Find([nameof(DailyRewardPopup), nameof(ShopInducePopup)], IsVisible);
    }

    private sealed class BareScene() : SceneBase("Lobby", SceneType.Lobby)
    {
        // Reminders would be drawn from whatever a test has left in the tables.
        protected override void OnAppQuit() { }
    }
}
