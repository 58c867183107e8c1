/*
 * Draws a frame's strokes, one index at a time, on the card last passed to BeginFrame, which
 * therefore has to run before Draw. A mesh goes to the card whole, glyphs go as a single image
 * quad, and other strokes go quad by quad to Uncovered, which is handed this brush to draw
 * through. The glyph images outlast the frame and are let go by Dispose.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>Puts strokes on the graphics card, less the parts that later ones cover.</summary>
internal sealed class CardBrush(StrokeList frame) : IQuadDrawer, IDisposable
{
    private readonly GlyphImages _glyphs = new();
    private readonly List<SKPoint> _corners = [], _pixels = [];
    private GraphicsCard _card = null!;

    public void BeginFrame(GraphicsCard card)
    {
        _card = card;
        _glyphs.BeginFrame(card);
    }

    public void Draw(int index)
    {
        ref readonly Stroke stroke = ref CollectionsMarshal.AsSpan(frame.Strokes)[index];
        if (stroke.Mesh is not null)
        {
            _card.Draw(stroke.Raster, stroke.ToDevice, stroke.Mesh, stroke.Tint, stroke.Grey, stroke.Additive);
            return;
        }

        ReadOnlySpan<Cover> covers = Uncovered.After(frame, index);
        if (stroke.Glyphs is not null)
        {
            DrawGlyphs(stroke, covers);
            return;
        }

        foreach (Quad quad in CollectionsMarshal.AsSpan(frame.Quads)[stroke.Quads])
            Uncovered.Draw(this, stroke, quad, covers);
    }

    public void Dispose() => _glyphs.Dispose();

    // A stroke confined to a shape is cut to it here, with edges that are not smoothed as the canvas smooths them.
    void IQuadDrawer.Draw(in Stroke stroke, in Quad quad)
    {
        if (stroke.Clip is null)
        {
            _card.Draw(stroke.Raster, stroke.ToDevice, quad, stroke.Tint, stroke.Grey, stroke.Additive);
            return;
        }

        // Fan.Cut only appends, so corners left from the last quad would be drawn again.
        _corners.Clear();
        _pixels.Clear();
        Fan.Cut(stroke.Clip, quad, _corners);
        // Each corner needs its pixel at the same index. With a target 100 wide and a source 50
        // wide, both from 0, x 40 takes pixel 20.
        foreach (SKPoint corner in _corners)
            _pixels.Add(Fan.SourceOf(quad, corner));
        _card.Draw(stroke.Raster, stroke.ToDevice, CollectionsMarshal.AsSpan(_corners), CollectionsMarshal.AsSpan(_pixels),
            stroke.Tint, stroke.Grey, stroke.Additive);
    }

    private void DrawGlyphs(in Stroke stroke, ReadOnlySpan<Cover> covers)
    {
        // Get comes first, so even a hidden image counts as used. Its quad is in device pixels
        // already, hence the identity matrix.
        if (_glyphs.Get(stroke) is var (image, size, onDevice) && !Uncovered.IsHidden(onDevice.Target, covers))
            _card.Draw(image, size, SKMatrix.Identity, onDevice, GlyphImages.ColorOf(stroke), stroke.Additive);
    }
}
