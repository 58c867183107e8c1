namespace Ruvo;

/// <summary>The pictures and pieces that the pages of the options share.</summary>
internal static class OptionArt
{
    public const string Sheet = "Options/Options";

    public static Sprite? Of(string name) => Art.At($"{Sheet}/{name}");

    public static Node Emblem(Glyph glyph, Color color) => Kit.Disc(64, color).With(Kit.Picture(glyph, 40));

    public static Node Heading(string key) => Kit.Label(key, 32, Palette.Violet, FontWeight.Black).Wide(560).Top(4);
}
