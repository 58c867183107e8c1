namespace Ruvo;

/// <summary>The title logo of one language.</summary>
public sealed class TitleBIInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }

    /// <summary>The exact name of a <see cref="Ruvo.LanguageType"/>.</summary>
    [CSVColumn] public string? LanguageType { get; init; }

    [CSVColumn] public string? FileName { get; init; }
}

/// <summary>Finds the title logo of a language.</summary>
public static class TitleBIInfoUtility
{
    public static List<TitleBIInfoCSVData>? TitleBIInfoTableData => CSVDataManager.Instance.DEFAULT_TITLEBIINFO;

    public static string? GetBIFileName(LanguageType type) =>
        TitleBIInfoTableData?.Find(row => row.LanguageType == type.ToString()) is { } logo ? logo.FileName ?? "" : null;
}
