namespace Ruvo.ContentBuilder;

/// <summary>Tables, art and whatever else the game reads just as we write it.</summary>
internal static class Mirror
{
    private static readonly string[] Compiled = ["Text/", "Scores/", SongTable.Name];

    public static IEnumerable<Product> Products(Workspace workspace) =>
        from path in Workspace.Files(workspace.Source)
        let name = Workspace.NameIn(workspace.Source, path)
        where !Compiled.Any(start => name.StartsWith(start, StringComparison.Ordinal))
        where !Path.GetFileName(name).StartsWith('.') && Path.GetExtension(name) != ".md"
        select new Product(name, Stamp.OfFiles(path), () => File.ReadAllBytes(path));
}
