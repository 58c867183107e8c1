using System.Diagnostics;

namespace Ruvo.Desktop.Tests;

public sealed class FeederTests
{
    // The ticks are the stopwatch's, which the mixer's clock counts in; the feeding thread looks every millisecond, and
    // the device takes a piece every so often.
    private static readonly double TicksPerSecond = Stopwatch.Frequency;
    private static readonly long Millisecond = Stopwatch.Frequency / 1000;
    private const int Piece = 256, Period = 1024, Routing = 96;

    private readonly Mixer _mixer = new();
    private readonly Device _device = new();
    private readonly Feeder _feeder;
    private readonly Random _dice = new(7);
    private long _now, _nextTake = Millisecond / 2, _interval = (long)(Piece * TicksPerSecond / Mixer.SampleRate), _wobble;

    public FeederTests()
    {
        _feeder = new Feeder(_mixer, TicksPerSecond);
        _feeder.Open(_device, Period, _now);
        _mixer.Play(AudioClip.FromSamples("hum", [.. Enumerable.Repeat(0.3f, Mixer.SampleRate)], Mixer.SampleRate),
            PlayOptions.Default with { Loop = true });
    }

    [Fact]
    public void Outside_a_song_the_device_is_fed_the_deep_lead_beyond_the_pieces_it_takes_and_a_sound_waits_for_all_of_it()
    {
        Run(seconds: 3);

        // The period is only the most the device takes; what it takes as it plays shows within a second or two.
        int ahead = Piece + Feeder.FirstDeepLead;
        Assert.Equal(ahead, _mixer.Ahead);
        Assert.Equal((ahead + Routing) / (float)Mixer.SampleRate, _mixer.Latency);
        Assert.InRange(_device.Queued, ahead - Piece, ahead);
        Assert.Equal(0, _device.DryTakes);
        Assert.Equal((Feeder.FirstPlayLead, Feeder.FirstDeepLead), (_feeder.PlayLead, _feeder.DeepLead));
    }

    [Fact]
    public void Going_into_a_song_and_out_of_it_the_queue_drains_and_fills_without_a_break_and_the_delay_never_falls_short()
    {
        Run(seconds: 2);
        _mixer.InPlay = true;
        int least = int.MaxValue;
        for (int i = 0; i < 500; i++)
        {
            Run(seconds: 0.001);

            // Whatever is queued is all made already, so a sound's delay has to reach beyond it.
            Assert.True(_mixer.Ahead >= _device.Queued, $"{_device.Queued} frames queued, {_mixer.Ahead} ahead");
            least = Math.Min(least, _mixer.Ahead);
        }

        Assert.Equal(Piece + Feeder.FirstPlayLead, _mixer.Ahead);
        Assert.Equal(_mixer.Ahead, least);
        _mixer.InPlay = false;
        Run(seconds: 0.002);
        Assert.Equal(Piece + Feeder.FirstDeepLead, _mixer.Ahead);

        // Every frame made went to the device once, in order, and it never had to wait for one.
        Run(seconds: 1);
        Assert.Equal(0, _device.DryTakes);
        Assert.Equal(_mixer.Frames, _device.Put);
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(60, false)]
    [InlineData(75, true)]
    [InlineData(120, true)]
    public void A_stall_that_leaves_less_than_a_quarter_of_the_lead_grows_it_for_the_rest_of_the_run(int stallMs, bool grows)
    {
        Run(seconds: 2);
        Stall(stallMs);
        Run(seconds: 0.01);

        int deep = grows ? Feeder.FirstDeepLead * 3 / 2 : Feeder.FirstDeepLead;
        Assert.Equal(deep, _feeder.DeepLead);
        Assert.Equal(Feeder.FirstPlayLead, _feeder.PlayLead);
        Run(seconds: 30);
        Assert.Equal(deep, _feeder.DeepLead);
        Assert.Equal(Piece + deep, _mixer.Ahead);

        // Of the four stalls, only the longest ran the device dry.
        Assert.Equal(stallMs > 100, _device.DryTakes > 0);
    }

