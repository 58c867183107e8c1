namespace Ruvo.Benchmarks;

/// <summary>
/// The game through a real sound server, its monitor recorded from the moment the game is launched: the start-up, the lobby,
/// the densest chart by key events, timing each key to its hit in the monitor, the song's result and the lobby again. Then
/// the lobby's music for 30 s on the machine as it is, and for 30 s with a busy loop on every core. A gap is a run of at
/// least 32 frames that are silent at 16 bits, with music on either side of it.
/// </summary>
internal static class ServerVisit
{
    private const int Seconds = 30, ShortestGap = 32, Around = Mixer.SampleRate / 10;

    // An RMS of 30 in 16-bit samples: anything quieter is no music to break.
    private const double Audible = 30 / 32768.0;

    // How long the recorder may take to bring its first frame after it was asked for: the frames that the game makes
    // meanwhile lie before the recording's first.
    private const int RecorderStart = 2 * Mixer.SampleRate;

    // A hit is found by the 0.1 s of sound that it starts, within 0.2 s of its being handed over; the server gives it back
    // exactly, but for its 16 bits. A gap within those puts the rest of them later, and such a hit was heard, broken, where
    // its first 10 ms are found, or the 90 ms after them.
    private const int Match = Mixer.SampleRate / 10, Reach = Mixer.SampleRate / 5, Onset = Mixer.SampleRate / 100;
    private const double Likeness = 1e-4;

    /// <summary>
    /// Listens from before the game's launch, which the script then measures; the figures are named for the
    /// <paramref name="server"/>.
    /// </summary>
    public static Figure[] MeasureFromLaunch(string dataFolder, string server)
    {
        using var fromLaunch = GapTape.Start("launch", seconds: 600);
        return [.. Cabinet.Run(dataFolder, cabinet => Measure(cabinet, fromLaunch, server))
            .Select(figure => figure with { Name = figure.Name.Replace("server", server, StringComparison.Ordinal) })];
    }

    /// <summary>
    /// The densest song with a busy loop on every core from before the game's launch to its return to the lobby: the gaps
    /// from launch on, and each key to its hit, none of which may go unheard.
    /// </summary>
    public static Figure[] MeasureBusySong(string dataFolder, string server)
    {
        var hogs = Hogs(seconds: 600);
        try
        {
            using var fromLaunch = GapTape.Start("launch", seconds: 600);
            return [.. Cabinet.Run(dataFolder, cabinet => MeasureBusy(cabinet, fromLaunch, server, hogs.Count))
                .Select(figure => figure with { Name = figure.Name.Replace("server", server, StringComparison.Ordinal) })];
        }
        finally
        {
            hogs.ForEach(hog => hog.Kill(entireProcessTree: true));
        }
    }

    private static Figure[] MeasureBusy(Cabinet cabinet, GapTape fromLaunch, string server, int hogs)
    {
        var speakers = cabinet.Session.Speakers ?? throw new InvalidOperationException("There is no audio device.");
        Ear.ListenTo(speakers);
        Cabinet.SettleInLobby();
        string leads = $"period {speakers.Period} frames, take {speakers.Take}, leads {speakers.Leads.Play} in play";
        string Leads() => $"take {speakers.Take}, leads {speakers.Leads.Play} in play and {speakers.Leads.Deep} elsewhere";
        double songFrom = fromLaunch.Elapsed;
        var (delays, unheard, remark) = PressToSound(cabinet, Cycle(speakers.Period, server));
        double songTo = fromLaunch.Elapsed;
        string played = $"{leads} as the song began, {Leads()} as it ended, a hit waiting {Ear.LatencyInPlay * 1000:0.0} ms "
            + "in the game at its end";
        var settling = Stopwatch.StartNew();
        while (settling.Elapsed < TimeSpan.FromSeconds(5)) Stage.Step();
        var scenes = fromLaunch.Stop();
        Ear.Keep();
        return
        [
            new("press_to_sound_server_busy_p99", delays.P99, $"{delays} presses with {hogs} busy loops, {remark}, {played}",
                Holds: unheard == 0),
            new("server_gaps_song_busy", scenes.Count,
                $"with {hogs} busy loops from before launch, through the lobby, a song from {songFrom:0} s to {songTo:0} s and "
                + $"its result, and the lobby again, {scenes.Seconds:0} s, less {scenes.Own} silences of the game's own; the "
                + $"longest {scenes.Longest:0.0} ms at {scenes.LongestAt:0.0} s; {Leads()}"),
        ];
    }

