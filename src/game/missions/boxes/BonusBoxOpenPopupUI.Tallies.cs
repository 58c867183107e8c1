/*
 * Turns the boxes to be opened into groups with totals. DateSetting picks the ids for the current
 * box type and hands them to the matching Tally method, whose groups land in _groups. Each group
 * keeps its totals under the keys of its own table, and AmountOf translates from GoodsType, so the
 * show can treat the groups alike while payment gets the concrete class.
 */
namespace Ruvo;

// Queued boxes were rolled when they were won, so their totals are read from the queue and never rolled here.
public sealed partial class BonusBoxOpenPopupUI
{
    /// <summary>The product that comes with every lucky box.</summary>
    private const int LuckyBoxExtra = 9;

    /// <summary>
    /// Makes one group for each box type and drops ids without a row. Distinct leaves one entry per
    /// reward kind, because RolledGift already returns a total: three boxes that list gold give one
    /// gold entry, not three times the amount.
    /// </summary>
    private static IEnumerable<BoxGroup> TallyBonusBoxes(IEnumerable<int> queue) =>
        queue.Select(BonusBoxUtility.GetBonusBox).OfType<BonusBoxCSVData>().GroupBy(box => box.BoxType).Select(boxes =>
            new BonusBoxInfo
            {
                boxType = boxes.Key,
                boxList = [.. boxes.Select(box => box.Index)],
                totalRewardGroups = boxes.SelectMany(box => box.RewardList)
                    .Select(BonusBoxUtility.GetRewardData).OfType<BonusBoxRewardCSVData>()
                    .Select(reward => reward.RewardType).Distinct().ToDictionary(kind => kind, RolledGift),
            });

    private static IEnumerable<BoxGroup> TallyMaterialBoxes(IEnumerable<int> queue)
    {
        MaterialBoxCSVData[] boxes = [.. queue.Select(MaterialBoxUtility.GetMaterialBox).OfType<MaterialBoxCSVData>()];
        // Yields no group instead of an empty one, since each group plays an opening animation.
        if (boxes is []) yield break;

        // The whole queue becomes one group, which UpdateIconGroup relies on when it reads
        // _groups[0].
        yield return new MaterialBoxInfo
        {
            boxList = [.. boxes.Select(box => box.Index)],
            totalRewardGroups = boxes.SelectMany(box => box.MaterialBoxRewardList)
                .Select(MaterialBoxUtility.GetMaterialRewardData).OfType<MaterialBoxRewardCSVData>()
                .Select(reward => reward.MaterialIndex).Distinct().ToDictionary(material => material, RolledMaterial),
        };
    }

    private static IEnumerable<BoxGroup> TallyLuckyBox(IEnumerable<int> indices)
    {
        ShopProductInfoCSVData[] products =
            [.. indices.Select(ShopProductInfoUtility.GetShopProductInfoData).OfType<ShopProductInfoCSVData>()];
        if (products is []) yield break;

        // The amounts come from the product rows and are added up by kind: two gold products of
        // 100 and 50 give 150.
        yield return new LuckyBoxInfo
        {
            boxList = [.. products.Select(product => product.Index)],
            totalRewardGroups = products.GroupBy(product => (ShopProductInfoType)product.ProductInfoType)
                .ToDictionary(kind => kind.Key, kind => kind.Sum(product => product.Value)),
        };
    }

    /// <summary>
    /// Doubling happens here: 300 gold with factor 2 gives 600. The totals go into a new
    /// dictionary, so the tower's own stays unchanged. The group has no box list, which hides the
    /// count badge.
    /// </summary>
    private static IEnumerable<BoxGroup> TallyRewardBox(int factor) =>
        TowerManager.Instance.RewardBoxDic is { Count: > 0 } contents
            ? [new RewardBoxInfo { totalRewardGroups = contents.ToDictionary(item => item.Key, item => item.Value * factor) }]
            : [];

    /// <summary>
    /// Kinds other than gold and ruby get 0 and so do not fly.
    /// </summary>
    private static int RolledGift(int reward) => (RewardType)reward switch
    {
        RewardType.Gold => DataManager.BonusBoxInfo.RewardBoxGoldValue,
        RewardType.Ruby => DataManager.BonusBoxInfo.RewardBoxRubyValue,
        _ => 0,
    };

    private static int RolledMaterial(int material) => material switch
    {
        1 => DataManager.MaterialBoxInfo.MaterialValue_1,
        2 => DataManager.MaterialBoxInfo.MaterialValue_2,
        3 => DataManager.MaterialBoxInfo.MaterialValue_3,
        4 => DataManager.MaterialBoxInfo.MaterialValue_4,
        _ => 0,
    };

