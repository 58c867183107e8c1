namespace Ruvo;

/// <summary>
/// The saucer that crosses the lobby now and then. Catching it earns rubies, once a visit: by an ad, or for a VIP at once.
/// </summary>
public sealed partial class LobbyAdRewardPopup : PopUpBehaviour
{
    private const int LeftTurnTrack = 1, RightTurnTrack = 2;
    private const float RewardDelay = 0.2f;

    private readonly float _duration = 20;
    private readonly PathType pathType = PathType.CatmullRom;
    private readonly List<Node> wayPosints = [];
    private readonly AdResultQueue _adResultQueue = new();

    private Node _mainUIGroup = null!, _target = null!, _besideTower = null!;
    private Skeleton _ufoSpine = null!;

    private Vector2[] _wayPointsVector = [];
    private int _rewardValue, _lastWayPoint;
    private bool _isVip, _isLeaving, _isRewardOwed;
    private Tween? _ufoTween;
    private Action? _onCloseCallback;

    /// <summary>A tap is being answered. Once that has earned the reward, it stays set for the rest of the visit.</summary>
    private bool _oneTimeClickCheck;

    /// <param name="onCloseCallback">Runs once the visitor is out of sight.</param>
    public void Open(Action? onCloseCallback)
    {
        Init();
        (_onCloseCallback, _isVip) = (onCloseCallback, DataManager.PlayerInfo.IsVip);
        Node.SetActive(true);
        _mainUIGroup.SetActive(true);

        var path = new FlightPath(_wayPointsVector, pathType);
        _ufoTween = Tween.Progress(_duration, share => Fly(path, share)).Ease(Ease.Linear).Link(this).OnComplete(Leave);
    }

    /// <param name="isAD">The visitor was caught, and leaves its rubies behind.</param>
    public void Close(bool isAD)
    {
        if (!this.IsAlive() || _isLeaving) return;

        _isLeaving = true;
        _isRewardOwed |= isAD;
        PayReward();
        _ufoTween?.Kill();
        SoundManager.Instance.EffectSoundLoop.Stop();
        FXSound.UFODisappear.Play();

        // A turn that ended first would be taken for the end of the farewell.
        SpineUtility.ClearTrack(_ufoSpine);
        SpineUtility.SetAnimation(_ufoSpine, 0, "Outro", loop: false, complete: Hide);
    }

    public override void ClosePopUp(bool isUnconditional = false) => Leave();

    public void OnClickUFO()
    {
        if (_oneTimeClickCheck || _isLeaving) return;

        _oneTimeClickCheck = true;
        _ufoTween?.Pause();
        if (_isVip)
        {
            _isRewardOwed = true;
            StartRoutine(ShowReward());
            return;
        }

        MessageBoxUtility.MessageBoxAdCancel(
            LanguageUtility.GetDescriptionFormat("LOBBY_UFO_REWARD_RUBY_MSG", _rewardValue),
            confirm: ShowAd, cancel: Leave, exit: () => _oneTimeClickCheck = false, BtnStringType.Ad_Cacel);
    }

    protected override void OnUpdate()
    {
        if (_adResultQueue.PopAdResult() is { _rewardResult: true, _adType: RewardAdType.LobbyReward })
            StartRoutine(ShowReward());
    }

    // It visits the tower, so it goes with the tower's page when the lobby turns to the shop or the board game, rather than
    // fly across them.
    protected override void OnLateUpdate()
    {
        if (LobbyScrollController.Instance?.TowerPage is { } page)
            _besideTower.Position = _besideTower.Position with { X = page.Position.X };
    }

    protected override void OnAppQuit() => PayReward();

    protected override void OnDestroy()
    {
        PayReward();
        _adResultQueue.ClearAdResult();
    }

    private void Init()
    {
        _ufoTween?.Kill();
        _oneTimeClickCheck = _isLeaving = false;
        _rewardValue = KeyValueInfoUtility.GetValue<int>("UFO_BONUS_RUBY");
        _wayPointsVector = [.. wayPosints.Select(point => point.LocalPosition)];
        (_target.LocalPosition, _lastWayPoint) = (_wayPointsVector[0], 0);
        _ufoSpine.Initialize();
        FXSound.UFOAppear.Play(loop: true);
        SpineUtility.SetAnimation(_ufoSpine, 0, "Idle", loop: true);
        DataManager.Instance.InitNextLobbyRewardUseTime();
        OffLineDataManager.Instance.SaveGameData();
    }

    private void Fly(FlightPath path, float share)
    {
        float place = path.PlaceAt(share);
        _target.LocalPosition = path.PointAt(place);
        while (_lastWayPoint < (int)place) TurnAt(++_lastWayPoint);
    }

    private void TurnAt(int wayPoint)
    {
        if (wayPoint < 2) return;

        var (track, turn) = wayPoint % 2 == 0 ? (RightTurnTrack, "TurnRight") : (LeftTurnTrack, "TurnLeft");
        SpineUtility.AddAnimation(_ufoSpine, track, turn, loop: false, isTrack: true);
    }

    private void ShowAd()
    {
        var ads = ADManager.Instance;
        if (ads.IsValidAd(AdFormat.REWARDED_VIDEO))
        {
            ads.ShowAd(AdFormat.REWARDED_VIDEO, RewardAdType.LobbyReward, null, OnAdClosed, OnAdFailed);
            return;
        }

        ads.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
        Leave();
    }

    private void OnAdClosed(bool isRewarded, RewardAdType adType)
    {
        _isRewardOwed = isRewarded;
        if (isRewarded) _adResultQueue.PushAdResult(isRewarded, adType);
        else FlyOn();
    }

    private void OnAdFailed(string error)
    {
        FlyOn();
        ADManager.Instance.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
    }

    private void FlyOn()
    {
        _oneTimeClickCheck = false;
        _ufoTween?.Play();
    }

    private IEnumerator ShowReward()
    {
        yield return WaitSecond.Get(RewardDelay);
        GoodsGetManager.Instance.SetGoodsGetAnimation(
            GoodsType.Ruby, _target.Position, _rewardValue, useBG: true, isRandom: true, isAlpha: true);
        GoodsGetManager.Instance.StartGoodsGetAnimation(0, () => Close(isAD: true));
    }

    private void PayReward()
    {
        if (!_isRewardOwed) return;

        _isRewardOwed = false;
        DataManager.MissionInfo.AddCatchUFOCount();
        PlayDataManager.Lobby.LobbyRewardRuby();
    }

    private void Leave() => Close(isAD: false);

    // The callback may send the next visitor at once, which a farewell that was still playing would take away again.
    private void Hide()
    {
        _target.LocalPosition = _wayPointsVector[0];
        TweenAnimationUtility.ClosePopUpTween(_mainUIGroup);
        Node.SetActive(false);
        (var closed, _onCloseCallback) = (_onCloseCallback, null);
        closed?.Invoke();
    }
}
