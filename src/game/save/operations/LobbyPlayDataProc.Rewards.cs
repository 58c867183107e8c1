/*
 * Pays out what the lobby gives away: attendance days, missions, tower objects, stamps and opened
 * boxes. Mission and tower rewards go through GrantRewards, which announces every kind of goods
 * under its own code; lucky and reward boxes go through Unpack, which leaves one code to the
 * opener. Boost minutes are the special case, because they may go into the bank and then have to
 * be saved before the operation returns. Boxes are saved and only then announced, so listeners
 * react to a state that is already stored.
 */
using static Ruvo.PlayData.Protocol.PlayDataResult;

namespace Ruvo;

public sealed partial class LobbyPlayDataProc
{
    /// <summary>
    /// LogPlayItem fills in the item's number, so a SuperRecoveryPotion logs as
    /// Challenge_Get_ItemIdx_1 and an EnduranceItem as Challenge_Get_ItemIdx_4.
    /// </summary>
    private const string PlayItemGained = "Challenge_Get_ItemIdx_{0}";
    private const int FreeLuckyBoxHours = 12;

    /// <summary>Grants a day of the attendance board, named by the code that announces it.</summary>
    public short GetDailyReward(int value, LOBBY protocol)
    {
        // The material arm maps by distance: DAILY_REWARD_MATERIAL_3 lies 2 above the first, which
        // gives Material_1 + 2. Both enums must therefore keep their four materials consecutive
        // and in the same order.
        RewardType? kind = protocol switch
        {
            LOBBY.DAILY_REWARD_GOLD => RewardType.Gold,
            LOBBY.DAILY_REWARD_TICKET => RewardType.Ticket,
            LOBBY.DAILY_REWARD_RUBY => RewardType.Ruby,
            >= LOBBY.DAILY_REWARD_MATERIAL_1 and <= LOBBY.DAILY_REWARD_MATERIAL_4 =>
                RewardType.Material_1 + (protocol - LOBBY.DAILY_REWARD_MATERIAL_1),
            LOBBY.DAILY_REWARD_GOLD_KEY => RewardType.GoldKey,
            LOBBY.DAILY_REWARD_TICKET_BOOST => RewardType.TicketBoost,
            _ => null,
        };
        // Grant is true only for banked boost minutes; after other goods the save is left to the
        // caller. A code that maps to no goods grants and announces nothing, yet still returns
        // Success.
        if (kind is not null && Grant(kind.Value, value, protocol))
            Save();
        return Success;
    }

    public short MissionReward(RewardType rewardType, int value) =>
        GrantRewards([new(rewardType, value)], LOBBY.DAILY_MISSION_REWARD);

    public short TowerObjectCompleteReward(Dictionary<RewardType, int> rewards) =>
        GrantRewards([.. rewards], LOBBY.COMPLETE_TOWER_OBJECT);

    /// <param name="value">The recipe that a full stamp card gives.</param>
    public short StampMissionReward(CollectionType recipeType, int value)
    {
        // Other recipe types leave the collection as it is, but the stamp reward is announced all
        // the same.
        if (recipeType is CollectionType.Thema or CollectionType.NoteSkin)
        {
            Player.RecipeInfo.SetRecipeInfo(
                value, isUnLock: true, isComplete: true, isLike: false, isNew: true, DateText.Now, remainAdCount: 0);
        }

        return Announce(LOBBY.STAMP_MISSION_REWARD);
    }

    public short DailyStampGet(bool isAd)
    {
        // A stamp earned with an ad counts as two.
        DataManager.MissionInfo.StampMissionCount = Amounts.Sum(DataManager.MissionInfo.StampMissionCount, isAd ? 2 : 1);
        DataManager.MissionInfo.DailyStampGet = true;
        return Announce(LOBBY.STAMP_DAILY_GET);
    }

    public short DailyMissionClear() => Announce(LOBBY.DAILY_MISSION_CLEAR);

    public short LobbyBonusBoxOpen(BonusBoxOpenPopupUI.BonusBoxInfo? boxInfo)
    {
        if (boxInfo is null)
            return Refused;

        // Negative totals count as 0, so a box can't take anything away. With an ad, a total of
        // 150 gold is paid out as 300.
        foreach (var kind in (RewardType[])[RewardType.Ticket, RewardType.Gold, RewardType.Ruby])
            Add(kind, Amounts.Times(Math.Max(0, boxInfo.GetTotalReward(kind)), boxInfo.isAdReward ? 2 : 1));
        DataManager.BonusBoxInfo.Clear();
        DataManager.BonusBoxInfo.ClearRewardValue();
        DataManager.MissionInfo.AddOpenBonusBoxCount();
        return SaveAndAnnounce(LOBBY.BONUSBOX_OPEN);
    }

