namespace Ruvo.Engine;

/// <summary>
/// Sums every playing clip into interleaved stereo floats. <see cref="Render"/> belongs to the device's thread, and
/// neither allocates nor locks; everything else belongs to the main thread.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;
    public const int BlockFrames = 256;

    /// <summary>Past this many sounds at once, the oldest one-shot makes way.</summary>
    public const int Polyphony = 96;

    // The spare voices let a stolen sound fade out while its successor starts.
    private readonly Voice[] _voices = [.. Enumerable.Range(0, Polyphony * 2).Select(_ => new Voice())];
    private readonly Limiter _limiter = new();
    private long _serial;
    private long _frames;
    private float _level = 1;
    private volatile float _gain = 1;
    private volatile bool _paused;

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

    /// <summary>Seconds of sound made so far.</summary>
    public double Time => (double)Volatile.Read(ref _frames) / SampleRate;

    /// <summary>Call before the device's first <see cref="Render"/>.</summary>
    public void Attach() => HasDevice = true;

    /// <summary>Call after the device's last <see cref="Render"/>.</summary>
    public void Detach() => HasDevice = false;

    /// <summary>Gets a clip ready ahead of its first playing. Nothing is decoded that nobody could hear.</summary>
    public void Preload(AudioClip clip)
    {
        if (HasDevice)
            clip.Decode();
    }

    public Playback Play(AudioClip clip, PlayOptions options, AudioChannel? channel = null)
    {
        if (clip.Frames == 0 || FindVoice() is not { } voice)
            return default;

        Preload(clip);
        options = options with { Volume = SafeLevel(options.Volume), Pan = Math.Clamp(options.Pan, -1, 1) };
        voice.Begin(clip, options, channel, ++_serial);
        var playback = new Playback(voice);
        Started?.Invoke(new(clip, options.Volume * (channel?.Gain ?? 1), options.Loop, Time + options.Delay, playback));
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

        foreach (var voice in _voices)
        {
            if (voice.Busy)
                voice.Mix(stereo);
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
                voice.Skip(frames);
        }

        _frames += frames;
    }

    /// <summary>One NaN would stay in the limiter and silence the game for good.</summary>
    internal static float SafeLevel(float level) => float.IsFinite(level) ? Math.Max(level, 0) : 0;

    private Voice? FindVoice()
    {
        Voice? free = null, oldest = null;
        int sounding = 0;
        foreach (var voice in _voices)
        {
            if (!voice.Busy)
            {
                free ??= voice;
            }
            else if (!voice.Stopping)
            {
                sounding++;
                if (!voice.Options.Loop && (oldest is null || voice.Serial < oldest.Serial))
                    oldest = voice;
            }
        }

        if (sounding >= Polyphony && free is not null)
            oldest?.Stopping = true;
        return free;
    }

    private void FadeTo(float level, Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i++)
            stereo[i] *= float.Lerp(_level, level, (float)i / stereo.Length);
        _level = level;
    }
}
