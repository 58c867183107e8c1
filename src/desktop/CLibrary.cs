using System.Runtime.InteropServices;

namespace Ruvo.Desktop;

/// <summary>The few functions of the C library that the program tunes itself by, where it is the GNU one.</summary>
internal static class CLibrary
{
    /// <summary>0 on a system with another C library, which is then left as it is.</summary>
    public static nint Find(string function) =>
        NativeLibrary.TryLoad("libc.so.6", out nint library) && NativeLibrary.TryGetExport(library, function, out nint address)
            ? address
            : 0;

    /// <summary>A limit of the process on one of the system's resources, as the system numbers them; none where unknown.</summary>
    public static unsafe (ulong Soft, ulong Hard) Limit(int resource)
    {
        var get = (delegate* unmanaged<int, ulong*, int>)Find("getrlimit");
        ulong* limit = stackalloc ulong[2];
        return get != null && get(resource, limit) == 0 ? (limit[0], limit[1]) : (0, 0);
    }

    /// <summary>Brings a limit of the process down to <paramref name="most"/>, where it is higher; false where it can't be.</summary>
    public static unsafe bool TryLowerLimit(int resource, ulong most)
    {
        var (soft, hard) = Limit(resource);
        if (soft <= most && hard <= most) return true;

        var set = (delegate* unmanaged<int, ulong*, int>)Find("setrlimit");
        ulong* limit = stackalloc ulong[] { Math.Min(soft, most), Math.Min(hard, most) };
        return set != null && set(resource, limit) == 0;
    }
}
