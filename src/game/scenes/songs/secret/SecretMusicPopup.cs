/*
 * Runs the secret song popup from opening to answer. Open stores the song and starts a tween that
 * ends in Reveal; the Intro animation then shows the names by its TXT event, and its end starts
 * the preview. A finished preview brings the lobby music back and offers a replay. The unlock
 * button leads to Close(true), at once for a VIP and otherwise through a rewarded ad whose result
 * is queued for OnUpdate. Close stops whatever is still pending and reports to the opener after
 * the closing tween. One press guard is shared by all the buttons.
 */
using System.Collections;

namespace Ruvo;

/// <summary>How the player came to a secret song: by asking to play something, or by its tile in the lobby.</summary>
public enum SecretMusicPopType { None, Play, Icon }

/// <summary>Reveals a secret song and offers it for an ad. It grants nothing: whoever opened it starts the song.</summary>
public sealed partial class SecretMusicPopup : PopUpBehaviour
{
    private const float MusicReturnTime = 0.5f;

    private readonly float _bgAlphaMaxValue = 0.8f;
    /// <summary>
    /// Also the delay before the preview's data is cleared, so that the clearing comes when the
    /// fade is due to end.
    /// </summary>
    private readonly float _fadeTime = 0.5f;
    private readonly AdResultQueue _adResultQueue = new();
    private Routine? _previewCheck;
    private Tween? _opening;
    /// <summary>
    /// _isDownload stays false until Intro has ended, so it also tells whether a preview may have
    /// been started.
    /// </summary>
    private bool _playBtnOneTimePushCheck, _isVip, _isDownload;
    private Action<bool>? _onClosed;
    /// <summary>
    /// Only Icon makes a difference, in Close; None and Play are treated alike.
    /// </summary>
    private SecretMusicPopType _openType;
    private MusicInfoCSVData _musicInfo = null!;

    private static SoundManager Sound => SoundManager.Instance;

