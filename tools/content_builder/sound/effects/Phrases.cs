namespace Ruvo.ContentBuilder;

/// <summary>Sounds a MIDI pitch, at a loudness of about 1.</summary>
internal delegate Wave Voice(int pitch);

/// <summary>
/// Music written as text, a word a step: "C4" is middle C, "C4+E4" a chord, "-" holds the word before it and "." rests.
/// Bar lines are only for the reader.
/// </summary>
internal static class Phrases
{
    private const double RollPerNote = 0.012;
    private const double DampingSeconds = 0.14;

    /// <summary>Plays a phrase and lets every note ring out.</summary>
    public static Wave Play(this Voice voice, string phrase, double step = 0) =>
        Perform(phrase, step, (pitch, _) => voice(pitch));

    /// <summary>Plays a phrase, stopping each note some steps after its written end.</summary>
    public static Wave PlayDamped(this Voice voice, string phrase, double step, double overlap = 0) =>
        Perform(phrase, step, (pitch, steps) =>
            voice(pitch).Lasting((steps + overlap) * step + DampingSeconds).FadeOut(DampingSeconds));

    private static Wave Perform(string phrase, double step, Func<int, int, Wave> sound)
    {
        var words = phrase.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var touch = new Random(words.Length);
        var wave = new Wave();
        foreach (var (index, word) in words.Index().Where(word => word.Item is not ("-" or ".")))
        {
            var steps = 1 + words.Skip(index + 1).TakeWhile(next => next == "-").Count();
            var chord = word.Split('+');
            var gain = touch.Between(0.85, 1) / Math.Sqrt(chord.Length);
            foreach (var (order, note) in chord.Index())
                wave.Add(sound(PitchOf(note), steps), index * step + order * RollPerNote, gain);
        }
        return wave;
    }

    private static int PitchOf(string note) =>
        "C D EF G A B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 } + 12 * (note[^1] - '0' + 1);
}
