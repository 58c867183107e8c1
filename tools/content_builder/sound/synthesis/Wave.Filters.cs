namespace Ruvo.ContentBuilder;

internal sealed partial class Wave
{
    private static readonly double[] RoomDelays = [0.0171, 0.0223, 0.0269, 0.0313, 0.0373, 0.0419, 0.0479, 0.0541];

    public Wave LowPass(double hertz) => Filter(_ => hertz, resonance: 0.7, band: false);

    public Wave BandPass(double hertz, double resonance) => BandPass(_ => hertz, resonance);

    public Wave BandPass(Func<double, double> hertzAtTime, double resonance) => Filter(hertzAtTime, resonance, band: true);

    /// <summary>Plays the wave in a wooden room, without lengthening it. Rooms of different size make a stereo pair.</summary>
    /// <param name="wet">The level of the room against the sound itself.</param>
    /// <param name="seconds">How long the room takes to fall silent.</param>
    /// <param name="size">Scales the distances between its walls.</param>
    public Wave InRoom(double wet, double seconds, double size = 1)
    {
        const float Absorption = 0.35f;
        // Keeps a dying tail out of the denormal numbers, which are very slow.
        const float Hum = 1e-20f;

        var lines = Array.ConvertAll(RoomDelays, delay => new float[Frames(delay * size)]);
        var losses = Array.ConvertAll(RoomDelays, delay => (float)Decibels(-60 * delay * size / seconds));
        Span<float> echoes = stackalloc float[lines.Length];
        Span<int> heads = stackalloc int[lines.Length];
        foreach (ref var sample in Samples)
        {
            float sum = 0, heard = 0;
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += (1 - Absorption) * (lines[n][heads[n]] * losses[n] - echoes[n]);
                sum += echoes[n];
                heard = echoes[n] - heard;
            }
            var scattered = sample + Hum - sum * 2 / lines.Length;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][heads[n]] = scattered + echoes[n == 0 ? lines.Length - 1 : n - 1];
                if (++heads[n] == lines[n].Length) heads[n] = 0;
            }
            sample += (float)wet * heard / 4;
        }
        return this;
    }

    /// <summary>A state-variable filter, which stays stable while its frequency is swept.</summary>
    private Wave Filter(Func<double, double> hertzAtTime, double resonance, bool band)
    {
        double first = 0, second = 0;
        for (var i = 0; i < Length; i++)
        {
            var g = Math.Tan(Math.PI * hertzAtTime((double)i / Rate) / Rate);
            var middle = (first + g * (_samples[i] - second)) / (1 + g * (g + 1 / resonance));
            var low = second + g * middle;
            (first, second) = (2 * middle - first, 2 * low - second);
            _samples[i] = (float)(band ? middle / resonance : low);
        }
        return this;
    }
}
