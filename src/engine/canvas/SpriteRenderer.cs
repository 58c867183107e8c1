namespace Ruvo.Engine;

/// <summary>A sprite in the world, with its pivot on the node: 100 of its units make one world unit.</summary>
public sealed class SpriteRenderer : Graphic
{
    public SpriteRenderer() => OverrideSorting = true;

    public Sprite? Sprite { get; set; }

    /// <summary>A size in the node's units to stretch or slice the sprite to; null for its own.</summary>
    public Vector2? Size { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The upright bounds of the sprite in the world.</summary>
    public Rect WorldRect => Flipped.Transformed(Node.LocalToWorld);

    protected internal override Rect? Bounds => Flipped;

    protected internal override IEnumerable<Sprite?> Sprites => [Sprite];

    private Rect Area
    {
        get
        {
            Vector2 size = Size ?? (Sprite?.Size ?? default) * Node.UnitsPerPixel;
            return new Rect(-size * (Sprite?.Pivot ?? default), size);
        }
    }

    private Rect Flipped => Area.Transformed(Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1));

    protected internal override void Draw(Painter painter)
    {
        Rect area = Area;
        if (Sprite is null || area is not { Width: > 0, Height: > 0 })
            return;

        List<Patch> patches = painter.BorrowPatches();
        float cornerScale = Patches.Slice(patches, Sprite, area, painter.UnitsPerPixel);
        painter.Flip(FlipX, FlipY, Vector2.Zero);
        painter.Draw(Sprite, patches, Sprite.Border == default ? area.Size / Sprite.Size : new Vector2(cornerScale));
    }
}
