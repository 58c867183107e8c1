/*
 * Checks date sums that stop at the ends of the calendar, where DateTime's own methods would
 * throw. Inside the range they have to match those methods, even for fractions and tiny amounts.
 */
namespace Ruvo.Engine.Tests;

public sealed class MomentTests
{
    private static readonly DateTime Late = new(9999, 12, 31, 23, 50, 0, DateTimeKind.Local);
    private static readonly DateTime Early = new(1, 1, 1, 0, 10, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(1.0, 0.000_011_574_074)]
    [InlineData(-3.5, 2.333_333_333_3)]
    [InlineData(0.1, 1e-7)]
    public void Within_range_a_sum_gives_what_the_runtime_gives(double days, double seconds)
    {
        var moment = new DateTime(2026, 3, 11, 12, 0, 0, DateTimeKind.Local);

        Assert.Equal(moment.AddDays(days), moment.PlusDays(days));
        Assert.Equal(moment.AddHours(days), moment.PlusHours(days));
        Assert.Equal(moment.AddMinutes(days), moment.PlusMinutes(days));
        Assert.Equal(moment.AddSeconds(seconds), moment.PlusSeconds(seconds));
    }

    [Fact]
    public void Beyond_either_end_a_sum_stops_there_and_keeps_its_kind()
    {
        DateTime[] sums =
        [
            Late.PlusDays(1), Late.PlusMinutes(10), Late.PlusHours(double.MaxValue), Late.Plus(TimeSpan.MaxValue),
            Early.PlusDays(-1), Early.PlusSeconds(-600), Early.PlusMinutes(double.MinValue), Early.Plus(TimeSpan.MinValue),
        ];

        Assert.Equal([.. Enumerable.Repeat(DateTime.MaxValue, 4), .. Enumerable.Repeat(DateTime.MinValue, 4)], sums);
        // DateTime equality ignores the kind, so it needs a check of its own.
        Assert.Equal([DateTimeKind.Local, DateTimeKind.Utc], sums.Select(sum => sum.Kind).Distinct());
        // Nine minutes still fit and must not be cut off.
        Assert.Equal(new DateTime(9999, 12, 31, 23, 59, 0), Late.PlusMinutes(9));
    }
}
