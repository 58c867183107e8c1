namespace Ruvo.Benchmarks;

/// <summary>
/// The lobby's music through a real sound server, recorded from its monitor for 30 s on the machine as it is, then for 30 s
/// with a busy loop on every core. A gap is a run of at least 32 exactly silent frames where the music around it sounds.
/// </summary>
internal static class ServerVisit
{
    private const int Seconds = 30, ShortestGap = 32, Around = Mixer.SampleRate / 10;

    // An RMS of 30 in 16-bit samples: anything quieter is no music to break.
    private const double Audible = 30 / 32768.0;

    public static Figure[] Measure(Cabinet cabinet)
    {
        Cabinet.SettleInLobby();

        // The device settles on its period in the first seconds, and what happens meanwhile is not the figure.
        var settled = Stopwatch.StartNew();
        while (settled.Elapsed < TimeSpan.FromSeconds(10)) Stage.Step();
        int idle = Gaps(Record());
        var hogs = Enumerable.Range(0, Environment.ProcessorCount)
            .Select(_ => Process.Start("sh", ["-c", $"timeout {Seconds + 5} sh -c 'while :; do :; done'"])).ToList();
        int busy = Gaps(Record());
        hogs.ForEach(hog => hog.Kill(entireProcessTree: true));
        string period = $"period {cabinet.Session.Speakers?.Period} frames";
        return
        [
            new("server_gaps_idle", idle, $"in {Seconds} s of the lobby's music, {period}"),
            new("server_gaps_busy", busy, $"with {hogs.Count} busy loops, {period}"),
        ];
    }

    private static float[] Record()
    {
        var start = new ProcessStartInfo("parec",
            ["-d", SoundServer.Monitor, "--format=float32le", $"--rate={Mixer.SampleRate}", "--channels=2", "--raw"])
        {
            RedirectStandardOutput = true,
        };
        using var recorder = Process.Start(start)!;
        using var taken = new MemoryStream();
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(taken);
        var until = Stopwatch.StartNew();
        while (until.Elapsed < TimeSpan.FromSeconds(Seconds)) Stage.Step();
        recorder.Kill();
        copying.Wait();
        var bytes = taken.GetBuffer().AsSpan(0, (int)taken.Length);
        return [.. System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes[..(bytes.Length / 8 * 8)])];
    }

    /// <summary>Runs of silent frames, in stereo samples, that are long enough and have music around them.</summary>
    private static int Gaps(float[] stereo)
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

    private static double Loudness(float[] stereo, int from, int to)
    {
        double sum = 0;
        for (int i = from * 2; i < to * 2; i++) sum += stereo[i] * (double)stereo[i];
        return Math.Sqrt(sum / Math.Max((to - from) * 2, 1));
    }
}
