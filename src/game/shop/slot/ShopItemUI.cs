/*
 * Fills a slot from a row of the shop table and keeps it up to date. SetShopItemUI is the one way
 * in: it stops the old countdown, stores the index and runs the Show methods, some of which read
 * what an earlier one has set. UpdateUI repeats this for the stored index after a purchase, a
 * result or a finished wait. The slot holds an index and looks the row up again each time it is
 * needed.
 */
namespace Ruvo;

/// <summary>One slot of the shop page. It shows a row and asks for its purchase; the play data does the granting.</summary>
public sealed partial class ShopItemUI : CommonBehaviour
{
    /// <summary>
    /// The skin name in the table that stands for no rate tag.
    /// </summary>
    private const string NoSkin = "0";

    private int _currentItemIndex;
    /// <summary>
    /// _isLimit means that the purchases are used up, not that the row has a limit.
    /// </summary>
    private bool _isLimit, _isRecommaned;
    /// <summary>
    /// One handle is enough, since a row has one kind of price and so at most one timed button.
    /// </summary>
    private Routine? _countdown;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    private ShopCSVData? Row => ShopInfoUtility.GetShopInfoData(_currentItemIndex);

    public void SetShopItem(ShoplIitemInfo shopitem)
    {
        // Set before the redraw, because ShowArt reads it; UpdateUI leaves it as it is.
        _isRecommaned = shopitem.IsRecommended;
        SetShopItemUI(shopitem.Index);
    }

    /// <param name="itemIndex">The row's position in the table, from 1.</param>
    public void SetShopItemUI(int itemIndex)
    {
        // An unknown index hides the slot. A known one doesn't show it again: that takes a call to
        // SetEnable.
        if (ShopInfoUtility.GetShopInfoData(itemIndex) is not { } row)
        {
            SetEnable(false);
            return;
        }

        // The old countdown would otherwise go on writing its time and then redraw the slot.
        StopCountdown();
        (_currentItemIndex, _oneTimeBuyCheck, _uiGroup.Name) = (itemIndex, false, $"Item{itemIndex}");
        ShowArt(row);
        ShowTexts(row);
        // Must come before ShowPrice, which reads _isLimit to choose plates and texts.
        ShowLimit(row);
        ShowPrice(row);
        ShowFollowUp(ShopInfoUtility.GetLinkItem(row.Index));
        // Comes last because the advert's count badge depends on the face that ShowPrice has just
        // chosen.
        ShowConnection(GameManager.NetworkState.IsOnLine);
    }

    public void UpdateUI() => SetShopItemUI(_currentItemIndex);

    public void SetEnable(bool enable) => _uiGroup.SetActive(enable);

    /// <summary>
    /// Lets go of the icon and the countdown but leaves the index and the group's visibility alone.
    /// </summary>
    public void Release()
    {
        _icon?.Sprite = null;
        _isRecommaned = false;
        StopCountdown();
    }

    /// <summary>
    /// Skeletons that a size lacks come in as null. The callers pass isShown as true for _itemSpine
    /// only on a banner row.
    /// </summary>
    private static void Loop(Skeleton? skeleton, bool isShown)
    {
        skeleton?.Node.SetActive(isShown);
        if (isShown) SpineUtility.SetAnimation(skeleton, 0, "Idle", loop: true);
    }

    private void ShowArt(ShopCSVData row)
    {
        bool isBanner = row.SlotSize == (int)ShopSlotSize.Super;
        if (!isBanner) _icon?.Sprite = ShopInfoUtility.GetShopItemSprite(_currentItemIndex);
        else if (_itemSpine?.Data?.SkinNames.Contains(row.ItemSkinName) == true) _itemSpine.SetSkin(row.ItemSkinName);

        Loop(_itemSpine, isBanner);
        Loop(_recommededTwinkle, isBanner && _isRecommaned);
    }

    private void ShowTexts(ShopCSVData row)
    {
        _nameTxt.Say(row.ItemCodeName);
        _descTxt?.Say(row.ItemDesc);
        // Shows the value of the first content only, with grouped digits; a row without contents
        // gives an empty text.
        _itemCountTxt?.text = $"{row.Contents.FirstOrDefault()?.Value:N0}";
        _contents?.Show(row);

        bool isRated = row.RateSkinName != NoSkin;
        if (isRated)
        {
            SpineUtility.SetAnimationSkin(_rateSpine, row.RateSkinName);
            // The words come from a key made of the skin name: a skin called hot would give
            // SHOP_RATE_HOT.
            _rateTxt.Say($"SHOP_RATE_{row.RateSkinName.ToUpperInvariant()}");
        }

        Loop(_rateSpine, isRated);
    }

