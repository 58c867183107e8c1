namespace Ruvo.Driver;

/// <summary>A folder that lasts as long as one test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("ruvo-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
