/*
 * Runs the popup from opening to closing and decides when a spin may start. OpenPop resets
 * everything with both buttons locked, and OnOpened unlocks them once the opening tween is done. A
 * press on the start button then leads straight to StartSpin for the free spin, or to an ad whose
 * result passes through _adResultQueue to OnUpdate, which starts the spin. The flags _isValidStart
 * and _isValidClose are shared with the spinning code, which locks them for a spin and unlocks
 * them at its result. A prize still owed is paid on closing, quitting or destruction.
 */
namespace Ruvo;

/// <summary>The lobby's prize wheel: one free spin a day, then a spin for each ad with a wait after it.</summary>
public sealed partial class RoulettePopup : PopUpBehaviour, IPlayDataCallbackBase
{
    /// <summary>
    /// Build carries this path in its Asset attribute and CreatePopup loads by it, so the two stay
    /// in step through this constant.
    /// </summary>
    public const string RESOURCES_PATH = "Prefabs/UI/RoulettePopup";

    private const float SecondLightDelay = 0.2f;

    private readonly float _bgAlphaMaxValue = 0.8f;
    private readonly List<RouletteButtonInfo> _buttonInfos = [];
    private readonly List<Skeleton> _twinkleSpines = [];
    private readonly AdResultQueue _adResultQueue = new();

    private Image _bgImage = null!, _closeBtnImage = null!, _rewardBG = null!;
    private Node objMainUIGroup = null!, _rewardGroupObj = null!;
    private Skeleton _redBtnSpines = null!;

    private OpenType _openType;
    private RouletteButtonType _curBtnState;
    /// <summary>
    /// _isUseFreeRoulette is copied from the player in OpenPop. GrantPrize goes by this copy to
    /// tell the free spin, which it marks as used, from an ad spin, which sets the next waiting
    /// time.
    /// </summary>
    private bool _isValidClose, _isValidStart, _isUseFreeRoulette;
    private Routine? _countdown;
    private Tween? _popTween, _closeReveal;

    /// <summary>What the start button offers.</summary>
    public enum RouletteButtonType { None, RB_Free, RB_AD, RB_Wait }

    /// <summary>Where the wheel was opened from.</summary>
    public enum OpenType { None, LobbyHome, IngameResult }

    public bool ValidPlayDataRecvState => true;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    public static RoulettePopup? CreatePopup() => ResourceLoad.Load<Template>(RESOURCES_PATH)?.Spawn<RoulettePopup>();

