using System.Buffers.Binary;
using NVorbis;

namespace Ruvo.Engine;

/// <summary>
/// A sound in memory. It stays compressed until it is wanted, is then decoded off the main thread to 16 bits a sample,
/// and can be played while that goes on. The compressed bytes stay too, so that the mixer can give the samples back
/// while nothing needs them and have them decoded again when the clip is next wanted.
/// </summary>
public sealed class AudioClip
{
    private const int DecodeChunk = 8192;

    /// <summary>The frames that share one peak, which is fine enough to tell a ringing tail from an attack.</summary>
    private const int PeakFrames = 1024;

    // A decoder's tables are larger than most clips, and with one on every core they would outlive several collections.
    private static readonly TaskFactory Decoders =
        new(new ConcurrentExclusiveSchedulerPair(Aside.Scheduler, maxConcurrencyLevel: 2).ConcurrentScheduler);

    private byte[]? _ogg;
    private Task? _decoding;
    private volatile int _framesReady;

    private AudioClip(string name, int sampleRate, int channels, int frames)
    {
        if (channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException($"The sound '{name}' cannot be played: {channels} channels at {sampleRate} Hz.");

        (Name, SampleRate, Channels, Frames) = (name, sampleRate, channels, frames);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames { get; }

    /// <summary>
    /// In hertz, what is filtered out below as the clip is decoded, from its next decoding on; 0 for nothing. The codec
    /// smears a low string's fundamental into sidebands a frame's rate below it, which no string makes.
    /// </summary>
    public float CutBelow { get; set; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Interleaved; only the first <see cref="FramesReady"/> frames may be read.</summary>
    internal short[] Samples { get; private set; } = [];

    internal int FramesReady => _framesReady;

    /// <summary>What its samples take while they are decoded.</summary>
    internal long DecodedBytes => (Samples.Length + Peaks.Length) * (long)sizeof(short);

    /// <summary>Whether its samples can be given back and decoded again; one made from samples has nothing to decode.</summary>
    internal bool CanGiveBack => _ogg is not null;

    internal bool IsDecoding => _decoding is { IsCompleted: false };

    /// <summary>The mixer's count of wants when the clip was last wanted, to tell the recent from the forgotten.</summary>
    internal long WantedAt { get; set; }

    /// <summary>The mixer's round of giving back in which the clip was preloaded, and which it is kept through.</summary>
    internal int PreloadedIn { get; set; } = -1;

    /// <summary>Whether the mixer counts it among its decoded clips.</summary>
    internal bool IsListed { get; set; }

    /// <summary>The loudest sample of each stretch of <see cref="PeakFrames"/>, filled as it is decoded.</summary>
    private short[] Peaks { get; set; } = [];

    /// <summary>How loud the clip is around a frame, from 0 to 1; as loud as can be where it is not decoded yet.</summary>
    internal float PeakNear(double frame)
    {
        if (frame >= FramesReady)
            return frame < Frames ? 1 : 0;

        var peaks = Peaks;
        int at = (int)(frame / PeakFrames);
        return (uint)at < peaks.Length ? peaks[at] / (float)short.MaxValue : 0;
    }

    /// <summary>Reads only the first page and the last, since setting up a decoder takes milliseconds.</summary>
    public static AudioClip FromOgg(string name, byte[] ogg)
    {
        const int FormatAt = 28, ChannelsAt = 39, SampleRateAt = 40, FramesInPageAt = 6;

        int lastPage = ogg.AsSpan().LastIndexOf("OggS\0"u8);
        if (lastPage <= SampleRateAt || !ogg.AsSpan(FormatAt).StartsWith("\u0001vorbis"u8))
            throw new InvalidDataException($"The sound '{name}' is not Ogg Vorbis.");

        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(SampleRateAt));
        ulong frames = BinaryPrimitives.ReadUInt64LittleEndian(ogg.AsSpan(lastPage + FramesInPageAt));
        return new(name, sampleRate, ogg[ChannelsAt], checked((int)frames)) { _ogg = ogg };
    }

    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var clip = new AudioClip(name, sampleRate, channels, samples.Length / channels) { Samples = new short[samples.Length] };
        clip.Peaks = new short[clip.Frames / PeakFrames + 1];
        Quantise(samples, clip.Samples);
        clip.NotePeaks(0, clip.Samples.Length);
        clip._framesReady = clip.Frames;
        clip._decoding = Task.CompletedTask;
        return clip;
    }

    internal static AudioClip? Read(string path) =>
        Assets.LocateFile(path, ".ogg") is { } file ? FromOgg(Assets.NameOf(path), File.ReadAllBytes(file)) : null;

    /// <summary>Starts the decoding, once until the samples are given back; the task ends when all the clip is ready.</summary>
    internal Task Decode() => _decoding ??= DecodeInBackground(World.Current);

    /// <summary>
    /// Drops the decoded samples, unless the decoder is still at them. Only for a clip that no voice plays, since the audio
    /// thread reads them without asking.
    /// </summary>
    internal bool GiveBack()
    {
        if (_ogg is null || _decoding is not { IsCompleted: true })
            return false;

        _framesReady = 0;
        (Samples, Peaks, _decoding) = ([], [], null);
        return true;
    }

    private Task DecodeInBackground(World world)
    {
        var decoding = world.DecodingHeldUntil is { } gate
            ? gate.ContinueWith(_ => DecodeOgg(world), CancellationToken.None, TaskContinuationOptions.None, Decoders.Scheduler!)
            : Decoders.StartNew(() => DecodeOgg(world));
        world.TrackAside(decoding);
        return decoding;
    }

    private void DecodeOgg(World world)
    {
        Samples = new short[Frames * Channels];
        Peaks = new short[Frames / PeakFrames + 1];
        try
        {
            using var reader = new VorbisReader(new MemoryStream(_ogg!));
            var highPass = CutBelow > 0 ? new HighPass(CutBelow, SampleRate, Channels) : null;
            Span<float> chunk = stackalloc float[DecodeChunk];
            for (int done = 0; done < Samples.Length;)
            {
                int read = reader.ReadSamples(chunk[..Math.Min(DecodeChunk, Samples.Length - done)]);
                if (read == 0)
                    break;

                highPass?.Process(chunk[..read]);
                Quantise(chunk[..read], Samples.AsSpan(done));
                NotePeaks(done, read);
                done += read;
                _framesReady = done / Channels;
            }
        }
        catch (Exception error)
        {
            world.Post(() => Faults.Report($"The sound '{Name}' is damaged: {error.Message}"));
        }
        finally
        {
            // A damaged file ends in silence; its voices must not wait for the rest for ever.
            _framesReady = Frames;
        }
    }

    private void NotePeaks(int from, int count)
    {
        for (int i = from; i < from + count; i++)
        {
            ref short peak = ref Peaks[i / Channels / PeakFrames];
            peak = Math.Max(peak, (short)Math.Min(Math.Abs((int)Samples[i]), short.MaxValue));
        }
    }

    private static void Quantise(ReadOnlySpan<float> from, Span<short> to)
    {
        for (int i = 0; i < from.Length; i++)
            to[i] = (short)MathF.Round(Math.Clamp(from[i], -1, 1) * short.MaxValue);
    }
}
