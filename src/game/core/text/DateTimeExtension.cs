using System.Globalization;

namespace Ruvo;

/// <summary>The time left until a moment, and its largest unit as text.</summary>
public static class DateTimeExtension
{
    // A thousandth in single precision, so a whole number of seconds rounds up to the next.
    private const double SecondsPerMillisecond = 0.0010000000474974513;

    public static TimeSpan RemaindTime(this DateTime time, DateTime fromTime) =>
        time < fromTime ? TimeSpan.Zero : time - fromTime;

    public static TimeSpan RemaindTimeFromServerTime(this DateTime time) => time.RemaindTime(Clock.Now);

    /// <summary>In the player's language.</summary>
    public static string RemaindTimeToString(this DateTime nextTime)
    {
        var span = nextTime - Clock.Now;
        if (span.TotalMilliseconds <= 1)
            return LanguageUtility.GetDescription("TIME_EXPIRED");

        var (key, _, amount) = LargestUnit(span);
        return LanguageUtility.GetDescriptionFormat(key, amount);
    }

    /// <summary>With fixed labels.</summary>
    public static string RemaindTimeToString(this TimeSpan remaindTime)
    {
        if (remaindTime.TotalMilliseconds < 1)
            return LanguageUtility.GetDescription("TIME_EXPIRED");

        var (_, label, amount) = LargestUnit(remaindTime);
        return label + amount;
    }

    private static (string Key, string Label, string Amount) LargestUnit(TimeSpan span) => span switch
    {
        { TotalDays: > 1 } => ("TIME_DAY", "Day ", RoundedUp(span.TotalDays)),
        { Hours: >= 1 } => ("TIME_HOUR", "HOUR ", RoundedUp(span.Hours)),
        { Minutes: >= 1 } => ("TIME_MINUTE", "MINUTE ", RoundedUp(span.Minutes)),
        _ => ("TIME_SECOND", "SECOND ", RoundedUp(span.TotalMilliseconds * SecondsPerMillisecond)),
    };

    private static string RoundedUp(double amount) => Math.Ceiling(amount).ToString("0", CultureInfo.InvariantCulture);
}
