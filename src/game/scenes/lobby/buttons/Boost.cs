namespace Ruvo;

/// <summary>The ticket boost or the angel wing, which the lobby hands out by the same rules.</summary>
internal abstract class Boost
{
    public static readonly Boost Ticket = new TicketBoost(), AngelWing = new Wing();

    public abstract RewardAdType AdType { get; }

    /// <summary>The keys of the questions before starting it: from the bank, by an ad, and as a VIP.</summary>
    public abstract (string Banked, string Ad, string Vip) Questions { get; }

    public abstract bool IsRunning { get; }

    public abstract DateTime EndTime { get; }

    public abstract int BankedMinutes { get; }

    /// <summary>What one ad, or one claim of a VIP, is worth.</summary>
    public int AdMinutes => KeyValueInfoUtility.GetValue<int>(AdSecondsKey) / 60;

    public abstract int AdsLeft { get; set; }

    protected abstract string AdSecondsKey { get; }

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    /// <summary>Gives back the day's ads on a new day.</summary>
    public abstract void RefillAds();

    /// <summary>Starts or extends it, and empties the bank.</summary>
    public abstract void Add(int minutes);

    private sealed class TicketBoost : Boost
    {
        public override RewardAdType AdType => RewardAdType.TicketBoostAD;

        public override (string Banked, string Ad, string Vip) Questions =>
            ("TICKETBOOST_ENABLE_MSG", "LOBBY_AD_TICKETBOOST_MSG", "LOBBY_VIP_TICKETBOOST_MSG");

        public override bool IsRunning => Player.IsVaildTicketBoost();
        public override DateTime EndTime => Player.TicketBoostEndTime;
        public override int BankedMinutes => Player.TicketBoostTime;
        public override int AdsLeft { get => Player.ADTicketBoostCount; set => Player.SetADTicketBoostCount(value); }
        protected override string AdSecondsKey => "DAILY_TICKET_BOOST_AD_TIME";

        public override void RefillAds() => Player.CheckADTicketBoostCount();

        public override void Add(int minutes) => Player.AddTicketBoostTime(minutes);
    }

    private sealed class Wing : Boost
    {
        public override RewardAdType AdType => RewardAdType.AngelWingAD;

        public override (string Banked, string Ad, string Vip) Questions =>
            ("ANGEL_ENABLE_MSG", "LOBBY_AD_ANGEL_MSG", "LOBBY_VIP_ANGEL_MSG");

        public override bool IsRunning => Player.IsVaildAngelWing();
        public override DateTime EndTime => Player.AngelWingEndTime;
        public override int BankedMinutes => Player.AngelWingTime;
        public override int AdsLeft { get => Player.ADAngelWingCount; set => Player.SetADAngelWingCount(value); }
        protected override string AdSecondsKey => "DAILY_ANGEL_AD_TIME";

        public override void RefillAds() => Player.CheckADAngelWingCount();

        public override void Add(int minutes) => Player.AddAngelWingTime(minutes);
    }
}
