/*
 * Builds the rows of the liked songs and keeps them in the order the player picked. LoadData is
 * the centre: it reads the stored sort order, filters the player's records down to liked songs
 * that may be played, sorts them, pads the list with fillers and redraws. Tapping the sort button
 * stores the next order and goes through LoadData again, while a change of game mode redraws the
 * rows without rebuilding them.
 */
namespace Ruvo;

/// <summary>One row of the liked songs: a song, or a filler that keeps a short list from looking bare.</summary>
public sealed class MusicLikeScrollItemInfo(MusicInfoCSVData? song)
{
    public bool IsEmpty => song is null;
    public MusicInfoCSVData? musicInfo => song;
    public MusicInfo? playMusicInfo => song?.Record;
}

/// <summary>The songs that the player has liked, in one of four orders.</summary>
public sealed partial class MusicLikeScrollController : SongList<MusicLikeScrollItemInfo>
{
    private static MusicLikeScrollController? _instance;

    private readonly float _normalHeight = SongSheet.RowHeight;
    private MusicSortType _selectSortType;
    private float _size;

    public static MusicLikeScrollController? Instance => _instance.OrNull();

    public override float CellHeightAtIndex(int index) => _normalHeight;

    /// <param name="size">The height that the list has to fill; 0 keeps the last one.</param>
    public void LoadData(float verticalPosition, float size)
    {
        ScrollAfterLoad(verticalPosition);
        _modeSwitch.Refresh();
        if (size != 0) _size = size;
        // Sets _selectSortType, which the sort below reads, so it has to run first.
        ShowSort(GlobalValueUtility.LobbyMusicLikeTabSortType);

        var liked = DataManager.PlayerInfo.MusicInfo.MusicInfoList
            .Where(record => record.IsLike).Select(record => record.MusicIndex);
        var songs = MusicInfoUtility.Sort([.. liked.Where(IsPlayable)], _selectSortType, isSecret: true);
        // Fillers follow until the rows reach the whole number that fits: with a size of 1000 and
        // a row height of 150 that is 6, so 2 songs get 4 fillers and 8 songs get none.
        _tableData = [.. songs.Select(song => new MusicLikeScrollItemInfo(MusicInfoUtility.GetMusicInfoData(song)))];
        while (_tableData.Count < (int)_size / (int)_normalHeight) _tableData.Add(new(null));

        // Counts songs rather than rows, because fillers would make an empty list look filled.
        _emptyHint.SetActive(songs.Count == 0);
        UpdateContents();
    }

    public void Close() => DisableContent();

    public void OnClickSort()
    {
        // Steps to the next order and wraps to 0 on reaching Max. LoadData reads the stored value
        // back, and its size of 0 keeps the height.
        GlobalValueUtility.LobbyMusicLikeTabSortType = (MusicSortType)(((int)_selectSortType + 1) % (int)MusicSortType.Max);
        LoadData(1, 0);
    }

    public void OnGameModeChange()
    {
        // The mode has to change before the redraw, since the rows draw their scores and play
        // button by it.
        _modeSwitch.Flip();
        RefreshContentList();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
    }

    // Special songs belong to no floor, but their rows have hearts too.
    private static bool IsPlayable(int musicIndex) => MusicInfoUtility.isVaildMusic(musicIndex)
        || (MusicInfoUtility.GetMusicInfoData(musicIndex) is { Use: true, Kind: MusicListType.Special } song
            && (song.IsBought || IsWon(song)));

    /// <summary>
    /// A group table that isn't there counts as not won.
    /// </summary>
    private static bool IsWon(MusicInfoCSVData song) => SpecialMusicGroupUtility.SpecialMusicGroupInfoTableData?
        .Exists(group => SongRules.IsWon(group) && group.MusicIndex.Contains(song.Index)) ?? false;

    private void ShowSort(MusicSortType sort)
    {
        _selectSortType = sort;
        bool isByNumber = sort is MusicSortType.StageNumberAsc or MusicSortType.StageNumberDesc;
        _sortText.Say(isByNumber ? "MUSIC_SORT_STAGE_NUM" : "MUSIC_SORT_POINT");
        _sortArrowIcon.LocalRotation = sort is MusicSortType.StageNumberAsc or MusicSortType.PointAsc ? 180 : 0;
    }
}
