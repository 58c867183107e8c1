namespace Ruvo.Tests;

/// <summary>The languages that a player can choose.</summary>
public static class Languages
{
    public static IEnumerable<LanguageType> Selectable =>
        Enum.GetValues<LanguageType>().Where(language => LanguageChangeUI.IsSelectable((int)language));

    public static TheoryData<LanguageType> Each => [.. Selectable];
}

/// <summary>A theory that needs the installed fonts behind the house font. On CI their absence must fail it.</summary>
public sealed class FontTheoryAttribute : TheoryAttribute
{
    public FontTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") != "true" && !"한あ语語ก".All(letter => Font.House.CanDraw(letter)))
            Skip = "Korean, Japanese, Chinese and Thai need installed fonts, such as fonts-noto-cjk and fonts-noto-core.";
    }
}
