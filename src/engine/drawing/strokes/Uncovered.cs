using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>Puts down one quad, or the part of one that is left to be seen.</summary>
internal interface IQuadDrawer
{
    void Draw(in Stroke stroke, in Quad quad);
}

/// <summary>What of a stroke the later strokes leave to be seen, whoever puts it down.</summary>
internal static class Uncovered
{
    /// <summary>The covers of the strokes after <paramref name="index"/>, the only ones that can hide it.</summary>
    public static ReadOnlySpan<Cover> After(StrokeList frame, int index)
    {
        ReadOnlySpan<Cover> covers = CollectionsMarshal.AsSpan(frame.Covers);
        while (covers is [var first, ..] && first.Stroke <= index)
            covers = covers[1..];
        return covers;
    }

    public static bool IsHidden(SKRect pixels, ReadOnlySpan<Cover> covers)
    {
        foreach (Cover cover in covers)
        {
            if (cover.Pixels.Contains(pixels))
                return true;
        }

        return false;
    }

    /// <summary>Hands on the quad less what the covers hide, cut around a cover where that saves enough pixels.</summary>
    public static void Draw<TDrawer>(TDrawer drawer, in Stroke stroke, in Quad quad, ReadOnlySpan<Cover> covers)
        where TDrawer : IQuadDrawer
    {
        SKRect pixels = stroke.ToDevice.MapRect(quad.Target);
        if (!(quad.Target.Area > 0) || IsHidden(pixels, covers))
            return;

        for (int i = 0; i < covers.Length && !stroke.IsTilted && pixels.Area > Footprint.WorthARectangle; i++)
        {
            if (SKRect.Intersect(covers[i].Pixels, pixels).Area > Footprint.WorthARectangle)
            {
                DrawAround(drawer, stroke, quad, stroke.ToDevice.Invert().MapRect(covers[i].Pixels), covers[(i + 1)..]);
                return;
            }
        }

        drawer.Draw(stroke, quad);
    }

    private static void DrawAround<TDrawer>(TDrawer drawer, in Stroke stroke, in Quad quad, SKRect hole, ReadOnlySpan<Cover> otherCovers)
        where TDrawer : IQuadDrawer
    {
        SKRect whole = quad.Target;
        Draw(drawer, stroke, quad.WithinTarget(whole with { Bottom = hole.Top }), otherCovers);
        Draw(drawer, stroke, quad.WithinTarget(whole with { Top = hole.Bottom }), otherCovers);
        Draw(drawer, stroke, quad.WithinTarget(hole with { Left = whole.Left, Right = hole.Left }), otherCovers);
        Draw(drawer, stroke, quad.WithinTarget(hole with { Left = hole.Right, Right = whole.Right }), otherCovers);
    }
}
