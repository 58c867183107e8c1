using System.Buffers.Text;

namespace Ruvo;

/// <summary>Signs the player in and keeps the cloud copy of the save. A copy is never applied unless the player asks.</summary>
public sealed class CloudDataManager : PersistentManager<CloudDataManager>
{
    private bool _isInitCloudService;
    private Action<bool>? _loginResult;

    public string KeyForSaveData => "xakjce-vrclvqvq-irb";

    /// <summary>The cloud is ready: the player is signed in and a synchronisation has succeeded.</summary>
    public bool IsInit => _isInitCloudService && Platform.Account.IsSignedIn;

    private static OptionDataManager Options => OptionDataManager.Instance;

    public void Initialize()
    {
        _isInitCloudService = false;
        Unsubscribe();
        Platform.Cloud.SavedDataChanged += OnSavedDataChange;
        Platform.Cloud.Synchronised += OnSynchronizeComplete;
        Platform.Account.StatusChanged += OnAuthStatusChange;
    }

    /// <summary>Signs in if need be, and synchronises.</summary>
    /// <param name="checkUserLoginCancel">Do nothing at all for a player who declined before.</param>
    public void Init(bool checkUserLoginCancel, Action<bool>? loginResult)
    {
        if (checkUserLoginCancel && Options.UserLoginCancel)
            return;

        if (!Platform.Account.IsAvailable)
        {
            loginResult?.Invoke(false);
        }
        else if (!Platform.Account.IsSignedIn)
        {
            _loginResult = loginResult;
            Platform.Account.SignIn();
        }
        else
        {
            Synchronise();
            RememberDeclined(false);
            loginResult?.Invoke(true);
        }
    }

    /// <summary>A player who leaves without being signed in is not asked again at the next start.</summary>
    public void CheckAuthenticated()
    {
        if (Platform.Account is { IsAvailable: true, IsSignedIn: false })
            RememberDeclined(true);
    }

    public void Synchronise()
    {
        if (Platform.Account.IsSignedIn)
            Platform.Cloud.Synchronise();
    }

    /// <summary>False when the tree is too large to be written, as the save file is then too.</summary>
    public bool SaveData<T>(T? Obj) where T : class
    {
        if (Obj is null || !IsInit)
            return true;
        try
        {
            Platform.Cloud.Write(KeyForSaveData, Convert.ToBase64String(OffLineDataUtility.Encode(Obj)));
            return true;
        }
        catch (SaveTooLargeException)
        {
            return false;
        }
    }

    /// <summary>Null when the cloud is not ready or holds no valid copy.</summary>
    public T? LoadData<T>() where T : class
    {
        if (!IsInit || Platform.Cloud.Read(KeyForSaveData) is not { Length: > 0 } text)
            return null;
        return Base64.IsValid(text) ? OffLineDataUtility.Decode<T>(Convert.FromBase64String(text)) : null;
    }

    public void RemoveKey(string key) => Platform.Cloud.Remove(key);

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private static void RememberDeclined(bool declined)
    {
        if (Options.UserLoginCancel == declined)
            return;
        Options.UserLoginCancel = declined;
        Options.SaveOptionData();
    }

    private static void SaveUnderAccount()
    {
        DataManager.PlayerInfo.SetStoreAccount(Platform.Account.PlayerId);
        OffLineDataManager.Instance.SaveGameData(forceDisableCloudSave: true);
    }

    private void Unsubscribe()
    {
        Platform.Cloud.SavedDataChanged -= OnSavedDataChange;
        Platform.Cloud.Synchronised -= OnSynchronizeComplete;
        Platform.Account.StatusChanged -= OnAuthStatusChange;
    }

    private void OnAuthStatusChange(string? error)
    {
        RememberDeclined(error is not null);
        if (error is null)
        {
            Synchronise();
            SaveUnderAccount();
        }

        _loginResult?.Invoke(error is null);
    }

    private void OnSavedDataChange(CloudChange reason)
    {
        if (reason == CloudChange.QuotaExceeded)
        {
            MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("POPUP_SAVE_DATA_SERVER_FULL_ERR"));
            return;
        }

        if (Platform.Account.PlayerId != "")
        {
            // The next automatic save would overwrite a copy that the player may want to download.
            Options.AutoSave = false;
            Options.SaveOptionData();
            SaveUnderAccount();
        }

        Synchronise();
    }

    private void OnSynchronizeComplete(bool succeeded) => _isInitCloudService |= succeeded;
}
