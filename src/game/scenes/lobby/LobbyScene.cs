using System.Collections;

namespace Ruvo;

/// <summary>The hub between songs: the tower, the buttons around it and the popups they open.</summary>
[SceneInfo(SceneType.Lobby, "Lobby")]
public sealed partial class LobbyScene() : SceneBase("Lobby", SceneType.Lobby)
{
    private const int ShopPhase = 10;
    private const int OffersPhase = 11;
    private const int ChallengePhase = 14;
    private const float SettleTime = 0.25f;

    private Canvas _defaultCanvas = null!;
    private TowerItemController _towerController = null!;
    private LobbyScrollController _lobbyScrollController = null!;
    private Node _editBtnGroup = null!;

    private bool _pause;

    /// <summary>Set by the tap that starts a flow and cleared on every way out of it, so that a second tap starts none.</summary>
    private bool _oneTimeCheck;

    /// <summary>Null outside the lobby.</summary>
    public static LobbyScene? Current => GameManager.SceneCtr?.GetScene<LobbyScene>();

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    private static bool IsBackFromSong => GameManager.SceneCtr.PrevGeneralScene == SceneType.Ingame;

    private static bool IsTutorialPlaying => TutorialManager.HasInstance && TutorialManager.Instance.IsStarted;

    /// <summary>What lies over the tower closes first, then a page beside it returns to the tower; only then may the player quit.</summary>
    public override void EscapeInput()
    {
        if (_PlayServiceMenuOpenState != PlayServiceActiveState.Disable) DisablePlayServiceMenu();
        else if (_tooltipGroup.ActiveSelf) OnClickCloseVipInfo();
        else if (!_lobbyScrollController.TakeBackKey()) base.EscapeInput();
    }

    protected override void OnStart()
    {
        base.OnStart();
        AddPlayDataBaseCallback();
        ReleaseGuard();
        _editBtnGroup.SetActive(false);
        StartRoutine(StartScene());
    }

    protected override void OnUpdate()
    {
        if (_adResultQueue.PopAdResult() is { } result) HandleAdResult(result);
        base.OnUpdate();
    }

    protected override void OnAppPause(bool pause)
    {
        if (_pause && !pause)
        {
            _towerController.RefreshTowers();
            SetTicketBoostIcon();
            SetAngelWingIcon();

            // A reminder calls the player back for this very button.
            SetNotificationRewardIcon();
        }

        _pause = pause;
        base.OnAppPause(pause);
    }

    protected override void OnDestroy()
    {
        RemovePlayDataBaseCallback();
        _roulettePopInstance.OrNull()?.Node.Destroy();
        _adResultQueue.ClearAdResult();
        base.OnDestroy();
    }

    private static bool HasFinished(int tutorialPhase) => Player.TutorialInfo.IsTutorialPhaseComplete(tutorialPhase);

    private IEnumerator StartScene()
    {
        if (IsBackFromSong) FXSound.Default_BGM.Play(volume: 1, loop: true);
        else DistantView.Instance.OpenLogo();

        CreatePopups();
        SetUpButtons();
        CommonTopUIPopup.Instance.SetBlockImg(true);
        yield return _towerController.LoadSAsyncTowerData(OnFloorsBuilt, CheckLobbyTutorial);

        if (!IsBackFromSong) FadeInOut.Instance.ForceFadeIn();
        if (UIManager.Instance.IsVaildReservePop()) yield return ReopenReservedPopups();

        // While the daily reward waits, the shop's offer follows that popup instead.
        if (!Player.IsVaildDailyRewardUse) CheckShopInducePop();
        yield return Wait.Seconds(FadeTime);

        SyncSpineAnimation();
        yield return Wait.Seconds(SettleTime);

        CommonTopUIPopup.Instance.SetBlockImg(false);
        CheckDailyReward();
        SetLobbyReward();
        RequestInterstitialAD();
    }

    private void SetUpButtons()
    {
        CheckFreeRoulette();
        SetRouletteIcon();
        SetFreeRubyIcon();
        CheckShareNotice();
        SetCollectionNotice();
        SetTicketBoostIcon();
        SetAngelWingIcon();
        SetNotificationRewardIcon();
        CheckDahshBoardNotice();
        CheckLuckBox();
        CheckVip();
        CheckGoldBonus();
        SetPlayServiceUI(GameServicePlatForm.PlayService);
    }

    private void OnFloorsBuilt()
    {
        MissionManager.Instance.Init();
        CheckMission();
        CheckBoxes();
        SetSecretMusicNotice();
        SetShopInduceSpine();
        CheckMarble();
        if (IsBackFromSong) FadeInOut.Instance.FadeIn();
    }

    private static void CheckLobbyTutorial()
    {
        if (TutorialManager.HasInstance) TutorialManager.Instance.CheckTutorial(CheckType.Lobby);
    }

    /// <summary>False while another flow holds the guard.</summary>
    private bool TakeGuard()
    {
        if (_oneTimeCheck) return false;
        _oneTimeCheck = true;
        return true;
    }

    private void ReleaseGuard() => _oneTimeCheck = false;
}