    [Fact]
    public void In_a_song_the_delay_holds_still_and_a_lead_that_grew_there_serves_from_the_next_song()
    {
        Run(seconds: 2);
        _mixer.InPlay = true;
        Run(seconds: 1);
        int ahead = _mixer.Ahead;
        Stall(12);
        Run(seconds: 1);

        int grown = _feeder.PlayLead;
        Assert.InRange(grown, Feeder.FirstPlayLead + 1, Feeder.MostPlayLead);
        Assert.Equal(ahead, _mixer.Ahead);
        Assert.InRange(_device.Queued, 0, ahead);

        _mixer.InPlay = false;
        Run(seconds: 1);
        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.Equal(Piece + grown, _mixer.Ahead);
        Assert.Equal(Feeder.FirstDeepLead, _feeder.DeepLead);
    }

    [Fact]
    public void A_take_beyond_the_period_seen_once_is_held_for_in_every_song_after_it()
    {
        // A server asks for more than the device's period now and then, and a song's delay is set before it asks again.
        Run(seconds: 2);
        _device.Take(832);
        Run(seconds: 5);
        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.Equal(832 + Feeder.FirstPlayLead, _mixer.Ahead);

        // Seen at the next look, before the device takes again: the lead covers a look's lateness, not a second take.
        _device.Take(832);
        _feeder.Step(_now);
        Run(seconds: 1);
        Assert.Equal(0, _device.DryTakes);
    }

    [Fact]
    public void A_device_at_its_own_pace_is_fed_just_in_time_in_a_song_and_never_given_a_frame_that_a_sound_could_want()
    {
        OpenPaced();
        Run(seconds: 3);
        _mixer.InPlay = true;
        int fed = 0;
        for (int i = 0; i < 4000; i++)
        {
            Run(seconds: 0.00025);
            if (_mixer.Ahead != Feeder.FirstJustLead) continue;

            // A sound asked for now starts after everything made, by the clock the mixer places it with.
            Assert.True(_mixer.Frames <= _mixer.TakenBy(_now) + _mixer.Ahead, $"{_mixer.Frames} made, {_mixer.TakenBy(_now)} taken");
            fed++;
        }

        Assert.InRange(fed, 3000, 4000);

        Assert.True(_feeder.IsJustInTime);
        Assert.Equal(Feeder.FirstJustLead, _mixer.Ahead);
        Assert.Equal((Feeder.FirstJustLead, 0), (_feeder.JustLead, _device.DryTakes));

        // Outside the song the queue is filled deep again, and the next song is fed just in time once more.
        _mixer.InPlay = false;
        Run(seconds: 1);
        Assert.Equal((Piece + Feeder.FirstDeepLead, false), (_mixer.Ahead, _feeder.IsJustInTime));
        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.Equal((Feeder.FirstJustLead, 0, true), (_mixer.Ahead, _device.DryTakes, _feeder.WasJustInTime));
    }

    [Fact]
    public void A_stall_in_a_song_fed_just_in_time_grows_its_lead_for_the_next_songs_until_a_full_queue_is_the_shorter_delay()
    {
        OpenPaced();
        Run(seconds: 3);
        int songs = 0;
        while (_feeder.JustLead < Piece + Feeder.FirstPlayLead)
        {
            _mixer.InPlay = true;
            Run(seconds: 1);
            int ahead = _mixer.Ahead;
            Assert.Equal((_feeder.JustLead, true), (ahead, _feeder.IsJustInTime));
            Stall(6);
            Run(seconds: 1);
            Assert.Equal(ahead, _mixer.Ahead);
            Assert.True(_feeder.JustLead > ahead, $"the lead stayed {ahead}");
            _mixer.InPlay = false;
            Run(seconds: 1);
            songs++;
        }

        Assert.InRange(songs, 2, 5);
        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.Equal((Piece + Feeder.FirstPlayLead, false), (_mixer.Ahead, _feeder.WasJustInTime));
    }

