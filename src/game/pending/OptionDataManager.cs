namespace Ruvo;

public sealed class OptionDataManager
{
    public static OptionDataManager Instance { get; } = new();
    public LanguageType LanguageType { get; set; } = LanguageType.English;
}
