/*
 * Compares the cloud's copy of the save with this device's progress and moves data either way.
 * `Open` subscribes to the cloud's events and `Init` draws both sides; `Close` or destruction
 * unsubscribes. An upload only starts here and ends in `OnSynchronizeComplete` or
 * `OnSavedDataChange`, while a download replaces the local save at once and leads back to the
 * title. `_cloudSaveData` holds the last copy that passed `ReadCloudCopy`, and null means that
 * there is nothing to load.
 */
using System.Globalization;

namespace Ruvo;

/// <summary>The options' cloud page: the cloud copy beside this device's progress, and the ways between them.</summary>
public sealed partial class DataSyncUI : CommonBehaviour
{
    private const float UploadTimeout = 30, AutoSaveTimeout = 5;
    private const int AutoSaveTutorialPhase = 9;
    private const string Nothing = "-";

    private LocalGameData? _cloudSaveData;
    /// <summary>
    /// The first flag blocks clicks while the switch flips. The second is what the loading block
    /// waits for: false as an upload starts, true once it has failed or been answered. The third
    /// lets only one success count, and the fourth marks a synchronisation begun by an upload,
    /// which earns a message.
    /// </summary>
    private bool _oneTimeAutoSaveToggle, _syncDataLoadingBlock, _oneTimesyncSuccessMsg, _isUpLoadSync;
    /// <summary>
    /// The tower of the local player. While it is null, neither floor text is written for a copy
    /// that exists.
    /// </summary>
    private TowerInfoCSVData? _towerinfo;
    private Tween? _tweenSequence;

    private static OptionDataManager Options => OptionDataManager.Instance;

    private static OffLineDataManager Save => OffLineDataManager.Instance;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    public void Open()
    {
        // Dropping the handlers first keeps a second `Open` without a `Close` from subscribing
        // twice, which would handle each event twice.
        Unsubscribe();
        Platform.Cloud.SavedDataChanged += OnSavedDataChange;
        Platform.Cloud.Synchronised += OnSynchronizeComplete;
        Init();
    }

    public void Init()
    {
        // Clearing the flags here means that a flip cut short by `Close` can't leave the switch
        // blocked at the next opening.
        _oneTimeAutoSaveToggle = _oneTimesyncSuccessMsg = _isUpLoadSync = false;
        _towerinfo = TowerInfoUtility.GetTowerInfoData(TowerManager.Instance.CurTowerIndex);
        _serverInfoIcon.Sprite = _upLoadBtnIcon.Sprite = _platformIconSprites[0];
        InitAutoSave();
        RereadCloud();
        UpdateLocalInfo();
    }

    public void Close()
    {
        _tweenSequence?.Kill();
        Unsubscribe();
        Options.SaveOptionData();
    }

    public void InitAutoSave() => OptionSwitch.Show(_AutoSaveToggle, Options.AutoSave);

    public void UpdateCloudInfo()
    {
        // Only the drawing is skipped on a hidden page; `RereadCloud` has already stored the copy.
        if (!Node.IsActive) return;

        if (_cloudSaveData?.GetPlayerInfoData() is not { } cloud)
        {
            _cloud_userFloorLv.text = _cloud_rubyCount.text = _cloud_goldCount.text = _cloud_ticketCount.text = Nothing;
            return;
        }

        if (_towerinfo is not null)
            _cloud_userFloorLv.text = FloorText(cloud.FloorLevel, TowerInfoUtility.GetTowerInfoData(cloud.FloorIndex));
        _cloud_rubyCount.text = Figures(PossibleAmounts.Total(cloud.RealRuby, cloud.EventRuby));
        _cloud_goldCount.text = Figures(PossibleAmounts.Total(cloud.RealGold, cloud.EventGold));
        _cloud_ticketCount.text = Figures(PossibleAmounts.Total(cloud.RealTicket, cloud.EventTicket));
    }

    public void UpdateLocalInfo()
    {
        if (_towerinfo is not null) _local_userLv.text = FloorText(Player.FloorLevel, _towerinfo);
        _local_rubyCount.text = Figures(Player.Ruby);
        _local_goldCount.text = Figures(Player.Gold);
        _local_ticketCount.text = Figures(Player.Ticket);
    }

