/*
 * Makes colour filters on demand and keeps them by opaque tint and greyness, so strokes that
 * differ only in alpha share one. Greyed does the same greying for plain colours, with the same
 * weights.
 */
using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>The colour filters that tint and grey sprites. Alpha is left to the paint, so a fade needs no new filter.</summary>
internal sealed class TintCache : IDisposable
{
    private const int Capacity = 2048;
    private static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    private readonly Dictionary<(uint Rgb, bool Grey), SKColorFilter> _filters = [];

    public static Color Greyed(Color color)
    {
        float luma = Vector3.Dot(Luma, new Vector3(color.R, color.G, color.B));
        return new Color(luma, luma, luma, color.A);
    }

    public SKColorFilter? Get(Color tint, bool grey)
    {
        // White without grey would change nothing, so it gets no filter at all.
        SKColor opaque = tint.WithAlpha(1).ToSkia();
        if (opaque == SKColors.White && !grey)
            return null;

        if (_filters.TryGetValue(((uint)opaque, grey), out SKColorFilter? filter))
            return filter;

        // A full cache is emptied whole and goes on being used, as Dispose only clears it.
        if (_filters.Count == Capacity)
            Dispose();
        filter = grey ? GreyFilter(tint) : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        return _filters[((uint)opaque, grey)] = filter;
    }

    public void Dispose()
    {
        foreach (SKColorFilter filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }

    private static SKColorFilter GreyFilter(Color tint)
    {
        // All three channels get the same weighted sum. Untinted white gives 0.299 + 0.587 + 0.114
        // = 1 and stays white; the last row passes alpha through.
        var (r, g, b) = (Luma.X * tint.R, Luma.Y * tint.G, Luma.Z * tint.B);
        return SKColorFilter.CreateColorMatrix([r, g, b, 0, 0, r, g, b, 0, 0, r, g, b, 0, 0, 0, 0, 0, 1, 0]);
    }
}
