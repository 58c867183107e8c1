using System.Text;

namespace Ruvo.Engine;

/// <summary>Replaces files whole: whenever the process dies, the old contents or the new are there.</summary>
public static class SafeFile
{
    /// <summary>Makes the folder if need be. A failure throws, leaves the old file as it was and takes away what it began.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string beside = path + ".new";
        try
        {
            // Made afresh, so that a link left in its place is replaced rather than written through.
            File.Delete(beside);
            using (var file = File.OpenHandle(beside, FileMode.CreateNew, FileAccess.Write))
            {
                RandomAccess.Write(file, bytes, 0);
                RandomAccess.FlushToDisk(file);
            }

            File.Move(beside, path, overwrite: true);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // A full disk leaves the file begun, empty or cut short, and nothing should take it for a save.
            Discard(beside);
            throw;
        }
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Whether the exception is the disk's or the system's refusal rather than a mistake in the code.</summary>
    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Does the work, and tells whether the disk let it: a refusal of the disk is swallowed, a fault of the code is not. With
    /// <paramref name="isReported"/> the refusal is reported in one line, for work whose failure a developer should hear of.
    /// </summary>
    public static bool TryOnDisk(Action work, bool isReported = false)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            if (isReported)
                Faults.Report(error.OneLine());
            return false;
        }
    }

    /// <summary>What the disk said, without the trace: a refusal of the disk is no fault of the code.</summary>
    public static string OneLine(this Exception error) => $"{error.GetType().Name}: {error.Message.ReplaceLineEndings(" ")}";

    private static void Discard(string beside)
    {
        try
        {
            if (File.Exists(beside))
                File.Delete(beside);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // The folder refuses this too; the next write begins the file anew.
        }
    }
}
