using System.Text;

namespace Ruvo.ContentBuilder;

/// <summary>
/// Joins the "KEY = text" files under content/Text/, one folder a language, into the game's language table. A text that
/// a language lacks leaves its cell empty: no language borrows another's. The folder AllLanguages holds the texts that
/// are the same in every language, such as the languages' own names.
/// </summary>
internal static class LanguageTable
{
    private const string English = "English";
    private const string Everywhere = "AllLanguages";

    /// <summary>Quoted, so that it stays a cell at the end of a line too.</summary>
    private const string EmptyCell = "''";

    private static readonly string[] Languages =
    [
        "Korean", English, "Indonesian", "ChineseSimplified", "ChineseTraditional", "Portuguese", "Spanish", "Russian",
        "German", "French", "Turkish", "Italian", "Japanese", "Thai", "Vietnamese", "Arabic",
    ];

    private sealed record Entry(string Key, string Cell, string File, int Line);

    public static IEnumerable<Product> Products(Workspace workspace) =>
        [new("CSVData/Language.csv", StampOf(workspace), () => Encoding.UTF8.GetBytes(Join(Read(workspace))))];

    public static string StampOf(Workspace workspace)
    {
        var files = Workspace.Files(Folder(workspace), "*.txt");
        var names = files.Select(file => Workspace.NameIn(Folder(workspace), file));
        return Stamp.Of([workspace.StampOfCode("tools/content_builder/text"), Stamp.OfFiles(files), .. names]);
    }

    /// <summary>For tables that carry texts of their own: the cell of a key in a language, or null for an unknown key.</summary>
    public static Func<string, string, string?> Cells(Workspace workspace)
    {
        var texts = Read(workspace);
        return (key, language) => CellOf(texts, key, language);
    }

    /// <summary>Null for a key that is not ours, and the empty cell for one that the language has no text for yet.</summary>
    private static string? CellOf(Dictionary<string, Dictionary<string, Entry>> texts, string key, string language) =>
        (texts[Everywhere].GetValueOrDefault(key) ?? texts[language].GetValueOrDefault(key))?.Cell
        ?? (texts[English].ContainsKey(key) ? EmptyCell : null);

    private static string Folder(Workspace workspace) => Path.Combine(workspace.Source, "Text");

    private static string Join(Dictionary<string, Dictionary<string, Entry>> texts)
    {
        var (english, shared) = (texts[English], texts[Everywhere]);
        var translated = Languages.SelectMany(language => texts[language].Values).ToList();
        if (translated.FirstOrDefault(e => shared.ContainsKey(e.Key)) is { } twice)
            throw new ContentException(twice.File, twice.Line, $"{twice.Key} is the same in every language, see {Everywhere}");
        if (translated.FirstOrDefault(e => !english.ContainsKey(e.Key)) is { } stray)
            throw new ContentException(stray.File, stray.Line, $"{stray.Key} has no English text");

        var table = new StringBuilder();
        table.AppendJoin(',', ["Key", .. Languages]).Append('\n');
        table.AppendJoin(',', Enumerable.Repeat("string", Languages.Length + 1)).Append('\n');
        foreach (var key in english.Keys.Concat(shared.Keys).Order(StringComparer.Ordinal))
        {
            var cells = Languages.Select(language => CellOf(texts, key, language));
            table.Append(key).Append(',').AppendJoin(',', cells).Append('\n');
        }
        return table.ToString();
    }

    private static Dictionary<string, Dictionary<string, Entry>> Read(Workspace workspace)
    {
        var folder = Folder(workspace);
        var texts = Languages.Append(Everywhere).ToDictionary(language => language, _ => new Dictionary<string, Entry>());
        foreach (var file in Workspace.Files(folder, "*.txt"))
        {
            if (!texts.TryGetValue(Workspace.NameIn(folder, file).Split('/')[0], out var entries))
                throw new ContentException(
                    file, 1, $"texts belong in one of the folders {string.Join(", ", Languages.Append(Everywhere))}");

            foreach (var entry in Entries(file))
            {
                if (entries.TryGetValue(entry.Key, out var first))
                    throw new ContentException(file, entry.Line, $"{entry.Key} is already defined in {first.File}({first.Line})");
                entries.Add(entry.Key, entry);
            }
        }
        return texts;
    }

    private static IEnumerable<Entry> Entries(string file)
    {
        foreach (var (index, line) in File.ReadLines(file).Select(line => line.Trim()).Index())
        {
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var text] || Cell(key) != key)
                throw new ContentException(file, index + 1, "expected KEY = text");

            var cell = Cell(text) ?? throw new ContentException(
                file, index + 1, "a table cell cannot start with a comma, nor have one after both kinds of quotation mark");
            yield return new Entry(key, cell, file, index + 1);
        }
    }

    /// <summary>Tables have no escapes: a quoted cell ends at the first comma that follows its quote character.</summary>
    private static string? Cell(string text)
    {
        if (text is [not ('"' or '\''), ..] && !text.Contains(',')) return text;
        return "\"'".Where(quote => !$"{quote}{text}".Contains($"{quote},"))
            .Select(quote => $"{quote}{text}{quote}")
            .FirstOrDefault();
    }
}
