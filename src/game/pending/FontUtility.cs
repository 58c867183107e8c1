/*
 * Takes a language through one shared instance and loads nothing for it.
 */
namespace Ruvo;

public sealed class FontUtility
{
    public static FontUtility Instance { get; } = new();

    public void GetFontResource(LanguageType language) { }
}
