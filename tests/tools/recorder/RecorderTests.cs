/*
 * Tests the song recorder as a user meets it, by starting the built program in a process of its
 * own. Record returns its exit code and error output, and the tests then examine the files in a
 * temporary folder. One test takes a finished recording apart; the others check that a failed run
 * says why in one line and leaves existing files as they were. Some of them need the Unix programs
 * mkfifo and stat.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Ruvo.Recorder.Tests;

public sealed class RecorderTests : IDisposable
{
    // The lead-in before the first note that the recorder keeps.
    private const double LeadIn = 0.25;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ruvo-recorder-test");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void ASongIsRecordedAsStereo16BitWaveThatSoundsFromItsFirstTile()
    {
        var path = Path.Combine(_folder.FullName, "twinkle.wav");

        var (code, errors) = Record("Twinkle", "--out", path);

        Assert.Equal((0, ""), (code, errors));
        var file = File.ReadAllBytes(path);
        var header = file.AsSpan(0, 44);
        Assert.Equal("RIFF", Text(header[..4]));
        // The RIFF size leaves out the eight bytes of the tag and of the size itself.
        Assert.Equal(file.Length - 8, Int(header[4..]));
        Assert.Equal("WAVEfmt ", Text(header[8..16]));
        // In order: size of the format block, PCM, two channels, 48,000 frames a second, 192,000
        // bytes a second, 4 bytes a frame and 16 bits a sample.
        Assert.Equal(
            (16, 1, 2, 48_000, 48_000 * 4, 4, 16),
            (Int(header[16..]), Short(header[20..]), Short(header[22..]), Int(header[24..]), Int(header[28..]),
                Short(header[32..]), Short(header[34..])));
        Assert.Equal("data", Text(header[36..40]));
        Assert.Equal(file.Length - 44, Int(header[40..]));

        // A frame is four bytes with the left sample first, so reading two bytes at each frame's
        // start gives the left channel.
        var left = Enumerable.Range(0, (file.Length - 44) / 4).Select(frame => Short(file.AsSpan(44 + frame * 4))).ToArray();
        // A level of up to 30 counts as silence. If nothing is louder, FindIndex gives -1 and the
        // range check below fails.
        var firstSound = Array.FindIndex(left, sample => Math.Abs(sample) > 30) / 48_000.0;
        Assert.InRange(firstSound, LeadIn - 0.002, LeadIn + 0.01);
        Assert.InRange(left.Length / 48_000.0, 20, 120);
        // The peak must lie between 1638 and 31784: clearly audible, yet short of full scale.
        Assert.InRange(left.Max(sample => Math.Abs((int)sample)), short.MaxValue / 20, (int)(0.97 * 32768));
    }

    [Theory]
    [InlineData("NoSuchSong", "song.wav", "There is no song \"NoSuchSong\"; the songs are Twinkle, ")]
    [InlineData("Twinkle", "missing/song.wav", "Cannot write ")]
    public void ATroubleIsOneLineAndLeavesAnOlderTakeAsItWas(string song, string file, string message)
    {
        var path = Path.Combine(_folder.FullName, file);
        // Null when the target's folder is missing, as in the second case; then there is no older
        // take to keep.
        var older = Directory.Exists(Path.GetDirectoryName(path)) ? "an older take" : null;
        if (older is not null) File.WriteAllText(path, older);

        var (code, errors) = Record(song, "--out", path);

        Assert.Equal(1, code);
        Assert.StartsWith(message, errors);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(older, File.Exists(path) ? File.ReadAllText(path) : null);
        // Counts files in subfolders too, so that a half-written or temporary file left behind is
        // noticed.
        Assert.Equal(older is null ? 0 : 1, Directory.GetFiles(_folder.FullName, "*", SearchOption.AllDirectories).Length);
    }

    /// <summary>
    /// Each kind is spelled just as stat prints it, because the test compares the two before and
    /// after the recording.
    /// </summary>
    [Theory]
    [InlineData("directory", "is a folder")]
    [InlineData("fifo", "is no plain file but a pipe, a socket or a device")]
    [InlineData("symbolic link", "is a link, which is not followed")]
    public void ATargetThatIsNoPlainFileIsRefusedBeforeTheSongIsPlayedAndKept(string kind, string reason)
    {
        var path = Path.Combine(_folder.FullName, "take.wav");
        var older = Path.Combine(_folder.FullName, "older.wav");
        File.WriteAllText(older, "an older take");
        if (kind == "directory") Directory.CreateDirectory(path);
        if (kind == "fifo") Run("mkfifo", path);
        if (kind == "symbolic link") File.CreateSymbolicLink(path, older);
        Assert.Equal(kind, Run("stat", "-c", "%F", path));

        var (code, errors) = Record("Twinkle", "--out", path);

        Assert.Equal((1, $"Cannot write {path}: {path} {reason}.\n"), (code, errors));
        Assert.Equal(kind, Run("stat", "-c", "%F", path));
        Assert.Equal(["older.wav", "take.wav"], Directory.GetFileSystemEntries(_folder.FullName).Select(Path.GetFileName).Order());
        // Had the link been followed, this file would now hold the recording.
        Assert.Equal("an older take", File.ReadAllText(older));
    }

    private static string Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardOutput = true })!;
        // Reads to the end before waiting; the other way round, a child that fills the pipe would
        // never exit.
        var output = process.StandardOutput.ReadToEnd().TrimEnd();
        process.WaitForExit();
        return output;
    }

    private static (int Code, string Errors) Record(params string[] args)
    {
        // Built beside this project's output, in the same configuration.
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        // From <root>/<tests>/<configuration> this goes up two folders and down to
        // <root>/Ruvo.Recorder/<configuration>. The recorder has to be built before the tests run.
        var recorder = Path.Combine(here.Parent!.Parent!.FullName, "Ruvo.Recorder", here.Name, "Ruvo.Recorder.dll");
        var start = new ProcessStartInfo("dotnet", ["exec", recorder, .. args]) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }

    private static string Text(ReadOnlySpan<byte> bytes) => System.Text.Encoding.ASCII.GetString(bytes);

    /// <summary>
    /// WAVE stores numbers with the lowest byte first. Only the first four bytes are read, so
    /// callers may pass a longer slice.
    /// </summary>
    private static int Int(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32LittleEndian(bytes);

    private static short Short(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt16LittleEndian(bytes);
}
