namespace Ruvo.Benchmarks;

/// <summary>
/// Records the sound server's monitor, summed to one channel, and dates its frames on the stopwatch. The recorder asks for
/// a millisecond's latency, or the device's period where the server would run its whole graph at the recorder's latency,
/// and every read is timed as it returns: a frame has arrived by then, and the monitor runs at a steady 48 kHz, so the
/// earliest of the reads, less the frames before them, date every frame. The null sink runs on the system's monotonic
/// clock, as the stopwatch does, so the dates keep to the frames however long the recording.
/// </summary>
internal sealed class MonitorTape : IDisposable
{
    private const int FrameBytes = 2 * sizeof(float);

    private readonly Process _recorder;
    private readonly Thread _reader;
    // Ten minutes, and more if need be: the recording stays off the collected heap (see OffHeap).
    private OffHeap<float> _frames = new(Mixer.SampleRate * 600);
    private OffHeap<(long Ticks, long Frames)> _reads = new(1 << 20);
    private int _count, _readCount;

    private MonitorTape(int? latency)
    {
        var start = new ProcessStartInfo("parec",
        [
            "-d", SoundServer.Monitor, latency is { } frames ? $"--latency={frames * FrameBytes}" : "--latency-msec=1",
            "--format=float32le", $"--rate={Mixer.SampleRate}", "--channels=2", "--raw",
        ])
        {
            RedirectStandardOutput = true,
        };
        _recorder = Process.Start(start)!;
        _reader = new Thread(Read) { IsBackground = true, Priority = ThreadPriority.Highest };
        _reader.Start();
    }

    /// <summary>The frames recorded, each the sum of its two channels.</summary>
    public ReadOnlySpan<float> Frames => _frames.Span[.._count];

    /// <summary>The stopwatch time of the monitor's frame 0, from all the reads.</summary>
    public double Origin => OriginOf(Taken);

    /// <summary>How far the dates from the first half of the reads lie from those of the second half, in milliseconds.</summary>
    public double Wander =>
        (OriginOf(Taken[(Reads / 2)..]) - OriginOf(Taken[..(Reads / 2)])) * 1000 / Stopwatch.Frequency;

    /// <summary>How late the median read comes after the frames it brings, in milliseconds.</summary>
    public double MedianLateness
    {
        get
        {
            double origin = Origin;
            using var late = new OffHeap<double>(Reads);
            for (int i = 0; i < Reads; i++) late.Span[i] = Taken[i].Ticks - origin - (Taken[i].Frames * TicksPerFrame);
            late.Span.Sort();
            return late.Span[Reads / 2] * 1000 / Stopwatch.Frequency;
        }
    }

    public int Reads => _readCount;

    private ReadOnlySpan<(long Ticks, long Frames)> Taken => _reads.Span[.._readCount];

    public static double TicksPerFrame => (double)Stopwatch.Frequency / Mixer.SampleRate;

    /// <summary>Starts recording, with reads of a millisecond, or of <paramref name="latency"/> frames.</summary>
    public static MonitorTape Start(int? latency = null) => new(latency);

    /// <summary>Stops the recorder, and keeps what it brought.</summary>
    public void Stop()
    {
        if (!_recorder.HasExited) _recorder.Kill();
        _reader.Join();
    }

    /// <summary>Stops the recorder, and gives back what it brought.</summary>
    public void Dispose()
    {
        Stop();
        _recorder.Dispose();
        _frames.Dispose();
        _reads.Dispose();
    }

    private static double OriginOf(ReadOnlySpan<(long Ticks, long Frames)> reads)
    {
        double earliest = double.PositiveInfinity;
        foreach (var read in reads) earliest = Math.Min(earliest, read.Ticks - (read.Frames * TicksPerFrame));
        return earliest;
    }

    private void Read()
    {
        var output = _recorder.StandardOutput.BaseStream;
        byte[] buffer = new byte[1 << 16];
        int held = 0;
        for (int read; (read = output.Read(buffer, held, buffer.Length - held)) > 0;)
        {
            long now = Stopwatch.GetTimestamp();
            held += read;
            int frames = held / FrameBytes;
            if (_count + frames > _frames.Length) _frames = Longer(_frames, _count + frames);
            if (_readCount == _reads.Length) _reads = Longer(_reads, _readCount + 1);
            var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(buffer.AsSpan(0, frames * FrameBytes));
            var kept = _frames.Span;
            for (int i = 0; i < frames; i++) kept[_count + i] = samples[i * 2] + samples[(i * 2) + 1];
            _count += frames;
            _reads.Span[_readCount++] = (now, _count);
            held -= frames * FrameBytes;
            buffer.AsSpan(frames * FrameBytes, held).CopyTo(buffer);
        }
    }

    private static OffHeap<T> Longer<T>(OffHeap<T> values, int needed)
        where T : unmanaged
    {
        var longer = new OffHeap<T>(Math.Max(values.Length * 2, needed));
        values.Span.CopyTo(longer.Span);
        values.Dispose();
        return longer;
    }
}
