/*
 * Starts the ads service once and keeps its ads in stock. Init leads to RequestAll when the
 * service answers, and each load result lands in _interstitial or in a rewarded slot, with its
 * events tied to the handlers that run during a show. Requests may be repeated freely:
 * _isRequestInterstitial and the slot states stop a second load while one is under way or an ad is
 * waiting. The load callbacks are shared by both formats and are emptied as they are used.
 */
namespace Ruvo;

/// <summary>Keeps one interstitial and two rewarded ads loaded, and shows one when a screen asks.</summary>
public sealed partial class ADManager : PersistentManager<ADManager>
{
    /// <summary>
    /// Sizes the array, bounds the request loop and wraps the show index, so the three stay in
    /// step.
    /// </summary>
    private const int _maxRewardAd = 2;

    /// <summary>
    /// The slot objects are never replaced, only changed, so a load callback that captured one
    /// still writes to the live slot.
    /// </summary>
    private readonly RewardAdInfo[] _rewrdedAdContainer = [.. Enumerable.Range(0, _maxRewardAd).Select(_ => new RewardAdInfo())];
    private Action? _onLoadedCallback;
    private Action<string>? _onLoadFailedCallback;
    private IAd? _interstitial;
    private bool _isInit;
    private bool _isSDKInit;
    private bool _isRequestInterstitial;

    /// <summary>
    /// _isInit says that the start was asked for, _isSDKInit that the service has answered; ads
    /// need both.
    /// </summary>
    public bool IsReadyAD => _isInit && _isSDKInit;

    internal IEnumerable<RewardAdState> SlotStates => _rewrdedAdContainer.Select(slot => slot._adState);

    public void Init()
    {
        if (_isInit) return;

        // Set before the answer comes, so that further calls, such as those from IsValidAd, do not
        // start the service twice.
        _isInit = true;
        Platform.Ads.Start(() =>
        {
            Platform.Ads.Volume = KeyValueInfoUtility.GetValue<float>("AOS_AD_SOUNDVOLUME");
            _isSDKInit = true;

            // Start-up gives up on a slow service, and nobody would ask after that.
            RequestAll();
        });
    }

    /// <summary>
    /// The live setting is read at each call, so a change applies from the next load and leaves ads
    /// already held as they are.
    /// </summary>
    public string GetADID(AdFormat adformat) => (adformat, isLive: PreferenceDataUtility.IsLiveAD()) switch
    {
        (AdFormat.INTERSTITIAL, true) => Platform.Settings.InterstitialUnit,
        (AdFormat.INTERSTITIAL, false) => TestAdUnits.Interstitial,
        (AdFormat.REWARDED_VIDEO, true) => Platform.Settings.RewardedUnit,
        (AdFormat.REWARDED_VIDEO, false) => TestAdUnits.Rewarded,
        _ => "",
    };

    /// <summary>Whether an ad of the format could be shown now. Starts the service if nobody has yet.</summary>
    public bool IsValidAd(AdFormat format)
    {
        // Until the service has answered, the result is false for every format.
        Init();
        return IsReadyAD && format switch
        {
            AdFormat.INTERSTITIAL => _interstitial is { CanShow: true },
            AdFormat.REWARDED_VIDEO => _rewrdedAdContainer.Any(slot => slot._adObj is { CanShow: true }),
            _ => false,
        };
    }

    public void RequestAll()
    {
        RequestInterstitial();
        RequestMultiRewardAd();
    }

    /// <summary>Each callback runs once, for the next load result of either format.</summary>
    public void Request(AdFormat format, RewardAdType type, Action? onLoaded = null, Action<string>? onLoadFailed = null)
    {
        // Before the service is ready, the callbacks are neither kept nor run. Later, a new call
        // replaces any pair still waiting.
        if (!IsReadyAD) return;

        (_onLoadedCallback, _onLoadFailedCallback) = (onLoaded, onLoadFailed);
        RequestFormat(format);
    }

