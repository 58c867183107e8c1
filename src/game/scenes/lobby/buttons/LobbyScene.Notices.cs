/*
 * Sets the lobby's notices, the marks on buttons that say something waits, from the player's data
 * and the managers. A check works out its condition and passes it to Show, which switches a node
 * and starts or stops its rig. Nothing here watches the data, so a check has to be called again
 * after its data changes. SyncSpineAnimation restarts the visible rigs of the three lists
 * together, with the animation name that fits the list.
 */
namespace Ruvo;

public sealed partial class LobbyScene
{
    private readonly List<Skeleton> _syncSpineObjects = [], _syncSpineFullObjects = [], _syncSpineGoldKeyObjects = [];

    private Node _shareNoticeObj = null!, _shopShorCutObj = null!, _vipObj = null!, _marbleBtn = null!, _collectionBtn = null!;
    private Skeleton _shareNoticeSpine = null!, _collectionNoticeSpine = null!, _dashBoardNoticeSpine = null!;
    private Skeleton _missionNewSpine = null!, _missionNoticeSpine = null!;
    private Skeleton _shopInduceSpine = null!, _shopShorCutNotice = null!;
    private Skeleton _vipSpine = null!, _marbleNotice = null!;

    /// <summary>Where recipes fly to.</summary>
    public Node CollectionTr => _collectionBtn;

    private static bool IsMissionRewardWaiting
    {
        get
        {
            var missions = DataManager.MissionInfo;
            // The two stamp numbers are compared for inequality, so a difference either way counts
            // as a reward waiting.
            return missions.StampRewardInfo.StampRewardInfoList.Count != missions.StampMissionCount
                || missions.ChallengeMissionInfo.IsGetReward()
                || missions.DailyMissionInfo.IsGetReward()
                || MissionManager.Instance.IsDailyStampAvailable;
        }
    }

    public void CheckMissionNotice()
    {
        // The flag is read and then cleared, so the New mark lasts for one check. Unless the flag
        // is set again, the next check falls back to the plain notice if a reward waits. The two
        // marks are not shown together.
        bool isNew = MissionManager.Instance.IsNew;
        MissionManager.Instance.IsNew = false;
        Show(_missionNewSpine, isNew);
        Show(_missionNoticeSpine, !isNew && IsMissionRewardWaiting);
    }

    public void SetCollectionNotice() =>
        Show(_collectionNoticeSpine, Player.RecipeInfo.IsNotice() || Player.SpecialTowerInteriorInfo.IsNotice());

    public void CheckDahshBoardNotice() => Show(
        _dashBoardNoticeSpine,
        Player.TowerInfo.TowerInfoList.Any(floor => Player.TowerInteriorInfo.IsCompleteReward(floor.Index, floor.FloorIndex)));

    public void CheckShareNotice() => Show(
        _shareNoticeObj, _shareNoticeSpine,
        Player.ShareRewardCount < KeyValueInfoUtility.GetValue<int>("SNS_SHARE_REWARD_LIMIT"));

    /// <summary>Shows the shop's button once the tutorial has come that far, and picks the recommended offer.</summary>
    public void SetShopInduceSpine()
    {
        Show(_shopInduceSpine, false);
        _shopShorCutObj.SetActive(HasFinished(ShopPhase));
        // During the tutorial the offer picked earlier, if any, stays as it is.
        if (HasFinished(ShopPhase) && !IsTutorialPlaying) _shopData = ShopInfoUtility.Instance.GetShopInduceData();
    }

    /// <summary>The board is played in challenge mode, so its button comes with that mode. Its notice is a throw won.</summary>
    /// <param name="isMove">Makes no difference: only the player turns to the board.</param>
    public void CheckMarble(bool isMove = false)
    {
        _marbleBtn.SetActive(HasFinished(ChallengePhase));
        Show(_marbleNotice, MarbleMissionController.IsTurnWaiting);
    }

    /// <summary>Restarts the buttons' loops in step.</summary>
    public void SyncSpineAnimation()
    {
        Sync(_syncSpineObjects, "Idle");
        Sync(_syncSpineFullObjects, "Full");
        Sync(_syncSpineGoldKeyObjects, "Idle");
    }

    /// <summary>
    /// Hidden rigs are left out; Show or ShowBoxes starts their loop when they appear.
    /// </summary>
    private static void Sync(List<Skeleton> skeletons, string animation)
    {
        foreach (var skeleton in skeletons.Where(skeleton => skeleton.Node.IsActive))
        {
            Loop(skeleton, animation);
            SpineUtility.AnimationSync(skeleton);
        }
    }

    private static void Loop(Skeleton skeleton, string animation) =>
        SpineUtility.SetAnimation(skeleton, 0, animation, loop: true);

    private static void Show(Skeleton mark, bool isShown) => Show(mark.Node, mark, isShown);

    /// <summary>
    /// The holder may be a whole group around the rig. The rig must have an Idle animation, since
    /// that is the one played.
    /// </summary>
    private static void Show(Node holder, Skeleton mark, bool isShown)
    {
        holder.SetActive(isShown);
        if (isShown) Loop(mark, "Idle");
        else SpineUtility.StopAnimation(mark);
    }

    private void CheckLuckBox() => Show(_shopShorCutNotice, Player.IsValidFreeItem);

    private void CheckVip() => Show(_vipObj, _vipSpine, Player.IsVip);

    /// <summary>Goals may have been met where nothing was counting, such as in the last song.</summary>
    private void CheckMission()
    {
        // Missions without a row in the table are skipped. The save follows the loop, so one write
        // covers the whole list, and the notice comes last because it reads the rewards.
        foreach (var mission in DataManager.MissionInfo.DailyMissionInfo.DailyMissionInfoList)
            if (MissionInfoUtility.GetMissionInfoData(mission.MissionIndex) is { } row)
                MissionManager.Instance.CheckDailyMission((MissionType)row.MissionType, row.MissionValue, false, 0);

        OffLineDataManager.Instance.SaveGameData();
        CheckMissionNotice();
    }
}
