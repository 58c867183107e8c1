namespace Ruvo.Engine;

/// <summary>A distance from each side of a rectangle: a padding, or the border of a sliced sprite.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all) : this(all, all, all, all) { }

    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>What the edges take of a rectangle's width and height.</summary>
    public Vector2 Size => new(Left + Right, Bottom + Top);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Size);
}
