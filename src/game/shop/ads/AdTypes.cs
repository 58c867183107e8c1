namespace Ruvo;

/// <summary>The kinds of ad. Banners are never requested.</summary>
public enum AdFormat { BANNER, INTERSTITIAL, REWARDED_VIDEO }

/// <summary>The state of one rewarded slot.</summary>
public enum RewardAdState
{
    STATE_NONE,
    STATE_REQUEST,
    STATE_LOADEED,
    STATE_SHOW,
    STATE_CLOSEED,
    STATE_SHOW_ERROR,
    STATE_LOAD_ERROR,
}

/// <summary>What an ad is watched for. The screen that asked decides what it grants.</summary>
public enum RewardAdType
{
    None,
    GamePlayCount,
    Continue,
    InGameResultDouble,
    NormalGiftBox,
    StagePreview,
    GetFreeRuby,
    Roulette,
    ImmdiateItem,
    SwapItem,
    SecretMusicBox,
    LobbyReward,
    MaterialBox,
    RefreshChallenge,
    TowerRewardBox,
    GamePlayCount_Retry,
    GamePlayCount_Next,
    StampGet,
    CreateInterior,
    CraftCollection,
    TicketBonus,
    CraftRemainAd,
    TicketBoostAD,
    AngelWingAD,
    RefreshMarbleMusic,
    MarbleRewardDouble,
    Max,
}

/// <summary>Hears that an ad has left the screen, and whether its reward was earned.</summary>
public delegate void AdCloseCallback(bool rewardResult, RewardAdType rewardAdType);

/// <summary>One rewarded slot.</summary>
public sealed class RewardAdInfo
{
    public IAd? _adObj;
    public RewardAdState _adState;
}

/// <summary>One finished ad.</summary>
public readonly record struct AdResutInfo(bool _rewardResult, RewardAdType _adType);
