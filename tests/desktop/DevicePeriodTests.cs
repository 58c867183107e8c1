namespace Ruvo.Desktop.Tests;

public sealed class DevicePeriodTests
{
    // A tick is a microsecond here, and the server asks for a quarter of a 1536-frame period at a time.
    private const double TicksPerSecond = 1e6;
    private const int Piece = 384;

    // The server asks when half a period is left, and the warning is at three quarters of that: 12 ms of 1536 frames.
    [Theory]
    [InlineData(0.0, 1536)]
    [InlineData(11.0, 1536)]
    [InlineData(13.0, 2048)]
    [InlineData(40.0, 2048)]
    public void A_piece_asked_for_three_eighths_of_a_period_late_makes_the_next_period_due(double lateMilliseconds, int due)
    {
        var period = Opened(out long now);
        now = Feed(period, now, seconds: 1.5);
        now += (long)(lateMilliseconds * 1000);
        Feed(period, now, seconds: 0.5);
        Assert.Equal(due != 1536, period.IsDue);

        period.StepUp(now);
        Assert.Equal(due, period.Frames);
    }

    [Fact]
    public void A_server_that_ran_dry_stays_behind_and_is_noticed_once_its_pieces_come_on_time_again()
    {
        var period = Opened(out long now);
        now = Feed(period, now, seconds: 1.5);

        // It played 20 ms of silence, and asks as before afterwards, so what it has taken lags for good.
        Feed(period, now + 20_000, seconds: 0.1);
        Assert.True(period.IsDue);
    }

    [Fact]
    public void A_server_that_runs_dry_in_silence_or_through_the_games_own_start_or_stalls_calls_for_no_longer_period()
    {
        var period = Opened(out long now);
        now = Feed(period, now, seconds: 1.5);

        // Late while nothing sounds, and then on time with the music again: what it lags by from then on is forgiven.
        now = Feed(period, now + 20_000, seconds: 0.1, wasSounding: false);
        now = Feed(period, now, seconds: 3);
        Assert.False(period.IsDue);

        // A scene loads, stopping the game for a collection with the music playing, and it runs evenly afterwards.
        period.Overlook(now, seconds: 3);
        now = Feed(period, now + 60_000, seconds: 3);
        Assert.False(period.IsDue);

        // The game's start stops it as it loads, and it runs evenly once it has started.
        period.IsStarting = true;
        now = Feed(period, now + 20_000, seconds: 0.1);
        period.IsStarting = false;
        now = Feed(period, now, seconds: 3);
        Assert.False(period.IsDue);

        // It still watches afterwards.
        Feed(period, now + 20_000, seconds: 0.1);
        Assert.True(period.IsDue);
    }

    [Fact]
    public void The_filling_of_a_new_stream_and_a_slow_clock_are_no_lateness()
    {
        var period = Opened(out long now);

        // A stream starts by taking its whole buffer at once, and plays it only once the server has got round to it, here
        // after two seconds, asking unevenly at first.
        period.Note(now, 6144);
        now = Feed(period, now + 2_000_000, seconds: 0.05);
        now = Feed(period, now + 9_000, seconds: 0.5);

        // A device whose clock runs 0.01 % slow falls 4.8 frames behind a second, half a period in half a minute.
        now = Feed(period, now, seconds: 120, slowness: 1.0001);
        Assert.False(period.IsDue);

        // The delay of a sound follows the pieces taken as the stream plays, not the filling.
        Assert.Equal(Piece, period.Piece);
    }

    [Fact]
    public void It_steps_up_to_the_longest_period_and_no_further()
    {
        var period = Opened(out long now);
        List<int> periods = [period.Frames];
        foreach (long late in new long[] { 20_000, 50_000 })
        {
            now = Feed(period, now, seconds: 1.5);
            now = Feed(period, now + late, seconds: 0.1);
            if (!period.IsDue) break;
            period.StepUp(now);
            periods.Add(period.Frames);
        }

        Assert.Equal([1536, 2048], periods);
    }

    private static DevicePeriod Opened(out long now)
    {
        var period = new DevicePeriod(TicksPerSecond);
        now = 5_000_000;
        period.Open(now);
        return period;
    }

    /// <summary>Asks for pieces on time for so many seconds, from <paramref name="now"/>; the time at the end.</summary>
    private static long Feed(DevicePeriod period, long now, double seconds, double slowness = 1, bool wasSounding = true)
    {
        double step = Piece * TicksPerSecond / Mixer.SampleRate * slowness;
        double at = now;
        for (int i = 0; i < seconds * Mixer.SampleRate / Piece; i++, at += step)
            period.Note((long)at, Piece, wasSounding);
        return (long)at;
    }
}
