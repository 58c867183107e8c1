/*
 * Shows the celebration of a floor and runs the caller's action when it is over. Open prepares the
 * texts and the skin, then hands Celebrate to the opening tween; Celebrate starts the animation
 * and a timer of the same length. The timer calls Close, whose tween hides the node and runs the
 * action. Init has to come before Celebrate, because it measures the animation into _duration.
 */
namespace Ruvo;

/// <summary>What a floor is celebrated for.</summary>
public enum FloorPopType { Open, Complete }

/// <summary>The short celebration of a floor that was opened or finished. It closes by itself.</summary>
public sealed partial class FloorCompletePopup : PopUpBehaviour
{
    private const float _bgAlphaMaxValue = 0.78f;

    // The celebration is short enough to be sat through, so the back key never closes it.
    private readonly bool _isValidClose = false;
    private float _duration;
    private Action? _complete;

    public void Open(int nextTowerIdx, FloorPopType type, Action? complete)
    {
        AddPopUpIInterface();
        Init(nextTowerIdx, type);
        Node.SetActive(true);
        _complete = complete;
        TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, () => Celebrate(type));
    }

    public void Init(int nextTowerIdx, FloorPopType type)
    {
        _completeSpine.Node.SetActive(false);
        _title.Say(type == FloorPopType.Open ? "TOWER_FLOOR_OPENED" : "TOWER_FLOOR_COMPLETE");
        if (TowerInfoUtility.GetSpineName(nextTowerIdx) is not { Length: > 0 } skin) return;

        // A name that is not empty came from a row, so this second lookup cannot give null.
        _roomName.Say(TowerInfoUtility.GetTowerInfoData(nextTowerIdx)!.TowerName);
        _completeSpine.Initialize();
        _completeSpine.SetSkin(skin);
        _duration = SpineUtility.GetAnimationTime(_completeSpine, type.ToString());
    }

    public void Close()
    {
        RemovePopUpIInterface();
        TweenAnimationUtility.ClosePopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, () =>
        {
            // The popup may be gone by the time the tween calls back.
            if (!this.IsAlive()) return;

            Node.SetActive(false);
            (var due, _complete) = (_complete, null);
            // The field is emptied before the call, so an action that opens the popup again does
            // not lose the new action stored there.
            due?.Invoke();
        });
    }

    public override void ClosePopUp(bool isUnconditional = false)
    {
        if (_isValidClose) Close();
    }

    private static void OnEvent(SkeletonEvent passed)
    {
        if (passed is ("Sound", 1)) FXSound.CompleteTower.Play();
    }

    private void Celebrate(FloorPopType type)
    {
        _completeSpine.Node.SetActive(true);
        // The rig's Open animation has no Sound event, so its sound starts here; the one for
        // Complete comes through OnEvent.
        if (type == FloorPopType.Open) FXSound.FloorOpen.Play();
        SpineUtility.SetAnimation(_completeSpine, 0, type.ToString(), loop: false, spineEvent: OnEvent);

        // A timer left from an earlier showing would close this one too soon.
        StopAllRoutines();
        StartRoutine(CloseWhenOver());
    }

    private IEnumerator CloseWhenOver()
    {
        yield return WaitSecond.Get(_duration);
        Close();
    }
}
