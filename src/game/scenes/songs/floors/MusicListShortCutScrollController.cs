/*
 * Shows the floors side by side and passes a click on one to the song list. The song list calls
 * LoadData and then SetShortcutItem each time it selects a floor; the order matters, because the
 * second looks the floor up in the rows that the first stored. A click travels back from the cell
 * through Instance and ShortCut to ShortCutScrollTab.
 */
namespace Ruvo;

/// <summary>The strip of floors from which the player jumps to a floor's songs.</summary>
public sealed class MusicListShortCutScrollController : TableViewController<MusicScrollShortCutItemInfo>
{
    private static MusicListShortCutScrollController? _instance;

    private readonly float _baseMusicItemWidth = 143;
    private MusicListShortCutScrollItem _shortcutIcon = null!;
    private MusicListScrollController? _musicListScroll;

    public static MusicListShortCutScrollController? Instance => _instance.OrNull();

    /// <param name="header">The icon that shows the floor in view while the strip is closed.</param>
    public static Node Build(MusicListScrollController songs, Node header)
    {
        var strip = new MusicListShortCutScrollController { _musicListScroll = songs };
        header.Bind(out strip._shortcutIcon);
        return Kit.Scroll(new Node("Floors"), sideways: true).Listing(strip, MusicListShortCutScrollItem.Build(), spacing: 4);
    }

    public override float CellWidthAtIndex(int index) => _baseMusicItemWidth;

    public void LoadData(IEnumerable<MusicScrollShortCutItemInfo>? infos)
    {
        // Copies each record, so a later change to isSelect in the song list reaches the strip
        // only with the next LoadData.
        var copies = (infos ?? []).Select(floor => floor with { });
        _tableData = [.. copies.OrderBy(floor => !floor.isUnLock).ThenBy(floor => floor.TowerLevel)];
        UpdateContents();
    }

    public void SetShortcutItem(int towerindex)
    {
        // A floor that is not in the strip leaves the button's icon as it was.
        if (GetShortCutInfo(towerindex) is { } floor) _shortcutIcon.SetScrollIconUI(floor);
    }

    public MusicScrollShortCutItemInfo? GetShortCutInfo(int towerIdx) => _tableData.Find(floor => floor.TowerIndex == towerIdx);

    public void ShortCut(int towerIndex) => _musicListScroll?.ShortCutScrollTab(towerIndex);

    public void Close()
    {
        // Scrolling stays off until SlideStrip has brought the strip back and its animation is
        // done.
        CachedScrollRect.Enabled = false;
        DisableContent();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
    }
}
