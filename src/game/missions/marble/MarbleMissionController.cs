namespace Ruvo;

/// <summary>The lobby's board game: a song wins a throw, the piece goes round, and each lap pays a golden ticket.</summary>
public sealed partial class MarbleMissionController : CommonBehaviour
{
    public const int SquareCount = 24;

    private const int Faces = 6;

    /// <summary>The piece walks the squares of the bottom row from right to left.</summary>
    private static readonly int[] _lowerIndexs = [3, 4, 5, 6, 7, 8];
    private static readonly int[] _upperIndexs = [.. Enumerable.Range(0, SquareCount).Except(_lowerIndexs)];

    private readonly float _bgAlphaMaxValue = 0.5f, _jumpPower = 1.4f, _closeDelay = 0.5f;
    private readonly int _jumpNums = 2;

    private int _curMarbleIndex, _diceResult;

    public static MarbleMissionController? Instance { get => field.OrNull(); private set; }

    /// <summary>A throw has been won, or the game ended before the last one had paid.</summary>
    public static bool IsTurnWaiting => Missions.IsGetDice || IsLandingOwed;

    public int CurMarbleIndex => _curMarbleIndex;

    /// <summary>From the throw until the piece rests and has been paid.</summary>
    public bool IsInTurn => _turnBlock.ActiveSelf;

    private static MissionInfoData Missions => DataManager.MissionInfo;

    private static bool IsLandingOwed => Missions.MarbleMissionInfo.GetMissionInfo(Missions.CurMarbleIndex) is
    { IsComplete: false, MarbleEventType: MarbleEventType.Reward or MarbleEventType.Dice or MarbleEventType.Portal };

    public static bool IsUpperPosition(int idx) => _upperIndexs.Contains(idx);

    public static bool IsArrowRight(int idx) => idx is < 7 or > 18;

    public MarbleMissionItem? GetMarbleMissionItem(int marbleIndex) =>
        _marbleitemList.Find(item => item.MarbleIndex == marbleIndex);

    public List<MarbleMissionItem> GetDirectionMissionItems() =>
        _marbleitemList.FindAll(item => item.EventType == MarbleEventType.Direction);

    public void InitMarbleBoard()
    {
        MissionManager.Instance.InitMarbleMission();
        _curMarbleIndex = Missions.CurMarbleIndex;
        foreach (var item in _marbleitemList)
        {
            if (Missions.MarbleMissionInfo.GetMissionInfo(item.MarbleIndex) is { } square)
                item.SetItem(square.MarbleEventType, square.MarbleRewardType, square.MarbleRewardValue, square.IsComplete);
        }

        SetMarbleMusicInfo();
        _goldenTickets.text = $"{DataManager.PlayerInfo.GoldenTicket}";
        _mainCharactor.Node.SetActive(false);
        _marbleCharactor.InitCharacrotPostion();
    }

    /// <summary>The page has come into view.</summary>
    public void TakeWaitingTurn()
    {
        if (IsInTurn) return;

        if (IsLandingOwed && GetMarbleMissionItem(Missions.CurMarbleIndex) is { } square)
        {
            SetInTurn(true);
            _marbleCharactor.MarbleResult(square, isGoal: false, isWarp: false, null);
        }
        else if (Missions.IsGetDice)
        {
            SetDiceSpot();
        }
    }

    public void SetDiceSpot()
    {
        Rng.Seed(Clock.Now.Millisecond * Rng.Range(100, 10000));
        SetTestDiceSpot(Rng.Range(1, Faces + 1));
    }

    /// <summary>Throws a chosen face.</summary>
    public void SetTestDiceSpot(int dice)
    {
        SetInTurn(true);
        (_diceResult, _curMarbleIndex) = (dice, Missions.CurMarbleIndex);
        _diceGroup.Scaled(1);
        _dice.Node.Position = _startRect.Position;
        SpineUtility.SetAnimation(_dice, 0, nameof(MarbleDiceAniState.Idle), loop: true);
        TweenAnimationUtility.OpenPopUpTween(_diceGroup, _diceBg, _bgAlphaMaxValue, Roll);
    }

    /// <summary>The piece has made a step.</summary>
    public void SetDiceSpotCount() => ShowStepsLeft(_diceResult - 1);

    /// <summary>The piece rests, and nothing more is owed.</summary>
    public void EndTurn()
    {
        SetInTurn(false);
        LobbyScene.Current?.CheckMarble(true);
    }

    protected override void OnCreate() => Instance ??= this;

    // Should the page be turned after all, the save says what is still owed.
    protected override void OnDisable()
    {
        if (IsInTurn) SetInTurn(false);
    }

    private void SetInTurn(bool isInTurn)
    {
        _turnBlock.SetActive(isInTurn);
        LobbyScrollController.Instance?.ScrollRectEnable(!isInTurn);
    }

    private void Roll()
    {
        string roll = $"{MarbleDiceAniState.roll}{_diceResult}";
        FXSound.ThrowGoods.Play();
        SpineUtility.SetAnimation(_dice, 0, roll, loop: false, spineEvent: OnDiceEvent);
        Tween.Sequence()
            .Append(_dice.Node.TweenJump(_endRect.Position, _jumpPower, _jumpNums, SpineUtility.GetAnimationTime(_dice, roll)))
            .AppendInterval(_closeDelay)
            .OnComplete(MovePiece);
    }

    private void OnDiceEvent(SkeletonEvent cue) => FXSound.RouletStop.Play();

    private void MovePiece()
    {
        ShowStepsLeft(_diceResult);
        if (IsInTurn)
            StartRoutine(_marbleCharactor.MoveCharactor(_curMarbleIndex + 1, _curMarbleIndex + _diceResult, isGoal: false));
        TweenAnimationUtility.ClosePopUpTween(_diceGroup, _diceBg, _bgAlphaMaxValue);
    }

    private void ShowStepsLeft(int steps)
    {
        _diceResult = steps;
        _dicePoints.text = steps > 0 ? $"+{steps}" : "";
    }
}
