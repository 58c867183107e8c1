namespace Ruvo.Desktop;

/// <summary>
/// Chooses the frames the device is asked to draw at a time: the fewest that the sound server keeps up with. A server asks
/// for its sound in pieces as it plays them, so the frames it has taken keep pace with the clock, a little behind when a
/// piece is asked for late. Once they lag half a period behind the promptest of the last second or two, a piece came too
/// late to be sure of, or the server ran dry meanwhile and played silence instead; the next longer period is then due,
/// and the shorter ones are not tried again in the run, since the machine has shown how busy it gets.
/// The device's thread feeds it, so it neither allocates nor locks.
/// </summary>
internal sealed class DevicePeriod(double ticksPerSecond)
{
    public static readonly int[] Steps = [256, 512, 1024, 2048];

    // The first pieces of a stream fill the server's buffer rather than follow its playing.
    private const double Settling = 0.5;
    private const double Window = 1;

    private readonly long _settling = (long)(Settling * ticksPerSecond), _window = (long)(Window * ticksPerSecond);
    private int _step;
    private long _opened, _taken, _windowEnds;
    private double _least, _leastBefore;
    private volatile bool _isDue;

    /// <summary>The period to open the device with.</summary>
    public int Frames => Steps[_step];

    /// <summary>Whether the server fell behind, and a longer period is there to be had.</summary>
    public bool IsDue => _isDue;

    /// <summary>Steps up to the next period, and starts watching afresh from <paramref name="now"/>, when it opens.</summary>
    public void StepUp(long now)
    {
        _step = Math.Min(_step + 1, Steps.Length - 1);
        Open(now);
    }

    /// <summary>Starts watching a device opened at <paramref name="now"/>.</summary>
    public void Open(long now)
    {
        (_opened, _taken, _windowEnds) = (now, 0, now + _settling + _window);
        (_least, _leastBefore) = (double.PositiveInfinity, double.PositiveInfinity);
        _isDue = false;
    }

    /// <summary>Notes that the device takes <paramref name="frames"/> at <paramref name="now"/>.</summary>
    public void Note(long now, int frames)
    {
        long since = now - _opened;
        double lag = since * (double)Mixer.SampleRate / ticksPerSecond - _taken;
        _taken += frames;
        if (since < _settling || _step == Steps.Length - 1)
            return;

        // The promptest is taken over a window or two, so that a device whose clock runs a little slow is not late forever.
        if (now >= _windowEnds)
        {
            (_leastBefore, _least, _windowEnds) = (_least, double.PositiveInfinity, now + _window);
        }

        _least = Math.Min(_least, lag);
        if (lag - Math.Min(_least, _leastBefore) > Frames / 2.0)
            _isDue = true;
    }
}
