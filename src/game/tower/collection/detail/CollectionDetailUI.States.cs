/*
 * Turns the item's loaded rows and its CollectState into what the detail panel shows. Init runs
 * SetState once the item and its craft type are set. ShowGroups first switches every button off
 * and sets the frames and groups, then the switch calls the one Show method that fits the state.
 * Those methods rely on the cleared panel, because the same nodes serve each item and each redraw.
 */
using static Ruvo.CollectState;

namespace Ruvo;

// What the panel shows in each state.
public sealed partial class CollectionDetailUI
{
    /// <summary>The package that holds the item.</summary>
    private ShopCSVData? _shopData;

    private static int AdsForFreeCraft => KeyValueInfoUtility.GetValue<int>("CRAFT_MAKE_AD_COUNT");

    /// <summary>
    /// Measures the text now in the story field, so it means something only after ShowStory has put
    /// the recipe's text there. OnDrag asks it again while the player scrolls.
    /// </summary>
    private bool IsStoryLong => _storyDescTxt.PreferredHeight > _defaultHeight;

    /// <summary>
    /// Init waits for this to end before it lets taps through again. With no item loaded it stops
    /// early and leaves the panel untouched.
    /// </summary>
    private IEnumerator SetState()
    {
        yield return null;
        if (Item is not { } item) yield break;

        ShowGroups();
        if (_conditionGroup.ActiveSelf) yield return CraftConditionCheck(item);

        // A special object in Collecting, CollectComplete or None matches no case, because the
        // guards ask for a look; it keeps all the buttons that ShowGroups switched off. The guard
        // on the last case covers both of its states.
        switch (_state)
        {
            case CollectReady: ShowMainButton(Tone.Amber, Say("BUTTON_MAKE_CRAFT")); break;
            case CollectLock: ShowLocked(item); break;
            case Collecting when !IsSpecial: ShowPriceOfMissing(); break;
            case CollectRuby: ShowRubyPrice(item); break;
            case CollectCash: ShowPackage(item); break;
            case CollectApplying: ShowApplying(); break;
            case CollectCustomApplying: ShowCustomApplying(); break;
            case CollectComplete or None when !IsSpecial: ShowApplyButton(); break;
        }
    }

    private void ShowGroups()
    {
        // The groups follow the state, but the frame below follows the craft type, so an owned
        // ruby item keeps its ruby frame although nothing is for sale any more.
        bool isForSale = _state is CollectCash or CollectRuby, ownsLook = IsOwned && !IsSpecial;
        _mainFrame.Sprite = _craftType switch
        {
            CraftType.Ruby => _specialFrameSprite,
            CraftType.Cash => _cashFrameSprite,
            _ => _normalFrameSprite,
        };

        // A special object has no button under its card.
        _sideCard.High(IsSpecial ? FrameHeight - CardTop : CardHeight);
        // The craft's conditions stay up for an owned special object, since ownsLook is false for
        // it. SetState reads this group's visibility to decide whether to check the conditions.
        _conditionGroup.SetActive(!isForSale && !ownsLook);
        _materialGroup.SetActive(_conditionGroup.ActiveSelf);
        _materialLockObj.SetActive(_state == CollectLock);
        _materialUnLockObj.SetActive(_state != CollectLock);
        _lockObj.SetActive(_state == CollectLock);
        _specialObj.SetActive(_state == CollectRuby);
        _cashFrame.SetActive(_state == CollectCash);
        _pachageBuyObj.SetActive(_state == CollectCash);
        _ownedObj.SetActive(ownsLook);
        _likeBtnGroup.SetActive(ownsLook);
        _previewPlayGroup.SetActive(!IsOwned && !IsSpecial);
        _specialObjComplete.SetActive(IsOwned && IsSpecial);
        // Must come before the story and the state's own button are shown, or it would hide them
        // again. It also removes the button of the previous state on a redraw.
        CommonUtility.SetActive([_normalBtn, _materialBuyBtn, _rubyBuyBtn, _adGroup, _applyObj, _storyGroup], false);
        // Only ever switches the tutorial button off; Open is what switches it on.
        if (IsOwned) _tutorialBtnObj.SetActive(false);
        if (_recipeData is { } recipe && (isForSale || IsOwned)) ShowStory(recipe);
    }

    /// <summary>
    /// The text goes in first because both the arrow and the content height are measured from it.
    /// The height never drops below the default, and position 1 is the top of the scroll, so a new
    /// story starts at its first line.
    /// </summary>
    private void ShowStory(RecipeInfoCSVData recipe)
    {
        _storyGroup.SetActive(true);
        _storyDescTxt.Say(recipe.RecipeStoryCode);
        _storyArrow.SetActive(IsStoryLong);
        _storyContent.High(MathF.Max(_storyDescTxt.PreferredHeight, _defaultHeight));
        _scrollRect.VerticalPosition = 1;
    }

    /// <summary>
    /// The tone also decides whether the button can be pressed: ButtonStateInfo.Show makes a slate
    /// one idle.
    /// </summary>
    private void ShowMainButton(Tone tone, string text)
    {
        _btnInfo.Show(tone, text);
        _normalBtn.SetActive(true);
    }

