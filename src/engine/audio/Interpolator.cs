using System.Runtime.Intrinsics;

namespace Ruvo.Engine;

/// <summary>
/// Reads a clip between its frames through a windowed sinc. The instruments are stored at 32 kHz, and a short spline
/// would mirror their partials of 8-12 kHz to 20-24 kHz of the mix, a hiss above every note; these taps pass a clip flat
/// to about 0.37 of its rate (12 kHz at 32 kHz) and hold all from 0.63 of it (20 kHz) on about 68 dB down. The taps of
/// every phase are worked out once, with the mixer, so the feeding thread only multiplies and adds.
/// </summary>
internal static class Interpolator
{
    /// <summary>Two rows of eight floats, which the vector sums below are written for.</summary>
    public const int Taps = 16;

    /// <summary>The frames read before the one that a place falls in, which is read too.</summary>
    public const int Before = Taps / 2 - 1;

    /// <summary>The frames read after the one that a place falls in.</summary>
    public const int After = Taps / 2;

    /// <summary>
    /// How finely a frame is divided. A multiple of three, so that a 32 kHz clip, which moves on two thirds of a frame
    /// for each of the mix, always finds its phase exactly; any other place is at most 1/768 of a frame off.
    /// </summary>
    public const int Phases = 384;

    // The cutoff, in cycles a frame, sits a little below the clip's half rate so that the window's slope ends by 0.63;
    // the window's shape trades the width of that slope against how far down the rest lies, here 68 dB.
    private const double Cutoff = 0.49, Shape = 6.8;

    private static readonly float[] Table = Build();
    private static readonly float[] Paired = [.. Table.SelectMany(tap => new[] { tap, tap })];

    /// <summary>
    /// The phase nearest to a place between two frames, and the frame its taps count from, which may be the next. A clip
    /// at the mix's own rate read on its frames has nothing between them to find, and gets the frame itself, since the
    /// sinc would only take off its top.
    /// </summary>
    public static int PhaseAt(double position, bool onFrames, out int frame)
    {
        frame = (int)position;
        if (onFrames)
            return Phases;

        int phase = (int)((position - frame) * Phases + 0.5);
        if (phase == Phases)
            (frame, phase) = (frame + 1, 0);
        return phase;
    }

    public static ReadOnlySpan<float> TapsOf(int phase) => Table.AsSpan(phase * Taps, Taps);

    /// <summary>A mono clip's level at a phase, from its <see cref="Taps"/> frames that start with <paramref name="first"/>.</summary>
    public static float Mono(short[] samples, int first, int phase)
    {
        var frames = samples.AsSpan(first, Taps);
        var taps = TapsOf(phase);
        if (!Vector256.IsHardwareAccelerated)
            return Sum(frames, taps, stride: 1);

        var (low, high) = Vector256.Widen(Vector256.Create(frames));
        var sum = Vector256.ConvertToSingle(low) * Vector256.Create(taps) + Vector256.ConvertToSingle(high) * Vector256.Create(taps[8..]);
        return Vector256.Sum(sum);
    }

    /// <summary>The same for an interleaved stereo clip, whose taps are read twice over to meet both sides at once.</summary>
    public static (float Left, float Right) Stereo(short[] samples, int first, int phase)
    {
        var frames = samples.AsSpan(2 * first, 2 * Taps);
        if (!Vector256.IsHardwareAccelerated)
            return (Sum(frames, TapsOf(phase), stride: 2), Sum(frames[1..], TapsOf(phase), stride: 2));

        var taps = Paired.AsSpan(phase * 2 * Taps, 2 * Taps);
        var (first4, second4) = Vector256.Widen(Vector256.Create(frames));
        var (third4, fourth4) = Vector256.Widen(Vector256.Create(frames[16..]));
        var sum = Vector256.ConvertToSingle(first4) * Vector256.Create(taps)
            + Vector256.ConvertToSingle(second4) * Vector256.Create(taps[8..])
            + Vector256.ConvertToSingle(third4) * Vector256.Create(taps[16..])
            + Vector256.ConvertToSingle(fourth4) * Vector256.Create(taps[24..]);
        var sides = sum.GetLower() + sum.GetUpper();
        return (sides[0] + sides[2], sides[1] + sides[3]);
    }

    private static float Sum(ReadOnlySpan<short> frames, ReadOnlySpan<float> taps, int stride)
    {
        float sum = 0;
        for (int tap = 0; tap < taps.Length; tap++)
            sum += frames[tap * stride] * taps[tap];
        return sum;
    }

    private static float[] Build()
    {
        var table = new float[(Phases + 1) * Taps];
        table[Phases * Taps + Before] = 1;
        var taps = new double[Taps];
        for (int phase = 0; phase < Phases; phase++)
        {
            double between = (double)phase / Phases, sum = 0;
            for (int i = 0; i < Taps; i++)
            {
                double distance = i - Before - between;
                double ratio = distance / After;
                double window = Bessel(Shape * Math.Sqrt(Math.Max(0, 1 - ratio * ratio))) / Bessel(Shape);
                taps[i] = window * (distance == 0 ? 2 * Cutoff : Math.Sin(2 * Math.PI * Cutoff * distance) / (Math.PI * distance));
                sum += taps[i];
            }

            // Each phase on its own passes a steady level unchanged, or the step between phases would whine.
            for (int i = 0; i < Taps; i++)
                table[phase * Taps + i] = (float)(taps[i] / sum);
        }

        return table;
    }

    /// <summary>The modified Bessel function of the first kind and order zero, which shapes the window.</summary>
    private static double Bessel(double x)
    {
        double sum = 1, term = 1;
        for (int k = 1; term > sum * 1e-12; k++)
        {
            term *= x * x / (4.0 * k * k);
            sum += term;
        }

        return sum;
    }
}
