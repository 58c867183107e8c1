using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>
/// Leads every way out to one end: the window's close, the game's own quit, SIGINT, SIGTERM and SIGHUP, and the display
/// going away, on X11 and on Wayland alike. On each the game takes its leave and saves what it owes before the program
/// exits with 0. Only a signal that the game never answers ends it as the signal would, with 128 and the signal's number.
/// </summary>
internal static unsafe class WaysOut
{
    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(3);

    // How long the game has to settle up once the display has gone: a frame on its way when another thread found it gone,
    // then the save. Past that it is stuck, perhaps waiting for a thread that waits on the display, and the program ends
    // with the note of what is owed.
    private static readonly TimeSpan SettleGrace = TimeSpan.FromSeconds(4);

    // How a shell reports a program ended by a signal: 128 and the signal's number.
    private const int ShellSignalBase = 128, SignalHangUp = 1, SignalInterrupt = 2, SignalTerminate = 15;

    private static volatile bool _isQuitTaken;
    private static int _mainThread;
    private static Action? _lastMinute;
    private static int _isDisplayLost;
    private static int _isSettling;
    private static int _isEnding;

    // A Wayland connection that breaks calls nobody back: its client library only keeps the error, for whoever asks.
    private static nint _wayland;
    private static delegate* unmanaged<nint, int> _waylandError;

    /// <summary>
    /// From the moment there is a window, on its thread: being asked to end is a quit like any other, even while the game
    /// boots, and so is the display's going away.
    /// </summary>
    public static IDisposable Watch()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        string? driver = SDL_GetCurrentVideoDriver();
        if (driver == "x11" && Find("libX11.so.6", "XSetIOErrorHandler") is var setHandler && setHandler != 0)
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)setHandler)(&OnDisplayLost);
        if (driver == "wayland" && Find("libwayland-client.so.0", "wl_display_get_error") is var getError && getError != 0)
        {
            _wayland = SDL_GetPointerProperty(SDL_GetGlobalProperties(), SDL_PROP_GLOBAL_VIDEO_WAYLAND_WL_DISPLAY_POINTER, 0);
            if (_wayland != 0) _waylandError = (delegate* unmanaged<nint, int>)getError;
        }

        return new Registrations([
            PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToQuit),
        ]);
    }

    /// <summary>The main loop has seen the request to end.</summary>
    public static void TakeQuit() => _isQuitTaken = true;

    /// <summary>
    /// What to do on the main thread when the display goes away under the program, which never comes back from there.
    /// Xlib's own answer would be to end the program then and there, with 1.
    /// </summary>
    public static void WhenDisplayIsLost(Action lastMinute) => _lastMinute = lastMinute;

    /// <summary>The way out has been taken in order; a display that goes away from here on has nothing left to wait for.</summary>
    public static void HaveLeft() => _lastMinute = null;

    /// <summary>
    /// On the main thread between frames, and before a request to end is taken: where the display has gone, the game is
    /// settled up here and the program ends. The window's library answers a broken Wayland connection with a request to end,
    /// which must not be taken for the player's: the display's way out neither waits to tell anyone nor closes the window.
    /// </summary>
    public static void SettleIfDisplayLost()
    {
        if (Volatile.Read(ref _isDisplayLost) == 0 && (_waylandError == null || _waylandError(_wayland) == 0)) return;
        Lost();
        Settle();
    }

    // Signals come on another thread, and the queue is the safe way over. But a frame that never ends, as one that reads
    // and builds a tower of tens of thousands of floors, never reads the queue either; then the request ends the program
    // after a moment, as an unanswered signal would, leaving word of what is owed. A save is replaced whole, so the last
    // one is kept. Where the display has gone first, its own way out is under way and ends the program itself.
    private static void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
        var exitCode = ShellSignalBase + signal.Signal switch
        {
            PosixSignal.SIGINT => SignalInterrupt,
            PosixSignal.SIGHUP => SignalHangUp,
            _ => SignalTerminate,
        };
        if (signal.Cancel)
            _ = Task.Delay(QuitGrace).ContinueWith(_ =>
            {
                if (!_isQuitTaken && Volatile.Read(ref _isDisplayLost) == 0) EndNoted(exitCode);
            });
    }

    // Xlib calls this on whichever thread found the connection broken, and ends the program if it returns. Usually that is
    // the main thread, between frames or in one, and the game is settled up from there. Another thread holds the display's
    // lock while it sleeps here, and any call to Xlib, the main thread's next one among them, waits for good. The main
    // thread settles up only where it looks between frames before it makes such a call; else the watchdog ends the
    // program, with only the note left.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnDisplayLost(nint display)
    {
        Lost();
        if (Environment.CurrentManagedThreadId == _mainThread) Settle();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    // Before anything that could go wrong on the way, the next launch is told of what is owed, and a watchdog is set to end
    // the program should settling up not finish in time. A save that gets through takes the note away again. Off the main
    // thread the game's state may be changing under the note, which at worst tells of a loss a moment old.
    private static void Lost()
    {
        if (Interlocked.Exchange(ref _isDisplayLost, 1) != 0) return;
        Console.Error.WriteLine("Ruvo: the display has gone away, so the game has closed.");
        Faults.Guard(LastSave.NoteIfOwed);
        new Thread(EndIfStuck) { IsBackground = true, Name = "Way out's watchdog" }.Start();
    }

    private static void EndIfStuck()
    {
        Thread.Sleep(SettleGrace);
        EndNoted(0);
    }

    // On the main thread. Settling up that reaches the broken display again, by a connection of its own, comes back here
    // from inside Xlib, and can go no further: whatever it still owed is in the note.
    private static void Settle()
    {
        if (Interlocked.Exchange(ref _isSettling, 1) == 0) Faults.Guard(_lastMinute);
        EndNoted(0);
    }

    // Leaves the note of what is still owed, and ends. Only one thread does so; any other waits for the end.
    private static void EndNoted(int exitCode)
    {
        if (Interlocked.Exchange(ref _isEnding, 1) == 0)
        {
            Faults.Guard(LastSave.NoteIfOwed);
            End(exitCode);
        }

        Thread.Sleep(Timeout.Infinite);
    }

    // Straight out: the library's and the system's handlers that run at an ordinary exit would talk to the display again,
    // and threads still running, the sound's among them, meet code that is being torn down under them.
    private static void End(int exitCode)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        var exit = (delegate* unmanaged<int, void>)CLibrary.Find("_exit");
        if (exit != null) exit(exitCode);
        Environment.Exit(exitCode);
    }

    private static nint Find(string library, string function) =>
        NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, function, out nint address)
            ? address
            : 0;

    private sealed class Registrations(PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations) registration.Dispose();
        }
    }
}
