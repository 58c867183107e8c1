namespace Ruvo;

/// <summary>Runs the start-up steps behind the title's gauge: tables, save, sounds, tower, pools and services.</summary>
public sealed partial class GameInitializeManager : PersistentManager<GameInitializeManager>
{
    private const float GI_TIMEOUT = 30;
    private const float RequestAdsDelay = 3;

    private Routine? _InitProcess, _ProgressGauge;
    private bool _checkLoadCSVData, _checkTowerManagerInit;
    private float _currentRequestAdsDelay;

    public event Action? OnLoadingStart;

    /// <summary>Screens that return to the title clear this, so that the steps run again.</summary>
    public bool IsInitProcessSuccess { get; set; }

    public bool IsPreferanceDataLoad { get; set; }

    /// <summary>There was no save, so a new player was made.</summary>
    public bool IsNewData { get; set; }

    public bool InitOnlineState { get; private set; }

    public bool IsAddressInitialized { get; set; }

    public bool DownloadDone { get; private set; }

    public void Init()
    {
        IsInitProcessSuccess = IsPreferanceDataLoad = IsNewData = false;
        _checkTowerManagerInit = _checkShopInduceInit = _checkPreviewInit = _checkNoteSkillInit = false;
        SetProgressGauge(ProgressStep.PS_NONE);
    }

    public void StartInitialize()
    {
        Init();
        StopInitialize();
        _InitProcess = StartRoutine(RunSteps());
        _ProgressGauge = StartRoutine(CreepGauge());
    }

    public void StopInitialize()
    {
        CommonUtility.StopCoroutineAndInitialize(ref _InitProcess);
        CommonUtility.StopCoroutineAndInitialize(ref _ProgressGauge);
    }

    public void ErrorMsgProcess() => QuitWith(LanguageUtility.GetDescription("OFFLINE_MSG_02"));

    /// <summary>Waits for the condition, and tells <paramref name="onResult"/> whether the time ran out first.</summary>
    public IEnumerator CheckTimeout(Func<bool> condition, Action<bool> onResult, float timeout)
    {
        float elapsed = 0;
        while (!condition() && (elapsed += Time.UnscaledDelta) < timeout) yield return null;
        onResult(elapsed >= timeout);
    }

    /// <summary>Reads the built-in switches unless they are loaded. The game goes on without them if that fails.</summary>
    public IEnumerator LoadPreferences()
    {
        if (IsPreferanceDataLoad) yield break;

        yield return PreferenceDataUtility.PreferenceDataLoad(
            isResource: true, _ => IsPreferanceDataLoad = false, () => IsPreferanceDataLoad = true);
    }

    private IEnumerator RunSteps()
    {
        OnLoadingStart?.Invoke();
        InitOnlineState = GameManager.NetworkState.IsOnLine;
        NotificationManager.Instance.CancelAllScheduledNotifications();
        yield return LoadPreferences();

        yield return Guarded(LoadTables, () => _checkLoadCSVData);
        LoadPlayer();
        SetProgressGauge(ProgressStep.PS_DOWNLOAD);
        yield return DownLoadSizeCheck();

        SoundManager.Instance.LoadDefaultSound();
        ADManager.Instance.Init();
        DataManager.Instance.Init();
        DataManager.Instance.LoadScrollPos();
        NotificationInfoUtility.InitTimeData();
        yield return Guarded(() => TowerManager.Instance.Initialize(() => _checkTowerManagerInit = true),
            () => _checkTowerManagerInit);

        UIManager.Instance.Init();
        yield return FxEffectManager.Instance.Initialize();
        yield return ShopInfoUtility.LoadShopAtlas();

        SetProgressGauge(ProgressStep.PS_DATELOAD);
        if (InitOnlineState) yield return ConnectServices();
        SetProgressGauge(ProgressStep.PS_NETWORK);
        yield return null;
        IsInitProcessSuccess = true;
    }

    private void LoadTables()
    {
        CSVDataManager.Instance.LoadSyncCSVData();
        _checkLoadCSVData = true;
    }

    private void LoadPlayer()
    {
        IsNewData = OffLineDataManager.Instance.LoadAndMigrate();
        LastSave.Recall();
        GlobalValueUtility.AutoSaveCheckPrevTotlaStarCount = DataManager.PlayerInfo.TotalStarCount;
    }

    private IEnumerator ConnectServices()
    {
        if (!CloudDataManager.Instance.IsInit) CloudDataManager.Instance.Init(true, null);

        for (_currentRequestAdsDelay = RequestAdsDelay; !ADManager.Instance.IsReadyAD; _currentRequestAdsDelay -= Time.Delta)
        {
            if (_currentRequestAdsDelay <= 0) yield break;
            yield return null;
        }

        ADManager.Instance.RequestAll();
    }

    /// <summary>
    /// Starts work that the game cannot do without. If it never ends, the steps stop here and the player is told.
    /// </summary>
    private IEnumerator Guarded(Action start, Func<bool> isDone)
    {
        Faults.Guard(start);
        yield return CheckTimeout(isDone, timedOut => { if (timedOut) ErrorMsgProcess(); }, GI_TIMEOUT);
        yield return null;
    }

    private void QuitWith(string message, Action? confirm = null)
    {
        StopInitialize();
        MessageBoxUtility.MessageBoxConfirm(message, confirm ?? App.Quit, App.Quit);
    }
}
