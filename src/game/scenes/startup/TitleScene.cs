/*
 * Leads from the logo to the lobby through one routine, RunTitle. It fades the scene in, waits for
 * the sound manager, has the audio tracks analysed where native sound is used, runs the start-up
 * steps and asks for consent. The sound manager and the start-up manager report through events,
 * which OnStart connects to a single gauge before the routine begins. Each wait polls a flag that
 * one of those managers or a callback sets, so the lobby loads only after all of them have been
 * met.
 */
namespace Ruvo;

/// <summary>Plays the title music while the game starts up, asks a new player for consent, and leads to the lobby.</summary>
[SceneInfo(SceneType.Title, "Title")]
public sealed partial class TitleScene() : SceneBase("Title", SceneType.Title)
{
    /// <summary>
    /// Stays null when the policy was already accepted at the scene's start, and AskConsent then
    /// has nothing to open.
    /// </summary>
    private PublisherPolicyUI? _policyPopInstance;
    private bool _checkPolicy;

    private static SoundManager Sound => SoundManager.Instance;

    private static GameInitializeManager StartUp => GameInitializeManager.Instance;

    public override void EscapeInput() { }

    protected override void OnStart()
    {
        base.OnStart();
        // The graphics start invisible, so that FadeImages has something to fade in from.
        foreach (var graphic in _fadeImgs) graphic.Alpha = 0;
        if (!OptionDataManager.Instance.CheckPolicy)
            PublisherPolicyUI.Build().Hidden().Bind<PublisherPolicyUI>(out _policyPopInstance).Spawn(Node);

        Sound.OnAnalyzeStart += ShowGauge;
        Sound.OnAnalyzeProgress += ShowProgress;
        StartUp.OnLoadingStart += ShowGauge;
        StartUp.OnLoadingProgress += ShowProgress;
        StartUp.OnLoadingComplete += HideGauge;
        StartRoutine(RunTitle());
    }

    /// <summary>
    /// The start-up manager is persistent and outlives the scene, so a handler left behind would be
    /// called on a gauge that is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        Sound.OnAnalyzeStart -= ShowGauge;
        Sound.OnAnalyzeProgress -= ShowProgress;
        StartUp.OnLoadingStart -= ShowGauge;
        StartUp.OnLoadingProgress -= ShowProgress;
        StartUp.OnLoadingComplete -= HideGauge;
        base.OnDestroy();
    }

    private IEnumerator RunTitle()
    {
        // The tables are not loaded yet, so the label cannot wait for them as others do.
        _copyRightObj.Get<CommonText>()!.Say("TITLE_NOTICE");
        DistantView.Instance.TitleFade();
        FadeImages(1, Ease.OutQuad);
        FadeInOut.Instance.ForceFadeIn();
        yield return WaitSecond.Get(FadeTime);

        FXSound.Default_BGM.Play(1, loop: true);
        yield return Wait.Until(() => Sound.IsInitialize);
        // Runs before the start-up steps because both drive the same gauge, one after the other.
        yield return ProbeAudioTracks();

        // A return to the title with the flag still set skips the steps and the consent. If a step
        // times out, the flag is never set: the player gets a message that quits the game, and
        // this routine goes no further.
        if (!StartUp.IsInitProcessSuccess)
        {
            StartUp.StartInitialize();
            yield return Wait.Until(() => StartUp.IsInitProcessSuccess);
            yield return AskConsent();
        }

        HideGauge();
        NotificationManager.Instance.ClearBadgeCount();
        SceneLoader.Instance._loadsceneType = SceneType.Lobby;
        FadeImages(0, Ease.InOutQuad);
        yield return WaitSecond.Get(FadeTime);
        SceneLoader.Instance.SceneLoad();
    }

    private static IEnumerator ProbeAudioTracks()
    {
        if (!Sound.UseNativeSound())
        {
            AnalyticsManager.Instance.LogEvent("AnalyzeAudioTrack_Skip_ProAudioUse", true);
            yield break;
        }

        // The sound manager gives up on tracks that fail to start.
        yield return Wait.Until(() => Platform.NativeAudio.IsInitialized || !Sound.UseNativeSound());
        // Native sound may have been given up during the wait, so it is checked again. A finished
        // analysis is not repeated.
        if (Sound.CompleteAnalyze || !Sound.UseNativeSound()) yield break;

        yield return WaitSecond.Get(0.2f);
        AnalyticsManager.Instance.LogEvent("AnalyzeAudioTrack_Start", true);
        Sound.StartAnalyzeAudioTrack();
        yield return Wait.Until(() => Sound.CompleteAnalyze);
        AnalyticsManager.Instance.LogEvent("AnalyzeAudioTrack_End", true);
    }

    private IEnumerator AskConsent()
    {
        // The consent popup comes first, and the notification permission is requested only if
        // local pushes are switched on.
        if (OptionDataManager.Instance.CheckPolicy || _policyPopInstance is null) yield break;

        _policyPopInstance.Open(() => _checkPolicy = true);
        yield return Wait.Until(() => _checkPolicy);
        if (!OptionDataManager.Instance.LocalPush) yield break;

        bool isAnswered = false;
        // Either callback ends the wait, so the answer itself does not hold up the lobby.
        NotificationManager.Instance.RequestPermission(false, _ => isAnswered = true, _ => isAnswered = true);
        NotificationManager.Instance.RegisteRemoteNotifications();
        yield return Wait.Until(() => isAnswered);
    }

    /// <summary>
    /// Only starts the tweens; the caller has to wait FadeTime itself.
    /// </summary>
    private void FadeImages(float alpha, Ease ease)
    {
        foreach (var graphic in _fadeImgs) graphic.TweenAlpha(alpha, FadeTime).Ease(ease);
    }

    private void ShowGauge()
    {
        _loadingGaugeObj.SetActive(true);
        ShowProgress(0);
    }

    /// <summary>
    /// Takes a rate from 0 to 1. The cast cuts off the fraction, so 0.755 reads 75% while the bar
    /// is filled to 0.755.
    /// </summary>
    private void ShowProgress(float rate) =>
        (_textLoadingPercent.text, _loadingGaugeImg.FillAmount) = ($"{(int)(rate * 100)}%", rate);

    /// <summary>
    /// Also removes the notice at the bottom, which ShowGauge does not bring back. It may run
    /// twice, by OnLoadingComplete and by RunTitle, without harm.
    /// </summary>
    private void HideGauge()
    {
        _loadingGaugeObj.SetActive(false);
        _copyRightObj.SetActive(false);
    }
}
