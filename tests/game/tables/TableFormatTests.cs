/*
 * Pins down the CSV dialect of the tables, from cutting a line into fields to filling typed
 * members and reporting bad data. A table has a header, a line of column types and then its data.
 * The first test drives CSVLoaderBase directly; the others let CSVUtility fill the private Row
 * class, whose members stand for the kinds of cell tried.
 */
using System.Globalization;

namespace Ruvo.Tests;

public class TableFormatTests
{
    private sealed class Row
    {
        [CSVColumn(primaryKey: true)] public string? Key { get; init; }
        [CSVColumn("Amount")] public int Count { get; init; }
        [CSVColumn] public float Ratio { get; init; }
        [CSVColumn] public bool Use { get; init; }
        [CSVColumn(excludeBracket: "[]")] public float[]? Steps { get; init; }
        /// <summary>
        /// The type cell names the bits in order, so with Enum(A,B,C) the cell A,C is 1 + 4 = 5.
        /// </summary>
        [CSVColumn(bitEnum: true)] public int Flags { get; init; }
        [CSVColumn] public RewardType Reward { get; init; }
        [CSVColumn] public Color Tint { get; init; }
    }

    /// <summary>
    /// A quote counts only at the start of a field. Doubled quotes stay doubled, and a trailing
    /// comma adds no field.
    /// </summary>
    [Theory]
    [InlineData("a,,b", "a", "", "b")]
    [InlineData("a,b,", "a", "b")]
    [InlineData(",,", "", "")]
    [InlineData("'1,2,3',x", "1,2,3", "x")]
    [InlineData("\"it's, so\",''", "it's, so", "")]
    [InlineData("'say ''hi'''", "say ''hi''")]
    [InlineData("a'b, 'c'", "a'b", " 'c'")]
    [InlineData("a,'bc,def", "a")]
    [InlineData("a,'", "a")]
    [InlineData("a,',b", "a", "", "b")]
    public void A_line_is_cut_by_our_own_quoting_rules(string line, params string[] expected)
    {
        List<string[]> lines = [];
        var loader = new CSVLoaderBase { callback = (fields, _) => { lines.Add([.. fields]); return false; } };

        loader.Load($"{line}\r\n\n{line}\r");

        Assert.Equal([expected, expected], lines);
    }

    [Fact]
    public void Cells_reach_their_members_by_column_name_whatever_the_culture()
    {
        // In this culture 1.5 would parse as 15, which exposes a parser that uses it.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };

        // The second data row stops after four cells, so the other members keep their defaults;
        // abc as a float and 1.5 as an int read as 0 instead of failing.
        var rows = CSVUtility.DeserializeList<Row>("""
            Ratio,Unknown,Amount,Use,Steps,Flags,Reward,Tint,Key
            float,x,int,bool,float[],'Enum(A,B,C)',enum,colour,string
            1.5,?, -7 ,true,'[0.5,2]','A,C',Ruby,#f00,first,extra
            abc,?,1.5,1
            """);

        var (full, brief) = (rows[0], rows[1]);
        Assert.Equal(
            (1.5f, -7, true, 5, RewardType.Ruby, new Color(1, 0, 0), "first"),
            (full.Ratio, full.Count, full.Use, full.Flags, full.Reward, full.Tint, full.Key));
        Assert.Equal([0.5f, 2], full.Steps!);
        Assert.Equal((0, 0, false, null, null), (brief.Ratio, brief.Count, brief.Use, brief.Steps, brief.Key));
    }

    /// <summary>
    /// Rows count from 0 at the header, so data starts at row 2. Names are case-sensitive: ruby is
    /// no reward, and a column called key does not fill Key.
    /// </summary>
    [Theory]
    [InlineData("Key,Use\nstring", "row 1: Column 수가 일치하지 않음!")]
    [InlineData("Key,Flags\ns,'Enum(A,A)'", "row 1: bitEnum 중복 키")]
    [InlineData("Key,Flags\ns,'Enum(A,B)'\na,D",
        "row 2: column Flags:  BitEnum 등록된 키가 없음! ColumnType 확인해볼 것 key : D")]
    [InlineData("Key,Steps\ns,f\na,1\nb,'1,,3'", "row 3: column Steps")]
    [InlineData("Key,Reward\ns,e\na,ruby", "row 2: column Reward")]
    [InlineData("Key\ns\na\na", "row 3")]
    [InlineData("key\ns\na", "row 2")]
    public void A_malformed_table_fails_and_says_where(string text, string message)
    {
        var error = Assert.Throws<DataParserException>(() => CSVUtility.DeserializeDictionary<string, Row>(text));

        Assert.StartsWith("Row, " + message, error.Message, StringComparison.Ordinal);
    }
}
