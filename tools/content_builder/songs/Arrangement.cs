namespace Ruvo.ContentBuilder;

/// <summary>One string or key struck.</summary>
/// <param name="Start">Its tick.</param>
/// <param name="End">The tick at which it is written to end; samples ring on regardless.</param>
/// <param name="Pitch">Its MIDI number.</param>
/// <param name="Velocity">Chooses the sample's layer and its volume.</param>
/// <param name="IsMelody">Whether it is the tune itself.</param>
internal sealed record Stroke(int Start, int End, int Pitch, int Velocity, bool IsMelody = false);

/// <summary>All that sounds in a song: the phrased melody, the written bass, and the chords in their pattern.</summary>
internal sealed class Arrangement(Score score)
{
    private const int LowestBass = 40;
    private const int LowestChordTop = 59, HighestChordTop = 67;

    // Rungs of the ladder below, counted from the melody.
    private const int UnderVoice = -3, BrokenChord = -5, BlockChord = -6;

    /// <summary>About 1.5 dB apart. Loudness does not rise evenly with velocity: 101 is all but silent, for one.</summary>
    private static readonly int[] Ladder = [45, 55, 65, 75, 82, 86, 90, 100, 110, 120, 123];

    /// <summary>In order of time. Where two voices meet on one pitch, it is struck once.</summary>
    public static Stroke[] Of(Score score)
    {
        var arrangement = new Arrangement(score);
        return
        [
            .. arrangement.Melody().Concat(arrangement.WrittenBass()).Concat(arrangement.Accompaniment())
                .DistinctBy(stroke => (stroke.Start, stroke.Pitch))
                .OrderBy(stroke => stroke.Start),
        ];
    }

    private IEnumerable<Stroke> Melody() =>
        from note in score.Melody
        from pitch in note.Pitches
        let isTop = pitch == note.Pitches[0]
        select Strike(note.Start, note.End, pitch, isTop ? Stress(note) : UnderVoice) with { IsMelody = isTop };

    private IEnumerable<Stroke> WrittenBass() =>
        from note in score.Bass
        from pitch in note.Pitches
        select Strike(note.Start, note.End, pitch, pitch == note.Pitches[^1] ? UnderVoice : BrokenChord);

    /// <summary>A phrase leans on its downbeats and its peak, is light on quick notes and falls away at its end.</summary>
    private int Stress(Note note)
    {
        var phrase = score.PhraseAt(note.Start);
        var notes = score.Melody.FindAll(other => other.Start >= phrase.Start && other.Start < phrase.End);
        if (note.Accented) return 1;
        if (note == notes[^1] || note.Start % Score.Slot != 0) return -1;
        return score.PlaceInBar(note.Start) == 0 || note == notes.MaxBy(other => other.Pitches[0]) ? 1 : 0;
    }

    private IEnumerable<Stroke> Accompaniment()
    {
        foreach (var (index, (start, chord)) in score.Changes.Index())
        {
            if (chord is null) continue;

            var end = score.Changes.ElementAtOrDefault(index + 1)?.Start ?? score.End;
            var tones = Voice(chord, start, end);
            for (var tick = start; tick < end; tick++)
            {
                // A new chord always announces itself with its bass.
                var step = tick == start ? '1' + StepAt(tick).Replace("5", "") : StepAt(tick);
                if (step is "" or ".") continue;
                foreach (var stroke in Play(step, chord, tones, tick))
                    yield return stroke;
            }
        }
    }

    private string StepAt(int tick)
    {
        // The pattern gives way to one full chord under the last note.
        if (tick >= score.Melody[^1].Start) return tick == score.Melody[^1].Start ? "1abc" : "";

        var third = score.Steps.Count(step => step <= tick);
        var steps = score.Patterns[Math.Min(third, score.Patterns.Length - 1)];
        var (step, late) = Math.DivRem(score.PlaceInBar(tick), score.Bar / steps.Length);
        return late == 0 ? steps[step] : "";
    }

    /// <summary>The chord in close position, as high as it can lie under the melody above it.</summary>
    private int[] Voice(Chord chord, int start, int end)
    {
        var above = score.Melody.Where(note => note.Start < end && note.End > start).Select(note => note.Pitches[0]);
        var top = Math.Clamp(above.DefaultIfEmpty().Min() - 2, LowestChordTop, HighestChordTop);
        return [.. chord.Tones.Select(tone => AtOrAbove(top - 11, tone)).Order()];
    }

    private IEnumerable<Stroke> Play(string step, Chord chord, int[] tones, int tick)
    {
        var bass = AtOrAbove(LowestBass, chord.Bass);
        if (step.Contains('1')) yield return Strike(tick, tick + Score.Slot, bass, UnderVoice);
        if (step.Contains('5')) yield return Strike(tick, tick + Score.Slot, AtOrAbove(LowestBass, chord.Fifth), UnderVoice - 1);
        if (step.Contains('8')) yield return Strike(tick, tick + Score.Slot, bass + 12, BrokenChord);

        // A chord note next to the tune or above it would be taken for the tune.
        var ceiling = score.MelodyAt(tick)?.Pitches[0] - 2 ?? int.MaxValue;
        int[] pitches = [.. step.Where(char.IsLetter).Select(letter => tones[letter - 'a']).Where(pitch => pitch < ceiling)];
        var rungs = pitches.Length > 1 ? BlockChord : BrokenChord;
        foreach (var (index, pitch) in pitches.Index())
            yield return Strike(tick + index * score.Strum, tick + Score.Slot, pitch, rungs);
    }

    private Stroke Strike(int start, int end, int pitch, int rungs)
    {
        var velocity = Ladder[Ladder.IndexOf(100) + (int)score.PhraseAt(start).Dynamic + rungs];

        // The outermost keys have no layer above 120, and would fall back to their softest.
        return new Stroke(start, end, pitch, pitch is < 40 or > 84 ? Math.Min(velocity, 120) : velocity);
    }

    private static int AtOrAbove(int lowest, int pitchClass) => lowest + (pitchClass - lowest % 12 + 12) % 12;
}