    [Theory]
    [InlineData(Piece, false, false)]
    [InlineData(Period, true, false)]
    [InlineData(Piece, true, true)]
    public void Only_a_thread_that_wakes_when_due_feeds_just_in_time_and_only_a_device_unheard_that_takes_whole_periods(
        int period, bool looksInTime, bool isHeard)
    {
        _feeder.Close();
        _feeder.Open(_device, period, _now, isHeard);
        _feeder.LooksInTime = looksInTime;
        Run(seconds: 3);
        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.Equal((Piece + Feeder.FirstPlayLead, false, 0), (_mixer.Ahead, _feeder.IsJustInTime, _device.DryTakes));
    }

    [Fact]
    public void A_device_lost_in_a_song_fed_just_in_time_leaves_the_thread_looking_seldom_and_the_next_one_is_judged_afresh()
    {
        OpenPaced();
        Run(seconds: 3);
        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.True(_feeder.LooksOften);

        _feeder.Close();
        Assert.False(_feeder.LooksOften);
        _feeder.Open(_device, Piece, _now, isHeard: false);
        Run(seconds: 1);
        Assert.Equal((Piece + Feeder.FirstPlayLead, false), (_mixer.Ahead, _feeder.IsJustInTime));
    }

    [Fact]
    public void Takes_that_come_late_as_a_song_starts_leave_it_fed_just_in_time_without_a_frame_that_a_sound_could_want()
    {
        OpenPaced();
        Run(seconds: 3);
        _mixer.InPlay = true;
        for (int i = 0; i < 40; i++)
        {
            Run(seconds: 0.003);
            _nextTake += 6 * Millisecond;
        }

        Run(seconds: 1);
        Assert.True(_feeder.IsJustInTime);
        Assert.True(_mixer.Frames <= _mixer.TakenBy(_now) + _mixer.Ahead, $"{_mixer.Frames} made, {_mixer.TakenBy(_now)} taken");
    }

    /// <summary>
    /// A device that takes one piece a period, at its own pace: a little faster than its frames' time, as one that only plays
    /// in time may be. The feeding thread wakes a little late now and then.
    /// </summary>
    private void OpenPaced()
    {
        _feeder.Close();
        _feeder.Open(_device, Piece, _now, isHeard: false);
        _feeder.LooksInTime = true;
        (_interval, _wobble) = ((long)(0.005077 * TicksPerSecond), Millisecond / 20);
    }

    /// <summary>
    /// Moves the clock on, the device taking its pieces in time and the feeder looking every millisecond, or every quarter
    /// of one in a song fed just in time.
    /// </summary>
    private void Run(double seconds)
    {
        long end = _now + (long)(seconds * TicksPerSecond);
        while (_now < end)
        {
            TakeDue();
            _feeder.Step(_now);
            _now += (_feeder.IsJustInTime ? Millisecond / 4 : Millisecond) + _dice.NextInt64(_wobble + 1);
        }
    }

    /// <summary>The feeding thread stops, as a collection stops it, and the device plays on.</summary>
    private void Stall(int milliseconds)
    {
        long end = _now + (milliseconds * Millisecond);
        while (_now < end)
        {
            TakeDue();
            _now += Millisecond;
        }
    }

    private void TakeDue()
    {
        for (; _nextTake <= _now; _nextTake += _interval)
            _device.Take(Piece);
    }

    /// <summary>A device's stream: what is put waits in turn, and a piece taken short of it is padded with silence.</summary>
    private sealed class Device : ISoundOut
    {
        public int Queued { get; private set; }

        public long Put { get; private set; }

        public int DryTakes { get; private set; }

        void ISoundOut.Put(ReadOnlySpan<float> stereo)
        {
            Queued += stereo.Length / Mixer.Channels;
            Put += stereo.Length / Mixer.Channels;
        }

        public void Take(int frames)
        {
            if (Queued < frames) DryTakes++;
            Queued = Math.Max(Queued - frames, 0);
        }
    }
}
