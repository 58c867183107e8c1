namespace Ruvo.Engine;

/// <summary>A part of a sprite (0 to 1, y up) and the area that it covers.</summary>
internal readonly record struct Patch(Rect Area, Rect Uv)
{
    public static readonly Rect WholeSprite = new(0, 0, 1, 1);
}

/// <summary>Cuts a sprite into the patches that cover an area.</summary>
internal static class Patches
{
    /// <summary>
    /// Nine patches at most: the corners keep their size, times <paramref name="scale"/>, and the rest stretches.
    /// </summary>
    /// <returns>The scale at which the corners came out.</returns>
    public static float Slice(List<Patch> patches, Sprite sprite, Rect area, float scale, bool fillCentre = true)
    {
        Edges rim = sprite.Border;

        // Both axes shrink alike in a tight area, so that round corners stay round.
        if (rim.Size.X > 0)
            scale = MathF.Min(scale, area.Width / rim.Size.X);
        if (rim.Size.Y > 0)
            scale = MathF.Min(scale, area.Height / rim.Size.Y);

        // Along an axis where the sprite keeps its own size, it is one piece rather than three, and each piece costs a draw.
        bool isWholeAcross = fillCentre && IsAbout(area.Width, sprite.Size.X * scale);
        bool isWholeUp = fillCentre && IsAbout(area.Height, sprite.Size.Y * scale);
        Span<float> x = [area.Left, area.Left + rim.Left * scale, area.Right - rim.Right * scale, area.Right];
        Span<float> y = [area.Bottom, area.Bottom + rim.Bottom * scale, area.Top - rim.Top * scale, area.Top];
        Span<float> u = [0, rim.Left / sprite.Size.X, 1 - rim.Right / sprite.Size.X, 1];
        Span<float> v = [0, rim.Bottom / sprite.Size.Y, 1 - rim.Top / sprite.Size.Y, 1];
        if (isWholeAcross)
        {
            x = Ends(x);
            u = Ends(u);
        }

        if (isWholeUp)
        {
            y = Ends(y);
            v = Ends(v);
        }
        for (int row = 0; row < y.Length - 1; row++)
        {
            for (int column = 0; column < x.Length - 1; column++)
            {
                if (x[column + 1] > x[column] && y[row + 1] > y[row] && (fillCentre || (row, column) != (1, 1)))
                    patches.Add(new Patch(Cell(x, y, column, row), x.Length == 2 && y.Length == 2 ? Patch.WholeSprite : Widened(Cell(u, v, column, row))));
            }
        }

        return scale;
    }

    /// <summary>Whole sprites from the lower left, cut off at the far edges.</summary>
    public static void Tile(List<Patch> patches, Sprite sprite, Rect area, float scale)
    {
        Vector2 tile = Vector2.Max(sprite.Size * scale, Vector2.One);
        for (float y = area.Bottom; y < area.Top; y += tile.Y)
        {
            for (float x = area.Left; x < area.Right; x += tile.X)
            {
                var corner = new Vector2(x, y);
                Vector2 size = Vector2.Min(tile, area.Max - corner);
                patches.Add(new Patch(new Rect(corner, size), new Rect(Vector2.Zero, size / tile)));
            }
        }
    }

    /// <summary>Keeps only what lies within <paramref name="window"/>.</summary>
    public static void Crop(List<Patch> patches, Rect window)
    {
        for (int i = patches.Count - 1; i >= 0; i--)
        {
            var (area, uv) = patches[i];
            Vector2 min = Vector2.Max(area.Min, window.Min), size = Vector2.Min(area.Max, window.Max) - min;
            Vector2 uvPerUnit = uv.Size / area.Size;
            if (size is { X: > 0, Y: > 0 })
                patches[i] = new Patch(new Rect(min, size), new Rect(uv.Min + (min - area.Min) * uvPerUnit, size * uvPerUnit));
            else
                patches.RemoveAt(i);
        }
    }

    private static Span<float> Ends(Span<float> cuts)
    {
        cuts[1] = cuts[^1];
        return cuts[..2];
    }

    private static bool IsAbout(float length, float wanted) => MathF.Abs(length - wanted) <= wanted * 1e-4f;

    private static Rect Cell(ReadOnlySpan<float> x, ReadOnlySpan<float> y, int column, int row) =>
        new(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);

    // A sprite that is all border, such as a circle, stretches the line where its halves meet.
    private static Rect Widened(Rect uv) => Rect.Around(uv.Centre, Vector2.Max(uv.Size, new Vector2(0.001f)));
}
