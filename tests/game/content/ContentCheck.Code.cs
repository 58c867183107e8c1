using System.Text.RegularExpressions;

namespace Ruvo.Tests;

public sealed partial class ContentCheck
{
    /// <summary>Texts in the code that look like keys and are none.</summary>
    private static readonly string[] NotKeys = ["GLOBAL_BUILD", "NOTI_LUCKYBOX_OPEN_", "LV_", "LV_1", "LV_2", "LV_3", "LV_S"];

    /// <summary>
    /// Keys reach their tables through layouts, message boxes and helpers of all kinds, so this goes by their look:
    /// every text in CAPITALS_WITH_UNDERSCORES is a key, or the start of one when it ends in '_' or a placeholder.
    /// </summary>
    [GameFact]
    public void Every_key_that_the_code_names_exists()
    {
        Stage.Run(PreferenceDataUtility.PreferenceDataLoad(isResource: true));
        HashSet<string> keys =
        [
            .. Tables.LANGUAGE!.Keys, .. Tables.KEYVALUEINFO!.Keys, .. PreferenceDataUtility.PreferenceData.Keys,
            .. CSVUtility.LoadDictionary<string, ReviewControlCSVData>("CSVData/ReviewControlData").Keys, .. NotKeys,
        ];

        foreach (var (place, match) in InGameSource("\"(?<key>[A-Z][A-Z0-9]*_[A-Z0-9_]*)(?<end>[\"{])"))
        {
            string key = match.Groups["key"].Value;
            bool isStart = key.EndsWith('_') || match.Groups["end"].Value == "{";
            if (!keys.Contains(key) && !(isStart && keys.Any(whole => whole.StartsWith(key, StringComparison.Ordinal))))
                _references.Dangling.Add($"{place}: no language, tuning or preference key \"{key}\"");
        }

        _references.AssertNoneDangle();
    }

    /// <summary>A value that does not convert reads as 0, which would make a priced thing free.</summary>
    [GameFact]
    public void Every_tuning_value_reads_as_the_number_that_the_code_asks_for()
    {
        // Several classes read their whole numbers through a helper of their own, Tuning(key).
        const string read = """KeyValueInfoUtility\.GetValue<(?<type>int|float|double)>\("(?<key>\w+)"\)"""
            + """|\bTuning\("(?<key>\w+)"\)""";
        foreach (var (place, match) in InGameSource(read))
        {
            string key = match.Groups["key"].Value, type = match.Groups["type"] is { Success: true } asked ? asked.Value : "int";
            string value = Tables.KEYVALUEINFO!.GetValueOrDefault(key)?.Value ?? "";
            if (!Regex.IsMatch(value, type == "int" ? @"^-?\d+$" : @"^-?\d+(\.\d+)?$"))
                _references.Dangling.Add($"{place}: KeyValueInfo, row {key}, column Value: \"{value}\" is no {type}");
        }

        _references.AssertNoneDangle();
    }

    private static List<(string Place, Match Match)> InGameSource(string pattern)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Ruvo.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The content check needs the game's source.");

        string source = Path.Combine(root.FullName, "src", "game");
        var regex = new Regex(pattern);
        return
        [
            .. from file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
               from line in File.ReadLines(file).Index()
               where !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
               from match in regex.Matches(line.Item)
               select ($"{Path.GetRelativePath(root.FullName, file)}({line.Index + 1})", match),
        ];
    }
}
