/*
 * Makes the song table with the artist and title of each song in every listed language. Products
 * offers one product, whose stamp joins the song code, the source table and the texts; WithNames
 * runs when the product's function is called. It splits each row, looks up the names by the song's
 * cell and puts them in front of that cell. Columns sets the order for heading and songs alike, so
 * the two cannot drift apart.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Ruvo.ContentBuilder;

/// <summary>Adds the 32 columns of artists and titles to the song table from the texts, where translators work.</summary>
internal static partial class SongTable
{
    public const string Name = "CSVData/MusicInfo.csv";

    /// <summary>The names go in front of this column, whose cell also gives their keys.</summary>
    private const string SongColumn = "MusicFileName";

    /// <summary>
    /// The language changes slowest: ArtistKorean, TitleKorean, ArtistEnglish and so on.
    /// </summary>
    private static readonly (string Language, string Kind)[] Columns =
    [
        .. from language in new[]
           {
               "Korean", "English", "ChineseSimplified", "ChineseTraditional", "German", "French", "Portuguese", "Turkish",
               "Spanish", "Italian", "Japanese", "Russian", "Indonesian", "Thai", "Vietnamese", "Arabic",
           }
           from kind in new[] { "Artist", "Title" }
           select (language, kind),
    ];

    public static IEnumerable<Product> Products(Workspace workspace)
    {
        var table = Path.Combine(workspace.Source, Name);
        var stamp = Stamp.Of(
            workspace.StampOfCode("tools/content_builder/songs"), Stamp.OfFiles(table), LanguageTable.StampOf(workspace));
        yield return new Product(Name, stamp, () => Encoding.UTF8.GetBytes(WithNames(table, LanguageTable.Cells(workspace))));
    }

    private static string WithNames(string table, Func<string, string, string?> cellOf)
    {
        // Quotation marks stay in the cells, so joining the cells with commas gives back the same
        // text.
        string[][] rows = [.. File.ReadLines(table).Select(line => Separator().Split(line))];
        var place = rows[0].IndexOf(SongColumn);
        var text = new StringBuilder();
        // Rows are numbered before blank ones are skipped, which keeps the line numbers in faults
        // true.
        foreach (var (index, row) in rows.Index().Where(row => row.Item is not [""]))
        {
            if (place < 0 || row.Length != rows[0].Length)
                throw new ContentException(table, index + 1, $"expected {rows[0].Length} cells, one of them the {SongColumn}");

            // The first row holds the column names and the second their types; songs follow from
            // the third.
            var names = Columns.Select(column => index switch
            {
                0 => column.Kind + column.Language,
                1 => "string",
                _ => NameOf(row[place], column.Kind, column.Language, index + 1),
            });
            text.AppendJoin(',', [.. row[..place], .. names, .. row[place..]]).Append('\n');
        }
        return text.ToString();

        string NameOf(string song, string kind, string language, int line)
        {
            // A song cell of "Moon_2" and the kind Title give SONG_MOON_2_TITLE.
            var key = $"SONG_{song}_{kind}".ToUpperInvariant();
            return cellOf(key, language) ?? throw new ContentException(table, line, $"{key} has no English text");
        }
    }

    /// <summary>A comma outside quotation marks.</summary>
    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*[^"]*$)""")]
    public static partial Regex Separator();
}
