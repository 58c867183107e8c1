/*
 * Measures the piano and guitar samples, mostly as decoded from the built files: numbering, loss
 * in encoding, attack, decay, tuning and balance between keys and layers. The private Hear turns
 * an instrument and a sample into a file name, and the measuring itself is done by the extensions
 * in Listening. Several tests rely on the order of Sample.All, by rising pitch and from soft to
 * hard within a pitch. Where single keys may differ, a test judges quartiles or the median
 * instead.
 */
using static Ruvo.ContentBuilder.Tests.Listening;

namespace Ruvo.ContentBuilder.Tests;

public sealed class InstrumentTests
{
    /// <summary>
    /// Leaves out the samples below the lowest note, which are held only to the checks that use
    /// Sample.All.
    /// </summary>
    private static readonly Sample[] Notes = [.. Sample.All.Where(sample => sample.Pitch >= Sample.LowestNote)];

    /// <summary>
    /// These are also the folder names that Hear puts into the path.
    /// </summary>
    public static TheoryData<string> Instruments => ["ClassicGuitar", "Piano"];

    /// <summary>
    /// Charts store these numbers, so inserting or reordering samples would make existing charts
    /// play other sounds. Number 346 is entry 345, A3, pitch 69.
    /// </summary>
    [Theory]
    [InlineData(1, "C0 0-127", 24)]
    [InlineData(10, "E0 121-127", 28)]
    [InlineData(17, "C#1 101-110", 37)]
    [InlineData(27, "E1 81-82", 40)]
    [InlineData(37, "E1 127", 40)]
    [InlineData(346, "A3 81-82", 69)]
    [InlineData(522, "C#5 81-82", 85)]
    [InlineData(569, "C6 111-120", 96)]
    public void SoundNumbersHaveTheirNamesAndPitches(int number, string name, int pitch) =>
        Assert.Equal((name, pitch), (Sample.All[number - 1].Name, Sample.All[number - 1].Pitch));

    /// <summary>
    /// Records each note afresh and compares it with the decoded file. At 16 dB the difference
    /// between the two is about 0.16 of the note's loudness.
    /// </summary>
    [Fact]
    public void NotesSurviveEncoding() => AssertAll(Instrument.All.SelectMany(_ => Notes, (i, s) => (i, s)), note =>
        Fidelity(note.i.Record(note.s), Hear(note.i.Folder, note.s)) is < 16 and var fidelity ? $"{fidelity:0} dB" : null);

    [Theory, MemberData(nameof(Instruments))]
    public void SamplesSpeakAtOnceAndEndWithoutAClick(string instrument) => AssertAll(Sample.All, sample =>
    {
        var wave = Hear(instrument, sample);
        if (wave.Onset() > 0.003) return $"starts after {wave.Onset() * 1000:0.0} ms";
        return wave.PeakOfLastMillisecond() > 2e-4 ? $"ends at {wave.PeakOfLastMillisecond()}" : null;
    });

    [Theory, MemberData(nameof(Instruments))]
    public void NotesDieAwayOfThemselves(string instrument) => AssertAll(Notes, sample =>
    {
        // In twentieths of a second, stepping by a two-hundredth.
        var levels = Hear(instrument, sample).Levels(0.05).Select(Decibels).ToArray();
        // Levels are in decibels, so a difference is a ratio: -60 means the last window is at a
        // thousandth of the loudest.
        if (levels[^1] - levels.Max() > -60) return $"ends {levels[^1] - levels.Max():0} dB below its loudest";

        // A fade would still be taking the level down from where it could be heard; a ring that ends by itself is nearly
        // silent well before.
        var before = levels[^80] - levels.Max();
        // Eighty entries of 0.005 s reach back 0.4 s. A note still at -40 dB there and then pulled
        // down to -70 passes the check above and fails this one.
        return before > -45 ? $"is only {-before:0} dB below its loudest 0.4 s before its end" : null;
    });

    [Theory]
    [InlineData("Piano", 48, 6)]
    [InlineData("Piano", 60, 5)]
    [InlineData("Piano", 72, 3.5)]
    [InlineData("ClassicGuitar", 40, 4)]
    [InlineData("ClassicGuitar", 52, 4)]
    [InlineData("ClassicGuitar", 64, 3)]
    [InlineData("ClassicGuitar", 76, 1.6)]
    public void NotesRingAsLongAsStrungInstruments(string instrument, int pitch, double seconds)
    {
        var levels = Hear(instrument, Notes.Single(s => s.Pitch == pitch && s.HighestVelocity == 110)).Levels(0.05);
        var loudest = Array.IndexOf(levels, levels.Max());
        // Audible means above a hundredth of the loudest level, which is 40 dB down.
        var lastAudible = Array.FindLastIndex(levels, level => level > levels[loudest] / 100);

        // Levels step by a tenth of their 0.05 s window, so 6 s is 1200 entries.
        Assert.InRange((lastAudible - loudest) * 0.005, seconds, double.MaxValue);
    }

