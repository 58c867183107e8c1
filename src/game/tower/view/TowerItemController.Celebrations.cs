/*
 * Handles the tower's popups and the reveal of a won recipe. The Create methods make the popups,
 * and until they have run the Open methods skip showing them. OpenFloorCompletePop marks new
 * special objects at once but leaves the tutorial or shop offer to the popup's callback. GetRecipe
 * runs in three steps, each started by the end of the one before: the intro animation, Fly, then
 * Landed.
 */
namespace Ruvo;

// A finished floor, a recipe won, and the invitation to rate the game.
public sealed partial class TowerItemController
{
    private const int CollectionTutorialPhase = 14;

    private FloorCompletePopup? _floorCompletePopup;
    private RateAppPopupUI? _rateAppPopup;

    public void CreateFloorCompletePop() =>
        _floorCompletePopup = FloorCompletePopup.Build().Hidden().Spawn().Get<FloorCompletePopup>();

    public void CreateRateAppPop()
    {
        if (!OptionDataManager.Instance.RateApp) _rateAppPopup = RateAppPopupUI.Build().Spawn().Get<RateAppPopupUI>();
    }

    /// <summary>
    /// The count is raised and saved before opening, even if no popup was made. Once RateApp is
    /// set, nothing happens.
    /// </summary>
    public void OpenRateAppPop()
    {
        var options = OptionDataManager.Instance;
        if (options.RateApp) return;

        options.RateCount++;
        options.SaveOptionData();
        _rateAppPopup?.Open();
    }

    public void OpenFloorCompletePop(int toweridx, int floorIdx)
    {
        if (_floorCompletePopup is not null && Floor(toweridx, floorIdx) is { } floor)
        {
            _floorCompletePopup.Open(floor.TowerIndex, FloorPopType.Complete, () => AfterCelebration(floor));
            // Comes before SetCollectionNotice below, so that the notice is set with the new marks
            // in place.
            AnnounceSpecialObjects(floor);
        }

        // From here on the steps run even when the floor or the popup is missing.
        DataManager.PlayerInfo.SetShareRewardCount(0);
        if (LobbyScene.Current is not { } lobby) return;

        lobby.CheckShareNotice();
        lobby.SetCollectionNotice();
        lobby.CheckMarble(true);
    }

    /// <summary>Shows a recipe that was won, and flies it to the collection.</summary>
    public void GetRecipe(CollectionType type, Action? complete)
    {
        _recipeGetObject.SetActive(true);
        _recipeGetSpine.Data = ResourceLoad.LoadResource<SkeletonData>(RecipeReveal.DataName, AssetType.SpineLobby);
        _recipeGetSpine.Initialize();
        if (MarkSkeletons.RecipeSkin(type) is { } skin) _recipeGetSpine.SetSkin(skin);
        SpineUtility.SetAnimation(_recipeGetSpine, 0, "Intro", loop: false, complete: Fly, spineEvent: OnRecipeEvent);

        void Fly()
        {
            _recipeGetObject.SetActive(false);
            // The block stays up until Landed, which lifts it whether or not it was set here.
            if (!DataManager.PlayerInfo.TutorialInfo.IsTutorialPhaseComplete(CollectionTutorialPhase))
                CommonTopUIPopup.Instance.SetBlockImg(true);

            var icon = type == CollectionType.Thema ? GoodsType.RecipeThema : GoodsType.RecipeNoteSkin;
            GoodsGetManager.Instance.SetGoodsGetAnimation(icon, _recipeGetObject.Position, 1, false, true, false);
            GoodsGetManager.Instance.StartGoodsGetAnimation(0, Landed);
        }

        void Landed()
        {
            LobbyScene.Current?.SetCollectionNotice();
            // Called before the block is lifted, so whatever it starts is under way by then.
            complete?.Invoke();
            CommonTopUIPopup.Instance.SetBlockImg(false);

            // Another recipe may be on show by now.
            if (!_recipeGetObject.ActiveSelf) _recipeGetSpine.Data = null;
        }
    }

    private static void OnRecipeEvent(SkeletonEvent passed)
    {
        if (passed is ("Sound", 1)) FXSound.GetRecipe.Play();
    }

    private static void AfterCelebration(TowerItem floor)
    {
        floor.SetThemaSpine();
        // Only the first floor level leads to the tutorial check; later ones offer the shop.
        if (DataManager.PlayerInfo.FloorLevel == 1) TutorialManager.Instance.CheckTutorial(CheckType.Lobby);
        else LobbyScene.Current?.OpenShopInducePopup(ShopPopUpType.TypeA, false, 0, "", null);
    }

    /// <summary>A finished floor makes its special objects craftable, so they are new to the collection.</summary>
    private static void AnnounceSpecialObjects(TowerItem floor)
    {
        var specials = DataManager.PlayerInfo.SpecialTowerInteriorInfo;
        // A slot without an InteriorGroup counts as empty.
        foreach (int index in floor.GetTowerInteriorItems().SelectMany(item => item.InteriorGroup ?? []))
        {
            // An index without a row gives null, and null compared with > is false, so it is
            // passed over.
            bool isSpecial =
                TowerInteriorEtcInfoUtility.GetInteriorEtcDataByIndex(index)?.TowerInteriarType > (int)TowerInteriorType.TypeB;
            // The record is fetched, or added, only for special objects. One already complete is
            // not marked as new again.
            if (isSpecial && !specials.GetOrAddSpecialTowerinteriorInfo(index).IsComplete)
                specials.SetSpecialTowerinteriorNew(index, true);
        }
    }
}
