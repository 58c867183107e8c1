/*
 * Shows the stamp card in use and pays out its prize. LoadData rebuilds the tab from the saved
 * progress, and runs again after a slot's goods have landed; the MissionState it works out decides
 * what the prize button says and does. A tap on that button either previews the prize or starts a
 * celebration whose callbacks end in FinishCard, which clears the stamps, grants the prize, has
 * MissionManager choose the next card and saves. Those last steps are static and are handed their
 * card, because the tab may be reloaded before they run.
 */
namespace Ruvo;

/// <summary>The tab of the stamp card: each stamp claims a slot, and a full card earns its prize.</summary>
public sealed partial class StampMissionController : CommonBehaviour
{
    private StampMissionInfoCSVData? _curStampMission;
    private MissionState _curMissionState;
    private bool _isDefaultReward, _oneTimeCheck;
    private Node? _stampThemaObj;
    private StampThemaItem? _curThemaItem;

    public static StampMissionController? Instance { get => field.OrNull(); private set; }

    /// <summary>A slot was claimed since the window opened.</summary>
    public bool IsAction { get; set; }

    private static MissionInfoData Missions => DataManager.MissionInfo;

    private static int Received => Missions.StampRewardInfo.StampRewardInfoList.Count;

    private static int DefaultRubies => KeyValueInfoUtility.GetValue<int>("DEFAULT_STAMP_COMPLITE_REWARD");

    public void LoadData()
    {
        // Clearing comes before the early return, so a hidden tab or one without a card keeps no
        // old layout, and a reload does not lay a second card over the first.
        Release();
        if (!Node.IsActive || MissionManager.Instance.CurStampMissionData is not { } card) return;

        _curStampMission = card;
        _isDefaultReward = card.Order == StampMissionInfoUtility.DefaultOrder;
        // This has to come before StateOf, which reads the flag. On a card of 7, the claim that
        // brings Received to 7 is what takes the card out of Progress.
        if (Received == card.Rewards.Length) Missions.StampMissionComplete = true;
        _curMissionState = StateOf(card);
        ShowPrize(card);
        LayOut(card);
    }

    public void OnClickStampEvent()
    {
        // The check stays set until Release, so one tap cannot start two celebrations or two
        // previews. The default card does nothing while in progress.
        if (_oneTimeCheck || _curStampMission is not { } card) return;

        if (_curMissionState == MissionState.Progress && !_isDefaultReward)
        {
            _oneTimeCheck = true;
            Preview(card);
        }
        else if (_curMissionState == MissionState.CompleteWait)
        {
            _oneTimeCheck = true;
            _prize.Celebrate(() => PresentPrize(card, Node.Position));
        }
    }

    public void Release()
    {
        _stampThemaObj?.DestroyNow();
        (_stampThemaObj, _curThemaItem, _curStampMission) = (null, null, null);
        _curMissionState = MissionState.None;
        _isDefaultReward = _oneTimeCheck = false;
        _tip.SetActive(false);
        SetBlock(false);
    }

    /// <summary>
    /// A slot raises the block when its stamp starts to fall. It comes down in Release, which
    /// LoadData runs once the goods have landed.
    /// </summary>
    public void SetBlock(bool isBlocked) => _blockObj.SetActive(isBlocked);

    protected override void OnCreate() => Instance = this;

    private static RecipeInfoCSVData? RecipeOf(StampMissionInfoCSVData card) =>
        RecipeInfoUtility.GetRecipeInfoData(card.RewardCollection);

    /// <summary>
    /// A full card counts as Complete only if its reward is marked as taken and no recipe is owed.
    /// A recipe that the player still lacks keeps it at CompleteWait, mark or not.
    /// </summary>
    private static MissionState StateOf(StampMissionInfoCSVData card)
    {
        if (!Missions.StampMissionComplete) return MissionState.Progress;

        bool isOwed = RecipeOf(card) is { } recipe && !DataManager.PlayerInfo.RecipeInfo.IsRecipeUnLock(recipe.Index);
        return Missions.StampMissionGetReward && !isOwed ? MissionState.Complete : MissionState.CompleteWait;
    }

    /// <summary>
    /// A card whose recipe is found gives that recipe; any other pays the default rubies and is
    /// logged under the default order, whatever its own order is.
    /// </summary>
    private static void PresentPrize(StampMissionInfoCSVData card, Vector2 from)
    {
        if (RecipeOf(card) is { } recipe)
        {
            var kind = (CollectionType)recipe.Recipe;
            TowerItemController.Instance.GetRecipe(
                kind, () => FinishCard(card, card.Order, () => PlayDataManager.Lobby.StampMissionReward(kind, recipe.Index)));
        }
        else
        {
            MissionGoods.Fly(RewardType.Ruby, DefaultRubies, from, () => FinishCard(
                card,
                StampMissionInfoUtility.DefaultOrder,
                () => PlayDataManager.Lobby.MissionReward(RewardType.Ruby, DefaultRubies)));
        }
    }

