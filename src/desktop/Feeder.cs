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
/// left, so that a song starts with the lead that the machine has shown it needs.
/// The delay of a sound is built on what is queued ahead, so that a sound asked for is never placed in a frame already
/// made. A queue that grows is only more of the same sound made sooner, and one that shrinks only drains, so neither cuts
/// or repeats anything. Within a song the delay may step up, never down, so a hit never comes sooner after its key than
/// the one before it.
/// </summary>
internal sealed class Feeder(Mixer mixer, double ticksPerSecond, Func<TimeSpan>? collectionPauses = null)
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

    // Where in the mixer's frames each piece put begins: a paused mixer makes silence that moves none of them.
    private readonly (long Stream, long Mixer, bool Moves)[] _marks = new (long, long, bool)[Marks];
    private readonly (int Most, int Next)[] _takes = new (int, int)[Stretches];
    private readonly float[] _block = new float[Mixer.BlockFrames * Mixer.Channels];
    private ISoundOut? _out;
    private int _period, _marked;
    private long _put, _taken, _polled, _settled, _stretchAt;
    private TimeSpan _pausedBefore;
    private int _usualTake, _filled, _filledLead;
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
    /// above the rest, as a server makes when it catches up once, is ridden out by the lead as a late look is. Until the
    /// device has taken twice, its period.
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
        (_usualTake, _stretchAt) = (0, now / _stretch);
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
            Note(taken, queued, now, wasCollecting: paused != _pausedBefore);
            _taken = taken;
        }

        (_polled, _pausedBefore) = (now, paused);
        int ahead = AheadFor(queued);
        if (ahead != _ahead) _ahead = ahead;
        if (mixer.Ahead != ahead) mixer.Ahead = ahead;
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

        _filled = queued;
        _filledLead = queued - Take;
        _held = _filledLead;
    }

    private void Note(long taken, int left, long now, bool wasCollecting)
    {
        // At first a server takes what fills its own buffer, and what went while this thread was stopped is many takes.
        if (now - _polled <= _sharpSight)
        {
            if (now >= _settled) NoteTake((int)Math.Min(taken - _taken, MostDeepLead), now);
            mixer.Taken(MixerFrame(taken), now);
        }

        Took?.Invoke(_taken, taken, now);

        // What was left is what the device would still have had, had this look come as late as it did, or the take been
        // as big as it was; the lead in use grows at once. Outside a song, what the play lead would have had left shows
        // whether a song can start with it, unless the look was late because a collection of ours stopped this thread:
        // the deep lead is for those, and a song makes almost none.
        if (_filledLead > 0 && left * 4L < _filledLead)
        {
            if (mixer.InPlay) _playLead = Math.Min(Grown(_playLead), MostPlayLead);
            else _deepLead = Math.Min(Grown(_deepLead), MostDeepLead);
        }

        int drained = _filled - left;
        if (!mixer.InPlay && !wasCollecting && now >= _settled && _filled > 0 && (Take + _playLead - drained) * 4L < _playLead)
            _playLead = Math.Min(Grown(_playLead), MostPlayLead);
    }

    private static int Grown(int lead) => lead + Math.Max(lead / 2, Mixer.BlockFrames / 4);

    /// <summary>Keeps the biggest two takes of each stretch, and the second biggest of them all as the usual take.</summary>
    private void NoteTake(int take, long now)
    {
        long stretch = now / _stretch;
        if (stretch - _stretchAt >= Stretches) Array.Clear(_takes);
        else for (long gone = _stretchAt + 1; gone <= stretch; gone++) _takes[gone % Stretches] = default;
        _stretchAt = Math.Max(_stretchAt, stretch);
        ref var kept = ref _takes[stretch % Stretches];
        if (take > kept.Most) kept = (take, kept.Most);
        else if (take > kept.Next) kept.Next = take;

        int most = 0, next = 0;
        foreach (var (first, second) in _takes)
        {
            if (first > most) (most, next) = (first, Math.Max(most, second));
            else next = Math.Max(next, first);
        }

        _usualTake = next;
    }

    /// <summary>
    /// What to feed ahead now. Outside a song it is the deep lead, or what is queued while that drains. In a song it comes
    /// down to the play lead once the queue has drained to it, and from then on only rises, as the lead grows or the usual
    /// take does.
    /// </summary>
    private int AheadFor(int queued)
    {
        if (!mixer.InPlay)
        {
            _locked = 0;
            return Math.Max(Take + _deepLead, queued);
        }

        int wanted = Take + _playLead;
        if (_locked > 0) return _locked = Math.Max(_locked, wanted);
        if (queued > wanted) return queued;
        return _locked = wanted;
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
