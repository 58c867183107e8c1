/*
 * Holds a song's artist and title in each supported language and gives out the pair for the
 * language now chosen in the options. The row keeps the texts of all languages at once, so
 * changing the language needs no reload. Artist and Title both go through Names, which picks the
 * pair by a switch over the language. TitleWithStageNum in the other half of the class builds on
 * Title and so follows the language too.
 */
namespace Ruvo;

public sealed partial class MusicInfoCSVData
{
    /// <summary>
    /// Each text is bound to its column by the string in the attribute, not by the property's name.
    /// A new language needs two such properties and an arm in Names; without the arm its songs show
    /// in English.
    /// </summary>
    [CSVColumn("ArtistKorean")] public string _artistKorean { get; init; } = null!;
    [CSVColumn("TitleKorean")] public string _titleKorean { get; init; } = null!;
    [CSVColumn("ArtistEnglish")] public string _artistEnglish { get; init; } = null!;
    [CSVColumn("TitleEnglish")] public string _titleEnglish { get; init; } = null!;
    /// <summary>
    /// The property is spelled differently from its column here and in the traditional Chinese and
    /// Turkish pairs. Only the attribute's text has to match the table's heading, so the two can't
    /// be assumed equal when renaming.
    /// </summary>
    [CSVColumn("ArtistChineseSimplified")] public string _artistChinessSimplified { get; init; } = null!;
    [CSVColumn("TitleChineseSimplified")] public string _titleChineseSimplified { get; init; } = null!;
    [CSVColumn("ArtistChineseTraditional")] public string _artistChinessTraditional { get; init; } = null!;
    [CSVColumn("TitleChineseTraditional")] public string _titleChineseTraditional { get; init; } = null!;
    [CSVColumn("ArtistGerman")] public string _artistGerman { get; init; } = null!;
    [CSVColumn("TitleGerman")] public string _titleGerman { get; init; } = null!;
    [CSVColumn("ArtistFrench")] public string _artistFrench { get; init; } = null!;
    [CSVColumn("TitleFrench")] public string _titleFrench { get; init; } = null!;
    [CSVColumn("ArtistPortuguese")] public string _artistPortuguese { get; init; } = null!;
    [CSVColumn("TitlePortuguese")] public string _titlePortuguese { get; init; } = null!;
    [CSVColumn("ArtistTurkish")] public string _artistTrukish { get; init; } = null!;
    [CSVColumn("TitleTurkish")] public string _titleTrukish { get; init; } = null!;
    [CSVColumn("ArtistSpanish")] public string _artistSpanish { get; init; } = null!;
    [CSVColumn("TitleSpanish")] public string _titleSpanish { get; init; } = null!;
    [CSVColumn("ArtistItalian")] public string _artistItalian { get; init; } = null!;
    [CSVColumn("TitleItalian")] public string _titleItalian { get; init; } = null!;
    [CSVColumn("ArtistJapanese")] public string _artistJapanese { get; init; } = null!;
    [CSVColumn("TitleJapanese")] public string _titleJapanese { get; init; } = null!;
    [CSVColumn("ArtistRussian")] public string _artistRussian { get; init; } = null!;
    [CSVColumn("TitleRussian")] public string _titleRussian { get; init; } = null!;
    [CSVColumn("ArtistIndonesian")] public string _artistIndonesian { get; init; } = null!;
    [CSVColumn("TitleIndonesian")] public string _titleIndonesian { get; init; } = null!;
    [CSVColumn("ArtistThai")] public string _artistThai { get; init; } = null!;
    [CSVColumn("TitleThai")] public string _titleThai { get; init; } = null!;
    [CSVColumn("ArtistVietnamese")] public string _artistVietnamese { get; init; } = null!;
    [CSVColumn("TitleVietnamese")] public string _titleVietnamese { get; init; } = null!;
    [CSVColumn("ArtistArabic")] public string _artistArabic { get; init; } = null!;
    [CSVColumn("TitleArabic")] public string _titleArabic { get; init; } = null!;

    /// <summary>
    /// Worked out on each read, so a text that a caller has stored keeps the old language after a
    /// switch.
    /// </summary>
    public string Artist => Names.Artist;
    public string Title => Names.Title;

    /// <summary>
    /// Artist and title are chosen together, so both come from the same language. English has no
    /// arm of its own: it is what the last arm gives, along with any language not listed. An empty
    /// cell is returned as it is, with no fall back to English.
    /// </summary>
    private (string Artist, string Title) Names => OptionDataManager.Instance.LanguageType switch
    {
        LanguageType.Korean => (_artistKorean, _titleKorean),
        LanguageType.ChineseSimplified => (_artistChinessSimplified, _titleChineseSimplified),
        LanguageType.ChineseTraditional => (_artistChinessTraditional, _titleChineseTraditional),
        LanguageType.German => (_artistGerman, _titleGerman),
        LanguageType.French => (_artistFrench, _titleFrench),
        LanguageType.Portuguese => (_artistPortuguese, _titlePortuguese),
        LanguageType.Turkish => (_artistTrukish, _titleTrukish),
        LanguageType.Spanish => (_artistSpanish, _titleSpanish),
        LanguageType.Italian => (_artistItalian, _titleItalian),
        LanguageType.Japanese => (_artistJapanese, _titleJapanese),
        LanguageType.Russian => (_artistRussian, _titleRussian),
        LanguageType.Indonesian => (_artistIndonesian, _titleIndonesian),
        LanguageType.Thai => (_artistThai, _titleThai),
        LanguageType.Vietnamese => (_artistVietnamese, _titleVietnamese),
        LanguageType.Arabic => (_artistArabic, _titleArabic),
        _ => (_artistEnglish, _titleEnglish),
    };
}
