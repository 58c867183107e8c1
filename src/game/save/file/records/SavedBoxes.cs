/*
 * Saves two box queues, each as a list of box indexes together with the reward totals that belong
 * to it. The inherited SavedList methods copy the queue, and the overrides here add the totals to
 * saving, loading and resetting. Loading depends on order: the model is cleared, the boxes are
 * queued again, and only then are the saved totals set.
 */
namespace Ruvo;

/// <summary>The bonus box queue in the save.</summary>
public sealed class LocalBonusBoxData : SavedList<LocalBonusBoxData.LocalBonusBoxInfo>
{
    /// <summary>
    /// The totals lie beside the list because the queued items hold an index and no reward of their
    /// own.
    /// </summary>
    public int RewardBoxGoldValue;
    public int RewardBoxRubyValue;
    [Stored] private List<LocalBonusBoxInfo> _bonusBoxInfos = [];

    protected override List<LocalBonusBoxInfo> Items => _bonusBoxInfos;
    private static RewardBoxInfoData Model => DataManager.BonusBoxInfo;

    /// <summary>
    /// The base call replaces the saved queue; the totals are then read from the same model, so
    /// both describe one moment.
    /// </summary>
    public override void SaveDataUpdate()
    {
        base.SaveDataUpdate();
        RewardBoxGoldValue = Model.RewardBoxGoldValue;
        RewardBoxRubyValue = Model.RewardBoxRubyValue;
    }

    public override void LoadDataUpdate()
    {
        // Queuing rolls each box afresh, so the totals that the player really earned go in afterwards.
        base.LoadDataUpdate();
        // With a saved total of 300 gold, 300 is what goes in here, whatever the boxes queued just
        // above have rolled.
        Model.SetRewardValue(RewardType.Gold, RewardBoxGoldValue);
        Model.SetRewardValue(RewardType.Ruby, RewardBoxRubyValue);
    }

    public override void DefaultData()
    {
        base.DefaultData();
        RewardBoxGoldValue = RewardBoxRubyValue = 0;
    }

    /// <summary>
    /// One record per queued box, in queue order. A queue of 2, 5, 2 gives three records, and
    /// loading makes three calls in that same order, so repeats are kept.
    /// </summary>
    protected override IEnumerable<LocalBonusBoxInfo> Snapshot() =>
        Model.BonusBoxList.Select(index => new LocalBonusBoxInfo { BonusBoxIndex = index });

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalBonusBoxInfo item) => Model.SetBonusBoxInfo(item.BonusBoxIndex);

    public sealed class LocalBonusBoxInfo
    {
        public int BonusBoxIndex;
    }
}

/// <summary>The material box queue in the save.</summary>
public sealed class LocalMaterialBoxData : SavedList<LocalMaterialBoxData.LocalMaterialBoxInfo>
{
    public int MaterialValue_1;
    public int MaterialValue_2;
    public int MaterialValue_3;
    public int MaterialValue_4;
    /// <summary>
    /// The lower-case "infos" must stay as it is, since the field name is what the save file holds.
    /// </summary>
    [Stored] private List<LocalMaterialBoxInfo> _materialBoxinfos = [];

    protected override List<LocalMaterialBoxInfo> Items => _materialBoxinfos;
    private static MaterialBoxInfoData Model => DataManager.MaterialBoxInfo;

    public override void SaveDataUpdate()
    {
        base.SaveDataUpdate();
        MaterialValue_1 = Model.MaterialValue_1;
        MaterialValue_2 = Model.MaterialValue_2;
        MaterialValue_3 = Model.MaterialValue_3;
        MaterialValue_4 = Model.MaterialValue_4;
    }

    public override void LoadDataUpdate()
    {
        // Queuing rolls each box afresh, so the totals that the player really earned go in afterwards.
        base.LoadDataUpdate();
        // Each value is paired with its reward type by hand, and all four are plain ints, so a
        // swapped pair would compile and credit the wrong material.
        Model.SetMaterialValue(RewardType.Material_1, MaterialValue_1);
        Model.SetMaterialValue(RewardType.Material_2, MaterialValue_2);
        Model.SetMaterialValue(RewardType.Material_3, MaterialValue_3);
        Model.SetMaterialValue(RewardType.Material_4, MaterialValue_4);
    }

    /// <summary>
    /// Empties the saved queue and totals only; the model keeps its boxes until the next load
    /// clears it.
    /// </summary>
    public override void DefaultData()
    {
        base.DefaultData();
        MaterialValue_1 = MaterialValue_2 = MaterialValue_3 = MaterialValue_4 = 0;
    }

    protected override IEnumerable<LocalMaterialBoxInfo> Snapshot() =>
        Model.MaterialBoxList.Select(index => new LocalMaterialBoxInfo { MaterialBoxIndex = index });

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalMaterialBoxInfo item) => Model.SetMaterialBoxInfo(item.MaterialBoxIndex);

    public sealed class LocalMaterialBoxInfo
    {
        public int MaterialBoxIndex;
    }
}
