/*
 * Fills a reusable card from one CollectionItemInfo and opens the detail when it is tapped.
 * SetCollectionItem clears the card with Release, copies the entry's keys and state, and then
 * draws the item, its progress and the mark of where it is applied. That last step can replace the
 * state copied from the entry, and the replaced state is what OnClickEvent hands to
 * CollectionDetailUI.
 */
namespace Ruvo;

/// <summary>The card of one item in the list.</summary>
public sealed partial class CollectionItemUI : CommonBehaviour
{
    /// <summary>The object whose recipe the tutorial teaches crafting with.</summary>
    private const int TutorialInterior = 2;
    /// <summary>
    /// A look's icon is 256 square in a window 192 wide, so 64 of its width is clipped away. The
    /// window also takes its height from LookIconSize.
    /// </summary>
    private const float LookIconSize = 256, SpecialIconSize = 128;

    /// <summary>
    /// Null means the card is empty, and taps on it do nothing.
    /// </summary>
    private CollectionItemInfo? _currentData;
    private int _recipeIndex, _musicIndex;
    private CollectionType _collectionType;
    private CollectionOpenType _openType;
    private CollectState _state;
    private CraftType _craftType;
    /// <summary>
    /// Set by a tap and dropped when the detail reports that it is drawn, so that a second tap
    /// meanwhile can't open it twice. Release drops it as well.
    /// </summary>
    private bool _playBtnOneTimePushCheck;

    private bool IsSpecial => _collectionType == CollectionType.SpecialObject;

    /// <summary>
    /// A card must be active before it is filled; otherwise, or with no entry, it keeps whatever it
    /// showed.
    /// </summary>
    public void SetCollectionItem(CollectionItemInfo? entry)
    {
        if (entry is null || !Node.IsActive) return;

        // The steps below set the grade, recipe, frame and applied marks only when they apply, so
        // leftovers of the previous item have to be cleared first.
        Release();
        (_currentData, _recipeIndex, _musicIndex) = (entry, entry.Index, entry.musicIndex);
        (_collectionType, _openType, _state) = (entry.collectionType, entry.collectionOpenType, entry.stateType);
        _craftType = (CraftType)(entry.RecipeCSVData?.Craft ?? entry.TowerInteriorEtcCsvData?.Craft ?? 0);

        // A special object has no recipe row, so the comparison is false for it even when its own
        // index matches.
        bool isTaught = entry.RecipeCSVData?.InteriorIndex == TutorialInterior
            && TutorialManager.Instance.OrNull()?.IsTutorialPlay == true;
        Node.Name = isTaught ? "ItemGroup_Tutorial" : IsSpecial ? $"Special{entry.Index}" : $"Recipe{entry.Index}";
        ShowItem(entry);
        ShowProgress(entry);
        ShowWhereApplied();
    }

    /// <summary>
    /// Leaves the lock, like and new marks alone, since each fill sets them either way.
    /// </summary>
    public void Release()
    {
        (_currentData, _recipeIndex, _playBtnOneTimePushCheck) = (null, 0, false);
        (_collectionType, _openType, _state, _craftType) = (default, default, default, default);
        _recipeNumTxt.text = _nameTxt.text = _applyTxt.text = _applyDefaultTxt.text = "";
        _grayUI.SetGrayMaterial(false);
        foreach (var image in new[] { _gradeImg, _collectImg, _frameBg, _recipeImg, _applyImg, _defaultApplyImg })
            Put(image, null);
        CommonUtility.SetActive([_buySpine.Node, _ribbonObj, _rooftopObj, _applyObj], false);
        CommonUtility.SetActive([_normalBgObj, _specialBgObj, _cashBgObj], false);
    }

    public void SetEnable(bool enable) => _uiGroup.SetActive(enable);

    public void SetTutorialView() => _newSpine.LoopWhile(true);

    /// <summary>
    /// Passes on the state as ShowWhereApplied left it, not the one stored in the entry.
    /// </summary>
    public void OnClickEvent()
    {
        if (_playBtnOneTimePushCheck || _currentData is null) return;

        _playBtnOneTimePushCheck = true;
        CollectionDetailUI.Instance.Open(
            _recipeIndex, _collectionType, _openType, _state, _musicIndex, () => _playBtnOneTimePushCheck = false);
    }

    // An image without a sprite would draw a plain square.
    private static void Put(Image image, Sprite? sprite) => (image.Sprite, image.Enabled) = (sprite, sprite is not null);

