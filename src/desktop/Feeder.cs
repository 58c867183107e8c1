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
/// device plays on from what is queued. The lead is short while a song is played, where the game allocates almost nothing,
/// and deep elsewhere (the start, scene loads, the collections around a song). Whenever what is left after a take comes
/// within a quarter of running dry, the lead in use grows, and stays grown for the run.
/// The delay of a sound is built on what is queued ahead, so that a sound asked for is never placed in a frame already
/// made. A queue that grows is only more of the same sound made sooner, and one that shrinks only drains, so neither cuts
/// or repeats anything; within a song the delay holds still, and a lead that grew there is used from the next one.
/// A device that plays nothing aloud and takes whole periods at its own steady pace, as one that only takes its sound in
/// time does, is fed just in time in a song: frames are made only a short lead ahead of where the mixer's clock says the
/// device is, each take's just before it is due, rather than a whole take earlier as topping the queue up does, which
/// takes that much off every hit's delay. That needs a feeding thread that wakes when it asks to, as one in the system's
/// real-time class does. A device that is heard is always topped up: there a take found short is a gap, and a whole take
/// queued rides out a stall of ours, such as a collection, or a cycle of the server's that comes late and the next on time.
/// </summary>
internal sealed class Feeder(Mixer mixer, double ticksPerSecond)
{
    /// <summary>
    /// The leads a run starts with, in frames beyond a take. The play lead covers a look of the feeding thread that comes a
    /// little late, and adds to every hit's delay: through a sound server on a quiet machine 64 frames held through a song
    /// and 30 s with a busy loop on every core without a gap, where 256 only made each hit 4 ms later. The deep one holds
    /// the lobby's loading.
    /// </summary>
    public const int FirstPlayLead = 64, FirstDeepLead = 4096;

    /// <summary>
    /// All that the leads may grow to: half a second, more than any stall of the game, and 40 ms in a song, beyond which a
    /// hit would come too late after its key to play by.
    /// </summary>
    public const int MostDeepLead = Mixer.SampleRate / 2, MostPlayLead = Mixer.SampleRate / 25;

    /// <summary>
    /// The lead that a song fed just in time starts with, in frames ahead of the device by the mixer's clock. It covers the
    /// time between two looks, which come every quarter of a millisecond then, and how far the clock may be off a take: on
    /// the dummy device, with the feeding thread in the real-time class, a take found 34 of these 48 frames left at the
    /// median and 24 at the first percentile.
    /// </summary>
    public const int FirstJustLead = 48;

    private const int Marks = 512;

    // Only a take seen within this of the look before is one take, and dates the frames well enough for the clock.
    private readonly long _sharpSight = (long)(0.002 * ticksPerSecond);
    private readonly long _settling = (long)(0.5 * ticksPerSecond);

    // Where in the mixer's frames each piece put begins: a paused mixer makes silence that moves none of them.
    private readonly (long Stream, long Mixer, bool Moves)[] _marks = new (long, long, bool)[Marks];
    private readonly float[] _block = new float[Mixer.BlockFrames * Mixer.Channels];
    private ISoundOut? _out;
    private int _period, _marked;
    private long _put, _taken, _polled, _settled;
    private int _takeMost, _filledLead;
    private volatile int _playLead = FirstPlayLead, _deepLead = FirstDeepLead, _justLead = FirstJustLead, _ahead, _held, _locked;
    private volatile bool _isLost, _isJust, _wasJust;

    // Whether every take since the device settled was a whole number of periods, as a device that takes at its own pace
    // makes them: a server takes what its buffer has room for. It is judged outside songs, where the queue is deep, and
    // what a take finds short of its period is the device's doing; a device opened in a song waits for the next lobby.
    private bool _isPaced, _isJudged, _isHeard;

    /// <summary>For whoever listens in: each piece as it is made, and the place of its first frame in the stream.</summary>
    public PieceMade? Made { get; set; }

    /// <summary>For whoever listens in: the device took the stream's frames from the first to the second by a time.</summary>
    public FramesTaken? Took { get; set; }

    public int PlayLead => _playLead;

    public int DeepLead => _deepLead;

    /// <summary>
    /// Whether the feeding thread looks when it is due, as one of the system's real-time class does, where an ordinary one
    /// may wake milliseconds late on a busy machine. Only then is a song fed just in time.
    /// </summary>
    public bool LooksInTime { get; set; }

    /// <summary>The lead of a song fed just in time, in frames ahead of the device by the mixer's clock.</summary>
    public int JustLead => _justLead;

    /// <summary>Whether the song under way is fed just in time.</summary>
    public bool IsJustInTime => _isJust;

    /// <summary>Whether the feeding thread has to look more often than every millisecond: fed just in time, and not paused.</summary>
    public bool LooksOften => _isJust && _out != null && !mixer.Paused;

    /// <summary>Whether the song under way, or the last one, was fed just in time.</summary>
    public bool WasJustInTime => _wasJust;

    /// <summary>What the device is fed ahead of what it has taken, on which the mixer's delay is built.</summary>
    public int Ahead => _ahead;

    /// <summary>Whether the stream broke: the device is gone.</summary>
    public bool IsLost => _isLost;

    /// <summary>Whether all that the deep lead asks for is queued, as it is once a step has run outside a song.</summary>
    public bool IsDeep => _held >= _deepLead && !mixer.InPlay;

