using System.CommandLine;

namespace Ruvo.Recorder;

/// <summary>The command line: one song, one file, and any trouble as a single line on the error stream.</summary>
public static class RecordCommand
{
    public const int Failed = 1;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var song = new Argument<string>("song") { Description = "The song, named as its chart is, such as FurElise" };
        var file = new Option<string>("--out") { Description = "The WAV file to write; the song's name in this folder if not given" };
        var root = new RootCommand("Records a flawless play of a song through the game's own mixer, as 48 kHz stereo 16-bit WAV.")
        {
            song, file,
        };
        root.SetAction(given =>
        {
            var name = given.GetRequiredValue(song);
            return Record(name, given.GetValue(file) ?? name + ".wav", output, errors);
        });
        return root.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }

    private static int Record(string song, string path, TextWriter output, TextWriter errors)
    {
        // Written beside and renamed when whole, so that a failed take neither leaves half a file nor spoils an older one.
        var partial = path + ".part";
        try
        {
            // Renamed over its target, a take would put a plain file in the place of a link, a pipe or a device, and a folder
            // would be found out only once the whole song had been played.
            PlainFile.RefuseAllButPlain(path);
            Take take;

            // Opened first, so that a folder that cannot be written to fails before the song is played.
            using (var stream = new FileStream(partial, FileMode.Create, FileAccess.Write))
            {
                take = Performance.Record(song);
                WaveFile.Write(stream, take.Samples);
                stream.Flush(flushToDisk: true);
            }

            File.Move(partial, path, overwrite: true);
            output.WriteLine($"{path}: {take.Seconds:0.0} s of {take.Title}, {take.Notes} notes hit");
            return 0;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or RecorderException)
        {
            errors.WriteLine(fault is RecorderException ? fault.Message : $"Cannot write {path}: {fault.Message}");
            return Failed;
        }
        finally
        {
            if (File.Exists(partial)) File.Delete(partial);
        }
    }
}

/// <summary>Why a song could not be recorded, in words for its author.</summary>
public sealed class RecorderException(string message) : Exception(message);
