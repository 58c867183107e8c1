/*
 * Draws one variant in the interior picker and passes taps on. The controller fills the row, flags
 * included, and SetUI only turns those flags into marks, so a change of state must reach the row
 * before the cell is refreshed.
 */
namespace Ruvo;

/// <summary>The picture of one variant in the interior picker.</summary>
public sealed class InteriorSelectScrollItem : TableViewCell<InteriorSelectItemInfo>
{
    private Image _iconImg = null!;
    private Node _selectObject = null!, _equipObject = null!, _adIconObject = null!, _lockObject = null!;
    private GrayUI _grayUI = null!;
    private InteriorSelectItemInfo? _currentData;

    /// <summary>
    /// The icon must be bound before the GrayUI is made, because its image list takes the field's
    /// value at that moment.
    /// </summary>
    public static Node Build() => Kit.Make<InteriorSelectScrollItem>(cell =>
    [
        Kit.Picture("TowerPanel/Panel/Niche").Sized(154, 132).Pressable(cell.OnClickInteriorIcon).With(
            Kit.Picture(Icon.Hammer, 102).Wide(124).Bind(out cell._iconImg)
                .Having(cell._grayUI = new GrayUI { grayShaderImageList = [cell._iconImg] }),
            Kit.Rim(Palette.Amber, 30).Fill(-4).Bind(out cell._selectObject),
            Kit.Picture(Icon.Done, 42).Right(2).Bottom(2).Bind(out cell._equipObject),
            Kit.Picture(Icon.Ad, 48).Right(4).Top(2).Bind(out cell._adIconObject),
            Kit.Picture(Icon.Lock, 56).Bind(out cell._lockObject)),
    ]).Tagged("Tutorial");

    public override void UpdateContent(InteriorSelectItemInfo currentData)
    {
        _currentData = currentData;
        SetUI();
    }

    public override void RefreshContent()
    {
        base.RefreshContent();
        SetUI();
    }

    /// <summary>
    /// A locked variant can still be picked; the controller passes its IsComplete flag to the
    /// panel. Only a tap on the current choice is ignored.
    /// </summary>
    public void OnClickInteriorIcon()
    {
        if (_currentData is { } row && row.InteriorType != TowerManager.Instance.SelectInteriorType)
            InteriorSelectScrollController.Instance?.SelectInteriorItem(row.InteriorType);
    }

    public void SetUI()
    {
        // An inactive cell or one without a row keeps its old look until the next update.
        if (!Node.ActiveSelf || _currentData is not { } row) return;

        Node.Name = $"{row.InteriorType}Choice";
        _iconImg.Sprite = row.interiorSprite;
        _grayUI.SetGrayMaterial(!row.IsComplete);
        _lockObject.SetActive(!row.IsComplete);
        _selectObject.SetActive(row.IsSelect);
        _equipObject.SetActive(row.IsPlaced);
        // The ad mark belongs to making alone, so the same variant shows none in a swap.
        _adIconObject.SetActive(row is { IsAdType: true, TowerUiType: TowerUIType.Making });
    }
}