    public short LobbyMaterialBoxOpen(BonusBoxOpenPopupUI.MaterialBoxInfo? boxInfo)
    {
        if (boxInfo is null)
            return Refused;

        // Materials are numbered from 1 here, the same numbering that Add derives from the reward
        // type.
        for (var material = 1; material <= 4; material++)
            AddTo(Player.MaterialInfo.GetOrAddMaterialInfo(material), Math.Max(0, boxInfo.GetTotalReward(material)));
        DataManager.MaterialBoxInfo.Clear();
        DataManager.MaterialBoxInfo.ClearMaterialValue();
        DataManager.MissionInfo.AddOpenMaterialBoxCount();
        return SaveAndAnnounce(LOBBY.MATERILABOX_OPEN);
    }

    /// <param name="IsNotification">The box came with a notification, so the shop's free one stays available.</param>
    public short LobbyLuckyBoxOpen(BonusBoxOpenPopupUI.LuckyBoxInfo? boxInfo, bool IsNotification)
    {
        if (boxInfo is null)
            return Refused;

        // Goods without a shop product, such as Material_4, yield 0 and are skipped.
        Unpack(goods => goods.Product is { } product ? boxInfo.GetTotalReward(product) : 0);

        // Saved with the goods, or quitting over the open box would bring it back.
        if (IsNotification)
            Player.NotificationRewardGetTime = Clock.Now;
        else
            Player.NextFreeItemTime = Clock.Now.PlusHours(FreeLuckyBoxHours);
        // This save also covers boost minutes that Unpack has just banked, which is why Unpack
        // needn't report them.
        Save();
        AnalyticsManager.Instance.LogEvent("LuckyBoxGet", true);
        return Announce(LOBBY.LUCKYBOX_OPEN);
    }

    /// <summary>Opens the box that a finished tower object offers.</summary>
    public short LobbyRewardBoxOpen(BonusBoxOpenPopupUI.RewardBoxInfo? boxInfo)
    {
        if (boxInfo is null)
            return Refused;

        // Looks amounts up by reward type rather than shop product, so this box can hold
        // Material_4 too.
        Unpack(goods => boxInfo.GetTotalReward(goods.Kind));
        Save();
        TowerManager.Instance.RewardBoxDic.Clear();
        return Announce(LOBBY.REWARDBOX_OPEN);
    }

    /// <summary>Queues the next bonus box for a support bubble.</summary>
    public short SupportRewardBox()
    {
        // Only moves the index and queues the box: nothing is announced or saved here.
        Player.LastBonusBoxIndex = NextBox(Player.LastBonusBoxIndex, BonusBoxUtility.GetBonusBoxLastIndex());
        DataManager.BonusBoxInfo.SetBonusBoxInfo(Player.LastBonusBoxIndex);
        return Success;
    }

    /// <summary>Queues the next material box for a support bubble.</summary>
    public short SupportMaterialdBox()
    {
        Player.LastMaterialBoxIndex = NextBox(Player.LastMaterialBoxIndex, MaterialBoxUtility.GetMaterialBoxLastIndex());
        DataManager.MaterialBoxInfo.SetMaterialBoxInfo(Player.LastMaterialBoxIndex);
        return Success;
    }

    /// <summary>
    /// Runs from 1 to last and round again: with last 5, 4 gives 5 and 5 gives 1. An index beyond
    /// last also restarts at 1.
    /// </summary>
    private static int NextBox(int index, int last) => index < last ? index + 1 : 1;

    private short GrantRewards(KeyValuePair<RewardType, int>[] rewards, LOBBY finished)
    {
        var hasBanked = false;
        foreach (var (kind, amount) in rewards)
        {
            // Kinds missing from AllGoods are skipped before Add could throw on them.
            if (GoodsOf(kind) is not { } goods)
                continue;
            LogPlayItem("Today_Mission_Reward_{0}", kind, amount);
            // The |= evaluates Grant for every reward; a short-circuiting || would stop granting
            // after the first banked boost.
            hasBanked |= Grant(kind, amount, goods.Rewarded);
        }

        // The closing code comes once, after all the goods, even when the list is empty.
        return hasBanked ? SaveAndAnnounce(finished) : Announce(finished);
    }

    private void Unpack(Func<Goods, int> amountOf)
    {
        foreach (var goods in AllGoods)
        {
            // Skips zero and negative amounts, and binds the rest to amount.
            if (amountOf(goods) is not (> 0 and var amount))
                continue;

            // Whichever box held the boost, this is the code on which the lobby redraws its countdown.
            AddOrBank(goods.Kind, amount, LOBBY.LUCKYBOX_OPEN);
            LogPlayItem(PlayItemGained, goods.Kind, amount);
        }
    }
}
