/*
 * Builds a resized picture by mapping each target pixel back to a point in the source and sampling
 * there. ResizeTexture picks the sampler: one pixel, a blend of the four around the point through
 * Blend, or the mean of the covered area through Mean.
 */
namespace Ruvo;

/// <summary>Resampling of pictures.</summary>
public static class TextureExtension
{
    public enum FilterMode
    {
        Nearest,
        Biliner,
        Average,
    }

    /// <summary>A new picture of the given size. Samples past an edge repeat that edge.</summary>
    public static Picture ResizeTexture(this Picture src, float width, float height, FilterMode filter = FilterMode.Biliner)
    {
        // Half the source area that one target pixel covers: shrinking 100 pixels to 50 gives 1
        // each way.
        var reach = new Vector2(src.Width / width, src.Height / height) / 2;
        return Picture.FromPixels((int)width, (int)height, (x, y) =>
        {
            // The scale keeps any fraction in width and height, though the picture's own size is
            // truncated.
            var at = new Vector2(x / width * src.Width, y / height * src.Height);
            return filter switch
            {
                FilterMode.Nearest => src.PixelAt((int)MathF.Round(at.X), (int)MathF.Round(at.Y)),
                FilterMode.Biliner => Color.Lerp(Blend(src, at.X, (int)at.Y), Blend(src, at.X, Ceiling(at.Y)), at.Y % 1),
                _ => Mean(src, Vector2.Max(at - reach, Vector2.Zero), Vector2.Min(at + reach, src.Size)),
            };
        });
    }

    /// <summary>
    /// At x = 2.25 this takes three quarters of column 2 and one quarter of column 3; a whole x
    /// gives both the same column.
    /// </summary>
    private static Color Blend(Picture src, float x, int row) =>
        Color.Lerp(src.PixelAt((int)x, row), src.PixelAt(Ceiling(x), row), x % 1);

    private static Color Mean(Picture src, Vector2 min, Vector2 max)
    {
        var (mean, count) = (Color.Clear, 0);
        for (int y = (int)min.Y; y < Ceiling(max.Y); y++)
        {
            // The weights 1, 1/2, 1/3 keep a running mean, so the first pixel fully replaces the
            // clear start. Pixels only partly covered count in full.
            for (int x = (int)min.X; x < Ceiling(max.X); x++)
                mean = Color.Lerp(mean, src.PixelAt(x, y), 1f / ++count);
        }

        return mean;
    }

    private static int Ceiling(float value) => (int)MathF.Ceiling(value);
}
