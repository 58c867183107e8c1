using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>Puts strokes on the graphics card, less the parts that later ones cover.</summary>
internal sealed class CardBrush(StrokeList frame) : IQuadDrawer, IDisposable
{
    private readonly GlyphImages _glyphs = new();
    private GraphicsCard _card = null!;

    public void BeginFrame(GraphicsCard card)
    {
        _card = card;
        _glyphs.BeginFrame();
    }

    // Strokes confined to a path have no way onto the card yet, and are left out.
    public void Draw(int index)
    {
        ref readonly Stroke stroke = ref CollectionsMarshal.AsSpan(frame.Strokes)[index];
        if (stroke.Clip is not null)
            return;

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

    void IQuadDrawer.Draw(in Stroke stroke, in Quad quad) =>
        _card.Draw(stroke.Raster, stroke.ToDevice, quad, stroke.Tint, stroke.Grey, stroke.Additive);

    private void DrawGlyphs(in Stroke stroke, ReadOnlySpan<Cover> covers)
    {
        if (_glyphs.Get(stroke) is var (raster, onDevice) && !Uncovered.IsHidden(onDevice.Target, covers))
            _card.Draw(raster, SKMatrix.Identity, onDevice, Color.White.WithAlpha(stroke.Tint.A), grey: false, stroke.Additive);
    }
}
