using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>
/// The default audio device, opened once for the run with a stream that it draws from by itself, and a thread of ours that
/// makes the sound ahead into that stream (see <see cref="Feeder"/>). The device's own thread never runs our code, so a
/// collection or a slow frame stops only the making. A device that goes away, or was never there, is looked for again
/// every half second, and the game plays silent, in time, meanwhile.
/// </summary>
internal sealed unsafe class Speakers : IDisposable
{
    /// <summary>
    /// The period asked of a sound server's device, PipeWire's apart: the shortest that holds with a busy loop on every core
    /// (the figures that chose it are in the benchmarks' README).
    /// </summary>
    public const int ServerPeriod = 768;

    /// <summary>
    /// The period asked of PipeWire's device: the shortest cycle of its graph that holds with a busy loop on every core. A
    /// frame that the device takes is out of the server two cycles later, so a longer one adds twice its length to every hit.
    /// </summary>
    public const int PipeWirePeriod = 512;

    private const int FrameBytes = Mixer.Channels * sizeof(float);
    private const string FramesVariable = "SDL_AUDIO_DEVICE_SAMPLE_FRAMES";
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(1), Idle = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(0.25);

    // Whether SDL reported a device removed, on the main thread as it pumps its events. The stream alone never shows it: SDL
    // moves what was opened as the default to the next default device, and keeps it going without one as a device that only
    // takes its sound in time.
    private static bool _isRemoved;

    private readonly Mixer _mixer;
    private readonly Feeder _feeder;
    private readonly Lock _device = new();
    private readonly Thread _thread;
    private volatile bool _isEnding;
    private SDL_AudioStream* _stream;
    private bool _isInitialised;
    private long _nextTry;
    private int _period;

    private Speakers(Mixer mixer)
    {
        _mixer = mixer;
        _feeder = new Feeder(mixer, Stopwatch.Frequency);
        _thread = new Thread(Feed) { IsBackground = true, Name = "Sound", Priority = ThreadPriority.Highest };
    }

    /// <summary>The frames the device takes at most at a time; 0 while there is none.</summary>
    public int Period => _stream == null ? 0 : _period;

    /// <summary>The leads of made sound kept ahead of the device, in frames beyond a take: in a song, and elsewhere.</summary>
    public (int Play, int Deep) Leads => (_feeder.PlayLead, _feeder.DeepLead);

    /// <summary>The take that the queue holds beyond its lead, in frames.</summary>
    public int Take => _feeder.Take;

    /// <summary>For whoever listens in, on the feeding thread: each piece as it is made, and its place in the stream.</summary>
    public PieceMade? Made { get => _feeder.Made; set => _feeder.Made = value; }

    /// <summary>For whoever listens in, on the feeding thread: the stream's frames that the device took, and when.</summary>
    public FramesTaken? Took { get => _feeder.Took; set => _feeder.Took = value; }

    /// <summary>Opens the default device, or says that the game plays silent until there is one.</summary>
    public static Speakers Open(Mixer mixer)
    {
        SDL_AddEventWatch(&OnEvent, 0);
        var speakers = new Speakers(mixer);
        if (!speakers.TryOpen()) Console.Error.WriteLine("Ruvo: there is no sound device; the game plays silent until one is there.");
        speakers._thread.Start();
        return speakers;
    }

    /// <summary>On the main thread, between frames: lets go of a device that has gone, and looks for one while there is none.</summary>
    public void Keep()
    {
        if (_stream != null && (_feeder.IsLost || (_isRemoved && !HasDevices())))
        {
            Console.Error.WriteLine("Ruvo: the sound device went away; the game plays silent until one is there again.");
            Close();
        }

        if (_stream == null && Stopwatch.GetTimestamp() >= _nextTry) TryOpen();
    }

    /// <summary>
    /// On the main thread, ahead of work that stops the game, such as a full collection: waits a moment for the deep lead
    /// to be queued.
    /// </summary>
    public void FillAhead()
    {
        long until = Stopwatch.GetTimestamp() + (long)(Patience.TotalSeconds * Stopwatch.Frequency);
        while (_stream != null && !_feeder.IsDeep && !_feeder.IsLost && Stopwatch.GetTimestamp() < until) Thread.Sleep(1);
    }

    public void Dispose()
    {
        _isEnding = true;
        if (_thread.IsAlive) _thread.Join();
        Close();
        SDL_RemoveEventWatch(&OnEvent, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(nint unused, SDL_Event* e)
    {
        if (e->Type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED && !e->adevice.recording) _isRemoved = true;
        return true;
    }

    private bool TryOpen()
    {
        _nextTry = Stopwatch.GetTimestamp() + (long)(Retry.TotalSeconds * Stopwatch.Frequency);
        if (!_isInitialised && !(_isInitialised = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))) return false;

        // A device that plays nothing in real time never runs dry, and a period set from outside is kept to.
        string? set = Environment.GetEnvironmentVariable(FramesVariable);
        string? driver = SDL_GetCurrentAudioDriver();
        bool isHeard = driver is not ("dummy" or "disk");
        int asked = !isHeard ? Mixer.BlockFrames : driver == "pipewire" ? PipeWirePeriod : ServerPeriod;
        if (int.TryParse(set, CultureInfo.InvariantCulture, out int frames) && frames > 0) asked = frames;
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, asked.ToString(CultureInfo.InvariantCulture));

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream == null)
        {
            // The next look starts afresh: a driver keeps its connection to a server that has gone.
            Shut();
            return false;
        }

        SDL_AudioSpec drawn;
        int period;
        _period = SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &drawn, &period) && period > 0 ? period : asked;
        lock (_device)
        {
            _stream = stream;
            _feeder.Open(new DeviceStream(stream), _period, Stopwatch.GetTimestamp());
        }

        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    private static bool HasDevices()
    {
        _isRemoved = false;
        int count;
        SDL_free(SDL_GetAudioPlaybackDevices(&count));
        return count > 0;
    }

    private void Close()
    {
        lock (_device)
        {
            if (_stream == null) return;

            _feeder.Close();
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }

        Shut();
    }

    private void Shut()
    {
        if (!_isInitialised) return;

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _isInitialised = false;
    }

    private void Feed()
    {
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_TIME_CRITICAL);
        CLibrary.TryRunInRealTime();
        while (!_isEnding)
        {
            lock (_device) _feeder.Step(Stopwatch.GetTimestamp());
            Thread.Sleep(_stream == null ? Idle : Poll);
        }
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
