namespace Ruvo.Driver;

/// <summary>A folder that lasts as long as one test.</summary>
public sealed class TempFolder : IDisposable
{
    // The game flushes every save to the disk, and a long journey saves thousands of times: in memory a flush costs nothing.
    private const string MemoryDisk = "/dev/shm";

    // A container may keep only a few megabytes there, too few for all the tests that run side by side.
    private const long RoomEnough = 1L << 30;

    public string Path { get; } = Create("ruvo-").FullName;

    /// <summary>A new folder of its own, in memory where the system keeps a disk there.</summary>
    public static DirectoryInfo Create(string prefix)
    {
        if (Directory.Exists(MemoryDisk) && HasRoom())
        {
            try
            {
                return Directory.CreateDirectory(System.IO.Path.Combine(MemoryDisk, prefix + Guid.NewGuid().ToString("N")));
            }
            catch (Exception error) when (error.IsFileError())
            {
                // Not ours to write in: the ordinary place will do.
            }
        }

        return Directory.CreateTempSubdirectory(prefix);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);

    private static bool HasRoom()
    {
        try
        {
            return new DriveInfo(MemoryDisk).AvailableFreeSpace >= RoomEnough;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
