using System.Globalization;

namespace Ruvo;

/// <summary>Owns the save file: reads it at start-up and writes all of it after every change.</summary>
public sealed class OffLineDataManager
{
    private const string Folder = "/Data";
    private const string SaveFile = "/Data/GameData.data";

    // Room may be made at any moment, and a save owed should not wait for the next change, which may be a long while off.
    private const double RetrySeconds = 5;

    private static OffLineDataManager? _instance;

    private LocalGameData _gameData = new();
    private bool _isChangeData;

    // Until the file has been read the model is empty, and an early sign-in or cloud event must not save that over it.
    private bool _mayWrite;
    private double _nextRetry;

    // What the disk refused last, kept so that trying again is a write alone: encoding a tall tower anew every few seconds
    // would hold up a frame each time, and the cloud copy and the change flags were seen to by the save itself. Every
    // change saves afresh, and so replaces it.
    private byte[]? _owed;

    private OffLineDataManager() =>
        SafeFile.TryOnDisk(() => Directory.CreateDirectory(OffLineDataUtility.FullPath(Folder)), isReported: true);

    public static OffLineDataManager Instance => _instance ??= new();

    /// <summary>Asks without making one: the program's way out comes this way too where no game was ever loaded.</summary>
    public static bool HasInstance => _instance is not null;

    public static string SavePath => OffLineDataUtility.FullPath(SaveFile);

    public LocalGameData PlayGameData => _gameData;

    /// <summary>There has been a save since the last upload or download.</summary>
    public bool IsChangeData { get => _isChangeData; set => _isChangeData = value; }

    /// <summary>Why the last write of the file failed; null while the file holds the latest progress.</summary>
    public SaveTrouble? Trouble { get; private set; }

    /// <summary>While there is <see cref="Trouble"/>: since when the progress is not saved, and what the disk said.</summary>
    public (DateTime Since, string Refusal) Unsaved { get; private set; }

    /// <summary>Fills the model from the file; true when there was no usable one and a new player was made instead.</summary>
    public bool LoadGameData()
    {
        var saved = OffLineDataUtility.LoadData(SaveFile, out var why);
        Install(saved ?? NewPlayer());
        _mayWrite = saved is not null || SetUnreadableFileAside(why);
        return saved is null;
    }

    /// <summary>What start-up calls: loads, and brings a file of another version up to date. True for a new player.</summary>
    public bool LoadAndMigrate()
    {
        if (LoadGameData())
            return true;
        if (!MigrationToTarget(null))
            return false;

        DataManager.PlayerInfo.TutorialInfo.MigrationTutorialData();
        DataManager.PlayerInfo.TowerInfo.MigrationTowerInfoData();
        DataManager.PlayerInfo.TowerInteriorInfo.MigrationTowerInteriorInfoData();
        DataManager.BonusBoxInfo.MigrationRewardBoxInfo();
        DataManager.MaterialBoxInfo.MigrationMaterialBoxInfo();
        SaveGameData();
        return false;
    }

    /// <summary>Stamps the tree with the target, or else the newest version; true when that changed it.</summary>
    public bool MigrationToTarget(ProtocolVersion? targetVersion)
    {
        targetVersion ??= _gameData.GetSupportedProtocols(inherit: false)[^1];
        if (_gameData.CurrentVersion == targetVersion)
            return false;
        _gameData.CurrentVersion = targetVersion;
        return true;
    }

    public void SaveGameData(bool forceDisableCloudSave = false)
    {
        if (!_mayWrite)
            return;

        _gameData.Save();
        Follow(WriteFile());
        if (OptionDataManager.Instance.AutoSave && !forceDisableCloudSave)
        {
            // A tree too large for the file is too large for the copy, and the player hears of it from the file.
            _ = CloudDataManager.Instance.SaveData(_gameData);
            CloudDataManager.Instance.Synchronise();
        }

        _isChangeData = true;
        PlayDataManager.Lobby.ChangeOffLineData(true);
    }

