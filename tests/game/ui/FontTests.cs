/*
 * Checks how labels take their font from FontUtility, which keeps the first font it resolves and
 * hands it out until ClearFont. A label picks that font up only when RefreshFontData is called
 * after GetFontResource.
 */
namespace Ruvo.Tests;

public sealed class FontTests
{
    [GameTheory]
    [InlineData(LanguageType.English, "ko", false)]
    [InlineData(LanguageType.Korean, "ko", false)]
    [InlineData(LanguageType.Thai, "th", false)]
    [InlineData(LanguageType.Japanese, "ja", true)]
    [InlineData(LanguageType.French, "en", true)]
    public void A_language_without_a_font_of_its_own_reads_in_bold(LanguageType language, string letters, bool isBold)
    {
        OptionDataManager.Instance.LanguageType = language;
        var own = Font.ForLanguage("zh-TW");
        var label = new Node().Spawn().Add(new CommonText { Font = own, Weight = FontWeight.Medium });
        label.RefreshFontData();
        // No font has been resolved yet, so the refresh must leave the label's own font alone.
        Assert.Same(own, label.Font);

        FontUtility.Instance.GetFontResource(language);
        label.RefreshFontData();
        // Japanese and French turn the Medium label bold; English, Korean and Thai leave its
        // weight as it was, and English shares the "ko" font.
        Assert.Equal((Font.ForLanguage(letters), isBold ? FontWeight.Bold : FontWeight.Medium), (label.Font, label.Weight));
    }

    [GameFact]
    public void The_font_found_first_answers_for_every_language_until_it_is_cleared()
    {
        var fonts = FontUtility.Instance;
        var korean = fonts.GetFontResource(LanguageType.Korean);
        // Thai gets the Korean font because that one was resolved first.
        Assert.Same(korean, fonts.GetFontResource(LanguageType.Thai));

        fonts.ClearFont();
        Assert.False(FontUtility.LoadedDone);
        Assert.Equal(Font.ForLanguage("th"), fonts.GetFontResource(LanguageType.Thai));
        Assert.True(FontUtility.LoadedDone);
    }
}
