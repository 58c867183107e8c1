/*
 * Requests enter a queue through MessageBoxPop, and StartMessageBox takes out one, has Show fill
 * in the parts and runs the opening tween. A click goes through Answer, which runs the request's
 * action and then EndMessageBox. The closing tween ends in OnClosed, which starts the next
 * request, if any. Two fields carry the state: _currentMessage is set while a request can be
 * answered, and _messageState from opening until the fade is over.
 */
using static Ruvo.MessageBoxType;

namespace Ruvo;

/// <summary>The one modal box for notices and questions. It shows its requests one at a time, in order.</summary>
public sealed partial class MessageBox : WordedOverlay<MessageBox>, IPopUp
{
    private const float _popUpAlphaValue = 0.8f;

    private readonly Queue<MessageInfo> _messageQueue = [];
    /// <summary>
    /// Null once the box starts to close, so a second click during the fade finds nothing to
    /// answer.
    /// </summary>
    private MessageInfo? _currentMessage;
    private Tween? _animation;

    /// <summary>Holds through the closing fade too, so that what is asked for meanwhile only queues.</summary>
    private bool _messageState;

    public bool IsEmpty => _messageQueue.Count == 0 && !_messageState;

    public Canvas[] canvas => [Get<Canvas>()!];

    public Node[] cameraDependencyObjectList => [];

    public void AddPopUpIInterface() => this.JoinPopUpStack();

    public void RemovePopUpIInterface() => this.LeavePopUpStack();

    public void ClosePopUp(bool isUnconditional = false)
    {
        // Counts as pressing exit, so the request's Exit action runs. A Type_None message is left
        // up.
        if (_currentMessage is { Type: not Type_None }) ClickExitBtn();
    }

    public void MessageBoxPop(MessageBoxType type, string msg, Action? confirm = null, Action? cancel = null, Action? exit = null,
        BtnStringType btnstringType = BtnStringType.Confirm_Cancel, MusicInfoCSVData? musicInfo = null, Sprite? spr = null) =>
        MessageBoxPop(new MessageInfo(type, msg, confirm, cancel, exit, btnstringType, musicInfo, spr));

    public void MessageBoxPop(MessageInfo message)
    {
        _messageQueue.Enqueue(message);
        if (!_messageState) StartMessageBox();
    }

    /// <summary>Drops every request, the one on screen too, and runs none of their actions.</summary>
    public void Clear()
    {
        // Goes first, because a closing fade left running would still reach OnClosed.
        _animation?.Kill();
        _messageQueue.Clear();
        (_currentMessage, _messageState) = (null, false);
        RemovePopUpIInterface();
        _messageGroup.SetActive(false);
        _back.SetActive(false);
    }

    public void ClickConfirmBtn()
    {
        // These two offers need a connection. Offline, confirming one counts as leaving it: Exit
        // runs, if there is one, and then a notice is asked for, which waits its turn in the
        // queue.
        if (_currentMessage is { Type: Type_AdCancel or Type_SecetMusic, Confirm: not null } offer
            && !GameManager.NetworkState.IsOnLine)
            Answer(offer.Exit + (() => MessageBoxPop(Type_Confirm, LanguageUtility.GetDescription("OFFLINE_MSG_02"))));
        else
            Answer(_currentMessage?.Confirm);
    }

    public void ClickCancelBtn() => Answer(_currentMessage?.Cancel);

    public void ClickExitBtn() => Answer(_currentMessage?.Exit);

    [Button(nameof(TestConfirm))]
    public void TestConfirm() => MessageBoxPop(Type_Confirm, "Confirm", () => CommonDebug.Log("Confirm"));

    [Button(nameof(TestYesNo))]
    public void TestYesNo() =>
        MessageBoxPop(Type_ConfirmCancel, "Yes or no", () => CommonDebug.Log("Yes"), () => CommonDebug.Log("No"),
            btnstringType: BtnStringType.Yes_No);

    private void Answer(Action? action)
    {
        if (_currentMessage is not { } answered) return;

        // Runs while its request is still current, so a box that the action asks for is queued
        // behind this one instead of replacing it.
        Faults.Guard(action);

        // The action may have cleared the box, and even opened the next.
        if (ReferenceEquals(_currentMessage, answered)) EndMessageBox();
    }