    /// <summary>
    /// Needs _boxType and _isDouble to be set, and _groups to be cleared, since it appends.
    /// </summary>
    private void DateSetting(int luckyBoxIndex)
    {
        // The queues are copied, so the ids stay the same here if the player's lists change later.
        // A reward box has no ids.
        _boxIDList = _boxType switch
        {
            BoxType.BonusBox => [.. DataManager.BonusBoxInfo.BonusBoxList],
            BoxType.MaterialBox => [.. DataManager.MaterialBoxInfo.MaterialBoxList],
            BoxType.LuckyBox => [luckyBoxIndex, LuckyBoxExtra],
            _ => [],
        };
        // The tallies are lazy; AddRange walks them here, which fixes the totals before anything
        // is shown or paid.
        _groups.AddRange(_boxType switch
        {
            BoxType.BonusBox => TallyBonusBoxes(_boxIDList),
            BoxType.MaterialBox => TallyMaterialBoxes(_boxIDList),
            BoxType.LuckyBox => TallyLuckyBox(_boxIDList),
            BoxType.RewardBox => TallyRewardBox(_isDouble ? 2 : 1),
            _ => [],
        });
    }

    /// <summary>Boxes that are opened and paid as one.</summary>
    public abstract class BoxGroup
    {
        /// <summary>Its boxes are still shut.</summary>
        public bool isActive = true;

        public bool isAdReward;
        /// <summary>
        /// Set for bonus boxes, where it selects the icon; other groups leave it at 0.
        /// </summary>
        public int boxType;

        /// <summary>The rows of its boxes, or the products of a lucky box.</summary>
        public List<int> boxList = [];

        /// <summary>How much of a kind flies out.</summary>
        public abstract int AmountOf(GoodsType goods);
    }

    /// <summary>A group with its totals, under the keys that its table uses.</summary>
    public abstract class BoxGroup<TKey> : BoxGroup where TKey : notnull
    {
        public Dictionary<TKey, int> totalRewardGroups = [];

        /// <summary>
        /// A missing key counts as 0, so callers may ask for any goods.
        /// </summary>
        public int GetTotalReward(TKey key) => totalRewardGroups.GetValueOrDefault(key);
    }

    /// <summary>Totals by the number of a <see cref="RewardType"/>.</summary>
    public sealed class BonusBoxInfo : BoxGroup<int>
    {
        public int GetTotalReward(RewardType kind) => GetTotalReward((int)kind);

        /// <summary>
        /// The cast works as long as GoodsType and RewardType number the same goods alike.
        /// </summary>
        public override int AmountOf(GoodsType goods) => GetTotalReward((int)goods);
    }

    /// <summary>Totals by material, 1 to 4.</summary>
    public sealed class MaterialBoxInfo : BoxGroup<int>
    {
        /// <summary>
        /// Material_3 is 2 past Material_1, so it reads key 3. Goods other than the four materials
        /// get 0.
        /// </summary>
        public override int AmountOf(GoodsType goods) => GetTotalReward(goods - GoodsType.Material_1 + 1);
    }

    /// <summary>Totals by the shop's kinds of product.</summary>
    public sealed class LuckyBoxInfo : BoxGroup<ShopProductInfoType>
    {
        /// <summary>
        /// The shop numbers its products differently, so the match is spelled out. Goods without an
        /// entry, such as Ticket, count as 0 and do not fly.
        /// </summary>
        private static readonly Dictionary<GoodsType, ShopProductInfoType> Products = new()
        {
            [GoodsType.Gold] = ShopProductInfoType.Gold,
            [GoodsType.Ruby] = ShopProductInfoType.Ruby,
            [GoodsType.Material_1] = ShopProductInfoType.Material_1,
            [GoodsType.Material_2] = ShopProductInfoType.Material_2,
            [GoodsType.Material_3] = ShopProductInfoType.Material_3,
            [GoodsType.GoldKey] = ShopProductInfoType.BoxOpenKey,
            [GoodsType.TicketBoost] = ShopProductInfoType.TicketBust,
            [GoodsType.SuperRecoveryPotion] = ShopProductInfoType.SuperRecoveryPotion,
            [GoodsType.BombRemovalItem] = ShopProductInfoType.BombRemovalItem,
            [GoodsType.SlowdownItem] = ShopProductInfoType.SlowdownItem,
            [GoodsType.EnduranceItem] = ShopProductInfoType.EnduranceItem,
        };

        public override int AmountOf(GoodsType goods) => Products.TryGetValue(goods, out var kind) ? GetTotalReward(kind) : 0;
    }

    /// <summary>The totals of a finished object's box.</summary>
    public sealed class RewardBoxInfo : BoxGroup<RewardType>
    {
        public override int AmountOf(GoodsType goods) => GetTotalReward((RewardType)goods);
    }
}
