/*
 * Turns the text of one cell into a value for the member that its column is bound to. BindColumns
 * asks GetParser for a parser for each marked member and keeps it on the column; ParseCell then
 * calls it for the data cells. Single numbers that cannot be read become 0, while enums, bit sets
 * and number arrays throw, and ParseCell adds the column's name to the error.
 */
using System.Globalization;
using CellParser = System.Func<string, Ruvo.CSVColumnAttribute, object?>;

namespace Ruvo;

public partial class CSVMapperBase<T>
{
    private static readonly Dictionary<Type, CellParser> Parsers = new()
    {
        [typeof(bool)] = ParserBool,
        [typeof(byte)] = ParserByte,
        [typeof(short)] = ParserShort,
        [typeof(ushort)] = ParserUShort,
        [typeof(int)] = ParserInt,
        [typeof(uint)] = ParserUInt,
        [typeof(long)] = ParserLong,
        [typeof(ulong)] = ParserULong,
        [typeof(float)] = ParserFloat,
        [typeof(double)] = ParserDouble,
        [typeof(string)] = ParserString,
        [typeof(string[])] = ParserStringArray,
        [typeof(int[])] = ParserIntArray,
        [typeof(uint[])] = ParserUIntArray,
        [typeof(float[])] = ParserFloatArray,
    };

    /// <summary>
    /// Answers null for a type without a parser, such as int?. That is no error until ParseCell
    /// meets a data cell of the column. An override can add types, as CSVEngineMapper does.
    /// </summary>
    public virtual CellParser? GetParser(CSVColumnAttribute? attr, Type fieldType, bool isCustomParser)
    {
        // ParserBitEnum passes false to get the parser of the member's own type; with true it
        // would get itself back and recurse without end.
        if (isCustomParser && attr is { _bitEnum: true })
            return ParserBitEnum;

        return fieldType.IsEnum ? ParserEnum : Parsers.GetValueOrDefault(fieldType);
    }

    /// <summary>
    /// Any other text is false, "1" included.
    /// </summary>
    public static object ParserBool(string cell, CSVColumnAttribute _) => cell.Equals("TRUE", StringComparison.OrdinalIgnoreCase);
    public static object ParserByte(string cell, CSVColumnAttribute _) => NumberOrZero<byte>(cell);
    public static object ParserShort(string cell, CSVColumnAttribute _) => NumberOrZero<short>(cell);
    public static object ParserUShort(string cell, CSVColumnAttribute _) => NumberOrZero<ushort>(cell);
    public static object ParserInt(string cell, CSVColumnAttribute _) => NumberOrZero<int>(cell);
    public static object ParserUInt(string cell, CSVColumnAttribute _) => NumberOrZero<uint>(cell);
    public static object ParserLong(string cell, CSVColumnAttribute _) => NumberOrZero<long>(cell);
    public static object ParserULong(string cell, CSVColumnAttribute _) => NumberOrZero<ulong>(cell);
    public static object ParserFloat(string cell, CSVColumnAttribute _) => NumberOrZero<float>(cell);
    public static object ParserDouble(string cell, CSVColumnAttribute _) => NumberOrZero<double>(cell);
    public static object ParserString(string cell, CSVColumnAttribute _) => cell;
    /// <summary>
    /// Takes a name in its exact case, or a number. An unknown name throws.
    /// </summary>
    public static object ParserEnum(string cell, CSVColumnAttribute column) => Enum.Parse(column.MemberType!, cell);
    public static object ParserStringArray(string cell, CSVColumnAttribute column) => Pieces(cell, column);
    public static object ParserIntArray(string cell, CSVColumnAttribute column) => Numbers<int>(cell, column);
    public static object ParserUIntArray(string cell, CSVColumnAttribute column) => Numbers<uint>(cell, column);
    public static object ParserFloatArray(string cell, CSVColumnAttribute column) => Numbers<float>(cell, column);

    /// <summary>
    /// With "Enum(A,B,C)" in the type row the names stand for 1, 2 and 4, so the cell "A,C" gives
    /// 5.
    /// </summary>
    public object? ParserBitEnum(string cell, CSVColumnAttribute column)
    {
        if (column.MemberType is not { } type || GetParser(column, type, false) is not { } parser)
            throw new DataParserException("CSV ParserBitEnum parser is null.");

        int bits = 0;
        foreach (string name in cell.Split(','))
        {
            bits |= column._bitEnumNameList.TryGetValue(name, out int bit)
                ? bit
                : throw new DataParserException(" BitEnum 등록된 키가 없음! ColumnType 확인해볼 것 key : " + name);
        }

        // The bits go back through text so that the member's own parser makes the right type: "5"
        // can become an int, a byte or, since Enum.Parse also reads numbers, an enum value.
        return parser(bits.ToString(CultureInfo.InvariantCulture), column);
    }

    /// <summary>
    /// For an int, "", "1.5" and "3000000000" all give 0. The invariant culture keeps the device's
    /// language from changing how a decimal point is read.
    /// </summary>
    private static TNumber NumberOrZero<TNumber>(string cell) where TNumber : struct, IParsable<TNumber> =>
        TNumber.TryParse(cell, CultureInfo.InvariantCulture, out var number) ? number : default;

    /// <summary>
    /// Unlike a single number, a piece that cannot be read throws. An empty cell counts as one
    /// empty piece.
    /// </summary>
    private static TNumber[] Numbers<TNumber>(string cell, CSVColumnAttribute column) where TNumber : IParsable<TNumber> =>
        Array.ConvertAll(Pieces(cell, column), piece => TNumber.Parse(piece, CultureInfo.InvariantCulture));

    /// <summary>
    /// With "[]" as the brackets, "[1,2]" gives "1" and "2". An empty set of brackets skips Trim,
    /// which would strip white space if it were given no characters.
    /// </summary>
    private static string[] Pieces(string cell, CSVColumnAttribute column) =>
        (column._excludeBracket is [_, ..] brackets ? cell.Trim([.. brackets]) : cell).Split(',');
}
