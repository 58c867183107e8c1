namespace Ruvo.Benchmarks;

/// <summary>
/// Records the sound server's monitor, summed to one channel, and dates its frames on the stopwatch. The recorder asks for
/// a millisecond's latency, and every read is timed as it returns: a frame has arrived by then, and the monitor runs at a
/// steady 48 kHz, so the earliest of the reads, less the frames before them, date every frame. The null sink runs on the
/// system's monotonic clock, as the stopwatch does, so the dates keep to the frames however long the recording.
/// </summary>
internal sealed class MonitorTape : IDisposable
{
    private const int FrameBytes = 2 * sizeof(float);

    private readonly Process _recorder;
    private readonly Thread _reader;
    private readonly List<(long Ticks, long Frames)> _reads = [];
    private float[] _frames = new float[Mixer.SampleRate * 60];
    private long _count;

    private MonitorTape()
    {
        var start = new ProcessStartInfo("parec",
        [
            "-d", SoundServer.Monitor, "--latency-msec=1", "--format=float32le", $"--rate={Mixer.SampleRate}", "--channels=2",
            "--raw",
        ])
        {
            RedirectStandardOutput = true,
        };
        _recorder = Process.Start(start)!;
        _reader = new Thread(Read) { IsBackground = true, Priority = ThreadPriority.Highest };
        _reader.Start();
    }

    /// <summary>The frames recorded, each the sum of its two channels.</summary>
    public ReadOnlySpan<float> Frames => _frames.AsSpan(0, (int)_count);

    /// <summary>The stopwatch time of the monitor's frame 0, from all the reads.</summary>
    public double Origin => OriginOf(_reads);

    /// <summary>How far the dates from the first half of the reads lie from those of the second half, in milliseconds.</summary>
    public double Wander =>
        (OriginOf(_reads[(_reads.Count / 2)..]) - OriginOf(_reads[..(_reads.Count / 2)])) * 1000 / Stopwatch.Frequency;

    /// <summary>How late the median read comes after the frames it brings, in milliseconds.</summary>
    public double MedianLateness
    {
        get
        {
            double origin = Origin;
            var late = _reads.Select(read => read.Ticks - origin - (read.Frames * TicksPerFrame)).Order().ToList();
            return late[late.Count / 2] * 1000 / Stopwatch.Frequency;
        }
    }

    public int Reads => _reads.Count;

    public static double TicksPerFrame => (double)Stopwatch.Frequency / Mixer.SampleRate;

    public static MonitorTape Start() => new();

    /// <summary>Stops the recorder, and keeps what it brought.</summary>
    public void Dispose()
    {
        if (!_recorder.HasExited) _recorder.Kill();
        _reader.Join();
        _recorder.Dispose();
    }

    private static double OriginOf(List<(long Ticks, long Frames)> reads) =>
        reads.Min(read => read.Ticks - (read.Frames * TicksPerFrame));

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
            if (_count + frames > _frames.Length) Array.Resize(ref _frames, _frames.Length * 2);
            var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(buffer.AsSpan(0, frames * FrameBytes));
            for (int i = 0; i < frames; i++) _frames[_count + i] = samples[i * 2] + samples[(i * 2) + 1];
            _count += frames;
            _reads.Add((now, _count));
            held -= frames * FrameBytes;
            buffer.AsSpan(frames * FrameBytes, held).CopyTo(buffer);
        }
    }
}
