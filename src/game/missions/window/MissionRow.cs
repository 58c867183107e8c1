namespace Ruvo;

/// <summary>What daily and weekly rows share: a reward to claim, and a song to start by way of the paced ad.</summary>
public abstract class MissionRow<T> : TableViewCell<T> where T : class
{
    protected T? _currentData;
    protected MissionState _curState;
    protected bool _isWait, _oneTimeCheck;
    protected CommonText _title = null!;
    protected MissionButton _button = null!;

    [NotCopied] private readonly AdResultQueue _adResultQueue = new();
    private Node _group = null!, _block = null!;
    private Image _rewardIcon = null!;
    private CommonText _rewardCount = null!;

    /// <summary>The tower comes first: a player who can pay for its next step is not sent to play for more.</summary>
    protected static bool CanBuildNow => TowerManager.Instance is var tower && tower.GetInteriorData() is not null
        ? tower.IsPlayWait()
        : tower.IsLastCreateInteriorItem() && !tower.IsEnd() && DataManager.PlayerInfo.Gold >= tower.GetNextFloorCost();

    public override void UpdateContent(T currentData)
    {
        _currentData = currentData;
        if (!Node.IsActive) return;

        _isWait = _oneTimeCheck = false;
        _group.SetActive(true);
        SetUI(currentData);
    }

    public override void RefreshContent()
    {
        if (_currentData is not null) UpdateContent(_currentData);
    }

    public override void DisableContent() => _group.SetActive(false);

    public void OnClickMissionEvent()
    {
        if (_currentData is not { } row || _curState == MissionState.Complete || _isWait || _oneTimeCheck) return;

        _oneTimeCheck = true;
        if (_curState == MissionState.CompleteWait) Claim(row);
        else AskToPlay(row);
    }

    protected abstract void SetUI(T row);

    protected abstract void Claim(T row);

    protected abstract void PlayMusic(T row);

    protected virtual void AskToPlay(T row)
    {
        if (!MissionAds.PlayInterstitalAD(_adResultQueue, ReleaseTap)) PlayAdResultProc(new(true, RewardAdType.GamePlayCount));
    }

    protected void ReleaseTap() => _oneTimeCheck = false;

    /// <summary>Draws the reward and, unless the mission is still open, the button.</summary>
    protected void ShowReward(RewardType type, int count, bool isComplete, bool isGetReward)
    {
        _curState = !isComplete ? MissionState.Progress : isGetReward ? MissionState.Complete : MissionState.CompleteWait;
        (_rewardIcon.Sprite, _rewardCount.text) = (Art.Of(type), $"x{count}");
        _block.SetActive(_curState == MissionState.Complete);
        if (_curState == MissionState.Complete) _button.ShowClaimed();
        else if (_curState == MissionState.CompleteWait) _button.ShowClaim();
    }

    /// <summary>The row's plate, with the reward on its left and the button on its right.</summary>
    protected Node Frame(params IEnumerable<Node> middle) => Kit.Box(0, 0, Palette.Dusk, 26).Fill().Bind(out _group).With(
    [
        Kit.Box(100, 100, Palette.Night, 22).Left(14).With(
            Kit.Picture((Sprite?)null, 70).Y(9).Bind(out _rewardIcon),
            Kit.Number(23, Palette.Cream).Wide(92).Outlined().Bottom(0).Bind(out _rewardCount)),
        .. middle,
        MissionButton.Build(OnClickMissionEvent).Right(14).Bind(out _button),
        Kit.Box(0, 0, Palette.Night.WithAlpha(0.6f), 26).Fill().Blocking().Bind(out _block),
    ]);

    protected override void OnUpdate()
    {
        if (_adResultQueue.PopAdResult() is { } result) PlayAdResultProc(result);
    }

    // A result that waited for the window to open again would start a song out of the blue.
    protected override void OnDisable() => _adResultQueue.ClearAdResult();

    private void PlayAdResultProc(AdResutInfo result)
    {
        ReleaseTap();
        if (result is (true, RewardAdType.GamePlayCount) && _currentData is { } row) PlayMusic(row);
    }
}
