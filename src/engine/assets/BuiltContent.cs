namespace Ruvo.Engine;

/// <summary>Finds what the content builder made.</summary>
public static class BuiltContent
{
    /// <summary>The nearest "content" folder: beside a published program, or artifacts/content above one in a checkout.</summary>
    public static string Folder => field ??= Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content)) return content;
        }
        throw new DirectoryNotFoundException($"There is no content folder beside or above {AppContext.BaseDirectory}");
    }
}
