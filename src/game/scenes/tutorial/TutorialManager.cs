namespace Ruvo;

/// <summary>Plays the tutorial: starts the phase that is due at a check point, walks through its steps and records it.</summary>
public sealed partial class TutorialManager : DontDestroyOnLoadObject<TutorialManager>
{
    /// <summary>The present for a first song that earned too few tickets.</summary>
    public const int TICKET_TUTORIAL = 10000;

    private const int OpeningPhase = 1, ResultPhase = 3, BuildPhase = 4, ShopPhase = 10, OffersPhase = 11;
    private const int SwapPhase = 12, CollectionPhase = 14;
    private const int GiftedTickets = 3;

    private TutorialDataGroupCSVData? _curPhaseData;
    private TutorialDataCSVData? _curData;
    private bool _isStart, _isTutorialPlay, _isNext;
    private Routine? _tutorialProcess, _endProcess;

    public bool IsTutorialPlay => _isTutorialPlay;

    /// <summary>A phase is playing, or its layer is opening and it is about to.</summary>
    public bool IsStarted => _isStart;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    /// <summary>The running phase, or else the last one; 0 before the first.</summary>
    public int GetCurPhase() => _curPhaseData?.Index ?? 0;

    /// <summary>Starts the first phase that is due at that check point, and answers whether there was one.</summary>
    public bool CheckTutorial(CheckType type)
    {
        // The tower's follow-ups run on the hub, so they may ask after the player has left for a song.
        if (_isStart || (type == CheckType.Lobby && LobbyScene.Current is null) || IsEndTutorial()) return false;

        var due = TutorialDataGroupUtility.GetTutorialInfDataForType(type)
            ?.Find(group => IsVaildData(group) && !IsDone(group.Index) && IsVaildTrigger(group));
        if (due is null) return false;

        Begin(due);
        OpenLayer(DimOf(StepsOf(due).FirstOrDefault()), () => _tutorialProcess = StartRoutine(StartTutorial(due)));
        return true;
    }

    public bool IsEndTutorial() => IsDone(CollectionPhase) && IsDone(SwapPhase);

    public bool IsVaildData(TutorialDataGroupCSVData? group) => group?.TutorialDatas is [not 0, ..];

    public void ForeceAllComplete() => TutorialDataGroupUtility.TutorialGroupTableData?.ForEach(group => MarkDone(group.Index));

    public void SetTicketTutorial() => Player.SetRealTicket(GiftedTickets);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == this) Scenes.Unloaded.Add(OnSceneUnloaded);
    }

    protected override void OnDestroy()
    {
        Scenes.Unloaded.Remove(OnSceneUnloaded);
        base.OnDestroy();
    }

    private static bool IsDone(int phase) => Player.TutorialInfo.GetOrAddTutorialInfo(phase).IsComplete;

    private static void MarkDone(int phase) => Player.TutorialInfo.SetTutorialInfo(phase, isComplete: true);

    private static void Save() => OffLineDataManager.Instance.SaveGameData();

    private static IEnumerable<int> Listed(int[]? indices) => indices?.Where(index => index != 0) ?? [];

    // The tables answer a row that they lack with an empty one.
    private static List<TutorialDataCSVData> StepsOf(TutorialDataGroupCSVData group) =>
    [
        .. Listed(group.TutorialDatas).Select(TutorialDataUtility.GetTutorialInfoDataByIndex)
            .OfType<TutorialDataCSVData>().Where(step => step.Index != 0),
    ];

    private static TutorialDataGroupCSVData? LinkOf(TutorialDataGroupCSVData group) => Listed(group.LinkPhase)
        .Select(TutorialDataGroupUtility.GetTutorialInfoData)
        .FirstOrDefault(link => link is { Index: not 0 } && !IsDone(link.Index));

    /// <summary>Brings in what the lobby has held back until that phase.</summary>
    private static void OpenUpAfter(int phase)
    {
        if (phase == CollectionPhase)
        {
            DataManager.Instance.InitNextLobbyRewardUseTime();
            ADManager.Instance.AddInterstitlaShowCount(ADManager.IAC_TutorialException);
        }

        if (LobbyScene.Current is not { } lobby) return;

        if (phase is ShopPhase or OffersPhase)
        {
            lobby.SetShopInduceSpine();
            lobby.SetNotificationRewardIcon();
        }
        else if (phase == CollectionPhase)
        {
            lobby.CheckMarble();
            lobby.SetLobbyReward();
            TowerItemController.Instance.Tower.ShowGameModeButton();
        }
    }

    private void Begin(TutorialDataGroupCSVData group)
    {
        _curPhaseData = group;
        _isStart = true;
        Init();
        _shield.SetActive(true);
    }

    private IEnumerator StartTutorial(TutorialDataGroupCSVData group)
    {
        CommonTopUIPopup.Instance.SetBlockImg(false);
        _isTutorialPlay = true;
        if (group.Index == OpeningPhase) Player.SetFirstOpenTime(DateText.Today);
        AnalyticsManager.Instance.LogEventWithFirstDay($"Tutorial_Start_Phase_{group.Index:00}");
        if (group.CheckType == (int)CheckType.InGameStart) CommonTopUIPopup.Instance.DisappearTopUI();

        var steps = StepsOf(group);
        foreach (var (place, step) in steps.Index())
        {
            (_isNext, _curData) = (false, step);
            if (step.Save)
            {
                MarkDone(group.Index);
                Save();
            }

            Present(step, next: steps.ElementAtOrDefault(place + 1));
            while (!_isNext) yield return null;
            if (step.End) yield break;
        }

        StartEnd();
    }

    private void StartEnd()
    {
        _endProcess?.Stop();
        _endProcess = StartRoutine(EndTutorial(_curPhaseData!));
    }

    private IEnumerator EndTutorial(TutorialDataGroupCSVData group)
    {
        yield return null;

        _tutorialProcess?.Stop();
        _isTutorialPlay = _isStart = false;
        Record(group);
        if (LinkOf(group) is { } link)
        {
            Begin(link);
            _bgImage.Node.SetActive(true);
            _tutorialProcess = StartRoutine(StartTutorial(link));
            yield break;
        }

        if (group.CheckType == (int)CheckType.Lobby) CommonTopUIPopup.Instance.AppearTopUI(false);
        PutAway();
    }

    private void Record(TutorialDataGroupCSVData group)
    {
        AnalyticsManager.Instance.LogEventWithFirstDay($"Tutorial_End_Phase_{group.Index:00}");
        MarkDone(group.Index);
        OpenUpAfter(group.Index);
        if (IsVaildLinkSave(group))
            foreach (int phase in Listed(group.SavePhases)) MarkDone(phase);

        if (group.Index == TICKET_TUTORIAL) SetTicketTutorial();
        Save();
    }

    private void PutAway()
    {
        Init();
        CloseLayer();
        _shield.SetActive(false);
    }

    // A phase talks about the screen that it began on. Left unfinished, it comes again at its next check point.
    private void OnSceneUnloaded(string _)
    {
        if (!_isStart) return;

        StopAllRoutines();
        _isTutorialPlay = _isStart = false;
        PutAway();
    }
}
