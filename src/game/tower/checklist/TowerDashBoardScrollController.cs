/*
 * Joins the table rows of a tower with the player's records for one floor, lists them, and pays
 * out finished objects. LoadData rebuilds the rows and switches between the collect button and the
 * hint. Collect adds up the waiting rewards, marks their rows, starts the goods animation and
 * reports the totals; when the animation ends, OnCollected saves and loads the rows again.
 * _completeRewardDic is shared working space that both LoadData and Collect empty, so its totals
 * last only until the next of these calls.
 */
namespace Ruvo;

/// <summary>One object of a floor: its row in the table and the player's record of it.</summary>
public sealed record TowerDashBoardScrollItemInfo(
    int TowerIndex, int FloorIndex, TowerInteriorInfoCSVData interiorInfo, TowerInteriorInfo? playitemInfo)
{
    /// <summary>
    /// An object without a record fails the pattern and has no reward waiting; neither has a
    /// default object, which was never built.
    /// </summary>
    public bool IsRewardWaiting =>
        playitemInfo is { Order: > 0, IsDefault: false, State: TowerInteriorState.BatchComplete, IsGetCompleteReward: false };
}

/// <summary>The rows of the floor checklist, and the collecting of their rewards.</summary>
public sealed class TowerDashBoardScrollController : TableViewController<TowerDashBoardScrollItemInfo>
{
    private readonly Dictionary<RewardType, int> _completeRewardDic = [];
    /// <summary>
    /// Equal to the height that TowerDashBoardScrollItem.Build gives a row; the two have to change
    /// together, or rows overlap or drift apart.
    /// </summary>
    private readonly float _baseitemHeight = 101;
    private Node _allGetcompleteRewardBtn = null!, _hint = null!;
    private bool _isAllGetCompleteReward;
    private int _curTowerIndex, _curFloorIndex;

    public static TowerDashBoardScrollController? Instance { get; private set; }

    /// <param name="hint">Takes the place of <paramref name="collectAll"/> while there is nothing to collect.</param>
    public static Node Build(out Node collectAll, out Node hint)
    {
        var list = new TowerDashBoardScrollController();
        collectAll = Kit.MainButton("CHECKLIST_COLLECT_ALL", list.OnClickAllGetReward).Named("CollectAllButton").Wide(380)
            .Bind(out list._allGetcompleteRewardBtn);
        hint = Kit.Paragraph("CHECKLIST_HINT", 560, 80, 24).Tinted(Palette.Lilac).Bind(out list._hint);
        return Kit.Scroll(new Node("Content")).Listing(list, TowerDashBoardScrollItem.Build(), spacing: 10);
    }

    public override float CellHeightAtIndex(int index) => index >= 0 && index < _tableData.Count ? _baseitemHeight : 0;

    public void LoadData(int towerIdx, int floorIdx)
    {
        var records = DataManager.PlayerInfo.TowerInteriorInfo;
        _completeRewardDic.Clear();
        (_curTowerIndex, _curFloorIndex) = (towerIdx, floorIdx);
        // The button and the hint take the same place, so one flag drives both and exactly one of
        // them shows.
        _isAllGetCompleteReward = records.IsCompleteReward(towerIdx, floorIdx);
        _allGetcompleteRewardBtn.SetActive(_isAllGetCompleteReward);
        _hint.SetActive(!_isAllGetCompleteReward);

        var objects =
            TowerInfoUtility.GetTowerInfoData(towerIdx) is null ? null : TowerInteriorInfoUtility.GetTowerInteriorsData(towerIdx);
        // Each table row gets an entry even when the player has no record for it, so objects not
        // yet built are listed too. The floor is part of the lookup because a repeated tower has
        // separate records on each floor.
        _tableData = objects?.ConvertAll(row => new TowerDashBoardScrollItemInfo(
            towerIdx, floorIdx, row, records.GetTowerInteriorInfo(towerIdx, floorIdx, row.Order))) ?? [];
        UpdateContents();
    }

    public void OnClickAllGetReward() => Collect(_tableData, Node.Position);

    /// <summary>Grants the rewards that wait in these rows. Each is marked at once, so a second tap finds none.</summary>
    public void Collect(IEnumerable<TowerDashBoardScrollItemInfo> rows, Vector2 from)
    {
        _completeRewardDic.Clear();
        foreach (var (tower, floor, item, _) in rows.Where(row => row.IsRewardWaiting))
        {
            // Kinds and amounts pair up by position, and a kind without an amount is dropped.
            // Equal kinds add up across rows: 30 and 20 of one kind become a single entry of 50,
            // and so a single animation.
            foreach (var (kind, amount) in item.CompleteReward.Cast<RewardType>().Zip(item.CompleteRewardValue))
                _completeRewardDic[kind] = _completeRewardDic.GetValueOrDefault(kind) + amount;
            DataManager.PlayerInfo.TowerInteriorInfo.SetCompleteReward(tower, floor, item.Order, true);
        }

        // With nothing waiting there is no animation, no report and no save.
        if (_completeRewardDic.Count == 0) return;

        // The cast goes by number, so a reward kind must have the same value in RewardType and
        // GoodsType.
        foreach (var (kind, amount) in _completeRewardDic)
            GoodsGetManager.Instance.SetGoodsGetAnimation((GoodsType)kind, from, amount, useBG: true,
                isRandom: true, isAlpha: true);
        PlayDataManager.Lobby.TowerObjectCompleteReward(_completeRewardDic);
        GoodsGetManager.Instance.StartGoodsGetAnimation(0, OnCollected);
    }

    public void Close() => DisableContent();

    protected override void OnCreate()
    {
        // Set before the base call, so that code run from there already finds the instance.
        Instance = this;
        base.OnCreate();
    }

    private void OnCollected()
    {
        OffLineDataManager.Instance.SaveGameData();
        // The player may have closed the list while the goods were flying. If it is still open,
        // the floor now on show is reloaded, even if it is not the one that paid.
        if (IsRunning) LoadData(_curTowerIndex, _curFloorIndex);
    }
}
