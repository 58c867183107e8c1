namespace Ruvo.Desktop.Tests;

public sealed class DevicePeriodTests
{
    // A tick is a microsecond here, and the server asks for a quarter of a 256-frame period at a time.
    private const double TicksPerSecond = 1e6;
    private const int Piece = 64;

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(1.5, false)]
    [InlineData(2.9, true)]
    [InlineData(20.0, true)]
    public void A_piece_asked_for_half_a_period_late_makes_the_next_period_due(double lateMilliseconds, bool isDue)
    {
        var period = Opened(out long now);
        now = Feed(period, now, seconds: 1.5);
        now += (long)(lateMilliseconds * 1000);
        Feed(period, now, seconds: 0.5);
        Assert.Equal(isDue, period.IsDue);
    }

    [Fact]
    public void A_server_that_ran_dry_stays_behind_and_is_noticed_once_its_pieces_come_on_time_again()
    {
        var period = Opened(out long now);
        now = Feed(period, now, seconds: 1.5);

        // It played 10 ms of silence, and asks as before afterwards, so what it has taken lags for good.
        Feed(period, now + 10_000, seconds: 0.1);
        Assert.True(period.IsDue);
    }

    [Fact]
    public void The_filling_of_a_new_stream_and_a_slow_clock_are_no_lateness()
    {
        var period = Opened(out long now);

        // A stream starts by taking its whole buffer at once, and plays it only once the server has got round to it.
        period.Note(now, 1024);
        now = Feed(period, now + 50_000, seconds: 0.5);

        // A device whose clock runs 0.01 % slow falls 4.8 frames behind a second, half a period in half a minute.
        now = Feed(period, now, seconds: 120, slowness: 1.0001);
        Assert.False(period.IsDue);
    }

    [Fact]
    public void It_steps_up_to_the_longest_period_and_no_further()
    {
        var period = Opened(out long now);
        List<int> periods = [period.Frames];
        for (int i = 0; i < 5; i++)
        {
            now = Feed(period, now, seconds: 1.5);
            Feed(period, now + 100_000, seconds: 0.1);
            if (!period.IsDue) break;
            period.StepUp(now);
            periods.Add(period.Frames);
        }

        Assert.Equal(DevicePeriod.Steps, periods);
    }

    private static DevicePeriod Opened(out long now)
    {
        var period = new DevicePeriod(TicksPerSecond);
        now = 5_000_000;
        period.Open(now);
        return period;
    }

    /// <summary>Asks for pieces on time for so many seconds, from <paramref name="now"/>; the time at the end.</summary>
    private static long Feed(DevicePeriod period, long now, double seconds, double slowness = 1)
    {
        double step = Piece * TicksPerSecond / Mixer.SampleRate * slowness;
        double at = now;
        for (int i = 0; i < seconds * Mixer.SampleRate / Piece; i++, at += step)
            period.Note((long)at, Piece);
        return (long)at;
    }
}