    /// <summary>
    /// Looks are told to find the recipe, special objects which tower they need. The hint that
    /// doesn't apply is emptied, since it may still hold the text of the item shown before.
    /// </summary>
    private void ShowLocked(ICraftable item)
    {
        ShowMainButton(Tone.Slate, Say("BUTTON_MAKE_CRAFT"));
        _recipeIcon.Node.SetActive(!IsSpecial);
        _needRecipeTxt.text = IsSpecial ? "" : Say("CRAFT_SUB_QUEST_3_TIP");
        _needTowerTxt.text = IsSpecial ? Say("NEEDED_PARTY_MSG", TowerNameOf(item)) : "";
    }

    private void ShowPriceOfMissing()
    {
        int worthOfAd = KeyValueInfoUtility.GetValue<int>("IMMEDIATE_CRAFT_LIMITED_RUBY");
        // An ad can stand in for the rubies only up to the limit: with a limit of 30, a price of
        // 30 offers the ad and 31 only the purchase. During the tutorial the ad is never offered.
        bool takesAd = !IsTutorialPlaying && _buyMaterialRubyCount <= worthOfAd;
        _buyMaterialRubyCountTxt.text = _buyMaterialRubyCountAdTxt.text = $"{_buyMaterialRubyCount}";
        _adGroup.SetActive(takesAd);
        _materialBuyBtn.SetActive(!takesAd);
    }

    private void ShowRubyPrice(ICraftable item)
    {
        _buyRubyCountTxt.text = $"{item.RubyCount}";
        ShowAdsToGo();
        _rubyBuyBtn.SetActive(true);
        _tooltipTxt.Say(ByKind("CRAFT_TIP_11", "CRAFT_TIP_10"));
    }

    /// <summary>
    /// The recorded count is taken away from the total, so it works as the number of ads already
    /// seen: 5 needed and 2 recorded shows 3. An item without a recipe record shows the full total.
    /// </summary>
    private void ShowAdsToGo() => _remainAdCountText.text = $"{AdsForFreeCraft - (_recipeInfo?.RemainAdCount ?? 0)}";

    /// <summary>
    /// Takes the first of the item's shop indexes that has a package row, and keeps that row in
    /// _shopData. If none has one, _shopData becomes null and the button has an empty label.
    /// </summary>
    private void ShowPackage(ICraftable item)
    {
        _shopData = item.ShopIndexs.Select(index => ShopInfoUtility.GetShopInfoData(index, ShopLocationType.PackageShop))
            .FirstOrDefault(row => row is not null);
        ShowMainButton(Tone.Amber, _shopData?.PriceText ?? "");
        _tooltipTxt.Say("CRAFT_TIP_12");
    }

    /// <summary>
    /// The wording depends on two things: whether the choice is for one song or for all, and
    /// whether the item is a note skin or a theme. ShowApplying uses it too, for a song's list.
    /// </summary>
    private void ShowApplyButton()
    {
        bool isForSong = _openType == CollectionOpenType.Custom;
        ShowMainButton(Tone.Teal, Say(isForSong
            ? ByKind("BUTTON_APPLY_CUSTOMTILE", "BUTTON_APPLY_CUSTOMTHEMA")
            : ByKind("BUTTON_APPLY_DEFAULTTILE", "BUTTON_APPLY_DEFAULTTHEMA")));
        _tooltipTxt.Say(isForSong ? "CRAFT_TIP_7" : "CRAFT_TIP_6");
    }

    private void ShowApplying()
    {
        // A song may take the choice for all songs as its own, even the basic one, and so keep it when that changes.
        if (_openType == CollectionOpenType.Custom)
        {
            ShowApplyButton();
            ShowApplyMark("SETTING_DEFAULT_CRAFT", _applySprites[2], _grayColor);
            return;
        }

        // The basic look can't be cancelled, as there is nothing more basic to return to, so its
        // button is slate and idle. Any other look gets a coral button that cancels it, and its
        // tip takes 0 as the number.
        bool isBasic = _dataIndex == Looks.Basic;
        ShowMainButton(isBasic ? Tone.Slate : Tone.Coral, Say(ByKind("BUTTON_CANCLE_DEFAULTTILE", "BUTTON_CANCLE_DEFAULTTHEMA")));
        _tooltipTxt.Say(isBasic ? "CRAFT_TIP_0" : ByKind("CRAFT_TIP_9", "CRAFT_TIP_8"), 0);
        ShowApplyMark("SETTING_DEFAULT_CRAFT", _applySprites[0], _greenColor);
    }

    private void ShowCustomApplying()
    {
        ShowMainButton(Tone.Coral, Say(ByKind("BUTTON_CANCLE_CUSTOMTTLE", "BUTTON_CANCLE_CUSTOMTHEMA")));
        // The tip names the item that is chosen for all songs, by its number in the book. If that
        // look has no recipe, the number is 0, as in ShowApplying.
        var fallback = _collectionType.RecipeOfLook(_collectionType.GlobalLook);
        _tooltipTxt.Say(ByKind("CRAFT_TIP_9", "CRAFT_TIP_8"), fallback?.RecipeSortOrder ?? 0);
        ShowApplyMark("SETTING_CUSTOM_CRAFT", _applySprites[1], _greenColor);
    }

    private void ShowApplyMark(string key, Sprite? face, Color color)
    {
        _applyTxt.Say(key);
        (_applyTxt.Color, _applyImg.Sprite) = (color, face);
        _applyObj.SetActive(true);
    }
}
