namespace Ruvo;

/// <summary>Receives the fields of one line. The list is reused for the next line, and the result is ignored.</summary>
public delegate bool CSVParserCallback(List<string> data, int length);

/// <summary>
/// Cuts a table text into lines and fields. This is not the common CSV format: either quote character quotes a field,
/// but only as its very first character; nothing is escaped or trimmed; a comma that ends a line adds no field.
/// </summary>
public class CSVLoaderBase
{
    public CSVParserCallback? callback;

    private List<string> _lineList = [];

    public void Load(string? text, Action? loadedCallback = null)
    {
        if (text is null)
            return;

        _lineList = [];
        foreach (string line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            _lineList.Clear();
            callback?.Invoke(_lineList, CollectLineData(line));
        }

        loadedCallback?.Invoke();
    }

    /// <summary>A quoted field that is never closed is dropped, and the rest of the line with it.</summary>
    public int CollectLineData(string line)
    {
        for (int start = 0; start < line.Length;)
        {
            bool quoted = line[start] is '"' or '\'';
            int end = quoted ? EndOfQuotedField(line, start) : EndOfPlainField(line, start);
            if (end < 0)
                break;

            _lineList.Add(quoted ? line[(start + 1)..Math.Max(start + 1, end - 1)] : line[start..end]);
            start = end + 1;
        }

        return _lineList.Count;
    }

    private static int EndOfPlainField(string line, int start) =>
        line.IndexOf(',', start) is >= 0 and var comma ? comma : line.Length;

    private static int EndOfQuotedField(string line, int start)
    {
        char quote = line[start];
        int closing = line.AsSpan(start).IndexOf([quote, ',']);
        if (closing >= 0)
            return start + closing + 1;

        return line.Length > start + 1 && line[^1] == quote ? line.Length : -1;
    }
}