    [Fact]
    public void PianoNotesSwellForAMomentAfterTheHammer()
    {
        var rises = Notes.Where(s => s.HighestVelocity == 110 && s.Pitch is >= 48 and <= 84).AsParallel()
            .Select(sample => TimeToPeak(Hear("Piano", sample))).Order().ToArray();

        // The rises are sorted, so these are the lower quartile and the median; with 37 notes,
        // entries 9 and 18. Single notes may fall outside.
        Assert.InRange(rises[rises.Length / 4], 0.009, 0.045);
        Assert.InRange(rises[rises.Length / 2], 0.012, 0.045);
        Assert.All(
            [60, 72],
            pitch => Assert.InRange(TimeToPeak(Hear("Piano", Notes.Single(s => s.Pitch == pitch && s.HighestVelocity == 110))), 0.012, 0.045));
    }

    [Theory]
    [InlineData(64, 1130)]
    [InlineData(76, 1820)]
    [InlineData(84, 2290)]
    public void GuitarTrebleShinesWithTheNail(int pitch, double hertz)
    {
        var wave = Hear("ClassicGuitar", Notes.Single(s => s.Pitch == pitch && s.HighestVelocity == 110));

        // Starts 50 ms after the onset to pass over the attack. The slice is short because
        // Centroid sums over all samples for every bin, so its cost grows with the square of the
        // length.
        Assert.InRange(wave.Slice(wave.Onset() + 0.05, 0.04).Centroid(), hertz, double.MaxValue);
    }

    [Fact]
    public void TheLowestGuitarNotesSoundTheirSecondAndThirdHarmonicsOverTheFundamental() =>
        AssertAll(Notes.Where(s => s.Pitch is 40 or 41 && s.HighestVelocity == 110), sample =>
        {
            // Both lie below the air in the sound hole, which the body cannot pump out. A recorded nylon guitar keeps its
            // fundamental there some 20 dB under them, and much less of a gap makes a song's bass line boom.
            var wave = Hear("ClassicGuitar", sample).Slice(0.02, 0.5);
            var strengths = Enumerable.Range(1, 3).Select(n => wave.StrengthAt(n * Wave.Hertz(sample.Pitch))).ToArray();
            // The two harmonics are joined by their squares: 0.03 and 0.04 make 0.05, which over a
            // fundamental of 0.0125 is a ratio of 4, or 12.04 dB, and just passes.
            var overtones = Decibels(Math.Sqrt(strengths[1] * strengths[1] + strengths[2] * strengths[2]));
            return overtones - Decibels(strengths[0]) >= 12 ? null : $"harmonics at {string.Join(" / ", strengths.Select(s => $"{Decibels(s):0}"))} dB";
        });

    [Theory, MemberData(nameof(Instruments))]
    public void NotesAreWithinFiveCentsOfTheirPitch(string instrument) => AssertAll(Notes, sample =>
    {
        var wave = Hear(instrument, sample).Slice(0.05, 0.6);
        int[] candidates = [-1200, -100, -50, -20, -10, -7, -5, -3, 0, 3, 5, 7, 10, 20, 50, 100];
        // The strongest candidate is taken as the true tuning, so only -3, 0 and 3 pass. The one
        // at -1200 catches a note that sounds an octave low.
        var cents = candidates.MaxBy(cents => wave.StrengthAt(Wave.Hertz(sample.Pitch + cents / 100.0)));
        // Some candidate is always the strongest, even in noise, so the fundamental must also hold
        // a fair share of the sound.
        var share = wave.StrengthAt(Wave.Hertz(sample.Pitch)) / wave.Loudness;
        return Math.Abs(cents) >= 5 || share < 0.05 ? $"{cents} cents off, with a fundamental of {share:0.00}" : null;
    });

    [Theory, MemberData(nameof(Instruments))]
    public void EachLayerIsBrighterAndLouderThanTheOneBelow(string instrument) => AssertAll(Notes.GroupBy(s => s.Pitch), key =>
    {
        // GroupBy keeps the order of Notes, so the layers must be listed from soft to hard for the
        // comparison of neighbours to mean anything.
        var layers = key.Select(sample => Hear(instrument, sample).Slice(0, 0.3)).ToArray();
        var rises = layers.Zip(layers.Skip(1),
            (soft, hard) => hard.Brightness() > soft.Brightness() && hard.Loudness > soft.Loudness);
        return rises.All(rise => rise) ? null : $"key {key.Key}: {string.Join(' ', layers.Select(l => (int)l.Brightness()))} Hz";
    });

