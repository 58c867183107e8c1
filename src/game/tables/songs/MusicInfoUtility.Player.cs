/*
 * Joins the song table with the player's floors, records, unlocked songs and money. The unlock
 * questions all start from LockedSpecialSongs, so a song leaves their answers once it is unlocked.
 * Sort works on song indices, and MusicGroupInfoUtility relies on its star order to choose a
 * default song. Nothing is cached, so each call sees the player's present state.
 */
namespace Ruvo;

// The questions whose answers depend on the player's progress.
public static partial class MusicInfoUtility
{
    private static PlayerInfoData Player => DataManager.PlayerInfo;

    /// <summary>
    /// Evaluated anew at each use; a missing song table gives an empty sequence.
    /// </summary>
    private static IEnumerable<MusicInfoCSVData> LockedSpecialSongs =>
        SpecialMusicList?.Where(song => !Player.SpecialMusicInfo.IsUnlock(song.Index)) ?? [];

    /// <summary>The player's songs whose challenge tempo lies in the range; a repeated tower counts again.</summary>
    public static List<MusicInfoCSVData>? GetMusicInfoListByBpm(float startBpm, float endBpm) => MusicInfoTableData is { } songs
        ?
        [
            .. from floor in Player.TowerInfo.TowerInfoList
               from song in songs
               where song.Use && song.Level == floor.Index
               where startBpm <= song.ChallengeStartBpm && song.ChallengeStartBpm <= endBpm
               select song,
        ]
        : null;

    /// <summary>Whether the song is in use on one of the player's floors.</summary>
    public static bool isVaildMusic(int checkIndex) => Player.TowerInfo.TowerInfoList
        .Where(floor => MusicGroupInfoUtility.MusicGroupInfoTableData?.Exists(group => group.Index == floor.Index) ?? false)
        .SelectMany(MusicGroupInfoUtility.SongsOf)
        .Any(song => song.Index == checkIndex);

    public static bool CanUnlockSpecialMusicWithGold() => CanUnlock(UnLockType.Gold, Player.Gold);

    public static bool CanUnlockSpecialMusicWithRuby() => CanUnlock(UnLockType.Ruby, Player.Ruby);

    /// <summary>
    /// OptionType is a separate column from the StageType that put the song in the special list, so
    /// both must say special.
    /// </summary>
    public static bool IsADPreviewMusic() =>
        LockedSpecialSongs.Any(song => song.OptionType == (int)MusicOptionType.Stage_Special);

    /// <summary>Drops indices without a song. Only the orders by stage number can also drop secret songs.</summary>
    public static List<int> Sort(IEnumerable<int> source, MusicSortType sortType, bool isSecret)
    {
        var shown = source.Select(GetMusicInfoData).OfType<MusicInfoCSVData>()
            .Where(song => isSecret || song.OptionType != (int)MusicOptionType.Stage_Secret);
        // The join keeps the order of the source and drops unknown indices, but secret songs stay
        // even when isSecret is false.
        var all = source.Join(MusicInfoTableData ?? [], index => index, song => song.Index, (_, song) => song);
        var sorted = sortType switch
        {
            MusicSortType.StageNumberAsc => shown.OrderBy(song => song.StageNum),
            MusicSortType.StageNumberDesc => shown.OrderByDescending(song => song.StageNum),
            MusicSortType.PointAsc => all.OrderBy(StarsOf).ThenBy(song => song.StageNum),
            MusicSortType.PointDesc => all.OrderByDescending(StarsOf).ThenBy(song => song.StageNum),
            _ => null,
        };
        // Songs still tied go by higher option type, so 3 comes before 1. An order without an arm,
        // such as Max, returns the source unsorted and unfiltered.
        return [.. sorted?.ThenByDescending(song => song.OptionType).Select(song => song.Index) ?? source];
    }

    /// <summary>
    /// One affordable song is enough, and the exact price suffices: 500 held opens a song at 500,
    /// 499 does not.
    /// </summary>
    private static bool CanUnlock(UnLockType currency, int held) =>
        LockedSpecialSongs.Any(song => song.UnlockType == (int)currency && held >= song.UnlockCount);

    /// <summary>
    /// A song without a record counts 0, so unplayed songs lead the ascending order; 2 clear and 3
    /// challenge stars make 5.
    /// </summary>
    private static int StarsOf(MusicInfoCSVData song) =>
        Player.MusicInfo.GetMusicInfo(song.Index) is { } record ? record.GetStar + record.GetChallengeStar : 0;
}
