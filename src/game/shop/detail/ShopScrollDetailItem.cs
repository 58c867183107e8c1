/*
 * Draws one entry of the detail popup's list, either a content of the shop row or the shared
 * description that closes the list. UpdateContent empties the cell first and then fills it, since
 * a cell may be given other data later. A tap on the try button stores which look to preview,
 * reserves the popups to reopen, closes this one and fades to the Ingame scene.
 */
namespace Ruvo;

/// <summary>A cell of the detail popup. A theme or a note skin can be tried out from it.</summary>
public sealed class ShopScrollDetailItem : TableViewCell<ShopDetailItemInfo>
{
    /// <summary>
    /// The popup's scroll takes its width from here, and the list controller uses the height for
    /// each cell, the closing description included.
    /// </summary>
    public const float RowWidth = 564, RowHeight = 102;

    /// <summary>
    /// The parking node is hidden and holds the description after this cell lets go of it, so that
    /// the node stays in the tree until another cell takes it.
    /// </summary>
    private Node _rowGroup = null!, _parking = null!, _previewBtnObj = null!;
    private Image _icon = null!;
    private CommonText _nameTxt = null!, _descTxt = null!, _amountTxt = null!;
    private ShopDetailItemInfo? _data;

    /// <summary>
    /// False while the cell has no data, and for the closing row, whose type is None.
    /// </summary>
    private bool CanPreview => _data?.ProductType is ShopProductInfoType.Thema or ShopProductInfoType.NoteSkin;

    public static Node Build() => Kit.Make<ShopScrollDetailItem>(cell =>
    [
        Kit.Box(0, 0, Palette.Sand, 24).Fill().Bind(out cell._rowGroup).With(
            Kit.Picture((Sprite?)null, 80).Left(12).Bind(out cell._icon),
            Kit.Label(27, Palette.Ink, FontWeight.Black).Aligned(Alignment.Left).FillWidth(left: 106, right: 150).Top(8)
                .Bind(out cell._nameTxt),
            Kit.Label(20, Palette.Muted, FontWeight.Medium).Aligned(Alignment.Left).FillWidth(left: 106, right: 150)
                .High(50).Bottom(8).Bind(out cell._descTxt),
            Kit.Number(32, Palette.Violet).Aligned(Alignment.Right).Wide(126).Right(18).Bind(out cell._amountTxt),
            Kit.Button(Tone.Teal, "SHOP_TRY", cell.OnClickCollectionOpen, 26).Named("TryButton").Sized(128, 76).Right(12)
                .Bind(out cell._previewBtnObj)),
        new Node("Parking").Hidden().Bind(out cell._parking),
    ]).Sized(RowWidth, RowHeight);

    public override void UpdateContent(ShopDetailItemInfo data)
    {
        // Must run before _data is replaced: it looks at the old data to see whether this cell
        // still holds the description.
        DisableContent();
        _data = data;
        if (data.index == 0)
        {
            // Index 0 marks the closing row. The row group stays hidden, as DisableContent left
            // it, and the description moves in here from wherever it was.
            data.Object.SetParent(Node);
            return;
        }

        _rowGroup.Name = $"Content{data.index}";
        _rowGroup.SetActive(true);
        (_icon.Sprite, _nameTxt.text, _descTxt.text) = (data.ItemSprite, data.ItemName, data.ItemDesc);
        _amountTxt.text = ContentsStrip.AmountText(data.ProductType, data.ItemValue);
        _previewBtnObj.SetActive(CanPreview);
    }

    public override void RefreshContent()
    {
        if (_data is not null) UpdateContent(_data);
    }

    public override void DisableContent()
    {
        // Another cell may have taken the description over already.
        if (_data?.Object.Parent == Node) _data.Object.SetParent(_parking);
        _rowGroup.SetActive(false);
        (_icon.Sprite, _nameTxt.text, _descTxt.text) = (null, "", "");
    }

    /// <summary>Plays the preview song in this content's look, and comes back to the same popups.</summary>
    public void OnClickCollectionOpen()
    {
        // For a theme or note skin, ItemValue is a recipe and not an amount; the lookups below
        // turn it into the look's index, or 0 when none matches.
        if (!CanPreview || _data is not { ItemValue: var recipe } || ShopDetailScrollController.Instance is not { } list) return;

        int song = KeyValueInfoUtility.GetValue<int>("CRAFT_PREVIEW_MUSICIDX");
        DataManager.InGameInfo.SetSelectedMusicIndex(song, ishighlight: true, isSpecialChance: false, isMarbleMission: false);
        if (_data.ProductType == ShopProductInfoType.Thema)
            GlobalValueUtility.gPreviewThemaIndex = MusicThemaInfoUtility.GetThemaDataByRecipe(recipe)?.Index ?? 0;
        else
            GlobalValueUtility.gPreviewNoteSkinIndex = MusicNoteSkinInfoUtility.GetMusicNoteSkinByRecipe(recipe)?.Index ?? 0;

        // Reserved before the popup closes, so that the player finds the same popups after the
        // preview. MusicIndex is passed on, while CollectionIndex only tells whether to reopen the
        // collection's detail, which is opened by recipe. CloseSilently keeps the opener's
        // onDismissed from running on the way out.
        var ui = UIManager.Instance;
        if (list.MusicIndex != 0) ui.SetReserveOpenPopUp(PopUpType.MusicList, list.MusicIndex);
        if (list.CollectionIndex != 0) ui.SetReserveOpenPopUp(PopUpType.Collection_Detail, recipe);
        ui.SetReserveOpenPopUp(PopUpType.ShopDetail, list.ParentIndex);

        // Hiding the button at once also rules out a second tap.
        Node.GetInParents<ShopItemPopup>()!.CloseSilently();
        LobbyScene.Current?.AllClosePopUp();
        SceneLoader.FadeTo(SceneType.Ingame);
    }
}
