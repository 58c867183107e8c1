namespace Ruvo;

/// <summary>A theme on offer for the next floor.</summary>
public sealed class FloorSelectItemInfo
{
    public int TowerIndex;
    public bool IsSelect;

    /// <summary>The theme has never been built.</summary>
    public bool IsNewSong;

    /// <summary>Its rank in the strip: the floor it was last built on, or far more when it was built again.</summary>
    public int MaxFloor;
}

/// <summary>The picker of the next floor's theme. What the player has seen least comes first.</summary>
public sealed class FloorSelectScrollController : PickerStrip<FloorSelectItemInfo>
{
    private const int FirstRepeatRank = 10000, LastRank = 999999999;

    private FloorSelectItemInfo? _curSelectInfo;

    public static FloorSelectScrollController? Instance { get; private set; }

    public int SelectInfoIdx => _curSelectInfo?.TowerIndex ?? 0;

    public bool IsNewSong => _curSelectInfo is { IsNewSong: true };

    public static Node Build(TowerUI panel) => new FloorSelectScrollController().Layout(panel, FloorSelectScrollItem.Build());

    public static List<FloorSelectItemInfo> RankThemes()
    {
        var floors = DataManager.PlayerInfo.TowerInfo;
        int repeatRank = FirstRepeatRank;
        List<FloorSelectItemInfo> themes = [];
        foreach (var theme in TowerInfoUtility.TowerInfoTableData ?? [])
        {
            int rank = floors.GetMaxFloor(theme.Index);
            if (floors.IsCloneCheck(theme.Index)) rank = rank == DataManager.PlayerInfo.FloorLevel ? LastRank : repeatRank--;
            themes.Add(new() { TowerIndex = theme.Index, IsNewSong = !floors.IsOpenTower(theme.Index), MaxFloor = rank });
        }

        return [.. themes.OrderBy(row => row.MaxFloor).ThenByDescending(row => row.IsNewSong).ThenBy(row => row.TowerIndex)];
    }

    public void LoadData()
    {
        _leftObj.SetActive(false);
        _rightObj.SetActive(true);
        _scrollRect.Content.TweenAnchoredPosition(Vector2.Zero, 0.1f);
        _tableData = RankThemes();
        Pick(_tableData.FirstOrDefault()?.TowerIndex ?? 0);
    }

    public void SelectFloor(int toweridx)
    {
        if (_tableData.Count == 0) return;

        Pick(toweridx);
        _panel.SelectFloorUI(toweridx, FloorBgType.A);
    }

    protected override void OnCreate()
    {
        Instance = this;
        base.OnCreate();
    }

    private void Pick(int theme)
    {
        foreach (var row in _tableData) row.IsSelect = row.TowerIndex == theme;
        _curSelectInfo = _tableData.FindLast(row => row.IsSelect);
        TowerManager.Instance.SelectTowerIdx = theme;
        UpdateContents();
    }
}
