/*
 * Fills the main page of the options and answers its taps. LoadData, which Init calls, copies the
 * stored options, the player ID, the version and the language to the controls. A tap on a switch
 * writes its option at once and animates the toggle, while OnClosed makes the call to
 * SaveOptionData. From OnCreate to OnDestroy the popup also listens to PlayDataManager, and a
 * successful CHANGE_DATA_SYNC_OPTION redraws the auto-save icon.
 */
namespace Ruvo;

[PlayDataCallback(LOBBY.CHANGE_DATA_SYNC_OPTION)]
[PlayDataCallback(LOBBY.CHANGE_OFFLINE_DATA)]
public sealed partial class OptionPopup : IPlayDataCallbackBase
{
    /// <summary>
    /// Mirrors Options.LocalPush. LoadData reads it and the tap handler writes both together, so
    /// the switch and the option stay in step.
    /// </summary>
    private bool _isLocalPushAllow;
    /// <summary>
    /// True from a tap until the knob has arrived. Taps in between are dropped, so the option
    /// cannot run ahead of the animation.
    /// </summary>
    private bool _localPushOneTimeClick, _vibrateOneTimeClick;

    public bool ValidPlayDataRecvState => true;

    private static string PlayerId =>
        Platform.Account.IsSignedIn ? Platform.Account.PlayerId : LanguageUtility.GetDescription("GUEST");

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback()
    {
        if (PlayDataManager.HasInstance) PlayDataManager.Instance.RemovePlayDataCallback(this);
    }

    public void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        if (((MAJOR)major, (LOBBY)minor, result) is (MAJOR.LOBBY, LOBBY.CHANGE_DATA_SYNC_OPTION, PlayDataResult.Success))
            InitDataSyncOption();
    }

    /// <summary>The mark for changes that the cloud lacks. Once it has gone it stays away for this visit to the lobby.</summary>
    [PlayDataCallback(LOBBY.CHANGE_OFFLINE_DATA)]
    public void SetOptionNotiIcon(bool bChange)
    {
        if (_noticeIcon.IsActive) _noticeIcon.SetActive(bChange && !Options.AutoSave);
    }

    public void OnClickLocalPushAllow()
    {
        if (_localPushOneTimeClick) return;

        _localPushOneTimeClick = true;
        Options.LocalPush = _isLocalPushAllow = !_isLocalPushAllow;
        // Scheduled notifications go at once. The remote ones wait for ApplyPushChoice, after the
        // popup has closed.
        if (!_isLocalPushAllow) NotificationManager.Instance.CancelAllScheduledNotifications();
        OptionSwitch.Flip(_localPushToggle, _isLocalPushAllow, () => _localPushOneTimeClick = false);
    }

    public void OnClickVibrate()
    {
        if (_vibrateOneTimeClick) return;

        _vibrateOneTimeClick = true;
        Options.Vibrate = !Options.Vibrate;
        OptionSwitch.Flip(_vibrateToggle, Options.Vibrate, () => _vibrateOneTimeClick = false);
    }

    public void OnClickBtn_CustomerCenter()
    {
        if (SupportMail.LinkFor(PlayerId) is { } link) Platform.Links.Open(link);
        else MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("CUSTOMERCENTER_MAIL_FAILED_MSG"));
    }

    public void OnClickOpenDailyPop() => LobbyScene.Current?.OnOpenDailyPopup();

    private void LoadData()
    {
        _isLocalPushAllow = Options.LocalPush;
        OptionSwitch.Show(_localPushToggle, _isLocalPushAllow);
        InitDataSyncOption();
        ShowPlayerId();
        _gameVersionTxt.Say("OPTION_TITLE_VERSION", App.Version);
        _curLanguageTxt.Say(LanguageChangeUI.NameKeyOf(Options.LanguageType));
        OptionSwitch.Show(_vibrateToggle, Options.Vibrate);
    }

    private void InitDataSyncOption()
    {
        // Sprite 0 is for auto-save on and sprite 1 for off, so the array needs both, in that
        // order.
        _autoSaveIconImg.Sprite = _autoSaveIconSprites[Options.AutoSave ? 0 : 1];
        SetOptionNotiIcon(OffLineDataManager.Instance.IsChangeData);
    }

    private void ShowPlayerId() => _IDTxt.Say("OPTION_TITLE_CUSTMERCENTER", PlayerId);
}