    /// <summary>
    /// Replaces the model and the file by a downloaded tree. The next start-up migrates it. Null when it did, else what
    /// refused the file; the model and the file are then as they were, since the next start-up would read the old file back.
    /// </summary>
    public Exception? SetPlayGameData(LocalGameData data)
    {
        if (OffLineDataUtility.SaveData(SaveFile, data) is { } failure)
        {
            Faults.Report($"The download is not saved. {failure.OneLine()}");
            return failure;
        }

        Install(data);
        Follow(null);
        _mayWrite = true;
        return null;
    }

    /// <summary>
    /// Saves once more if the last save failed: the disk may have room again. A tree that was too large stays so until it
    /// changes, and every change saves anyway.
    /// </summary>
    public void SaveIfBehind()
    {
        if (Trouble is not { } trouble || trouble == SaveTrouble.TooLarge)
            return;
        if (_owed is null)
            SaveGameData();
        else
            Follow(OffLineDataUtility.SaveBytes(SaveFile, _owed));
    }

    /// <summary>Saves once more if the last save failed a few seconds ago or longer, and could fare better now.</summary>
    public void RetryWhenDue()
    {
        if (Time.Real >= _nextRetry)
            SaveIfBehind();
    }

    /// <summary>Starts over as a new player.</summary>
    public void DeleteGameData()
    {
        RemoveGameDataFile();
        Install(NewPlayer());
        _mayWrite = true;
    }

    public void RemoveGameDataFile()
    {
        if (File.Exists(SavePath))
            SafeFile.TryOnDisk(() => File.Delete(SavePath), isReported: true);
    }

    private static LocalGameData NewPlayer()
    {
        var data = new LocalGameData();
        data.DefaultData();
        return data;
    }

    /// <summary>
    /// Keeps a file that may yet be rescued, and tells the player where. False when it is still in the way, and so must not
    /// be saved over.
    /// </summary>
    private static bool SetUnreadableFileAside(SetAside why)
    {
        if (!File.Exists(SavePath))
            return true;
        var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{SavePath}.unreadable-{n}").First(path => !Path.Exists(path));
        var isMoved = SafeFile.TryOnDisk(() => File.Move(SavePath, aside), isReported: true);
        SaveNotice.Unreadable(isMoved ? aside : SavePath, why);
        return isMoved;
    }

    // An outage is reported and told when it begins and again whenever the save is refused for another reason, since what
    // the player can do about it changes with that: room made on a full disk may leave a tree that is too large. The news
    // that it is over comes when a save gets through.
    private Exception? WriteFile()
    {
        _owed = null;
        ReadOnlySpan<byte> bytes;
        try
        {
            bytes = OffLineDataUtility.Encode(_gameData);
        }
        catch (SaveTooLargeException error)
        {
            return error;
        }

        var failure = OffLineDataUtility.SaveBytes(SaveFile, bytes);
        if (failure is not null)
            _owed = bytes.ToArray();
        return failure;
    }

    private void Follow(Exception? failure)
    {
        LastSave.Wrote(failure is null);
        if (failure is not null)
            _nextRetry = Time.Real + RetrySeconds;
        if (failure is null)
        {
            _owed = null;
            if (Trouble is null)
                return;
            Trouble = null;
            SaveNotice.CaughtUp();
            LastSave.CaughtUp();
        }
        else if (SaveTroubles.Of(failure) is var kind && kind != Trouble)
        {
            // The outage dates from its first refusal, whatever refuses the save since.
            Unsaved = (Trouble is null ? Clock.Now : Unsaved.Since, failure.OneLine());
            Trouble = kind;
            // Timed, so that a later outage is not taken for this one where a log keeps each line once.
            var since = Unsaved.Since.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            Faults.Report($"Progress is not saved since {since}. {Unsaved.Refusal}");
            SaveNotice.CannotSave(Trouble.Value);
        }
    }

    private void Install(LocalGameData data)
    {
        _owed = null;
        _gameData = data;
        data.Load();
    }
}