    // The box animates on unscaled time, or a question asked during a pause would never open.
    private void StartMessageBox()
    {
        // With an empty queue this also leaves _currentMessage null, and the box stays idle.
        if (!_messageQueue.TryDequeue(out _currentMessage)) return;

        _messageState = true;
        AddPopUpIInterface();
        Show(_currentMessage);
        _animation = TweenAnimationUtility.OpenPopUpTween(
            _messageGroup, _bg, _popUpAlphaValue, () => _back.SetActive(true), ignoreTimeScale: true);
    }

    private void EndMessageBox()
    {
        _currentMessage = null;
        RemovePopUpIInterface();
        // An answer can come while the box is still opening, and two tweens would then pull at the
        // same group.
        _animation?.Kill();
        _animation = TweenAnimationUtility.ClosePopUpTween(_messageGroup, _bg, _popUpAlphaValue, OnClosed, ignoreTimeScale: true);
    }

    private void OnClosed()
    {
        // Must be cleared before the next start, which sets it again only if a request is waiting;
        // otherwise IsEmpty turns true.
        _messageState = false;
        _commonImg.Sprite = null;
        StartMessageBox();
    }

    private void Show(MessageInfo message)
    {
        var type = message.Type;
        // The plain confirm button and the ad button never show together, since no type is in both
        // lists. Type_None shows none of the three.
        _confirmBtsGroup.SetActive(type is Type_Confirm or Type_ConfirmCancel or Type_Img);
        _cancelBtsGroup.SetActive(type is Type_ConfirmCancel or Type_AdCancel or Type_SecetMusic);
        _adBtnGroup.SetActive(type is Type_AdCancel or Type_SecetMusic);
        _secretMusicGroup.SetActive(type is Type_SecetMusic);
        _commonImgGroup.SetActive(type is Type_Img);

        _commonImg.Sprite = message.Spr;
        if (message.Musicinfo is { } song) ShowSong(song);
        LabelButtons(message.BtnstringType);
        _titleText.Say("COMMON_NOTICE");
        _notifyText.text = message.Msg;
        // Comes last, as it measures the text and adds up the parts switched on above.
        FitCard();
    }

    private void LabelButtons(BtnStringType wording)
    {
        // The wording is chosen apart from the type, so callers must pair them: Ad_Cacel and
        // Double_GetReward label the ad button, which only Type_AdCancel and Type_SecetMusic show.
        var (label, accept, decline) = wording switch
        {
            BtnStringType.Confirm_Cancel => (_confirmText, "CONFIRM", "CANCEL"),
            BtnStringType.Yes_No => (_confirmText, "YES", "NO"),
            BtnStringType.Ad_Cacel => (_adText, "BUTTON_GET", "NO"),
            BtnStringType.Use_NextUse => (_confirmText, "BUTTON_TICKETBOOST_ENABLE", "BUTTON_TICKETBOOST_NEXTENABLE"),
            BtnStringType.Double_GetReward => (_adText, "BUTTON_DOUBLE_REWARD", "BUTTON_GET_REWARD"),
            _ => (null, "", ""),
        };
        // Any other wording leaves the labels as they were.
        if (label is null) return;

        label.Say(accept);
        _cancelText.Say(decline);
    }

    private void ShowSong(MusicInfoCSVData song)
    {
        (_title.text, _singer.text, _musicIndexTxt.text) = (song.Title, song.Artist, $"{song.StageNum}");
        int mode = (int)DataManager.PlayerInfo.CurrGameMode;
        (_playBtn.Sprite, _playBtnOutline.Color) = (_playBtnSprites[mode], _playBtnOutlineColors[mode]);

        var instrument = (InstrumentType)song.instrumentType;
        // Keeps the sprite lookup below to the two instruments that have a card. For others the
        // card's colours are not touched.
        if (instrument is not (InstrumentType.CLASSIC_GUITAR or InstrumentType.PIANO)) return;

        var (outline, singer) =
            instrument == InstrumentType.PIANO ? (_pianoColor, _pianoSingerColor) : (_guitarColor, _guitarSingerColor);
        (_title.OutlineColor, _singer.OutlineColor, _singer.Color) = (outline, outline, singer);
        _musicSecretBGImg.Sprite = _instrumentSecretSprites[song.instrumentType];
    }
}
