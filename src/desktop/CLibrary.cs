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
}
