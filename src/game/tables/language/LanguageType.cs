namespace Ruvo;

/// <summary>The display languages. The numbers are stored in the options.</summary>
public enum LanguageType
{
    Korean,
    English,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
    Russian,
    Portuguese,
    Spanish,
    German,
    French,
    Turkish,
    Italian,
    Indonesian,
    Thai,
    Vietnamese,
    Arabic,
    Max,
}
