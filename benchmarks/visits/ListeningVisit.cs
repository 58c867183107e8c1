using System.Buffers.Binary;

namespace Ruvo.Benchmarks;

/// <summary>Flawless plays of a few songs, made by the recorder, weighed as a loudness meter does.</summary>
internal static class ListeningVisit
{
    private const double Target = -18;
    private const float HighestPeak = 0.97f;
    private static readonly string[] Songs = ["FurElise", "Romance", "Entertainer", "Greensleeves"];

    /// <summary>The song furthest from the target; it does not hold when any song's peak comes too near full scale.</summary>
    public static IEnumerable<Figure> Measure(string folder)
    {
        var takes = Songs.Select(song => (Song: song, Samples: Record(song, Path.Combine(folder, song + ".wav")))).ToList();
        var figures = takes.Select(take => (take.Song, Lufs: Loudness.Integrated(take.Samples), Peak: take.Samples.Max(Math.Abs)))
            .ToList();
        var furthest = figures.MaxBy(figure => Math.Abs(figure.Lufs - Target));
        var each = string.Join(", ", figures.Select(figure => $"{figure.Song} {figure.Lufs:0.0} peak {figure.Peak:0.00}"));
        yield return new("song_loudness", furthest.Lufs, each, Holds: figures.All(figure => figure.Peak <= HighestPeak));
    }

    private static float[] Record(string song, string file)
    {
        // Built beside the benchmarks, in the same configuration.
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var recorder = Path.Combine(here.Parent!.Parent!.FullName, "Ruvo.Recorder", here.Name, "Ruvo.Recorder.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", ["exec", recorder, song, "--out", file])
        {
            RedirectStandardOutput = true,
        })!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"The recorder could not record {song}.");

        var pcm = File.ReadAllBytes(file).AsSpan(44);
        var samples = new float[pcm.Length / sizeof(short)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * sizeof(short))..]) / 32768f;
        return samples;
    }
}

/// <summary>Integrated loudness of 48 kHz stereo: K-weighted, in gated 400 ms blocks that overlap by three quarters.</summary>
internal static class Loudness
{
    private const int Rate = 48_000;

    public static double Integrated(float[] stereo)
    {
        var (left, right) = (Weigh(stereo, 0), Weigh(stereo, 1));
        int block = Rate * 4 / 10, hop = Rate / 10;
        var powers = new List<double>();
        for (int start = 0; start + block <= left.Length; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + block; i++)
                sum += left[i] * left[i] + right[i] * right[i];
            powers.Add(sum / block);
        }

        var loud = powers.Where(power => Lufs(power) > -70).ToList();
        double relative = Lufs(loud.Average()) - 10;
        return Lufs(loud.Where(power => Lufs(power) > relative).Average());
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(power + 1e-20);

    /// <summary>One channel through the shelf and the high pass of the weighting, with their coefficients at 48 kHz.</summary>
    private static double[] Weigh(float[] stereo, int channel)
    {
        var x = new double[stereo.Length / 2];
        for (int i = 0; i < x.Length; i++)
            x[i] = stereo[i * 2 + channel];
        Biquad(x, [1.53512485958697, -2.69169618940638, 1.19839281085285], [-1.69065929318241, 0.73248077421585]);
        Biquad(x, [1.0, -2.0, 1.0], [-1.99004745483398, 0.99007225036621]);
        return x;
    }

    private static void Biquad(double[] x, double[] b, double[] a)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double y = b[0] * x[i] + b[1] * x1 + b[2] * x2 - a[0] * y1 - a[1] * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, y);
            x[i] = y;
        }
    }
}
