using System.Diagnostics;

namespace Ruvo.Desktop;

/// <summary>
/// What the system offers for sound, as its files show it: the folders where sound servers put their sockets, and the
/// one of the cards' devices. A search for a device takes SDL's sound in and out on its own thread, which shares SDL's
/// state with the main thread as it pumps the window's events; so a search is made at every look for some seconds after
/// a device went or any of these changed, as a server takes a moment to offer its devices once its socket is there, and
/// otherwise only now and then, for a server that the files do not show.
/// </summary>
internal sealed class SoundOffer(Func<string> look, Func<long> clock, long settling, long patience)
{
    private string? _seen, _failedWith, _looked;
    private long _changedAt = long.MinValue / 2, _failedAt, _lookedAt;
    private bool _wasFound;

    /// <summary>This system's offer: searched at every look for 5 s after a change, and otherwise every 10 s.</summary>
    public static SoundOffer OfThisSystem() => new(
        () => Stamp(Places(Environment.GetEnvironmentVariable)), Stopwatch.GetTimestamp, Stopwatch.Frequency * 5,
        Stopwatch.Frequency * 10);

    /// <summary>Whether a search now may find what the last one did not.</summary>
    public bool IsWorthASearch()
    {
        var (offer, now) = (look(), clock());
        if (_wasFound || _seen is not null && offer != _seen) _changedAt = now;
        (_seen, _wasFound) = (offer, false);
        if (offer == _failedWith && now - _changedAt >= settling && now - _failedAt < patience) return false;

        (_looked, _lookedAt) = (offer, now);
        return true;
    }

    /// <summary>The search found nothing, in what the system offered as it began.</summary>
    public void FoundNothing() => (_failedWith, _failedAt) = (_looked, _lookedAt);

    /// <summary>The search found a device; once it goes, the searches after are made at every look for a while.</summary>
    public void Found() => (_failedWith, _wasFound) = (null, true);

    /// <summary>The places, and when each last changed: a server that starts or ends makes or takes its socket.</summary>
    internal static string Stamp(IEnumerable<string> places) => string.Join('\n', places.Select(place =>
    {
        try
        {
            return $"{place} {Directory.GetLastWriteTimeUtc(place).Ticks}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"{place} ?";
        }
    }));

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

        if (variable("PIPEWIRE_REMOTE") is { } remote && Path.IsPathRooted(remote) && Path.GetDirectoryName(remote) is { } at)
            yield return at;

        // A list of servers to try in turn, each a socket's path, with "unix:" or not, after the name of a machine in braces.
        foreach (string server in (variable("PULSE_SERVER") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string path = server[(server.IndexOf('}') + 1)..];
            if (path.StartsWith("unix:", StringComparison.Ordinal)) path = path["unix:".Length..];
            if (!Path.IsPathRooted(path)) continue;

            yield return path;
            if (Path.GetDirectoryName(path) is { } folder) yield return folder;
        }
    }
}
