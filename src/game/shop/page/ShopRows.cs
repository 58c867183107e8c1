namespace Ruvo;

/// <summary>What an entry is to its section: the title, a slot or the closing spacer.</summary>
public enum ShopPositionType { Top, Center, Bottom }

/// <summary>One entry of the shop's list. A title or a spacer has neither an index nor a size.</summary>
public sealed record ShoplIitemInfo(
    ShopPositionType PositionType, ShopLocationType LocationType, int Index = 0, ShopSlotSize SlotSize = ShopSlotSize.None,
    bool IsRecommended = false);

/// <summary>One row of the shop's list. Only a row of slots has a section and a size.</summary>
public sealed record ShopScrollItemInfo(ShopLocationType ShopType, ShopSlotSize SlotSize, List<ShoplIitemInfo> infoList);

/// <summary>Decides what a section of the shop shows this player, and packs it into rows.</summary>
internal static class ShopRows
{
    public static IEnumerable<ShopScrollItemInfo> Of(ShopGroupCSVData group, ShopCSVData? recommended) =>
        Pack((ShopLocationType)group.ShopType, EntriesOf(group, recommended));

    public static int SlotsInRow(ShopSlotSize size) => size switch
    {
        ShopSlotSize.Default => 3,
        ShopSlotSize.Medium or ShopSlotSize.Special => 2,
        _ => 1,
    };

    private static List<ShoplIitemInfo> EntriesOf(ShopGroupCSVData group, ShopCSVData? recommended)
    {
        var section = (ShopLocationType)group.ShopType;
        bool isFeatured = section == ShopLocationType.RecommendedShop;
        var listed = group.ShopIndex.Select(position => ShopInfoUtility.GetShopInfoData(position)).ToList();
        var rows = listed.OfType<ShopCSVData>().Where(row => row.Use).ToList();
        List<ShoplIitemInfo> entries = [];
        if (listed is [{ Use: true }, ..])
        {
            entries.Add(new(ShopPositionType.Top, section));
            if (isFeatured && recommended is not null) entries.Add(Slot(recommended, true) with { LocationType = section });
        }

        var shown = section switch
        {
            ShopLocationType.RecommendedShop => rows.Where(row => row.PriceKind != ShopPurchaseType.Cash || row.TimesBought == 0),
            ShopLocationType.PackageShop => Packages(rows, recommended),
            _ => rows,
        };
        entries.AddRange(shown.Select(row => Slot(row, isFeatured && row.SlotSize == (int)ShopSlotSize.Super)));
        return entries;
    }

    /// <summary>Of a chain of packages only one link shows: the one after the last that was bought.</summary>
    private static IEnumerable<ShopCSVData> Packages(List<ShopCSVData> rows, ShopCSVData? recommended)
    {
        var outgrown = rows.Select(Forerunner).Where(first => first?.TimesBought >= 1).ToHashSet();
        return rows.Where(row =>
            (Forerunner(row) is not { } first || DataManager.ShopInfo.GetShopInfo(first.GetProductID()) is not null)
            && row.Index != recommended?.Index
            && !ShopInfoUtility.HoldsOwnedContent(row)
            && !outgrown.Contains(row));

        static ShopCSVData? Forerunner(ShopCSVData row) => ShopInfoUtility.GetShopInfoData(row.LinkPurchaseIndex);
    }

    private static ShoplIitemInfo Slot(ShopCSVData row, bool isRecommended) =>
        new(ShopPositionType.Center, (ShopLocationType)row.ShopType, row.Index, (ShopSlotSize)row.SlotSize, isRecommended);

    private static IEnumerable<ShopScrollItemInfo> Pack(ShopLocationType section, List<ShoplIitemInfo> entries)
    {
        SortedDictionary<ShopSlotSize, ShopScrollItemInfo> unfilled = [];
        foreach (var entry in entries)
        {
            var size = entry.SlotSize;
            if (!unfilled.Remove(size, out var row)) row = new(size == ShopSlotSize.None ? default : section, size, []);

            row.infoList.Add(entry);
            if (row.infoList.Count == SlotsInRow(size)) yield return row;
            else unfilled[size] = row;
        }

        foreach (var row in unfilled.Values) yield return row;
        yield return new(default, default, [new(ShopPositionType.Bottom, section)]);
    }
}
