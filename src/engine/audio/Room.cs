namespace Ruvo.Engine;

/// <summary>
/// A small, lightly damped room around the instruments: eight delay lines that feed one another through an even mix, each
/// dulled a little on every pass as walls and air do. The two ears hear the lines with different signs, so the room is
/// wide even around a sound in the middle. All its memory is made with it; <see cref="Process"/> only reads and writes.
/// </summary>
internal sealed class Room
{
    /// <summary>Seconds for the room to fall by 60 dB.</summary>
    public const float DecaySeconds = 0.9f;

    /// <summary>How much of the room is heard beside what is sent into it.</summary>
    private const float Wet = 0.35f;

    // Mutually prime lengths between 19 and 53 ms, so that the echoes never line up into a flutter.
    private static readonly int[] Lengths = [907, 1117, 1361, 1559, 1777, 1999, 2297, 2539];

    /// <summary>How much of the highs each pass keeps, the share of the new value in a one-pole smoother.</summary>
    private const float Brightness = 0.55f;

    private const int Lines = 8;

    // The signs by which each ear hears the lines: each hears half of them inverted, and the two rows are at right angles,
    // so that what one ear hears owes nothing to the other.
    private static readonly float[] LeftSigns = [1, -1, 1, 1, -1, 1, -1, -1];
    private static readonly float[] RightSigns = [1, 1, -1, -1, 1, 1, -1, -1];

    private readonly float[][] _lines = [.. Lengths.Select(length => new float[length])];
    private readonly float[] _feedback = [.. Lengths.Select(length => MathF.Pow(0.001f, length / (DecaySeconds * Mixer.SampleRate)))];
    private readonly int[] _at = new int[Lines];
    private readonly float[] _smooth = new float[Lines];
    private readonly float[] _mixed = new float[Lines];

    /// <summary>Adds the room's answer to <paramref name="sent"/> into <paramref name="output"/>, both interleaved stereo.</summary>
    public void Process(ReadOnlySpan<float> sent, Span<float> output)
    {
        var (smooth, mixed, at) = (_smooth, _mixed, _at);
        const float Scale = 0.35355339f; // one over the root of eight keeps the mix from gaining or losing
        for (int i = 0; i < sent.Length; i += 2)
        {
            float left = 0, right = 0;
            for (int line = 0; line < Lines; line++)
            {
                float heard = _lines[line][at[line]];
                left += heard * LeftSigns[line];
                right += heard * RightSigns[line];

                // Adding and taking away a small constant flushes the tail to zero before it turns denormal and slow.
                smooth[line] = (smooth[line] + Brightness * (heard - smooth[line]) + 1e-18f) - 1e-18f;
            }

            Hadamard(smooth, mixed);
            float intoLeft = sent[i], intoRight = sent[i + 1];
            for (int line = 0; line < Lines; line++)
            {
                float into = line % 2 == 0 ? intoLeft : intoRight;
                _lines[line][at[line]] = into + _feedback[line] * mixed[line] * Scale;
                if (++at[line] == Lengths[line])
                    at[line] = 0;
            }

            output[i] += left * Wet * Scale;
            output[i + 1] += right * Wet * Scale;
        }
    }

    /// <summary>The Walsh-Hadamard mix of eight: every line reaches every other at the same strength.</summary>
    private static void Hadamard(ReadOnlySpan<float> from, Span<float> to)
    {
        from.CopyTo(to);
        for (int width = 1; width < Lines; width *= 2)
        {
            for (int i = 0; i < Lines; i += 2 * width)
            {
                for (int j = i; j < i + width; j++)
                    (to[j], to[j + width]) = (to[j] + to[j + width], to[j] - to[j + width]);
            }
        }
    }
}
