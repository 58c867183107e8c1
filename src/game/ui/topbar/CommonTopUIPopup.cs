namespace Ruvo;

/// <summary>
/// The lasting bar of counters above the lobby and the result, and the host of the popups that every scene shares.
/// </summary>
public sealed partial class CommonTopUIPopup : DontDestroyOnLoadObject<CommonTopUIPopup>
{
    private const float ShopScrollTime = 0.2f, MaterialBarLinger = 0.5f;

    /// <summary>Covers everything below the bar. The flying goods dim the screen with it.</summary>
    public Image _bgImage = null!;

    public MyGold _myGlod = null!;
    public MyTicket _myTicket = null!;
    public MyRuby _myRuby = null!;
    public MaterialBarUI MaterialBarUI = null!;
    public MaterialInfoUI _myMaterial_1 = null!, _myMaterial_2 = null!, _myMaterial_3 = null!, _myMaterial_4 = null!;
    public MaterialInfoUI _goldenTicket = null!;

    private Canvas _canvas = null!;
    private AppearDisappearMoveObject _appearObject = null!;
    private CommonButton _goldButton = null!, _rubyButton = null!;
    private Vector2 _goldPos, _rubyPos, _ticketPos;
    private ShopItemPopup? _shopItemPopInstance;
    private MissionRewardListPopup? _missionRewardPopInstance;
    private ScreenShotSharePopup? _screenShotShareInstance;
    private SecretMusicPopup? _secretMusicPopInstance;

    /// <summary>Where the icon is in the world while the bar is in.</summary>
    public Vector2 GoldPos => _goldPos;

    /// <inheritdoc cref="GoldPos"/>
    public Vector2 RubyPos => _rubyPos;

    /// <inheritdoc cref="GoldPos"/>
    public Vector2 TicketPos => _ticketPos;

    private GoodsCounter[] Counters =>
        [_myGlod, _myTicket, _myRuby, _myMaterial_1, _myMaterial_2, _myMaterial_3, _myMaterial_4, _goldenTicket];

    private bool AreMaterialsFlying => Array.Exists(Counters, counter => counter.Kind.IsOnMaterialBar() && counter.IsInFlight);

    // The shop takes the tower's page away, and with it whatever the panel has under way.
    private bool MayTurnToShop => IsShopWithinReach && TutorialManager.Instance.OrNull()?.IsTutorialPlay != true
        && !TowerManager.Instance.IsBuildTower && Scenes.Find<TowerUI>()?.IsBusy != true;

    private bool IsShopWithinReach => !_openBonusBoxMessagePop
        && LobbyScrollController.Instance.IsAlive()
        && GameManager.SceneCtr?.CurrentScene != SceneType.Ingame;

    public void Init()
    {
        _canvas.SortingLayer = SortingLayer.Top;
        _openBonusBoxMessagePop = false;

        // The bar is made slid out, so that a scene can call it in at once.
        var slide = Node.Position - _appearObject.Node.Position;
        _goldPos = _myGlod.IconPosition + slide;
        _rubyPos = _myRuby.IconPosition + slide;
        _ticketPos = _myTicket.IconPosition + slide;
        DisappearTopUI();

        _shopItemPopInstance = Host<ShopItemPopup>(ShopItemPopup.Build());
        _bonusBoxMsgPopInstance = Host<BonusBoxMessagePopupUI>(BonusBoxMessagePopupUI.Build());
        _bonusBoxPopInstance = Host<BonusBoxOpenPopupUI>(BonusBoxOpenPopupUI.Build());
        _missionRewardPopInstance = Host<MissionRewardListPopup>(MissionRewardListPopup.Build());
        _screenShotShareInstance = Host<ScreenShotSharePopup>(ScreenShotSharePopup.Build());
        _secretMusicPopInstance = Host<SecretMusicPopup>(SecretMusicPopup.Build());
        UpdateUI();
        Scenes.Unloaded.Add(OnSceneUnloaded);
    }

    /// <summary>Null for the kinds that the bar does not count.</summary>
    public GoodsCounter? CounterOf(GoodsType kind) => Array.Find(Counters, counter => counter.Kind == kind);

    public void UpdateUI()
    {
        _myGlod.RefreshUI(isAnimation: false);
        _myTicket.RefreshUI();
        _myRuby.RefreshUI(isAnimation: false);
        CheckBonusBox();
        CheckMaterialBox();
    }

