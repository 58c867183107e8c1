/*
 * Holds one line of the language table: CSVMapperBase fills it by column name, and
 * LanguageUtility.GetDescription picks the text for a language.
 */
namespace Ruvo;

/// <summary>One text in every language. A language that the table has no column for is null.</summary>
public sealed class LanguageCSVData
{
    [CSVColumn(primaryKey: true)] public string Key { get; init; } = null!;
    /// <summary>
    /// Null makes GetDescription answer the key instead, while an empty cell is stored as an empty
    /// string and shown as one.
    /// </summary>
    [CSVColumn] public string? Korean { get; init; }
    [CSVColumn] public string? English { get; init; }
    [CSVColumn] public string? Japanese { get; init; }
    [CSVColumn] public string? ChineseSimplified { get; init; }
    [CSVColumn] public string? ChineseTraditional { get; init; }
    [CSVColumn] public string? Russian { get; init; }
    [CSVColumn] public string? Portuguese { get; init; }
    [CSVColumn] public string? Spanish { get; init; }
    [CSVColumn] public string? German { get; init; }
    [CSVColumn] public string? French { get; init; }
    [CSVColumn] public string? Turkish { get; init; }
    [CSVColumn] public string? Italian { get; init; }
    /// <summary>
    /// The name is given because it differs from the member's, which would otherwise be the column
    /// looked for.
    /// </summary>
    [CSVColumn("Indonesian")] public string? Indonesia { get; init; }
    [CSVColumn] public string? Thai { get; init; }
    [CSVColumn] public string? Vietnamese { get; init; }
    [CSVColumn] public string? Arabic { get; init; }

    /// <summary>
    /// BindColumns binds marked fields just like properties.
    /// </summary>
    [CSVColumn] public string? Test1;
    [CSVColumn] public string? Test2;
}
