using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Ruvo.Desktop;

/// <summary>
/// Software GL draws each frame on as many threads as there are cores. The threads that the sound passes through (ours
/// that makes it ahead, the device's that takes it, and the sound server client's), waking on their turn, would then wait
/// for a core of their own, and a look that comes late eats into the short lead that a song keeps. One core fewer for
/// drawing costs a frame nothing measurable.
/// </summary>
internal static unsafe class SoftwareRaster
{
    /// <summary>
    /// The number of drawing threads, which the software driver reads once, when the first window's GL starts; other drivers
    /// never do. The program's own environment is a copy, so this one is read and written in the C library's.
    /// </summary>
    private static ReadOnlySpan<byte> Threads => "LP_NUM_THREADS\0"u8;

    public static void LeaveACoreForSound()
    {
        var set = (delegate* unmanaged<byte*, byte*, int, int>)CLibrary.Find("setenv");
        if (set == null || Environment.ProcessorCount < 2 || Chosen() is not null) return;

        // A number the player chose stays.
        byte[] value = Encoding.ASCII.GetBytes((Environment.ProcessorCount - 1).ToString(CultureInfo.InvariantCulture) + "\0");
        fixed (byte* name = Threads, text = value) set(name, text, 0);
    }

    /// <summary>What the software driver will find, or null when nothing is set.</summary>
    public static string? Chosen()
    {
        var get = (delegate* unmanaged<byte*, byte*>)CLibrary.Find("getenv");
        if (get == null) return null;
        fixed (byte* name = Threads) return Marshal.PtrToStringAnsi((nint)get(name));
    }
}
