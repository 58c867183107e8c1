namespace Ruvo;

// A floor's support cycle: some objects are chosen, a timer runs, their bubbles show, and taking the last one starts it again.
public sealed partial class TowerItem
{
    private const int SupportTutorialPhase = 10;

    [NotCopied] private Routine? _supportTimer;

    private static bool IsSupportExplained =>
        DataManager.PlayerInfo.TutorialInfo.IsTutorialPhaseComplete(SupportTutorialPhase);

    /// <summary>The objects that can ask for support; null until the tutorial has explained it.</summary>
    public List<TowerInteriorItem>? GetSupportItems() => IsSupportExplained ? [.. AllItems.Where(item => item.IsSupport)] : null;

    /// <summary>
    /// The orders of the slots that a floor of this room would find able to ask for support, in the order of
    /// <see cref="GetSupportItems"/>, read from the floor's records: for a floor whose view is not made. Its records are made
    /// at load as the view would make them; a slot that still has none has nowhere to keep that it waits, so it does not ask.
    /// </summary>
    public List<int>? GetSupportOrders(int tower, int floorIndex)
    {
        if (!IsSupportExplained) return null;

        var records = DataManager.PlayerInfo.TowerInteriorInfo;
        return [.. Slots.Where(slot => records.GetTowerInteriorInfo(tower, floorIndex, slot.Order) is { } record
            && slot.Item.CanAskForSupport(tower, slot.Order, record.State, record.SelectType)).Select(slot => slot.Order)];
    }

    public void InitSupport()
    {
        if (ResumeSupport()) OffLineDataManager.Instance.SaveGameData();
    }

    /// <summary>Starts a cycle, unless one is under way.</summary>
    public void SetSupportTime()
    {
        if (!StartSupport()) return;

        OffLineDataManager.Instance.SaveGameData();
        SetTimer();
    }

    /// <summary>As <see cref="InitSupport"/>, but a new cycle is left for the caller to save.</summary>
    /// <returns>Whether a new cycle was written to the records.</returns>
    internal bool ResumeSupport()
    {
        bool isNew = StartSupport();
        if (_info is { IsSupportStart: true }) SetTimer();
        return isNew;
    }

    private bool StartSupport()
    {
        if (GetSupportItems() is not [_, ..] items || items.Exists(item => item.IsWaitSupport)) return false;
        if (_info is not { IsSupportStart: false }) return false;
        if (!TowerManager.Instance.StartSupportCycle(TowerIndex, FloorIndex, [.. items.Select(item => item.Order)]))
            return false;

        foreach (var item in items.Take(_info.ActiveCount)) item.IsWaitSupport = true;
        return true;
    }

    private void SetTimer()
    {
        if (_info is null) return;

        var start = DateText.TryParse(_info.SupportTime, out var saved) ? saved : DateTime.MinValue;
        CommonUtility.StopCoroutine(_supportTimer);
        _supportTimer = CommonUtility.StartCoroutine(CountDown(start, _info.RandomTime));
    }

    private IEnumerator CountDown(DateTime start, int length)
    {
        yield return null;
        if (Countdown.IsHeldByTutorial) yield break;

        // The clock is asked as well, because the ticks stand still while the window is in the background.
        for (int left = Countdown.Left(start, length); left > 0; left = Math.Min(left - 1, Countdown.Left(start, length)))
            yield return Countdown.Tick;
        TowerItemController.Instance.TowerSuportUI.AddSupoortItem(this);
    }
}
