using MIDI;

namespace Ruvo.ContentBuilder;

/// <summary>Makes each score's chart the way any author's would be made: as a MIDI file, through the converter.</summary>
internal static class Charts
{
    public static IEnumerable<Product> Products(Workspace workspace)
    {
        var code = workspace.StampOfCode("tools/content_builder/songs", "tools/chart_converter", "src/game/play/chart");
        return from score in Workspace.Files(Path.Combine(workspace.Source, "Scores"), "*.score")
               let name = Path.GetFileNameWithoutExtension(score)
               let midi = Path.Combine(workspace.Repository, "artifacts", "midi", name + ".mid")
               select new Product($"NoteSkillData/{name}.json", Stamp.Of(code, Stamp.OfFiles(score)), () => Make(score, midi));
    }

    public static byte[] Make(string score, string midi)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(midi)!);
        File.WriteAllBytes(midi, MidiFile.Of(ScoreReader.Read(score, File.ReadLines(score))));

        var converter = new GuitarConverter();
        return converter.ReadMidiFile(midi, Path.GetFileNameWithoutExtension(score))
            ? converter.SortedJson()
            : throw new ContentException(score, 1, converter.Errors[0]);
    }
}
