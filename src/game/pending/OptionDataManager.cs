/*
 * Holds the options in memory on one shared instance, with English and full volumes of 1 as
 * defaults that LoadOptionData leaves alone.
 */
namespace Ruvo;

public sealed class OptionDataManager
{
    public static OptionDataManager Instance { get; } = new();
    public LanguageType LanguageType { get; set; } = LanguageType.English;
    public float NoteVolume { get; set; } = 1;
    public float EffectVloume { get; set; } = 1;

    public void LoadOptionData() { }
}
