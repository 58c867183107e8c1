namespace Ruvo;

/// <summary>Two rules of play that others need as well: where a note falls, and what a continue costs.</summary>
public sealed class GuitarGameModeUtililty
{
    private const int Rotate = 0, Mirror = 1;

    public static GuitarGameModeUtililty Instance { get; } = new();

    /// <summary>The screen lane, from 0, of a chart's lane. One that does not exist comes back out of range.</summary>
    public int GetShiftNoteLine(NoteLine noteLine, int noteLinesTotal, int mirrorOption, bool breverse, int shiftOffset)
    {
        var lane = (int)noteLine - 1;
        if (lane < 0 || lane >= noteLinesTotal) return lane;

        return mirrorOption switch
        {
            Rotate => (lane + shiftOffset) % noteLinesTotal,
            Mirror when breverse => Math.Max(3 - lane, 0),
            _ => lane,
        };
    }

    /// <summary>The rubies for the next continue, after <paramref name="continueCount"/> earlier ones.</summary>
    public int ContinueNeedGoods(int continueCount) =>
        KeyValueInfoUtility.GetValue<int>("INGAME_CONTINUE_RUBY") * (continueCount + 1);
}
