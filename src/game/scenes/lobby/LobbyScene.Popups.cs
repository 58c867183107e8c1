/*
 * Creates the lobby's popups, opens them on request and restores those that were open before a
 * song. StartScene calls CreatePopups before it sets up the buttons, and Keep places nearly all of
 * them, inactive, under one parent. The public methods then open them through nullable fields,
 * while shop and marble are pages of the scroller and go through TurnTo. After the tower has
 * loaded, ReopenReservedPopups replays the list held by UIManager and waits for each collection to
 * load before going on.
 */
using System.Collections;

namespace Ruvo;

// The popups exist from the scene's start. Until then a request for one does nothing.
public sealed partial class LobbyScene
{
    private Node _PopupUIParent = null!;

    private DailyRewardPopup? _rewardPopInstance;
    private TowerDashBoardItem? _dashboardPopInstance;
    private PrevMusicListPopup? _prevMusicPopInstance;
    private OptionPopup? _optionPopInstance;
    private RoulettePopup? _roulettePopInstance;
    private MusicMenuItem? _musicListPopInstance;
    private LobbyAdRewardPopup? _lobbyRewardPopInstance;
    private CollectionListPopup? _collectionPopInstance;
    private ShopInducePopup? _shopInducePopInstance;
    private MissionListPopup? _missionPopInstance;
    private CollectionPurchaseInducePopup? _collectionPurchaseInstance;

    public void OnOpenMusicList() => _musicListPopInstance?.OpenPop();

    public void OnOpenPrevMusicPop() => _prevMusicPopInstance?.OpenPop();

    public void OnOpenDashBoard() => _dashboardPopInstance?.OpenPop();

    public void CloseDashBoard(bool isEvent) => _dashboardPopInstance?.CloseCustomPopUp(isEvent);

    /// <summary>
    /// Passes no follow-up, so no shop offer comes after it, unlike the opening in
    /// CheckDailyReward.
    /// </summary>
    public void OnOpenDailyPopup() => _rewardPopInstance?.Open(null);

    public void OnOpenOptionPop() => _optionPopInstance?.Open(OptionType.Main);

    public void OnOpenRoulettePop() => _roulettePopInstance?.OpenPop(RoulettePopup.OpenType.LobbyHome);

    public void OnOpenMissionPop() => _missionPopInstance?.Open();

    public void SelectMissionTab(MissionOpenType type) => _missionPopInstance?.SelectTab(type);

    public void OpenUfo() => _lobbyRewardPopInstance?.Open(null);

    public void OnOpenRubyShop() => TurnTo(LobbyScrollType.Shop);

    public void OnOpenMarble() => TurnTo(LobbyScrollType.Marble);

    public void OnOpenCollection() => OpenCollectionPopup(CollectionOpenType.Global);

    public void OpenCollectionPurchasePop(int recipeIndex, ShopCSVData shopitem, Action<bool>? onClosed) =>
        _collectionPurchaseInstance?.Open(recipeIndex, shopitem, onClosed);

    /// <summary>
    /// Sets the sort order in global values before opening, since the popup takes no such argument.
    /// </summary>
    public void OpenCollectionPopup(
        CollectionOpenType openType, int musicIndex = 0, int recipeIndex = 0, Action? loadedComplte = null)
    {
        // Returns without calling loadedComplte, so a caller that waits for it must check for a
        // missing popup itself, as ReopenCollection does.
        if (_collectionPopInstance is null) return;

        if (IsTutorialPlaying)
        {
            // The tutorial points at a cell by its place.
            GlobalValueUtility.gSelectedCollectTabMenu = CollectionType.NoteSkin;
            GlobalValueUtility.LobbyCollectSortType = CollectSortType.OrderNumberAsc;
        }
        else
        {
            // Read from the saved options at each normal opening, which also undoes the order that
            // a tutorial forced.
            GlobalValueUtility.LobbyCollectSortType = (CollectSortType)OptionDataManager.Instance.GlobalSort;
            GlobalValueUtility.LobbyCustomCollectSortType = (CollectSortType)OptionDataManager.Instance.CustomSort;
        }

        _collectionPopInstance.Open(openType, musicIndex, recipeIndex, OnCollectionClosed, loadedComplte);
    }

    /// <summary>
    /// A visit that ended without an action may be followed by an offer; the notice is refreshed
    /// either way, since the visit may have changed it.
    /// </summary>
    private void OnCollectionClosed(bool isAction)
    {
        if (!isAction) OpenShopInducePopup(ShopPopUpType.TypeB, isRandom: true);
        SetCollectionNotice();
    }

