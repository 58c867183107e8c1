namespace Ruvo.Desktop;

/// <summary>
/// Chooses the frames the device is asked to draw at a time: the fewest that the sound server keeps up with. A server asks
/// for its sound in pieces as it plays them, a quarter of the period at a time once half of it is left, so the frames it has
/// taken keep pace with the clock, a little behind when a piece is asked for late. A piece asked for three eighths of a
/// period behind the promptest of the last second or two has used up three quarters of what the server had left: the
/// warning comes before the server runs dry, if it is going to. The next period is then due, and the shorter ones are not
/// tried again in the run: every change of period is a break in the sound, so the machine gets one chance to show how busy
/// it gets.
/// Lateness while silence plays is forgiven, as a server that runs dry then breaks nothing that anyone hears, and so is
/// lateness while the game starts or loads a scene: its own stalls then are no measure of the machine.
/// The device's thread feeds it, so it neither allocates nor locks.
/// </summary>
/// <remarks>
/// A server keeps up with 1024 frames while the game runs evenly, but the game's start and the loading of its scenes stop the
/// audio thread for 10 to 27 ms at a time (collections, code run for the first time), which ran 1024 dry at every start and
/// as the lobby loaded. 1536 frames hold through them; a busy loop on every core can call for 2048.
/// </remarks>
internal sealed class DevicePeriod(double ticksPerSecond)
{
    public static readonly int[] Steps = [1536, 2048];

    // The first pieces of a stream fill the server's buffer rather than follow its playing, and the next second shows the
    // size of the pieces that it asks for as it plays. A stream plays only once the server has got round to it: a null
    // sink left without one first plays out the two seconds of silence it made ahead, and then asks unevenly for a while.
    // So the settling starts again after a pause in the asking.
    private const double Settling = 0.5, Pause = 0.1;
    private const double Window = 1;

    private readonly long _settling = (long)(Settling * ticksPerSecond), _window = (long)(Window * ticksPerSecond);
    private readonly long _pause = (long)(Pause * ticksPerSecond);
    private int _step;
    private bool _isSettled;
    private long _opened, _taken, _windowEnds, _piecesTaken, _pieces, _settlingFrom, _lastTaken;
    private double _least, _leastBefore;
    private volatile int _due, _piece;
    private volatile bool _isStarting;
    private long _overlookedUntil = long.MinValue;

    /// <summary>The period to open the device with.</summary>
    public int Frames => Steps[_step];

    /// <summary>Whether the server fell behind, and a longer period is there to be had.</summary>
    public bool IsDue => _due > _step;

    /// <summary>The frames that the device takes at a time as it plays, rounded up; 0 until a window has shown it.</summary>
    public int Piece => _piece;

    /// <summary>Steps up to the period that is due, and watches afresh from <paramref name="now"/>, when it opens.</summary>
    public void StepUp(long now)
    {
        _step = Math.Max(_step, _due);
        Open(now);
    }

    /// <summary>Starts watching a device opened at <paramref name="now"/>.</summary>
    public void Open(long now)
    {
        (_opened, _taken, _piecesTaken, _pieces) = (now, 0, 0, 0);
        (_isSettled, _settlingFrom, _lastTaken) = (false, now, now);
        (_least, _leastBefore) = (double.PositiveInfinity, double.PositiveInfinity);
        (_due, _piece) = (_step, 0);
    }

    /// <summary>
    /// From any thread, as the game begins work that stops it now and then, such as loading a scene: lateness from
    /// <paramref name="now"/> for so many <paramref name="seconds"/> is no measure of the server.
    /// </summary>
    public void Overlook(long now, double seconds)
    {
        long until = now + (long)(seconds * ticksPerSecond);
        if (until > Volatile.Read(ref _overlookedUntil)) Volatile.Write(ref _overlookedUntil, until);
    }

    /// <summary>From any thread: while the game starts, how late the device asks is no measure of the server.</summary>
    public bool IsStarting
    {
        get => _isStarting;
        set => _isStarting = value;
    }

    /// <summary>
    /// Notes that the device takes <paramref name="frames"/> at <paramref name="now"/>, and whether the block before was
    /// heard: if the server ran dry after it, only silence went missing.
    /// </summary>
    public void Note(long now, int frames, bool wasSounding = true)
    {
        long since = now - _opened;
        double lag = since * (double)Mixer.SampleRate / ticksPerSecond - _taken;
        _taken += frames;
        if (!_isSettled)
        {
            if (now - _lastTaken > _pause)
                _settlingFrom = now;
            _lastTaken = now;
            if (now - _settlingFrom < _settling)
                return;
            (_isSettled, _windowEnds) = (true, now + _window);
        }

        // The promptest is taken over a window or two, so that a device whose clock runs a little slow is not late forever.
        if (now >= _windowEnds)
        {
            if (_piece == 0 && _pieces > 0)
                _piece = (int)((_piecesTaken + _pieces - 1) / _pieces);
            (_leastBefore, _least, _windowEnds) = (_least, double.PositiveInfinity, now + _window);
        }

        if (_piece == 0)
            (_piecesTaken, _pieces) = (_piecesTaken + frames, _pieces + 1);
        _least = Math.Min(_least, lag);
        double late = lag - Math.Min(_least, _leastBefore);
        if (late <= Frames * 3 / 8.0 || _due == Steps.Length - 1) return;

        // A server that ran dry in silence stays behind by what it missed, and goes on from there.
        if (wasSounding && !_isStarting && now >= Volatile.Read(ref _overlookedUntil))
            _due = _step + 1;
        else
            (_least, _leastBefore) = (lag, lag);
    }
}
