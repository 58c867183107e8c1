namespace Ruvo.Desktop;

/// <summary>
/// The threads of our process that the sound passes through on its way out, found by their names, and the real-time
/// priority each is raised to: ours that makes the sound ahead, SDL's device thread that hands it on, and libpulse's main
/// loop that talks to the server, which SDL's PulseAudio driver starts. Those two carry each period to the server as it asks
/// for it, so they come first; ours only has to keep a lead ahead of them. Through SDL's PipeWire driver the sound leaves
/// on PipeWire's own data thread, which its client library raises itself.
/// The PulseAudio driver's thread that watches for devices coming and going carries no sound, but it waits on the main
/// loop's condition, which the main loop signals with every request for sound, and a signal can wait for the waiters before
/// it to wake. SDL starts that thread at the lowest priority, where a busy machine leaves it unwoken for a quarter of a
/// second at a time, and the main loop, and the sound, wait with it; so it stands with the two that carry the sound.
/// </summary>
internal static class SoundThreads
{
    public const int FeedingPriority = 1, CarryingPriority = 2;

    // A thread's name in the system is at most 15 bytes.
    private const int LongestName = 16;

    /// <summary>Raises each such thread of the process that is not in <paramref name="raised"/> yet, and notes it there.</summary>
    public static void Raise(HashSet<int> raised)
    {
        string[] tasks;
        try
        {
            tasks = Directory.GetDirectories("/proc/self/task");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        // Looked at every few seconds through a song, so the names are read without making strings of them.
        Span<byte> comm = stackalloc byte[LongestName + 1];
        foreach (string task in tasks)
        {
            if (!int.TryParse(Path.GetFileName(task), out int thread) || raised.Contains(thread)) continue;

            // A thread names itself once it runs, so one that is not named yet is looked at again the next time.
            if (Read(Path.Combine(task, "comm"), comm) is not { } read) continue;

            var name = comm[..read].TrimEnd((byte)'\n');
            if (PriorityOf(name) is int priority && Scheduling.Raise(thread, priority) is not null) raised.Add(thread);
        }
    }

    /// <summary>How many threads the process has; 0 where the system does not tell.</summary>
    public static int Count()
    {
        Span<byte> stat = stackalloc byte[1024];
        if (Read("/proc/self/stat", stat) is not { } read) return 0;

        // The program's name, in brackets, may hold spaces; the count is the 18th field after it.
        var fields = stat[..read];
        int end = fields.LastIndexOf((byte)')');
        if (end < 0) return 0;

        fields = fields[(end + 1)..];
        for (int field = 0; field < 18; field++)
        {
            fields = fields.TrimStart((byte)' ');
            int gap = fields.IndexOf((byte)' ');
            if (field == 17) return int.TryParse(gap < 0 ? fields : fields[..gap], out int count) ? count : 0;
            if (gap < 0) return 0;

            fields = fields[gap..];
        }

        return 0;
    }

    private static int? PriorityOf(ReadOnlySpan<byte> name) =>
        name.SequenceEqual("Sound"u8) ? FeedingPriority
        : name.SequenceEqual("PulseMainloop"u8) || name.SequenceEqual("PulseHotplug"u8) || name.StartsWith("SDLAudioP"u8)
            ? CarryingPriority
            : null;

    private static int? Read(string path, Span<byte> into)
    {
        try
        {
            using var file = File.OpenHandle(path);
            return RandomAccess.Read(file, into, 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
