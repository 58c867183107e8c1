using System.Runtime.InteropServices;

namespace Ruvo.Engine;

/// <summary>Puts strokes on the graphics card, less the parts that later ones cover.</summary>
internal sealed class CardBrush(StrokeList frame) : IQuadDrawer
{
    private GraphicsCard _card = null!;

    public void BeginFrame(GraphicsCard card) => _card = card;

    // Glyphs, meshes and strokes confined to a path have no way onto the card yet, and are left out.
    public void Draw(int index)
    {
        ref readonly Stroke stroke = ref CollectionsMarshal.AsSpan(frame.Strokes)[index];
        if (stroke.Glyphs is not null || stroke.Mesh is not null || stroke.Clip is not null)
            return;

        ReadOnlySpan<Cover> covers = Uncovered.After(frame, index);
        foreach (Quad quad in CollectionsMarshal.AsSpan(frame.Quads)[stroke.Quads])
            Uncovered.Draw(this, stroke, quad, covers);
    }

    void IQuadDrawer.Draw(in Stroke stroke, in Quad quad) =>
        _card.Draw(stroke.Raster, stroke.ToDevice, quad, stroke.Tint, stroke.Grey, stroke.Additive);
}
