/*
 * Animates the object while tickets or clocks arrive, one call per arrival. SetCreateEvent or
 * SetAccelEvent comes first, to reset the running total and choose the variant; CreateEvent or
 * AccelEvent then adds to it and redraws.
 */
namespace Ruvo;

// What a copy on the overlay does while tickets or clocks fly into it.
public sealed partial class TowerInteriorItem
{
    private const float PreviewFade = 0.25f;
    private const int MinutesPerClock = 2;

    private TowerInteriorType _eventInteriorType;
    private DateTime _accelDateTime;
    private int _value, _eventValue;

    /// <summary>The object vanishes, to come back as an outline ticket by ticket.</summary>
    public void SetCreateEvent(TowerInteriorType type)
    {
        if (_isDefault && _defaultInfo is { } old) old.InteriorSpine.TweenAlpha(0, PreviewFade).OnComplete(old.PutAway);

        (_value, _eventInteriorType) = (0, type);
        if (Variant(type) is not { } look) return;

        look.InteriorObj.SetActive(true);
        // The outline starts only at alpha 0, so the change of animation is not seen.
        look.InteriorSpine.TweenAlpha(0, PreviewFade).OnComplete(() => look.Loop("Outline"));
    }

    public void CreateEvent(int value, int maxValue)
    {
        _value += value;
        AddAnimation(_eventInteriorType, 0, "Outline", loop: true, reverse: false, complete: null);
        // Opacity follows the running total: 3 of 4 tickets give 0.75. Math.Max avoids dividing by
        // a zero maximum.
        Variant(_eventInteriorType)?.InteriorSpine.TweenAlpha((float)_value / Math.Max(maxValue, 1), PreviewFade);
    }

    /// <summary>Shows the countdown, for the clocks to take minutes off it.</summary>
    public void SetAccelEvent(TowerInteriorType type)
    {
        (_eventValue, _eventInteriorType, _curState) = (0, type, TowerInteriorState.Wait);
        Variant(type)?.InteriorSpine.Color = Color.White;
        Variant(type)?.Loop("Outline");
        ShowBuildingMarks();

        // Read from the record by the slot's indices, because a copy has no _info for
        // ReadStartTime to use.
        string saved = Records.GetOrAddTowerinteriorInfo(_towerIdx, _flooridx, _order).StartTime;
        if (DateText.TryParse(saved, out var start)) _accelDateTime = start;
        ShowAcceleratedTime();
    }

    public void AccelEvent(int value, int maxValue)
    {
        if (Variant(_eventInteriorType) is { } look) Punch(look.InteriorSpine);
        _eventValue += MinutesPerClock * value;
        ShowAcceleratedTime();
    }

    /// <summary>
    /// Shortens the duration, not the start: with a batch time of 600 and two clocks, 4 minutes
    /// come off and 360 is passed. ShowTime still divides by the full 600, so the ring shrinks too.
    /// </summary>
    private void ShowAcceleratedTime() => ShowTime(Countdown.Left(_accelDateTime, _batchTime - _eventValue * 60));
}
