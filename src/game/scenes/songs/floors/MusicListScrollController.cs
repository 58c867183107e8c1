/*
 * Turns the tower's floors, or the special song groups, into the rows of a scrolling list and
 * shows the star total for the current mode. A group becomes its song rows followed by one
 * separator row without a song, over which the next group's heading hangs. LoadData rebuilds
 * _tableData whenever the tab is selected; for the floor list, FloorRows also refills
 * _shortCutInfos, which SelectFloor then marks and passes to the strip. _isSpecial decides the
 * source of the rows, the kind of stars counted and whether the strip takes part.
 */
namespace Ruvo;

/// <summary>The songs under the floors of the tower or, in the special tab, under the sets that the challenges award.</summary>
public sealed partial class MusicListScrollController : PreviewingSongList<MusicScrollItemInfo>
{
    private static MusicListScrollController? _instance;

    private readonly Color _clearColor = Palette.Amber, _challengeColor = Palette.Coral;
    private readonly List<MusicScrollShortCutItemInfo> _shortCutInfos = [];
    private bool _isSpecial;

    /// <summary>The lobby's list by floor.</summary>
    public static MusicListScrollController? Instance => _instance.OrNull();

    public IReadOnlyList<MusicScrollShortCutItemInfo> ShortCutInfos => _shortCutInfos;

    /// <summary>The other tab's list, which is redrawn with this one: whoever changes a song knows only of this.</summary>
    public MusicListScrollController? SpecialList { get; set; }

    protected override bool PreviewsFromCatalog => false;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    /// <summary>Rebuilds the rows and leaves the list where it is.</summary>
    public void LoadData(float verticalPosition, bool isSpecial)
    {
        // The rows are made anew, so the preview mark is read from the old ones and put on the new
        // row of the same song. 0 stands for no preview; separators have the index -1 and do not
        // match it.
        int playing = _tableData.Find(row => row.isPrevPlay)?.MusicIndex ?? 0;
        _isSpecial = isSpecial;
        _shortCutInfos.Clear();
        // Open floors come first, then the lower level. OrderBy is stable and a tower's rows share
        // both keys, so its songs and separator stay together in order. Special rows keep the
        // order of their table.
        _tableData = [.. isSpecial ? SpecialRows() : FloorRows().OrderBy(row => !row.isUnLock).ThenBy(row => row.towerLevel)];
        _tableData.Find(row => row.MusicIndex == playing)?.isPrevPlay = true;

        _modeSwitch.Refresh();
        if (!isSpecial)
        {
            // Reads the new rows at the old scroll offset, so it must come after _tableData is
            // replaced.
            SelectFloor(FloorInView());
            SlideStrip(isShown: false, seconds: 0);
        }

        UpdateContents();
        SetStarInfo();
        SpecialList?.RefreshContentList();
    }

    public void OnGameModeChange()
    {
        _modeSwitch.Flip();
        SetStarInfo();
        RefreshContentList();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!_isSpecial) _instance = this;
    }

    private static IEnumerable<MusicScrollItemInfo> SpecialRows() =>
        (SpecialMusicGroupUtility.SpecialMusicGroupInfoTableData ?? []).SelectMany(group =>
        {
            // towerLevel stays 0, by which the row view tells a special song from one on a floor.
            // The songs copy this row, and only they receive the won state.
            var line = new MusicScrollItemInfo { GroupIndex = group.Order };
            return SongRows(group.MusicIndex, group.GroupName, line with { isUnLock = SongRules.IsWon(group) }).Append(line);
        });

    private static IEnumerable<MusicScrollItemInfo> SongRows(int[] songs, string nameKey, MusicScrollItemInfo group) =>
        SongRules.SongsOf(songs).Select(entry => group with
        {
            musicInfo = entry.Song,
            PositionType = entry.Position,
            GroupCount = songs.Length,
            towerName = LanguageUtility.GetDescription(nameKey),
        });

    /// <summary>
    /// Null when the table is missing or has no entry for the tower; FloorRows then leaves the
    /// tower out.
    /// </summary>
    private static MusicGroupCSVData? SongGroupOf(TowerInfoCSVData tower) =>
        MusicGroupInfoUtility.MusicGroupInfoTableData?.Exists(group => group.Index == tower.Index) ?? false
            ? MusicGroupInfoUtility.GetMusicGroupInfoData(tower.Index)
            : null;

    /// <summary>
    /// Searches upwards from floor 1, so a tower that stands on floors 3 and 5 gives 3. Null means
    /// that it stands on none, which makes its songs locked.
    /// </summary>
    private static TowerInfo? LowestFloorOf(TowerInfoCSVData tower) => Enumerable.Range(1, Player.FloorLevel)
        .Select(floor => Player.TowerInfo.GetTowerInfo(tower.Index, floor)).FirstOrDefault(floor => floor is not null);

    /// <summary>Also lists each floor for the short-cut strip.</summary>
    private List<MusicScrollItemInfo> FloorRows()
    {
        var towers = CSVDataManager.Instance.TOWERINFO ?? [];
        // Locked towers are numbered after the table's size: with 10 towers they get 11, 12 and so
        // on in table order. A skipped tower uses up no number, and the level never becomes 0,
        // which would mark a special row.
        int nextLocked = towers.Count + 1;
        List<MusicScrollItemInfo> rows = [];
        foreach (var tower in towers)
        {
            if (SongGroupOf(tower) is not { Use: true } group) continue;

            var floor = LowestFloorOf(tower);
            var line = new MusicScrollItemInfo
            {
                GroupIndex = tower.Index,
                towerLevel = floor?.FloorIndex ?? nextLocked++,
                isUnLock = floor is not null,
            };
            rows.AddRange(SongRows(group.MusicIndex, tower.TowerName, line).Append(line));
            _shortCutInfos.Add(new(tower.Index, line.towerLevel, line.isUnLock));
        }

        return rows;
    }

    private void SetStarInfo()
    {
        var type = _isSpecial ? eStageType.Special : eStageType.Stage;
        int clear = Player.GetStarCountByType(type), challenge = Player.GetChallengeStarCountByType(type);
        int most = MusicInfoUtility.TotalStarCount(type);
        var (color, stars) = SongRules.IsChallenge ? (_challengeColor, challenge) : (_clearColor, clear);

        // The text takes the current mode's stars, that mode's maximum, then the sum of both modes
        // and its maximum: 20 clear and 5 challenge stars out of 30 give 20, 30, 25 and 60 in the
        // normal mode.
        _starValueTxt.Say("LOBBY_STARCOUNT_TXT", $"<color=#{color.ToHex()}>{stars}</color>", most, clear + challenge, 2 * most);
        _starIcon.Sprite = Art.At(SongRules.IsChallenge ? "Songs/Rows/ChallengeStar" : "Songs/Rows/ClearStar");
    }
}