    [Theory, MemberData(nameof(Instruments))]
    public void LevelIsEvenAcrossTheRange(string instrument)
    {
        var levels = Notes.Where(s => s.HighestVelocity == 110).Select(s => Decibels(Hear(instrument, s).Loudness)).ToArray();

        // The two limits catch different things: a drift of 0.2 dB a key passes between neighbours
        // but adds up to 8 dB over 40 keys, while a single step of 1 dB fits within the 3 dB.
        Assert.InRange(levels.Max() - levels.Min(), 0, 3);
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, -0.5, 0.5));
    }

    [Fact]
    public void TheLowestPianoOctaveCarriesItsFundamentalsEvenly()
    {
        // Over the first second, as a bass note is heard under a tune.
        var fundamentals = Notes.Where(s => s.Pitch < 48 && s.HighestVelocity == 110).Select(sample =>
        {
            var wave = Hear("Piano", sample);
            // Dividing by the key's own loudness leaves only the balance within the note. The
            // limit of -6 dB below is about half.
            return Decibels(wave.Slice(wave.Onset(), 1).StrengthAt(Wave.Hertz(sample.Pitch)) / wave.Loudness);
        }).ToArray();
        var heard = string.Join(" / ", fundamentals.Select(level => $"{level:0.0}"));

        Assert.True(fundamentals.All(level => level > -6), $"fundamentals at {heard} dB");
        Assert.True(fundamentals.Zip(fundamentals.Skip(1)).All(pair => Math.Abs(pair.First - pair.Second) < 2.5),
            $"fundamentals at {heard} dB");
    }

    [Fact]
    public void PianoNotesFallQuicklyAndThenLinger()
    {
        // Beating unisons make single keys uneven, so this asks it of the keyboard as a whole.
        var ratios = Notes.Where(s => s.HighestVelocity == 110).AsParallel().Select(sample =>
        {
            var wave = Hear("Piano", sample);
            double LevelAt(double seconds) => Decibels(wave.Slice(seconds, 0.2).Loudness);
            // The floor of 0.85 s keeps the last window clear of the one at 0.4 s and the divisor
            // below at 0.45 or more.
            var settled = Math.Max(0.45 * wave.Seconds, 0.85);
            var prompt = LevelAt(0) - LevelAt(0.4);
            // Scales the later fall to 0.4 s so it compares with the prompt one. In a 10 s note
            // settled is 4.5; levels of -20, -30 and -50.5 dB give a prompt fall of 10, a later
            // one of 20.5 / 4.1 * 0.4 = 2, and a ratio of 0.2.
            var after = (LevelAt(0.4) - LevelAt(settled)) / (settled - 0.4) * 0.4;
            return after / prompt;
        }).Order().ToArray();

        Assert.InRange(ratios[ratios.Length / 2], 0, 0.75);
    }

    [Theory, MemberData(nameof(Instruments))]
    public void TenOfTheLoudestNotesStruckTogetherDoNotClip(string instrument)
    {
        int[] chord = [0, 7, 12, 16, 19, 24, 28, 31, 36, 40];
        // The last sample of a pitch is taken as its loudest, which again rests on the order from
        // soft to hard.
        var loudest = Notes.GroupBy(s => s.Pitch).ToDictionary(key => key.Key, key => Hear(instrument, key.Last()));

        // Intervals are semitones above the root, so the 21 roots reach 60 semitones above the
        // lowest note, and a missing key there would throw. A peak of 1 is full scale.
        AssertAll(Enumerable.Range(Sample.LowestNote, 21), root =>
            chord.Aggregate(new Wave(), (mix, interval) => mix.Add(loudest[root + interval])).Peak is >= 1 and var peak
                ? $"peaks at {peak:0.00}"
                : null);
    }

    /// <summary>
    /// This Hear hides the one imported from Listening for the whole class, so the call must name
    /// Listening.
    /// </summary>
    private static Wave Hear(string instrument, Sample sample) =>
        Listening.Hear($"Sound/InstrumentSound/{instrument}/{sample.Name}.ogg");

    /// <summary>From the onset to the loudest 5 ms of the first tenth of a second.</summary>
    private static double TimeToPeak(Wave wave)
    {
        // Windows of 5 ms step by 0.5 ms, so entry 30 stands for 15 ms.
        var levels = wave.Slice(wave.Onset(), 0.1).Levels(0.005);
        return Array.IndexOf(levels, levels.Max()) * 0.0005;
    }
}
