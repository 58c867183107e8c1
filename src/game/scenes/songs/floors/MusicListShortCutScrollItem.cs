/*
 * Shows a floor's icon, grey and with a lock while the floor is not open. Build makes the strip's
 * cell, which gets its data through UpdateContent and jumps to the floor on a click. BuildHeader
 * makes the bare icon for the button, which is drawn only through SetScrollIconUI.
 */
namespace Ruvo;

/// <summary>A floor's picture in the short-cut strip, or on the button that opens it.</summary>
public sealed class MusicListShortCutScrollItem : TableViewCell<MusicScrollShortCutItemInfo>
{
    private readonly GrayUI _grayUI = new();
    private TowerIcon _iconImg = null!;
    private Node _lockIcon = null!, _selectObject = null!;
    private CommonText _floorName = null!;
    private MusicScrollShortCutItemInfo? _currentData;

    public static Node Build() => Kit.Make<MusicListShortCutScrollItem>(floor =>
    [
        Kit.Box(0, 0, Palette.Violet, 20).Named("InView").Fill().Bind(out floor._selectObject),
        floor.Picture(72).Top(7),
        Kit.Label(18, Palette.Cream).High(43).FillWidth(6).Bottom(2).Bind(out floor._floorName),
    ]).Sized(143, 124).Set<MusicListShortCutScrollItem>(floor => floor.Node.Pressable(floor.OnClickShortCut));

    /// <summary>
    /// _selectObject and _floorName stay null here, so the header must not be given data through
    /// UpdateContent, whose redraw uses both.
    /// </summary>
    public static Node BuildHeader() => Kit.Make<MusicListShortCutScrollItem>(floor => [floor.Picture(50)]).Sized(50);

    public override void UpdateContent(MusicScrollShortCutItemInfo itemData)
    {
        _currentData = itemData;
        RefreshContent();
    }

    public override void RefreshContent()
    {
        if (!Node.IsActive || _currentData is not { } floor) return;

        Node.Name = $"Tower{floor.TowerIndex}";
        SetScrollIconUI(floor);
        _selectObject.SetActive(floor.isSelect);
        if (TowerInfoUtility.GetTowerInfoData(floor.TowerIndex) is { } tower) _floorName.Say(tower.TowerName);
    }

    public void SetScrollIconUI(MusicScrollShortCutItemInfo floor)
    {
        _iconImg.Show(floor.TowerIndex);
        _grayUI.SetGrayMaterial(!floor.isUnLock);
        _lockIcon.SetActive(!floor.isUnLock);
    }

    public void OnClickShortCut()
    {
        // The cell holds no reference to its strip and finds it through Instance; without a strip
        // the click does nothing.
        if (_currentData is { } floor) MusicListShortCutScrollController.Instance?.ShortCut(floor.TowerIndex);
    }

    /// <summary>
    /// Registers the icon's images with _grayUI, so that SetGrayMaterial reaches them. The lock
    /// grows with the icon: 72 * 0.48 = 34.56 in the strip and 24 on the button.
    /// </summary>
    private Node Picture(float side) => TowerIcon.Build(side).Bind(out _iconImg).Bind(_grayUI.grayShaderImageList).Having(_grayUI)
        .With(Kit.Picture(Icon.Lock, side * 0.48f).Bottom(-2).Right(-8).Bind(out _lockIcon));
}
