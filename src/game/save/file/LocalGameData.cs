namespace Ruvo;

/// <summary>The root of the save. In this tree the names and the order of the fields are the file format.</summary>
[SerializableVersion(0, 1, "Version기능추가")]
[SerializableVersion(0, 4, "Version기능추가")]
public sealed class LocalGameData(ProtocolVersion currentVersion) : IProtocolVersion
{
    [Stored] private ProtocolVersion _currentProtocolVersion = currentVersion;
    [Stored] private LocalPlayerInfoData _playerInfoData = new();

    /// <summary>A tree with no version yet, which is written and read as 0.0.</summary>
    public LocalGameData() : this(new ProtocolVersion()) { }

    public ProtocolVersion CurrentVersion { get => _currentProtocolVersion; set => _currentProtocolVersion = value; }

    public LocalPlayerInfoData GetPlayerInfoData() => _playerInfoData;

    /// <summary>Copies the runtime model into the tree.</summary>
    public void Save() => _playerInfoData.SaveDataUpdate();

    /// <summary>Copies the tree into the runtime model.</summary>
    public void Load() => _playerInfoData.LoadDataUpdate();

    /// <summary>Fills the tree with a new player's values.</summary>
    public void DefaultData() => _playerInfoData.DefaultData();
}

/// <summary>The version of a save tree alone, which can be read where the rest of the tree cannot.</summary>
internal sealed class SaveVersion
{
    [Stored] private ProtocolVersion _currentProtocolVersion = new();

    public ProtocolVersion Version => _currentProtocolVersion;
}
