using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ruvo.Engine;

/// <summary>
/// Reads files that the player, or anyone with their account, may have replaced by something else: only a plain file of
/// sane size is read. A link, a folder, a pipe or a device in its place is refused without being followed or waited on.
/// </summary>
public static partial class PlainFile
{
    /// <exception cref="FileRefusedException">What lies at <paramref name="path"/> is no plain file of at most that size.</exception>
    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        RefuseLinkOrFolder(path);
        var entry = new FileInfo(path);
        if (!entry.Exists) throw new FileNotFoundException($"{path} does not exist.", path);

        // Elsewhere a pipe cannot be opened without waiting for a writer, but it tells its size as 0, and an empty file needs
        // no opening anyway.
        if (!Linux.IsAvailable && entry.Length == 0) return [];

        using var file = Open(path);
        long length = RandomAccess.GetLength(file);
        if (length > maxBytes) throw new FileTooLargeException(path, Describe(maxBytes));

        // A file that grows meanwhile is read as far as it was; one that shrinks, as far as it goes.
        var bytes = new byte[length];
        int done = 0;
        for (int read; done < bytes.Length && (read = RandomAccess.Read(file, bytes.AsSpan(done), done)) > 0;) done += read;
        return done == bytes.Length ? bytes : bytes[..done];
    }

    /// <inheritdoc cref="ReadAllBytes"/>
    public static string ReadAllText(string path, long maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Adds the bytes at the end of a plain file, made if it is missing. A link, a folder, a pipe or a device in its place is
    /// refused without being followed or waited on: a pipe opened for writing would wait for a reader.
    /// </summary>
    /// <exception cref="FileRefusedException">What lies at <paramref name="path"/> is no plain file.</exception>
    /// <exception cref="IOException">The file cannot be made or written.</exception>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = OpenToAppend(path);
        RandomAccess.Write(file, bytes, RandomAccess.GetLength(file));
    }

    /// <summary>
    /// Refuses what lies at the path unless it is a plain file, or nothing: for a file that is to be replaced by renaming
    /// another over it, which would put a plain file in the place of a link, a pipe or a device. Nothing is followed or opened.
    /// </summary>
    /// <exception cref="FileRefusedException">What lies at <paramref name="path"/> is no plain file.</exception>
    public static void RefuseAllButPlain(string path)
    {
        RefuseLinkOrFolder(path);
        if (Linux.IsAvailable && Linux.KindAt(path) is { } kind and not Linux.RegularFile)
            throw new FileRefusedException(path, "is no plain file but a pipe, a socket or a device");
    }

    /// <summary>
    /// Opens a plain file to read and write, made if it is missing, and holds it against any other opening that asks to hold
    /// it, until the handle is closed or the process ends. A link, a folder, a pipe or a device in its place is refused
    /// without being followed: the lock would else make and hold a file wherever the link points.
    /// </summary>
    /// <exception cref="FileRefusedException">What lies at <paramref name="path"/> is no plain file.</exception>
    /// <exception cref="FileHeldException">Another opening holds the file.</exception>
    /// <exception cref="IOException">The file cannot be made or opened.</exception>
    public static SafeFileHandle Hold(string path)
    {
        if (!Linux.IsAvailable)
        {
            RefuseLinkOrFolder(path);
            try
            {
                return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                throw new FileHeldException(path);
            }
        }

        const int flags = Linux.ReadWrite | Linux.Create | Linux.NonBlocking | Linux.CloseOnExec;
        var file = new SafeFileHandle(Linux.Open(path, flags | Linux.NoFollow, Linux.ReadWriteForAll), true);
        if (file.IsInvalid) throw Linux.Failure(path, Marshal.GetLastPInvokeError(), "written");
        file = Checked(file, path);

        // The same lock as the runtime takes for a file opened to be shared with no one, so that older copies see it too.
        if (Linux.Lock((int)file.DangerousGetHandle(), Linux.Exclusive | Linux.WithoutWaiting) == 0) return file;
        int error = Marshal.GetLastPInvokeError();
        file.Dispose();
        throw error == Linux.WouldWait ? new FileHeldException(path) : Linux.Failure(path, error, "locked");
    }

    // Only a look at the path, before anything is opened, so that a link is refused without being followed.
    private static void RefuseLinkOrFolder(string path)
    {
        if (new FileInfo(path).LinkTarget is not null) throw new FileRefusedException(path, "is a link, which is not followed");
        if (Directory.Exists(path)) throw new FileRefusedException(path, "is a folder");
    }

    private static SafeFileHandle OpenToAppend(string path)
    {
        if (!Linux.IsAvailable)
        {
            RefuseLinkOrFolder(path);
            return File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }

        const int flags = Linux.WriteOnly | Linux.Create | Linux.AtEnd | Linux.NonBlocking | Linux.CloseOnExec;
        var file = new SafeFileHandle(Linux.Open(path, flags | Linux.NoFollow, Linux.ReadWriteForAll), true);
        if (file.IsInvalid) throw Linux.Failure(path, Marshal.GetLastPInvokeError(), "written");
        return Checked(file, path);
    }

    private static SafeFileHandle Open(string path)
    {
        if (!Linux.IsAvailable) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        // Opened without following a link and without waiting, then asked what it is: whatever was swapped in since the look
        // above is caught here.
        var file = new SafeFileHandle(Linux.Open(path, Linux.ReadOnly | Linux.NonBlocking | Linux.NoFollow | Linux.CloseOnExec), true);
        if (file.IsInvalid) throw Linux.Failure(path, Marshal.GetLastPInvokeError(), "read");
        return Checked(file, path);
    }

    private static SafeFileHandle Checked(SafeFileHandle file, string path)
    {
        try
        {
            if (Linux.KindOf(file) is { } kind and not Linux.RegularFile)
                throw new FileRefusedException(path, kind == Linux.Folder ? "is a folder" : "is no plain file but a pipe or a device");
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static string Describe(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes} bytes";

    private static partial class Linux
    {
        public const int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2, Create = 0x40, AtEnd = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;
        public const int ReadWriteForAll = 0x1B6;
        public const int RegularFile = 0x8000, Folder = 0x4000;
        public const int Exclusive = 2, WithoutWaiting = 4, WouldWait = 11;

        private const int EmptyPath = 0x1000, NoFollowing = 0x100, AtWorkingFolder = -100, TypeOnly = 1, KindMask = 0xF000;
        private const int NoSuchFile = 2, NoDevice = 6, Denied = 13, IsFolder = 21, TooManyLinks = 40;

        /// <summary>On a system with another C library, only the looks before opening guard the reading.</summary>
        public static readonly bool IsAvailable = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _);

        public static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm
            ? 0x8000
            : 0x20000;

        /// <summary>The kind of file as its mode's type bits, or null on a C library too old to tell.</summary>
        public static int? KindOf(SafeFileHandle file)
        {
            try
            {
                var status = new FileStatus();
                return Status((int)file.DangerousGetHandle(), "", EmptyPath, TypeOnly, ref status) == 0
                    ? status.Mode & KindMask
                    : null;
            }
            catch (EntryPointNotFoundException)
            {
                return null;
            }
        }

        /// <summary>The kind of what lies at the path, not following a link, as its mode's type bits; null for nothing there.</summary>
        public static int? KindAt(string path)
        {
            try
            {
                var status = new FileStatus();
                return Status(AtWorkingFolder, path, NoFollowing, TypeOnly, ref status) == 0 ? status.Mode & KindMask : null;
            }
            catch (EntryPointNotFoundException)
            {
                return null;
            }
        }

        /// <summary>What the system's refusal means; <paramref name="done"/> is "read", "written" or "locked".</summary>
        public static Exception Failure(string path, int error, string done) => error switch
        {
            NoSuchFile => new FileNotFoundException($"{path} does not exist.", path),
            TooManyLinks => new FileRefusedException(path, "is a link, which is not followed"),
            // Opened for writing without waiting, a pipe that no one reads answers as a device would.
            NoDevice => new FileRefusedException(path, "is no plain file but a pipe, a socket or a device"),
            IsFolder => new FileRefusedException(path, "is a folder"),
            Denied => new UnauthorizedAccessException($"{path} may not be {done}."),
            _ => new IOException($"{path} cannot be {done}: {Marshal.GetPInvokeErrorMessage(error)}"),
        };

        [LibraryImport("libc.so.6", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc.so.6", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags, uint mode);

        [LibraryImport("libc.so.6", EntryPoint = "flock", SetLastError = true)]
        public static partial int Lock(int file, int operation);

        [LibraryImport("libc.so.6", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Status(int folder, string path, int flags, int mask, ref FileStatus status);

        /// <summary>The system's extended status record, whose layout is the same on every processor.</summary>
        [StructLayout(LayoutKind.Explicit, Size = 256)]
        private struct FileStatus
        {
            [FieldOffset(28)] public ushort Mode;
        }
    }
}

/// <summary>Another opening, most likely another process, holds the file.</summary>
public sealed class FileHeldException(string path) : IOException($"{path} is held by another process.")
{
    public string Path { get; } = path;
}

/// <summary>Something other than a plain file of sane size lies where a file was expected.</summary>
public class FileRefusedException(string path, string reason) : IOException($"{path} {reason}.")
{
    public string Path { get; } = path;
}

/// <summary>A plain file, but larger than its reader takes.</summary>
public sealed class FileTooLargeException(string path, string limit) : FileRefusedException(path, $"is larger than {limit}");
