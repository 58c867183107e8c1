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
    private readonly long _interval = (long)(Piece * TicksPerSecond / Mixer.SampleRate);
    private long _now, _nextTake = Millisecond / 2;
    private TimeSpan _collecting;
    private long _making;

    public FeederTests()
    {
        _feeder = new Feeder(_mixer, TicksPerSecond, () => _collecting, () => _now + _making);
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
    public void A_collection_that_leaves_less_than_a_quarter_of_the_deep_lead_grows_it_for_the_rest_of_the_run_and_not_the_play_lead(
        int stallMs, bool grows)
    {
        Run(seconds: 2);
        Stall(stallMs, isCollection: true);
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

    [Theory]
    [InlineData(3000, false)]
    [InlineData(3600, true)]
    public void A_big_take_outside_a_song_that_leaves_less_than_a_quarter_of_the_deep_lead_grows_it(int take, bool grows)
    {
        Run(seconds: 2);
        AfterATake();
        _device.Take(take);
        Run(seconds: 1);
        Assert.Equal(grows ? Feeder.FirstDeepLead * 3 / 2 : Feeder.FirstDeepLead, _feeder.DeepLead);
        Assert.Equal(0, _device.DryTakes);
    }

    [Fact]
    public void Late_looks_in_a_song_grow_its_lead_at_once_and_the_delay_steps_up_never_down_nor_short_of_what_is_made()
    {
        Run(seconds: 2);
        _mixer.InPlay = true;
        Run(seconds: 1);
        int first = _mixer.Ahead, dryBefore = 0;
        Assert.Equal(Piece + Feeder.FirstPlayLead, first);

        // Each stall lets the device take two pieces between two looks, which the first lead cannot hold.
        int ahead = first;
        for (int stall = 0; stall < 6; stall++)
        {
            AfterATake();
            dryBefore = _device.DryTakes;
            Stall(_interval * 2);
            for (int look = 0; look < 200; look++)
            {
                Run(seconds: 0.001);
                Assert.True(_mixer.Ahead >= ahead, $"the delay came down from {ahead} to {_mixer.Ahead} frames");
                Assert.True(_mixer.Ahead >= _device.Queued, $"{_device.Queued} frames queued, {_mixer.Ahead} ahead");
                ahead = _mixer.Ahead;
            }
        }

        // The lead grew within the song, and the last stall no longer ran the device dry.
        Assert.Equal(Piece + _feeder.PlayLead, _mixer.Ahead);
        Assert.InRange(_feeder.PlayLead, Piece, Feeder.MostPlayLead);
        Assert.Equal(dryBefore, _device.DryTakes);

        // Every frame made went to the device once, in order: growing made more of the same sound sooner.
        Assert.Equal(_mixer.Frames, _device.Put);

        // The next song starts with what this one grew to.
        int grown = _feeder.PlayLead;
        _mixer.InPlay = false;
        Run(seconds: 1);
        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.Equal(Piece + grown, _mixer.Ahead);
    }

    [Fact]
    public void A_song_starts_with_the_lead_that_late_looks_outside_it_showed_it_needs_but_not_for_our_own_stalls()
    {
        // Late for a collection of ours, or for all that the look before had to make, as after a scene's load.
        Run(seconds: 2);
        for (int i = 0; i < 10; i++)
        {
            AfterATake();
            Stall(_interval * 2, isCollection: true);
            Run(seconds: 0.2);
        }

        for (int i = 0; i < 10; i++)
        {
            _making = _interval * 2;
            AfterATake();
            _making = 0;
            Stall(_interval * 2);
            Run(seconds: 0.2);
        }

        Assert.Equal(Feeder.FirstPlayLead, _feeder.PlayLead);
        for (int i = 0; i < 10; i++)
        {
            AfterATake();
            Stall(_interval * 2);
            Run(seconds: 0.2);
        }

        int shown = _feeder.PlayLead;
        Assert.InRange(shown, Piece, Feeder.MostPlayLead);
        Assert.Equal(Feeder.FirstDeepLead, _feeder.DeepLead);

        _mixer.InPlay = true;
        AfterATake();
        Stall(_interval * 2);
        Run(seconds: 1);
        Assert.Equal((Piece + shown, 0), (_mixer.Ahead, _device.DryTakes));
    }

    [Fact]
    public void A_take_far_above_the_usual_is_ridden_out_by_the_lead_and_only_one_that_comes_again_is_held_for()
    {
        // A server catching up once takes much more than usual; the play lead grows a step for it, as for a late look.
        Run(seconds: 2);
        _device.Take(832);
        Run(seconds: 5);
        Assert.Equal(Piece, _feeder.Take);
        int lead = _feeder.PlayLead;
        Assert.InRange(lead, Feeder.FirstPlayLead + 1, 2 * Feeder.FirstPlayLead);

        // A second one within seconds is how the device takes: the usual take holds it, so the lead grows no further, and a
        // song holds it from its start.
        _device.Take(832);
        Run(seconds: 1);
        Assert.Equal((832, lead), (_feeder.Take, _feeder.PlayLead));
        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.Equal(832 + lead, _mixer.Ahead);
        _device.Take(832);
        Run(seconds: 1);
        Assert.Equal(0, _device.DryTakes);

        // Once the big takes are some seconds past, the next song is back to the usual take. One there is a stray again: it
        // runs the short queue dry once, and costs every later hit a step of the lead, not the whole take.
        _mixer.InPlay = false;
        Run(seconds: 20);
        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.Equal((Piece, Piece + lead), (_feeder.Take, _mixer.Ahead));
        _device.Take(832);
        Run(seconds: 1);
        int stepped = _feeder.PlayLead;
        Assert.InRange(_mixer.Ahead, Piece + lead + 1, 832 - 1);
        Assert.Equal(1, _device.DryTakes);

        // Another within seconds is how the device takes now. It too emptied the queue, so showed only what was queued; the
        // queue holds a whole period from then on, the most the device takes at once, and the first lead beyond it, as for
        // the usual take. What the lead grew for the strays is held by then, and adds nothing more.
        _device.Take(832);
        Run(seconds: 1);
        Assert.Equal((Period + Feeder.FirstPlayLead, stepped), (_mixer.Ahead, _feeder.PlayLead));
        Assert.Equal(2, _device.DryTakes);
        // A take of what the queue holds leaves the lead for late looks, as meant, and grows nothing.
        _device.Take(Period);
        Run(seconds: 1);
        _device.Take(Period);
        Run(seconds: 1);
        Assert.Equal((2, stepped), (_device.DryTakes, _feeder.PlayLead));
    }

    [Fact]
    public void A_big_take_that_came_again_outside_a_song_is_held_at_the_size_the_deep_queue_showed_not_as_a_period()
    {
        // Two takes of two pieces, 15 s apart in the lobby, the first gone from the takes kept by the time of the second.
        Run(seconds: 3);
        _device.Take(2 * Piece);
        Run(seconds: 15);
        _device.Take(2 * Piece);
        Run(seconds: 1);
        Assert.Equal(Piece, _feeder.Take);

        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.Equal(2 * Piece + _feeder.PlayLead, _mixer.Ahead);
    }

    [Fact]
    public void Big_takes_that_the_usual_take_held_are_still_dated_so_that_one_after_them_is_no_stray()
    {
        // The device takes its whole period each second for a minute, so that the usual take holds it, and then, in a
        // song, twice more, the second when the first has left the usual takes.
        Run(seconds: 2);
        for (int second = 0; second < 60; second++)
        {
            _device.Take(Period);
            Run(seconds: 1);
        }

        int grown = _feeder.PlayLead;
        _mixer.InPlay = true;
        Run(seconds: 11);
        _device.Take(Period);
        Run(seconds: 14);
        _device.Take(Period);
        Run(seconds: 1);
        Assert.Equal(grown, _feeder.PlayLead);
    }

    [Theory]
    [InlineData(Period, 15)]
    [InlineData(Period, 17)]
    [InlineData(Period * 3, 17)]
    public void Big_takes_far_apart_grow_the_lead_only_until_a_song_would_hold_them_and_late_looks_still_grow_it(
        int take, int apart)
    {
        // Each so far from the one before that it finds that one gone from the usual takes. Where they come close enough
        // to be held, the first is a stray and the next held; further apart, each is a stray and grows the lead a step,
        // until what the lead grew for them holds one, or the lead is all that it may be, where the take is more than a
        // song ever holds.
        Run(seconds: 2);
        for (int again = 0; again < 10; again++)
        {
            _device.Take(take);
            Run(seconds: apart);
        }

        int grown = _feeder.PlayLead;
        for (int again = 0; again < 4; again++)
        {
            _device.Take(take);
            Run(seconds: apart);
        }

        Assert.Equal(grown, _feeder.PlayLead);
        _mixer.InPlay = true;
        Run(seconds: 1);
        Assert.Equal(Period + Feeder.FirstPlayLead, _mixer.Ahead);

        // In the song a take of a period leaves the lead for late looks, and a late look that runs the queue dry grows it.
        _device.Take(Period);
        Run(seconds: 1);
        Assert.Equal((grown, 0), (_feeder.PlayLead, _device.DryTakes));
        AfterATake();
        Stall(_interval * 5);
        Run(seconds: 0.01);
        Assert.Equal(1, _device.DryTakes);
        Assert.True(_mixer.Ahead > Period + Feeder.FirstPlayLead, $"{_mixer.Ahead} frames ahead");
    }

    [Fact]
    public void A_song_holds_what_it_started_with_to_its_end_and_a_look_that_ran_it_dry_grows_it_at_once()
    {
        // The device took its whole period twice just before the song, so the song holds a period; long after, the takes
        // kept are back to a piece.
        Run(seconds: 2);
        for (int again = 0; again < 2; again++)
        {
            _device.Take(Period);
            Run(seconds: 0.5);
        }

        _mixer.InPlay = true;
        Run(seconds: 20);
        int held = _mixer.Ahead, lead = _feeder.PlayLead;
        Assert.Equal(Period + Feeder.FirstPlayLead, held);

        // A take of a period leaves the lead for late looks, as meant.
        AfterATake();
        _device.Take(Period);
        Run(seconds: 1);
        Assert.Equal((held, lead, 0), (_mixer.Ahead, _feeder.PlayLead, _device.DryTakes));

        // A look so late that the device took all that was queued grows what is queued, there and then.
        AfterATake();
        Stall(_interval * 5);
        Run(seconds: 0.01);
        Assert.Equal(1, _device.DryTakes);
        Assert.True(_feeder.PlayLead > lead);
        Assert.Equal(held + _feeder.PlayLead - lead, _mixer.Ahead);
    }

    [Fact]
    public void A_stray_beyond_the_period_that_a_song_holds_grows_its_queue_beyond_it_at_once()
    {
        HoldAPeriodInASong();
        int held = _mixer.Ahead;

        // Long after, the device hands on more than its period at once: a stray, that costs a step beyond the period.
        Run(seconds: 20);
        _device.Take(Period + Piece);
        Run(seconds: 1);
        Assert.InRange(_mixer.Ahead, held + 1, Period + Piece + Feeder.FirstPlayLead);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_take_of_what_a_song_holds_leaves_the_lead_for_late_looks_and_grows_nothing(bool isLookLate)
    {
        HoldAPeriodInASong();
        var held = (_mixer.Ahead, _feeder.PlayLead, _device.DryTakes);

        // Long after the takes that it holds for, the usual take is back to a piece.
        Run(seconds: 20);
        AfterATake();
        if (isLookLate) Stall(3);
        _device.Take(Period);
        Run(seconds: 1);
        Assert.Equal(held, (_mixer.Ahead, _feeder.PlayLead, _device.DryTakes));
    }

    [Fact]
    public void A_take_beyond_the_period_held_that_comes_near_running_the_queue_dry_grows_the_lead_for_late_looks()
    {
        HoldAPeriodInASong();
        var (held, lead, dry) = (_mixer.Ahead, _feeder.PlayLead, _device.DryTakes);

        // It leaves a few frames, where what the lead grew for strays reaches only as far as it: the same take again would
        // leave no more than the first lead.
        AfterATake();
        _device.Take(held - 4);
        Run(seconds: 1);
        Assert.True(_feeder.PlayLead > lead);
        Assert.InRange(_mixer.Ahead, held - 4 + Feeder.FirstPlayLead + 1, held + Feeder.MostPlayLead);
        Assert.Equal(dry, _device.DryTakes);
    }

    /// <summary>In a song, two takes of a whole period within a second: the queue holds one from then on.</summary>
    private void HoldAPeriodInASong()
    {
        Run(seconds: 2);
        _mixer.InPlay = true;
        Run(seconds: 1);
        for (int again = 0; again < 2; again++)
        {
            _device.Take(Period);
            Run(seconds: 1);
        }

        Assert.Equal(Period + Feeder.FirstPlayLead, _mixer.Ahead);
    }

    [Fact]
    public void Where_the_device_takes_a_whole_period_each_time_a_stray_beyond_it_still_grows_the_queue_by_a_step()
    {
        // As a device that hands on all of its period each time does; a server may still hand on more once.
        _feeder.Open(_device, Piece, _now);
        Run(seconds: 2);
        _mixer.InPlay = true;
        Run(seconds: 1);
        _device.Take(Piece * 2);
        Run(seconds: 1);
        Assert.Equal(1, _device.DryTakes);
        Assert.InRange(_feeder.PlayLead, Feeder.FirstPlayLead + 1, 2 * Feeder.FirstPlayLead);
        Assert.Equal(Piece + _feeder.PlayLead, _mixer.Ahead);

        // Once such takes come again, the queue already holds a whole period for them, so the lead grows at once for each
        // that comes near running it dry, and only the first that comes again runs it dry; even where each comes so long
        // after the one before that the takes kept hardly show it.
        for (int again = 0; again < 5; again++)
        {
            _device.Take(Piece * 2);
            Run(seconds: 15);
        }

        int dry = _device.DryTakes;
        _device.Take(Piece * 2);
        Run(seconds: 1);
        Assert.Equal(dry, _device.DryTakes);
        Assert.Equal(2, dry);
        Assert.InRange(_mixer.Ahead, Piece * 2, Piece * 3);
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

    /// <summary>Runs on to the first look after the device has taken a piece.</summary>
    private void AfterATake()
    {
        long taken = _device.Put - _device.Queued;
        while (_device.Put - _device.Queued == taken) Run(seconds: 0.001);
    }

    /// <summary>
    /// The feeding thread stops and the device plays on: a collection of ours stops it, or a busy machine wakes it late.
    /// </summary>
    private void Stall(int milliseconds, bool isCollection = false) => Stall(milliseconds * Millisecond, isCollection);

    private void Stall(long ticks, bool isCollection = false)
    {
        long end = _now + ticks;
        while (_now < end)
        {
            TakeDue();
            _now += Millisecond / 10;
        }

        if (isCollection) _collecting += TimeSpan.FromTicks(ticks * TimeSpan.TicksPerSecond / Stopwatch.Frequency);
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
