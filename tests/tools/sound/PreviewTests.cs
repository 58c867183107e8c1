/*
 * Tests song previews in two ways. The first two tests write a tiny song table and chart into a
 * temporary workspace, let Build make the preview, and compare the decoded channels with what the
 * samples alone lead one to expect. The last listens to the previews already built and looks for
 * the pitches their charts call for. Samples, table and chart must be in place before Build is
 * called, since the preview is made from them.
 */
using static Ruvo.ContentBuilder.Tests.Listening;

namespace Ruvo.ContentBuilder.Tests;

public sealed class PreviewTests : IDisposable
{
    private const string PianoA = "Sound/InstrumentSound/Piano/A3 81-82.ogg";
    private const string PianoE = "Sound/InstrumentSound/Piano/E4 81-82.ogg";

    /// <summary>
    /// xUnit makes a new instance for each test, so tests never share this folder, and Dispose
    /// removes it after each one.
    /// </summary>
    private readonly Workspace _workspace = new(Directory.CreateTempSubdirectory("ruvo-preview").FullName);

    public void Dispose() => Directory.Delete(_workspace.Repository, recursive: true);

    [Fact]
    public void APreviewPlaysTheTapsAndHoldsOfItsChartAtTheStartTempo()
    {
        foreach (var sample in new[] { PianoA, PianoE })
            File.Copy(Path.Combine(BuiltContent.Folder, sample), Place(sample));
        // The commas inside quotes check that cells are not split there. The first tempo, 60, is
        // the one expected, which makes 480 ticks last one second.
        File.WriteAllText(Place("CSVData/MusicInfo.csv"), """
            Title,BpmStep,MusicFileName,GuitarType
            string,float[],string,int
            "Well, it's a tune",'60,90,120',Tune,1
            """);
        // The entry of type 1 has a sound as well, which the expected mix leaves out, so playing
        // it would count as a difference.
        File.WriteAllText(Place("NoteSkillData/Tune.json"), """
            { "GuitarNoteList": [
              { "NoteType": 1, "StartTick": 0, "SoundInfoList": [{ "Sound": 1, "StartTick": 0, "Volume": 1 }] },
              { "NoteType": 2, "StartTick": 480, "SoundInfoList": [{ "Sound": 346, "StartTick": 0, "Volume": 1 }] },
              { "NoteType": 3, "StartTick": 960, "SoundInfoList": [{ "Sound": 423, "StartTick": 960, "Volume": 0.5 }] }
            ] }
            """);

        var heard = Build();
        var (a3, e4) = (Sample.All[345], Sample.All[422]);
        for (var side = 0; side < 2; side++)
        {
            // Side runs from -1 for channel 0 to 1 for channel 1. Instrument 1 matches the
            // GuitarType in the table.
            double Gain(Sample sample) => Stereo.GainOf(Instrument.All[1].PanOf(sample), side: 2 * side - 1);
            // The hold starts at tick 960 and its sound 960 later, at 1920. Time counts from the
            // first tap at 480, so E4 comes in (1920 - 480) / 480 = 3 s after A3.
            var expected = Hear(PianoA).Gain(Gain(a3)).Add(Hear(PianoE), at: 3, gain: 0.5 * Gain(e4));
            // The room is all that may differ.
            Assert.InRange(Fidelity(expected.AtLoudness(heard[side].Loudness), heard[side]), 12, double.MaxValue);
        }
    }

