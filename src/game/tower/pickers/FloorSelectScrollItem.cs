/*
 * Draws one cell of the theme picker and turns a tap into a choice. UpdateContent stores the row,
 * RefreshContent reuses it, and both end in SetUI, which sets the marks at once and leaves the
 * icon to ShowIcon. A tap goes to the controller, which marks the rows anew and has the cells
 * redrawn.
 */
namespace Ruvo;

/// <summary>The picture of one theme in the floor picker.</summary>
public sealed class FloorSelectScrollItem : TableViewCell<FloorSelectItemInfo>
{
    private Image _iconImg = null!;
    private Node _selectObject = null!;
    private Skeleton _newSongSpine = null!;
    private Sprite? _iconSprite;
    private FloorSelectItemInfo? _currentData;

    public static Node Build() => Kit.Make<FloorSelectScrollItem>(cell =>
    [
        Kit.Box(136, 136, Palette.Dusk, 28).Pressable(cell.OnClickFloorIcon).With(
            Kit.Group("Picture", Kit.Wash(Color.White).Bind(out cell._iconImg)).Fill(9).Clipped(19),
            Kit.Rim(Palette.Amber).Bind(out cell._selectObject),
            Skeleton.Create(TowerPanelRigs.NewSongs, loop: "Idle").Node.At(56, 42).Bind(out cell._newSongSpine)),
    ]);

    public override void UpdateContent(FloorSelectItemInfo currentData)
    {
        _currentData = currentData;
        SetUI();
    }

    public override void RefreshContent()
    {
        base.RefreshContent();
        SetUI();
    }

    public void OnClickFloorIcon()
    {
        // A tap on the theme already selected stops here, so the panel is not told twice.
        if (_currentData is { } row && row.TowerIndex != TowerManager.Instance.SelectTowerIdx)
            FloorSelectScrollController.Instance?.SelectFloor(row.TowerIndex);
    }

    public void SetUI()
    {
        if (!Node.ActiveSelf || _currentData is not { } row) return;

        Node.Name = $"Theme{row.TowerIndex}";
        _selectObject.SetActive(row.IsSelect);
        _newSongSpine.Node.SetActive(row.IsNewSong);
        // Emptied first, or a reused cell would show its previous theme until the atlas arrives.
        _iconImg.Sprite = _iconSprite = null;
        TowerManager.Instance.LoadAsyncTowerIcon(ShowIcon);
    }

    /// <summary>
    /// Reads the row as it is when the atlas arrives, so a cell reused in the meantime gets its
    /// present theme's icon.
    /// </summary>
    private void ShowIcon(SpriteAtlas? atlas)
    {
        if (TowerInfoUtility.GetTowerInfoData(_currentData!.TowerIndex) is not { } theme) return;

        _iconSprite = atlas?.GetSprite(theme.IconName);
        _iconImg.Sprite = _iconSprite;
    }
}