    /// <summary>A busy loop on every core, each of which ends by itself after <paramref name="seconds"/>.</summary>
    private static List<Process> Hogs(int seconds) =>
    [
        .. Enumerable.Range(0, Environment.ProcessorCount)
            .Select(_ => Process.Start("sh", ["-c", $"timeout {seconds} sh -c 'while :; do :; done'"])),
    ];

    // PipeWire runs all its streams in cycles of the shortest latency that one asks for, brought down to a power of two,
    // and a recorder that asked for less would change how the device is driven from the moment it joined. One that asks
    // for that cycle is handed each cycle's frames as it ends.
    private static int? Cycle(int period, string server) =>
        server == "pipewire" ? 1 << BitOperations.Log2((uint)period) : null;

    private static Figure[] Measure(Cabinet cabinet, GapTape fromLaunch, string server)
    {
        var speakers = cabinet.Session.Speakers ?? throw new InvalidOperationException("There is no audio device.");
        Ear.ListenTo(speakers);
        Cabinet.SettleInLobby();

        // A lead that grew on the way is kept for the run, and each figure tells the leads it ended with.
        string Period() => $"period {speakers.Period} frames, take {speakers.Take}, leads {speakers.Leads.Play} in play and "
            + $"{speakers.Leads.Deep} elsewhere";
        double songFrom = fromLaunch.Elapsed;
        var (delays, _, remark) = PressToSound(cabinet, Cycle(speakers.Period, server));
        double songTo = fromLaunch.Elapsed;
        string played = $"{Period()}, a hit waiting {Ear.LatencyInPlay * 1000:0.0} ms in the game";
        var settling = Stopwatch.StartNew();
        while (settling.Elapsed < TimeSpan.FromSeconds(5)) Stage.Step();
        var scenes = fromLaunch.Stop();
        string scened = Period();

        var idle = RecordGaps("idle");
        string idled = Period();
        var hogs = Hogs(Seconds + 5);
        var busy = RecordGaps("busy");
        hogs.ForEach(hog => hog.Kill(entireProcessTree: true));
        Ear.Keep();
        string busied = Period();
        var (longest, where) = new[]
        {
            (scenes.Longest, $"{scenes.LongestAt:0.0} s from launch"), (idle.Longest, $"{idle.LongestAt:0.0} s into the idle 30 s"),
            (busy.Longest, $"{busy.LongestAt:0.0} s into the busy 30 s"),
        }.Max();
        return
        [
            new("press_to_sound_server_p99", delays.P99, $"{delays} presses, {remark}, {played}"),
            new("press_to_sound_server_spread", delays.P99 - delays.Median, $"p99 less the median {delays.Median:0.00}"),
            new("server_gaps_scenes", scenes.Count,
                $"from launch through the lobby, a song and its result from {songFrom:0} s to {songTo:0} s, and the lobby again, "
                + $"{scenes.Seconds:0} s, less {scenes.Own} silences of the game's own, {scened}"),
            new("server_gaps_idle", idle.Count, $"in {Seconds} s of the lobby's music, {idled}"),
            new("server_gaps_busy", busy.Count, $"in {Seconds} s with {hogs.Count} busy loops, {busied}"),
            new("server_longest_gap", longest, $"{(longest > 0 ? where : "no gap anywhere")}; {busied}"),
        ];
    }