    /// <summary>
    /// Feeds a stream just opened, of a device that takes at most <paramref name="period"/> frames at a time, from the
    /// stopwatch time <paramref name="now"/>, and plays them aloud unless <paramref name="isHeard"/> says otherwise. The
    /// leads learned so far are kept.
    /// </summary>
    public void Open(ISoundOut output, int period, long now, bool isHeard = true)
    {
        (_out, _period, _isLost, _isHeard) = (output, period, false, isHeard);
        (_isPaced, _isJudged, _isJust) = (false, false, false);
        _taken = _put;
        (_polled, _settled) = (now, now + _settling);
        (_takeMost, _filledLead, _held, _locked) = (0, 0, 0, 0);
        _ahead = period + _deepLead;
        mixer.Attach(_ahead);
    }

    public void Close()
    {
        if (_out == null) return;

        (_out, _isJust) = (null, false);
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
        if (taken > _taken)
        {
            Note(taken, queued, now);
            _taken = taken;
        }

        _polled = now;
        int ahead = AheadFor(queued, now);
        if (ahead != _ahead) _ahead = ahead;
        if (mixer.Ahead != ahead) mixer.Ahead = ahead;
        int filled = _isJust && _locked > 0 ? JustFilled(queued, now) : ahead;
        while (queued < filled)
        {
            var piece = _block.AsSpan(0, Math.Min(filled - queued, Mixer.BlockFrames) * Mixer.Channels);
            long made = mixer.Frames;
            mixer.Render(piece);
            Mark(made, mixer.Frames != made);
            Made?.Invoke(piece, _put);
            output.Put(piece);
            int frames = piece.Length / Mixer.Channels;
            (_put, queued) = (_put + frames, queued + frames);
        }

        _filledLead = queued - Take;
        _held = _filledLead;
    }

    // The biggest take since the device settled, which a full queue has to hold: a server asks for a part of its buffer at
    // a time, and now and then for much more, even beyond the period that the device reports. A song's delay is set by it,
    // so a take that only comes later in the song must not find the queue short.
    private int Take => _takeMost > 0 ? _takeMost : _period;

    private void Note(long taken, int left, long now)
    {
        // At first a server takes what fills its own buffer, and what went while this thread was stopped is many takes.
        if (now - _polled <= _sharpSight)
        {
            if (now >= _settled) _takeMost = (int)Math.Min(Math.Max(_takeMost, taken - _taken), MostDeepLead);
            mixer.Taken(MixerFrame(taken), now);
        }

        Took?.Invoke(_taken, taken, now);
        if (!mixer.InPlay && now >= _settled)
        {
            bool isWhole = (taken - _taken) % _period == 0;
            (_isPaced, _isJudged) = (isWhole && (_isPaced || !_isJudged), true);
        }

        // Fed just in time, what was left is what the take's frames had to spare when the look before it made the last of
        // them. The lead in time grows once a song, by half, for every frame of it is in every hit's delay; the grown lead
        // serves from the next song.
        if (_isJust)
        {
            if (left * 4L < _justLead && _justLead == _locked) _justLead = Math.Min(_justLead + (_justLead / 2), MostPlayLead);
        }

        // What was left is what the device would still have had, had this look come as late as it did.
        else if (_filledLead > 0 && left * 4L < _filledLead)
        {
            if (mixer.InPlay) _playLead = Math.Min(Grown(_playLead), MostPlayLead);
            else _deepLead = Math.Min(Grown(_deepLead), MostDeepLead);
        }
    }

    private static int Grown(int lead) => lead + Math.Max(lead / 2, Mixer.BlockFrames / 4);

    /// <summary>
    /// What to feed ahead now. Outside a song it is the deep lead, or what is queued while that drains. In a song it comes
    /// down to the play lead once the queue has drained to it, and then stays, whatever is learned meanwhile. A song is
    /// fed just in time where the device keeps its own pace and that is the shorter delay, from when what is made has come
    /// down to the lead in time.
    /// </summary>
    private int AheadFor(int queued, long now)
    {
        if (!mixer.InPlay)
        {
            (_locked, _isJust) = (0, false);
            return Math.Max(Take + _deepLead, queued);
        }

        if (_locked > 0) return _locked;

        // The looks come more often from the song's start, so that the clock is as close to the takes as they allow by
        // the time the first take is made just in time.
        _isJust |= LooksInTime && !_isHeard && _isPaced && _justLead < Take + _playLead && mixer.TakenBy(now) != null;
        if (_isJust)
        {
            // A device that takes late while this drains may find it empty, which only a device that is not heard may.
            if (mixer.TakenBy(now) is not { } taken || mixer.Frames > taken + _justLead) return Math.Max(queued, 1);
            (_locked, _wasJust) = (_justLead, true);
            return _locked;
        }

        int wanted = Take + _playLead;
        if (queued > wanted) return queued;
        (_locked, _wasJust) = (wanted, false);
        return wanted;
    }

    /// <summary>
    /// Fed just in time, what to have queued: what the device may take before the mixer's clock has moved on by the lead,
    /// so that nothing is made that a sound asked for now would be placed in. Never more than a take and the lead, in case
    /// the clock is stale, as after a pause.
    /// </summary>
    private int JustFilled(int queued, long now)
    {
        int most = Math.Max(Take + _locked, queued);
        if (mixer.TakenBy(now) is not { } taken) return most;
        return (int)Math.Clamp(queued + taken + _locked - mixer.Frames, queued, most);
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
