namespace Ruvo;

/// <summary>What all scenes share: their place with the controller, the back key, and leaving for the background.</summary>
public abstract partial class SceneBase(string sceneName, SceneType sceneType) : CommonBehaviour,
    ISceneControllerLoaded, ISceneControllerDestroy, ISceneControllerProgress, ISceneControllerDone
{
    private readonly string _sceneName = sceneName;
    private readonly SceneType _sceneType = sceneType;
    private Routine? _refreshPreferance;
    private bool _sceneDone;

    public virtual bool LoadedDone => true;

    /// <summary>The scene has become the active one.</summary>
    public bool IsSceneDone => _sceneDone;

    protected static float FadeTime => FadeInOut.Instance._fadeDurationTime;

    private static bool IsTutorialPlay => TutorialManager.HasInstance && TutorialManager.Instance.IsTutorialPlay;

    // The talk lies on top from the moment its layer begins to open, and reads on at the key itself.
    private static bool IsTutorialShown => TutorialManager.HasInstance && TutorialManager.Instance.IsStarted;

    // On the shop's page the pager answers the key.
    private static bool IgnoresBackKey =>
        LoadingBlockUtility.IsLoading()
        || SceneLoader.IsBetweenScenes
        || IsTutorialShown
        || (TowerManager.HasInstance && TowerManager.Instance is { IsSwapMode: true } or { IsImmediateMode: true })
        || LobbyScrollController.Instance.OrNull() is { CurScrollType: LobbyScrollType.Shop };

    public virtual void SceneLoaded() { }

    public virtual void SceneDestroy() { }

    public virtual void NextSceneProgress(float progress) { }

    public virtual void SceneDone() => _sceneDone = true;

    /// <summary>What the back key does while no popup is open.</summary>
    public virtual void EscapeInput() => LastSave.AskToQuit();

    public virtual void AddDeviceNetworkStateCallback() =>
        GameManager.NetworkState.StateChangeCallback += DeviceNetworkStateChangeCallback;

    public virtual void RemoveDeviceNetworkStateCallback() =>
        GameManager.NetworkState.StateChangeCallback -= DeviceNetworkStateChangeCallback;

    public virtual void DeviceNetworkStateChangeCallback(NetworkReachability state) =>
        PlayDataManager.Lobby.ChangeNetworkState(state);

    /// <summary>After long enough in the background, starts over from the title so that the ads are loaded anew.</summary>
    public void RefreshAds()
    {
        var ads = ADManager.Instance;
        if (_sceneType is not (SceneType.Lobby or SceneType.Ingame) || ads.IsPlayAD) return;
        if (Time.Real - ads.RefreshAdTime < KeyValueInfoUtility.GetValue<float>("AD_REFRESH_TIME")) return;

        ads.ClearAll();
        ResourceLoad.ReleaseAllAssets();
        HideTopBar();
        AllDisappearAction();
        AllClosePopUp();
        GameInitializeManager.Instance.IsInitProcessSuccess = false;
        SceneLoader.FadeTo(SceneType.Title);
    }

    protected static void HideTopBar() => CommonTopUIPopup.Instance.OrNull()?.DisappearTopUI();

    protected override void OnCreate()
    {
        GameManager.SceneCtr.UseScene(_sceneType);
        GameManager.SceneCtr.AddController(_sceneName, this);
        GameManager.SceneCtr.AddScene(this);
    }

    protected override void OnStart()
    {
        AddDeviceNetworkStateCallback();
        if (_sceneType != SceneType.Lobby || !GameManager.NetworkState.IsOnLine) return;

        StopRoutine(_refreshPreferance);
        _refreshPreferance = StartRoutine(GameInitializeManager.Instance.LoadPreferences());
    }

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape) || IgnoresBackKey) return;

        if (IsOpenPop()) _popUpList[0].ClosePopUp(false);
        else EscapeInput();
    }

    protected override void OnDestroy()
    {
        RemoveDeviceNetworkStateCallback();
        MessageBoxUtility.MessageBoxClear();
        InstanceMessageUtility.InstanceMessageClear();
        ForgetPanels();
        GameManager.SceneCtr.RemoveController(_sceneName, this);
        GameManager.SceneCtr.RemoveScene(this);
        if (SoundManager.HasInstance) SoundManager.Instance.ClearAudioSource(SoundManager.Instance.EffectSoundLoop);
        Tween.KillAll();

        // Both leave a lot of art behind them: the tower's rooms, or a song's theme and skin.
        if (_sceneType is SceneType.Lobby or SceneType.Ingame) Assets.UnloadUnused();
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            NotificationManager.Instance.CancelAllScheduledNotifications();
            Time.Scale = GameManager.Instance.IsPause ? 0 : 1;
            return;
        }

        CloudDataManager.Instance.CheckAuthenticated();

        // Everything else is saved as it happens.
        if (IsTutorialPlay) OffLineDataManager.Instance.SaveGameData();
        UpdatePush();
        ADManager.Instance.RefreshAdTime = (float)Time.Real;
    }

    protected override void OnAppQuit()
    {
        CloudDataManager.Instance.CheckAuthenticated();
        UpdatePush();
    }

    private static void UpdatePush() => ReminderSchedule.Rebuild();
}
