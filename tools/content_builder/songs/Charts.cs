/*
 * Lists one JSON chart for each score file. Listing only computes stamps and looks up instruments;
 * the real work waits in Make, which writes the score as a MIDI file under artifacts and has the
 * converter read that file back.
 */
using MIDI;

namespace Ruvo.ContentBuilder;

/// <summary>Makes each score's chart the way any author's would be made: as a MIDI file, through the converter.</summary>
internal static class Charts
{
    public static IEnumerable<Product> Products(Workspace workspace)
    {
        // A change to any C# file in these folders makes every chart stale.
        var code = workspace.StampOfCode("tools/content_builder/songs", "tools/chart_converter", "src/game/play/chart");
        var table = Path.Combine(workspace.Source, SongTable.Name);
        // Only a song's own number enters its stamp, so other edits to the table leave its chart
        // current.
        var instruments = InstrumentsOf(table);
        return from score in Workspace.Files(Path.Combine(workspace.Source, "Scores"), "*.score")
               let name = Path.GetFileNameWithoutExtension(score)
               let midi = Path.Combine(workspace.Repository, "artifacts", "midi", name + ".mid")
               let instrument = instruments.GetValueOrDefault(name)
               select new Product(
                   $"NoteSkillData/{name}.json", Stamp.Of(code, Stamp.OfFiles(score), $"{instrument}"), () => Make(score, midi, instrument));
    }

    public static byte[] Make(string score, string midi, int? instrument = null)
    {
        // The build makes folders for products only, and the MIDI file is not one.
        Directory.CreateDirectory(Path.GetDirectoryName(midi)!);
        File.WriteAllBytes(midi, MidiFile.Of(ScoreReader.Read(score, File.ReadLines(score)), instrument));

        var converter = new GuitarConverter();
        return converter.ReadMidiFile(midi, Path.GetFileNameWithoutExtension(score))
            ? converter.SortedJson()
            : throw new ContentException(score, 1, converter.Errors[0]);
    }

    /// <summary>The song table's instrument number of each song, by its file name.</summary>
    public static Dictionary<string, int?> InstrumentsOf(string table)
    {
        if (!File.Exists(table))
            return [];
        string[][] rows = [.. File.ReadLines(table).Where(line => line.Length > 0).Select(line => SongTable.Separator().Split(line))];
        var (song, instrument) = (rows[0].IndexOf("MusicFileName"), rows[0].IndexOf("GuitarType"));
        var numbers = new Dictionary<string, int?>();
        // Skips the header and the row after it. A missing column gives -1, which lets no row
        // through. The first row of a song wins, and a cell that is not a whole number gives null,
        // just as an unlisted song does in Products.
        foreach (var row in rows.Skip(2).Where(row => song >= 0 && instrument >= 0 && row.Length == rows[0].Length))
            numbers.TryAdd(row[song], int.TryParse(row[instrument], out var number) ? number : null);
        return numbers;
    }
}
