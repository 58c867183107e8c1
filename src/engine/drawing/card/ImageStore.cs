using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>Somewhere that keeps pixels painted once, to draw from until they are forgotten.</summary>
internal interface IImageStore
{
    /// <summary>
    /// Keeps <paramref name="width"/> by <paramref name="height"/> premultiplied pixels, rows <paramref name="rowLength"/>
    /// pixels apart; none if they cannot be kept.
    /// </summary>
    Placed Keep(ReadOnlySpan<uint> pixels, int width, int height, int rowLength, bool isBgra);

    /// <summary>Lets go of kept pixels, once nothing drawn already needs them.</summary>
    void Forget(in Placed image);
}

/// <summary>
/// Where pixels are kept on the card: a texture, the part of it that they fill, and the page and place if it is shared.
/// </summary>
internal readonly record struct Placed(uint Texture, SKRect Uv, int Page, SKRectI Slot)
{
    public bool IsEmpty => Texture == 0;

    /// <summary>The page of the texture that holds them.</summary>
    public float Layer => Math.Max(Page, 0);

    /// <summary>Where a point of the pixels, from 0 to 1 across them, lies on the texture.</summary>
    public SKPoint Within(float u, float v) => new(Uv.Left + u * Uv.Width, Uv.Top + v * Uv.Height);
}
