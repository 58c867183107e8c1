namespace Ruvo;

/// <summary>
/// Shows and pays a mission's reward. Nothing is recorded until the goods have landed, and then the claim and the goods go into
/// one save: a game that ends on the way still owes the reward.
/// </summary>
internal static class MissionGoods
{
    /// <param name="lastShown">Kinds after this one arrive without a flight.</param>
    public static void Fly(
        RewardType type, int amount, Vector2 from, Action landed, RewardType lastShown = RewardType.TicketBoost)
    {
        var bar = CommonTopUIPopup.Instance.MaterialBarUI;
        if (type is (>= RewardType.Material_1 and <= RewardType.Material_4) or RewardType.GolenTicket)
        {
            bar.Node.SetActive(true);
            bar.Init();
        }

        var kind = type > RewardType.None && type <= lastShown ? (GoodsType)type : GoodsType.END;
        GoodsGetManager.Instance.SetGoodsGetAnimation(kind, from, amount, useBG: true, isRandom: true, isAlpha: true);
        GoodsGetManager.Instance.StartGoodsGetAnimation(0, () =>
        {
            bar.Node.SetActive(false);
            landed();
        });
    }

    /// <summary>Call it after recording the claim.</summary>
    public static void Grant(RewardType type, int amount)
    {
        PlayDataManager.Lobby.MissionReward(type, amount);
        OffLineDataManager.Instance.SaveGameData();
    }
}
