using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ruvo.Desktop;

/// <summary>
/// Keeps the lines that the system's sound libraries print for themselves out of the player's terminal: ALSA writes a block
/// of them to stderr at every search that finds no card, which without a device is twice a second. The game says itself
/// when it plays silent and when it sounds again.
/// </summary>
internal static unsafe class SoundLibraries
{
    private static nint _alsa;

    /// <summary>Where ALSA is installed, hands its errors to a handler that drops them; elsewhere does nothing.</summary>
    public static void KeepQuiet()
    {
        // The library stays loaded for the run, so that the handler outlives every driver that loads and lets go of it.
        if (_alsa != 0 || !NativeLibrary.TryLoad("libasound.so.2", out _alsa)) return;

        if (NativeLibrary.TryGetExport(_alsa, "snd_lib_error_set_handler", out nint set))
            ((delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Drop);
    }

    // ALSA's handler takes the place in the source, the error and a format with its arguments; arguments beyond those
    // named here are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
