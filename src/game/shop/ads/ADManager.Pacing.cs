namespace Ruvo;

public sealed partial class ADManager
{
    // Weights of the pacing score: what the player is given raises it, and what the player spends lowers it.
    public const int IAC_GetStar_1 = 2;
    public const int IAC_GetStar_2 = 6;
    public const int IAC_GetStar_3 = 14;
    public const int IAC_CollectionCraft = 5;
    public const int IAC_ContinueWithRuby = -5;
    public const int IAC_SpecialMusicUnlock = -10;
    public const int IAC_GoldCharge = -10;
    public const int IAC_CollectionRuby = -15;
    public const int IAC_SNSShareReward = -5;
    public const int IAC_TutorialException = -10;

    private const int LastAdFreeTutorialPhase = 14;

    private int _interstitialAppearPlayCount;

    /// <summary>The sum of the weights so far. Pacing goes by plays alone and does not read it.</summary>
    public int InterstitialScore { get; private set; }

    /// <summary>Whether an interstitial is due before this play. Counts the play when it is too soon for one.</summary>
    public bool IsInterstitialShow()
    {
        var player = DataManager.PlayerInfo;
        if (!player.TutorialInfo.IsTutorialPhaseComplete(LastAdFreeTutorialPhase)) return false;
        if (!GameManager.NetworkState.IsOnLine || player.IsAdFree) return false;

        var playsBetween = KeyValueInfoUtility.GetValue<int>("INTERSTITIAL_AD_APPEAR_PLAYCOUNT") - 1;
        if (_interstitialAppearPlayCount >= playsBetween) return true;

        AddInterstitlaShowCount();
        return false;
    }

    public void AddInterstitlaShowCount() => _interstitialAppearPlayCount++;

    public void AddInterstitlaShowCount(int weight) => InterstitialScore =
        Math.Max(0, Math.Min(InterstitialScore + weight, KeyValueInfoUtility.GetValue<int>("INTERSTITIAL_AD_APPEAR_TARGET")));

    public void ClearInterstitialShowCount() => _interstitialAppearPlayCount = InterstitialScore = 0;
}
