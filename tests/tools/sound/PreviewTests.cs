using static Ruvo.ContentBuilder.Tests.Listening;

namespace Ruvo.ContentBuilder.Tests;

public sealed class PreviewTests : IDisposable
{
    private const string PianoA = "Sound/InstrumentSound/Piano/A3 81-82.ogg";
    private const string PianoE = "Sound/InstrumentSound/Piano/E4 81-82.ogg";

    private readonly Workspace _workspace = new(Directory.CreateTempSubdirectory("ruvo-preview").FullName);

    public void Dispose() => Directory.Delete(_workspace.Repository, recursive: true);

    [Fact]
    public void APreviewPlaysTheTapsAndHoldsOfItsChartAtTheStartTempo()
    {
        foreach (var sample in new[] { PianoA, PianoE })
            File.Copy(Path.Combine(BuiltContent.Folder, sample), Place(sample));
        File.WriteAllText(Place("CSVData/MusicInfo.csv"), """
            Title,BpmStep,MusicFileName,GuitarType
            string,float[],string,int
            "Well, it's a tune",'60,90,120',Tune,1
            """);
        File.WriteAllText(Place("NoteSkillData/Tune.json"), """
            { "GuitarNoteList": [
              { "NoteType": 1, "StartTick": 0, "SoundInfoList": [{ "Sound": 1, "StartTick": 0, "Volume": 1 }] },
              { "NoteType": 2, "StartTick": 480, "SoundInfoList": [{ "Sound": 346, "StartTick": 0, "Volume": 1 }] },
              { "NoteType": 3, "StartTick": 960, "SoundInfoList": [{ "Sound": 423, "StartTick": 960, "Volume": 0.5 }] }
            ] }
            """);

        var product = Assert.Single(Preview.Products(_workspace));
        File.WriteAllBytes(Place(product.Name), product.Make());
        var heard = Ogg.Decode(Place("Sound/PrevMusic/Tune_prev.ogg"));

        var expected = Hear(PianoA).Add(Hear(PianoE), at: 3, gain: 0.5).AtLoudness(heard.Loudness);
        Assert.InRange(Fidelity(expected, heard), 20, double.MaxValue);
    }

    [Fact]
    public void EverySongsPreviewHasThePitchesOfItsChart() => AssertAll(Preview.All(BuiltContent.Folder), preview =>
    {
        var wave = Hear(preview.FileName);
        var notes = preview.Strokes(BuiltContent.Folder)
            .Where(stroke => stroke.Sample.Pitch >= Sample.LowestNote && stroke.At < Preview.Seconds - Preview.FadeSeconds)
            .ToArray();
        var found = notes.Count(note => StandsOut(note.Sample.Pitch, wave.Slice(note.At, 0.35)));

        // A quiet inner note may be masked by a neighbour that is still ringing.
        return found > 0 && found >= 0.9 * notes.Length ? null : $"{found} of {notes.Length} notes are heard";
    });

    private static bool StandsOut(int pitch, Wave wave)
    {
        double Strength(double offset) => Enumerable.Range(1, 3).Sum(n => wave.StrengthAt(n * Wave.Hertz(pitch + offset)));
        return Strength(0) > Math.Max(Strength(-0.5), Strength(0.5));
    }

    private string Place(string name)
    {
        var path = Path.Combine(_workspace.Output, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
