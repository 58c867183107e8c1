/*
 * Returns changed copies of a colour, so the result must be used. SetRGB carries the old alpha
 * over, while SetRGBWithAlpha1 ignores it and leaves alpha to the three-argument constructor.
 */
namespace Ruvo;

/// <summary>Copies of colours with a part changed.</summary>
public static class ColorExtension
{
    public static Color SetAlpha(this Color c, float a) => c with { A = a };
    public static Color SetR(this Color c, float r) => c with { R = r };
    public static Color SetG(this Color c, float g) => c with { G = g };
    public static Color SetB(this Color c, float b) => c with { B = b };
    public static Color SetRGB(this Color c, float r, float g, float b) => new(r, g, b, c.A);
    public static Color SetRGBWithAlpha1(this Color c, float r, float g, float b) => new(r, g, b);
    public static Color Set(this Color c, float r, float g, float b, float a) => new(r, g, b, a);
}
