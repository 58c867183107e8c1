using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>
/// Leads every way out to one end: the window's close, the game's own quit, SIGINT, SIGTERM and SIGHUP, and the display
/// going away. On each the game takes its leave and saves what it owes before the program exits with 0.
/// </summary>
internal static unsafe class WaysOut
{
    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(3);

    // How long the main thread has to take over the settling up from another thread that found the display gone; a frame
    // on its way may hold it up that long, and after that the other thread ends the program itself.
    private static readonly TimeSpan MainThreadGrace = TimeSpan.FromSeconds(5);

    // How a shell reports a program ended by a signal: 128 and the signal's number.
    private const int ShellSignalBase = 128, SignalHangUp = 1, SignalInterrupt = 2, SignalTerminate = 15;

    private static volatile bool _isQuitTaken;
    private static int _mainThread;
    private static Action? _lastMinute;
    private static int _isEnding;
    private static volatile bool _isDisplayLostAside;

    /// <summary>
    /// From the moment there is a window, on its thread: being asked to end is a quit like any other, even while the game
    /// boots, and so is the display's going away.
    /// </summary>
    public static IDisposable Watch()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        if (SDL_GetCurrentVideoDriver() == "x11"
            && NativeLibrary.TryLoad("libX11.so.6", out nint xlib)
            && NativeLibrary.TryGetExport(xlib, "XSetIOErrorHandler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)setHandler)(&OnDisplayLost);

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

    // Signals come on another thread, and the queue is the safe way over. But a frame that never ends, as one that reads
    // and builds a tower of tens of thousands of floors, never reads the queue either; then the request ends the program
    // after a moment, as an unanswered signal would, leaving word of what is owed. A save is replaced whole, so the last
    // one is kept. Where the game is already settling up, as when the display went away first, it is left to finish.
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
                if (!_isQuitTaken) EndUnsettled(exitCode);
            });
    }

    /// <summary>
    /// On the main thread between frames: where the display went away under another thread, the game is settled up here,
    /// for its state is the main thread's.
    /// </summary>
    public static void SettleIfDisplayLost()
    {
        if (_isDisplayLostAside) Settle();
    }

    // Xlib calls this on whichever thread found the connection broken, and ends the program if it returns. Usually that is
    // the main thread, between frames or in one, and the game is settled up from there. Another thread hands the settling
    // to the main thread; where that does not come in time, a frame is stuck, perhaps on Xlib's lock that this thread
    // holds, and the program ends with no more than the note of what is owed.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnDisplayLost(nint display)
    {
        if (Environment.CurrentManagedThreadId == _mainThread) Settle();
        _isDisplayLostAside = true;
        Thread.Sleep(MainThreadGrace);
        EndUnsettled(0);
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    private static void Settle()
    {
        if (Interlocked.Exchange(ref _isEnding, 1) == 0)
        {
            Console.Error.WriteLine("Ruvo: the display has gone away, so the game has closed.");
            Faults.Guard(_lastMinute);
        }

        // Settling up met the broken display itself, or ends here.
        End();
    }

    // Not on the main thread: the game's state may be changing under it, so nothing is saved, and where something is owed
    // the next launch is told. Nothing happens while the game settles up, which ends the program itself.
    private static void EndUnsettled(int exitCode)
    {
        if (Interlocked.Exchange(ref _isEnding, 1) != 0)
            return;
        Faults.Guard(LastSave.NoteIfOwed);
        End(exitCode);
    }

    // Straight out: the library's and the system's handlers that run at an ordinary exit would talk to the display again,
    // and threads still running, the sound's among them, meet code that is being torn down under them.
    private static void End(int exitCode = 0)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        var exit = (delegate* unmanaged<int, void>)CLibrary.Find("_exit");
        if (exit != null) exit(exitCode);
        Environment.Exit(exitCode);
    }

    private sealed class Registrations(PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations) registration.Dispose();
        }
    }
}
