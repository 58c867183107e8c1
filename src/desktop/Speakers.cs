using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>
/// The default audio device, opened once for the run with a stream that it draws from by itself, and a thread of ours that
/// makes the sound ahead into that stream (see <see cref="Feeder"/>). The device's own thread never runs our code, so a
/// collection or a slow frame stops only the making. A device that goes away, or was never there, is looked for again on
/// a thread of its own, so that no frame waits for a server however long it takes to answer, and the game plays silent,
/// in time, meanwhile: every half second for some seconds after a loss or where the system shows a change, and every ten
/// seconds otherwise (see <see cref="SoundOffer"/>).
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

    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(1), Idle = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(0.25);

    // How often the device opened is looked at, how long after it opened the threads it started are looked for, and how
    // long the game waits, as it ends, for a search under way.
    private static readonly TimeSpan Watch = TimeSpan.FromSeconds(0.1), Starting = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan LastWait = TimeSpan.FromSeconds(2);

    private readonly Mixer _mixer;
    private readonly Feeder _feeder;
    private readonly IDevices _devices;
    private readonly TextWriter _says;
    private readonly Lock _device = new();
    private readonly Thread _thread, _looker;
    private readonly AutoResetEvent _wake = new(false);
    private volatile bool _isEnding;
    private volatile ISoundOut? _stream;
    private int _period;

    private Speakers(Mixer mixer, IDevices devices, TextWriter says)
    {
        (_mixer, _devices, _says) = (mixer, devices, says);
        _feeder = new Feeder(mixer, Stopwatch.Frequency);
        _thread = new Thread(Feed) { IsBackground = true, Name = "Sound", Priority = ThreadPriority.Highest };
        _looker = new Thread(Look) { IsBackground = true, Name = "Sound device" };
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

    /// <summary>
    /// Starts looking for the default device, and keeps it open; it says in one line when the game plays silent, and in one
    /// when it sounds again.
    /// </summary>
    public static Speakers Open(Mixer mixer) => Open(mixer, new DefaultDevice(), Console.Error);

    internal static Speakers Open(Mixer mixer, IDevices devices, TextWriter says)
    {
        var speakers = new Speakers(mixer, devices, says);
        speakers._thread.Start();
        speakers._looker.Start();
        return speakers;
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

    /// <summary>Lets go of the device; a search that a stalled server holds up is left behind, for the game to end without it.</summary>
    public void Dispose()
    {
        _isEnding = true;
        _wake.Set();
        if (_thread.IsAlive) _thread.Join();
        if (_looker.Join(LastWait)) _devices.Dispose();
    }

    // On the looker's own thread, which alone opens and closes the device.
    private void Look()
    {
        bool isSilent = false, isFirst = true;
        long nextTry = 0, started = 0;
        while (!_isEnding)
        {
            if (_stream != null && (_feeder.IsLost || _devices.HasGone()))
            {
                _says.WriteLine("Ruvo: the sound device went away; the game plays silent until one is there again.");
                Close();
                isSilent = true;
            }

            long now = Stopwatch.GetTimestamp();
            if (_stream == null && now >= nextTry)
            {
                nextTry = now + (long)(Retry.TotalSeconds * Stopwatch.Frequency);
                if (TryOpen())
                {
                    started = now;
                    if (isSilent) _says.WriteLine("Ruvo: found a sound device; the game sounds again.");
                    isSilent = false;
                }
                else if (isFirst)
                {
                    _says.WriteLine("Ruvo: there is no sound device; the game plays silent until one is there.");
                    isSilent = true;
                }

                isFirst = false;
            }

            // SDL's threads, and the server's client's, start with the device, and are named once they run. A device thread
            // starts anew where SDL moves the default's sound to another device, as one comes or goes. Looking for them
            // makes garbage, which a song is kept free of, so what moved in a song is looked for once it ends.
            if (_stream != null && !_mixer.InPlay && _devices.HasMoved()) started = Stopwatch.GetTimestamp();
            if (_stream != null && Stopwatch.GetElapsedTime(started) < Starting) _devices.RaiseThreads();
            _wake.WaitOne(_stream == null ? Retry : Watch);
        }

        Close();
    }

    private bool TryOpen()
    {
        if (_devices.TryOpen() is not { } device) return false;

        lock (_device)
        {
            (_stream, _period) = (device.Stream, device.Period);
            _feeder.Open(device.Stream, device.Period, Stopwatch.GetTimestamp());
        }

        _devices.Play();
        return true;
    }

    private void Close()
    {
        lock (_device)
        {
            if (_stream == null) return;

            _feeder.Close();
            _stream = null;
        }

        // Past the lock: a stalled server may hold this up, and the feeding thread must not wait for it.
        _devices.Close();
    }

    private void Feed()
    {
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_TIME_CRITICAL);
        // Raised as it starts, the way the device's threads are once they run, so that the lead is made on time from the first.
        Scheduling.Raise(Scheduling.CurrentThread(), SoundThreads.FeedingPriority);
        while (!_isEnding)
        {
            lock (_device) _feeder.Step(Stopwatch.GetTimestamp());
            Thread.Sleep(_stream == null ? Idle : Poll);
        }
    }
}
