namespace Ruvo.Engine;

/// <summary>
/// Sums of a moment and a length of time that stop at the first or the last moment a date can name rather than throw: a
/// clock set near the end of time, or a date read from a spoilt save, must not stop the game.
/// </summary>
public static class Moments
{
    public static DateTime Plus(this DateTime moment, TimeSpan span) => moment.AddTicks(Within(moment, span.Ticks));

    public static DateTime PlusDays(this DateTime moment, double days) => Plus(moment, days, TimeSpan.TicksPerDay);

    public static DateTime PlusHours(this DateTime moment, double hours) => Plus(moment, hours, TimeSpan.TicksPerHour);

    public static DateTime PlusMinutes(this DateTime moment, double minutes) => Plus(moment, minutes, TimeSpan.TicksPerMinute);

    public static DateTime PlusSeconds(this DateTime moment, double seconds) => Plus(moment, seconds, TimeSpan.TicksPerSecond);

    // Rounds as the runtime's own sums do, whole units first and then the fraction towards zero, so that a sum within range
    // gives the moment it always gave.
    private static DateTime Plus(DateTime moment, double units, long ticksPerUnit)
    {
        if (double.IsNaN(units))
            return moment;
        if (units >= (double)(DateTime.MaxValue.Ticks - moment.Ticks) / ticksPerUnit)
            return moment.AddTicks(DateTime.MaxValue.Ticks - moment.Ticks);
        if (units <= (double)(DateTime.MinValue.Ticks - moment.Ticks) / ticksPerUnit)
            return moment.AddTicks(DateTime.MinValue.Ticks - moment.Ticks);

        var whole = Math.Truncate(units);
        return moment.AddTicks(Within(moment, (long)whole * ticksPerUnit + (long)((units - whole) * ticksPerUnit)));
    }

    private static long Within(DateTime moment, long ticks) =>
        Math.Clamp(ticks, DateTime.MinValue.Ticks - moment.Ticks, DateTime.MaxValue.Ticks - moment.Ticks);
}