    private void ShowLimit(ShopCSVData row)
    {
        // With a limit of 3 and 1 bought, 2 are left; with 5 bought the result is held at 0. A
        // limit of 0 means no limit, so _isLimit stays false.
        int limit = row.PurchaseCount, left = Math.Max(0, limit - row.TimesBought);
        _isLimit = limit > 0 && left == 0;
        _limitGroup.SetActive(limit > 0);
        _limitTxt.Say("SHOP_LIMITED_COUNT_TXT", left, limit);
        _limitTxt.Color = _isLimit ? _purchaseTxtColor : Color.White;
        _limitTxt.OutlineColor = _isLimit ? _purchaseCompleteTxtoutlineColor : _purchaseTxtoutlineColor;
        _purchaseObj.SetActive(_isLimit);
    }

    private void ShowPrice(ShopCSVData row)
    {
        var kind = row.PriceKind;
        _cashBtnObj.SetActive(kind == ShopPurchaseType.Cash);
        _rubyBtnObj.SetActive(kind == ShopPurchaseType.Ruby);
        _adBtnObj.SetActive(kind == ShopPurchaseType.Ad);
        _freeBtnObj.SetActive(kind == ShopPurchaseType.Free);
        switch (kind)
        {
            case ShopPurchaseType.Cash:
                Dress(_cashBtnObj, _cashEnableImg, !_isLimit);
                _cashPriceTxt.Color = _isLimit ? _grayColor : _orangeColor;
                // A sold-out cash button swaps its price for the sold-out words, whereas a ruby
                // button keeps its price and only changes its plate.
                _cashPriceTxt.text = _isLimit ? LanguageUtility.GetDescription("SHOP_LIMITED_COMPLETE_TXT") : row.PriceText;
                break;
            case ShopPurchaseType.Ruby:
                Dress(_rubyBtnObj, _rubyEnableImg, !_isLimit);
                _rubyPriceTxt.text = $"{row.Price}";
                break;
            case ShopPurchaseType.Ad:
                // Passed as functions, not values, because the countdown asks again on every tick.
                ShowTimed(_adBtnObj, _adBtnEnableImg, _adFace,
                    () => Player.IsValidADFreeRuby, () => Player.NextADFreeRubyRemaindTime);
                _remainCountTxt.text = $"{Player.ADFreeRubyCount}";
                break;
            case ShopPurchaseType.Free:
                ShowTimed(_freeBtnObj, _freeEnableImg, _freeFace,
                    () => Player.IsValidFreeItem, () => Player.NextFreeItemRemaindTime);
                break;
        }
    }

    private void ShowTimed(Node button, Sprite? enabledImg, TimedFace face, Func<bool> isAvailable, Func<TimeSpan> wait)
    {
        bool isReady = isAvailable();
        Dress(button, enabledImg, isReady);
        face.Ready.SetActive(isReady);
        face.Waiting.SetActive(!isReady);
        // Started only while waiting; a ready button needs no timer.
        if (!isReady) _countdown = CommonUtility.StartCoroutine(CountDown());

        IEnumerator CountDown()
        {
            // The time is written before the first pause, so the label never shows the last row's
            // time. A wait of 5025 seconds reads 01:23:45.
            do
            {
                var left = wait();
                face.Time.text = string.Format("{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
                yield return Countdown.Tick;
            }
            while (!isAvailable());

            // Draws the whole slot again, which brings the ready face and its plate back.
            UpdateUI();
        }
    }

    private void Dress(Node button, Sprite? enabledImg, bool isEnabled) =>
        button.Get<Image>()!.Sprite = isEnabled ? enabledImg : _commonDisableImg;

    private void ShowFollowUp(ShopCSVData? next)
    {
        _limitedGroup?.SetActive(next is not null);
        // The price text is left alone when no row follows, as its group is hidden then.
        if (next is not null) _linkPriceTxt?.Say("SHOP_FOLLOW_UP", next.PriceText);
    }

    private void ShowConnection(bool isOnLine)
    {
        _offLineBlockGroup.SetActive(!isOnLine);
        // The count of adverts shows only when online and while the offer's face is up, not during
        // the wait.
        _remainCountGroup.SetActive(isOnLine && _adFace.Ready.ActiveSelf);
    }

    /// <summary>
    /// Clears the handle as well, so calling it again, or with no countdown running, does no harm.
    /// </summary>
    private void StopCountdown() => CommonUtility.StopCoroutineAndInitialize(ref _countdown);

    /// <summary>The two faces of a button whose goods come back after a while.</summary>
    private sealed record TimedFace(Node Ready, Node Waiting, CommonText Time);
}
