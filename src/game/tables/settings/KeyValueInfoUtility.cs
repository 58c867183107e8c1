namespace Ruvo;

/// <summary>One tuning value; its reader decides the type.</summary>
public sealed class KeyValueInfoCSVData
{
    [CSVColumn(primaryKey: true)] public string Key { get; init; } = null!;
    [CSVColumn] public string? Value { get; init; }
}

/// <summary>The balance numbers that belong to no feature's table.</summary>
public static class KeyValueInfoUtility
{
    /// <summary>The default of the type for an unknown key, and for every key until all tables are loaded.</summary>
    public static T GetValue<T>(string Key) =>
        CSVDataManager.Instance is { LoadedDone: true, KEYVALUEINFO: { } table } && table.TryGetValue(Key, out var row)
            ? ParseUtility.GetValue<T>(row.Value, "KeyValueInfoUtility.GetValue()", Key)
            : default!;
}
