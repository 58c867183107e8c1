namespace Ruvo.Benchmarks;

/// <summary>
/// The game through a real sound server. First the densest chart by key events, timing each key to its hit in the server's
/// monitor; then the lobby's music, recorded from the monitor for 30 s on the machine as it is, and for 30 s with a busy loop
/// on every core. A gap is a run of at least 32 exactly silent frames where the music around it sounds.
/// </summary>
internal static class ServerVisit
{
    private const int Seconds = 30, ShortestGap = 32, Around = Mixer.SampleRate / 10;

    // An RMS of 30 in 16-bit samples: anything quieter is no music to break.
    private const double Audible = 30 / 32768.0;

    // A hit is found by the 0.1 s of sound that it starts, within 0.2 s of its being handed over; the server gives it back
    // exactly, but for its 16 bits.
    private const int Match = Mixer.SampleRate / 10, Reach = Mixer.SampleRate / 5;
    private const double Likeness = 1e-4;

    public static Figure[] Measure(Cabinet cabinet)
    {
        var speakers = cabinet.Session.Speakers ?? throw new InvalidOperationException("There is no audio device.");
        Ear.ListenTo(speakers);
        Cabinet.SettleInLobby();

        // A lead that grew on the way is kept for the run, and each figure tells the leads it ended with.
        string Period() => $"period {speakers.Period} frames, leads {speakers.Leads.Play} in play and {speakers.Leads.Deep} "
            + $"elsewhere, a hit waiting {Audio.Mixer.Latency * 1000:0.0} ms in the game";
        var (delays, remark) = PressToSound(cabinet);
        string played = Period();
        int idle = RecordGaps();
        string idled = Period();
        var hogs = Enumerable.Range(0, Environment.ProcessorCount)
            .Select(_ => Process.Start("sh", ["-c", $"timeout {Seconds + 5} sh -c 'while :; do :; done'"])).ToList();
        int busy = RecordGaps();
        hogs.ForEach(hog => hog.Kill(entireProcessTree: true));
        return
        [
            new("press_to_sound_server_p99", delays.P99, $"{delays} presses, {remark}, {played}"),
            new("press_to_sound_server_spread", delays.P99 - delays.Median, $"p99 less the median {delays.Median:0.00}"),
            new("server_gaps_idle", idle, $"in {Seconds} s of the lobby's music, {idled}"),
            new("server_gaps_busy", busy, $"in {Seconds} s with {hogs.Count} busy loops, {Period()}"),
        ];
    }

    /// <summary>
    /// Each hit's first frame is found in the monitor by the sound handed over from it, which the server plays unchanged,
    /// and dated by the monitor's reads.
    /// </summary>
    private static (Samples Delays, string Remark) PressToSound(Cabinet cabinet)
    {
        Ear.Onsets.Clear();
        using var monitor = MonitorTape.Start();
        Ear.StartTape(seconds: 600);
        PlayVisit.PlayDensest(cabinet);
        var (taped, start, frames) = Ear.StopTape();
        using var _ = taped;
        monitor.Stop();
        var tape = taped.Span;

        double origin = monitor.Origin, ticksPerFrame = MonitorTape.TicksPerFrame;
        var heard = monitor.Frames;
        List<TimeSpan> delays = [];
        int unheard = 0;
        long? offset = null;
        foreach (var (pressed, frame) in Ear.Onsets)
        {
            long at = frame - start;
            if (at < 0 || at + Match > frames) continue;
            ReadOnlySpan<float> sound = tape.Slice((int)at, Match);
            if (Unlikeness(sound, sound, 1) == double.PositiveInfinity)
            {
                unheard++;
                continue;
            }

            // A hit starts where the server played the frame handed over, which comes after the key.
            long soonest = (long)Math.Ceiling((pressed - origin) / ticksPerFrame);
            if (offset is not { } known || !IsLike(sound, heard, at + known))
                offset = Find(sound, heard, soonest, soonest + Reach) - at;
            if (offset is not { } found || !IsLike(sound, heard, at + found))
            {
                unheard++;
                continue;
            }

            delays.Add(TimeSpan.FromSeconds((origin + ((at + found) * ticksPerFrame) - pressed) / Stopwatch.Frequency));
        }

        string remark = $"{unheard} not found; {monitor.Reads} reads of the monitor, the median {monitor.MedianLateness:0.00} ms "
            + $"behind the earliest, which moved {monitor.Wander:0.000} ms";
        return (new Samples(delays), remark);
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

    /// <summary>The gaps in the monitor's next 30 s, which are kept off the collected heap (see OffHeap).</summary>
    private static int RecordGaps()
    {
        var start = new ProcessStartInfo("parec",
            ["-d", SoundServer.Monitor, "--format=float32le", $"--rate={Mixer.SampleRate}", "--channels=2", "--raw"])
        {
            RedirectStandardOutput = true,
        };
        using var taken = new OffHeap<float>((Seconds + 5) * Mixer.SampleRate * 2);
        using var recorder = Process.Start(start)!;
        int bytes = 0;
        var copying = new Thread(() =>
        {
            var output = recorder.StandardOutput.BaseStream;
            var into = System.Runtime.InteropServices.MemoryMarshal.AsBytes(taken.Span);
            for (int read; bytes < into.Length && (read = output.Read(into[bytes..])) > 0;) bytes += read;
        });
        copying.Start();
        var until = Stopwatch.StartNew();
        while (until.Elapsed < TimeSpan.FromSeconds(Seconds)) Stage.Step();
        recorder.Kill();
        copying.Join();
        return Gaps(taken.Span[..(bytes / 8 * 2)]);
    }

    /// <summary>Runs of silent frames, in stereo samples, that are long enough and have music around them.</summary>
    private static int Gaps(ReadOnlySpan<float> stereo)
    {
        int frames = stereo.Length / 2, gaps = 0;
        for (int i = 0; i < frames;)
        {
            if (stereo[i * 2] != 0 || stereo[(i * 2) + 1] != 0)
            {
                i++;
                continue;
            }

            int end = i;
            while (end < frames && stereo[end * 2] == 0 && stereo[(end * 2) + 1] == 0) end++;
            if (end - i >= ShortestGap && Loudness(stereo, Math.Max(i - Around, 0), Math.Min(end + Around, frames)) > Audible)
                gaps++;
            i = end;
        }

        return gaps;
    }

    private static double Loudness(ReadOnlySpan<float> stereo, int from, int to)
    {
        double sum = 0;
        for (int i = from * 2; i < to * 2; i++) sum += stereo[i] * (double)stereo[i];
        return Math.Sqrt(sum / Math.Max((to - from) * 2, 1));
    }
}
