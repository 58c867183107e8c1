namespace Ruvo;

// A floor's support cycle: some objects are chosen, a timer runs, their bubbles show, and taking the last one starts it again.
public sealed partial class TowerItem
{
    private const int SupportTutorialPhase = 10;

    [NotCopied] private Routine? _supportTimer;

    /// <summary>The objects that can ask for support; null until the tutorial has explained it.</summary>
    public List<TowerInteriorItem>? GetSupportItems() =>
        DataManager.PlayerInfo.TutorialInfo.IsTutorialPhaseComplete(SupportTutorialPhase)
            ? [.. AllItems.Where(item => item.IsSupport)]
            : null;

    public void InitSupport()
    {
        if (_info is { IsSupportStart: true }) SetTimer();
        else SetSupportTime();
    }

    /// <summary>Starts a cycle, unless one is under way.</summary>
    public void SetSupportTime()
    {
        if (GetSupportItems() is not [_, ..] items || items.Exists(item => item.IsWaitSupport)) return;
        if (_info is not { IsSupportStart: false }) return;

        int delay = TowerManager.Instance.GetSupportTime(), count = TowerManager.Instance.GetSupportActiveCount();
        DataManager.PlayerInfo.TowerInfo.SetTime(TowerIndex, FloorIndex, DateText.Now, delay, count);
        foreach (var item in items.Take(count)) item.SetWaitSupport(true);

        OffLineDataManager.Instance.SaveGameData();
        SetTimer();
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