    public void UpdateDownLoadButton()
    {
        if (!Node.IsActive) return;

        bool hasCopy = _cloudSaveData is not null;
        _downLoadBtnImage.Sprite = _downLoadBtnSprietes[hasCopy ? 0 : 1];
        _btnOutline.OutlineColor = hasCopy ? _blueColor : _grayColor;
    }

    /// <summary>
    /// The account is written into the save before the upload, so the copy that goes up carries it.
    /// </summary>
    public void OnClickUpLoad() => Ask("POPUP_SAVE_DATA_SERVER_MSG", () =>
    {
        SaveUnderAccount();
        Upload(UploadTimeout);
    });

    public void OnClickDownLoad()
    {
        if (_cloudSaveData is not null) Ask("POPUP_SAVE_DATA_DEVICE_MSG", Download);
    }

    public void OnClickAutoSave()
    {
        // A click is dropped while the switch is still flipping, or while there is no lobby play
        // data, which `SetAutoSave` needs.
        if (_oneTimeAutoSaveToggle || PlayDataManager.Instance.GetPlayDataProc(MAJOR.LOBBY) is null) return;

        bool turnsOn = !Options.AutoSave;
        Ask(turnsOn ? "SAVE_DATA_AUTO_ON_MSG" : "SAVE_DATA_AUTO_OFF_MSG", () => SwitchAutoSave(turnsOn));
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>
    /// Any document under our key reads as a tree, with zeros for all that it lacks, but a player has a floor in a known tower.
    /// </summary>
    private static LocalGameData? ReadCloudCopy() =>
        CloudDataManager.Instance.LoadData<LocalGameData>() is { } copy
        && copy.GetPlayerInfoData() is { FloorLevel: > 0 } player
        && TowerInfoUtility.GetTowerInfoData(player.FloorIndex) is { Index: > 0 }
            ? copy
            : null;

    private static string FloorText(int floor, TowerInfoCSVData? tower) =>
        LanguageUtility.GetDescriptionFormat("LOBBY_STAGELIST_FLOOR_TXT", floor)
        + (tower?.TowerName is { } name ? " " + LanguageUtility.GetDescription(name) : "");

    /// <summary>
    /// The invariant culture keeps the grouping the same in every language: 1234567 reads
    /// 1,234,567.
    /// </summary>
    private static string Figures(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    private static void Ask(string key, Action confirmed) =>
        MessageBoxUtility.MessageBoxConfirmCancel(LanguageUtility.GetDescription(key), confirmed);

    private static void ReportFailure() =>
        MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("SAVE_DATA_SYNCFAILED_MSG"));

    /// <summary>
    /// Does nothing without a player id, so callers needn't check for one first.
    /// </summary>
    private static void SaveUnderAccount()
    {
        if (Platform.Account.PlayerId == "") return;

        Player.SetStoreAccount(Platform.Account.PlayerId);
        Save.SaveGameData();
    }

    private static void MarkSynchronised()
    {
        Save.IsChangeData = false;
        PlayDataManager.Lobby.ChangeOffLineData(false);
    }

    private static void SetAutoSave(bool isOn)
    {
        Options.AutoSave = isOn;
        Options.SaveOptionData();
        PlayDataManager.Lobby.UpdataDataSyncOption();
    }

    private static void ReturnToTitle()
    {
        CommonTopUIPopup.Instance.DisappearTopUI();

        // Only the start-up steps migrate a save, and this one may come from an older version.
        GameInitializeManager.Instance.IsInitProcessSuccess = false;
        SceneLoader.FadeTo(SceneType.Title);
    }

    private void Unsubscribe()
    {
        Platform.Cloud.SavedDataChanged -= OnSavedDataChange;
        Platform.Cloud.Synchronised -= OnSynchronizeComplete;
    }

    /// <summary>
    /// The copy must be replaced first, since both updates read `_cloudSaveData`.
    /// </summary>
    private void RereadCloud()
    {
        _cloudSaveData = ReadCloudCopy();
        UpdateCloudInfo();
        UpdateDownLoadButton();
    }

    /// <summary>
    /// Shows the loading block until the flag turns true or the timeout passes. A refused save ends
    /// the block here; otherwise the cloud's events end it.
    /// </summary>
    private void Upload(float timeout)
    {
        _syncDataLoadingBlock = false;
        LoadingBlockUtility.Loading(GameManager.Instance, timeout, () => _syncDataLoadingBlock);

        // The page takes this for the cloud's copy only once the cloud has confirmed it.
        if (!CloudDataManager.Instance.SaveData(Save.PlayGameData))
        {
            _syncDataLoadingBlock = true;
            ReportFailure();
            return;
        }

        (_oneTimesyncSuccessMsg, _isUpLoadSync) = (false, true);
        // The flags are set before this call, so an answer that comes during it already finds
        // them.
        CloudDataManager.Instance.Synchronise();
    }

    /// <summary>
    /// Reads the cloud again, because the copy may have changed or gone while the question was
    /// open. Anything but null from `SetPlayGameData` counts as failure and leaves the page open.
    /// After a success the page closes before the towers are initialised, so no cloud event reaches
    /// it on the way to the title.
    /// </summary>
    private void Download()
    {
        RereadCloud();
        if (_cloudSaveData is null)
        {
            ReportFailure();
            return;
        }

        if (Save.SetPlayGameData(_cloudSaveData) is not null)
        {
            ReportFailure();
            return;
        }

        // `Init` asks `TowerManager` for the tower, but that is initialised again only at the end
        // of this method, so the index comes from the player here.
        _towerinfo = TowerInfoUtility.GetTowerInfoData(Player.TowerIndex);
        UpdateLocalInfo();
        MarkSynchronised();
        Close();
        TowerManager.Instance.Initialize(ReturnToTitle);
    }

    /// <summary>
    /// The option is stored at once, without waiting for the flip to end. Switching on also uploads
    /// straight away, with a timeout of 5 seconds instead of the button's 30.
    /// </summary>
    private void SwitchAutoSave(bool isOn)
    {
        _oneTimeAutoSaveToggle = true;
        _tweenSequence = OptionSwitch.Flip(_AutoSaveToggle, isOn, () => _oneTimeAutoSaveToggle = false);
        SetAutoSave(isOn);
        if (!isOn) return;

        if (Platform.Account.PlayerId != "") Player.TutorialInfo.SetTutorialInfo(AutoSaveTutorialPhase, true);
        SaveUnderAccount();
        Upload(AutoSaveTimeout);
    }

    /// <summary>
    /// Ends a waiting loading block whatever the reason. Unless the cloud is full, the page then
    /// shows the new copy, and with a player signed in it turns auto save off, redraws the switch
    /// and saves locally under the account.
    /// </summary>
    private void OnSavedDataChange(CloudChange reason)
    {
        _syncDataLoadingBlock = true;

        // The cloud manager tells the player of a full cloud, whether this page is open or not.
        if (reason == CloudChange.QuotaExceeded) return;

        RereadCloud();
        if (Platform.Account.PlayerId == "") return;

        SetAutoSave(false);
        InitAutoSave();
        SaveUnderAccount();
    }

    /// <summary>
    /// After an upload, the first success rereads the cloud, clears the marks of unsaved changes
    /// and tells the player; a second one changes nothing on the page. A success without an upload
    /// does the same silently. A failure drops the upload mark, so a later success brings no
    /// message.
    /// </summary>
    private void OnSynchronizeComplete(bool succeeded)
    {
        if (!succeeded)
        {
            ReportFailure();
        }
        else if (!_oneTimesyncSuccessMsg)
        {
            _oneTimesyncSuccessMsg = true;
            RereadCloud();
            MarkSynchronised();
            if (_isUpLoadSync)
                InstanceMessageUtility.SetInstanceMessage(LanguageUtility.GetDescription("POPUP_SAVE_DATA_SERVER_OK_MSG"));
        }

        (_isUpLoadSync, _syncDataLoadingBlock) = (false, true);
    }
}
