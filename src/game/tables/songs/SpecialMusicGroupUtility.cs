namespace Ruvo;

/// <summary>The songs that finishing one set of challenge missions awards.</summary>
public sealed class SpecialMusicGroupCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int Order { get; init; }
    [CSVColumn] public int[] MusicIndex { get; init; } = null!;
    [CSVColumn] public string GroupName { get; init; } = null!;
}

/// <summary>Finds the songs that the challenge missions award.</summary>
public static class SpecialMusicGroupUtility
{
    public static List<SpecialMusicGroupCSVData>? SpecialMusicGroupInfoTableData => CSVDataManager.Instance.SPECIAL_MUSICGROUP;

    public static SpecialMusicGroupCSVData? GetSpecialMusicGroupInfo(int order) =>
        SpecialMusicGroupInfoTableData?.Find(group => group.Order == order);

    /// <summary>The songs of the sets before the last one whose reward was taken.</summary>
    public static List<int> GetUnLockSpecialMusicGroupInfos() =>
    [
        .. from set in SpecialMusicGroupInfoTableData ?? []
           where set.Order < DataManager.MissionInfo.ChallengeMissionGetRewardLastOrder
           from song in set.MusicIndex
           select song,
    ];
}
