namespace Ruvo.GameData;

/// <summary>One floor that the player owns.</summary>
public sealed class TowerInfo
{
    /// <summary>The row of the tower table that furnishes this floor.</summary>
    public int Index;
    public int FloorIndex;
    public bool IsUnLock;
    public bool IsSupportStart;

    /// <summary>When the support timer started, as <see cref="DateText"/>.</summary>
    public string SupportTime = "";

    /// <summary>The seconds drawn for the support timer.</summary>
    public int RandomTime;

    /// <summary>How many objects get a support bubble when the timer ends.</summary>
    public int ActiveCount;
    public FloorBgType BgType;

    /// <summary>The floor repeats a tower that the player already owns.</summary>
    public bool IsClone;
}

/// <summary>The player's floors, bottom first.</summary>
public sealed class TowerInfoData() : RecordList<(int Tower, int Floor), TowerInfo>(
    floor => (floor.Index, floor.FloorIndex), key => new() { Index = key.Tower, FloorIndex = key.Floor })
{
    public IReadOnlyList<TowerInfo> TowerInfoList => Records;

    /// <summary>Floor 0, which saves from before floors were numbered hold, is looked up as floor 1.</summary>
    public TowerInfo? GetTowerInfo(int index, int floorIndex) => Find((index, floorIndex == 0 ? 1 : floorIndex));
    public TowerInfo GetOrAddTowerInfo(int index, int floorIndex) => GetTowerInfo(index, floorIndex) ?? Add((index, floorIndex));

    /// <summary>The lowest floor of that tower.</summary>
    public TowerInfo? GetPreTowerInfo(int index) => Records.Find(floor => floor.Index == index);

    /// <summary>The tower of the top floor.</summary>
    public int GetLastTowerInfo() => Records is [.., var top] ? top.Index : 1;
    public bool IsOpenTower(int index) => GetPreTowerInfo(index) is not null;
    public int GetMaxFloor(int index) => Records.FindLast(floor => floor.Index == index)?.FloorIndex ?? 0;
    public bool IsCloneCheck(int index) => Records.Count(floor => floor.Index == index) > 1;

    public void SetTowerInfo(
        int index, int floorIndex, bool isUnLock, bool isSupportStart, string supportTime,
        int randomTime, int activeCount, FloorBgType bgType, bool isClone)
    {
        var floor = GetOrAddTowerInfo(index, floorIndex);
        if (floor.FloorIndex != floorIndex)
        {
            floor.FloorIndex = floorIndex;
            Rekey();
        }

        floor.IsUnLock = isUnLock;
        floor.IsSupportStart = isSupportStart;
        floor.SupportTime = supportTime;
        floor.RandomTime = randomTime;
        floor.ActiveCount = activeCount;
        floor.BgType = bgType;
        floor.IsClone = isClone;
    }

    /// <summary>Starts the support timer of an owned floor.</summary>
    public void SetTime(int index, int floorIndex, string supportTime, int randomTime, int activeCount)
    {
        if (GetTowerInfo(index, floorIndex) is not { } floor)
            return;
        floor.SupportTime = supportTime;
        floor.IsSupportStart = true;
        floor.RandomTime = randomTime;
        floor.ActiveCount = activeCount;
    }

    public void SetSupportStart(int index, int floorIndex, bool flag) => GetTowerInfo(index, floorIndex)?.IsSupportStart = flag;

    /// <summary>Leaves the ground floor, which every player owns.</summary>
    public override void Clear()
    {
        base.Clear();
        Add((1, 1)).IsUnLock = true;
    }

    /// <summary>Numbers the floors of an old save by their place in the list.</summary>
    public void MigrationTowerInfoData()
    {
        foreach (var (place, floor) in Records.Index())
        {
            if (GetPreTowerInfo(floor.Index) is { FloorIndex: 0 } first)
                first.FloorIndex = place + 1;
        }

        Rekey();
    }
}