    public void RequestInterstitial()
    {
        if (DataManager.PlayerInfo.IsAdFree || _isRequestInterstitial || _interstitial is { CanShow: true }) return;
        // Without a unit id it leaves before anything is cleared or marked, so a later call can
        // try again.
        if (GetADID(AdFormat.INTERSTITIAL) is not { Length: > 0 } unit) return;

        ClearInterstitialAd();
        // Marked ahead of Load, so that an answer given within the call is not overwritten. Both
        // outcomes lift the mark; a failure is not retried until somebody requests again.
        _isRequestInterstitial = true;
        Platform.Ads.Load(AdKind.Interstitial, unit, OnInterstitialLoaded, message =>
        {
            _isRequestInterstitial = false;
            ReportLoadFailed(message);
        });
    }

    public void RequestMultiRewardAd()
    {
        for (var index = 0; index < _maxRewardAd; index++) RequestRewardAd(index);
    }

    public void RequestRewardAd(int index)
    {
        // An index outside the array yields null and is ignored.
        if (_rewrdedAdContainer.ElementAtOrDefault(index) is not { } slot) return;
        // Leaves four states that may load: never filled, closed, failed to show and failed to
        // load.
        if (slot._adState is RewardAdState.STATE_REQUEST or RewardAdState.STATE_LOADEED or RewardAdState.STATE_SHOW) return;
        if (GetADID(AdFormat.REWARDED_VIDEO) is not { Length: > 0 } unit) return;

        slot._adState = RewardAdState.STATE_REQUEST;
        Platform.Ads.Load(AdKind.Rewarded, unit, ad => OnRewardAdLoaded(slot, ad), message =>
        {
            slot._adState = RewardAdState.STATE_LOAD_ERROR;
            ReportLoadFailed(message);
        });
    }

    /// <summary>Drops every loaded ad. The service stays ready.</summary>
    public void ClearAll()
    {
        ClearInterstitialAd();
        ClearRewardAds();
        _curShowRewardAdindex = 0;
        _isRequestInterstitial = false;
    }

    public void ClearRewardAds()
    {
        // The slots themselves stay; STATE_NONE opens them to the next request.
        foreach (var slot in _rewrdedAdContainer) (slot._adObj, slot._adState) = (null, RewardAdState.STATE_NONE);
    }

    public void ClearInterstitialAd() => Take(ref _interstitial)?.Destroy();

    protected override void OnDestroy() => ClearAll();

    private void RequestFormat(AdFormat format)
    {
        if (format == AdFormat.INTERSTITIAL) RequestInterstitial();
        else if (format == AdFormat.REWARDED_VIDEO) RequestMultiRewardAd();
    }

    private void OnInterstitialLoaded(IAd ad)
    {
        _interstitial = ad;
        _isRequestInterstitial = false;
        ad.Opened += ReportStarted;
        ad.Closed += OnInterstitialClosed;

        // The song behind it is waiting for a close and ignores errors.
        ad.Failed += _ => OnInterstitialClosed();
        ReportLoaded();
    }

    private void OnRewardAdLoaded(RewardAdInfo slot, IAd ad)
    {
        (slot._adObj, slot._adState) = (ad, RewardAdState.STATE_LOADEED);
        // The handlers carry the ad and not the slot; SetState finds the slot by it, and changes
        // nothing if the slot has been emptied meanwhile.
        ad.Opened += () => OnRewardAdOpened(ad);
        ad.Closed += () => OnRewardAdClosed(ad);
        ad.Failed += message => OnRewardAdFailed(ad, message);
        ReportLoaded();
    }

    private void ReportLoaded()
    {
        // The field is emptied before the callback runs, so a callback may call Request itself
        // without losing the new pair.
        Take(ref _onLoadedCallback)?.Invoke();
        _isLoadingComplete = true;
    }

    private void ReportLoadFailed(string message)
    {
        Take(ref _onLoadFailedCallback)?.Invoke(message);
        _isLoadingComplete = true;
    }

    /// <summary>Empties a field that is good for one use.</summary>
    private static T? Take<T>(ref T? held) where T : class => Interlocked.Exchange(ref held, null);
}