    // The window may have been closed, opened and tapped again meanwhile, so only a card that is still full pays.
    private static void FinishCard(StampMissionInfoCSVData card, int loggedOrder, Action grant)
    {
        if (MissionManager.Instance.CurStampMissionData != card || !MissionManager.Instance.CheckStampMission()) return;

        // The default card leaves the order alone: it is used when the order has run past the last
        // card, and raising it further would change nothing.
        if (card.Order != StampMissionInfoUtility.DefaultOrder) Missions.StampMissionOrder++;
        // Stamps beyond the card's slots carry over: 9 earned on a card of 7 leave 2 for the next.
        Missions.StampMissionCount = Math.Max(0, Missions.StampMissionCount - card.Rewards.Length);
        Missions.StampValueClear();
        Missions.StampRewardInfo.Clear();
        grant();
        // The next card is chosen from the order and the claimed slots, so both must be updated
        // first. Saving comes last, to include the grant and the new card.
        MissionManager.Instance.InitStampMission();
        OffLineDataManager.Instance.SaveGameData();

        AnalyticsManager.Instance.LogEvent($"Stamp_Mission_Total_Complete_{loggedOrder}", true);
        Instance?.Release();
        LobbyScene.Current?.AllClosePopUp();
        LobbyScene.Current?.SetCollectionNotice();
    }

    private static void Preview(StampMissionInfoCSVData card)
    {
        int song = KeyValueInfoUtility.GetValue<int>("CRAFT_PREVIEW_MUSICIDX");
        DataManager.InGameInfo.SetSelectedMusicIndex(song, ishighlight: true, isSpecialChance: false, isMarbleMission: false);
        // Only note skins and themes set a preview index; for another kind of recipe, or none, the
        // song starts with the indexes as they were.
        switch (RecipeOf(card))
        {
            case { Recipe: (int)CollectionType.NoteSkin } skin:
                GlobalValueUtility.gPreviewNoteSkinIndex =
                    MusicNoteSkinInfoUtility.GetMusicNoteSkinByRecipe(skin.Index)?.Index ?? 0;
                break;
            case { Recipe: (int)CollectionType.Thema } theme:
                GlobalValueUtility.gPreviewThemaIndex = MusicThemaInfoUtility.GetThemaDataByRecipe(theme.Index)?.Index ?? 0;
                break;
        }

        UIManager.Instance.SetReserveOpenPopUp(PopUpType.Mission, 0);
        LobbyScene.Current?.AllClosePopUp();
        SceneLoader.FadeTo(SceneType.Ingame);
    }

    private void ShowPrize(StampMissionInfoCSVData card)
    {
        if (RecipeOf(card) is null) _prize.SetPrize(Art.Of(GoodsType.Ruby), DefaultRubies);
        else _prize.SetPrize(MissionManager.Instance.GetStampRewardIcon());

        _prize.Show(_curMissionState, Received, card.Rewards.Length, keepsCount: true);
        // StampMissionCount includes the stamps already used on this card, so the claimed slots
        // are taken off: 5 earned and 3 claimed shows x2.
        _inHand.text = $"x{Math.Max(0, Missions.StampMissionCount - Received)}";
        if (_curMissionState != MissionState.Progress) return;

        if (RecipeOf(card) is null) _prize.Button.ShowWaiting("MISSION_DOING");
        else _prize.Button.ShowPreview("BUTTON_PREVIEW");
        // The tip shows only while a stamp is left to use. Release has hidden it, so the early
        // return above leaves it hidden.
        _tip.SetActive(Received < Missions.StampMissionCount);
    }

    private void LayOut(StampMissionInfoCSVData card)
    {
        // Slots and rewards are paired by position, and Zip stops at the shorter list. If no
        // layout is found, the loop has nothing to fill and the prize panel stands alone.
        var layout = ResourceLoad.LoadResource<Template>(MissionManager.Instance.GetThemaName(), AssetType.StampPrefabs);
        _stampThemaObj = layout?.Spawn(_themaParent);
        _curThemaItem = _stampThemaObj?.Get<StampThemaItem>();
        foreach (var (slot, reward) in (_curThemaItem?.StampMissionItem ?? []).Zip(card.Rewards)) slot.SetMissionItem(reward);
    }
}
