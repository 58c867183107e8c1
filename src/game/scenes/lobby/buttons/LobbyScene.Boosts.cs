namespace Ruvo;

public sealed partial class LobbyScene
{
    private readonly BoostButton _ticketBoost = new(Boost.Ticket), _angelWing = new(Boost.AngelWing);

    public void SetTicketBoostIcon() => ShowBoost(_ticketBoost);

    public void SetAngelWingIcon() => ShowBoost(_angelWing);

    public void OnClickTicketBoost() => OfferBoost(_ticketBoost);

    public void OnClickAngelWing() => OfferBoost(_angelWing);

    private void SetAdTicketBoostInfo() => GrantDailyBoost(_ticketBoost);

    private void SetAdAngelWingInfo() => GrantDailyBoost(_angelWing);

    private void ShowBoost(BoostButton tile)
    {
        var boost = tile.Boost;
        boost.RefillAds();
        tile.Countdown?.Stop();
        tile.AdsLeft?.text = "";
        tile.Outline.Enabled = !boost.IsRunning;
        tile.Node.SetActive(boost.IsRunning || boost.BankedMinutes > 0 || boost.AdsLeft > 0);

        if (boost.IsRunning)
        {
            Loop(tile.Picture, "Idle");
            tile.Countdown = StartCountdown(tile.Caption, boost.EndTime, () => ShowBoost(tile));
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
        bool isOnOffer = banked > 0 || (boost.AdsLeft > 0 && !boost.IsRunning);
        if (!isOnOffer || !TakeGuard()) return;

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

    private void GrantDailyBoost(BoostButton tile)
    {
        tile.Boost.AdsLeft--;
        StartBoost(tile, tile.Boost.AdMinutes);
    }

    private void StartBoost(BoostButton tile, int minutes)
    {
        InstanceMessageUtility.SetInstanceMessage(LanguageUtility.GetDescription("ENABLE_MSG"));
        FXSound.BuyPackageItem.Play();
        tile.Boost.Add(minutes);
        OffLineDataManager.Instance.SaveGameData();
        ShowBoost(tile);
        ReleaseGuard();
    }

    /// <summary>The tile of one boost.</summary>
    private sealed class BoostButton(Boost boost)
    {
        public Node Node = null!;
        public Skeleton Picture = null!;
        public CommonText Caption = null!;

        /// <summary>Lit behind the caption while there is something to tap for.</summary>
        public Image Outline = null!;

        /// <summary>Only the angel wing tells how many ads are left.</summary>
        public CommonText? AdsLeft;

        public Routine? Countdown;

        public Boost Boost => boost;
    }
}
