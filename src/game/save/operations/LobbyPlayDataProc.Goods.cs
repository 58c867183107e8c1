namespace Ruvo;

public sealed partial class LobbyPlayDataProc
{
    /// <summary>Everything that can be granted by amount, in the order a box gives it out.</summary>
    private static readonly Goods[] AllGoods =
    [
        new(RewardType.Ticket, ShopProductInfoType.Ticket, LOBBY.BUY_TICKET, LOBBY.BUY_TICKET),
        new(RewardType.Gold, ShopProductInfoType.Gold, LOBBY.DAILY_REWARD_GOLD, LOBBY.CHARGE_GOLD),
        new(RewardType.Ruby, ShopProductInfoType.Ruby, LOBBY.DAILY_REWARD_RUBY, LOBBY.CHARGE_RUBY),
        new(RewardType.Material_1, ShopProductInfoType.Material_1, LOBBY.DAILY_REWARD_MATERIAL_1, LOBBY.BUY_MATERIAL_1),
        new(RewardType.Material_2, ShopProductInfoType.Material_2, LOBBY.DAILY_REWARD_MATERIAL_2, LOBBY.BUY_MATERIAL_2),
        new(RewardType.Material_3, ShopProductInfoType.Material_3, LOBBY.DAILY_REWARD_MATERIAL_3, LOBBY.BUY_MATERIAL_3),
        new(RewardType.Material_4, Product: null, LOBBY.DAILY_REWARD_MATERIAL_4, Bought: null),
        new(RewardType.GoldKey, ShopProductInfoType.BoxOpenKey, LOBBY.DAILY_REWARD_GOLD_KEY, LOBBY.BUY_GOLD_KEY),
        new(RewardType.TicketBoost, ShopProductInfoType.TicketBust, LOBBY.DAILY_REWARD_TICKET_BOOST, LOBBY.BUY_TICKET_BOOST),
        PlayItem(RewardType.SuperRecoveryPotion, ShopProductInfoType.SuperRecoveryPotion, LOBBY.BUY_SUPER_RECOVERY_POTION),
        PlayItem(RewardType.BombRemovalItem, ShopProductInfoType.BombRemovalItem, LOBBY.BUY_BOMB_REMOVAL_ITEM),
        PlayItem(RewardType.SlowdownItem, ShopProductInfoType.SlowdownItem, LOBBY.BUY_SLOWDOWN_ITEM),
        PlayItem(RewardType.EnduranceItem, ShopProductInfoType.EnduranceItem, LOBBY.BUY_ENDURANCE_ITEM),
    ];

    private static Goods PlayItem(RewardType kind, ShopProductInfoType product, LOBBY code) => new(kind, product, code, code);

    private static Goods? GoodsOf(RewardType kind) => Array.Find(AllGoods, goods => goods.Kind == kind);

    private static Goods? GoodsOf(ShopProductInfoCSVData entry) =>
        Array.Find(AllGoods, goods => goods.Product == (ShopProductInfoType)entry.ProductInfoType);

    // A count that is full stays full, rather than wrapping round to a debt.
    private static void Add(RewardType kind, int amount) => _ = kind switch
    {
        RewardType.Gold => Player.RealGold = Amounts.Gain(Player.RealGold, Player.EventGold, amount),
        RewardType.Ticket => Player.RealTicket = Amounts.Gain(Player.RealTicket, Player.EventTicket, amount),
        RewardType.Ruby => Player.RealRuby = Amounts.Gain(Player.RealRuby, Player.EventRuby, amount),
        >= RewardType.Material_1 and <= RewardType.Material_4 =>
            AddTo(Player.MaterialInfo.GetOrAddMaterialInfo(kind - RewardType.Material_1 + 1), amount),
        RewardType.GoldKey => Player.GoldKey = Amounts.Sum(Player.GoldKey, amount),
        RewardType.SuperRecoveryPotion => Player.SuperRecoveryPotion = Amounts.Sum(Player.SuperRecoveryPotion, amount),
        RewardType.BombRemovalItem => Player.BombRemovalItem = Amounts.Sum(Player.BombRemovalItem, amount),
        RewardType.SlowdownItem => Player.SlowdownItem = Amounts.Sum(Player.SlowdownItem, amount),
        RewardType.EnduranceItem => Player.EnduranceItem = Amounts.Sum(Player.EnduranceItem, amount),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not something the player holds a count of."),
    };

    private static int AddTo(MaterialInfo material, int amount) => material.Count = Amounts.Sum(material.Count, amount);

    private static bool TrySpend(RewardType currency, int cost)
    {
        var held = currency switch
        {
            RewardType.Gold => Player.Gold,
            RewardType.Ticket => Player.Ticket,
            _ => Player.Ruby,
        };
        if (held < cost)
            return false;
        Add(currency, -cost);
        return true;
    }

    /// <summary>Logs the gain of a challenge item under the item's number, 1 to 4. Other goods log nothing.</summary>
    private static void LogPlayItem(string eventFormat, RewardType kind, int amount)
    {
        if (kind is >= RewardType.SuperRecoveryPotion and <= RewardType.EnduranceItem)
            Log(string.Format(eventFormat, kind - RewardType.SuperRecoveryPotion + 1), ("GetCount", amount));
    }

    /// <summary>
    /// Adds the goods and announces the code. True when they were boost minutes that went into the bank: the code then waits
    /// for the player's answer, and the operation has to save before it returns.
    /// </summary>
    private bool Grant(RewardType kind, int amount, LOBBY code)
    {
        var isBanked = AddOrBank(kind, amount, code);
        if (!isBanked)
            Announce(code);
        return isBanked;
    }

    private bool AddOrBank(RewardType kind, int amount, LOBBY answered)
    {
        if (kind != RewardType.TicketBoost)
        {
            Add(kind, amount);
            return false;
        }

        if (Player.IsVaildTicketBoost())
        {
            ExtendTicketBoost(amount);
            return false;
        }

        BankTicketBoost(amount, answered);
        return true;
    }

    private static void ExtendTicketBoost(int minutes)
    {
        var left = (int)(Player.TicketBoostEndTime - Clock.Now).TotalMinutes;
        MessageBoxUtility.MessageBoxConfirm(
            LanguageUtility.GetDescriptionFormat("TICKETBOOST_ADDENABLE_MSG", left, Amounts.Sum(left, minutes)));
        Player.AddTicketBoostTime(minutes);
    }

    // The minutes are the player's before the question is put, so that the back key, a quit or a second question loses none.
    private void BankTicketBoost(int minutes, LOBBY answered)
    {
        Player.TicketBoostTime = Amounts.Sum(Player.TicketBoostTime, minutes);
        MessageBoxUtility.MessageBoxConfirmCancel(
            LanguageUtility.GetDescriptionFormat("TICKETBOOST_ENABLE_MSG", Player.TicketBoostTime),
            confirm: UseNow, cancel: UseLater, exit: UseLater, BtnStringType.Use_NextUse);

        void UseNow()
        {
            if (Player.IsVaildTicketBoostTime())
                Player.AddTicketBoostTime(Player.TicketBoostTime);
            SaveAndAnnounce(answered);
        }

        void UseLater() => Announce(answered);
    }

    /// <summary>One kind of goods, its name in the shop, and the codes that announce it as a reward and as a purchase.</summary>
    private sealed record Goods(RewardType Kind, ShopProductInfoType? Product, LOBBY Rewarded, LOBBY? Bought);
}
