namespace Ruvo.Desktop;

/// <summary>Where the mixer's sound goes: the stream that the device draws from, as the feeding thread sees it.</summary>
internal interface ISoundOut
{
    /// <summary>The frames put and not yet taken by the device; negative when the stream is broken.</summary>
    int Queued { get; }

    void Put(ReadOnlySpan<float> stereo);
}

/// <summary>
/// Keeps the device's stream a lead of made sound ahead of what the device takes, so that a stall of the game is never
/// heard: nothing but this runs on the feeding thread, and a collection that stops it stops only the making, while the
/// device plays on from what is queued. The queue holds the device's usual take and a lead beyond it. The lead is short
/// while a song is played, where the game allocates almost nothing, and deep elsewhere (the start, scene loads, the
/// collections around a song). Whenever what is left after a take comes within a quarter of running dry, the lead in use
/// grows at once, and stays grown for the run; outside a song the feeder also works out what the play lead would have had
/// left, so that a song starts with the lead that the machine has shown it needs. A take far above the usual that comes on
/// time is the device's doing, not a late look: the first in a while is a stray, which the lead rides out by a step, and
/// one that comes again is how the device takes, which a song's queue holds from then on, up to a whole period, and beyond
/// that grows the lead.
/// The delay of a sound is built on what is queued ahead, so that a sound asked for is never placed in a frame already
/// made. A queue that grows is only more of the same sound made sooner, and one that shrinks only drains, so neither cuts
/// or repeats anything. Within a song the delay may step up, never down, so a hit never comes sooner after its key than
/// the one before it.
/// </summary>
internal sealed class Feeder(
    Mixer mixer, double ticksPerSecond, Func<TimeSpan>? collectionPauses = null, Func<long>? clock = null)
{
    /// <summary>
    /// The leads a run starts with, in frames beyond a take. The play lead covers a look of the feeding thread that comes a
    /// little late, or a take a little beyond the usual, and adds to every hit's delay. The deep one holds the lobby's
    /// loading.
    /// </summary>
    public const int FirstPlayLead = 64, FirstDeepLead = 4096;

    /// <summary>
    /// All that the leads may grow to: half a second, more than any stall of the game, and 40 ms in a song, beyond which a
    /// hit would come too late after its key to play by.
    /// </summary>
    public const int MostDeepLead = Mixer.SampleRate / 2, MostPlayLead = Mixer.SampleRate / 25;

    private const int Marks = 512;

    // The takes of the last 16 s, by stretches of 2 s, the biggest two of each.
    private const int Stretches = 8;

    // Only a take seen within this of the look before is one take, and dates the frames well enough for the clock.
    private readonly long _sharpSight = (long)(0.002 * ticksPerSecond);
    private readonly long _settling = (long)(0.5 * ticksPerSecond);
    private readonly long _stretch = (long)(2 * ticksPerSecond);
    private readonly Func<TimeSpan> _paused = collectionPauses ?? GC.GetTotalPauseDuration;
    private readonly Func<long> _clock = clock ?? System.Diagnostics.Stopwatch.GetTimestamp;

    // Where in the mixer's frames each piece put begins: a paused mixer makes silence that moves none of them.
    private readonly (long Stream, long Mixer, bool Moves)[] _marks = new (long, long, bool)[Marks];
    private readonly (int Most, int Next)[] _takes = new (int, int)[Stretches];
    private readonly float[] _block = new float[Mixer.BlockFrames * Mixer.Channels];
    private ISoundOut? _out;
    private int _period, _marked;
    private long _put, _taken, _polled, _settled, _stretchAt;
    private TimeSpan _pausedBefore;
    private int _usualTake, _mostTake, _steadyTake, _filled, _filledLead, _burst, _strayGrowth;
    private long _burstAt = long.MinValue / 2, _making;
    private volatile int _playLead = FirstPlayLead, _deepLead = FirstDeepLead, _ahead, _held, _locked;
    private volatile bool _isLost;

    /// <summary>For whoever listens in: each piece as it is made, and the place of its first frame in the stream.</summary>
    public PieceMade? Made { get; set; }

    /// <summary>For whoever listens in: the device took the stream's frames from the first to the second by a time.</summary>
    public FramesTaken? Took { get; set; }

    public int PlayLead => _playLead;

    public int DeepLead => _deepLead;

    /// <summary>What the device is fed ahead of what it has taken, on which the mixer's delay is built.</summary>
    public int Ahead => _ahead;

    /// <summary>Whether the stream broke: the device is gone.</summary>
    public bool IsLost => _isLost;

    /// <summary>Whether all that the deep lead asks for is queued, as it is once a step has run outside a song.</summary>
    public bool IsDeep => _held >= _deepLead && !mixer.InPlay;

    /// <summary>
    /// The take that the queue holds beyond its lead: the biggest of the last seconds but one, so that a single take far
    /// above the rest, as a server makes when it catches up once, is ridden out by the lead as a late look is; in a song,
    /// no less than it was as the song began. Until the device has taken twice, its period.
    /// </summary>
    public int Take => _usualTake > 0 ? _usualTake : _period;

    /// <summary>
    /// Feeds a stream just opened, of a device that takes at most <paramref name="period"/> frames at a time, from the
    /// stopwatch time <paramref name="now"/>. The leads learned so far are kept; the takes are the new device's to show.
    /// </summary>
    public void Open(ISoundOut output, int period, long now)
    {
        (_out, _period, _isLost) = (output, period, false);
        _taken = _put;
        (_polled, _settled, _pausedBefore) = (now, now + _settling, _paused());
        Array.Clear(_takes);
        (_usualTake, _mostTake, _steadyTake, _stretchAt, _burst, _burstAt) = (0, 0, 0, now / _stretch, 0, long.MinValue / 2);
        (_filled, _filledLead, _held, _locked) = (0, 0, 0, 0);
        _ahead = period + _deepLead;
        mixer.Attach(_ahead);
    }

    public void Close()
    {
        if (_out == null) return;

        _out = null;
        mixer.Detach();
    }

    /// <summary>One look at the stream, at <paramref name="now"/>: notes what the device took, and tops it up.</summary>
    public void Step(long now)
    {
        if (_out is not { } output || _isLost) return;

        int queued = output.Queued;
        if (queued < 0)
        {
            _isLost = true;
            return;
        }

        long taken = _put - queued;
        TimeSpan paused = _paused();
        if (taken > _taken)
        {
            Note(taken, queued, now, wasOurs: paused != _pausedBefore || _making > _sharpSight / 2);
            _taken = taken;
        }

        (_polled, _pausedBefore) = (now, paused);
        if (!mixer.InPlay && now - _burstAt > _stretch * Stretches) _burst = 0;
        int ahead = AheadFor(queued);
        if (ahead != _ahead) _ahead = ahead;
        if (mixer.Ahead != ahead) mixer.Ahead = ahead;
        int before = queued;
        while (queued < ahead)
        {
            var piece = _block.AsSpan(0, Math.Min(ahead - queued, Mixer.BlockFrames) * Mixer.Channels);
            long made = mixer.Frames;
            mixer.Render(piece);
            Mark(made, mixer.Frames != made);
            Made?.Invoke(piece, _put);
            output.Put(piece);
            int frames = piece.Length / Mixer.Channels;
            (_put, queued) = (_put + frames, queued + frames);
        }

        _making = queued == before ? 0 : _clock() - now;
        _filled = queued;
        _held = queued - Take;

        // In a song the queue holds a big take that came again as it holds the usual one.
        _filledLead = mixer.InPlay ? queued - Math.Max(Take, _burst) : _held;
    }

    private void Note(long taken, int left, long now, bool wasOurs)
    {
        // At first a server takes what fills its own buffer, and what went while this thread was stopped is many takes.
        int take = (int)Math.Min(taken - _taken, MostDeepLead);
        bool isSharp = now - _polled <= _sharpSight, isBurst = isSharp && take > Take;

        // A take far enough above the steady one to come near running a song's queue dry is dated, even where the usual
        // take holds it, as it does once the one before is kept: by then the burst rules have no word for it, and the next
        // would find the last burst stale, and take itself for a stray.
        bool isAgain = now - _burstAt <= _stretch * Stretches;
        if (isSharp && now >= _settled && _steadyTake > 0 && (take - _steadyTake) * 4L > _playLead * 3L) _burstAt = now;
        if (isSharp)
        {
            if (now >= _settled) NoteTake(take, now);
            mixer.Taken(MixerFrame(taken), now);
        }

        Took?.Invoke(_taken, taken, now);

        // What was left is what the device would still have had, had this look come as late as it did, or the take been
        // as big as it was; the lead in use grows at once, but for a take that the queue holds from now on. Outside a song,
        // what the play lead would have had left shows whether a song can start with it, unless the look was late for our
        // own doing: a collection that stopped this thread, or all that the look before had to make. The deep lead is for
        // those, and in a song there are almost none.
        // A take far above the usual is what the lead grown for strays holds: only what it leaves of the lead for late
        // looks shows whether it came near running a song's queue dry, in a song or outside it (below).
        int late = _playLead - _strayGrowth;
        if (_filledLead > 0 && left * 4L < (isBurst && mixer.InPlay ? late : _filledLead))
        {
            if (!mixer.InPlay) _deepLead = Math.Min(Grown(_deepLead), MostDeepLead);
            else if (isBurst) RideOrHold(take, emptied: left == 0, isAgain, now);
            else GrowPlayLead(forStray: false);
        }

        if (mixer.InPlay || wasOurs || now < _settled || _filled <= 0) return;

        // The deep queue shows the whole of a take that it did not run dry, which a song's queue would only have shown up to
        // what it held: such a take is held at its own size, not as a whole period.
        int drained = _filled - left, queue = PlayQueue();
        if ((queue - drained) * 4L < (isBurst ? late : queue - Math.Max(Take, _burst)))
        {
            if (isBurst) RideOrHold(take, emptied: left == 0, isAgain, now);
            else GrowPlayLead(forStray: false);
        }
    }

    private void GrowPlayLead(bool forStray)
    {
        int grown = Math.Min(Grown(_playLead), MostPlayLead), late = _playLead - _strayGrowth;
        if (forStray) _strayGrowth += grown - _playLead;

        // Strays far beyond anything a song's queue holds may have grown the lead to all it may be; a late look then takes
        // its step out of what they grew, as late looks are what every hit waits for.
        else if (grown == _playLead) _strayGrowth -= Math.Min(_strayGrowth, Grown(late) - late);
        _playLead = grown;
    }

    /// <summary>
    /// The device took more at once than its usual take, on time, and came near running the play queue dry, or would have.
    /// The first such take in a while is a stray, which the lead rides out by a step, as it does a late look. One that comes
    /// again within the seconds that the usual take is kept for is how the device takes now, and in a song the queue holds it
    /// from then on as it holds the usual take, with the lead for late looks beyond it; what the lead grew for strays adds
    /// nothing to it. A take that emptied the queue showed only what was queued, so the queue holds a whole period for it.
    /// Where the queue held that much already, the device hands on more than its period at once, as a server that fell
    /// behind does, and the lead grows for it as for a late look, so that the same take does not run the queue dry, or
    /// near it, again; one that left the lead for late looks, as the take held does, only came as it was meant to.
    /// Outside a song the usual take holds one that comes again, and the play lead grows as it would have in a song.
    /// </summary>
    private void RideOrHold(int take, bool emptied, bool isAgain, long now)
    {
        _burstAt = now;
        if (!isAgain)
        {
            GrowPlayLead(forStray: true);
            return;
        }

        int held = Math.Max(Take, _burst);
        _burst = Math.Max(_burst, emptied ? _period : Math.Min(take, _period));
        if (Math.Max(Take, _burst) <= held) GrowPlayLead(forStray: false);
    }

    private static int Grown(int lead) => lead + Math.Max(lead / 2, Mixer.BlockFrames / 4);

    /// <summary>
    /// Keeps the biggest two takes of each stretch, and the second biggest of them all as the usual take, beside the biggest
    /// and the steady one, the least that a stretch took at most. In a song the usual and the biggest take only rise.
    /// </summary>
    private void NoteTake(int take, long now)
    {
        long stretch = now / _stretch;
        if (stretch - _stretchAt >= Stretches) Array.Clear(_takes);
        else for (long gone = _stretchAt + 1; gone <= stretch; gone++) _takes[gone % Stretches] = default;
        _stretchAt = Math.Max(_stretchAt, stretch);
        ref var kept = ref _takes[stretch % Stretches];
        if (take > kept.Most) kept = (take, kept.Most);
        else if (take > kept.Next) kept.Next = take;

        int most = 0, next = 0, steady = int.MaxValue;
        foreach (var (first, second) in _takes)
        {
            if (first > most) (most, next) = (first, Math.Max(most, second));
            else next = Math.Max(next, first);
            if (first > 0) steady = Math.Min(steady, first);
        }

        // A song's queue never comes down once it has drained to what it holds, and what it holds is what its rules judge
        // by: in a song the takes kept age, and these do not.
        if (mixer.InPlay) (next, most) = (Math.Max(next, Take), Math.Max(most, _mostTake));
        (_usualTake, _mostTake, _steadyTake) = (next, most, steady);
    }

    /// <summary>
    /// What to feed ahead now. Outside a song it is the deep lead, or what is queued while that drains. In a song it comes
    /// down to the play queue once the queue has drained to it, and from then on only rises, as the lead grows or the take
    /// held does.
    /// </summary>
    private int AheadFor(int queued)
    {
        if (!mixer.InPlay)
        {
            _locked = 0;
            return Math.Max(Take + _deepLead, queued);
        }

        int wanted = PlayQueue();
        if (_locked > 0) return _locked = Math.Max(_locked, wanted);
        if (queued > wanted) return queued;
        return _locked = wanted;
    }

    /// <summary>
    /// What a song's queue holds once drained: the usual take, or a bigger one that came again, with the lead for late looks
    /// beyond it, and no less than what the lead grew for strays beyond that, up to a whole period or the biggest take of the
    /// last seconds (in a song, since it began), whichever is more: a stray beyond those has not come.
    /// </summary>
    private int PlayQueue()
    {
        int held = Math.Max(Take, _burst), late = _playLead - _strayGrowth, most = Math.Max(_period, _mostTake);
        return Math.Max(held + late, Math.Min(held + _playLead, most + late));
    }

    private void Mark(long made, bool moves)
    {
        _marks[_marked % Marks] = (_put, made, moves);
        _marked++;
    }

    /// <summary>The mixer's frame that the stream's frame holds.</summary>
    private long MixerFrame(long streamFrame)
    {
        for (int i = _marked - 1; i >= Math.Max(0, _marked - Marks); i--)
        {
            var (stream, made, moves) = _marks[i % Marks];
            if (stream <= streamFrame) return moves ? made + (streamFrame - stream) : made;
        }

        return mixer.Frames;
    }
}

internal delegate void PieceMade(ReadOnlySpan<float> stereo, long streamFrame);

internal delegate void FramesTaken(long fromFrame, long toFrame, long at);
