using System.Runtime.InteropServices;

namespace Ruvo.ContentBuilder;

internal sealed partial class Wave
{
    private const double HighestFrequency = 16000;
    private const double Inaudible = 1e-5;

    public static double Hertz(double midiPitch) => 440 * Math.Pow(2, (midiPitch - 69) / 12);

    public static Wave Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        var noise = new Wave(seconds);
        foreach (ref var sample in noise.Samples)
            sample = (float)random.Between(-1, 1);
        return noise;
    }

    /// <summary>A tone that may glide, given the strengths of its second and further harmonics.</summary>
    public static Wave Tone(double seconds, Func<double, double> hertzAtTime, params double[] overtones)
    {
        var tone = new Wave(seconds);
        var phase = 0.0;
        for (var i = 0; i < tone.Length; i++)
        {
            var sample = Math.Sin(phase);
            for (var n = 0; n < overtones.Length; n++)
                sample += overtones[n] * Math.Sin((n + 2) * phase);
            tone._samples[i] = (float)sample;
            phase += Math.Tau * hertzAtTime((double)i / Rate) / Rate;
        }
        return tone;
    }

    /// <summary>Adds one mode of a vibrating thing: a sine that starts with the wave and dies away.</summary>
    /// <param name="swellSeconds">How long the mode takes to gather its strength, if it does not have it at once.</param>
    public Wave Ring(double hertz, double amplitude, double decayPerSecond, double phase = 0, double swellSeconds = 0)
    {
        if (hertz > HighestFrequency || amplitude <= Inaudible) return this;

        // The same mode in opposite phase, dying faster, takes away what the mode has not gathered yet.
        if (swellSeconds > 0) Ring(hertz, amplitude, decayPerSecond + 1 / swellSeconds, phase + Math.PI);

        // A note is hundreds of modes, so each is a rotating phasor, stepped a vector of frames at a time.
        var width = Vector<float>.Count;
        var turn = Complex.Exp(new Complex(-decayPerSecond, Math.Tau * hertz) / Rate);
        Span<float> firstReal = stackalloc float[width], firstImaginary = stackalloc float[width];
        var phasor = Complex.FromPolarCoordinates(amplitude, phase);
        for (var i = 0; i < width; i++, phasor *= turn)
            (firstReal[i], firstImaginary[i]) = ((float)phasor.Real, (float)phasor.Imaginary);

        var stride = Complex.Pow(turn, width);
        var (cos, sin) = (new Vector<float>((float)stride.Real), new Vector<float>((float)stride.Imaginary));
        var (real, imaginary) = (new Vector<float>(firstReal), new Vector<float>(firstImaginary));
        var audible = (int)Math.Min(Length, Math.Log(amplitude / Inaudible) / decayPerSecond * Rate);
        foreach (ref var frames in MemoryMarshal.Cast<float, Vector<float>>(Samples[..audible]))
        {
            frames += imaginary;
            (real, imaginary) = (real * cos - imaginary * sin, real * sin + imaginary * cos);
        }
        return this;
    }
}