    /// <summary>
    /// Each hit's first frame is found in the monitor by the sound handed over from it, which the server plays unchanged,
    /// and dated by the monitor's reads.
    /// </summary>
    private static (Samples Delays, int Unheard, string Remark) PressToSound(Cabinet cabinet, int? latency)
    {
        Ear.Onsets.Clear();
        Ear.Delays.Clear();
        using var monitor = MonitorTape.Start(latency);
        Ear.StartTape(seconds: 600);
        PlayVisit.PlayDensest(cabinet);
        var (taped, start, frames) = Ear.StopTape();
        using var _ = taped;
        monitor.Stop();
        var tape = taped.Span;

        double origin = monitor.Origin, ticksPerFrame = MonitorTape.TicksPerFrame;
        var heard = monitor.Frames;
        List<TimeSpan> delays = [], beyond = [];
        var inGame = Ear.Delays.ToArray();
        int unheard = 0, broken = 0, hit = -1;
        long? offset = null;
        using var hits = Keeping.Folder is { } folder ? new StreamWriter(Path.Combine(folder, "hits.tsv")) : null;
        hits?.WriteLine($"# each hit: stopwatch ticks of its key, its first frame in the stream, where in the song's monitor it was found "
            + "(-1 for nowhere), and how: whole, by its first 10 ms, by the 90 ms after them, or not, as its sound lay outside the "
            + "tape, was too quiet to find, or was not found");
        foreach (var (pressed, frame) in Ear.Onsets)
        {
            hit++;
            long at = frame - start;
            if (at < 0 || at + Match > frames)
            {
                unheard++;
                hits?.WriteLine($"{pressed}\t{frame}\t-1\toutside");
                continue;
            }

            ReadOnlySpan<float> sound = tape.Slice((int)at, Match);
            if (Unlikeness(sound, sound, 1) == double.PositiveInfinity)
            {
                unheard++;
                hits?.WriteLine($"{pressed}\t{frame}\t-1\tquiet");
                continue;
            }

            // A hit starts where the server played the frame handed over, which comes after the key.
            long soonest = (long)Math.Ceiling((pressed - origin) / ticksPerFrame);
            if (Locate(sound, heard, soonest, at + offset) is not (long place, Heard how))
            {
                unheard++;
                hits?.WriteLine($"{pressed}\t{frame}\t-1\tunfound");
                continue;
            }

            long found = place - at;
            offset = found;
            if (how != Heard.Whole) broken++;
            hits?.WriteLine($"{pressed}\t{frame}\t{place}\t{how.ToString().ToLowerInvariant()}");

            var delay = TimeSpan.FromSeconds((origin + ((at + found) * ticksPerFrame) - pressed) / Stopwatch.Frequency);
            delays.Add(delay);
            if (hit < inGame.Length) beyond.Add(delay - inGame[hit]);
        }

        string remark = $"{unheard} not found, {broken} found with a gap in their first 0.1 s; {monitor.Reads} reads of "
            + $"the monitor, the median {monitor.MedianLateness:0.00} ms behind the earliest, which moved {monitor.Wander:0.000} ms; "
            + $"in the game p99 {new Samples(inGame).P99:0.00}, past it p99 {new Samples(beyond).P99:0.00}";
        return (new Samples(delays), unheard, remark);
    }

    /// <summary>How a hit's sound was found in the monitor.</summary>
    internal enum Heard
    {
        /// <summary>All of its first 0.1 s, as it was handed over.</summary>
        Whole,

        /// <summary>By its first 10 ms, with a gap after them.</summary>
        Onset,

        /// <summary>By the rest of its first 0.1 s, with a gap in its first 10 ms.</summary>
        Rest,
    }