    /// <summary>
    /// A page is not a popup: the back key leaves it through the scroller's TakeBackKey.
    /// </summary>
    private void TurnTo(LobbyScrollType page) => _lobbyScrollController.OnClickMoveContent(
        page, ShopLocationType.RecommendedShop, isAnimation: true, LobbyScrollController.MoveTime);

    private void CreatePopups()
    {
        _rewardPopInstance = Keep<DailyRewardPopup>(DailyRewardPopup.Build());
        _dashboardPopInstance = Keep<TowerDashBoardItem>(TowerDashBoardItem.Build());
        _prevMusicPopInstance = Keep<PrevMusicListPopup>(PrevMusicListPopup.Build());
        _optionPopInstance = Keep<OptionPopup>(OptionPopup.Build());
        CreateRoulettePop();
        _musicListPopInstance = Keep<MusicMenuItem>(MusicMenuItem.Build());
        _lobbyRewardPopInstance = Keep<LobbyAdRewardPopup>(LobbyAdRewardPopup.Build());
        _collectionPopInstance = Keep<CollectionListPopup>(CollectionListPopup.Build());
        // Only has to be present in the scene; the lobby keeps no reference to it.
        Keep<GoodsEditPopup>(GoodsEditPopup.Build());
        _shopInducePopInstance = Keep<ShopInducePopup>(ShopInducePopup.Build());
        _missionPopInstance = Keep<MissionListPopup>(MissionListPopup.Build());
        _collectionPurchaseInstance = Keep<CollectionPurchaseInducePopup>(CollectionPurchaseInducePopup.Build());
    }

    /// <summary>
    /// This popup does not go through Keep or under _PopupUIParent, which is why OnDestroy destroys
    /// its node separately.
    /// </summary>
    private void CreateRoulettePop()
    {
        _roulettePopInstance = RoulettePopup.CreatePopup();
        _roulettePopInstance?.Node.SetActive(false);
    }

    /// <summary>A popup joins the scene before it is put away, so its creation hooks have run by its first opening.</summary>
    private T? Keep<T>(Node popup) where T : Component
    {
        _PopupUIParent.With(popup);
        popup.SetActive(false);
        return popup.Get<T>();
    }

    /// <summary>Opens again what was open when the player left for a song.</summary>
    private IEnumerator ReopenReservedPopups()
    {
        // A copy, because the loop spans several frames and opening popups could change the
        // manager's list during it.
        var reserved = UIManager.Instance.ReserveOpenPopUps.ToList();
        // Find yields a default entry when no music list was reserved, so song is then 0. With
        // MusicList 12, Collection 0 and Collection_Detail 5 reserved, song is 12 and collection
        // is 5, the last of the two. The shop detail receives both numbers, wherever it stands in
        // the list.
        int song = reserved.Find(entry => entry.Key == PopUpType.MusicList).Value;
        int collection = reserved.FindLast(entry => entry.Key is PopUpType.Collection or PopUpType.Collection_Detail).Value;

        // The reserved order is kept, so popups stack as they did before. Types without a case are
        // skipped.
        foreach (var (popup, number) in reserved)
            switch (popup)
            {
                case PopUpType.ShopDetail:
                    CommonTopUIPopup.Instance.OpenShopDetailPop(number, song, collection, null);
                    break;
                case PopUpType.MusicList:
                    OnOpenMusicList();
                    break;
                case PopUpType.Collection:
                    yield return ReopenCollection(song, recipeIndex: 0);
                    break;
                case PopUpType.Collection_Detail:
                    yield return ReopenCollection(song, recipeIndex: number);
                    break;
                case PopUpType.Mission:
                    OnOpenMissionPop();
                    break;
            }

        // Released only after the last popup, so that the next visit does not open them again.
        UIManager.Instance.ReleaseReservePop();
    }

    /// <summary>
    /// Not an iterator: the popup opens as soon as this is called, and the caller yields the
    /// returned wait.
    /// </summary>
    private IEnumerator ReopenCollection(int song, int recipeIndex)
    {
        // Without a popup the callback would never come and the scene's start would hang, so the
        // wait counts as over from the outset.
        bool isLoaded = _collectionPopInstance is null;
        // Song 0 means that none was chosen and opens the global list; song 12, say, opens the
        // custom one.
        var openType = song == 0 ? CollectionOpenType.Global : CollectionOpenType.Custom;
        OpenCollectionPopup(openType, song, recipeIndex, () => isLoaded = true);
        return Wait.Until(() => isLoaded);
    }
}