    /// <param name="IsUpdate">False keeps the amounts on display, for gains that have yet to fly.</param>
    public void AppearTopUI(bool IsUpdate = false)
    {
        Node.SetActive(true);
        if (IsUpdate) UpdateUI();
        CheckButtonEvent();
        _appearObject.AppearAction();
    }

    public void DisappearTopUI() => _appearObject.DisAppear(false);

    /// <summary>Swallows every touch below the bar, or lets them through again.</summary>
    public void SetBlockImg(bool flag)
    {
        _bgImage.Alpha = 0;
        _bgImage.Node.SetActive(flag);
        _bgImage.RaycastTarget = flag;
    }

    /// <summary>Shows the ways to the shop only where they lead there.</summary>
    public void CheckButtonEvent() => _goldButton.TargetGraphic!.Enabled = _rubyButton.TargetGraphic!.Enabled = IsShopWithinReach;

    public void OnOpenShopPopup(ShopLocationType shopType)
    {
        if (!MayTurnToShop) return;

        var pager = LobbyScrollController.Instance!;
        pager.OnClickMoveContent(LobbyScrollType.Shop, shopType, pager.CurScrollType != LobbyScrollType.Shop, ShopScrollTime);
    }

    /// <inheritdoc cref="ShopItemPopup.Open"/>
    public void OpenShopDetailPop(
        int shopIdx, int musicIndex = 0, int collectionIndex = 0, Action<bool>? onComplete = null, Action? onDismissed = null) =>
        _shopItemPopInstance?.Open(shopIdx, musicIndex, collectionIndex, onComplete, onDismissed);

    public void OnOpenMissionRewardPop(string title) => _missionRewardPopInstance?.Open(title);

    public void OpenSharePop(Canvas canvas, Action? onClosed) => _screenShotShareInstance?.Open(canvas, () => onClosed?.Invoke());

    public void OpenSecretMusicPop(int musicIdx, SecretMusicPopType type, Action<bool>? onClosed) =>
        _secretMusicPopInstance?.Open(musicIdx, type, result => onClosed?.Invoke(result));

    /// <summary>Gives materials something to fly to, unless the screen that won them has put their counters up itself.</summary>
    internal void RevealMaterialBar()
    {
        if (MaterialBarUI.Node.ActiveSelf) return;

        MaterialBarUI.Node.SetActive(true);
        MaterialBarUI.Init();
        CommonUtility.StartCoroutine(HideMaterialBarAfterFlight());
    }

    protected override void OnDestroy()
    {
        Scenes.Unloaded.Remove(OnSceneUnloaded);
        ClearAdResult();
        base.OnDestroy();
    }

    private static T? Host<T>(Node popup) where T : Component =>
        popup.Spawn(UIManager.Instance.UIParentTransform).Hidden().Get<T>();

    private IEnumerator HideMaterialBarAfterFlight()
    {
        do
        {
            yield return Wait.Until(() => !AreMaterialsFlying);
            yield return Wait.Seconds(MaterialBarLinger);
        }
        while (AreMaterialsFlying);

        MaterialBarUI.Node.SetActive(false);
    }

    private void OnClickGoldShop() => ShowShop(ShopLocationType.GoldShop);

    private void OnClickRubyShop() => ShowShop(ShopLocationType.RubyShop);

    // The bar lies over the lobby's windows, so the shop would otherwise open behind one.
    private void ShowShop(ShopLocationType section)
    {
        if (MayTurnToShop) LobbyScene.Current?.AllClosePopUp();
        OnOpenShopPopup(section);
    }

    // A scene takes every tween with it, and with them the completions that would have cleared these.
    private void OnSceneUnloaded(string _)
    {
        foreach (var counter in Counters) counter.Rest();

        // Whoever asked for these is gone. Boxes that are being opened pay as they close.
        Faults.Guard(() => _bonusBoxPopInstance?.Close());
        Component?[] hosted = [_bonusBoxPopInstance, _bonusBoxMsgPopInstance, _missionRewardPopInstance, _secretMusicPopInstance];
        foreach (var popup in hosted) popup?.Node.SetActive(false);

        MaterialBarUI.Node.SetActive(false);
        SetBlockImg(false);
        ClearGuards();
    }
}
