namespace Ruvo.Engine;

/// <summary>
/// A steep high-pass of the tenth order (five second-order sections with a maximally flat pass band), run over
/// interleaved samples in place and keeping its state from one piece to the next.
/// </summary>
internal sealed class HighPass
{
    private const int Sections = 5;

    private readonly int _channels;
    private readonly double[] _b = new double[Sections * 3];
    private readonly double[] _a = new double[Sections * 2];

    // Two inputs and two outputs back, for each section of each channel.
    private readonly double[] _state;

    public HighPass(double cutoff, int sampleRate, int channels)
    {
        _channels = channels;
        _state = new double[channels * Sections * 4];
        double w = Math.Tau * Math.Clamp(cutoff / sampleRate, 1e-6, 0.49), cos = Math.Cos(w), sin = Math.Sin(w);
        for (int section = 0; section < Sections; section++)
        {
            // The poles of the flat response lie evenly on a half circle; each pair sets one section's sharpness.
            double q = 1 / (2 * Math.Cos((2 * section + 1) * Math.PI / (4 * Sections)));
            double alpha = sin / (2 * q), a0 = 1 + alpha;
            _b[section * 3] = _b[section * 3 + 2] = (1 + cos) / 2 / a0;
            _b[section * 3 + 1] = -(1 + cos) / a0;
            _a[section * 2] = -2 * cos / a0;
            _a[section * 2 + 1] = (1 - alpha) / a0;
        }
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            double x = samples[i];
            int state = i % _channels * Sections * 4;
            for (int section = 0; section < Sections; section++, state += 4)
            {
                var b = _b.AsSpan(section * 3, 3);
                var a = _a.AsSpan(section * 2, 2);
                double y = b[0] * x + b[1] * _state[state] + b[2] * _state[state + 1] - a[0] * _state[state + 2]
                    - a[1] * _state[state + 3];
                (_state[state + 1], _state[state], _state[state + 3], _state[state + 2]) = (_state[state], x, _state[state + 2], y);
                x = y;
            }

            samples[i] = (float)x;
        }
    }
}