    /// <summary>
    /// Where in the monitor a hit's sound, handed over at or after <paramref name="soonest"/>, begins, and how it was found:
    /// at <paramref name="guess"/> (the place of the hit before it moved on by as much as the sound) or anywhere within reach,
    /// whole or broken by a gap. A gap counts among the gaps wherever it lies; a hit is only unheard where neither its first
    /// 10 ms nor the 90 ms after them are in the monitor. Where a gap broke its first 10 ms it is dated by the rest, as
    /// late as it can have begun.
    /// </summary>
    internal static (long At, Heard How)? Locate(ReadOnlySpan<float> sound, ReadOnlySpan<float> heard, long soonest, long? guess)
    {
        if (guess is { } place && IsLike(sound, heard, place)) return (place, Heard.Whole);
        if (Find(sound, heard, soonest, soonest + Reach) is { } whole && IsLike(sound, heard, whole)) return (whole, Heard.Whole);

        var onset = sound[..Onset];
        if (Find(onset, heard, soonest, soonest + Reach) is { } first && IsLike(onset, heard, first)) return (first, Heard.Onset);

        var rest = sound[Onset..];
        if (Find(rest, heard, soonest + Onset, soonest + Onset + Reach) is { } after && IsLike(rest, heard, after))
            return (after - Onset, Heard.Rest);
        return null;
    }

    /// <summary>Where, from <paramref name="from"/> to <paramref name="to"/>, the monitor is likest the sound.</summary>
    private static long? Find(ReadOnlySpan<float> sound, ReadOnlySpan<float> heard, long from, long to)
    {
        long? best = null;
        double least = double.PositiveInfinity;
        for (long at = Math.Max(from, 0); at <= to && at + sound.Length <= heard.Length; at++)
        {
            double unlike = Unlikeness(sound, heard.Slice((int)at, sound.Length), least);
            if (unlike < least) (least, best) = (unlike, at);
        }

        return best;
    }

    private static bool IsLike(ReadOnlySpan<float> sound, ReadOnlySpan<float> heard, long at) =>
        at >= 0 && at + sound.Length <= heard.Length
        && Unlikeness(sound, heard.Slice((int)at, sound.Length), Likeness) < Likeness;

    /// <summary>The energy of the difference over that of the sound, counted only as far as <paramref name="enough"/>.</summary>
    private static double Unlikeness(ReadOnlySpan<float> sound, ReadOnlySpan<float> heard, double enough)
    {
        double energy = 0;
        foreach (float sample in sound) energy += sample * (double)sample;
        if (energy < Audible * Audible * sound.Length) return double.PositiveInfinity;

        double limit = enough * energy, difference = 0;
        for (int i = 0; i < sound.Length && difference <= limit; i++)
        {
            double apart = sound[i] - heard[i];
            difference += apart * apart;
        }

        return difference / energy;
    }

    /// <summary>The gaps in the monitor's next 30 s.</summary>
    private static Gaps RecordGaps(string name)
    {
        using var tape = GapTape.Start(name, Seconds + 5);
        var until = Stopwatch.StartNew();
        while (until.Elapsed < TimeSpan.FromSeconds(Seconds)) Stage.Step();
        return tape.Stop();
    }

    /// <summary>
    /// How many gaps, the longest in milliseconds and the second of the recording where it begins, the length of the
    /// recording, and how many silences that the game made itself were left out; and where each gap lies in the recording,
    /// in frames, with the game's silence that it runs on from, if any, and where each silence that was left out lies.
    /// </summary>
    internal readonly record struct Gaps(
        int Count, double Longest, double LongestAt, double Seconds, int Own,
        List<(int At, int Length, int After)> Found, List<(int At, int Silence)> Matched);

    /// <summary>The monitor recorded to find gaps in, kept off the collected heap (see OffHeap).</summary>
    internal sealed class GapTape : IDisposable
    {
        private readonly Process _recorder;
        private readonly OffHeap<float> _taken;
        private readonly Thread _copying;
        private readonly Stopwatch _since = Stopwatch.StartNew();
        private readonly int _silencesBefore = Ear.Silences.Count;
        private readonly long _madeBefore = Ear.Made;
        private readonly string _name;
        private int _bytes;
        private Gaps? _found;

