/*
 * Runs the content build over real files in a temporary folder. Author writes sources, Run builds
 * them, and the tests read the output and the log. Each Run makes a new Build over the same
 * workspace, so a second call shows how the build treats what an earlier one left behind.
 */
namespace Ruvo.ContentBuilder.Tests;

public sealed class BuildTests : IDisposable
{
    private readonly Workspace _workspace = new(Directory.CreateTempSubdirectory("ruvo-content").FullName);
    private string _log = "";

    public void Dispose() => Directory.Delete(_workspace.Repository, recursive: true);

    /// <summary>
    /// Two files are made: a has new text and d lost its output. Rewriting b with the same text
    /// must not count as a change, and c's output must go with its source.
    /// </summary>
    [Fact]
    public void OnlyWhatChangedIsMadeAndWhatLostItsSourceGoes()
    {
        Author("Art/a.svg", "a");
        Author("Art/b.svg", "b");
        Author("Art/c.svg", "c");
        Author("Art/d.svg", "d");
        Assert.True(Run());

        Author("Art/a.svg", "new");
        Author("Art/b.svg", "b");
        File.Delete(Path.Combine(_workspace.Source, "Art/c.svg"));
        File.Delete(Built("Art/d.svg"));
        Assert.True(Run());

        Assert.Contains("2 of 4 files made", _log);
        Assert.Equal(["new", "b", "d"], Workspace.Files(Built("Art")).Select(File.ReadAllText));
    }

    /// <summary>
    /// A comma or a leading apostrophe brings double quotes, while text holding double quotes gets
    /// single ones. An empty text becomes "", distinct from the '' of a language without one.
    /// </summary>
    [Theory]
    [InlineData("Play = win", "Play = win")]
    [InlineData("", "\"\"")]
    [InlineData("Well, it's\\nover", "\"Well, it's\\nover\"")]
    [InlineData("\"Bravo\", she said", "'\"Bravo\", she said'")]
    [InlineData("'Tis", "\"'Tis\"")]
    public void TextsAreQuotedForTheTableAndNoLanguageBorrowsAnothers(string text, string cell)
    {
        Author("Text/English/menu.txt", $"# Menu\n\nKEY = {text}");
        Author("Text/Korean/menu.txt", "KEY = 시작");
        Author("Text/AllLanguages/names.txt", "NAME = Ruvo");
        Assert.True(Run());

        var lines = File.ReadAllLines(Built("CSVData/Language.csv"));
        Assert.StartsWith("Key,Korean,English,", lines[0]);
        // Sixteen languages follow the key: Korean, English and 14 without a menu text.
        Assert.Equal(["KEY,시작," + string.Join(',', [cell, .. Enumerable.Repeat("''", 14)]),
            "NAME," + string.Join(',', Enumerable.Repeat("Ruvo", 16))], lines[2..]);
    }

    [Theory]
    [InlineData("English/shop.txt", "\nKEY = again", @"shop.txt\(2\): error .*KEY.*menu.txt\(1\)")]
    [InlineData("English/shop.txt", "no sign", @"shop.txt\(1\): error")]
    [InlineData("English/shop.txt", "BOTH = \"a\", 'b', c", @"shop.txt\(1\): error")]
    [InlineData("French/menu.txt", "OTHER = autre", "OTHER has no English text")]
    [InlineData("AllLanguages/names.txt", "KEY = Ruvo", @"menu.txt\(1\): error .*KEY is the same in every language")]
    [InlineData("Elvish/menu.txt", "KEY = mellon", @"menu.txt\(1\): error")]
    public void FaultyTextsFailEveryBuildUntilMended(string file, string text, string error)
    {
        Author("Text/English/menu.txt", "KEY = text");
        Assert.True(Run());
        Author("Text/" + file, text);

        // The second run must fail too, although no source changed since the first failure.
        Assert.False(Run());
        Assert.False(Run());
        Assert.Matches(error, _log);
    }

    private bool Run()
    {
        var log = new StringWriter();
        var succeeded = new Build(_workspace, log).Run([Mirror.Products, LanguageTable.Products]);
        // Keeps the latest run's log only.
        _log = log.ToString();
        return succeeded;
    }

    private string Built(string name) => Path.Combine(_workspace.Output, name);

    private void Author(string name, string text)
    {
        var path = Path.Combine(_workspace.Source, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
