namespace Ruvo;

/// <summary>The songs of one tower, in display order.</summary>
public sealed class MusicGroupCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public bool Use { get; init; }
    [CSVColumn] public int[] MusicIndex { get; init; } = null!;
}

/// <summary>Finds the songs of a tower, and picks one for a player who has not chosen.</summary>
public static partial class MusicGroupInfoUtility
{
    public static List<MusicGroupCSVData>? MusicGroupInfoTableData => CSVDataManager.Instance.MUSICGROUPINFO;

    /// <summary>By position: row n belongs to tower n, whatever its index says.</summary>
    public static MusicGroupCSVData? GetMusicGroupInfoData(int groupIndex) =>
        MusicGroupInfoTableData?.ElementAtOrDefault(groupIndex - 1);
}
