namespace Ruvo.ContentBuilder;

/// <summary>A grand piano: stiff strings in slightly mistuned unisons, struck by felt and heard through a soundboard.</summary>
internal static class Piano
{
    private const int LowestTrichord = 44;

    /// <param name="pitch">MIDI pitch.</param>
    /// <param name="force">From 0, piano, to 1, fortissimo.</param>
    public static Wave Note(int pitch, double force)
    {
        var height = (pitch - 36) / 60.0;
        var seconds = double.Lerp(18, 4, height);
        var note = Strike(pitch, height, force, seconds).AtLoudness(1);
        // In the treble there is little string to hide the hammer.
        return note.Add(Knock(500 + 700 * force + 700 * height, pitch), gain: double.Lerp(0.12, 0.26, height * height))
            .Add(Boom(pitch), gain: 0.07)
            .EndingBelow(60);
    }

    /// <summary>The air under the soundboard and the case around it, which every blow sets humming for a moment.</summary>
    private static Wave Boom(int seed)
    {
        var random = new Random(seed);
        var boom = new Wave(1.5);
        foreach (var hertz in (double[])[55, 72, 96, 118])
        {
            var (tuned, amplitude, decay) = (hertz * random.Between(0.97, 1.03), random.Between(0.6, 1), random.Between(4, 6));
            // So much air takes a while to set going: the hum comes up under the note, not with the hammer.
            boom.Ring(tuned, amplitude, decay, random.Between(0, Math.Tau), swellSeconds: 0.03);
        }
        return boom.FadeOut(0.3).AtLoudness(1);
    }

    /// <summary>The soundboard and case answering a blow, without what lies above a frequency.</summary>
    public static Wave Knock(double brightness, int seed)
    {
        var random = new Random(seed);
        var knock = new Wave(0.45);
        for (var hertz = 45.0; hertz < 6000; hertz += random.Between(10, 30) + hertz / 45)
        {
            // The case and the floor under it boom low, whatever the key.
            var boom = 1 + 3 / (1 + Math.Pow(hertz / 90, 4));
            var amplitude = boom * random.Between(0.3, 1) / Math.Sqrt(1 + hertz / 150) / (1 + Math.Pow(hertz / brightness, 2));
            knock.Ring(hertz, amplitude, 16 + hertz / 28, random.Between(0, Math.Tau));
        }
        return knock.FadeIn(0.0015).FadeOut(0.1).AtLoudness(1);
    }

    private static Wave Strike(int pitch, double height, double force, double seconds)
    {
        var partials = Partials(pitch, height, force).ToArray();
        var random = new Random(pitch * pitch);
        var mistuning = random.Between(4e-4, 8e-4);
        var wave = new Wave(seconds);
        foreach (var (hertz, amplitude) in partials)
        {
            // Moving together, the strings of a key give up their energy fast; once out of step, they hold it. Below its own
            // lowest modes the board hardly gives way, so the deepest partials are drained slowly even then.
            var prompt = (2.4 / (1 + Math.Pow(80 / hertz, 2)) + 2.6 * height * height + hertz / 900 + Math.Pow(hertz / 4000, 2))
                * random.Spread(0.7, 1.5);
            var after = 0.29 + 0.85 * height * height + hertz / 2600 + Math.Pow(hertz / 4000, 2);
            var phase = random.Between(0, Math.Tau);
            // The soundboard takes a few milliseconds to gather what the strings give it, so the note swells after the knock.
            var swell = 0.007 / (1 + hertz / 4000);
            wave.Ring(hertz, amplitude, prompt, phase, swell);
            // Fresh from the blow, the strings all push the bridge the same way, and for a moment it gives way to them.
            wave.Ring(hertz, amplitude * 0.45, 30 + hertz / 200, phase, swell);
            AddAftersound(hertz * (1 + mistuning * random.Between(0.5, 1.3)), 0.3);
            AddAftersound(hertz * (1 - mistuning * random.Between(0.3, 1.0)), pitch < LowestTrichord ? 0.07 : 0.16);

            void AddAftersound(double detuned, double share) =>
                wave.Ring(detuned, amplitude * share * random.Between(0.7, 1.3), after, phase + random.Between(-0.7, 0.7), swell);
        }

        // A string struck hard also stretches lengthwise, sounding the sums of neighbouring partials: the growl of the bass.
        foreach (var (lower, upper) in partials.Zip(partials.Skip(1)).Skip(3).Take(18))
        {
            var amplitude = 0.7 * force * (1 - height) * lower.Amplitude * upper.Amplitude;
            wave.Ring(lower.Hertz + upper.Hertz, amplitude, 3 + lower.Hertz / 300, random.Between(0, Math.Tau), 0.004);
        }
        return wave;
    }

    private static IEnumerable<(double Hertz, double Amplitude)> Partials(int pitch, double height, double force)
    {
        var fundamental = Wave.Hertz(pitch);
        var stiffness = Math.Exp(0.0926 * pitch - 13.64) + Math.Exp(-0.0643 * pitch - 7);
        var strikePoint = double.Lerp(1 / 8.2, 1 / 12.0, height * height);
        // Felt hardens as it is squeezed, which is why a loud note is a bright one.
        var felt = 2000 * Math.Pow(2.9, force) * Math.Pow(1.9, height);
        // The big soft hammers of the bass give the upper partials less than the lowest ones.
        var slope = double.Lerp(0.55, 1.6, height * height) + 0.5 * Bass(height);
        for (var n = 1; ; n++)
        {
            var hertz = n * fundamental * Math.Sqrt((1 + stiffness * n * n) / (1 + stiffness));
            if (hertz > 12000) yield break;
            var hammer = Math.Pow(1 + Math.Pow(hertz / felt, 2), -1.3);
            var place = Math.Abs(Math.Sin(n * Math.PI * strikePoint)) + 0.05;
            // The felt stays on the string for about half a period of the middle notes, so it leans hardest on the lowest modes;
            // the heavier hammers of the bass lean on them harder still.
            var contact = 1 + (2 + 4 * Bass(height)) / (n * n);
            yield return (hertz, place * contact * hammer * Board(hertz) / Math.Pow(n, slope));
        }
    }

    /// <summary>From 1 at the lowest key to 0 at the A below middle C, above which the hammers are light.</summary>
    private static double Bass(double height) => Math.Clamp(1 - height / 0.35, 0, 1);

    /// <summary>
    /// The soundboard is too small to radiate the deepest fundamentals, radiates ever better towards the treble, and is
    /// uneven everywhere but in the bass, where it swings nearly as one.
    /// </summary>
    private static double Board(double hertz)
    {
        var octave = Math.Log2(hertz);
        var ripple = (1.8 * Math.Sin(11.3 * octave) + 1.5 * Math.Sin(27.1 * octave + 1) + 1.2 * Math.Sin(61.7 * octave + 2))
            / (1 + Math.Pow(150 / hertz, 2));
        return Wave.Decibels(ripple) * (1 + Math.Pow(hertz / 2000, 1.5)) / (1 + Math.Pow(40 / hertz, 3));
    }
}
