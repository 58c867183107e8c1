namespace Ruvo;

/// <summary>The lobby's suggestion of one shop row: the offer of the day, or one that suits what just happened.</summary>
public sealed partial class ShopInducePopup : PopUpBehaviour
{
    private const float MaxAlpha = 0.8f;

    private Image _bg = null!, _mainImg = null!;
    private Node _uiGroup = null!, _offLineBlock = null!, _limitedGroup = null!;
    private CommonText _titleTxt = null!, _priceTxt = null!, _itemDesc = null!, _linkPriceTxt = null!;
    private ContentsStrip _contents = null!;

    private ShopCSVData? _shopItem;
    private bool _isType;
    private Action<bool>? _onClosed;
    private Tween? _animation;

    /// <param name="isType">False for the offer of the day, which is recorded for the day rather than for the row.</param>
    /// <param name="onClosed">Hears once whether the row was bought, here or in the detail popup that this one leads to.</param>
    /// <param name="onBuyClosed">Is never called.</param>
    public void Open(ShopCSVData? shopitem, bool isType, string desc, Action<bool>? onClosed, Action<bool>? onBuyClosed)
    {
        // An offer that is still fading out has yet to report, and would take the new one with it.
        _animation?.Complete();
        if (shopitem is null or { PopUpFileName: ShopInfoUtility.NoPicture })
        {
            onClosed?.Invoke(false);
            return;
        }

        (_shopItem, _isType, _onClosed) = (shopitem, isType, onClosed);
        Init(() =>
        {
            AddPopUpIInterface();
            _itemDesc.text = string.IsNullOrEmpty(desc) ? LanguageUtility.GetDescription(shopitem.ItemDesc) : desc;
            Node.SetActive(true);
            _animation = TweenAnimationUtility.OpenPopUpTween(_uiGroup, _bg, MaxAlpha);
        });
    }

    /// <param name="onComplete">Runs once the picture is in place.</param>
    public void Init(Action onComplete)
    {
        ShowPicture(null);
        _itemDesc.text = "";
        _offLineBlock.SetActive(!GameManager.NetworkState.IsOnLine);
        if (_shopItem is not { } row) return;

        (_titleTxt.text, _priceTxt.text) = (row.GetItemName(), row.PriceText);
        _contents.Show(row);
        var next = ShopInfoUtility.GetLinkItem(row.Index);
        _limitedGroup.SetActive(next is not null);
        if (next is not null) _linkPriceTxt.Say("SHOP_FOLLOW_UP", next.PriceText);

        ShopInfoUtility.GetShopInduceSprite(row.Index, picture =>
        {
            ShowPicture(picture);
            if (picture is null) Close(false);
            else onComplete();
        });
    }

    public void OnClickBuy()
    {
        if (_shopItem is not { } row) return;

        if (!row.IsBundle)
        {
            Close(Checkout.CheckProductId(row) && Checkout.CheckRubies(row) && Checkout.Buy(row));
            return;
        }

        // The answer is now the detail popup's to give.
        var report = _onClosed;
        _onClosed = null;
        Close(false);
        CommonTopUIPopup.Instance.OpenShopDetailPop(row.Index, 0, 0, report, () => report?.Invoke(false));
    }

    /// <summary>Records that the offer was shown, whatever came of it.</summary>
    public void Close(bool isBuy)
    {
        if (_shopItem is not { } row) return;

        if (_isType) DataManager.ShopInduceInfo.SetShopInduceInfo(row.Index, DateText.Now);
        else DataManager.PlayerInfo.SetNextShopInduceOpenTime(Clock.Now);
        OffLineDataManager.Instance.SaveGameData();

        var report = _onClosed;
        (_shopItem, _onClosed) = (null, null);
        RemovePopUpIInterface();
        _animation?.Kill();
        _animation = TweenAnimationUtility.ClosePopUpTween(_uiGroup, _bg, MaxAlpha)?.OnComplete(() =>
        {
            _animation = null;
            Node.SetActive(false);
            ShowPicture(null);
            ResourceLoad.ReleaseAsset(AssetType.ShopPopImg);
            report?.Invoke(isBuy);
        });
    }

    public override void ClosePopUp(bool isUnconditional = false) => Close(false);

    private void OnClickClose() => Close(false);

    private void ShowPicture(Sprite? picture) => (_mainImg.Sprite, _mainImg.Enabled) = (picture, picture is not null);
}
