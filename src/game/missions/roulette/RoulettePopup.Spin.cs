namespace Ruvo;

// The winner is drawn first and the wheel follows. It coasts for one turn a second of its slow-down, so each row's delay is
// tuned to bring it to rest in that row's segment; the snap at the stop then only matters after a skip or a stutter.
public sealed partial class RoulettePopup
{
    private const float WindUp = 0.2f, FullTurn = 360, SegmentAngle = 45, PointerFlick = 26;

    private readonly float _startRotateSpeed = 4;
    private readonly Ease _rouletteRotateTweenType = Ease.OutCubic;

    private Node _rouletteBodyTransform = null!, _pointer = null!, _skipButton = null!;
    private Skeleton _rouletteBodySpines = null!;

    private bool _isRouletteStart;
    private float _rotationRouletteEuler, _rotatePersec, _rouletteRoateDelay;
    private Tween? _rotateTween;
    private Routine? _spin;

    /// <summary>What the player is owed, from the start of a spin until it is paid.</summary>
    private RouletteInfoCSVData? _prize;

    public void OnClickSkip()
    {
        if (!_isRouletteStart || RefusesOffline()) return;

        _rotateTween?.Kill();
        SoundManager.Instance.EffectSound.Stop();
        Stop(_prize = RouletteInfoUtility.GetWinningRouletteInfo() ?? _prize!);
    }

    [Button(nameof(TestRoulette))]
    public void TestRoulette() => StartSpin();

    /// <summary>The angle to show for a wheel that has turned that far, so that it points into the winner's segment.</summary>
    internal static float RestingAngle(float turned, RouletteInfoCSVData winner)
    {
        float shown = turned % FullTurn;
        if (winner.Index != 1) return Math.Clamp(shown, winner.RouletMinDegree, winner.RouletMaxDegree);

        // The first segment straddles zero: odd turns come to its lower half and even turns to its upper.
        return turned % (2 * FullTurn) > FullTurn
            ? MathF.Max(shown, winner.RouletMinDegree)
            : MathF.Min(shown, winner.RouletMaxDegree);
    }

    private void LockForSpin()
    {
        _isValidStart = false;
        ShowCloseButton(false);
    }

    private void StartSpin()
    {
        _spin?.Stop();
        _prize = RouletteInfoUtility.GetWinningRouletteInfo();
        if (_prize is null) Unlock();
        else _spin = StartRoutine(Spin(_prize));
    }

    private void Unlock()
    {
        _isValidStart = true;
        ShowCloseButton(true);
    }

    private IEnumerator Spin(RouletteInfoCSVData winner)
    {
        LockForSpin();
        yield return WaitSecond.Get(WindUp);

        _rouletteRoateDelay = Rng.Range(winner.rouletRotationDelayMin, winner.rouletRotationDelayMax);
        FXSound.RouletBtn.Play();
        SpineUtility.SetAnimation(_redBtnSpines, 0, "Tap", loop: false);
        yield return Wait.Seconds(SpineUtility.GetAnimationTime(_redBtnSpines, "Tap"));

        // Reset only now, when the blur of the first turn hides the jump.
        ResetWheel();
        SetTurning(true);
        FXSound.RouletStart.Play();
        SpineUtility.SetAnimation(_rouletteBodySpines, 0, "Play", loop: true);
        _rotateTween = Tween.Value(_startRotateSpeed * FullTurn, 0, _rouletteRoateDelay, speed => _rotatePersec = speed)
            .Ease(_rouletteRotateTweenType).Link(this).OnComplete(() => Stop(winner));
    }

    private void ResetWheel()
    {
        _rotateTween?.Kill();
        SetTurning(false);
        _rouletteBodyTransform.LocalRotation = _rotationRouletteEuler = 0;
        SpineUtility.SetAnimation(_rouletteBodySpines, 0, "Idle", loop: true);
    }

    private void SetTurning(bool isTurning)
    {
        _isRouletteStart = isTurning;
        _skipButton.SetActive(isTurning);
        _pointer.LocalRotation = 0;
    }

    private void Turn()
    {
        _rotationRouletteEuler += _rotatePersec * Time.Delta;
        _rouletteBodyTransform.LocalRotation = _rotationRouletteEuler % FullTurn;

        float sincePeg = (_rotationRouletteEuler / SegmentAngle + 0.5f) % 1;
        _pointer.LocalRotation = -PointerFlick * MathF.Pow(1 - sincePeg, 4);
    }

    private void Stop(RouletteInfoCSVData winner)
    {
        _rotatePersec = 0;
        _rouletteBodyTransform.LocalRotation = RestingAngle(_rotationRouletteEuler, winner);
        SetRouletteResult(winner);
    }

    private void SetRouletteResult(RouletteInfoCSVData winner)
    {
        FXSound.RouletStop.Play();
        SpineUtility.SetAnimation(_rouletteBodySpines, 0, "Result", loop: true);
        SetTurning(false);
        Unlock();
        SetRewardGroup((GoodsType)winner.rewardType, winner.rewardValue);
    }

    private void SetRewardGroup(GoodsType goodsType, int rewardValue)
    {
        _rewardBG.RaycastTarget = true;
        GoodsGetManager.Instance.SetGoodsGetAnimation(
            goodsType, _rewardGroupObj.Position, rewardValue, useBG: true, isRandom: true, isAlpha: true);
        CommonTopUIPopup.Instance.AppearTopUI(false);
        GoodsGetManager.Instance.StartGoodsGetAnimation(0, PayPrize);
    }

    private void ResetPrizeDisplay() => _rewardBG.RaycastTarget = false;

    private void PayPrize()
    {
        ResetPrizeDisplay();
        if (!GrantPrize()) return;

        SetStartButton();
        SpineUtility.SetAnimation(_rouletteBodySpines, 0, "Idle", loop: true, isBlend: true);
        if (LobbyScene.Current is { } lobby)
        {
            lobby.SetRouletteIcon();
            TowerItemController.Instance?.Tower.Refresh(false);
        }

        LeaveResultScreen();
        PlayDataManager.Lobby.RouletteReward();
    }

    /// <summary>Saves the prize, the used spin and the mission's count as one. False when nothing was paid.</summary>
    private bool GrantPrize()
    {
        (var prize, _prize) = (_prize, null);
        if (prize is null) return false;

        DataManager.MissionInfo.AddUseRoulletteCount();
        if (!AddGoods((GoodsType)prize.rewardType, prize.rewardValue)) return false;

        if (_isUseFreeRoulette)
        {
            Player.InitNextRouletUseTime();
        }
        else
        {
            Player.SetFreeRouletteUseTime(Clock.Now);
            Player.SetUseFreeRoulette(_isUseFreeRoulette = true);
        }

        OffLineDataManager.Instance.SaveGameData();
        return true;
    }

    private static bool AddGoods(GoodsType goodsType, int amount)
    {
        switch (goodsType)
        {
            case GoodsType.Gold:
                Player.RealGold = Amounts.Gain(Player.RealGold, Player.EventGold, amount);
                return true;
            case GoodsType.Ruby:
                Player.RealRuby = Amounts.Gain(Player.RealRuby, Player.EventRuby, amount);
                return true;
            default:
                Faults.Report(new ArgumentException("Roulette Reward GoodsType Error!", nameof(goodsType)));
                return false;
        }
    }
}