    private void ShowItem(CollectionItemInfo entry)
    {
        Put(_collectImg, entry.iconSprites.FirstOrDefault());
        // Size and scale are set for both kinds, because the same card may show a special object
        // now and a look next.
        _collectImg.Node.Sized(IsSpecial ? SpecialIconSize : LookIconSize).Scaled(IsSpecial ? SpecialIconScale : 1);
        // A special object has no recipe row, so its grade image stays off from Release.
        if (entry.RecipeCSVData is { } recipe) Put(_gradeImg, CollectionIcons.Grade(recipe.Grade));
        _nameTxt.Say(entry.RecipeCSVData?.RecipeNameCode ?? entry.TowerInteriorEtcCsvData?.ItemName ?? "");
        _recipeNumTxt.Say("CRAFT_NO", entry.SortOrder);
        _recipeNumTxt.Color = _craftType switch
        {
            CraftType.Ruby => _specialNoColor,
            CraftType.Cash => _cashNoColor,
            _ => _normalNoColor,
        };
        // With any other craft type all three faces stay off and the plain card shows.
        _normalBgObj.SetActive(_craftType == CraftType.Material);
        _specialBgObj.SetActive(_craftType == CraftType.Ruby);
        _cashBgObj.SetActive(_craftType == CraftType.Cash);
        _likeOnBtnObject.SetActive(entry.IsLike);
        _newSpine.LoopWhile(entry.IsNew);
    }

    private void ShowProgress(CollectionItemInfo entry)
    {
        bool isForSale = _state is CollectState.CollectRuby or CollectState.CollectCash;
        bool isReady = _state == CollectState.CollectReady;

        // What came as a gift is owned without its recipe ever being found.
        bool isLocked = !entry.IsUnLock && !entry.IsComplete;
        // A look still to be found shows which kind of recipe is missing, a theme's or a note
        // skin's.
        if (isLocked && !IsSpecial) Put(_recipeImg, _recipeSprites[(int)_collectionType - 1]);
        _lockObj.SetActive(isLocked && !isForSale);
        // Unowned items are grey, except those for sale for rubies or in a package, which keep
        // their colours.
        _grayUI.SetGrayMaterial(!entry.IsComplete && !isForSale);
        // The same ready state has two signs: a label for special objects, an animation in the
        // window for looks.
        _specialCraftReadyIcon.SetActive(isReady && IsSpecial);
        _craftReadySpine.Node.SetActive(isReady && !IsSpecial);
        SpineUtility.SetAnimation(_craftReadySpine, 0, isReady ? "On" : "Off", loop: true);

        _rooftopObj.SetActive(_state == CollectState.CollectCash);
        _ribbonObj.SetActive(_state == CollectState.CollectRuby);
        SpineUtility.SetAnimationSkin(_buySpine, _state == CollectState.CollectCash ? "Shop" : "Ruby");
        _buySpine.LoopWhile(isForSale);
    }

    /// <summary>The marks have the last word on the state that the detail opens in.</summary>
    private void ShowWhereApplied()
    {
        if (_collectionType.LookOfRecipe(_recipeIndex) is not { } look) return;

        bool isForSong = _openType == CollectionOpenType.Custom;
        // The song's own choice is tested first. If the song and the choice for all songs both use
        // look 4, the card in the song's list is marked as the song's own.
        if (isForSong && look == _collectionType.LookOfSong(_musicIndex))
        {
            Mark(CollectState.CollectCustomApplying, _frameSprites[1], _applyImg, _applySprites[2]);
            _applyTxt.Say("SETTING_CUSTOM_CRAFT");
        }
        else if (look == _collectionType.GlobalLook)
        {
            // Plate and text are paired by colour. A song's list puts the violet pill under the
            // cream _applyDefaultTxt; the lobby's list puts the teal pill under the green
            // _applyTxt, without a frame.
            if (isForSong) Mark(CollectState.CollectApplying, _frameSprites[0], _applyImg, _applySprites[0]);
            else Mark(CollectState.CollectApplying, null, _defaultApplyImg, _applySprites[1]);
            (isForSong ? _applyDefaultTxt : _applyTxt).Say("SETTING_DEFAULT_CRAFT");
        }
    }

    /// <summary>
    /// Overwrites the card's state but not the entry's, so the next fill starts again from the
    /// list's own value.
    /// </summary>
    private void Mark(CollectState state, Sprite? frame, Image label, Sprite? face)
    {
        _state = state;
        Put(_frameBg, frame);
        Put(label, face);
        _applyObj.SetActive(true);
    }
}
