using System.Globalization;

namespace Ruvo;

/// <summary>The one text form of a stored local time, so that a change of locale never swaps or drops a date.</summary>
public static class DateText
{
    private const string Moment = "yyyy-MM-dd HH:mm:ss";
    private const string Day = "yyyy.MM.dd";
    private static readonly string[] Formats = [Moment, Day];

    public static string Now => From(Clock.Now);

    /// <summary>Today's date alone, the form of <see cref="PlayerInfoData.FirstOpenTime"/>.</summary>
    public static string Today => Clock.Now.ToString(Day, CultureInfo.InvariantCulture);

    public static string From(DateTime time) => time.ToString(Moment, CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, Formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
