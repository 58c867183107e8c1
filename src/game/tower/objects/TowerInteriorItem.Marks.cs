/*
 * Draws the state icon, countdown and badges from the slot's current state. SetStateUI is the
 * redraw: it returns the old badges, then shows or clears the marks and pins new badges. SetTimer
 * runs the countdown routine, which moves the slot from Wait to WaitComplete and redraws it
 * through MarkReady. The badges are borrowed from pools and held in the two wrapper fields until
 * ReturnBadges.
 */
namespace Ruvo;

// What floats over the object: the state icon, the countdown and the badges.
public sealed partial class TowerInteriorItem
{
    private static readonly Vector2 _recipeOffset = new(0.025f, 0.385f);

    [NotCopied] private ObjectPoolWrapper<Skeleton>? _recipeWrapper, _rewardWrapper;
    [NotCopied] private Routine? _timerProcess;
    [NotCopied] private Tween? _pulse, _clockTurn;

    /// <summary>
    /// False while its floor is scrolled out of sight. Badges and bubbles lie outside the floor, so they have to ask.
    /// </summary>
    internal bool ShowsIcons { get; private set; } = true;

    /// <summary>The countdown group, where a copy's badges go.</summary>
    internal Node TimerTr => _timerObj;

    private int SecondsLeft => Countdown.Left(_startDateTime, _batchTime);

    public void ActiveIcon(bool active)
    {
        // Remembered as well as applied, because Pin gives the same visibility to badges taken
        // later.
        ShowsIcons = active;
        _recipeWrapper?.Value.Node.SetActive(active);
        _rewardWrapper?.Value.Node.SetActive(active);
        GetSupportItem()?.Node.SetActive(active);
    }

    public void SetStateUI(bool isWait, bool isCopy)
    {
        ReturnBadges();
        // The endless pulse may be stopped in mid-swell, say at 1.1, so the scale is put back by
        // hand.
        _pulse?.Kill();
        _stateImg.Node.LocalScale = Vector2.One;

        // ClearMarks also stops the countdown, while ShowBuildingMarks leaves it running, since
        // MarkReady gets here from inside that routine.
        if (isWait) ShowBuildingMarks();
        else ClearMarks();

        if (isWait && _isRecipe) _recipeWrapper = Pin(Controller.TakeRecipeBadge(_recipeType));

        bool offersReward = isWait
            ? _curInteriorType != TowerInteriorType.Default
            : !isCopy && IsPlaced && _curInteriorType >= TowerInteriorType.TypeA;
        if (offersReward && HasUntakenReward) _rewardWrapper = Pin(Controller.TakeRewardBadge());
    }

    /// <summary>Starts the countdown again from the saved start time.</summary>
    public void SetTimer()
    {
        ReadStartTime();
        StopTimer();
        // An inactive slot starts no routine; OnEnable calls SetTimer again if the state is still
        // Wait.
        if (Node.IsActive) _timerProcess = CommonUtility.StartCoroutine(OnProcessRemaindTime(SecondsLeft));
    }

    internal void HideStateIcon() => _stateImg.Node.SetActive(false);

    private IEnumerator OnProcessRemaindTime(int remaindTime)
    {
        ShowTime(remaindTime);
        yield return null;
        if (Countdown.IsHeldByTutorial || _curState == TowerInteriorState.WaitComplete) yield break;

        if (remaindTime <= 0)
        {
            // Time had already run out when the routine began, so only the look changes: no sound,
            // no record update and no save, unlike AnnounceReady.
            MarkReady();
            yield break;
        }

        _timerObj.SetActive(true);
        _clockTurn = _clockRt.TweenRotation(-360, 60).From(0).Ease(Ease.Linear).Loops(Tween.Endless);
        // The count falls by at least 1 a tick: from 10 it goes to 9 if SecondsLeft still says 10,
        // and to 7 if it says 7. The loop therefore ends even if SecondsLeft stands still.
        while (remaindTime > 0)
        {
            ShowTime(remaindTime);
            _dialRt.PunchRotation(-10, 1, vibrato: 5);
            yield return Countdown.Tick;
            if (Countdown.IsHeldByTutorial) yield break;

            // Every wait runs over by part of a frame, which would add up to minutes on a long build.
            remaindTime = Math.Min(remaindTime - 1, SecondsLeft);
        }

        AnnounceReady();
    }

    private void AnnounceReady()
    {
        FXSound.CompleteTowerObjNotice.Play();
        // Must precede SetState, because it puts into _curState the WaitComplete that the record
        // is given.
        MarkReady();
        Records.SetState(_towerIdx, _flooridx, _order, _curState);

        var panel = Controller.Tower;
        if ((panel.CurSelectTowerIndex, panel.CurSelectFloor, panel.CurSeleOrder) == (_towerIdx, _flooridx, _order))
            panel.Refresh(false);
        OffLineDataManager.Instance.SaveGameData();
    }

    private void MarkReady()
    {
        _curState = TowerInteriorState.WaitComplete;
        _clockTurn?.Kill();
        SetStateUI(isWait: true, isCopy: false);
    }

    private void ShowTime(int seconds)
    {
        // Once ready, the tag holds the tap prompt, which a time must not overwrite.
        if (_curState == TowerInteriorState.WaitComplete) return;

        _remaindTime.text = Countdown.Text(seconds);
        // The cast keeps the fraction: 30 of 120 seconds fills 0.25, where integer division would
        // give 0. A zero batch time leaves the ring empty.
        _gauageImg.FillAmount = _batchTime > 0 ? (float)seconds / _batchTime : 0;
    }

    private void ShowBuildingMarks()
    {
        bool isReady = _curState == TowerInteriorState.WaitComplete;
        _stateImg.Sprite = Controller.GetSprite(_curState);
        _stateImg.Node.SetActive(_stateImg.Sprite is not null);
        _timerObj.SetActive(_curState == TowerInteriorState.Wait);
        _timeTag.SetActive(true);
        if (!isReady) return;

        _eventButton.TargetGraphic = _stateImg;
        _eventButton.Transition = Transition.Tint;
        _remaindTime.Say("TOWER_OBJ_TAP");
        _pulse = _stateImg.Node.TweenScale(1.2f, 0.5f).Ease(Ease.OutQuad).Loops(Tween.Endless, yoyo: true);
    }

    private void ClearMarks()
    {
        _stateImg.Sprite = null;
        _stateImg.Node.SetActive(false);
        _remaindTime.text = "";
        _timeTag.SetActive(false);
        _timerObj.SetActive(false);
        StopTimer();
    }

    private void StopTimer()
    {
        CommonUtility.StopCoroutineAndInitialize(ref _timerProcess);
        _clockTurn?.Kill();
        _dialRt.KillTweens();
        // A punch killed halfway would leave the dial tilted.
        _dialRt.LocalRotation = 0;
    }

    private ObjectPoolWrapper<Skeleton> Pin(ObjectPoolWrapper<Skeleton> badge)
    {
        badge.Value.Node.Position = _stateImg.Node.Position + _recipeOffset;
        badge.Value.Node.SetActive(ShowsIcons);
        return badge;
    }

    private void ReturnBadges()
    {
        _recipeWrapper?.Release();
        _rewardWrapper?.Release();
        // Forgetting the wrappers keeps a second call, such as Release followed by a redraw, from
        // returning the same badge twice.
        _recipeWrapper = _rewardWrapper = null;
    }
}
