using System.Runtime.InteropServices;

namespace Ruvo.Benchmarks;

/// <summary>
/// Where the visits through a sound server keep what they recorded, for a look afterwards: the folder that RUVO_KEEP_SOUND
/// names, or nowhere. The recordings are raw 32-bit floats at the mixer's rate, and the lists are tab-separated text.
/// </summary>
internal static class Keeping
{
    public const string Variable = "RUVO_KEEP_SOUND";

    public static string? Folder { get; } =
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } folder ? Directory.CreateDirectory(folder).FullName : null;

    public static void Write(string name, ReadOnlySpan<float> values)
    {
        if (Folder == null) return;

        using var file = File.Create(Path.Combine(Folder, name));
        file.Write(MemoryMarshal.AsBytes(values));
    }
}