        private GapTape(string name, int seconds)
        {
            _name = name;
            var start = new ProcessStartInfo("parec",
                ["-d", SoundServer.Monitor, "--format=float32le", $"--rate={Mixer.SampleRate}", "--channels=2", "--raw"])
            {
                RedirectStandardOutput = true,
            };
            _taken = new OffHeap<float>(seconds * Mixer.SampleRate * 2);
            _recorder = Process.Start(start)!;
            _copying = new Thread(() =>
            {
                var output = _recorder.StandardOutput.BaseStream;
                var into = System.Runtime.InteropServices.MemoryMarshal.AsBytes(_taken.Span);
                for (int read; _bytes < into.Length && (read = output.Read(into[_bytes..])) > 0;) _bytes += read;
            });
            _copying.Start();
        }

        /// <summary>Starts recording; what is kept of it is named <paramref name="name"/> (see Keeping).</summary>
        public static GapTape Start(string name, int seconds) => new(name, seconds);

        /// <summary>Seconds since the recording was asked for.</summary>
        public double Elapsed => _since.Elapsed.TotalSeconds;

        public Gaps Stop()
        {
            if (_found is { } found) return found;

            if (!_recorder.HasExited) _recorder.Kill();
            _copying.Join();
            var stereo = _taken.Span[..(_bytes / 8 * 2)];
            List<(long At, int Length)> silences = [.. Ear.Silences.Skip(_silencesBefore)];
            var gaps = FindGaps(stereo, silences, _madeBefore) with { Seconds = stereo.Length / 2.0 / Mixer.SampleRate };
            Keep(stereo, silences, gaps);
            _found = gaps;
            return gaps;
        }

        /// <summary>The recording in stereo, and what was found in it, where RUVO_KEEP_SOUND asks for them.</summary>
        private void Keep(ReadOnlySpan<float> stereo, List<(long At, int Length)> silences, Gaps gaps)
        {
            if (Keeping.Folder is not { } folder) return;

            Keeping.Write($"{_name}.monitor.f32", stereo);
            using var found = new StreamWriter(Path.Combine(folder, $"{_name}.gaps.tsv"));
            found.WriteLine($"# {gaps.Count} gaps in {gaps.Seconds:0.0} s, {gaps.Own} of the game's {silences.Count} silences left out");
            found.WriteLine("# gap: monitor frame, length, the game's silence that it runs on from (-1 for none)");
            foreach (var (at, length, after) in gaps.Found) found.WriteLine($"gap\t{at}\t{length}\t{after}");
            found.WriteLine("# own: monitor frame, the game's silence (its stream frame and length)");
            foreach (var (at, k) in gaps.Matched) found.WriteLine($"own\t{at}\t{silences[k].At}\t{silences[k].Length}");
        }

        public void Dispose()
        {
            Stop();
            _recorder.Dispose();
            _taken.Dispose();
        }
    }

