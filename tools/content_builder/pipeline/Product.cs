namespace Ruvo.ContentBuilder;

/// <summary>One built file. It is made again only when its stamp changes, and on any thread.</summary>
/// <param name="Name">Its path inside the built content, with forward slashes.</param>
/// <param name="Stamp">A hash of everything that its bytes depend on.</param>
/// <param name="Make">Gives its bytes, or throws a <see cref="ContentException"/>.</param>
internal sealed record Product(string Name, string Stamp, Func<byte[]> Make);

/// <summary>Lists the files of one kind of content. Listing runs at every build, so the work belongs in the products.</summary>
internal delegate IEnumerable<Product> Step(Workspace workspace);

/// <summary>A fault in something we authored, which the build shows as an error at that file and line.</summary>
internal sealed class ContentException(string file, int line, string message) : Exception(message)
{
    public string BuildError => $"{file}({line}): error CONTENT: {Message}";
}
