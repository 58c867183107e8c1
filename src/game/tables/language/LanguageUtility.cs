using System.Globalization;

namespace Ruvo;

/// <summary>Turns language keys into the texts that the player reads.</summary>
public static class LanguageUtility
{
    private static LanguageType Chosen => OptionDataManager.Instance.LanguageType;

    /// <summary>The language of a player who has not chosen one yet.</summary>
    public static LanguageType GetDefaultLanguage() => LanguageOf(App.SystemCulture.Name);

    public static string GetDescription(string key) => GetDescription(key, Chosen);

    /// <summary>The text of a key, or the key itself where the table has none.</summary>
    public static string GetDescription(string key, LanguageType type)
    {
        var tables = CSVDataManager.Instance;
        var row = tables.LANGUAGE?.GetValueOrDefault(key) ?? tables.DEFAULT_LANGUAGE?.GetValueOrDefault(key);
        string? text = row is null ? key : GetDescription(row, type);
        return text?.Replace("\\n", "\n") ?? key;
    }

    public static string? GetDescription(LanguageCSVData language, LanguageType type) => type switch
    {
        LanguageType.Korean => language.Korean,
        LanguageType.Japanese => language.Japanese,
        LanguageType.ChineseSimplified => language.ChineseSimplified,
        LanguageType.ChineseTraditional => language.ChineseTraditional,
        LanguageType.Russian => language.Russian,
        LanguageType.Portuguese => language.Portuguese,
        LanguageType.Spanish => language.Spanish,
        LanguageType.German => language.German,
        LanguageType.French => language.French,
        LanguageType.Turkish => language.Turkish,
        LanguageType.Italian => language.Italian,
        LanguageType.Indonesian => language.Indonesia,
        LanguageType.Thai => language.Thai,
        LanguageType.Vietnamese => language.Vietnamese,
        LanguageType.Arabic => language.Arabic,
        _ => language.English,
    };

    public static string GetDescriptionFormat(string key, params object?[] args)
    {
        string text = GetDescription(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            // A stray brace in one translation must not take its whole screen down.
            return text;
        }
    }

    internal static LanguageType LanguageOf(string cultureName) => cultureName.Split('-') switch
    {
        ["ko", ..] => LanguageType.Korean,
        ["ja", ..] => LanguageType.Japanese,
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => LanguageType.ChineseTraditional,
        ["zh", ..] => LanguageType.ChineseSimplified,
        _ => LanguageType.English,
    };
}
