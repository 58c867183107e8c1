using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Ruvo.Desktop;

/// <summary>
/// Software GL draws each frame on as many threads as there are cores. The audio thread, waking for its next block, then
/// waits for a core of its own, up to 2 ms in one block of a hundred, and every sound in that block comes late by as much
/// (or, on a device with a short buffer, breaks up). One core fewer for drawing costs a frame nothing measurable.
/// </summary>
internal static unsafe class SoftwareRaster
{
    /// <summary>
    /// The number of drawing threads, which the software driver reads once, when the first window's GL starts; other drivers
    /// never do. The program's own environment is a copy, so this one is read and written in the C library's.
    /// </summary>
    private static ReadOnlySpan<byte> Threads => "LP_NUM_THREADS\0"u8;

    /// <summary>How the software driver names its drawing threads, one a core.</summary>
    internal const string DrawingThread = "llvmpipe-";

    private const string Tasks = "/proc/self/task";

    public static void LeaveACoreForSound()
    {
        var set = (delegate* unmanaged<byte*, byte*, int, int>)CLibrary.Find("setenv");
        if (set == null || Environment.ProcessorCount < 2 || Chosen() is not null) return;

        // A number the player chose stays.
        byte[] value = Encoding.ASCII.GetBytes((Environment.ProcessorCount - 1).ToString(CultureInfo.InvariantCulture) + "\0");
        fixed (byte* name = Threads, text = value) set(name, text, 0);
    }

    /// <summary>
    /// Through a sound server the sound passes more threads than the audio thread, the client's and the server's, and each
    /// of them waits for a core as it wakes while the drawing threads hold the others: a block came 9 ms late as the title
    /// drew, which only the longest period holds. Set a little below every other thread, the drawing
    /// threads still have every idle core, and make way at once for one that wakes. Lowering its own threads needs no
    /// privilege. They exist once the first window's GL has started.
    /// </summary>
    public static void YieldToSound()
    {
        const int OwnThread = 0, Lower = 5;
        var setPriority = (delegate* unmanaged<int, uint, int, int>)CLibrary.Find("setpriority");
        if (setPriority == null || !Directory.Exists(Tasks)) return;

        foreach (string task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith(DrawingThread, StringComparison.Ordinal)
                    && uint.TryParse(Path.GetFileName(task), CultureInfo.InvariantCulture, out uint id))
                    setPriority(OwnThread, id, Lower);
            }
            catch (IOException)
            {
                // It ended meanwhile.
            }
        }
    }

    /// <summary>What the software driver will find, or null when nothing is set.</summary>
    public static string? Chosen()
    {
        var get = (delegate* unmanaged<byte*, byte*>)CLibrary.Find("getenv");
        if (get == null) return null;
        fixed (byte* name = Threads) return Marshal.PtrToStringAnsi((nint)get(name));
    }
}
