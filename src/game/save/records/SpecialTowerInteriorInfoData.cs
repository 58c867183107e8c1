namespace Ruvo.GameData;

/// <summary>One special object of the collection.</summary>
public sealed class SpecialTowerInteriorInfo
{
    public int Index;
    public bool IsUnLock;
    public bool IsComplete;
    public bool IsNew;
}

/// <summary>The special objects that the player has found or crafted.</summary>
public sealed class SpecialTowerInteriorInfoData() : RecordList<int, SpecialTowerInteriorInfo>(
    item => item.Index, index => new() { Index = index })
{
    public IReadOnlyList<SpecialTowerInteriorInfo> SpecialTowerInteriorInfoList => Records;

    public SpecialTowerInteriorInfo? GetSpecialTowerinteriorInfo(int index) => Find(index);
    public SpecialTowerInteriorInfo GetOrAddSpecialTowerinteriorInfo(int index) => GetOrAdd(index);

    /// <summary>Special objects never light the lobby's collection mark; only recipes do.</summary>
    public bool IsNotice() => false;

    public void SetSpecialTowerinteriorComplete(int index, bool isComplete) => GetOrAdd(index).IsComplete = isComplete;
    public void SetSpecialTowerinteriorNew(int index, bool isNew) => GetOrAdd(index).IsNew = isNew;

    public void SetSpecialTowerinteriorInfo(int index, bool isUnLock, bool isComplete, bool isNew)
    {
        var item = GetOrAdd(index);
        item.IsUnLock = isUnLock;
        item.IsComplete = isComplete;
        item.IsNew = isNew;
    }
}