    /// <summary>
    /// Runs of silent frames, in stereo samples, that are long enough and have music before and after them. A run as long as
    /// one of the game's own <paramref name="silences"/>, give or take two frames, where that silence falls, is that silence
    /// and no gap; one that begins there and goes on longer is the silence and a gap after it. Where it falls: the server
    /// plays the game's frames in turn, and only a gap puts the monitor's frames further behind the game's, so each silence
    /// of the game's own lies as far behind as the one before it, or further by the gaps between them, give or take two
    /// frames. The first one found, where the next of the game's lies silent as far behind, or further by the silent runs
    /// between, sets how far that is: a gap as long as a silence of the game's elsewhere does not, and a break beside the
    /// first, in one run with it, counts as the silence and a gap of the rest, as it does beside any other. Nor can the first
    /// be a silence that the game had not made yet when the recording began, <paramref name="made"/> frames into the stream,
    /// give or take the seconds that the recorder takes to start. A gap early on, as long as some silence late in a song, was
    /// once taken for it, beside the silence after it in the same run; and a break between the lead-in of a song and the
    /// game's next silence once left the lead-in unconfirmed. Either way every silence of the game's before the one taken,
    /// the song's second of lead-in too, was counted as a gap.
    /// </summary>
    internal static Gaps FindGaps(ReadOnlySpan<float> stereo, List<(long At, int Length)> silences, long made)
    {
        int frames = stereo.Length / 2, gaps = 0, longest = 0, longestAt = 0, own = 0, next = 0;
        long soonest = -made - RecorderStart;
        List<(int At, int Length, int After)> found = [];
        List<(int At, int Silence)> matched = [];
        var runs = SilentRuns(stereo);
        long? behind = null;
        long since = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            var (i, end) = runs[r];
            if (i == 0 || end == frames || Loudness(stereo, Math.Max(i - Around, 0), i) <= Audible
                || Loudness(stereo, end, Math.Min(end + Around, frames)) <= Audible) continue;

            int length = end - i, ours = -1;
            for (int k = next; k < silences.Count && ours < 0; k++)
            {
                long lag = i - silences[k].At;
                if (behind is long known && lag > known + since + 2) continue;
                if ((behind is long sure && lag < sure - 2) || lag < soonest) break;
                int beyond = length - silences[k].Length;
                if (behind == null && (beyond < -2 || !IsConfirmed(runs, r, silences, k, lag, beyond, frames))) continue;
                if (beyond >= -2) ours = k;
            }

            if (ours >= 0)
            {
                (behind, since, next) = (i - silences[ours].At, 0, ours + 1);
                own++;
                matched.Add((i, ours));
                length -= silences[ours].Length;
            }

            if (length > 2)
            {
                gaps++;
                found.Add((end - length, length, ours));
                since += length;
                if (length > longest) (longest, longestAt) = (length, i);
            }
        }

        return new Gaps(gaps, longest * 1000.0 / Mixer.SampleRate, longestAt / (double)Mixer.SampleRate, 0, own, found, matched);
    }

    /// <summary>Each run of at least the shortest gap's frames that are silent, where it begins and ends, in turn.</summary>
    private static List<(int At, int End)> SilentRuns(ReadOnlySpan<float> stereo)
    {
        int frames = stereo.Length / 2;
        List<(int At, int End)> runs = [];
        for (int i = 0; i < frames;)
        {
            if (!Ear.IsSilent(stereo[i * 2], stereo[(i * 2) + 1]))
            {
                i++;
                continue;
            }

            int end = i;
            while (end < frames && Ear.IsSilent(stereo[end * 2], stereo[(end * 2) + 1])) end++;
            if (end - i >= ShortestGap) runs.Add((i, end));
            i = end;
        }

        return runs;
    }

    /// <summary>
    /// Whether the next of the game's own silences, after the one at <paramref name="k"/> taken for the run at
    /// <paramref name="r"/>, lies silent in the monitor, but for its edges, as far behind, or further by the frames that this
    /// run goes on beyond the silence and by the silent runs between the two, any of which may be a gap; or whether the
    /// recording ends before it. The game made music between its two silences, so the next lies past this run.
    /// </summary>
    private static bool IsConfirmed(
        List<(int At, int End)> runs, int r, List<(long At, int Length)> silences, int k, long lag, int beyond, int frames)
    {
        if (k + 1 >= silences.Count) return true;

        var (at, length) = silences[k + 1];
        long soonest = Math.Max(at + lag, runs[r].End) - 2, latest = at + lag + Math.Max(beyond, 0) + 2;
        for (int q = r + 1; q < runs.Count && runs[q].At <= latest; q++)
        {
            if (Math.Max(runs[q].At - 2, soonest) <= runs[q].End - length + 2) return true;
            latest += runs[q].End - runs[q].At;
        }

        return latest + length > frames;
    }

    private static double Loudness(ReadOnlySpan<float> stereo, int from, int to)
    {
        double sum = 0;
        for (int i = from * 2; i < to * 2; i++) sum += stereo[i] * (double)stereo[i];
        return Math.Sqrt(sum / Math.Max((to - from) * 2, 1));
    }
}
