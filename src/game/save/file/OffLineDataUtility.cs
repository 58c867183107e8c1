using System.Text.Unicode;

namespace RuvoUtility;

/// <summary>Turns a save tree into encrypted bytes and back. Paths start with a slash and lie in the data folder.</summary>
public static class OffLineDataUtility
{
    // The game saves after every change, and fresh buffers for a tall tower would bring on a collection every few saves.
    private static readonly MemoryStream Scratch = new();

    /// <summary>
    /// The most that a save may take. A player needs thousands of floors to come near it, and the cloud copy, in base 64, then
    /// keeps within the 16 MB that earlier builds read, as the file does.
    /// </summary>
    public const int MaxWrittenBytes = 12 << 20;

    /// <summary>
    /// What the reader takes: well above what the writer gives, and room for earlier builds, which indented their saves and
    /// so wrote them well over twice as large.
    /// </summary>
    public const long MaxFileBytes = 32 << 20;

    internal delegate void FileWriter(string path, ReadOnlySpan<byte> bytes);

    public static string FullPath(string dataPath) => App.DataFolder + dataPath;

    /// <summary>Where a save's bytes go: the disk, or in a test a disk that is full.</summary>
    internal static FileWriter Write { get; set; } = SafeFile.Write;

    /// <summary>
    /// Replaces the file whole. Null when it did, else what refused it, the disk or the size of the tree; the old file is
    /// then as it was.
    /// </summary>
    public static Exception? SaveData<T>(string dataPath, T obj)
    {
        try
        {
            return SaveBytes(dataPath, Encode(obj));
        }
        catch (SaveTooLargeException error)
        {
            return error;
        }
    }

    /// <summary>Replaces the file whole by bytes made earlier. Null when it did, else what the disk said.</summary>
    internal static Exception? SaveBytes(string dataPath, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Write(FullPath(dataPath), bytes);
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return error;
        }
    }

    /// <summary>
    /// Null when the file is missing, cannot be read, is no plain file of sane size, comes from a newer version or holds no
    /// valid tree; then <paramref name="why"/> says which, in the terms the player is told. A pipe or a link in its place is
    /// neither waited on nor followed.
    /// </summary>
    public static LocalGameData? LoadData(string dataPath, out SetAside why)
    {
        why = SetAside.Unreadable;
        var path = FullPath(dataPath);
        if (!File.Exists(path))
            return null;

        byte[] bytes;
        try
        {
            bytes = PlainFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Faults.Report(error.OneLine());
            if (error is FileTooLargeException)
                why = SetAside.TooLarge;
            return null;
        }

        if (Plain(bytes) is not { } plain)
            return null;

        // Asked first, since a later build's save reads well enough here when it only adds members, and this build would
        // write it back without them. Its player should not think it spoilt either, where it does not read.
        var newest = VersioningExtension.GetSupportedProtocols<LocalGameData>(inherit: false)[^1];
        if (Json.Read<SaveVersion>(plain)?.Version > newest)
        {
            why = SetAside.Newer;
            return null;
        }
        return Json.Read<LocalGameData>(plain);
    }

    /// <summary>The bytes are good until the next call.</summary>
    /// <exception cref="SaveTooLargeException">The file would be larger than <see cref="MaxWrittenBytes"/>.</exception>
    internal static ReadOnlySpan<byte> Encode<T>(T tree)
    {
        Scratch.SetLength(0);
        Json.WriteUtf8(Scratch, tree);

        // The cipher pads to the next whole block, and the limit is a whole number of blocks.
        if (Scratch.Length >= MaxWrittenBytes)
            throw new SaveTooLargeException(Scratch.Length, MaxWrittenBytes);
        return EncryptionUtility.TryEncryptInPlace(Scratch)
            ? Scratch.GetBuffer().AsSpan(0, (int)Scratch.Length)
            : throw new InvalidOperationException("The save key is not usable.");
    }

    internal static T? Decode<T>(byte[] bytes) where T : class => Plain(bytes) is { } plain ? Json.Read<T>(plain) : null;

    // There is no checksum, and a spoilt block inside a member's name would only make that member look missing.
    // Sixteen random bytes are all but never valid UTF-8, so that test catches it.
    private static byte[]? Plain(byte[] bytes) =>
        EncryptionUtility.DecryptData(bytes, EncryptType.File) is { } plain && Utf8.IsValid(plain) ? plain : null;
}
