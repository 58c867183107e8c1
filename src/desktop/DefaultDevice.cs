using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>
/// What the speakers need of the system's sound, all of it asked on their own thread for a device: a search may take long,
/// or never come back, as SDL's PipeWire driver waits for a stalled server without end.
/// </summary>
internal interface IDevices : IDisposable
{
    /// <summary>Opens the default device, paused; null where there is none.</summary>
    OpenDevice? TryOpen();

    /// <summary>Lets the device opened draw from its stream.</summary>
    void Play();

    /// <summary>Whether the device opened is gone, though its stream goes on.</summary>
    bool HasGone();

    /// <summary>
    /// Whether a playback device came or went since the last ask, or the process's threads changed: what was opened as the
    /// default may then play through a device thread started anew.
    /// </summary>
    bool HasMoved();

    /// <summary>Raises the threads that the sound passes through, those started since the last time too.</summary>
    void RaiseThreads();

    /// <summary>Lets go of the device opened, and of the system's sound with it, so that the next search starts afresh.</summary>
    void Close();
}

/// <summary>A device just opened: the stream it draws from, and the most it takes at a time.</summary>
internal sealed record OpenDevice(ISoundOut Stream, int Period);

/// <summary>SDL's default playback device.</summary>
internal sealed unsafe class DefaultDevice : IDevices
{
    private const int FrameBytes = Mixer.Channels * sizeof(float);
    private const string FramesVariable = "SDL_AUDIO_DEVICE_SAMPLE_FRAMES";

    // Whether SDL reported a device removed, on whichever thread it found out. The stream alone never shows it: SDL moves
    // what was opened as the default to the next default device, and keeps it going without one as a device that only
    // takes its sound in time.
    private static volatile bool _isRemoved;

    // Whether SDL reported a playback device coming or going: it moves the default's sound to a device thread of its own.
    private static volatile bool _hasShifted;

    private readonly HashSet<int> _raised = [];
    private readonly SoundOffer _offer = SoundOffer.OfThisSystem();
    private long _counted;
    private int _threads;
    private SDL_AudioStream* _stream;
    private bool _isInitialised, _holdsWatch;

    public DefaultDevice()
    {
        SoundLibraries.KeepQuiet();
        SDL_AddEventWatch(&OnEvent, 0);

        // SDL's watch on the system's devices is loaded by the first subsystem that needs it, and unloaded with the last.
        // The search for a sound device opens and shuts the audio subsystem on its own thread, and so would unload the
        // watch while the main thread polls it as it pumps events: a crash, once in a minute or so of searching. The
        // joystick subsystem, opened here on the main thread for as long as the game looks for sound, holds it loaded.
        _holdsWatch = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_JOYSTICK);
    }

    public OpenDevice? TryOpen()
    {
        // SDL's sound, taken in and out here, shares its state with the main thread's pumping of events unguarded: it is
        // taken in again only where the system may offer something new.
        if (!_isInitialised && !_offer.IsWorthASearch()) return null;
        if (!_isInitialised && !(_isInitialised = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)))
        {
            _offer.FoundNothing();
            return null;
        }

        // SDL's dummy and disk drivers play nothing aloud and no server stands behind them, so they take a block at a
        // time; a server is asked for the shortest period that holds on a busy machine; one set from outside is kept to.
        string? set = Environment.GetEnvironmentVariable(FramesVariable);
        string? driver = SDL_GetCurrentAudioDriver();
        bool isHeard = driver is not ("dummy" or "disk");
        int asked = !isHeard ? Mixer.BlockFrames : driver == "pipewire" ? Speakers.PipeWirePeriod : Speakers.ServerPeriod;
        if (int.TryParse(set, CultureInfo.InvariantCulture, out int frames) && frames > 0) asked = frames;
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, asked.ToString(CultureInfo.InvariantCulture));

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        (_isRemoved, _hasShifted) = (false, false);
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (_stream == null)
        {
            // The next look starts afresh: a driver keeps its connection to a server that has gone.
            Shut();
            _offer.FoundNothing();
            return null;
        }

        _offer.Found();

        SDL_AudioSpec drawn;
        int period;
        bool isKnown = SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(_stream), &drawn, &period) && period > 0;
        return new OpenDevice(new DeviceStream(_stream), isKnown ? period : asked);
    }

    public void Play() => SDL_ResumeAudioStreamDevice(_stream);

    public bool HasGone()
    {
        if (!_isRemoved) return false;

        _isRemoved = false;
        int count;
        SDL_free(SDL_GetAudioPlaybackDevices(&count));
        return count == 0;
    }

    public bool HasMoved()
    {
        if (_hasShifted)
        {
            _hasShifted = false;
            return true;
        }

        // Where the system's default changes with no device coming or going, SDL moves the default's sound to the new one
        // without a word; a thread more (or one less) in the process is all that shows it. Counted once a second, as the
        // pool's own threads come and go too.
        long now = Stopwatch.GetTimestamp();
        if (now - _counted < Stopwatch.Frequency) return false;

        _counted = now;
        int threads = SoundThreads.Count();
        if (threads == _threads) return false;

        _threads = threads;
        return true;
    }

    public void RaiseThreads() => SoundThreads.Raise(_raised);

    public void Close()
    {
        if (_stream != null) SDL_DestroyAudioStream(_stream);
        _stream = null;
        _raised.Clear();
        Shut();
    }

    public void Dispose()
    {
        SDL_RemoveEventWatch(&OnEvent, 0);
        if (_holdsWatch) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_JOYSTICK);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(nint unused, SDL_Event* e)
    {
        if (e->Type is not (SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED)
            || e->adevice.recording)
            return true;

        if (e->Type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED) _isRemoved = true;
        _hasShifted = true;

        return true;
    }

    private void Shut()
    {
        if (!_isInitialised) return;

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _isInitialised = false;
    }

    private sealed class DeviceStream(SDL_AudioStream* stream) : ISoundOut
    {
        public int Queued => SDL_GetAudioStreamQueued(stream) is >= 0 and int bytes ? bytes / FrameBytes : -1;

        public void Put(ReadOnlySpan<float> stereo)
        {
            fixed (float* samples = stereo) SDL_PutAudioStreamData(stream, (nint)samples, stereo.Length * sizeof(float));
        }
    }
}
