namespace Ruvo;

/// <summary>The ads of the mission screens. A finished ad goes into the screen's queue; any other end calls it back.</summary>
internal static class MissionAds
{
    private static ADManager Ads => ADManager.Instance;

    public static void PlayRewardAdVideo(RewardAdType type, AdResultQueue results, Action failed)
    {
        if (Ads.IsValidAd(AdFormat.REWARDED_VIDEO))
            Ads.ShowAd(AdFormat.REWARDED_VIDEO, type, null, results.PushAdResult, _ => Fail());
        else Fail();

        void Fail()
        {
            Ads.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
            failed();
        }
    }

    /// <summary>False when no ad is due before this song.</summary>
    public static bool PlayInterstitalAD(AdResultQueue results, Action failed) =>
        Ads.IsInterstitialShow() && Ads.IsValidAd(AdFormat.INTERSTITIAL)
        && Ads.ShowAd(AdFormat.INTERSTITIAL, RewardAdType.GamePlayCount, null, results.PushAdResult, _ => failed());

    /// <summary>Asks whether to watch an ad for other songs.</summary>
    public static void OfferRedraw(Action accepted, Action declined) => MessageBoxUtility.MessageBoxAdCancel(
        LanguageUtility.GetDescription("LOBBY_CHALLENGE_REFRESH_MSG"), accepted, declined, declined, BtnStringType.Ad_Cacel);
}
