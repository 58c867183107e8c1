using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Ruvo.Engine;

/// <summary>
/// Sums every playing clip into interleaved stereo floats. <see cref="Render"/> and <see cref="Taken"/> belong to the
/// thread that feeds the device, and neither allocate nor lock; everything else belongs to the main thread.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;
    public const int BlockFrames = 256;

    /// <summary>Past this many sounds at once, the quietest one-shot makes way, or the oldest of the quietest.</summary>
    public const int Polyphony = 96;

    /// <summary>
    /// What a sound waits beyond what the device holds ahead: the time a press takes to be routed, with room to spare. A
    /// press reaches the lanes within 0.8 ms at p99 on a quiet machine; 2 ms leave more than twice that.
    /// </summary>
    private const int RoutingFrames = 96;

    /// <summary>In seconds, how long giving back waits for the decoder or a fade to let go of a clip.</summary>
    private const float GiveBackPatience = 0.5f;

    // The spare voices let a stolen or damped sound fade out while its successor starts.
    private readonly Voice[] _voices = [.. Enumerable.Range(0, Polyphony * 2).Select(_ => new Voice())];
    private readonly Limiter _limiter = new();
    private readonly Room _room = new();
    private readonly float[] _sent = new float[BlockFrames * Channels];

    // Held weakly: whoever loaded a clip decides how long it lives, and a song's samples go with the song.
    private readonly List<WeakReference<AudioClip>> _decoded = [];
    private long _wants;
    private int _round;
    private long _serial;
    private long _frames;
    private volatile int _ahead = BlockFrames;
    private volatile bool _inPlay;
    private float _level = 1;
    private volatile float _gain = 1;
    private volatile bool _paused;

    // The device's pace on the stopwatch: when it takes the frame _beat, and how many ticks a frame takes. The feeding
    // thread writes them, and the main thread reads them again if _clockVersion was odd or changed meanwhile.
    private double _beatTime, _ticksPerFrame;
    private long _beat;
    private int _clockVersion;
    private volatile bool _isClocked;

    // The interpolator's taps are worked out on the thread that makes the mixer, not in the first block the feeding thread
    // makes.
    static Mixer() => RuntimeHelpers.RunClassConstructor(typeof(Interpolator).TypeHandle);

    public event Action<SoundStart>? Started;

    /// <summary>Whether a device pulls the sound. Without one the world moves the mixer on itself.</summary>
    public bool HasDevice { get; private set; }

    /// <summary>Silences everything and holds it in its place.</summary>
    public bool Paused
    {
        get => _paused;
        set => _paused = value;
    }

    /// <summary>The level of the whole mix ahead of the limiter, which sets how loud the game is at full volume.</summary>
    public float Gain
    {
        get => _gain;
        set => _gain = SafeLevel(value);
    }

    /// <summary>
    /// How many bytes of decoded samples <see cref="GiveBackSamples"/> leaves to clips that nothing needs now, the most
    /// recently wanted first. A few small effects fit; music that is not playing does not.
    /// </summary>
    public long SpareSampleBytes { get; set; } = 4 << 20;

    /// <summary>Seconds of sound made so far.</summary>
    public double Time => (double)Frames / SampleRate;

    /// <summary>Frames of sound made so far; they stand still while the mixer is paused.</summary>
    public long Frames => Volatile.Read(ref _frames);

    /// <summary>
    /// Whether a song is being played, from its start to its end, pauses included, as the play clock tells. The game then
    /// stops itself seldom, so the device is fed a short way ahead, and a sound's delay never comes down, so that no hit
    /// comes sooner after its key than the one before it.
    /// </summary>
    public bool InPlay
    {
        get => _inPlay;
        set => _inPlay = value;
    }

    /// <summary>
    /// The stopwatch time that a sound asked for now counts from, such as a key's own moment while it is routed; 0 for the
    /// present. Sounds asked for together keep their distances to the frame.
    /// </summary>
    public long Moment { get; set; }

    /// <summary>Where on the mixer's time, in seconds, a sound asked for now would start.</summary>
    public double Now => NowFrame() / (double)SampleRate;

    /// <summary>
    /// The most frames that the device is fed ahead of what it has taken, on which the delay of a sound is built. Set by the
    /// thread that feeds it, before it makes them.
    /// </summary>
    public int Ahead
    {
        get => _ahead;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _ahead = value;
        }
    }

    /// <summary>
    /// With a device, a sound asked for now starts this long after its moment, whatever the block it falls in: long
    /// enough that its frame is not made yet by the time a press has been routed. What the device has taken by the moment
    /// is at most <see cref="Ahead"/> short of what is made, so the delay is that and the routing.
    /// </summary>
    public float Latency => LatencyFrames / (float)SampleRate;

    private int LatencyFrames => _ahead + RoutingFrames;

    /// <summary>
    /// Call before the first <see cref="Render"/> for a device, with the frames it is fed ahead. What played unheard until
    /// now, such as music started while there was no device, is decoded to be heard.
    /// </summary>
    public void Attach(int ahead = BlockFrames)
    {
        Ahead = ahead;
        _isClocked = false;
        HasDevice = true;
        foreach (var voice in _voices)
        {
            if (voice.Busy)
                voice.Clip!.Decode();
        }
    }

    /// <summary>Call after the device's last <see cref="Render"/>.</summary>
    public void Detach() => HasDevice = false;

    /// <summary>Whether the clip would sound at once: all of it is decoded, or nothing needs to be.</summary>
    public bool IsReady(AudioClip clip) => !HasDevice || clip.FramesReady == clip.Frames;

    /// <summary>
    /// Gets a clip ready ahead of its first playing, and keeps it so through the next <see cref="GiveBackSamples"/>.
    /// Nothing is decoded that nobody could hear.
    /// </summary>
    public void Preload(AudioClip clip)
    {
        clip.PreloadedIn = _round;
        Ready(clip);
    }

    /// <summary>
    /// Gives back the decoded samples of the clips that are not playing and were not preloaded since the last time, but
    /// for the most recently wanted of them within <see cref="SpareSampleBytes"/>. A clip given back is decoded again when
    /// it is next wanted. For a moment when nothing much is heard, such as the end of a song: a clip still being decoded,
    /// or still fading out, is waited for a little, and playing a clip given back waits on its decoding.
    /// </summary>
    public void GiveBackSamples()
    {
        var clips = new List<(AudioClip Clip, WeakReference<AudioClip> Held)>(_decoded.Count);
        foreach (var held in _decoded)
        {
            if (held.TryGetTarget(out var clip))
                clips.Add((clip, held));
        }

        clips.Sort((a, b) => b.Clip.WantedAt.CompareTo(a.Clip.WantedAt));
        _decoded.Clear();
        var going = new List<(AudioClip Clip, WeakReference<AudioClip> Held)>();
        long spare = 0;
        foreach (var (clip, held) in clips)
        {
            if (clip.PreloadedIn == _round || IsSounding(clip))
            {
                _decoded.Add(held);
            }
            else if (spare + clip.DecodedBytes <= SpareSampleBytes)
            {
                spare += clip.DecodedBytes;
                _decoded.Add(held);
            }
            else
            {
                going.Add((clip, held));
            }
        }

        // The decoder and a fade-out finish by themselves, the fade only while a device pulls the sound.
        bool canWaitForVoices = HasDevice && !Paused;
        long until = Stopwatch.GetTimestamp() + (long)(GiveBackPatience * Stopwatch.Frequency);
        while (going.Exists(leaving => leaving.Clip.IsDecoding || (canWaitForVoices && IsHeard(leaving.Clip)))
            && Stopwatch.GetTimestamp() < until)
        {
            Thread.Sleep(1);
        }

        foreach (var (clip, held) in going)
        {
            if (!IsHeard(clip) && clip.GiveBack())
                clip.IsListed = false;
            else
                _decoded.Add(held);
        }

        _round++;
    }

    /// <summary>
    /// Starts a clip. One with a <see cref="PlayOptions.Key"/> damps what still rings on that key in its channel, from the
    /// moment it starts itself, as a string or a piano's damper would.
    /// </summary>
    public Playback Play(AudioClip clip, PlayOptions options, AudioChannel? channel = null)
    {
        if (clip.Frames == 0 || FindVoice() is not { } voice)
            return default;

        Ready(clip);
        long soonest = NowFrame(), wait = FrameAt(SafeLevel(options.Delay));
        long start = double.IsFinite(options.At) ? Math.Max(soonest, FrameAt(options.At) + wait) : soonest + wait;
        float pan = float.IsFinite(options.Pan) ? Math.Clamp(options.Pan, -1, 1) : 0;
        options = options with { Volume = SafeLevel(options.Volume), Pan = pan };
        long dampedFrom = options.Key is { } key ? DampKey(key, channel, start) : long.MaxValue;
        MakeRoom(start);

        voice.Begin(clip, options, channel, ++_serial, start);
        if (dampedFrom != long.MaxValue)
            voice.Damp(dampedFrom);
        var playback = new Playback(voice);
        float level = options.Volume * (channel?.Gain ?? 1);
        Started?.Invoke(new(clip, level, options.Loop, start / (double)SampleRate, playback, pan, options.Key));
        return playback;
    }

    public bool IsPlaying(AudioChannel channel)
    {
        foreach (var voice in _voices)
        {
            if (voice.IsSounding && voice.Channel == channel)
                return true;
        }

        return false;
    }

    public void Stop(AudioChannel channel)
    {
        foreach (var voice in _voices)
        {
            if (voice.Channel == channel)
                voice.Stopping = true;
        }
    }

    /// <summary>Fills <paramref name="stereo"/> with the next frames.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        float level = _paused ? 0 : 1;
        if (stereo.IsEmpty || (level == 0 && _level == 0))
            return;

        for (int done = 0; done < stereo.Length; done += _sent.Length)
        {
            var block = stereo[done..Math.Min(stereo.Length, done + _sent.Length)];
            var sent = _sent.AsSpan(0, block.Length);
            sent.Clear();
            long firstFrame = _frames + done / Channels;
            foreach (var voice in _voices)
            {
                if (voice.Busy)
                    voice.Mix(block, sent, firstFrame);
            }

            _room.Process(sent, block);
        }

        float gain = _gain;
        if (gain != 1)
        {
            foreach (ref float sample in stereo)
                sample *= gain;
        }

        _limiter.Process(stereo);
        if (level != _level)
            FadeTo(level, stereo);
        Volatile.Write(ref _frames, _frames + stereo.Length / Channels);
    }

    /// <summary>Renders on the main thread, waiting for the decoder so that the result is always the same.</summary>
    internal void RenderOffline(Span<float> stereo)
    {
        foreach (var voice in _voices)
        {
            if (voice.Busy)
                voice.AwaitClip();
        }

        Render(stereo);
    }

    /// <summary>Lets time pass unheard.</summary>
    internal void Skip(int frames)
    {
        if (_paused)
            return;

        foreach (var voice in _voices)
        {
            if (voice.Busy)
                voice.Skip(frames, _frames);
        }

        _frames += frames;
    }

    /// <summary>One NaN would stay in the limiter and silence the game for good.</summary>
    internal static float SafeLevel(float level) => float.IsFinite(level) ? Math.Max(level, 0) : 0;

    // A billion seconds is later than any sound is asked for, and keeps the frames' sums far from overflowing.
    private static long FrameAt(double seconds) => (long)Math.Round(Math.Clamp(seconds, 0, 1e9) * SampleRate);

    /// <summary>
    /// The frame at which a sound asked for now starts. Without a device that is the next frame made; with one it is a
    /// fixed delay after the moment, wherever the blocks fall, so that hits keep the player's own timing.
    /// </summary>
    private long NowFrame()
    {
        long frames = Volatile.Read(ref _frames);
        if (!HasDevice || !_isClocked)
            return frames;

        long moment = Moment != 0 ? Moment : Stopwatch.GetTimestamp();
        double beatTime, ticksPerFrame;
        long beat;
        int version;
        do
        {
            version = Volatile.Read(ref _clockVersion);
            (beatTime, ticksPerFrame, beat) = (_beatTime, _ticksPerFrame, _beat);
            Interlocked.MemoryBarrier();
        }
        while ((version & 1) != 0 || version != Volatile.Read(ref _clockVersion));

        return Beat(beat, beatTime, ticksPerFrame, moment) + LatencyFrames;
    }

    /// <summary>The frame that the device takes at the stopwatch time <paramref name="at"/>, by a clock's sight of it.</summary>
    private static long Beat(long beat, double beatTime, double ticksPerFrame, long at) =>
        beat + (long)Math.Floor((at - beatTime) / ticksPerFrame);

    /// <summary>
    /// On the feeding thread: the device had taken the frames before <paramref name="frame"/> by the stopwatch time
    /// <paramref name="at"/>. The clock follows the device's pace, which need not be quite its nominal rate: what is seen
    /// comes a little late and unevenly, so each sight moves it only partly, and the pace is learned slowly, so that a steady
    /// difference of pace moves nothing. After a stall of the device, or a pause, it starts afresh from where the device
    /// is, at the pace learned so far: a stall of ours does not change the device's pace.
    /// </summary>
    public void Taken(long frame, long at)
    {
        const double Bandwidth = 2, Follow = 0.25;

        // A sight that spans many takes, as the first after a stall of ours does, teaches the pace no more than a few takes
        // would: its error is mostly the stall's lateness, not the device's pace.
        const int MostLearnedSpan = 2048;
        double nominal = (double)Stopwatch.Frequency / SampleRate;
        long frames = frame - _beat;
        double beatTime = at, ticksPerFrame = _isClocked ? _ticksPerFrame : nominal;
        if (_isClocked && frames > 0)
        {
            double omega = 2 * Math.PI * Bandwidth * Math.Min(frames, MostLearnedSpan) / SampleRate, learn = omega * omega;
            double expected = _beatTime + frames * _ticksPerFrame;
            double error = at - expected;
            if (Math.Abs(error) < Math.Max(Stopwatch.Frequency / 50.0, 2 * _ahead * nominal))
            {
                beatTime = expected + Follow * error;
                ticksPerFrame = Math.Clamp(_ticksPerFrame + learn * error / frames, nominal * 0.9, nominal * 1.1);
            }
        }
        else if (_isClocked && frames == 0)
        {
            return;
        }

        Interlocked.Increment(ref _clockVersion);
        (_beatTime, _ticksPerFrame, _beat) = (beatTime, ticksPerFrame, frame);
        Interlocked.Increment(ref _clockVersion);
        _isClocked = true;
    }

    private void Ready(AudioClip clip)
    {
        clip.WantedAt = ++_wants;
        if (!clip.IsListed && clip.CanGiveBack)
        {
            clip.IsListed = true;
            _decoded.Add(new(clip));
        }

        if (HasDevice)
            clip.Decode();
    }

    /// <summary>Whether the clip plays on, rather than only dying away.</summary>
    private bool IsSounding(AudioClip clip)
    {
        foreach (var voice in _voices)
        {
            if (voice.IsSounding && voice.Clip == clip)
                return true;
        }

        return false;
    }

    /// <summary>Whether a voice that the feeding thread owns plays the clip; it reads the samples whenever it likes.</summary>
    private bool IsHeard(AudioClip clip)
    {
        foreach (var voice in _voices)
        {
            if (voice.Busy && voice.Clip == clip)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Damps what rings on the key from <paramref name="start"/>, and tells when a sound already set to start on it later
    /// comes, from which the new one is damped in turn; long.MaxValue when none is.
    /// </summary>
    private long DampKey(int key, AudioChannel? channel, long start)
    {
        long next = long.MaxValue;
        foreach (var voice in _voices)
        {
            if (!voice.IsSounding || voice.Channel != channel || voice.Options.Key != key)
                continue;

            if (voice.Start <= start)
                voice.Damp(start);
            else
                next = Math.Min(next, voice.Start);
        }

        return next;
    }

    /// <summary>Past the polyphony, the quietest one-shot dies away from the moment the new sound starts.</summary>
    private void MakeRoom(long start)
    {
        Voice? victim = null;
        float victimLevel = float.MaxValue;
        int sounding = 0;
        foreach (var voice in _voices)
        {
            if (!voice.IsSounding)
                continue;

            sounding++;
            if (voice.Options.Loop)
                continue;

            float level = voice.Level;
            if (level < victimLevel || (level == victimLevel && voice.Serial < victim!.Serial))
                (victim, victimLevel) = (voice, level);
        }

        if (sounding >= Polyphony)
            victim?.Damp(start);
    }

    private Voice? FindVoice()
    {
        foreach (var voice in _voices)
        {
            if (!voice.Busy)
                return voice;
        }

        return null;
    }

    private void FadeTo(float level, Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i++)
            stereo[i] *= float.Lerp(_level, level, (float)i / stereo.Length);
        _level = level;
    }
}
