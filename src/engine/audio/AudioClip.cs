using NVorbis;

namespace Ruvo.Engine;

/// <summary>
/// A sound in memory. It stays compressed until it is wanted, is then decoded off the main thread to 16 bits a sample,
/// and can be played while that goes on.
/// </summary>
public sealed class AudioClip
{
    private const int DecodeChunk = 8192;

    private byte[]? _ogg;
    private Task? _decoding;
    private volatile int _framesReady;

    private AudioClip(string name, int sampleRate, int channels, int frames)
    {
        if (channels is not (1 or 2))
            throw new InvalidDataException($"The sound '{name}' has {channels} channels; only mono and stereo can be played.");

        (Name, SampleRate, Channels, Frames) = (name, sampleRate, channels, frames);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Interleaved; only the first <see cref="FramesReady"/> frames may be read.</summary>
    internal short[] Samples { get; private set; } = [];

    internal int FramesReady => _framesReady;

    public static AudioClip FromOgg(string name, byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg));
        return new(name, reader.SampleRate, reader.Channels, checked((int)reader.TotalSamples)) { _ogg = ogg };
    }

    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var clip = new AudioClip(name, sampleRate, channels, samples.Length / channels) { Samples = new short[samples.Length] };
        Quantise(samples, clip.Samples);
        clip._framesReady = clip.Frames;
        clip._decoding = Task.CompletedTask;
        return clip;
    }

    internal static AudioClip? Read(string path) =>
        Assets.LocateFile(path, ".ogg") is { } file ? FromOgg(Assets.NameOf(path), File.ReadAllBytes(file)) : null;

    /// <summary>Starts the decoding, once; the task ends when all of the clip is ready.</summary>
    internal Task Decode() => _decoding ??= Task.Run(DecodeOgg);

    private void DecodeOgg()
    {
        Samples = new short[Frames * Channels];
        try
        {
            using var reader = new VorbisReader(new MemoryStream(_ogg!));
            Span<float> chunk = stackalloc float[DecodeChunk];
            int done = 0, read;
            while (done < Samples.Length && (read = reader.ReadSamples(chunk[..Math.Min(DecodeChunk, Samples.Length - done)])) > 0)
            {
                Quantise(chunk[..read], Samples.AsSpan(done));
                done += read;
                _framesReady = done / Channels;
            }
        }
        finally
        {
            // A damaged file ends in silence; its voices must not wait for the rest for ever.
            _framesReady = Frames;
            _ogg = null;
        }
    }

    private static void Quantise(ReadOnlySpan<float> from, Span<short> to)
    {
        for (int i = 0; i < from.Length; i++)
            to[i] = (short)MathF.Round(Math.Clamp(from[i], -1, 1) * short.MaxValue);
    }
}
