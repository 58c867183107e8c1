using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>
/// Cuts a quad to a clip shape on the CPU, into triangles. The shape is a polygon that its last corner sees whole, as a
/// filled image's sector is around its centre, so it falls into a fan of triangles from that corner.
/// </summary>
internal static class Fan
{
    /// <summary>Adds the triangles of <paramref name="quad"/>'s target that lie within <paramref name="shape"/>.</summary>
    public static void Cut(SKPath shape, in Quad quad, List<SKPoint> triangles)
    {
        SKPoint[] corners = shape.Points;
        Span<SKPoint> piece = stackalloc SKPoint[8], spare = stackalloc SKPoint[8];
        SKRect target = quad.Target;
        for (int i = 0; i + 2 < corners.Length; i++)
        {
            piece[0] = new SKPoint(target.Left, target.Top);
            piece[1] = new SKPoint(target.Right, target.Top);
            piece[2] = new SKPoint(target.Right, target.Bottom);
            piece[3] = new SKPoint(target.Left, target.Bottom);
            int count = 4;
            SKPoint a = corners[^1], b = corners[i], c = corners[i + 1];
            float turn = Cross(b - a, c - a);
            if (turn == 0)
                continue;

            count = Keep(piece[..count], spare, a, b, turn);
            count = Keep(spare[..count], piece, b, c, turn);
            count = Keep(piece[..count], spare, c, a, turn);
            for (int k = 1; k + 1 < count; k++)
            {
                triangles.Add(spare[0]);
                triangles.Add(spare[k]);
                triangles.Add(spare[k + 1]);
            }
        }
    }

    /// <summary>The pixel of the quad's source under a point of its target.</summary>
    public static SKPoint SourceOf(in Quad quad, SKPoint point) => new(
        float.Lerp(quad.Source.Left, quad.Source.Right, (point.X - quad.Target.Left) / quad.Target.Width),
        float.Lerp(quad.Source.Top, quad.Source.Bottom, (point.Y - quad.Target.Top) / quad.Target.Height));

    // One step of cutting a convex polygon by the side of a line that the triangle lies on.
    private static int Keep(ReadOnlySpan<SKPoint> polygon, Span<SKPoint> kept, SKPoint from, SKPoint to, float turn)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            SKPoint here = polygon[i], next = polygon[(i + 1) % polygon.Length];
            float side = Cross(to - from, here - from) * turn, nextSide = Cross(to - from, next - from) * turn;
            if (side >= 0)
                kept[count++] = here;
            if ((side >= 0) != (nextSide >= 0))
                kept[count++] = here + new SKPoint((next.X - here.X) * (side / (side - nextSide)), (next.Y - here.Y) * (side / (side - nextSide)));
        }

        return count;
    }

    private static float Cross(SKPoint u, SKPoint v) => u.X * v.Y - u.Y * v.X;
}
