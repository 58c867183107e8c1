using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ruvo.Services;

/// <summary>What a phone would report to others, as one JSON object a line in a file that never outgrows its cap.</summary>
public sealed class Journal(string path)
{
    public const int MaxBytes = 512 * 1024;

    public event Action<JournalEntry>? Written;

    public string FilePath => path;

    public void Write(string service, string name, IReadOnlyList<(string Name, object Value)> parameters)
    {
        var entry = new JournalEntry(service, name, parameters);
        SafeFile.TryOnDisk(() => Append(ToLine(entry)));
        Written?.Invoke(entry);
    }

    private static string ToLine(JournalEntry entry)
    {
        var parameters = new JsonObject();
        foreach (var (name, value) in entry.Parameters)
        {
            parameters[name] = value switch
            {
                bool flag => flag,
                int number => number,
                long number => number,
                double number when double.IsFinite(number) => number,
                _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
            };
        }

        var line = new JsonObject { ["At"] = Clock.Now, ["Service"] = entry.Service, ["Name"] = entry.Name };
        if (parameters.Count > 0) line["Parameters"] = parameters;
        return line.ToJsonString(JsonSerializerOptions.Default) + "\n";
    }

    // A pipe or a link left in the file's place is refused rather than waited on or written through.
    private void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        var file = new FileInfo(path);
        if (!file.Exists) file.Directory!.Create();
        else if (file.LinkTarget is null && file.Length + bytes.Length > MaxBytes) DropOlderHalf(file.Length);
        PlainFile.Append(path, bytes);
    }

    private void DropOlderHalf(long length)
    {
        // Only a file that someone else has grown is this large, and none of it is worth its reading.
        var older = length > 2 * MaxBytes ? [] : PlainFile.ReadAllBytes(path, 2 * MaxBytes);
        var newer = older.AsSpan(Math.Max(0, older.Length - MaxBytes / 2));
        SafeFile.Write(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}

/// <summary>One line of the <see cref="Journal"/>.</summary>
public sealed record JournalEntry(string Service, string Name, IReadOnlyList<(string Name, object Value)> Parameters);
