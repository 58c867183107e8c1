using Microsoft.Win32.SafeHandles;

namespace Ruvo.Desktop;

/// <summary>The folder that holds the player's progress, kept to one running copy of the game.</summary>
internal sealed class DataFolder : IDisposable
{
    // The system drops the lock with the process, so a crash never leaves the folder locked.
    private readonly SafeFileHandle _lock;

    private DataFolder(string path, SafeFileHandle held)
    {
        Location = path;
        _lock = held;
    }

    public string Location { get; }

    private static string UsersOwn
    {
        get
        {
            var kind = OperatingSystem.IsWindows()
                ? Environment.SpecialFolder.ApplicationData
                : Environment.SpecialFolder.LocalApplicationData;
            var parent = Environment.GetFolderPath(kind, Environment.SpecialFolderOption.DoNotVerify);
            return parent.Length > 0
                ? Path.Combine(parent, "Ruvo")
                : throw new StartupException("There is no home folder to keep your progress in; name one with --data-dir.");
        }
    }

    /// <summary>Makes and locks <paramref name="path"/>, or the user's own folder when it is null.</summary>
    public static DataFolder Open(string? path)
    {
        path ??= UsersOwn;
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            // An old lock file may be writable in a folder that no longer is, and saving needs new files.
            File.Create(Path.Combine(path, $".probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(path, Lock(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder '{path}': {e.Message}");
        }
    }

    public void Dispose() => _lock.Dispose();

    private static SafeFileHandle Lock(string folder)
    {
        try
        {
            return PlainFile.Hold(Path.Combine(folder, ".lock"));
        }
        catch (FileHeldException)
        {
            throw new StartupException($"The game is already running on the data folder '{folder}'.");
        }
    }
}
