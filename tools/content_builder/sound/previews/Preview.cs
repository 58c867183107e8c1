using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Ruvo.ContentBuilder;

/// <summary>
/// The opening of a song as a flawless player would hear it: its built chart, on the built samples, placed and damped as
/// the game's mixer does and in a room like the one the game plays them in.
/// </summary>
internal sealed partial record Preview(string Song, Instrument Instrument, double Bpm)
{
    public const double Seconds = 20;
    public const double FadeSeconds = 3;

    private const double Loudness = 0.09;

    // A key struck again damps what still rings on it, by 60 dB in this long from the moment the new sound starts.
    private const double DampSeconds = 0.08;

    // About the game's room around the instruments: as long, and as loud beside them as they send into it.
    private const double RoomWet = 0.3, RoomSeconds = 0.9;
    private const int TicksPerBeat = 480;
    private const int TapNote = 2, HoldNote = 3;

    private sealed record Chart(ChartNote[] GuitarNoteList);

    private sealed record ChartNote(int NoteType, int StartTick, ChartSound[] SoundInfoList);

    private sealed record ChartSound(int Sound, int StartTick, double Volume);

    public string FileName => $"Sound/PrevMusic/{Song}_prev.ogg";

    public static IEnumerable<Product> Products(Workspace workspace)
    {
        var code = Stamp.Of(Instrument.CodeStamp(workspace), workspace.StampOfCode("tools/content_builder/sound/previews"));
        return from preview in All(workspace.Output)
               let chart = Stamp.OfFiles(preview.ChartIn(workspace.Output))
               let stamp = Stamp.Of(code, chart, preview.Instrument.Folder, $"{preview.Bpm}")
               select new Product(preview.FileName, stamp, () => Ogg.Encode(preview.Render(workspace.Output)));
    }

    /// <summary>One for each song in the table that has a chart.</summary>
    public static IEnumerable<Preview> All(string content)
    {
        var table = Path.Combine(content, "CSVData", "MusicInfo.csv");
        var rows = File.ReadLines(table).Where(line => line.Length > 0).Select(Cells).ToArray();
        return rows.Index().Skip(2)
            .Select(row => FromRow(rows[0].Zip(row.Item).ToDictionary())
                ?? throw new ContentException(table, row.Index + 1, "a song needs its MusicFileName, GuitarType and BpmStep"))
            .DistinctBy(preview => preview.Song)
            .Where(preview => File.Exists(preview.ChartIn(content)));
    }

    /// <summary>What is struck during the preview, timed from its first sound.</summary>
    public IEnumerable<(double At, Sample Sample, double Volume)> Strokes(string content)
    {
        // Markers carry sounds too, which play never strikes.
        var sounds = JsonSerializer.Deserialize<Chart>(File.ReadAllBytes(ChartIn(content)))!.GuitarNoteList
            .Where(note => note.NoteType is TapNote or HoldNote)
            .SelectMany(note => note.SoundInfoList, (note, sound) => sound with { StartTick = note.StartTick + sound.StartTick })
            .OrderBy(sound => sound.StartTick)
            .ToArray();
        return from sound in sounds
               let at = (sound.StartTick - sounds[0].StartTick) * 60 / (Bpm * TicksPerBeat)
               where at < Seconds
               select (at, Sample.All[sound.Sound - 1], sound.Volume);
    }

    private Wave[] Render(string content)
    {
        var strokes = Strokes(content).ToArray();
        var samples = strokes.Select(stroke => stroke.Sample).Distinct()
            .ToDictionary(sample => sample, sample => Ogg.Decode(Path.Combine(content, Instrument.FileOf(sample))));
        var parts = strokes.Select((stroke, index) =>
        {
            var sound = samples[stroke.Sample];
            var again = strokes.Skip(index + 1).FirstOrDefault(later => later.Sample.Pitch == stroke.Sample.Pitch);
            if (again.Sample is not null)
                sound = Damped(sound, again.At - stroke.At);
            return new Placed(sound, stroke.At, stroke.Volume, Instrument.PanOf(stroke.Sample));
        }).ToArray();

        var channels = Array.ConvertAll(Stereo.Mix(Seconds, parts, RoomWet, RoomSeconds, size: 1),
            channel => channel.Lasting(Seconds).FadeOut(FadeSeconds));
        var gain = Loudness / channels.Max(channel => channel.Loudness);
        return Array.ConvertAll(channels, channel => channel.Gain(gain));
    }

    /// <summary>A copy of the sound that dies away from the given moment, as a string touched by a finger.</summary>
    private static Wave Damped(Wave sound, double from)
    {
        var end = Math.Min(from + DampSeconds, sound.Seconds);
        return new Wave(sound.Samples[..Wave.Frames(end)].ToArray())
            .Shape(time => time < from ? 1 : Wave.Decibels(-60 * (time - from) / DampSeconds));
    }

    private string ChartIn(string content) => Path.Combine(content, "NoteSkillData", Song + ".json");

    private static Preview? FromRow(Dictionary<string, string> row) =>
        row.TryGetValue("MusicFileName", out var song)
        && int.TryParse(row.GetValueOrDefault("GuitarType"), out var number)
        && Instrument.All.ElementAtOrDefault(number) is { } instrument
        && double.TryParse(row.GetValueOrDefault("BpmStep")?.Split(',')[0], CultureInfo.InvariantCulture, out var bpm)
        && bpm > 0
            ? new Preview(song, instrument, bpm)
            : null;

    private static string[] Cells(string line) => [.. Cell().Matches(line).Select(match => match.Groups["text"].Value)];

    [GeneratedRegex("""\G(?:(?<quote>['"])(?<text>.*?)\k<quote>|(?<text>[^,]*))(?:,|$)""")]
    private static partial Regex Cell();
}
