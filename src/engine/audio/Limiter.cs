namespace Ruvo.Engine;

/// <summary>Keeps a pile of chords from clipping. It does not look ahead, since that would delay every hit.</summary>
internal sealed class Limiter
{
    /// <summary>A little below full scale, which leaves a device's own resampling room for the peaks it makes between samples.</summary>
    public const float Ceiling = 0.97f;

    // Held longer than a period of the lowest note, so that the gain does not ride the waveform.
    private const int HoldFrames = Mixer.SampleRate / 25;
    private static readonly float Release = MathF.Exp(-1 / (0.2f * Mixer.SampleRate));

    private float _peak = Ceiling;
    private int _hold;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float level = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            _peak = _hold > 0 ? _peak : MathF.Max(Ceiling, _peak * Release);
            _hold = Math.Max(_hold - 1, 0);
            if (level > _peak)
                (_peak, _hold) = (level, HoldFrames);

            float gain = Ceiling / _peak;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
