namespace Ruvo;

// Costs, times and limits.
public sealed partial class TowerManager
{
    /// <summary>Straight from the table, because loading the save asks for the box limits before Initialize.</summary>
    private static TowerCostInfoCSVData? CostRow => TowerCostInfoUtility.GetTowerCostInfo(Player.FloorLevel);

    /// <summary>In gold.</summary>
    public int GetNextFloorCost() => CostRow?.NextFloorCost ?? 0;

    public int GetMaxBonusBox() => CostRow?.BonusBoxLimit ?? 0;

    public int GetMaxMaterialBox() => CostRow?.MaterialBoxLimit ?? 0;

    /// <summary>Draws the seconds until a floor's support bubbles appear.</summary>
    public int GetSupportTime() => CostRow is { } row ? Rng.Range(SUPPORT_TIME_MIN_VALUE, row.SupportTimeMax + 1) : 0;

    /// <summary>Draws how many support bubbles a floor shows at once.</summary>
    public int GetSupportActiveCount() =>
        CostRow is { } row ? Rng.Range(SUPPORT_ACTIVE_MIN_VALUE, row.ActiveSupportCountMax + 1) : 0;

    public int GetSupportTime(int parentIdx, int order) => RowOf(parentIdx, order)?.SupportTime ?? 0;

    /// <summary>The seconds that an object takes to build on that floor.</summary>
    public int GetBatchTime(int parentIdx, int flooridx, int order) =>
        RowOf(parentIdx, order) is not { } row ? 0 : IsClone(parentIdx, flooridx) ? row.CloneBatchTime : row.BatchTime;

    /// <summary>The tickets spent on the top floor so far.</summary>
    public int GetTotalUseTicket() =>
        TopFloorObjects.Where(item => item.State != TowerInteriorState.None).Sum(item => TicketCost(item.Order));

    /// <summary>The seconds until the next object on any floor is ready, and its name; -1 when none is being built.</summary>
    public int GetMinBatchTime(out string objectName)
    {
        var now = Clock.Now;
        var soonest = (
            from item in AllObjects
            where item is { Order: not 0, State: TowerInteriorState.Wait }
            let seconds = SecondsLeft(item, now)
            let variant = VariantOf(item)
            where seconds >= 1 && variant is not null
            orderby seconds
            select new { Seconds = seconds, variant.ItemName }).FirstOrDefault();

        objectName = soonest is null ? "" : LanguageUtility.GetDescription(soonest.ItemName);
        return soonest?.Seconds ?? -1;
    }

    private static bool IsClone(int tower, int floor) => Player.TowerInfo.GetTowerInfo(tower, floor) is { IsClone: true };

    /// <summary>What an object of the top floor costs.</summary>
    private int TicketCost(int order) =>
        RowOf(CurTowerIndex, order) is not { } row ? 0 : IsClone(CurTowerIndex, CurFloorIndex) ? row.CloneCost : row.Cost;

    // A start that a clock or a save puts ages away must not wrap round into an object long ready.
    private int SecondsLeft(TowerInteriorInfo item, DateTime now) => DateText.TryParse(item.StartTime, out var start)
        ? (int)Math.Clamp(
            GetBatchTime(item.ParentIndex, item.FloorIndex, item.Order)
            - (long)Math.Clamp((now - start).TotalSeconds, int.MinValue, int.MaxValue),
            int.MinValue,
            int.MaxValue)
        : 0;

    private TowerInteriorEtcInfoCSVData? VariantOf(TowerInteriorInfo item) => RowOf(item.ParentIndex, item.Order) is { } row
        ? TowerInteriorEtcInfoUtility.GetInteriorEtcDataByType(row.TowerIndex, row.Index, item.SelectType)
        : null;
}
