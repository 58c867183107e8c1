namespace Ruvo;

/// <summary>The font of the player's language: the house font, with that language's stand-ins for missing letters.</summary>
public sealed class FontUtility
{
    public const string FONT_RESOUCE_PATH = "Font";

    private const string HousePath = $"{FONT_RESOUCE_PATH}/NanumBarunGothicBold";
    private const string ThaiPath = $"{FONT_RESOUCE_PATH}/NotoSerifThai-Bold";
    private const string BuiltInPath = "Arial.ttf";

    public static readonly IReadOnlyDictionary<LanguageType, string> FontDataPath = new Dictionary<LanguageType, string>
    {
        [LanguageType.Korean] = HousePath,
        [LanguageType.English] = HousePath,
        [LanguageType.Thai] = ThaiPath,
    };

    private Font? _curFont;

    public static FontUtility Instance => field ??= new FontUtility();

    public static bool LoadedDone { get; private set; }

    /// <summary>Once a font is resolved it is the answer for every language, until <see cref="ClearFont"/>.</summary>
    public Font GetFontResource(LanguageType type)
    {
        _curFont ??= (GetFontResourceFilePath(type) is { } path ? ResourceLoad.Load<Font>(path) : null) ?? BuiltInFont(type);
        LoadedDone = true;
        return _curFont;
    }

    public string? GetFontResourceFilePath(LanguageType type) => FontDataPath.GetValueOrDefault(type);

    public void ClearFont()
    {
        _curFont = null;
        LoadedDone = false;
    }

    [AssetGroup]
    private static IEnumerable<Asset> Fonts() =>
    [
        Asset.Of(HousePath, () => Font.ForLanguage("ko")),
        Asset.Of(ThaiPath, () => Font.ForLanguage("th")),
        Asset.Of(BuiltInPath, () => Font.House),
    ];

    // Japanese and the two kinds of Chinese share characters but draw them differently.
    private static Font BuiltInFont(LanguageType type) => type switch
    {
        LanguageType.Japanese => Font.ForLanguage("ja"),
        LanguageType.ChineseSimplified => Font.ForLanguage("zh-CN"),
        LanguageType.ChineseTraditional => Font.ForLanguage("zh-TW"),
        _ => Assets.Find<Font>(BuiltInPath) ?? Font.House,
    };
}