    /// <param name="onClosed">Learns whether the player has unlocked a play.</param>
    public void Open(int musicidx, SecretMusicPopType type, Action<bool>? onClosed)
    {
        // An unknown song still answers the opener with false, and the popup stays shut with its
        // fields untouched.
        if (MusicInfoUtility.GetMusicInfoData(musicidx) is not { } song)
        {
            onClosed?.Invoke(false);
            return;
        }

        var player = DataManager.PlayerInfo;
        (_musicInfo, _openType, _onClosed, _isVip, _isDownload) = (song, type, onClosed, player.IsVip, false);
        DataManager.InGameInfo.SetSelectedMusicIndex(
            musicidx, ishighlight: false, isSpecialChance: false, isMarbleMission: false);
        player.MusicInfo.SetMusicInit(musicidx);

        // Closing only deactivates the node, so what an earlier opening revealed has to be hidden
        // again.
        CommonUtility.SetActive([_musicInfoGroup, _secretMusicSpine.Node, _playPrevBtnObj], false);
        var tone = SongRules.IsChallenge ? Tone.Coral : Tone.Amber;
        (_playBtn.Sprite, _btnTxt.Color) = (Art.Of(tone), Palette.On(tone));
        _adBtnIcon.SetActive(!_isVip);
        _vipBtnIcon.SetActive(_isVip);

        AddPopUpIInterface();
        Node.SetActive(true);
        UpdateFont();
        _opening = TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, Reveal);
    }

    /// <summary>
    /// Reads _musicInfo and _isVip, so Open must have set them first.
    /// </summary>
    public void UpdateFont()
    {
        _title.text = _musicInfo.Title;
        _singer.text = _musicInfo.Artist;
        _descTxt.Say(_isVip ? "LOBBY_MUSICBOX_OPEN_VIP_MSG" : "LOBBY_MUSICBOX_OPEN_MSG");
        _btnTxt.Say("BUTTON_PLAY");
    }

    /// <summary>Plays the preview again.</summary>
    public void OnClickPlay()
    {
        // The guard is taken last, since a press that is turned away for a missing preview must
        // not leave it set. It is released when the new preview starts.
        if (!_isDownload || !TakeGuard()) return;

        _playPrevBtnObj.SetActive(false);
        SpineUtility.SetAnimation(_secretMusicSpine, 0, "Idle", loop: true);
        PlayPreview(onStarted: () => _playBtnOneTimePushCheck = false);
    }

    public void OnClickUnlockMusic()
    {
        if (!TakeGuard()) return;

        var ads = ADManager.Instance;
        if (_isVip) Close(true);
        else if (!ads.IsValidAd(AdFormat.REWARDED_VIDEO)) OnAdFailed();
        else ads.ShowAd(AdFormat.REWARDED_VIDEO, RewardAdType.SecretMusicBox, null, OnAdClosed, _ => OnAdFailed());
    }

    public void OnClickClose()
    {
        if (TakeGuard()) Close(false);
    }

    /// <summary>
    /// Goes round the press guard, unlike the close button, which does nothing while an ad is being
    /// answered.
    /// </summary>
    public override void ClosePopUp(bool isUnconditional = false) => Close(false);

    public void Close(bool result)
    {
        _playBtnOneTimePushCheck = false;

        // Either would go on to play music for a popup that is gone.
        _opening?.Kill();
        CommonUtility.StopCoroutineAndInitialize(ref _previewCheck);

        if (_isDownload) FadeOutPreview();
        // Only a player who came by the tile and leaves without a play gets the music back. With
        // Icon and true, or with Play and either result, the music is cleared instead.
        if (_openType == SecretMusicPopType.Icon && !result) BringMusicBack();
        else if (Sound.BGMSound.IsPlaying) Sound.ClearAudioSource(Sound.BGMSound);

        RemovePopUpIInterface();
        TweenAnimationUtility.ClosePopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, () =>
        {
            Node.SetActive(false);
            _onClosed?.Invoke(result);
        });
    }

    protected override void OnUpdate()
    {
        // Only a rewarded result of this popup's own ad type unlocks the play. An ad that was
        // closed early is popped here and changes nothing.
        if (_adResultQueue.PopAdResult() is { _rewardResult: true, _adType: RewardAdType.SecretMusicBox }) Close(true);
    }

    protected override void OnDestroy() => _adResultQueue.ClearAdResult();

    private static void BringMusicBack() => Sound.FadeSound(Sound.BGMSound, bFadeIn: true, MusicReturnTime);

    /// <summary>
    /// Answers true to the first press and false to later ones until the guard is released. Every
    /// path that takes it must end in a release, or the buttons stay dead.
    /// </summary>
    private bool TakeGuard()
    {
        if (_playBtnOneTimePushCheck) return false;
        return _playBtnOneTimePushCheck = true;
    }

    private void Reveal()
    {
        // Also drops the handlers of a reveal that was closed half-way.
        _secretMusicSpine.Initialize();
        // Any instrument other than the piano gets the Guitar skin.
        bool isPiano = _musicInfo.instrumentType == (int)InstrumentType.PIANO;
        SpineUtility.SetAnimationSkin(_secretMusicSpine, isPiano ? "Piano" : "Guitar");
        FXSound.SecretMusicUnlock.Play(1);
        _secretMusicSpine.Node.SetActive(true);
        SpineUtility.SetAnimation(_secretMusicSpine, 0, "Intro", loop: false, complete: OnRevealed, spineEvent: OnRevealEvent);
    }

    private void OnRevealEvent(SkeletonEvent passed)
    {
        if (passed is { Name: "TXT", Value: 1 }) _musicInfoGroup.SetActive(true);
    }

    private void OnRevealed()
    {
        // Without finished downloads there is no preview: the replay button stays hidden, and
        // Close has nothing to fade out.
        _isDownload = GameInitializeManager.Instance.DownloadDone;
        if (_isDownload) PlayPreview();
        SpineUtility.AddAnimation(_secretMusicSpine, 0, "Idle", loop: true);
    }

    private void PlayPreview(Action? onStarted = null)
    {
        Sound.FadeSound(Sound.BGMSound, bFadeIn: false, _fadeTime);
        Sound.PlayPrevMusic(_musicInfo.Index, isBundle: false, isLoop: false, length =>
        {
            // A length of 0 means there is nothing to hear, so the music that was just faded out
            // returns. The check below still runs with a wait of 0 and brings up the replay
            // button.
            if (length == 0) BringMusicBack();
            else Sound.FadeSound(Sound.PreviewBGM, bFadeIn: true, _fadeTime);

            // A replay must not leave an older check running, which would stop the new preview too
            // early.
            _previewCheck?.Stop();
            _previewCheck = StartRoutine(CheckPrevMusic(length));
            onStarted?.Invoke();
        });
    }

    // The stop does not wait for the fade's end: the scene may go first and take the fade with it.
    private void FadeOutPreview()
    {
        Sound.FadeSound(Sound.PreviewBGM, bFadeIn: false, _fadeTime);
        CommonUtility.InvokeDelay(Sound.ClearPrecvMusicData, _fadeTime);
    }

    /// <summary>
    /// Waits out the preview, then swaps the music back. The handle is cleared last, so until then
    /// Close can still stop the routine.
    /// </summary>
    private IEnumerator CheckPrevMusic(float time)
    {
        yield return Wait.Seconds(time);
        BringMusicBack();
        Sound.StopPrevMusic();
        _playPrevBtnObj.SetActive(true);
        _previewCheck = null;
    }

    /// <summary>
    /// The guard is released whether or not the ad was watched to its end, so the player can try
    /// again.
    /// </summary>
    private void OnAdClosed(bool isRewarded, RewardAdType type)
    {
        _playBtnOneTimePushCheck = false;
        _adResultQueue.PushAdResult(isRewarded, type);
    }

    /// <summary>
    /// Serves both an ad that was not ready and one that failed to show.
    /// </summary>
    private void OnAdFailed()
    {
        _playBtnOneTimePushCheck = false;
        ADManager.Instance.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
    }
}
