/*
 * Builds row objects by reflection from the fields that CSVLoaderBase.Load hands to OnLine.
 * BindColumns ties columns to members and picks their parsers, DeclareTypes gives bit sets their
 * names, and Parsing relies on both to fill a row and pass it to Callback. The line counter is not
 * reset, so a mapper serves one table text; the header of a second one would be read as data.
 */
using System.Reflection;

namespace Ruvo;

/// <summary>Makes rows of one table text: line 0 names the columns, line 1 gives their types, the rest is data.</summary>
public partial class CSVMapperBase<T> : CSVParser where T : class, new()
{
    private const int _realDataLineCount = 2;
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private int _lineCount;

    public CSVMapperBase() => callback = OnLine;

    /// <summary>Receives each finished row.</summary>
    public delegate void DataMappingCallback(T row);

    public DataMappingCallback? Callback { get; set; }

    /// <summary>The table's name, for errors.</summary>
    public string TableName { get; init; } = typeof(T).Name;

    public CSVColumnAttribute? _primaryKey { get; private set; }

    /// <summary>One entry for each field of line 0; null where no member claims it.</summary>
    public CSVColumnAttribute?[] _column { get; private set; } = [];

    /// <summary>
    /// A comma that ends a line adds no field: with four columns, "1,a,," has three fields, and the
    /// fourth member keeps its initial value. Fields beyond the last column are ignored.
    /// </summary>
    public virtual void Parsing(List<string> list, int length)
    {
        var row = new T();
        for (int position = 0; position < Math.Min(length, _column.Length); position++)
        {
            if (_column[position] is { } column)
                column.Write(row, ParseCell(list[position], column));
        }

        Callback?.Invoke(row);
    }

    private static object? ParseCell(string cell, CSVColumnAttribute column)
    {
        try
        {
            var parser = column._Parser ?? throw new DataParserException($"No parser reads {column.MemberType}.");
            return parser(cell, column);
        }
        catch (Exception error) when (IsTableFault(error))
        {
            throw new DataParserException($"column {column._name}: {error.Message}", error);
        }
    }

    /// <summary>
    /// The errors that bad table text can cause. ArgumentException covers an unknown enum name and
    /// a key that a dictionary already holds. Other errors pass through without the table, row and
    /// column.
    /// </summary>
    private static bool IsTableFault(Exception error) =>
        error is DataParserException or FormatException or OverflowException or ArgumentException;

    private bool OnLine(List<string> fields, int length)
    {
        try
        {
            if (_lineCount >= _realDataLineCount)
                Parsing(fields, length);
            else if (_lineCount == 0)
                BindColumns(fields);
            else
                DeclareTypes(fields);
        }
        catch (Exception error) when (IsTableFault(error))
        {
            // Rows count from 0 and include the two header lines, so the first data line is row 2.
            // Empty lines are not counted, because Load drops them.
            throw new DataParserException($"{TableName}, row {_lineCount}: {error.Message}", error);
        }

        _lineCount++;
        return true;
    }

    private void BindColumns(List<string> names)
    {
        _column = new CSVColumnAttribute?[names.Count];
        // Fields come before properties, each group in metadata order, which makes the choice
        // below between several primary keys repeatable.
        MemberInfo[] members =
        [
            .. typeof(T).GetFields(InstanceMembers).OrderBy(member => member.MetadataToken),
            .. typeof(T).GetProperties(InstanceMembers).OrderBy(member => member.MetadataToken),
        ];
        foreach (var member in members)
        {
            // GetCustomAttribute creates a new attribute on each call, so the member, parser and
            // bit names stored in it belong to this mapper alone.
            if (member.GetCustomAttribute<CSVColumnAttribute>() is not { } column)
                continue;

            column.Bind(member);
            column._Parser = GetParser(column, column.MemberType!, true);
            if (column._primaryKey)
                _primaryKey ??= column;
            if (names.IndexOf(column._name) is >= 0 and var position)
                _column[position] = column;
        }
    }

    private void DeclareTypes(List<string> types)
    {
        // Zip stops at the shorter list, so without this check a missing type would go unnoticed
        // and a bit set could be left without its names.
        if (types.Count != _column.Length)
            throw new DataParserException("Column 수가 일치하지 않음!");

        foreach (var (column, type) in _column.Zip(types))
            column?.Declare(type);
    }
}

/// <summary>The mapper of plain values.</summary>
public sealed class CSVBasicMapper<T> : CSVMapperBase<T> where T : class, new();

/// <summary>The mapper that also reads colours.</summary>
public sealed class CSVEngineMapper<T> : CSVMapperBase<T> where T : class, new()
{
    /// <summary>
    /// Colour is tried only where the base has no parser for the type.
    /// </summary>
    public override Func<string, CSVColumnAttribute, object?>? GetParser(
        CSVColumnAttribute? attr, Type fieldType, bool isCustomParser) =>
        base.GetParser(attr, fieldType, isCustomParser) ?? (fieldType == typeof(Color) ? ParserColor : null);

    /// <summary>
    /// Reads "#" digits first, then a known colour name. Text that is neither gives null, not an
    /// error.
    /// </summary>
    public static object? ParserColor(string cell, CSVColumnAttribute column)
    {
        // "#f80" is short for "#ff8800".
        string digits = cell is ['#', .. { Length: 3 or 4 } brief] ? string.Concat(brief.Select(c => $"{c}{c}")) : cell;
        if (cell.StartsWith('#') && Color.TryParse(digits, out var color))
            return color;

        // FromName answers an unknown name with a colour too, so IsKnownColor has to tell them
        // apart.
        return System.Drawing.Color.FromName(cell) is { IsKnownColor: true } named
            ? Color.FromBytes(named.R, named.G, named.B, named.A)
            : null;
    }
}
