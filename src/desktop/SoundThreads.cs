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

    public static int? PriorityOf(string name) => name switch
    {
        "Sound" => FeedingPriority,
        "PulseMainloop" or "PulseHotplug" => CarryingPriority,
        _ when name.StartsWith("SDLAudioP", StringComparison.Ordinal) => CarryingPriority,
        _ => null,
    };

    /// <summary>Raises each such thread of the process that is not in <paramref name="raised"/> yet, and notes it there.</summary>
    public static void Raise(HashSet<int> raised)
    {
        string[] tasks;
        try
        {
            tasks = Directory.GetDirectories("/proc/self/task");
        }
        catch (IOException)
        {
            return;
        }

        foreach (string task in tasks)
        {
            if (!int.TryParse(Path.GetFileName(task), out int thread) || raised.Contains(thread)) continue;

            // A thread names itself once it runs, so one that is not named yet is looked at again the next time.
            string name;
            try
            {
                name = File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n');
            }
            catch (IOException)
            {
                continue;
            }

            if (PriorityOf(name) is int priority && Scheduling.Raise(thread, priority) is not null) raised.Add(thread);
        }
    }
}
