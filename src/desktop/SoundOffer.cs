using System.Diagnostics;

namespace Ruvo.Desktop;

/// <summary>
/// What the system offers for sound, as its files show it: the folders where sound servers put their sockets, and the
/// one of the cards' devices. A search for a device takes SDL's sound in and out on its own thread, which shares SDL's
/// state with the main thread as it pumps the window's events; so while none of these changed since a search that found
/// nothing, the next would find nothing either, and is made only now and then, for a server that the files do not show.
/// </summary>
internal sealed class SoundOffer(Func<string> look, Func<long> clock, long patience)
{
    private string? _failedWith, _looked;
    private long _failedAt, _lookedAt;

    /// <summary>This system's offer, searched anew within ten seconds even where nothing shows a change.</summary>
    public static SoundOffer OfThisSystem() =>
        new(() => Stamp(Places(Environment.GetEnvironmentVariable)), Stopwatch.GetTimestamp, Stopwatch.Frequency * 10);

    /// <summary>Whether a search now may find what the last one did not.</summary>
    public bool IsWorthASearch()
    {
        var (offer, now) = (look(), clock());
        if (offer == _failedWith && now - _failedAt < patience) return false;

        (_looked, _lookedAt) = (offer, now);
        return true;
    }

    /// <summary>The search found nothing, in what the system offered as it began.</summary>
    public void FoundNothing() => (_failedWith, _failedAt) = (_looked, _lookedAt);

    /// <summary>The search found a device; once it goes, the next search is made at once.</summary>
    public void Found() => _failedWith = null;

    /// <summary>The places, and when each last changed: a server that starts or ends makes or takes its socket.</summary>
    internal static string Stamp(IEnumerable<string> places) =>
        string.Join('\n', places.Select(place => $"{place} {Directory.GetLastWriteTimeUtc(place).Ticks}"));

    /// <summary>Where the system's sound servers and cards show themselves, as its environment has it.</summary>
    internal static IEnumerable<string> Places(Func<string, string?> variable)
    {
        yield return "/dev/snd";
        yield return "/run/pulse";
        if (variable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime)
        {
            yield return runtime;
            yield return Path.Combine(runtime, "pulse");
        }

        foreach (string name in (string[])["PULSE_RUNTIME_PATH", "PIPEWIRE_RUNTIME_DIR"])
            if (variable(name) is { Length: > 0 } folder)
                yield return folder;

        if (variable("PIPEWIRE_REMOTE") is { } remote && Path.IsPathRooted(remote))
            yield return Path.GetDirectoryName(remote)!;

        // A list of servers to try in turn, each a socket's path, with "unix:" or not, after the name of a machine in braces.
        foreach (string server in (variable("PULSE_SERVER") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string path = server[(server.IndexOf('}') + 1)..];
            if (path.StartsWith("unix:", StringComparison.Ordinal)) path = path["unix:".Length..];
            if (!Path.IsPathRooted(path)) continue;

            yield return path;
            yield return Path.GetDirectoryName(path)!;
        }
    }
}
