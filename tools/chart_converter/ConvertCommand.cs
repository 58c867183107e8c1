using System.CommandLine;

namespace MIDI;

/// <summary>The command line: converts each file by itself, so that one bad file does not hold back the others.</summary>
public sealed class ConvertCommand(string folder, bool verbose, TextWriter output, TextWriter errors)
{
    /// <summary>0 when every file passed its checks, else 1.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var files = new Argument<string[]>("file.mid") { Description = "The files to convert", Arity = ArgumentArity.OneOrMore };
        var folder = new Option<string>("--out") { Description = "The folder for the charts and MaxScore.csv", Required = true };
        var verbose = new Option<bool>("--verbose") { Description = "List every sample with its volume" };
        var root = new RootCommand("Turns Standard MIDI Files into Ruvo charts.") { files, folder, verbose };
        root.SetAction(given =>
        {
            var command = new ConvertCommand(given.GetRequiredValue(folder), given.GetValue(verbose), output, errors);
            return given.GetRequiredValue(files).Count(file => !command.TryConvert(file)) == 0 ? 0 : 1;
        });
        return root.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }

    private bool TryConvert(string file)
    {
        if (file.Length == 0)
        {
            errors.WriteLine("\"\": is no file name; name the MIDI files to convert.");
            return false;
        }

        if (Directory.Exists(file))
        {
            errors.WriteLine($"{file}: is a folder; name the MIDI files in it instead.");
            return false;
        }

        // A pipe tells its size as 0, as a device does, and would be waited on for a writer; an empty file holds no song either.
        // A chart is named after its file, so only a file of its own makes one.
        if (File.Exists(file) && new FileInfo(file).Length == 0)
        {
            errors.WriteLine($"{file}: is empty, or no plain file but a pipe or a device; name the MIDI file itself.");
            return false;
        }

        try
        {
            return Convert(file);
        }
        catch (Exception fault)
            when (fault is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            errors.WriteLine($"{file}: {fault.Message}");
            return false;
        }
    }

    private bool Convert(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var converter = new GuitarConverter(error => errors.WriteLine($"{file}: {error}"), verbose ? output.WriteLine : null);
        // Its errors are on the console already. Whatever fails leaves the output folder as it was.
        if (!converter.ReadMidiFile(file, name)) return false;

        var chart = Path.Combine(folder, name + ".json");
        converter.SaveDate(chart, Path.GetFullPath(folder) + Path.DirectorySeparatorChar, name);
        output.WriteLine($"{chart}: maximum score {converter.MaxScore}");
        return true;
    }
}
