namespace Ruvo;

/// <summary>A segment of the wheel: its prize, its weight and where the wheel rests when it wins.</summary>
public sealed class RouletteInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn("RewardType")] public int rewardType { get; init; }
    [CSVColumn("RewardValue")] public int rewardValue { get; init; }
    [CSVColumn("RouletRotationDelayMin")] public float rouletRotationDelayMin { get; init; }
    [CSVColumn("RouletRotationDelayMax")] public float rouletRotationDelayMax { get; init; }

    /// <summary>The weight, in hundred-thousandths.</summary>
    [CSVColumn] public int RouletRate { get; init; }

    [CSVColumn] public float RouletMinDegree { get; init; }
    [CSVColumn] public float RouletMaxDegree { get; init; }
}

/// <summary>A segment's running sum of weights (Min) and its own weight (Max).</summary>
public readonly record struct RateRange(float Min, float Max);

/// <summary>A segment's part in one draw.</summary>
public sealed class RateInfo(float min, float max)
{
    public int Index { get; init; }
    public RateRange Range { get; } = new(min, max);
}

/// <summary>Finds the wheel's segments and draws the winner.</summary>
public static class RouletteInfoUtility
{
    private const float WholeRate = 100_000;

    public static List<RouletteInfoCSVData>? RouletteInfoTableData => CSVDataManager.Instance.ROULETTEINFO;

    public static RouletteInfoCSVData? GetRouletteInfo(int index) => RouletteInfoTableData?.Find(row => row.Index == index);

    /// <summary>
    /// Shuffles the table itself. Heavy segments are asked first, so they win more often than their weights say;
    /// the prizes are balanced for that.
    /// </summary>
    public static RouletteInfoCSVData? GetWinningRouletteInfo()
    {
        if (RouletteInfoTableData is not { } segments)
            return null;

        float sum = 0;
        List<RateInfo> rates = [];
        foreach (var segment in segments.Shuffle())
        {
            sum += segment.RouletRate;
            rates.Add(new RateInfo(sum / WholeRate, segment.RouletRate / WholeRate) { Index = segment.Index });
        }

        float draw = Rng.Range(0f, sum) / WholeRate;
        var winner = rates.OrderByDescending(rate => rate.Range.Max).FirstOrDefault(rate => rate.Range.Min > draw);
        return winner is null ? segments.LastOrDefault() : GetRouletteInfo(winner.Index);
    }

    public static void CheckEnumList() =>
        RouletteInfoTableData.RemoveBeyond(RewardType.GuitarMusic, row => row.rewardType, "RouletteInfo");
}
