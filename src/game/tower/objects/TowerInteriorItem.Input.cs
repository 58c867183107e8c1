/*
 * Routes taps and holds on one object slot. A tap goes to the first taker: swap mode, then the
 * slot's support bubble, then the object itself. A press starts the swap routine and registers the
 * slot as TochItem; from there a long press opens the swap panel, while a release or a disable
 * undoes the hold through LetGo. A non-null _swapProcess is what marks a hold as open.
 */
namespace Ruvo;

// Taps, and the press and hold that leads to a swap.
public sealed partial class TowerInteriorItem : IPressHandler
{
    /// <summary>
    /// Drops further taps and holds once a tap has set off completion or the reward box; Init
    /// clears it.
    /// </summary>
    private bool _playBtnOneTimePushCheck;
    private bool _isReadySwap;
    [NotCopied] private Routine? _swapProcess;

    private bool CanBeHeld =>
        IsPlaced && !HasUntakenReward && !_playBtnOneTimePushCheck && !TowerManager.Instance.IsSwapMode
            && GetSupportItem() is null;

    public void OnCliclEvent()
    {
        if (_playBtnOneTimePushCheck) return;

        if (TowerManager.Instance.IsSwapMode) PickForSwap();
        else if (GetSupportItem() is { } bubble) bubble.OnGetReward();
        else if (_curInteriorType >= TowerInteriorType.TypeA) ActOnObject();
    }

    public void OnLongClickEvent()
    {
        if (TowerManager.Instance.TochItem != this) return;

        // A long press has no pointer-up, so a hold that a bubble has spoiled meanwhile must be let go here.
        if (!CanBeHeld)
        {
            LetGo();
            return;
        }

        // The null checks in OnPointerUp and OnDisable rely on this clearing the field: otherwise
        // a later disable would call LetGo and could destroy the copy after the swap panel has
        // opened.
        CommonUtility.StopCoroutineAndInitialize(ref _swapProcess);
        TowerItemController.AllowScrolling(false);
        FXSound.ChangeTowerObjEnd.Play();
        OpenPanel(TowerUIType.Swap);
        TowerManager.Instance.TochItem = null;
    }

    public void OnPointerDown(PointerEvent eventData)
    {
        if (eventData.Finger > 0 || TowerManager.Instance.TochItem.IsAlive() || !CanBeHeld) return;

        _isReadySwap = false;
        // SwapAction ends after one yield, but the field keeps its routine until the hold is
        // closed.
        _swapProcess ??= StartRoutine(SwapAction());
        TowerManager.Instance.TochItem = this;
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (_swapProcess is not null) LetGo();
    }

    // Clicks come through the button, which knows a long press from a tap.
    void IPressHandler.OnPointerClick(PointerEvent pointer) { }

    // The wheel can scroll a held object out of sight, and then no pointer-up reaches it.
    protected override void OnDisable()
    {
        if (_swapProcess is not null) LetGo();
    }

    private IEnumerator SwapAction()
    {
        FXSound.ChangeTowerObjStart.Play();
        Controller.SwapReadyTowerInteriorItem(_order, _towerIdx, _flooridx, _curInteriorType, TowerUIType.Swap);
        yield return null;
    }

    private void LetGo()
    {
        SoundManager.Instance.EffectSound.Stop();
        CommonUtility.StopCoroutineAndInitialize(ref _swapProcess);
        TowerManager.Instance.TochItem = null;
        // In swap mode the scroll lock and the copy outlive the hold. Outside it scrolling
        // returns, and the copy goes unless PickForSwap has set _isReadySwap.
        if (TowerManager.Instance.IsSwapMode) return;

        TowerItemController.AllowScrolling(true);
        if (!_isReadySwap) ObjectCopy.Instance.DestroyGameObject();
    }

    private void PickForSwap()
    {
        if (!IsPlaced) return;

        CommonUtility.StopCoroutineAndInitialize(ref _swapProcess);
        _isReadySwap = true;
        OpenPanel(TowerUIType.Swap);
    }

    private void ActOnObject()
    {
        switch (_curState)
        {
            case TowerInteriorState.Wait:
                OpenPanel(TowerUIType.Immediate);
                break;
            case TowerInteriorState.WaitComplete:
                // Set before the call, so that a second tap during completion is turned away at
                // the top of OnCliclEvent.
                _playBtnOneTimePushCheck = true;
                BatchComplete();
                break;
            case TowerInteriorState.BatchComplete when HasUntakenReward:
                _playBtnOneTimePushCheck = true;
                OfferRewardBox(settled: null);
                break;
        }
    }

    private void OpenPanel(TowerUIType view) =>
        Controller.SetTowerUI(_order, _towerIdx, _flooridx, _curInteriorType, view, isFree: false, TowerInteriorType.TypeA);
}
