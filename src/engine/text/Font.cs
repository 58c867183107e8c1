using System.Collections.Concurrent;
using SkiaSharp;

namespace Ruvo.Engine;

public enum FontWeight { Regular = 400, Medium = 500, Bold = 700, Black = 900 }

/// <summary>The house font, backed for the characters it lacks by the installed fonts that suit one language.</summary>
public sealed class Font
{
    private static readonly ConcurrentDictionary<string, Font> Fonts = new();
    private static readonly ConcurrentDictionary<FontWeight, FontFace> HouseFaces = new();
    private static readonly ConcurrentDictionary<(string Family, int Weight), FontFace> InstalledFaces = new();

    private readonly ConcurrentDictionary<(int Character, FontWeight Weight), FontFace> _faces = new();

    private Font(string language) => Language = language;

    public static Font House => ForLanguage("en");

    /// <summary>A tag such as "ko" or "zh-TW". It decides which forms the characters shared by those languages take.</summary>
    public string Language { get; }

    public static Font ForLanguage(string language) => Fonts.GetOrAdd(language, static tag => new Font(tag));

    /// <summary>False for a character that no font on this machine has, which is drawn as an empty box.</summary>
    public bool CanDraw(int character, FontWeight weight = FontWeight.Medium) =>
        character < ' ' || FaceFor(character, weight).Has(character);

    internal FontFace FaceFor(int character, FontWeight weight) =>
        _faces.GetOrAdd((character, weight), static (key, font) => font.Find(key.Character, key.Weight), this);

    private FontFace Find(int character, FontWeight weight)
    {
        FontFace house = HouseFaces.GetOrAdd(weight, LoadHouseFace);
        if (character < ' ' || house.Has(character))
            return house;

        SKTypeface? match = SKFontManager.Default.MatchCharacter(
            "sans-serif", (SKFontStyleWeight)weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright,
            [LanguageOf(character)], character);
        return match is null ? house : InstalledFaces.GetOrAdd((match.FamilyName, match.FontWeight), _ => new FontFace(match));
    }

    // A script that only one language uses looks right in any label, as in a list of language names.
    private string LanguageOf(int character) => character switch
    {
        >= 0x0E00 and <= 0x0E7F => "th",
        >= 0xAC00 and <= 0xD7AF => "ko",
        >= 0x3040 and <= 0x30FF => "ja",
        _ => Language,
    };

    private static FontFace LoadHouseFace(FontWeight weight)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", $"Roboto-{weight}.ttf");
        return new FontFace(SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The house font is missing.", path));
    }
}
