/*
 * Picks a recipe by key for the samples below an instrument's lowest note, mixing body knocks with
 * brushes of filtered noise. Instrument.Record adds the room and sets the final loudness, so gains
 * here only balance the parts of one noise.
 */
namespace Ruvo.ContentBuilder;

/// <summary>The unpitched sounds on the keys below the notes. Only key 28 has layers.</summary>
internal static class Noises
{
    public static Wave OfGuitar(int key, double force) => key switch
    {
        24 => Guitar.Knock(brightness: 180),
        26 => Guitar.Knock(brightness: 3500),
        28 => MutedStrum(strings: 4, 1200 + 2400 * force),
        29 => Squeak(seconds: 0.2, from: 900, to: 1900),
        31 => Squeak(seconds: 0.16, from: 2100, to: 1000),
        33 => MutedStrum(strings: 6, 1500),
        _ => Guitar.Knock(brightness: 600).Add(Brush(0.06, 3800), gain: 0.6),
    };

    /// <summary>
    /// The key seeds the knock, so keys differ in more than brightness; key 29 takes key + 1 for
    /// its second, later knock. In key 26 the gain comes before Add and so quietens only the brush.
    /// </summary>
    public static Wave OfPiano(int key, double force) => key switch
    {
        24 => Piano.Knock(brightness: 120, key).Add(Brush(0.7, 1400).FadeIn(0.06), gain: 0.35),
        26 => Brush(0.12, 900).Gain(0.4).Add(Piano.Knock(brightness: 160, key), at: 0.04),
        28 => Piano.Knock(300 + 1500 * force, key),
        29 => Piano.Knock(brightness: 350, key).Add(Piano.Knock(brightness: 900, key + 1), at: 0.05, gain: 0.4),
        31 => Piano.Knock(brightness: 4000, key),
        33 => Brush(0.3, 600).Add(Piano.Knock(brightness: 200, key), gain: 0.5),
        _ => Brush(0.8, 2600),
    };

    /// <summary>A nail across strings that the other hand is damping.</summary>
    public static Wave MutedStrum(int strings, double brightness)
    {
        var strum = Guitar.Knock(brightness / 3);
        // Strings follow 9 ms apart, each brighter than the last: six at a brightness of 1500
        // climb from 750 to 1875 Hz.
        for (var i = 0; i < strings; i++)
            strum.Add(Brush(0.05, brightness * (0.5 + 0.15 * i)), at: 0.009 * i, gain: 0.4);
        return strum;
    }

    /// <summary>A fingertip sliding over the windings of a bass string.</summary>
    private static Wave Squeak(double seconds, double from, double to)
    {
        double Hertz(double time) => double.Lerp(from, to, time / seconds);
        return Wave.Noise(seconds, seed: 1).BandPass(Hertz, 22)
            .Add(Wave.Noise(seconds, seed: 2).BandPass(time => 2 * Hertz(time), 22), gain: 0.6)
            .FadeIn(0.004).FadeOut(seconds / 2);
    }

    /// <summary>
    /// The decay is scaled to the length, so long and short brushes die away in the same
    /// proportion.
    /// </summary>
    private static Wave Brush(double seconds, double hertz) =>
        Wave.Noise(seconds, (int)hertz).BandPass(hertz, 1.5).Decay(5 / seconds).FadeIn(0.001).FadeOut(seconds / 4).AtLoudness(1);
}
