/*
 * Lists the songs of the room selected in the tower, followed by a closing line. LoadData builds
 * the rows afresh from the current selection, so it has to be called again after the selection
 * changes. The base class plays the previews and records in each row whether its song is the one
 * playing.
 */
namespace Ruvo;

/// <summary>One row of a room's songs; the closing line has no song.</summary>
public sealed record PrevMusicScrollItemInfo(
    MusicInfoCSVData? musicInfo, string towerName, MusicListType Type, GroupPositionType PositionType) : IPreviewRow
{
    /// <summary>
    /// Kept in the row data, so that a cell drawing this row later can tell whether its preview is
    /// playing.
    /// </summary>
    public bool isPrevPlay { get; set; }
}

/// <summary>The songs of the room that is selected in the tower.</summary>
public sealed class PrevMusicListScrollController : PreviewingSongList<PrevMusicScrollItemInfo>
{
    private static PrevMusicListScrollController? _instance;

    public static PrevMusicListScrollController? Instance => _instance.OrNull();

    protected override bool PreviewsFromCatalog => true;

    public static Node Build() =>
        SongSheet.Listing(new PrevMusicListScrollController(), PrevMusicListScrollItem.Build(), hasHeadings: true);

    public void LoadData(float verticalPosition)
    {
        ScrollAfterLoad(verticalPosition);
        _tableData = [.. RowsOf(TowerManager.Instance.SelectTowerIdx)];
        UpdateContents();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
    }

    private static IEnumerable<PrevMusicScrollItemInfo> RowsOf(int towerIndex)
    {
        // A room with no group, or one not in use, gives no rows at all, not even the closing
        // line.
        if (MusicGroupInfoUtility.GetMusicGroupInfoData(towerIndex) is not { Use: true } group) yield break;

        string name = TowerInfoUtility.GetTowerInfoData(towerIndex)?.TowerName is { } key
            ? LanguageUtility.GetDescription(key)
            : "";
        foreach (var (song, position) in SongRules.SongsOf(group.MusicIndex))
        {
            // Any option other than Stage_Normal makes the row Special, which gives it the ad
            // button and a note in place of the player's progress.
            bool isNormal = song.OptionType == (int)MusicOptionType.Stage_Normal;
            yield return new(song, name, isNormal ? MusicListType.Normal : MusicListType.Special, position);
        }

        yield return new(null, "", MusicListType.Line, GroupPositionType.Center);
    }
}
