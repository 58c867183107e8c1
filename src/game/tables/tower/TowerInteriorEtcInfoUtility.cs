/*
 * Holds the rows that describe the variants of interior objects and finds them by index, tower,
 * place or type. The lookups scan the shared list of CSVDataManager in table order and stop at the
 * first match, so where rows share a key the earlier one wins. A table that is not loaded and a
 * row that is not there look the same to the caller: null, or an empty string from GetSpriteName.
 * CheckEnumList works on that same shared list, so it belongs after loading and before the
 * lookups.
 */
namespace Ruvo;

/// <summary>One look of an interior object, with its price if it is a special one.</summary>
public sealed class TowerInteriorEtcInfoCSVData : ICraftable
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public string ItemName { get; init; } = null!;

    /// <summary>A <see cref="Ruvo.TowerInteriorType"/>.</summary>
    [CSVColumn] public int TowerInteriarType { get; init; }

    [CSVColumn] public int CollectionSortOrder { get; init; }

    /// <summary>A <see cref="Ruvo.CraftType"/>.</summary>
    [CSVColumn] public int Craft { get; init; }

    [CSVColumn] public int[] MaterialList { get; init; } = null!;
    [CSVColumn] public int[] MaterialConsumeCounts { get; init; } = null!;
    [CSVColumn] public int GoldenTicketCount { get; init; }
    [CSVColumn] public int RubyCount { get; init; }
    [CSVColumn] public int TowerIndex { get; init; }
    [CSVColumn] public int InteriorIndex { get; init; }
    [CSVColumn] public int[] ShopIndexs { get; init; } = null!;
    [CSVColumn] public string TypeSprite { get; init; } = null!;

    /// <summary>The language keys of the support lines are this and a number from 1.</summary>
    [CSVColumn] public string Description { get; init; } = null!;

    /// <summary>One more than the number of lines.</summary>
    [CSVColumn] public int DescriptionMax { get; init; }

    [CSVColumn] public int SupportSoundType { get; init; }
}

/// <summary>Finds the variants of interior objects.</summary>
public static class TowerInteriorEtcInfoUtility
{
    public static List<TowerInteriorEtcInfoCSVData>? TowerinteriorEtcData => CSVDataManager.Instance.TOWERINTERIORETCINFO;

    public static TowerInteriorEtcInfoCSVData? GetInteriorEtcDataByIndex(int index) =>
        TowerinteriorEtcData?.Find(row => row.Index == index);

    public static TowerInteriorEtcInfoCSVData? GetInteriorEtcDataByType(
        int towerIdx, int interiorIndex, TowerInteriorType interiorType) =>
        TowerinteriorEtcData?.Find(row => row.TowerIndex == towerIdx && Is(row, interiorIndex, interiorType));

    /// <summary>
    /// The type is left out, so a place with several variants gives the one that stands first in
    /// the table.
    /// </summary>
    public static TowerInteriorEtcInfoCSVData? GetInteriorEtcDataByInteriorIndex(int towerIdx, int interiorIndex) =>
        TowerinteriorEtcData?.Find(row => row.TowerIndex == towerIdx && row.InteriorIndex == interiorIndex);

    /// <summary>
    /// No tower is asked for, so rows that agree in place and type should share their sprite name;
    /// otherwise the table order decides.
    /// </summary>
    public static string GetSpriteName(int interiorindex, TowerInteriorType interiorType) =>
        TowerinteriorEtcData?.Find(row => Is(row, interiorindex, interiorType))?.TypeSprite ?? "";

    /// <summary>Null, not empty, when there are none.</summary>
    public static List<TowerInteriorEtcInfoCSVData>? GetSpecialItemList() =>
        TowerinteriorEtcData?.FindAll(row => row.TowerInteriarType > (int)TowerInteriorType.TypeB) is [_, ..] special
            ? special
            : null;

    public static void CheckEnumList()
    {
        // The named member is the limit handed to RemoveBeyond, so a type numbered above
        // SpecialTypeE needs a new limit here.
        TowerinteriorEtcData.RemoveBeyond(TowerInteriorType.SpecialTypeE, row => row.TowerInteriarType, "TowerinteriorEtcInfo");
        TowerinteriorEtcData.RemoveBeyond(CraftType.Default, row => row.Craft, "TowerinteriorEtcInfo");
    }

    /// <summary>
    /// The row keeps its type as a plain number, so the enum is cast for the comparison.
    /// </summary>
    private static bool Is(TowerInteriorEtcInfoCSVData row, int interiorIndex, TowerInteriorType type) =>
        row.InteriorIndex == interiorIndex && row.TowerInteriarType == (int)type;
}
