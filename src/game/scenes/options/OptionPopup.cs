/*
 * Opens and closes the options popup and slides its four panels, with _curOptionType naming the
 * current page. The language and sound pages come in through TurnTo and leave through OnClickBack.
 * The data page takes a longer way: OnClickDataSync locks its button and turns to the cloud,
 * OnSignedIn starts a routine, and that routine turns the page once the cloud manager is
 * initialised. Success, failure, closing and destruction all meet in EndDataRequest. OnClosed runs
 * after the closing tween, applies the push choice and saves the options.
 */
namespace Ruvo;

/// <summary>The page of the options that is on show.</summary>
public enum OptionType { None, Main, Data, Language, Sound, End }

/// <summary>The lobby's options: a main page, and three more that slide in over it.</summary>
public sealed partial class OptionPopup : PopUpBehaviour
{
    /// <summary>
    /// None while the popup is closed. Open ignores a request for the type already held here, so
    /// without the reset in OnClosed the same page could not be opened twice in a row.
    /// </summary>
    private OptionType _curOptionType;
    /// <summary>
    /// True means free. It is false while a data request runs, which blocks a second one, and the
    /// loading block takes it as its condition.
    /// </summary>
    private bool _oneTimeDataSyncBtnClick = true;
    private Routine? _DataSyncPopOpenProcess;

    private static OptionDataManager Options => OptionDataManager.Instance;

    private AppearDisappearMoveObject[] Panels => [_mainMoveGroup, _dataMoveGroup, _languageMoveGroup, _soundMoveGroup];

    // A panel drops what it is asked while it moves, which would leave two pages in view, or none.
    private bool IsTurning => Array.Exists(Panels, panel => panel.IsAction);

