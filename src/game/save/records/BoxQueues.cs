namespace Ruvo.GameData;

/// <summary>Earned boxes waiting to be opened. A box is rolled when it is queued, and only the totals are kept.</summary>
public abstract class BoxQueue
{
    private readonly Dictionary<RewardType, int> _totals;

    /// <param name="kinds">The goods that this kind of box can hold; anything else its rows name is dropped.</param>
    protected BoxQueue(params RewardType[] kinds) => _totals = kinds.ToDictionary(kind => kind, _ => 0);

    protected List<int> Boxes { get; } = [];
    protected abstract int Capacity { get; }

    /// <summary>Whether the queue is full once <paramref name="value"/> more boxes are counted in.</summary>
    public bool IsFullBox(int value) => value + Boxes.Count >= Capacity;

    /// <summary>Empties the queue and leaves the totals.</summary>
    public void Clear() => Boxes.Clear();

    protected abstract IEnumerable<(RewardType Kind, int Min, int Max)> ContentsOf(int box);

    protected int Total(RewardType kind) => _totals.GetValueOrDefault(kind);

    protected void SetTotal(RewardType kind, int value)
    {
        if (_totals.ContainsKey(kind))
            _totals[kind] = value;
    }

    protected void ClearTotals()
    {
        foreach (var kind in _totals.Keys)
            _totals[kind] = 0;
    }

    protected void Enqueue(int box)
    {
        if (IsFullBox(0))
            return;
        Boxes.Add(box);
        foreach (var (kind, amount) in Roll([box]))
            SetTotal(kind, Amounts.Sum(Total(kind), amount));
    }

    /// <summary>Replaces the totals by a new roll of the whole queue; a kind that no box holds keeps its total.</summary>
    protected void RollAgain()
    {
        foreach (var (kind, amount) in Roll(Boxes))
            SetTotal(kind, amount);
    }

    private IEnumerable<KeyValuePair<RewardType, int>> Roll(IEnumerable<int> boxes) =>
        boxes.SelectMany(ContentsOf).AggregateBy(row => row.Kind, 0,
            (sum, row) => Amounts.Sum(sum, Rng.Range(row.Min, row.Max + 1)));
}

/// <summary>The queue of bonus boxes, which hold gold and rubies.</summary>
public sealed class RewardBoxInfoData() : BoxQueue(RewardType.Gold, RewardType.Ruby)
{
    public IReadOnlyList<int> BonusBoxList => Boxes;
    public int RewardBoxGoldValue { get => Total(RewardType.Gold); set => SetTotal(RewardType.Gold, value); }
    public int RewardBoxRubyValue { get => Total(RewardType.Ruby); set => SetTotal(RewardType.Ruby, value); }

    protected override int Capacity => TowerManager.Instance.GetMaxBonusBox();

    /// <summary>Queues and rolls a box; one that finds the queue full is lost.</summary>
    public void SetBonusBoxInfo(int bonusIndex) => Enqueue(bonusIndex);
    public void SetRewardValue(RewardType kind, int value) => SetTotal(kind, value);
    public void ClearRewardValue() => ClearTotals();
    public void MigrationRewardBoxInfo() => RollAgain();

    protected override IEnumerable<(RewardType Kind, int Min, int Max)> ContentsOf(int box) =>
        from id in BonusBoxUtility.GetBonusBox(box)?.RewardList ?? []
        let row = BonusBoxUtility.GetRewardData(id)
        where row is not null
        select ((RewardType)row.RewardType, row.Min, row.Max);
}

/// <summary>The queue of material boxes.</summary>
public sealed class MaterialBoxInfoData() : BoxQueue(
    RewardType.Material_1, RewardType.Material_2, RewardType.Material_3, RewardType.Material_4)
{
    public IReadOnlyList<int> MaterialBoxList => Boxes;
    public int MaterialValue_1 { get => Total(RewardType.Material_1); set => SetTotal(RewardType.Material_1, value); }
    public int MaterialValue_2 { get => Total(RewardType.Material_2); set => SetTotal(RewardType.Material_2, value); }
    public int MaterialValue_3 { get => Total(RewardType.Material_3); set => SetTotal(RewardType.Material_3, value); }
    public int MaterialValue_4 { get => Total(RewardType.Material_4); set => SetTotal(RewardType.Material_4, value); }

    protected override int Capacity => TowerManager.Instance.GetMaxMaterialBox();

    /// <summary>Queues and rolls a box; one that finds the queue full is lost.</summary>
    public void SetMaterialBoxInfo(int boxIndex) => Enqueue(boxIndex);
    public void SetMaterialValue(RewardType kind, int value) => SetTotal(kind, value);
    public void ClearMaterialValue() => ClearTotals();
    public void MigrationMaterialBoxInfo() => RollAgain();

    protected override IEnumerable<(RewardType Kind, int Min, int Max)> ContentsOf(int box) =>
        from id in MaterialBoxUtility.GetMaterialBox(box)?.MaterialBoxRewardList ?? []
        let row = MaterialBoxUtility.GetMaterialRewardData(id)
        where row is { MaterialIndex: >= 1 and <= 4 }
        select (RewardType.Material_1 + (row.MaterialIndex - 1), row.Min, row.Max);
}