    [Fact]
    public void AKeyStruckAgainIsDampedAndTheKeysArePlacedFromBassLeftToTrebleRight()
    {
        var (a3, c1, c6) = (new Sample(69, 81, 82), new Sample(36, 81, 82), new Sample(96, 81, 82));
        var piano = Instrument.All[1];
        foreach (var sample in new[] { a3, c1, c6 })
            File.Copy(Path.Combine(BuiltContent.Folder, piano.FileOf(sample)), Place(piano.FileOf(sample)));
        File.WriteAllText(Place("CSVData/MusicInfo.csv"), """
            BpmStep,MusicFileName,GuitarType
            float[],string,int
            60,Tune,1
            """);
        // At a tempo of 60 a beat is a second, so the strokes below fall at 0, 1, 3 and 5 s.
        string Tap(Sample sample, int beat, double volume) =>
            $$"""{ "NoteType": 2, "StartTick": {{480 * beat}}, "SoundInfoList": [{ "Sound": {{Number(sample)}}, "StartTick": 0, "Volume": {{volume}} }] }""";
        File.WriteAllText(Place("NoteSkillData/Tune.json"), $$"""
            { "GuitarNoteList": [{{Tap(a3, 0, 1)}}, {{Tap(a3, 1, 0.01)}}, {{Tap(c1, 3, 1)}}, {{Tap(c6, 5, 1)}}] }
            """);

        var (left, right) = Build() is [var l, var r] ? (l, r) : throw new InvalidDataException();
        // The window is as long as the slice, so there is just one level to take.
        double Level(Wave wave, double from, double seconds) => wave.Slice(from, seconds).Levels(seconds)[0];
        // Joins the two sides by their squares, so that panning does not affect how far the key
        // seems to fall.
        double Both(double from) => double.Hypot(Level(left, from, 0.35), Level(right, from, 0.35));
        // Before the room's first echo, which would colour the two sides differently.
        double Balance(double at) => Decibels(Level(right, at, 0.012) / Level(left, at, 0.012));

        // The soft second stroke cuts the loud first one short: the key falls far further than the note does alone.
        var alone = Hear(piano.FileOf(a3));
        // Takes the natural decay out: if the note alone falls 8 dB in that second and the key in
        // the preview falls 25, the result is -17. The second stroke is at a hundredth of the
        // volume, so it hardly fills the gap it makes.
        var fall = Decibels(Both(1.15) / Both(0.15)) - Decibels(Level(alone, 1.15, 0.35) / Level(alone, 0.15, 0.35));
        Assert.InRange(fall, double.MinValue, -12);
        // The low C is struck at 3 s and must be louder on the left; the high one at 5 s must be
        // louder on the right.
        Assert.InRange(Balance(3), double.MinValue, -3);
        Assert.InRange(Balance(5), 6, double.MaxValue);
    }

    [Fact]
    public void EverySongsPreviewHasThePitchesOfItsChart() => AssertAll(Preview.All(BuiltContent.Folder), preview =>
    {
        var wave = Hear(preview.FileName);
        // Samples below the lowest note are not looked for by pitch, and strokes within the
        // closing fade may be too faint to find.
        var notes = preview.Strokes(BuiltContent.Folder)
            .Where(stroke => stroke.Sample.Pitch >= Sample.LowestNote && stroke.At < Preview.Seconds - Preview.FadeSeconds)
            .ToArray();
        // The test below also asks for more than zero, because with no notes at all 0 >= 0.9 * 0
        // would hold.
        var found = notes.Count(note => StandsOut(note.Sample.Pitch, wave.Slice(note.At, 0.35)));

        // A quiet inner note may be masked by a neighbour that is still ringing.
        return found > 0 && found >= 0.9 * notes.Length ? null : $"{found} of {notes.Length} notes are heard";
    });

    private static bool StandsOut(int pitch, Wave wave)
    {
        // Adds up the first three harmonics, so a note with a weak fundamental can still be found.
        // For pitch 69 the rivals half a semitone away are about 427.5 and 452.9 Hz against 440.
        double Strength(double offset) => Enumerable.Range(1, 3).Sum(n => wave.StrengthAt(n * Wave.Hertz(pitch + offset)));
        return Strength(0) > Math.Max(Strength(-0.5), Strength(0.5));
    }

    private Wave[] Build()
    {
        // Single also fails if the one row of the table yields no preview or more than one.
        var product = Assert.Single(Preview.Products(_workspace));
        File.WriteAllBytes(Place(product.Name), product.Make());
        var file = Place(product.Name);
        return [Ogg.Decode(file, channel: 0), Ogg.Decode(file, channel: 1)];
    }

    /// <summary>
    /// Finds samples created in the tests by equality, so they must match an entry in pitch and
    /// velocities; one that is not found would give 0.
    /// </summary>
    private static int Number(Sample sample) => Sample.All.ToList().IndexOf(sample) + 1;

    /// <summary>
    /// Creates the folders but not the file, so the result can be the target of a copy or a write.
    /// </summary>
    private string Place(string name)
    {
        var path = Path.Combine(_workspace.Output, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
