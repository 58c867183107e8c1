namespace Ruvo;

/// <summary>Lists what a shop row holds and sells it. One popup serves every scene.</summary>
public sealed partial class ShopItemPopup : PopUpBehaviour
{
    private const float MaxAlpha = 0.75f;

    /// <summary>The room below the list, for the price button.</summary>
    private readonly float _ctrRect = 340;

    private Image _bg = null!;
    private Node _uiGroup = null!, _card = null!, _scrollMask = null!;
    private ShopDetailScrollController _list = null!;

    private ShopCSVData? _shopItem;
    private Action<bool>? _onComplete;
    private Action? _onDismissed;
    private Tween? _animation;
    private bool _oneTimeBuyCheck;

    private float ListRoom => Screen.Height + _scrollMask.AnchoredPosition.Y - _ctrRect;

    /// <param name="musicIndex">The song whose list is to reopen after a preview; 0 for none.</param>
    /// <param name="collectionIndex">Anything but 0 reopens the collection's detail after a preview.</param>
    /// <param name="onComplte">Hears whether a purchase went through. Closing without one tells it nothing.</param>
    /// <param name="onDismissed">Runs instead when the player closes the popup without buying, and stays in the scene.</param>
    public void Open(int shopIndex, int musicIndex, int collectionIndex, Action<bool>? onComplte, Action? onDismissed = null)
    {
        if (ShopInfoUtility.GetShopInfoData(shopIndex) is not { } row) return;

        _animation?.Kill();
        AddPopUpIInterface();
        Node.SetActive(true);
        _uiGroup.SetActive(true);
        (_shopItem, _onComplete, _onDismissed, _oneTimeBuyCheck) = (row, onComplte, onDismissed, false);
        AnalyticsManager.Instance.LogEvent($"Purchase_ViewDetail_{shopIndex}");
        Init(shopIndex, musicIndex, collectionIndex);
        _animation = TweenAnimationUtility.OpenPopUpTween(_uiGroup, _bg, MaxAlpha);
    }

    public void Init(int shopIndex, int musicIndex, int collectionIndex)
    {
        UpdateFont();
        FitCard(ListRoom);
        _list.LoadData(shopIndex, musicIndex, collectionIndex);
        FitCard(MathF.Min(ListRoom, _list.CachedScrollRect.Content.SizeDelta.Y));
    }

    /// <summary>The popup outlives a change of language.</summary>
    public void UpdateFont()
    {
        foreach (var label in Node.GetAllInChildren<CommonText>(includeInactive: true)) label.RefreshFontData();
    }

    public void OnClickBuy()
    {
        if (_oneTimeBuyCheck || _shopItem is not { } row) return;

        if (row.PriceKind == ShopPurchaseType.Cash && Checkout.CheckProductId(row))
        {
            Buy(row);
        }
        else if (row.PriceKind == ShopPurchaseType.Ruby && Checkout.CheckRubies(row))
        {
            _oneTimeBuyCheck = true;
            Checkout.Confirm(() => Buy(row), () => _oneTimeBuyCheck = false);
        }
    }

    public void Close()
    {
        var dismissed = _onDismissed;
        CloseSilently();
        dismissed?.Invoke();
    }

    public override void ClosePopUp(bool isUnconditional = false) => Close();

    /// <summary>Closes without a word to whoever opened it.</summary>
    public void CloseSilently()
    {
        if (_shopItem is null) return;

        Forget();
        RemovePopUpIInterface();
        _animation = TweenAnimationUtility.ClosePopUpTween(_uiGroup, _bg, MaxAlpha, () => Node.SetActive(false));
    }

    protected override void OnCreate() => Scenes.Unloaded.Add(OnSceneUnloaded);

    protected override void OnAppPause(bool pause)
    {
        if (pause) _oneTimeBuyCheck = false;
    }

    protected override void OnDestroy() => Scenes.Unloaded.Remove(OnSceneUnloaded);

    private void FitCard(float listHeight)
    {
        float spare = ListRoom - listHeight;
        _scrollMask.High(listHeight);
        _card.High(CardHeight - spare);
        _uiGroup.AnchoredPosition = new Vector2(0, -spare / 2);
    }

    // The opener is told last, since it may well open this popup again.
    private void Buy(ShopCSVData row)
    {
        var report = _onComplete;
        bool isBought = Checkout.Buy(row);
        CloseSilently();
        report?.Invoke(isBought);
    }

    private void Forget()
    {
        _animation?.Kill();
        (_shopItem, _onComplete, _onDismissed, _oneTimeBuyCheck) = (null, null, null, false);
    }

    // The scene takes its popup stack and the closing animation with it.
    private void OnSceneUnloaded(string _)
    {
        Forget();
        Node.SetActive(false);
    }
}
