namespace Ruvo;

/// <summary>A tab that lists missions under their set's prize, and counts down to their renewal.</summary>
public abstract class MissionList<T>(float rowHeight) : TableViewController<T>
{
    protected readonly AdResultQueue _adResultQueue = new();
    protected readonly float _baseItemHeight = rowHeight;
    protected bool _oneTimeCheck;
    protected MissionPrize _prize = null!;
    protected RenewalClock _clock = null!;

    protected static MissionInfoData Missions => DataManager.MissionInfo;

    public override float CellHeightAtIndex(int index) => _baseItemHeight;

    public void LoadData()
    {
        // A reward may land after its window has closed.
        if (!this.IsAlive() || !Node.IsActive) return;

        _oneTimeCheck = false;
        _tableData.Clear();
        if (MissionInfoUtility.MissionTableData is null) return;

        UpdatePrize();
        _tableData.AddRange(ReadRows());
        UpdateContents();
        CommonUtility.Invoke(ScrollToTop, skipFrame: 1);
        StartCountdown();
    }

    public void Close()
    {
        _clock.Stop();
        DisableContent();
        DropAdResults();
    }

    /// <summary>Renews the missions if they are due, and draws the prize.</summary>
    protected abstract void UpdatePrize();

    protected abstract IEnumerable<T> ReadRows();

    protected abstract void StartCountdown();

    protected abstract void PlayAdResultProc(AdResutInfo result);

    /// <summary>The window is closing with these results still to be taken.</summary>
    protected virtual void DropAdResults() => _adResultQueue.ClearAdResult();

    protected void PlayRewardAdVideo(RewardAdType rewardType) =>
        MissionAds.PlayRewardAdVideo(rewardType, _adResultQueue, ReleaseTap);

    protected void ReleaseTap() => _oneTimeCheck = false;

    /// <summary>The prize, a heading with the clock, and the list under them.</summary>
    protected Node Frame(string name, Node prize, string heading, Node row, float footer = 0) => Kit.Group(name,
        prize.Bind(out _prize),
        Kit.Title(heading, 27).Wide(270).Aligned(Alignment.Left).Left(8).Top(MissionPrize.Height + 14),
        RenewalClock.Build().Right().Top(MissionPrize.Height + 12).Bind(out _clock),
        Kit.Scroll(new Node("Rows")).FillHeight(top: MissionPrize.Height + 66, bottom: footer)
            .Listing(this, row.Sized(MissionListPopup.Width, _baseItemHeight), spacing: 10));

    protected override void OnUpdate()
    {
        if (_adResultQueue.PopAdResult() is { } result) PlayAdResultProc(result);
    }

    private void ScrollToTop()
    {
        if (this.IsAlive()) CachedScrollRect.VerticalPosition = 1;
    }
}
