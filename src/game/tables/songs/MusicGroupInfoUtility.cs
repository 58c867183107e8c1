namespace Ruvo;

/// <summary>The songs of one tower, in display order.</summary>
public sealed class MusicGroupCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public bool Use { get; init; }
    [CSVColumn] public int[] MusicIndex { get; init; } = null!;
}

/// <summary>Finds the songs of a tower, and picks one for a player who has not chosen.</summary>
public static class MusicGroupInfoUtility
{
    private static PlayerInfoData Player => DataManager.PlayerInfo;

    public static List<MusicGroupCSVData>? MusicGroupInfoTableData => CSVDataManager.Instance.MUSICGROUPINFO;

    /// <summary>By position: row n belongs to tower n, whatever its index says.</summary>
    public static MusicGroupCSVData? GetMusicGroupInfoData(int groupIndex) =>
        MusicGroupInfoTableData?.ElementAtOrDefault(groupIndex - 1);

    /// <summary>The first unplayed song, the top floor's before the others; else any but the one just played; else -1.</summary>
    /// <param name="isSecret">Admits secret songs that the player has opened.</param>
    /// <param name="secretCheck">Together with <paramref name="isSecret"/>, also admits those still closed.</param>
    public static int GetDefaultMusicIndex(bool isSecret, bool secretCheck)
    {
        var floors = Player.TowerInfo.TowerInfoList;
        List<int> songs = [.. Candidates(floors.TakeLast(1)), .. Candidates(floors.SkipLast(1))];
        if (songs.FindIndex(song => Player.MusicInfo.GetMusicInfo(song) is null) is >= 0 and var unplayed)
            return songs[unplayed];

        if (DataManager.InGameInfo.SelectMusicIndex is > 0 and var selected)
            songs.Remove(selected);
        if (songs.Count == 0)
            return -1;

        int position = Rng.Range(0, songs.Count - 1);
        return songs.Shuffle()[position];

        List<int> Candidates(IEnumerable<TowerInfo> some) => MusicInfoUtility.Sort(
            some.SelectMany(SongsOf).Where(song => Admits(song, isSecret, secretCheck)).Select(song => song.Index),
            MusicSortType.PointAsc, isSecret);
    }

    /// <summary>The songs in use of a floor's tower.</summary>
    internal static IEnumerable<MusicInfoCSVData> SongsOf(TowerInfo floor) =>
        GetMusicGroupInfoData(floor.Index) is { Use: true } group
            ? group.MusicIndex.Select(MusicInfoUtility.GetMusicInfoData).OfType<MusicInfoCSVData>().Where(song => song.Use)
            : [];

    private static bool Admits(MusicInfoCSVData song, bool isSecret, bool secretCheck) => (MusicOptionType)song.OptionType switch
    {
        MusicOptionType.Stage_Secret =>
            isSecret && (secretCheck || Player.MusicInfo.GetMusicInfo(song.Index)?.RemainAdCount <= 0),
        MusicOptionType.Stage_Special => Player.SpecialMusicInfo.IsUnlock(song.Index),
        _ => true,
    };
}
