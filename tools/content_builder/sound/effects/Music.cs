/*
 * Writes two looping pieces as text and renders them to stereo. Each line of music is a phrase
 * that a voice from Voices turns into one wave, and Mix places these waves in time and across the
 * stereo field, loops the result and sets its level. Time is counted in words, one to a step, so a
 * word too many or too few in a phrase shifts every later note against the other lines.
 */
using static Ruvo.ContentBuilder.Voices;

namespace Ruvo.ContentBuilder;

/// <summary>The two pieces that loop behind the menus, with the guitar to the left and the piano to the right.</summary>
internal static class Music
{
    private const double Loudness = 0.07;

    /// <summary>The house's own tune, a slow waltz: the piano asks and answers, the guitar wanders off, and they agree.</summary>
    public static Wave[] Lamplight()
    {
        // A strain is 8 bars of 6 eighths, 13.44 seconds, and the piece is four of them: question,
        // answer, wandering, answer.
        const double Eighth = 0.28, Strain = 8 * 6 * Eighth;
        // The bar line that closes the phrase matters here, because Answer is joined straight onto
        // it: without it the last "-" and the first "E5" would run together into one word.
        const string Question = """
            E5 - - D5 C5 - | D5 - G4 - - - | C5 - - B4 A4 - | B4 - E4 - G4 - |
            A4 - - G4 A4 C5 | G4 - C5 - E5 - | F5 - - E5 D5 C5 | D5 - - - G4 - |
            """;
        const string UnderQuestion = """
            C3 G3 C4 E4 C4 G3 | B2 G3 B3 D4 B3 G3 | A2 E3 A3 C4 A3 E3 | G2 E3 G3 B3 G3 E3 |
            F2 C3 A3 C4 A3 F3 | E2 C3 G3 C4 G3 E3 | D3 A3 C4 F4 C4 A3 | G2 D3 G3 B3 D4 B3 |
            """;
        // Heard in the second strain and again in the fourth, so a change here alters both.
        const string Answer = """
            E5 - - D5 C5 - | D5 - G5 - - - | E5 - - D5 C5 B4 | C5 - E5 - G5 - |
            A5 - - G5 F5 - | E5 - G5 - C5 - | D5 - - E5 D5 B4 | C5 - - - - - |
            """;
        const string UnderAnswer = """
            C3 G3 C4 E4 C4 G3 | B2 G3 B3 D4 B3 G3 | A2 E3 A3 C4 A3 E3 | G2 E3 Bb3 C4 Bb3 E3 |
            F2 C3 A3 C4 A3 F3 | G2 E3 G3 C4 G3 E3 | G2 D3 F3 B3 F3 D3 | C3 G3 C4 E4 - - |
            """;
        const string Wandering = """
            E4 - A4 - B4 C5 | B4 - G4 - E4 - | F4 - A4 - C5 D5 | E5 - C5 - G4 - |
            F4 - A4 - D5 - | C5 - B4 - A4 - | F#4 - A4 - C5 E5 | D5 - B4 - G4 - |
            """;
        const string UnderWandering = """
            A2 - A3+C4 - A3+C4 - | E2 - G3+B3 - G3+B3 - | F2 - A3+C4 - A3+C4 - | C3 - G3+E4 - G3+E4 - |
            D3 - A3+D4 - A3+D4 - | A2 - C4+E4 - C4+E4 - | D3 - A3+C4 - F#3+C4 - | G2 - G3+D4 - F3+B3 - |
            """;
        const string Descant = """
            G6 - - - - - | B5 - - - D6 - | C6 - - - - - | E6 - - - Bb5 - |
            C6 - - - F6 - | G6 - E6 - - - | F6 - - - - - | E6 - G6 - C7 - |
            """;

        // The overlap is in steps: at 1.6, a guitar note of one eighth sounds for 2.6 * 0.28 +
        // 0.14 = 0.87 seconds, and the broken chords blur together. In the third strain the guitar
        // takes the tune and the piano the chords.
        return Mix(4 * Strain,
            new(SoftKeys.PlayDamped(Question + Answer, Eighth, overlap: 0.3), At: 0, Gain: 1, Pan: 0.25),
            new(SoftNylon.PlayDamped(UnderQuestion + UnderAnswer, Eighth, overlap: 1.6), At: 0, Gain: 0.5, Pan: -0.35),
            new(Nylon.PlayDamped(Wandering, Eighth, overlap: 0.3), At: 2 * Strain, Gain: 1, Pan: -0.25),
            new(SoftKeys.PlayDamped(UnderWandering, Eighth, overlap: 0.5), At: 2 * Strain, Gain: 0.55, Pan: 0.3),
            new(Keys.PlayDamped(Answer, Eighth, overlap: 0.3), At: 3 * Strain, Gain: 1, Pan: 0.25),
            new(SoftNylon.PlayDamped(UnderAnswer, Eighth, overlap: 1.6), At: 3 * Strain, Gain: 0.55, Pan: -0.35),
            new(Celesta.Play(Descant, Eighth), At: 3 * Strain, Gain: 0.25, Pan: -0.1));
    }

