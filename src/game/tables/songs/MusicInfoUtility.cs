/*
 * Answers questions about the song table alone, while the other half of the class adds the
 * player's progress. Every query scans the list that CSVDataManager holds, and those that return
 * songs give null while it is missing.
 */
namespace Ruvo;

/// <summary>Finds, filters and sorts songs.</summary>
public static partial class MusicInfoUtility
{
    /// <summary>
    /// Ten songs in use on a list make a TotalStarCount of 30.
    /// </summary>
    private const int StarsPerSong = 3;

    public static List<MusicInfoCSVData>? MusicInfoTableData => CSVDataManager.Instance.MUSICINFO;

    public static int DefaultHighlightPlayCount => KeyValueInfoUtility.GetValue<int>("SPECIAL_HIGHLIGHT_COUNT");

    /// <summary>
    /// Builds a new list on each read, so changing the result leaves the table alone.
    /// </summary>
    public static List<MusicInfoCSVData>? SpecialMusicList =>
        MusicInfoTableData?.FindAll(song => song is { Use: true, StageType: (int)eStageType.Special });

    /// <summary>Also finds a song that is not in use.</summary>
    public static MusicInfoCSVData? GetMusicInfoData(int musicIndex) =>
        MusicInfoTableData?.Find(song => song.Index == musicIndex);

    /// <summary>
    /// Includes songs not in use; GetNormalMusicInfoListByLevel filters them out.
    /// </summary>
    public static List<MusicInfoCSVData>? GetMusicInfoListByLevel(int level) =>
        MusicInfoTableData?.FindAll(song => song.Level == level);

    public static List<MusicInfoCSVData>? GetNormalMusicInfoListByLevel(int level) =>
        GetMusicInfoListByLevel(level)?.FindAll(song => song is { Use: true, OptionType: (int)MusicOptionType.Stage_Normal });

    /// <summary>The stars that can be earned on the songs of one list.</summary>
    public static int TotalStarCount(eStageType type) =>
        StarsPerSong * (MusicInfoTableData?.Count(song => song.Use && song.StageType == (int)type) ?? 0);

    public static void CheckEnumList() =>
        MusicInfoTableData.RemoveBeyond(InstrumentType.MAX, song => song.instrumentType, "MusicInfo");
}
