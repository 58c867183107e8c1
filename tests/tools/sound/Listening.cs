using System.Collections.Concurrent;

namespace Ruvo.ContentBuilder.Tests;

/// <summary>Measurements on the built files as the game decodes them.</summary>
internal static class Listening
{
    public static Wave Hear(string name) => Ogg.Decode(Path.Combine(BuiltContent.Folder, name));

    public static Wave Slice(this Wave wave, double from, double seconds) =>
        new Wave(wave.Samples[Wave.Frames(from)..].ToArray()).Lasting(seconds);

    /// <summary>The strength of one frequency, through a Hann window over the whole wave.</summary>
    public static double StrengthAt(this Wave wave, double hertz)
    {
        var turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz / Wave.Rate);
        var windowTurn = Complex.FromPolarCoordinates(1, Math.Tau / wave.Length);
        Complex sum = 0, phasor = 1, window = 1;
        foreach (var sample in wave.Samples)
        {
            sum += phasor * (sample * (1 - window.Real));
            phasor *= turn;
            window *= windowTurn;
        }
        return 2 * sum.Magnitude / wave.Length;
    }

    /// <summary>The root-mean-square frequency, which rises as overtones gain on the fundamental.</summary>
    public static double Brightness(this Wave wave)
    {
        var samples = wave.Samples;
        double energy = 0, slope = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i];
            slope += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
        }
        return Math.Sqrt(slope / energy) * Wave.Rate / Math.Tau;
    }

    /// <summary>When the wave first reaches a tenth of its peak.</summary>
    public static double Onset(this Wave wave)
    {
        var threshold = wave.Peak / 10;
        return (double)Array.FindIndex(wave.Samples.ToArray(), sample => Math.Abs(sample) >= threshold) / Wave.Rate;
    }

    /// <summary>The root-mean-square level of each stretch of the given length, stepping by a tenth of it.</summary>
    public static double[] Levels(this Wave wave, double seconds)
    {
        var (window, hop) = (Wave.Frames(seconds), Math.Max(1, Wave.Frames(seconds / 10)));
        var samples = wave.Samples;
        var levels = new double[Math.Max(1, (samples.Length - window) / hop + 1)];
        for (var n = 0; n < levels.Length; n++)
        {
            double energy = 0;
            foreach (var sample in samples.Slice(n * hop, Math.Min(window, samples.Length - n * hop)))
                energy += sample * sample;
            levels[n] = Math.Sqrt(energy / window);
        }
        return levels;
    }

    /// <summary>The mean frequency of a wave's spectrum, each frequency weighted by its strength, through a Hann window.</summary>
    public static double Centroid(this Wave wave)
    {
        var samples = wave.Samples;
        double weighted = 0, total = 0;
        for (var bin = 1; bin < samples.Length / 2; bin++)
        {
            Complex sum = 0;
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau * bin / samples.Length);
            Complex phasor = 1;
            for (var i = 0; i < samples.Length; i++, phasor *= turn)
                sum += phasor * (samples[i] * (0.5 - 0.5 * Math.Cos(Math.Tau * i / samples.Length)));
            weighted += sum.Magnitude * bin;
            total += sum.Magnitude;
        }
        return weighted / total * Wave.Rate / samples.Length;
    }

    public static double PeakOfLastMillisecond(this Wave wave) => wave.Slice(wave.Seconds - 0.001, 0.001).Peak;

    /// <summary>How far, in decibels, what the file adds to a wave or loses of it lies below the wave itself.</summary>
    public static double Fidelity(Wave made, Wave heard) => Decibels(made.Loudness / heard.Copy().Add(made, gain: -1).Loudness);

    public static double Decibels(double ratio) => 20 * Math.Log10(ratio);

    /// <summary>Fails with every complaint at once; a check answers null when it has none.</summary>
    public static void AssertAll<T>(IEnumerable<T> items, Func<T, string?> complaint)
    {
        var complaints = new ConcurrentBag<string>();
        Parallel.ForEach(items, item =>
        {
            if (complaint(item) is { } text) complaints.Add($"{item}: {text}");
        });
        Assert.True(complaints.IsEmpty, $"{complaints.Count} faults\n" + string.Join('\n', complaints.Order().Take(20)));
    }
}
