namespace Ruvo.Engine;

/// <summary>Narrows the area in which the graphics on and below its node take pointers.</summary>
public interface IPointerFilter
{
    bool Accepts(Vector2 screenPoint);
}

/// <summary>Anything that is drawn: on a canvas in tree order, and in the world by its own layer and order.</summary>
public abstract class Graphic : Component, ISorted
{
    /// <summary>Multiplies whatever the graphic draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A second multiplier, kept for the look of a control so that fades and recolouring leave it alone.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Its rectangle takes pointers, however transparent it is.</summary>
    public bool RaycastTarget { get; set; }

    public bool Grey { get; set; }

    /// <summary>Adds its light to what lies behind.</summary>
    public bool Additive { get; set; }

    public SortingLayer SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Sorted by its own layer and order even on a canvas, where it then escapes the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>A rectangle, in the node's space, that holds all it draws; null when there is no telling.</summary>
    protected internal virtual Rect? Bounds => Node.Rect;

    /// <summary>The sprites that it may draw as it is now set up.</summary>
    protected internal virtual IEnumerable<Sprite?> Sprites => [];

    protected internal abstract void Draw(Painter painter);
}