    public void OpenPop(OpenType openType)
    {
        _openType = openType;
        _isValidClose = _isValidStart = false;
        _isUseFreeRoulette = Player.IsUseFreeRoulette;
        // A closing tween may still be running; left alive, its OnClosed would hide the popup that
        // has just been reopened.
        _popTween?.Kill();
        ShowCloseButton(false);
        ResetWheel();
        ResetPrizeDisplay();

        AddPopUpIInterface();
        AddPlayDataBaseCallback();
        // Must come before SetStartButton, which starts the countdown only on an active node.
        Node.SetActive(true);
        CommonTopUIPopup.Instance.DisappearTopUI();
        SetStartButton();
        _popTween = TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, OnOpened);
        AnalyticsManager.Instance.LogEvent("Roulet_Spin", ("Location", openType.ToString()));
    }

    public void Close()
    {
        if (!_isValidClose) return;

        // A prize in the air moves its counter itself, and is paid now because a closed popup would not hear of a quit.
        bool isPrizeFlying = _prize is not null;
        // Clears _prize, which is why isPrizeFlying is read first. When the flying animation later
        // calls PayPrize itself, it finds nothing owed and does not pay twice. Without a prize
        // this call changes no goods.
        PayPrize();
        _isValidClose = _isValidStart = false;
        RemovePopUpIInterface();
        RemovePlayDataBaseCallback();
        CommonTopUIPopup.Instance.AppearTopUI(!isPrizeFlying);
        _popTween = TweenAnimationUtility.ClosePopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, OnClosed);
    }

    /// <summary>
    /// The argument has no effect: this call is refused during a spin just as a click is.
    /// </summary>
    public override void ClosePopUp(bool isUnconditional = false) => Close();

    public void OnClickClose() => Close();

    public void OnClickRouletteStart()
    {
        // RefusesOffline comes last because it opens a message box, which should not appear for a
        // press that is ignored anyway.
        if (!Player.IsValidRouletUse || !_isValidStart || RefusesOffline()) return;

        var ads = ADManager.Instance;
        if (!Player.IsUseFreeRoulette)
            StartSpin();
        else if (ads.IsValidAd(AdFormat.REWARDED_VIDEO))
            ads.ShowAd(AdFormat.REWARDED_VIDEO, RewardAdType.Roulette, null, OnAdClosed, _ => ShowAdError());
        else
            ShowAdError();
    }

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);

    /// <summary>The wheel declares no codes, so none arrives.</summary>
    public void PlayDataResultCallback(ushort major, ushort minor, short result) { }

    protected override void OnUpdate()
    {
        if (_isRouletteStart) Turn();
        // Takes one result per frame; one that is unrewarded or belongs to another kind of ad is
        // dropped.
        if (_adResultQueue.PopAdResult() is { _rewardResult: true, _adType: RewardAdType.Roulette }) StartSpin();
    }

    /// <summary>
    /// The prize is owed from the moment a spin starts, so quitting while the wheel still turns
    /// pays it too. GrantPrize empties _prize, so OnDestroy afterwards adds nothing.
    /// </summary>
    protected override void OnAppQuit() => GrantPrize();

    protected override void OnDestroy()
    {
        GrantPrize();
        RemovePlayDataBaseCallback();
        _adResultQueue.ClearAdResult();
    }

    private static void ShowAdError() => ADManager.Instance.ShowErrorMsg(AdFormat.REWARDED_VIDEO);

    private static bool RefusesOffline()
    {
        if (GameManager.NetworkState.IsOnLine) return false;

        MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("OFFLINE_MSG_02"));
        return true;
    }

    private void OnAdClosed(bool isRewarded, RewardAdType adType)
    {
        if (!isRewarded) return;

        // The spin is paid for, though it only starts in the next frame.
        LockForSpin();
        _adResultQueue.PushAdResult(isRewarded, adType);
    }

    private void OnOpened()
    {
        _isValidStart = true;
        SetCloseButton();
        foreach (var (i, lights) in _twinkleSpines.Index())
            Invoke(() => SpineUtility.SetAnimation(lights, 0, "Idle", loop: true), i * SecondLightDelay);
    }

    private void OnClosed()
    {
        Node.SetActive(false);
        LeaveResultScreen();
    }

    /// <summary>
    /// Reached after a payment and again after closing. The IsBetweenScenes check keeps the second
    /// call from starting another fade.
    /// </summary>
    private void LeaveResultScreen()
    {
        if (_openType == OpenType.IngameResult && !SceneLoader.IsBetweenScenes) SceneLoader.FadeTo(SceneType.Lobby);
    }

    private void SetStartButton()
    {
        bool canSpin = Player.IsValidRouletUse;
        // The wait outranks the other two states: a player who may not spin sees RB_Wait whether
        // or not the free spin is used.
        _curBtnState = !canSpin ? RouletteButtonType.RB_Wait
            : _isUseFreeRoulette ? RouletteButtonType.RB_AD
            : RouletteButtonType.RB_Free;
        _buttonInfos.ForEach(entry => entry._buttonObj.SetActive(entry._buttonType == _curBtnState));
        SpineUtility.SetAnimation(_redBtnSpines, 0, canSpin ? "Idle" : "Timer", loop: canSpin);

        // Stopped first so that two countdowns never write to the same label.
        _countdown?.Stop();
        if (!canSpin && Node.IsActive && _buttonInfos.Find(entry => entry._buttonType == _curBtnState) is { } waiting)
            _countdown = StartRoutine(CountDown(waiting._buttonText));
    }

    private IEnumerator CountDown(CommonText label)
    {
        while (!Player.IsValidRouletUse)
        {
            var left = Player.NextRouletUseRemaindTime;
            // Shows the minutes and seconds parts alone, which suits waits of less than an hour:
            // 75 seconds read as 01:15.
            label.text = $"{left.Minutes:D2}:{left.Seconds:D2}";
            yield return WaitSecond.Get(1);
        }

        // The wait is over, so this swaps the clock for the face of the next spin.
        SetStartButton();
    }

    private void SetCloseButton()
    {
        // While a spin is on offer, closing becomes possible only through the reveal's callback;
        // during a wait it is possible at once.
        if (Player.IsValidRouletUse)
            _closeReveal = TweenAnimationUtility.RevealCloseButton(_closeBtnImage, () => ShowCloseButton(true));
        else
            ShowCloseButton(true);
    }

    // Also ends the first fade-in, which would otherwise allow a close in the middle of an early spin.
    private void ShowCloseButton(bool isShown)
    {
        _closeReveal?.Kill();
        // RaycastTarget stops presses on the picture, while the flag also stops ClosePopUp, which
        // needs no press.
        _isValidClose = _closeBtnImage.RaycastTarget = isShown;
        _closeBtnImage.Alpha = isShown ? 1 : 0;
    }

    /// <summary>One face of the start button.</summary>
    private sealed class RouletteButtonInfo
    {
        public RouletteButtonType _buttonType;
        public Node _buttonObj = null!;
        public CommonText _buttonText = null!;
    }
}
