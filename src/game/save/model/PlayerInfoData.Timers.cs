namespace Ruvo.GameData;

public sealed partial class PlayerInfoData
{
    /// <summary>Whether a free-ruby ad is left. Asking refills the ads once their moment has passed.</summary>
    public bool IsValidADFreeRuby
    {
        get
        {
            if (ADFreeRubyCount > 0)
                return true;
            if (NextADFreeRubyTime >= Clock.Now)
                return false;
            ADFreeRubyCount = KeyValueInfoUtility.GetValue<int>("FREE_RUBY_AD_COUNT");
            return true;
        }
    }

    public bool IsValidFreeItem => NextFreeItemTime < Clock.Now;
    public bool IsValidRouletUse => NextRouletUseTime <= Clock.Now;
    public bool IsValidBatchAccelUse => NextBatchAccelTime <= Clock.Now;

    public TimeSpan NextADFreeRubyRemaindTime => TimeUntil(NextADFreeRubyTime);
    public TimeSpan NextFreeItemRemaindTime => TimeUntil(NextFreeItemTime);
    public TimeSpan NextRouletUseRemaindTime => TimeUntil(NextRouletUseTime);
    public TimeSpan NextBatchAccelUseRemaindTime => TimeUntil(NextBatchAccelTime);

    /// <summary>Whether a reward window is open now and its reward has not been taken.</summary>
    public bool IsVaildNotificationRewardGetTime
    {
        get
        {
            if (!NotificationInfoUtility.GetVaildNotificationTime(out var start, out var end) || end <= Clock.Now)
                return false;
            var taken = NotificationRewardGetTime;
            return start > taken || (taken.Hour >= start.Hour && taken.Hour <= end.Hour && taken.Day != start.Day);
        }
    }

    public bool IsVaildDailyRewardUse => IsAnotherDay(NextDailyRewardUseTime) || !IsGetDailyReward;

    /// <summary>Whether a new day has begun since the free spin was used.</summary>
    public bool IsVaildFreeRouletUse => IsAnotherDay(FreeRouletteUseTime) && IsUseFreeRoulette;
    public bool IsVaildShopInduceOpen => IsAnotherDay(NextShopInduceOpenTime);

    /// <summary>True on the day of the first play, and on its anniversaries.</summary>
    public bool IsFirstDay =>
        DateText.TryParse(FirstOpenTime, out var first) && first.Month == Clock.Now.Month && !IsAnotherDay(first);

    public void InitNextRouletUseTime() =>
        NextRouletUseTime = Clock.Now.PlusMinutes(KeyValueInfoUtility.GetValue<double>("ROULETTET_RETRY_MINUITE"));

    public void InitNextBatchAccelUseTime() =>
        NextBatchAccelTime = Clock.Now.PlusSeconds(KeyValueInfoUtility.GetValue<double>("SETTING_OBJ_REDUCE_AD_REFRESH_TIME"));

    /// <summary>Refills the day's ticket-boost ads on a new day.</summary>
    public void CheckADTicketBoostCount()
    {
        if (!IsAnotherDay(ADTicketBoostTime))
            return;
        ADTicketBoostCount = KeyValueInfoUtility.GetValue<int>("DAILY_TICKET_BOOST_AD_COUNT");
        ADTicketBoostTime = Clock.Now;
    }

    /// <summary>Refills the day's angel-wing ads on a new day.</summary>
    public void CheckADAngelWingCount()
    {
        if (!IsAnotherDay(ADAngelWingTime))
            return;
        ADAngelWingCount = KeyValueInfoUtility.GetValue<int>("DAILY_ANGEL_AD_COUNT");
        ADAngelWingTime = Clock.Now;
    }

    /// <summary>Whether the ticket boost is running.</summary>
    public bool IsVaildTicketBoost() => Clock.Now <= TicketBoostEndTime;

    /// <summary>Whether boost minutes are banked.</summary>
    public bool IsVaildTicketBoostTime() => TicketBoostTime > 0;

    /// <summary>Starts or extends the boost and empties the bank, so a caller counts the banked minutes in.</summary>
    public void AddTicketBoostTime(int addMin)
    {
        TicketBoostEndTime = (IsVaildTicketBoost() ? TicketBoostEndTime : Clock.Now).PlusMinutes(addMin);
        if (IsVaildTicketBoostTime())
            TicketBoostTime = 0;
    }

    /// <summary>Whether the angel wing is running.</summary>
    public bool IsVaildAngelWing() => Clock.Now <= AngelWingEndTime;

    /// <summary>Whether angel wing minutes are banked.</summary>
    public bool IsVaildAngelWingTime() => AngelWingTime > 0;

    /// <summary>Starts or extends the angel wing and empties the bank, so a caller counts the banked minutes in.</summary>
    public void AddAngelWingTime(int addMin)
    {
        AngelWingEndTime = (IsVaildAngelWing() ? AngelWingEndTime : Clock.Now).PlusMinutes(addMin);
        if (IsVaildAngelWingTime())
            AngelWingTime = 0;
    }

    // Every daily rule goes by the day of the month alone.
    private static bool IsAnotherDay(DateTime moment) => moment.Day != Clock.Now.Day;

    private static TimeSpan TimeUntil(DateTime moment) => TimeSpan.FromTicks(Math.Max(0, (moment - Clock.Now).Ticks));
}
