/*
 * Shows, offers and starts the two boosts with one set of methods. TicketBoost and AngelWing pair
 * a Boost, which holds the rules and player data, with the nodes of its tile. A click goes through
 * OfferBoost to a question, then to StartBoost, either directly or by way of GrantDailyBoost, and
 * ShowBoost redraws the tile.
 */
namespace Ruvo;

public sealed partial class LobbyScene
{
    /// <summary>
    /// Keyed by the shared Boost instances, because a new BoostButton is made at each use and could
    /// not hold the running countdown.
    /// </summary>
    private readonly Dictionary<Boost, Routine?> _boostCountdowns = [];

    private Node _boostObj = null!, _angelWingObj = null!;
    private Skeleton _ticketboostSpine = null!, _angelWingSpine = null!;
    private CommonText _ticketboostTime = null!, _angelWingTime = null!, _angelWingAdRemaindCount = null!;
    private Image _boostOutline = null!, _angelWingOutline = null!;

    private BoostButton TicketBoost => new(Boost.Ticket, _boostObj, _ticketboostSpine, _ticketboostTime, _boostOutline);

    private BoostButton AngelWing =>
        new(Boost.AngelWing, _angelWingObj, _angelWingSpine, _angelWingTime, _angelWingOutline, _angelWingAdRemaindCount);

    public void SetTicketBoostIcon() => ShowBoost(TicketBoost);

    public void SetAngelWingIcon() => ShowBoost(AngelWing);

    public void OnClickTicketBoost() => OfferBoost(TicketBoost);

    public void OnClickAngelWing() => OfferBoost(AngelWing);

    private void SetAdTicketBoostInfo() => GrantDailyBoost(TicketBoost);

    private void SetAdAngelWingInfo() => GrantDailyBoost(AngelWing);

    /// <summary>
    /// Picks one state in order: running, banked, free. With 30 minutes banked and 2 ads left, an
    /// idle boost shows the banked caption and no ad count.
    /// </summary>
    private void ShowBoost(BoostButton tile)
    {
        var boost = tile.Boost;
        // Comes before AdsLeft is read below, so a new day's ads count at once.
        boost.RefillAds();
        // Stops the old countdown first, or two would write to the same caption after an
        // extension.
        _boostCountdowns.GetValueOrDefault(boost)?.Stop();
        tile.AdsLeft?.text = "";
        tile.Outline.Enabled = !boost.IsRunning;
        tile.Node.SetActive(boost.IsRunning || boost.BankedMinutes > 0 || boost.AdsLeft > 0);

        if (boost.IsRunning)
        {
            Loop(tile.Picture, "Idle");
            // When time runs out the tile is drawn again and falls to its next state.
            _boostCountdowns[boost] = StartCountdown(tile.Caption, boost.EndTime, () => ShowBoost(tile));
        }
        else if (boost.BankedMinutes > 0)
        {
            Loop(tile.Picture, "Off");
            tile.Caption.Say("BUTTON_TICKETBOOST_ENABLE");
        }
        else if (boost.AdsLeft > 0)
        {
            Loop(tile.Picture, Player.IsVip ? "Off_VIP" : "Off_AD");
            tile.Caption.Say("BUTTON_GET_FREE");
            tile.AdsLeft?.text = $"{boost.AdsLeft}";
        }
    }

    private void OfferBoost(BoostButton tile)
    {
        var boost = tile.Boost;
        int banked = boost.BankedMinutes;
        // Banked minutes may extend a running boost, but ads may not: running with 2 ads and an
        // empty bank offers nothing.
        bool isOnOffer = banked > 0 || (boost.AdsLeft > 0 && !boost.IsRunning);
        // The guard is taken last, so a click that opens no question cannot leave it locked.
        if (!isOnOffer || !TakeGuard()) return;

        // Each question either goes on with the flow or releases the guard; on the ad path,
        // PlayRewardAdVideo takes over that duty.
        if (banked > 0)
            MessageBoxUtility.MessageBoxConfirmCancel(
                LanguageUtility.GetDescriptionFormat(boost.Questions.Banked, banked),
                () => StartBoost(tile, banked), ReleaseGuard, ReleaseGuard, BtnStringType.Use_NextUse);
        else if (Player.IsVip)
            MessageBoxUtility.MessageBoxConfirmCancel(
                LanguageUtility.GetDescriptionFormat(boost.Questions.Vip, boost.AdMinutes),
                () => GrantDailyBoost(tile), ReleaseGuard, ReleaseGuard, BtnStringType.Confirm_Cancel);
        else
            MessageBoxUtility.MessageBoxAdCancel(
                LanguageUtility.GetDescriptionFormat(boost.Questions.Ad, boost.AdMinutes),
                () => PlayRewardAdVideo(boost.AdType), ReleaseGuard, ReleaseGuard, BtnStringType.Ad_Cacel);
    }

    /// <summary>
    /// Reached from a finished ad and from a VIP's claim, so both use up one of the day's ads.
    /// </summary>
    private void GrantDailyBoost(BoostButton tile)
    {
        tile.Boost.AdsLeft--;
        // AdMinutes is a whole division of seconds: 1800 gives 30, and 90 gives 1.
        StartBoost(tile, tile.Boost.AdMinutes);
    }

    private void StartBoost(BoostButton tile, int minutes)
    {
        InstanceMessageUtility.SetInstanceMessage(LanguageUtility.GetDescription("ENABLE_MSG"));
        FXSound.BuyPackageItem.Play();
        tile.Boost.Add(minutes);
        // Saved after Add, so the stored data includes the new time.
        OffLineDataManager.Instance.SaveGameData();
        ShowBoost(tile);
        // Ends the bank and VIP flows; after an ad the guard is already free, and releasing it
        // again changes nothing.
        ReleaseGuard();
    }

    /// <summary>The tile of one boost. Its outline is lit while there is something to tap for.</summary>
    private sealed record BoostButton(
        Boost Boost, Node Node, Skeleton Picture, CommonText Caption, Image Outline, CommonText? AdsLeft = null);
}
