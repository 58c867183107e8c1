namespace Ruvo.ContentBuilder;

/// <summary>Where a checkout keeps what we author and what is built from it.</summary>
internal sealed class Workspace(string repository)
{
    public string Repository { get; } = Path.GetFullPath(repository);

    public string Source => Path.Combine(Repository, "content");

    public string Output => Path.Combine(Repository, "artifacts", "content");

    /// <summary>Every matching file under a folder, in the same order on every machine; none if the folder is missing.</summary>
    public static string[] Files(string folder, string pattern = "*") => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).OrderBy(Slashed, StringComparer.Ordinal)]
        : [];

    public static string NameIn(string folder, string path) => Slashed(Path.GetRelativePath(folder, path));

    /// <summary>The stamp of the code in folders of the repository, for products that change when that code does.</summary>
    public string StampOfCode(params IEnumerable<string> folders) =>
        Stamp.OfFiles(folders.SelectMany(folder => Files(Path.Combine(Repository, folder), "*.cs")));

    private static string Slashed(string path) => path.Replace('\\', '/');
}