    public void Open(OptionType type)
    {
        if (type == _curOptionType) return;

        AddPopUpIInterface();
        Node.SetActive(true);
        objMainUIGroup.SetActive(true);
        Init(type);
        TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue);
    }

    public void Close()
    {
        if (!objMainUIGroup.IsActive) return;

        // A page that is still sliding out has yet to be closed.
        foreach (var panel in Panels) panel.FinishSlide();
        if (_curOptionType is OptionType.Sound or OptionType.Data) ClosePage(_curOptionType);
        // Drops a request that still waits for the cloud, so a late answer cannot slide the data
        // page into a closed popup.
        EndDataRequest();
        RemovePopUpIInterface();
        TweenAnimationUtility.ClosePopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, OnClosed);
    }

    public override void ClosePopUp(bool isUnconditional = false) => Close();

    public void OnClickChangeLanguage() => TurnTo(OptionType.Language);

    public void OnClickChangeVolume() => TurnTo(OptionType.Sound);

    public void OnClickBack()
    {
        if (IsTurning) return;

        // Kept aside because the field changes now, while the page itself is closed only when its
        // slide has ended.
        var page = _curOptionType;
        _curOptionType = OptionType.Main;
        _backBtnObj.SetActive(false);
        if (page is not (OptionType.Data or OptionType.Language or OptionType.Sound)) return;

        PanelOf(page).DisAppearAction(doneCallback: () => ClosePage(page));
        _mainMoveGroup.AppearAction();
    }

    public void OnClickDataSync()
    {
        if (IsTurning || !_oneTimeDataSyncBtnClick) return;

        _oneTimeDataSyncBtnClick = false;
        LoadingBlockUtility.Loading(GameManager.Instance, () => _oneTimeDataSyncBtnClick);
        Platform.Cloud.Synchronised += OnCloudAnswered;

        var cloud = CloudDataManager.Instance;
        if (cloud.IsInit)
        {
            cloud.Synchronise();
            // The manager is initialised already, so Init is not called and its callback has to be
            // run by hand. The page does not wait for the outcome of the synchronisation.
            OnSignedIn(true);
        }
        else
        {
            cloud.Init(checkUserLoginCancel: false, OnSignedIn);
        }
    }

    protected override void OnCreate()
    {
        AddPlayDataBaseCallback();
        _dataMoveGroup.Node.SetActive(false);
        _languageMoveGroup.Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        RemovePlayDataBaseCallback();
        EndDataRequest();
    }

    private void Init(OptionType type)
    {
        // OnClosed switched the panels off, so they come back on before JumpTo places them.
        foreach (var panel in Panels) panel.Node.SetActive(true);
        _curOptionType = type;

        // The data page has to wait for the cloud, and comes in over the main page when that is ready.
        var first = type == OptionType.Data ? OptionType.Main : type;
        // For Data the main page is laid out here, so _curOptionType becomes Main and turns to
        // Data only in TurnTo. None and End place no panel.
        if (first is OptionType.Main or OptionType.Language or OptionType.Sound)
        {
            foreach (var panel in Panels)
                panel.JumpTo(panel == PanelOf(first) ? MoveObjectState.Appear : MoveObjectState.Disappear);
            OpenPage(first);
        }

        if (type == OptionType.Data) OnClickDataSync();
        LoadData();
    }

    private AppearDisappearMoveObject PanelOf(OptionType page) => page switch
    {
        OptionType.Data => _dataMoveGroup,
        OptionType.Language => _languageMoveGroup,
        OptionType.Sound => _soundMoveGroup,
        _ => _mainMoveGroup,
    };

    private void TurnTo(OptionType page)
    {
        if (IsTurning) return;

        // Opens the page before it slides in, and moves _curOptionType with it. The panel sent out
        // below is the main one, so a turn has to start from the main page.
        OpenPage(page);
        _mainMoveGroup.DisAppearAction();
        PanelOf(page).AppearAction();
    }

    private void OpenPage(OptionType page)
    {
        _curOptionType = page;
        _backBtnObj.SetActive(page != OptionType.Main);
        if (page == OptionType.Data) _dataSyncUI.Open();
        else if (page == OptionType.Language) _languageChangeUI.Init();
        else if (page == OptionType.Sound) _soundOptionUI.Open();
    }

    private void ClosePage(OptionType page)
    {
        if (page == OptionType.Data) _dataSyncUI.Close();
        else if (page == OptionType.Language) _languageChangeUI.Close();
        else if (page == OptionType.Sound) _soundOptionUI.Close();
    }

    private void OnSignedIn(bool succeeded)
    {
        // The cloud manager also reports later sign-ins, such as the one for the leaderboards, to whoever asked last.
        if (_oneTimeDataSyncBtnClick) return;

        if (!succeeded)
        {
            GiveUpDataRequest("SAVE_DATA_SIGNIN_FAILED_MSG");
            return;
        }

        StopRoutine(_DataSyncPopOpenProcess);
        _DataSyncPopOpenProcess = StartRoutine(OpenDataPageWhenReady());
    }

    private void OnCloudAnswered(bool succeeded)
    {
        // Success needs nothing here, as OpenDataPageWhenReady turns the page.
        if (!succeeded) GiveUpDataRequest("SAVE_DATA_SYNCFAILED_MSG");
    }

    private IEnumerator OpenDataPageWhenReady()
    {
        while (!CloudDataManager.Instance.IsInit) yield return null;

        ShowPlayerId();
        TurnTo(OptionType.Data);
        // Comes last, because it also stops this very routine.
        EndDataRequest();
    }

    private void GiveUpDataRequest(string messageKey)
    {
        EndDataRequest();
        ShowPlayerId();
        MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription(messageKey));
    }

    /// <summary>
    /// May run with no request open, since removing a handler that is not attached does nothing. A
    /// handler left attached would pile up with the next request, and one failure would then show
    /// its message twice.
    /// </summary>
    private void EndDataRequest()
    {
        _oneTimeDataSyncBtnClick = true;
        Platform.Cloud.Synchronised -= OnCloudAnswered;
        CommonUtility.StopCoroutineAndInitialize(ref _DataSyncPopOpenProcess);
    }

    private void OnClosed()
    {
        foreach (var panel in Panels) panel.Node.SetActive(false);
        Node.SetActive(false);
        ApplyPushChoice();
        Options.SaveOptionData();

        // A change of language closes the popup on its way to the title.
        if (TutorialManager.HasInstance && !SceneLoader.IsBetweenScenes) TutorialManager.Instance.CheckTutorial(CheckType.Lobby);
        InstanceMessageUtility.InstanceMessageClear();
        _curOptionType = OptionType.None;
    }

    private static void ApplyPushChoice()
    {
        var notifications = NotificationManager.Instance;
        // Remote push follows the switch only here, after closing, so flipping it back and forth
        // on the page does not ask for permission each time.
        if (!Options.LocalPush)
        {
            notifications.UnRegisteRemoteNotifications();
            return;
        }

        notifications.GetPermissionSettings(permission =>
        {
            if (permission != NotificationPermission.Authorized) notifications.RequestPermission(false, null, null);
        });
        notifications.RegisteRemoteNotifications();
    }
}
