namespace Ruvo;

/// <summary>Finds towers and keeps their play backgrounds once loaded.</summary>
public static class TowerInfoUtility
{
    private static readonly AssetCache<Template> _towerInGameBGs = new(AssetType.InGameBG);

    public static List<TowerInfoCSVData>? TowerInfoTableData => CSVDataManager.Instance.TOWERINFO;

    /// <summary>An empty row when there is no such tower; null only before the table is loaded.</summary>
    public static TowerInfoCSVData? GetTowerInfoData(int Index) =>
        TowerInfoTableData?.FindOrEmpty(row => Index > 0 && row.Index == Index);

    public static string? GetSpineName(int Index) => GetTowerInfoData(Index) is { } tower ? tower.CompleteSpine ?? "" : null;

    /// <summary>Towers repeat, so there is no last floor.</summary>
    public static bool IsEndTower() => false;

    public static int GetMaxLevel() => TowerInfoTableData?.Count ?? 0;

    /// <summary>The towers that the player does not own yet.</summary>
    public static List<TowerInfoCSVData>? GetNextTowerList() => TowerInfoTableData?
        .ExceptBy(DataManager.PlayerInfo.TowerInfo.TowerInfoList.Select(floor => floor.Index), row => row.Index)
        .OrderBy(row => row.Index)
        .ToList();

    public static void GetInGameTowerPrefab(int floorIndex, Action<Template?>? complete) =>
        _towerInGameBGs.Get(floorIndex, GetTowerInfoData(floorIndex)?.BG_PrefabName, complete);

    public static void ClearAll_InGameThema() => _towerInGameBGs.Clear();
}
