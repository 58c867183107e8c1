namespace Ruvo;

/// <summary>The view of an object that the panel shows.</summary>
public enum TowerUIType { None, Making, Swap, Immediate }

/// <summary>
/// The panel under the tower. At rest it shows the way to the tower's next step and plays songs; its views make, finish and
/// swap objects, and open the next floor.
/// </summary>
[PlayDataCallback(LOBBY.PLAY_GAME_USE_GOLD), PlayDataCallback(LOBBY.SUPPORT_REWARD_GOLD)]
[PlayDataCallback(LOBBY.CREATE_TOWER_GET_GOLD), PlayDataCallback(LOBBY.BUY_TICKET), PlayDataCallback(LOBBY.REWARDBOX_OPEN)]
[PlayDataCallback(LOBBY.LOBBY_DOUBLE_BONUS), PlayDataCallback(LOBBY.LOBBY_TICKET_BONUS)]
[PlayDataCallback(LOBBY.CHARGE_GOLD), PlayDataCallback(LOBBY.LUCKYBOX_OPEN)]
[PlayDataCallback(LOBBY.DAILY_REWARD_GOLD), PlayDataCallback(LOBBY.BONUSBOX_OPEN), PlayDataCallback(LOBBY.ROULETTE_STATE_REWARD)]
public sealed partial class TowerUI : PopUpBehaviour, IPlayDataCallbackBase
{
    private const int GameModeTutorial = 14;

    private TowerInteriorInfoCSVData? _data;
    private int _curSelectTowerIndex, _curSelectFloor, _curSelectOrder;
    private TowerUIType _curUiType;
    private EventType _eventType;
    private bool _playBtnOneTimePushCheck;
    private bool _isViewOpen;
    private Routine? _slides;

    /// <summary>What the main button does.</summary>
    public enum EventType { None, Play, TowerCreat, TowerInteriorCreat, End }

    /// <summary>A payment, an ad or a song that it started is under way, and it must not be put out of sight.</summary>
    public bool IsBusy => _playBtnOneTimePushCheck;

    public int CurSelectTowerIndex => _curSelectTowerIndex;
    public int CurSelectFloor => _curSelectFloor;
    public int CurSeleOrder => _curSelectOrder;

    /// <summary>The view that was opened last, whether or not it is still open.</summary>
    public TowerUIType TowerUIType => _curUiType;

    /// <summary>Where a recipe flies to.</summary>
    public Node CollectionTr => LobbyScene.Current?.CollectionTr ?? Node;

    /// <summary>Where a song flies to.</summary>
    public Node MusicListTr => _musiclistTr;

    public bool ValidPlayDataRecvState => true;

    private static PlayerInfoData Player => DataManager.PlayerInfo;
    private static TowerManager Towers => TowerManager.Instance;
    private static TowerItemController View => TowerItemController.Instance!;
    private static bool IsTutorialPlay => TutorialManager.Instance.IsTutorialPlay;
    private bool IsSliding => _progressUI.IsAction || _selectBatchUI.IsAction;

    /// <summary>Brings the panel to rest from wherever it is.</summary>
    /// <param name="isSave">Writes the save file once the resting display has slid in.</param>
    public void Init(bool isSave)
    {
        _selectTowerImg.Sprite = null;
        StopTimers();
        View.AppearTopUI();
        HideViewParts();
        CommonUtility.SetActive(
            [_hideBG, _playListButtonOn, _playListButtonOff, _spotLightBtnObj, _mainCharactor.Node], false);
        ShowTicketAd(false);
        _progressCostObj.SetActive(true);
        _playBtnOneTimePushCheck = _isViewOpen = false;
        RemovePopUpIInterface();
        Towers.IsSwapMode = Towers.IsImmediateMode = Towers.IsBuildTower = false;

        ShowGameModeButton();
        GiveBackGameMode();
        ShowGameMode(Player.CurrGameMode);
        SetCurInteriorData(true, isSave);
    }

    /// <summary>The switch appears once the tutorial has come that far.</summary>
    public void ShowGameModeButton() =>
        _gameModeButton.SetActive(Player.TutorialInfo.GetOrAddTutorialInfo(GameModeTutorial).IsComplete);

    /// <summary>Brings the resting display up to date. An open view is left alone: closing it does the same.</summary>
    public void Refresh(bool isAction)
    {
        if (!_isViewOpen) SetCurInteriorData(isAction, false);
    }

    public void SetProgressUI(bool isAppear)
    {
        if (!isAppear) _progressUI.DisAppearAction();
        else if (!_isViewOpen) _progressUI.AppearAction();
    }

