/*
 * Draws a frame's recorded strokes one at a time, onto the canvas that BeginFrame must be given
 * first. Draw sets the matrix and clip, then takes one of three paths: glyphs, a mesh or quads.
 * Quads pass through Uncovered, which cuts away what later strokes cover and hands the remaining
 * pieces back to IQuadDrawer.Draw. The paints are shared between strokes, so each path sets the
 * properties it relies on before drawing.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>Puts strokes on a canvas, less the parts that later ones cover.</summary>
internal sealed class Brush(StrokeList frame) : IQuadDrawer, IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private readonly SKPaint _meshPaint = new() { IsDither = true };
    private readonly SKPaint _textPaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly TintCache _tints = new();
    private SKCanvas _canvas = null!;
    private GRContext? _graphicsCard;

    public void BeginFrame(SKCanvas canvas) => (_canvas, _graphicsCard) = (canvas, canvas.Context as GRContext);

    public void Draw(int index)
    {
        ref readonly Stroke stroke = ref CollectionsMarshal.AsSpan(frame.Strokes)[index];
        ReadOnlySpan<Cover> covers = Uncovered.After(frame, index);

        _canvas.SetMatrix(stroke.ToDevice);
        // Comes before anything reads the raster's image or shader, so that this very stroke draws
        // from the card's texture.
        if (_graphicsCard is not null)
            stroke.Raster?.MoveTo(_graphicsCard);
        // The matrix is already set, so the path is taken in the stroke's own units.
        if (stroke.Clip is not null)
        {
            _canvas.Save();
            _canvas.ClipPath(stroke.Clip, antialias: true);
        }

        if (stroke.Glyphs is not null)
            DrawGlyphs(stroke, covers);
        else if (stroke.Mesh is not null)
            DrawMesh(stroke);
        else
            DrawQuads(stroke, covers);

        if (stroke.Clip is not null)
            _canvas.Restore();
    }

    public void Dispose()
    {
        _paint.Dispose();
        _meshPaint.Dispose();
        _textPaint.Dispose();
        _tints.Dispose();
    }

    private static SKBlendMode Blend(in Stroke stroke) => stroke.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

    private static SKColor PlainColor(in Stroke stroke) => (stroke.Grey ? TintCache.Greyed(stroke.Tint) : stroke.Tint).ToSkia();

    private void DrawGlyphs(in Stroke stroke, ReadOnlySpan<Cover> covers)
    {
        SKRect bounds = SKRect.Inflate(stroke.Glyphs!.Bounds, stroke.Outline, stroke.Outline);
        bounds.Offset(stroke.Origin);
        if (Uncovered.IsHidden(stroke.ToDevice.MapRect(bounds), covers))
            return;

        _textPaint.Color = PlainColor(stroke);
        _textPaint.BlendMode = Blend(stroke);
        _textPaint.Style = stroke.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroked line straddles the contour, so an outline of 3 needs a width of 6 to show 3
        // outside, which is what the bounds were inflated by.
        _textPaint.StrokeWidth = stroke.Outline * 2;
        _canvas.DrawText(stroke.Glyphs, stroke.Origin.X, stroke.Origin.Y, _textPaint);
    }

    private void DrawMesh(in Stroke stroke)
    {
        _meshPaint.Color = stroke.Tint.ToSkia();
        // The paint's colour carries the tint here, so white is passed and the filter is null
        // unless the stroke is grey.
        _meshPaint.ColorFilter = _tints.Get(Color.White, stroke.Grey);
        _meshPaint.BlendMode = Blend(stroke);
        _meshPaint.Shader = stroke.Raster?.Shader;
        // Without a shader there is nothing to modulate, and Dst keeps the mesh's own vertex
        // colours.
        _canvas.DrawVertices(stroke.Mesh!.Baked, stroke.Raster is null ? SKBlendMode.Dst : SKBlendMode.Modulate, _meshPaint);
        _meshPaint.Shader = null;
    }

    private void DrawQuads(in Stroke stroke, ReadOnlySpan<Cover> covers)
    {
        ReadOnlySpan<Quad> quads = CollectionsMarshal.AsSpan(frame.Quads)[stroke.Quads];
        _paint.IsAntialias = stroke.SmoothsEdges && quads.Length == 1;
        _paint.BlendMode = Blend(stroke);
        // An image takes only alpha from the paint's colour, so tint and grey go into the filter;
        // a plain rectangle takes its final colour directly.
        _paint.ColorFilter = stroke.Raster is null ? null : _tints.Get(stroke.Tint, stroke.Grey);
        _paint.Color = stroke.Raster is null ? PlainColor(stroke) : stroke.Tint.ToSkia();

        bool smoothsOutline = stroke.SmoothsEdges && quads.Length > 1;
        // The union spans the whole only if the first and last quads lie at opposite corners.
        if (smoothsOutline)
            ClipToOutline(SKRect.Union(quads[0].Target, quads[^1].Target), stroke.ToDevice);
        foreach (Quad quad in quads)
            Uncovered.Draw(this, stroke, quad, covers);
        if (smoothsOutline)
            _canvas.Restore();
    }

    void IQuadDrawer.Draw(in Stroke stroke, in Quad quad)
    {
        if (stroke.Raster is null)
            _canvas.DrawRect(quad.Target, _paint);
        else
            _canvas.DrawImage(stroke.Raster.Image, quad.Source, quad.Target, Smooth, _paint);
    }

    // Smoothing each quad would show the seams between them, so only their common edge is smoothed, half a pixel in.
    private void ClipToOutline(SKRect outline, in SKMatrix toDevice)
    {
        // At a scale of 2, half a pixel takes 0.25 units off each side.
        outline.Inflate(-0.5f / toDevice.Scale.X, -0.5f / toDevice.Scale.Y);
        _canvas.Save();
        _canvas.ClipRect(outline, antialias: true);
    }
}
