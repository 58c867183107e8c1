using System.Text.Unicode;

namespace RuvoUtility;

/// <summary>Turns a save tree into encrypted bytes and back. Paths start with a slash and lie in the data folder.</summary>
public static class OffLineDataUtility
{
    // The game saves after every change, and fresh buffers for a tall tower would bring on a collection every few saves.
    private static readonly MemoryStream Scratch = new();

    /// <summary>Far above the largest tower's save, which is a few hundred kilobytes.</summary>
    public const long MaxFileBytes = 16 << 20;

    internal delegate void FileWriter(string path, ReadOnlySpan<byte> bytes);

    public static string FullPath(string dataPath) => App.DataFolder + dataPath;

    /// <summary>Where a save's bytes go: the disk, or in a test a disk that is full.</summary>
    internal static FileWriter Write { get; set; } = SafeFile.Write;

    /// <summary>Replaces the file whole. Null when it did, else what refused it; the old file is then as it was.</summary>
    public static Exception? SaveData<T>(string dataPath, T obj)
    {
        try
        {
            Write(FullPath(dataPath), Encode(obj));
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return error;
        }
    }

    /// <summary>
    /// Null when the file is missing, cannot be read, is no plain file of sane size or holds no valid tree. A pipe or a link in
    /// its place is neither waited on nor followed.
    /// </summary>
    public static T? LoadData<T>(string dataPath) where T : class
    {
        var path = FullPath(dataPath);
        byte[] bytes = [];
        return File.Exists(path) && TryOnDisk(() => bytes = PlainFile.ReadAllBytes(path, MaxFileBytes)) ? Decode<T>(bytes) : null;
    }

    /// <summary>The bytes are good until the next call.</summary>
    internal static ReadOnlySpan<byte> Encode<T>(T tree)
    {
        Scratch.SetLength(0);
        Json.WriteUtf8(Scratch, tree, pretty: true);
        return EncryptionUtility.TryEncryptInPlace(Scratch)
            ? Scratch.GetBuffer().AsSpan(0, (int)Scratch.Length)
            : throw new InvalidOperationException("The save key is not usable.");
    }

    // There is no checksum, and a spoilt block inside a member's name would only make that member look missing.
    // Sixteen random bytes are all but never valid UTF-8, so that test catches it.
    internal static T? Decode<T>(byte[] bytes) where T : class =>
        EncryptionUtility.DecryptData(bytes, EncryptType.File) is { } plain && Utf8.IsValid(plain)
            ? Json.Read<T>(EncodingUtility.GetString(plain))
            : null;

    internal static bool TryOnDisk(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Faults.Report(error.OneLine());
            return false;
        }
    }
}