    public void OnClose()
    {
        if (!_playBtnOneTimePushCheck) CloseView();
    }

    public void OnCloseSwap()
    {
        if (_playBtnOneTimePushCheck) return;

        View.SwapEndTowerInteriorItem(_curSelectTowerIndex, _curSelectFloor);
        Init(false);
    }

    public override void ClosePopUp(bool isUnconditional = false)
    {
        if (Towers.IsSwapMode) OnCloseSwap();
        else OnClose();
    }

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);

    public void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        if ((MAJOR)major != MAJOR.LOBBY) return;

        Refresh(false);
        if ((LOBBY)minor is LOBBY.DAILY_REWARD_GOLD or LOBBY.BONUSBOX_OPEN or LOBBY.ROULETTE_STATE_REWARD) MakeWayForTutorial();
    }

    protected override void OnCreate()
    {
        (_oriPos, _oriCharPos) = (_eventBtnRect.AnchoredPosition, _mainCharactor.Node.AnchoredPosition);
        AddPlayDataBaseCallback();
    }

    // The wallet may have changed on another page, with none of the codes above.
    protected override void OnEnable()
    {
        if (_eventType != EventType.None) Refresh(false);
    }

    protected override void OnUpdate() => PopAdResult();

    // The scene leaves the key to these two modes. It has to look first, or it would find the mode over and offer to quit.
    protected override void OnLateUpdate()
    {
        if (Input.WasPressed(Key.Escape) && (Towers.IsSwapMode || Towers.IsImmediateMode) && !IsTutorialPlay) ClosePopUp();
    }

    protected override void OnDestroy()
    {
        _slides?.Stop();
        if (PlayDataManager.HasInstance) RemovePlayDataBaseCallback();
        ClearAdResult();
    }

    private static void MakeWayForTutorial()
    {
        if (IsTutorialPlay || !TutorialManager.Instance.CheckTutorial(CheckType.Lobby)) return;

        GameManager.SceneCtr.GetScene<SceneBase>()?.AllClosePopUp();
        if (LobbyScrollController.Instance is { CurScrollType: LobbyScrollType.Shop } pager)
            pager.OnClickMoveContent(LobbyScrollType.Main, ShopLocationType.RecommendedShop, true, 0.2f);
    }

    private static void EndOverlay() => ObjectCopy.Instance.OrNull()?.DestroyGameObject();

    /// <summary>Sets the guard against double taps, and answers whether it was free.</summary>
    private bool TakeGuard()
    {
        if (_playBtnOneTimePushCheck) return false;
        return _playBtnOneTimePushCheck = true;
    }

    private void ClearGuard() => _playBtnOneTimePushCheck = false;

    private void CloseView()
    {
        EndOverlay();
        if (Towers.IsBuildTower)
        {
            Towers.IsBuildTower = false;
            View.CancelPreviewTower();
        }

        Init(false);
    }

    private void HideViewParts()
    {
        CommonUtility.SetActive(
        [
            _selectTowerGroup, _selectItemGroup, _selectImmediateGroup, _selectFloorGroup, _tooltipGroup, _batchGroup,
            _batchAdGroup, _swapGroup, _towerGroup, _immediateGroup, _batchProgressObj, _floorGroup,
            _clockRt_normal, _clockRt_largy,
        ], false);
        ClearRecipeMark(_progressRecipeImg, _progressRecipeTitle);
        ClearRecipeMark(_batchRecipeImg, _batchRecipeTitle);
    }

    private void SlideToView(Action? arrived = null)
    {
        _isViewOpen = true;
        AddPopUpIInterface();
        StartSlides(SlidingToView(arrived));
    }

    // On the hub, because the pager puts this page to sleep. A display drops a request made while it moves, so each slide waits.
    private void StartSlides(IEnumerator slides)
    {
        _slides?.Stop();
        _slides = CommonUtility.StartCoroutine(slides);
    }

    private IEnumerator SlidingToView(Action? arrived)
    {
        while (IsSliding) yield return null;
        _progressUI.DisAppearAction();
        while (IsSliding) yield return null;
        _selectBatchUI.AppearAction();
        while (IsSliding) yield return null;
        arrived?.Invoke();
    }

    private IEnumerator SlidingToRest(bool isSave)
    {
        while (IsSliding) yield return null;
        _selectBatchUI.DisAppearAction();
        _progressUI.AppearAction(doneCallback: isSave ? Save : null);
    }

    private static void Save() => OffLineDataManager.Instance.SaveGameData();

    private static int Tuning(string key) => KeyValueInfoUtility.GetValue<int>(key);
}
