using System.Globalization;

namespace Ruvo;

/// <summary>Turns language keys into the texts that the player reads.</summary>
public static class LanguageUtility
{
    // Bit n is set when language n has texts of its own.
    private const int WithTexts = 0x72FF;

    private static LanguageType Chosen => OptionDataManager.Instance.LanguageType;

    /// <summary>The language of a player who has not chosen one yet.</summary>
    public static LanguageType GetDefaultLanguage() => LanguageOf(App.SystemCulture.Name);

    /// <summary>What is shown in place of a stored language that has no texts: the system's where it has them, else English.</summary>
    public static LanguageType GetFallbackLanguage() => FallbackFor(App.SystemCulture.Name);

    /// <summary>Whether the game has the texts of the language, and so offers it.</summary>
    public static bool HasTexts(LanguageType language) =>
        language is >= 0 and < LanguageType.Max && (WithTexts & (1 << (int)language)) != 0;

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

    // A first launch has always begun in one of these four or in English; only a fallback takes any language with texts.
    internal static LanguageType LanguageOf(string cultureName) =>
        SpokenIn(cultureName) is { } spoken and (LanguageType.Korean or LanguageType.Japanese
            or LanguageType.ChineseSimplified or LanguageType.ChineseTraditional)
            ? spoken
            : LanguageType.English;

    internal static LanguageType FallbackFor(string cultureName) =>
        SpokenIn(cultureName) is { } spoken && HasTexts(spoken) ? spoken : LanguageType.English;

    private static LanguageType? SpokenIn(string cultureName) => cultureName.Split('-') switch
    {
        ["ko", ..] => LanguageType.Korean,
        ["en", ..] => LanguageType.English,
        ["ja", ..] => LanguageType.Japanese,
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => LanguageType.ChineseTraditional,
        ["zh", ..] => LanguageType.ChineseSimplified,
        ["ru", ..] => LanguageType.Russian,
        ["pt", ..] => LanguageType.Portuguese,
        ["es", ..] => LanguageType.Spanish,
        ["de", ..] => LanguageType.German,
        ["fr", ..] => LanguageType.French,
        ["tr", ..] => LanguageType.Turkish,
        ["it", ..] => LanguageType.Italian,
        ["id" or "in", ..] => LanguageType.Indonesian,
        ["th", ..] => LanguageType.Thai,
        ["vi", ..] => LanguageType.Vietnamese,
        ["ar", ..] => LanguageType.Arabic,
        _ => null,
    };
}
