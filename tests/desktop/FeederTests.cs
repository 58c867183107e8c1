namespace Ruvo.Desktop.Tests;

public sealed class FeederTests
{
    // A tick is a microsecond; the feeding thread looks every millisecond, and the device takes a piece every so often.
    private const double TicksPerSecond = 1e6;
    private const long Millisecond = 1000;
    private const int Piece = 256, Period = 1024, Routing = 128;

    private readonly Mixer _mixer = new();
    private readonly Device _device = new();
    private readonly Feeder _feeder;
    private long _now, _nextTake = Millisecond / 2;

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

    /// <summary>Moves the clock on, the device taking its pieces in time and the feeder looking every millisecond.</summary>
    private void Run(double seconds)
    {
        long end = _now + (long)(seconds * TicksPerSecond);
        while (_now < end)
        {
            TakeDue();
            _feeder.Step(_now);
            _now += Millisecond;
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
        for (; _nextTake <= _now; _nextTake += (long)(Piece * TicksPerSecond / Mixer.SampleRate))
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
