namespace Ruvo.ContentBuilder;

internal sealed partial class Wave
{
    /// <summary>Where a change of rate starts to cut, as a share of the lower rate's highest frequency.</summary>
    private const double PassedShare = 0.95;

    /// <summary>Half the length of the filter in seconds: long enough for a steep edge, short enough to leave an attack sharp.</summary>
    private const double ReachSeconds = 0.001;

    private const double KaiserBeta = 7;

    /// <summary>
    /// The same sound at another rate, through a filter that holds no delay, so that an attack stays where it was. Whatever
    /// lies above the lower rate's reach is taken away first rather than folded back into the hearing.
    /// </summary>
    public static float[] Resample(ReadOnlySpan<float> samples, int from, int to)
    {
        if (from == to || samples.IsEmpty)
            return samples.ToArray();

        var common = Divisor(from, to);
        var (step, phases) = (from / common, to / common);
        var cutoff = PassedShare * Math.Min(from, to) / 2 / from;
        var reach = (int)Math.Ceiling(ReachSeconds * from);
        var kernels = new float[phases][];
        for (var phase = 0; phase < phases; phase++)
        {
            // The output frame falls this far past the input frame before it.
            var offset = (double)phase / phases;
            var kernel = new double[2 * reach];
            for (var k = 0; k < kernel.Length; k++)
            {
                var distance = k - reach + 1 - offset;
                kernel[k] = 2 * cutoff * Sinc(2 * cutoff * distance) * Kaiser(distance / reach);
            }
            var sum = kernel.Sum();
            kernels[phase] = Array.ConvertAll(kernel, weight => (float)(weight / sum));
        }

        var result = new float[(int)(((long)samples.Length * phases + step - 1) / step)];
        for (var j = 0; j < result.Length; j++)
        {
            var exact = (long)j * step;
            var (before, kernel) = ((int)(exact / phases), kernels[exact % phases]);
            var first = before - reach + 1;
            var (low, high) = (Math.Max(first, 0), Math.Min(first + kernel.Length, samples.Length));
            var total = 0f;
            for (var i = low; i < high; i++)
                total += samples[i] * kernel[i - first];
            result[j] = total;
        }
        return result;
    }

    private static int Divisor(int a, int b) => b == 0 ? a : Divisor(b, a % b);

    private static double Sinc(double x) => x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);

    private static double Kaiser(double x) =>
        Math.Abs(x) >= 1 ? 0 : Bessel0(KaiserBeta * Math.Sqrt(1 - x * x)) / Bessel0(KaiserBeta);

    private static double Bessel0(double x)
    {
        double sum = 1, term = 1;
        for (var k = 1; k < 30; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }
        return sum;
    }
}
