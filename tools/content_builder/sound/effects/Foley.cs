/*
 * Shapes seeded noise and gliding tones into short waves. The plain sounds are one chain of
 * filters and fades, with the loudness set last because shaping changes the level. The dense ones
 * hand Scatter a recipe for one grain, which it strews over the time asked for. Equal arguments
 * repeat the same sound.
 */
namespace Ruvo.ContentBuilder;

/// <summary>The untuned sounds that effects are built from, each at a loudness of about 1.</summary>
internal static class Foley
{
    private static readonly string[] HighPentatonic = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7", "G7"];

    /// <summary>
    /// The band moves by equal ratios: from 400 to 1600 Hz it passes 800 halfway, so both ends must
    /// be above zero. The two fades share out the whole length and meet at the peak.
    /// </summary>
    public static Wave Whoosh(double seconds, double fromHertz, double toHertz) => Wave.Noise(seconds, (int)fromHertz)
        .BandPass(time => fromHertz * Math.Pow(toHertz / fromHertz, time / seconds), 2.2).LowPass(6000)
        .FadeIn(seconds * 0.45).FadeOut(seconds * 0.55).AtLoudness(1);

    /// <summary>A slide whistle between two MIDI pitches.</summary>
    public static Wave Slide(double seconds, double from, double to, double wobble = 0) =>
        Wave.Tone(seconds, time => Wave.Hertz(double.Lerp(from, to, time / seconds) + wobble * Math.Sin(75 * time)), 0.12, 0.05)
            .FadeIn(0.015).FadeOut(seconds * 0.6).AtLoudness(1);

    /// <summary>
    /// The pitch starts at 2.2 times its resting value and drops within a few hundredths of a
    /// second. A faster decay also makes the wave shorter.
    /// </summary>
    public static Wave Thump(double hertz, double decay = 18) =>
        Wave.Tone(6 / decay, time => hertz * (1 + 1.2 * Math.Exp(-time * 45)), 0.35, 0.12)
            .Decay(decay).FadeIn(0.002).AtLoudness(1);

    /// <summary>A burst of noise: a click when it decays fast, a puff or a cymbal when slowly.</summary>
    public static Wave Burst(double hertz, double decay) =>
        Wave.Noise(6 / decay, (int)hertz).BandPass(hertz, 1.1).LowPass(9000).Decay(decay).FadeIn(0.0007).AtLoudness(1);

    public static Wave Rumble(double seconds, double hertz) =>
        Wave.Noise(seconds, (int)hertz).BandPass(hertz, 0.8).LowPass(hertz * 3).FadeIn(0.004).FadeOut(seconds / 2).AtLoudness(1);

    public static Wave Cymbal() => Burst(6500, decay: 4.5);

    public static Wave Sparkle(double seconds, int seed) =>
        Scatter(seconds, perSecond: 20, seed, random => Voices.Chime.Play(Twinkle(random))).Decay(1.2 / seconds).AtLoudness(1);

    public static Wave Coins(double seconds, int seed) =>
        Scatter(seconds, perSecond: 26, seed, random => Voices.Coin.Play(Twinkle(random)));

    public static Wave Crackle(double seconds, double hertz) =>
        Scatter(seconds, perSecond: 45, (int)hertz, random => Burst(hertz * random.Spread(0.5, 2), random.Between(150, 400)))
            .FadeOut(seconds * 0.8);

    /// <summary>
    /// Claps of 50 ms at 110 a second overlap five or six deep, each with a noise seed of its own.
    /// </summary>
    public static Wave Applause(double seconds, int seed) => Scatter(seconds, perSecond: 110, seed, random =>
        Wave.Noise(0.05, random.Next()).BandPass(random.Spread(750, 2600), 2.6).Decay(random.Between(110, 190)).FadeIn(0.0005));

    /// <summary>Birdsong: each syllable glides between two MIDI pitches, arching or dipping on the way.</summary>
    public static Wave Chirps(params (double Seconds, double From, double To, double Arch)[] syllables)
    {
        const double Gap = 0.035;
        var song = new Wave();
        var at = 0.0;
        foreach (var (seconds, from, to, arch) in syllables)
        {
            // The arch is zero at both ends, so it bends only the middle: from 90 to 94 with an
            // arch of 3, the glide passes 95 halfway, give or take the flutter.
            double Pitch(double time) =>
                double.Lerp(from, to, time / seconds) + arch * Math.Sin(Math.PI * time / seconds) + 0.3 * Math.Sin(260 * time);
            song.Add(Wave.Tone(seconds, time => Wave.Hertz(Pitch(time)), 0.16, 0.04).FadeIn(0.012).FadeOut(seconds / 2), at);
            at += seconds + Gap;
        }
        return song.AtLoudness(1);
    }

    /// <summary>Many small sounds, evenly dense but never in time.</summary>
    private static Wave Scatter(double seconds, double perSecond, int seed, Func<Random, Wave> grain)
    {
        var random = new Random(seed);
        var wave = new Wave(seconds);
        // Gaps average 1 / perSecond: at 20 a second they run from 10 to 90 ms. Grains draw from
        // the same generator, so one more draw in a grain changes everything after it.
        for (var at = 0.0; at < seconds; at += random.Between(0.2, 1.8) / perSecond)
            wave.Add(grain(random), at, random.Spread(0.3, 1));
        return wave.AtLoudness(1);
    }

    private static string Twinkle(Random random) => HighPentatonic[random.Next(HighPentatonic.Length)];
}
