/*
 * Turns a MIDI pitch into a wave for each instrument that phrases and effects play. Some voices
 * fix the force of the guitar and piano models, while the others are built here, from decaying
 * modes in Struck or from a wavering tone in Breath. Waves are changed in place by those who use
 * them, so a voice has to make a new one at every call.
 */
namespace Ruvo.ContentBuilder;

/// <summary>The house band: the two birds' instruments and a shelf of small tuned things.</summary>
internal static class Voices
{
    /// <summary>
    /// Force changes the tone more than the level, since the string sound is brought to a loudness
    /// of 1 either way. How loud a line is gets decided in the mix.
    /// </summary>
    public static readonly Voice Nylon = pitch => Guitar.Note(pitch, force: 0.65);
    public static readonly Voice SoftNylon = pitch => Guitar.Note(pitch, force: 0.3);
    public static readonly Voice Keys = pitch => Piano.Note(pitch, force: 0.6);
    public static readonly Voice SoftKeys = pitch => Piano.Note(pitch, force: 0.25);

    public static readonly Voice Celesta = Struck(1.6, (1, 1, 4), (2, 0.12, 7), (4, 0.1, 16), (6.3, 0.04, 45));
    /// <summary>
    /// The mode at 1.003 beats slowly against the first, about three times a second at C6.
    /// </summary>
    public static readonly Voice Chime = Struck(1.6, (1, 1, 4), (1.003, 0.3, 3.5), (2.76, 0.3, 10), (5.4, 0.12, 24));
    public static readonly Voice Marimba = Struck(0.7, (1, 1, 10), (3.98, 0.35, 34), (9.2, 0.1, 90));
    public static readonly Voice Wood = Struck(0.12, (1, 1, 55), (2.42, 0.45, 110), (4.1, 0.2, 190));
    public static readonly Voice Coin = Struck(0.5, (1, 1, 14), (2, 0.4, 18), (2.71, 0.3, 30), (4.2, 0.15, 50));
    public static readonly Voice Glass = Struck(1.2, (1, 1, 6), (1.006, 0.7, 6), (2.32, 0.25, 12), (4.25, 0.08, 22));

    /// <summary>
    /// The mode at half the pitch dies slowest, so the bell's tail sinks an octave.
    /// </summary>
    public static readonly Voice Bell = Struck(
        2.6, (0.5, 0.3, 1.6), (1, 1, 2.2), (1.002, 0.4, 2), (1.5, 0.2, 3.5), (2, 0.55, 3.5), (3, 0.25, 6), (4.07, 0.14, 9));

    /// <summary>A soft bubble that rises onto its pitch.</summary>
    public static readonly Voice Bubble = pitch =>
        Wave.Tone(0.14, time => Wave.Hertz(pitch - 10 * Math.Exp(-time * 70)), 0.1)
            .Decay(36).FadeIn(0.003).FadeOut(0.03).AtLoudness(1);

    /// <summary>A mellow horn, which has to be played damped.</summary>
    public static readonly Voice Horn = pitch => Breath(pitch, detune: 0.04).Add(Breath(pitch, detune: -0.04), gain: 0.5)
        .LowPass(2400).FadeIn(0.03).Decay(0.7).FadeOut(0.5).AtLoudness(1);

    /// <summary>Far voices that swell and sink.</summary>
    public static readonly Voice Choir = pitch => Breath(pitch, detune: 0.08).Add(Breath(pitch, detune: -0.08), gain: 0.7)
        .BandPass(850, 1.3).FadeIn(0.45).FadeOut(1.2).AtLoudness(1);

    /// <summary>
    /// The note slides up from 0.6 semitones flat, and its vibrato grows over the first second.
    /// Detune also sets the vibrato's speed, so two layered breaths drift apart.
    /// </summary>
    private static Wave Breath(int pitch, double detune) => Wave.Tone(
        1.8,
        time => Wave.Hertz(pitch + detune - 0.6 * Math.Exp(-time * 45)
            + 0.12 * Math.Min(time, 1) * Math.Sin((33 + 40 * detune) * time)),
        0.75, 0.5, 0.34, 0.2, 0.12, 0.07);

    private static Voice Struck(double seconds, params (double Ratio, double Amplitude, double Decay)[] modes) => pitch =>
    {
        var wave = new Wave(seconds);
        foreach (var (ratio, amplitude, decay) in modes)
        {
            // Small speakers turn the top overtones of high notes shrill.
            var hertz = Wave.Hertz(pitch) * ratio;
            // An overtone is halved at 7 kHz and cut to a fifth at 14 kHz.
            wave.Ring(hertz, amplitude / (1 + Math.Pow(hertz / 7000, 2)), decay);
        }
        return wave.FadeIn(0.001).FadeOut(seconds / 3).AtLoudness(1);
    };
}
