namespace Ruvo.ContentBuilder;

/// <summary>A classical guitar: a string pulled aside at one point and let go, heard through the modes of its body.</summary>
internal static class Guitar
{
    private const double PluckPoint = 0.16;

    private sealed record GuitarString(int OpenPitch, double Stiffness, double Loss);

    private sealed record BodyMode(double Hertz, double Sharpness, double Strength);

    // The wound basses keep their overtones longer than the plain nylon trebles, of which the thick third is the dullest.
    private static readonly GuitarString[] Strings =
    [
        new(40, 2.5e-5, 0.75), new(45, 2e-5, 0.7), new(50, 1.8e-5, 0.7),
        new(55, 1.1e-4, 1.25), new(59, 5e-5, 1.05), new(64, 2e-5, 0.85),
    ];

    // The air in the sound hole, then the top and back, then a thicket of modes too close to tell apart.
    private static readonly BodyMode[] Body =
    [
        new(101, 14, 1.5), new(192, 16, 2.4), new(238, 20, 1.1), new(287, 24, 0.6), new(402, 22, 1.7), new(455, 28, 0.9),
        new(548, 28, 0.9), new(640, 30, 0.7), new(785, 30, 0.9), .. Thicket(),
    ];

    /// <param name="pitch">MIDI pitch.</param>
    /// <param name="force">From 0, the flesh of the thumb, to 1, a full stroke with the nail.</param>
    public static Wave Note(int pitch, double force)
    {
        var seconds = double.Lerp(14, 5, (pitch - 36) / 60.0);
        var note = Pluck(pitch, force, seconds).FadeIn(0.0015).AtLoudness(1);
        // Were every note to start with the same swing, those of a chord would pile up into one tall peak.
        var polarity = int.PopCount(pitch) % 2 == 0 ? 1 : -1;
        return note.Add(Knock(700 + 900 * force), gain: 0.09 + 0.07 * force + 0.0008 * (pitch - 36))
            .Add(Nail(pitch), gain: (0.02 + 0.06 * force) * Math.Clamp((pitch - 40) / 24.0, 0.3, 1))
            .Add(Rasp(pitch), gain: (0.01 + 0.03 * force) * Math.Clamp((pitch - 44) / 24.0, 0.1, 1))
            .Gain(polarity)
            .EndingBelow(60);
    }

    /// <summary>The body alone, as it answers a blow whose softness takes away what lies above a frequency.</summary>
    public static Wave Knock(double brightness)
    {
        var knock = new Wave(0.4);
        foreach (var (index, mode) in Body.Index())
        {
            var amplitude = mode.Strength / (1 + mode.Hertz / 500) / (1 + Math.Pow(mode.Hertz / brightness, 2));
            knock.Ring(mode.Hertz, amplitude, Math.PI * mode.Hertz / mode.Sharpness, index * Math.PI);
        }
        return knock.FadeIn(0.001).FadeOut(0.1).AtLoudness(1);
    }

    private static Wave Pluck(int pitch, double force, double seconds)
    {
        var (open, stiffness, loss) = Strings.LastOrDefault(s => s.OpenPitch <= pitch, Strings[0]);
        // The frets shorten the string, so high notes are plucked nearer their middle, though the hand follows a little
        // towards the bridge, where they sound brighter.
        var shortening = Math.Pow(2, Math.Clamp(pitch - open, 0, 14) / 12.0);
        var point = PluckPoint * Math.Sqrt(shortening);
        stiffness *= shortening * shortening;

        var fundamental = Wave.Hertz(pitch);
        // The thumb rolls off a heavy bass string, while a nail lets go of a thin treble string abruptly, which leaves its
        // upper partials nearly as strong as its lower.
        var slope = double.Lerp(1.6, 0.45, Math.Clamp((pitch - 40) / 40.0, 0, 1));
        var fingertip = 1800 * Math.Pow(4, force) + 3 * fundamental;
        var random = new Random(pitch);
        var wave = new Wave(seconds);
        for (var n = 1; n * fundamental < 11000; n++)
        {
            var hertz = n * fundamental * Math.Sqrt((1 + stiffness * n * n) / (1 + stiffness));
            var (gain, phase, drain) = Radiation(hertz);
            var shape = Math.Sin(n * Math.PI * point);
            var amplitude = (Math.Abs(shape) + 0.06) / Math.Pow(n, slope) * gain / Math.Sqrt(1 + Math.Pow(hertz / fingertip, 4));
            var decay = 0.95 - 0.007 * (pitch - 36) + loss * Math.Sqrt(shortening) * (hertz / 620 + Math.Pow(hertz / 3500, 2));
            phase += (shape < 0 ? Math.PI : 0) + random.Between(-1.6, 1.6);

            // Swinging towards the top, the string is loud and soon spent; swinging along it, quiet and lasting.
            wave.Ring(hertz, amplitude, decay * random.Between(1.0, 1.3) + drain, phase);
            wave.Ring(hertz * (1 + random.Between(2e-4, 9e-4)), amplitude * 0.32, decay * 0.6, phase + random.Between(-1, 1));
        }
        return wave;
    }

    /// <summary>How the body passes a partial to the air, and how fast that drains the string.</summary>
    private static (double Gain, double Phase, double Drain) Radiation(double hertz)
    {
        var response = Complex.Zero;
        var power = 0.0;
        foreach (var (index, mode) in Body.Index())
        {
            var share = mode.Strength / new Complex(1, mode.Sharpness / 2 * (hertz / mode.Hertz - mode.Hertz / hertz));
            response += index % 3 == 0 ? -share : share;
            power += share.Real * share.Real + share.Imaginary * share.Imaginary;
        }
        var plate = 0.45 * hertz / Math.Sqrt(hertz * hertz + 130 * 130) * (1 + hertz / (hertz + 1500));
        // Below the air in its sound hole the body pumps air to and fro without pushing it out, as the air in the hole
        // swings against the top and cancels it. That sets in sharply, from a little above the air's own note, and leaves
        // only what the top pushes out at its edges: the bass strings' fundamentals are faint, and the low E is hollow.
        var pumping = 0.1 + 0.9 / (1 + Math.Pow(118 / hertz, 12));
        return (Math.Sqrt(plate * plate + power) * pumping, (response + plate).Phase, 0.55 * power);
    }

    private static Wave Nail(int seed) => Wave.Noise(0.03, seed).BandPass(3000, 0.9).Decay(220).FadeIn(0.0005).AtLoudness(1);

    /// <summary>The nail's edge and the windings grating along the string as it swings free.</summary>
    private static Wave Rasp(int seed) =>
        Wave.Noise(0.25, seed + 1000).BandPass(4500, 0.7).Decay(28).FadeIn(0.001).FadeOut(0.05).AtLoudness(1);

    private static IEnumerable<BodyMode> Thicket()
    {
        var random = new Random(6);
        for (var hertz = 890.0; hertz < 7000; hertz *= random.Between(1.05, 1.13))
            yield return new BodyMode(hertz, random.Between(35, 60), random.Between(0.3, 1.0));
    }
}
