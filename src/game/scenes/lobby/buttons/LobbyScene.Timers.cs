using System.Collections;

namespace Ruvo;

public sealed partial class LobbyScene
{
    private Node _rouletteGroup = null!, _rouletteAdMark = null!, _freeRubyGroup = null!, _notificationRewardObj = null!;
    private CommonText _rouletteTime = null!, _freeRubyTime = null!, _notificationRewardRemaindTime = null!;
    private Skeleton _attendSpine = null!, _rouletteTimeSpine = null!;

    private Routine? _rouletteCountdown, _notificationCountdown, _visitorTimer;
    private int _notificationIndex;

    public void SetRouletteIcon()
    {
        _rouletteTime.text = "";
        _rouletteCountdown?.Stop();

        bool canSpin = Player.IsValidRouletUse;
        Show(_rouletteGroup, _attendSpine, canSpin);
        // After the day's free spin, each one costs an ad, and the tile says so as every offer of an ad does.
        _rouletteAdMark.SetActive(Player.IsUseFreeRoulette);
        Loop(_rouletteTimeSpine, canSpin ? "Idle" : "Timer");
        if (!canSpin) _rouletteCountdown = StartWhileActive(CountDownToSpin());
    }

    /// <summary>Free rubies are taken in the shop, so their button stays away; their ads are still refilled from here.</summary>
    public void SetFreeRubyIcon()
    {
        _freeRubyGroup.SetActive(false);
        if (!HasFinished(OffersPhase)) return;

        _ = Player.IsValidADFreeRuby;
        _freeRubyTime.text = "";
    }

    /// <summary>Shows the free lucky box of the morning or the evening while it lasts.</summary>
    public void SetNotificationRewardIcon()
    {
        _notificationCountdown?.Stop();
        bool isWaiting = HasFinished(OffersPhase) && Player.IsVaildNotificationRewardGetTime;
        _notificationRewardObj.SetActive(isWaiting);
        if (!isWaiting || !NotificationInfoUtility.GetVaildNotificationTime(out var start, out var end)) return;

        _notificationIndex = NotificationInfoUtility.GetCurrentNotificationIndex(start, end);
        _notificationCountdown = StartCountdown(_notificationRewardRemaindTime, end, SetNotificationRewardIcon);
    }

    public void OnClickNotificationGetReward()
    {
        if (ShopInfoUtility.GetFreeItem() is not { } luckyBox || !TakeGuard()) return;

        var prize = DrawPrize(luckyBox);
        if (prize is null) ReleaseGuard();
        CommonTopUIPopup.Instance.OnOpenBonusBoxPop(
            RewardAdType.None, OnNotificationRewardTaken, null, prize?.Index ?? 0, isNotificationReward: true, "", null);
    }

    /// <summary>Waits for the flying visitor's next round.</summary>
    public void SetLobbyReward()
    {
        _visitorTimer?.Stop();
        if (HasFinished(ChallengePhase)) _visitorTimer = StartWhileActive(AwaitVisitor());
    }

    private static void CheckFreeRoulette()
    {
        if (!Player.IsVaildFreeRouletUse) return;
        Player.SetUseFreeRoulette(false);
        OffLineDataManager.Instance.SaveGameData();
    }

    /// <summary>A player who has a boost already gets something else, unless the box holds nothing else.</summary>
    internal static ShopProductInfoCSVData? DrawPrize(ShopCSVData luckyBox)
    {
        var prizes = luckyBox.ProductInfos
            .Select(ShopProductInfoUtility.GetShopProductInfoData).OfType<ShopProductInfoCSVData>().ToList();
        int boost = prizes.FindIndex(row => row.ProductInfoType == (int)ShopProductInfoType.TicketBust);
        bool hasBoost = Player.IsVaildTicketBoost() || Player.IsVaildTicketBoostTime();
        if (hasBoost && boost >= 0 && prizes.Count > 1) prizes.RemoveAt(boost);
        return prizes.Count == 0 ? null : Rng.Pick(prizes);
    }

    // The seconds are measured from the start: waits of one second each run a frame over, which adds up in two hours.
    private static IEnumerator CountDown(CommonText label, int seconds, Action onEnd)
    {
        double start = Time.Real;
        int passed = 0;
        do
        {
            int left = seconds - passed;
            label.text = left >= 3600 ? $"{left / 3600:00}:{left / 60 % 60:00}:{left % 60:00}" : $"{left / 60:00}:{left % 60:00}";
            yield return Wait.RealSeconds((float)(start + passed + 1 - Time.Real));
            passed = Math.Max(passed + 1, (int)(Time.Real - start));
        }
        while (passed < seconds);

        onEnd();
    }

    private Routine? StartCountdown(CommonText label, DateTime end, Action onEnd) =>
        StartWhileActive(CountDown(label, (int)(end - Clock.Now).TotalSeconds, onEnd));

    private Routine? StartWhileActive(IEnumerator routine) => Node.IsActive ? StartRoutine(routine) : null;

    private IEnumerator CountDownToSpin()
    {
        while (!Player.IsValidRouletUse)
        {
            var left = Player.NextRouletUseRemaindTime;
            _rouletteTime.text = $"{left.Minutes:D2}:{left.Seconds:D2}";
            yield return WaitSecond.Get(1);
        }

        SetRouletteIcon();
    }

    private IEnumerator AwaitVisitor()
    {
        var due = DataManager.Instance.NextLobbyRewardUseTime;
        while (Clock.Now <= due) yield return null;
        _lobbyRewardPopInstance?.Open(SetLobbyReward);
    }

    private void OnNotificationRewardTaken(bool isOpened)
    {
        ReleaseGuard();
        Player.SetNotificationRewardGetTime(Clock.Now);
        OffLineDataManager.Instance.SaveGameData();
        AnalyticsManager.Instance.LogEvent($"NOTI_LUCKYBOX_OPEN_{_notificationIndex}", true);
        SetNotificationRewardIcon();
    }
}
