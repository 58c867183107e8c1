using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>
/// The default audio device, which draws the mixer's output on a thread of its own. Through a sound server it starts with
/// the shortest period that holds through the game's own stalls, and takes a longer one, once and for good, if the server
/// shows that it cannot keep up.
/// </summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int FrameBytes = Mixer.Channels * sizeof(float);
    private const int MostFrames = 4096, MostSamples = MostFrames * Mixer.Channels;
    private static readonly TimeSpan FadeWait = TimeSpan.FromMilliseconds(50);
    private const string FramesVariable = "SDL_AUDIO_DEVICE_SAMPLE_FRAMES";

    private readonly Mixer _mixer;
    private readonly DevicePeriod _period = new(Stopwatch.Frequency);
    private readonly bool _isFixed;
    private readonly int _fixedFrames = Mixer.BlockFrames;
    private volatile bool _wasSounding;
    private GCHandle<Speakers> _self;
    private SDL_AudioStream* _stream;

    private Speakers(Mixer mixer)
    {
        _mixer = mixer;
        _self = new GCHandle<Speakers>(this);

        // A device that plays nothing in real time never runs dry, and a period set from outside is kept to.
        string? set = Environment.GetEnvironmentVariable(FramesVariable);
        _isFixed = SDL_GetCurrentAudioDriver() is "dummy" or "disk" || !string.IsNullOrEmpty(set);
        if (int.TryParse(set, CultureInfo.InvariantCulture, out int frames) && frames > 0) _fixedFrames = frames;
    }

    public SDL_AudioDeviceID Device => SDL_GetAudioStreamDevice(_stream);

    /// <summary>The period that the device was asked for.</summary>
    public int Period => _isFixed ? _fixedFrames : _period.Frames;

    /// <summary>Called on the main thread whenever the device is opened, the first time too.</summary>
    public Action<Speakers>? Opened { get; set; }

    /// <summary>
    /// Null when there is no device; the game then runs silent. A device opened as the game starts is told so from its first
    /// block (see <see cref="IsStarting"/>).
    /// </summary>
    public static Speakers? TryOpen(Mixer mixer, bool isStarting = false)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var speakers = new Speakers(mixer) { IsStarting = isStarting };
        if (speakers.Open()) return speakers;

        speakers._self.Dispose();
        return null;
    }

    /// <summary>
    /// On the main thread, between frames: lets the delay of a sound follow what the device takes at a time, and moves to a
    /// longer period if the server fell behind.
    /// </summary>
    public void Keep()
    {
        if (_stream == null) return;

        // What a device takes at a time shows only once it plays: a server asks for a part of its buffer as it plays.
        if (_period.Piece > 0 && _period.Piece != _mixer.Period) _mixer.Period = Math.Min(_period.Piece, MostFrames);
        if (_isFixed || !_period.IsDue) return;

        // What the server still holds of the old stream is lost with it, and the new one is heard only once the server has
        // got round to it (a null sink first plays out the silence it made ahead meanwhile, two seconds), so a change of
        // period is a break however it is made. Ours is only the fade over one block, which holds the mix in its place.
        bool wasPaused = _mixer.Paused;
        _mixer.Paused = true;
        long asked = Stopwatch.GetTimestamp();
        double made = _mixer.Time;
        while (!wasPaused && _mixer.Time == made && Stopwatch.GetElapsedTime(asked) < FadeWait) Thread.Sleep(0);
        Close();
        _period.StepUp(Stopwatch.GetTimestamp());
        Open();
        _mixer.Paused = wasPaused;
    }

    /// <summary>
    /// From any thread, as the game begins work that stops it now and then: lateness for the next so many seconds says
    /// nothing of the server, so it calls for no longer period.
    /// </summary>
    public void Overlook(TimeSpan time) => _period.Overlook(Stopwatch.GetTimestamp(), time.TotalSeconds);

    /// <summary>
    /// From any thread: while the game starts, it stops itself too often to show what the server keeps up with.
    /// </summary>
    public bool IsStarting
    {
        get => _period.IsStarting;
        set => _period.IsStarting = value;
    }

    public void Dispose()
    {
        Close();
        _self.Dispose();
    }

    private bool Open()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, Period.ToString(CultureInfo.InvariantCulture));
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Speakers>.ToIntPtr(_self));
        if (_stream == null) return false;

        // The device may round the period, or be told it from outside. Until it shows the pieces it takes as it plays, a
        // sound waits for the whole of what it reports.
        SDL_AudioSpec drawn;
        int frames;
        if (!SDL_GetAudioDeviceFormat(Device, &drawn, &frames) || frames <= 0) frames = Period;
        _period.Open(Stopwatch.GetTimestamp());
        _mixer.Attach(Math.Min(frames, MostFrames));
        Opened?.Invoke(this);
        SDL_ResumeAudioStreamDevice(_stream);
        return true;
    }

    private void Close()
    {
        if (_stream == null) return;

        // This waits for a block in progress, so the mixer is ours again afterwards.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _mixer.Detach();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var speakers = GCHandle<Speakers>.FromIntPtr(self).Target;
        speakers._period.Note(Stopwatch.GetTimestamp(), bytesInAll / FrameBytes, speakers._wasSounding);

        // What is asked for is made at once, so that the mixer's clock sees the device's pace.
        float* block = stackalloc float[MostSamples];
        bool isSounding = false;
        for (int samples = (bytesNeeded + FrameBytes - 1) / FrameBytes * Mixer.Channels; samples > 0; samples -= MostSamples)
        {
            int count = Math.Min(samples, MostSamples);
            var made = new Span<float>(block, count);
            speakers._mixer.Render(made);
            isSounding = isSounding || IsSounding(made);
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }

        speakers._wasSounding = isSounding;
    }

    // Anything above about -80 dB is sound that a break would cut.
    private static bool IsSounding(ReadOnlySpan<float> samples) =>
        samples.IndexOfAnyExceptInRange(-Audible, Audible) >= 0;

    private const float Audible = 1e-4f;
}