    /// <summary>A light two-step for the results, the tune passing from the marimba to the piano.</summary>
    public static Wave[] CurtainCall()
    {
        const double Eighth = 0.24, Strain = 8 * 8 * Eighth;
        const string Tune = """
            G4 C5 E5 G5 - E5 G5 - | A5 - E5 C5 - - . . | A4 C5 F5 A5 - F5 A5 - | G5 - D5 B4 - - . . |
            G4 C5 E5 G5 - E5 G5 - | G#5 - E5 B4 - D5 E5 - | F5 A5 G5 F5 D5 - B4 D5 | C5 - E5 - C5 - . . |
            """;
        const string Reply = """
            A5 - - G5 F5 - C5 - | B4 D5 G5 - G5 - F5 - | E5 - - D5 E5 - G5 - | C5 E5 A5 - A5 - G5 - |
            F5 - D5 F5 A5 - F5 - | G5 - D5 G5 B5 - G5 - | C6 - G5 E5 C5 - E5 - | D5 - B4 - G4 - A4 B4 |
            """;
        // A word here is half a bar, played at four eighths a step, so 32 words span both strains.
        // The negative overlap stops each note before the next.
        const string Bass = """
            C3 G2 | A2 E2 | F2 C3 | G2 B2 | C3 G2 | E2 G#2 | F2 G2 | C3 C2 |
            F2 C3 | G2 D3 | E2 B2 | A2 E2 | D3 A2 | G2 D3 | C3 E2 | G2 B2 |
            """;
        // Each chord is four words, one struck and three rests. The trailing space keeps them
        // apart once they are concatenated.
        const string C = "G3+C4+E4 . . . ", Am = "A3+C4+E4 . . . ", F = "A3+C4+F4 . . . ", G = "G3+B3+D4 . . . ";
        const string E7 = "G#3+D4+E4 . . . ", Em = "G3+B3+E4 . . . ", Dm = "A3+D4+F4 . . . ";
        string[] chords =
            [C, C, Am, Am, F, F, G, G, C, C, E7, E7, F, G, C, C, F, F, G, G, Em, Em, Am, Am, Dm, Dm, G, G, C, C, G, G];

        var shaker = new Wave(2 * Strain);
        for (var eighth = 0; eighth < 2 * 8 * 8; eighth++)
        {
            // The tone cycles every 7 shakes against 8 in a bar, so successive bars differ. A
            // shake lasts a tenth of a second and is over before the next.
            var shake = Foley.Burst(6000 + 90 * (eighth % 7), decay: 60).FadeIn(0.012);
            shaker.Add(shake, eighth * Eighth, gain: eighth % 2 == 0 ? 1 : 0.5);
        }

        // Starting two eighths late puts the guitar chords midway between the bass notes.
        return Mix(2 * Strain,
            new(Marimba.Play(Tune, Eighth), At: 0, Gain: 0.9, Pan: 0.1),
            new(Keys.PlayDamped(Reply, Eighth), At: Strain, Gain: 0.9, Pan: 0.25),
            new(SoftKeys.PlayDamped(Bass, 4 * Eighth, overlap: -0.4), At: 0, Gain: 0.65, Pan: 0.1),
            new(Nylon.PlayDamped(string.Concat(chords), Eighth), At: 2 * Eighth, Gain: 0.6, Pan: -0.4),
            new(shaker, At: 0, Gain: 0.05, Pan: 0.5));
    }

    private static Wave[] Mix(double seconds, params Placed[] lines)
    {
        // The mix runs four seconds past the loop point, which gives the last notes and the room
        // time to ring.
        var channels = Array.ConvertAll(
            Stereo.Mix(seconds + 4, lines, wet: 0.25, roomSeconds: 1.5, size: 1.5), channel => channel.Loop(seconds));
        // One gain, taken from the louder channel, serves both, so the panning survives: 0.14 and
        // 0.10 become 0.07 and 0.05.
        var gain = Loudness / channels.Max(channel => channel.Loudness);
        return Array.ConvertAll(channels, channel => channel.Gain(gain));
    }
}
