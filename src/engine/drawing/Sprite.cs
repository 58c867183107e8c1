using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>A piece of art, sized in canvas units and shared by everything that shows it.</summary>
public abstract class Sprite
{
    private protected Sprite(string name, Vector2 size) => (Name, Size) = (name, size);

    /// <summary>The last part of the asset path.</summary>
    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>The point that lies on a sprite renderer's node or on a bone, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot { get; private protected init; } = new(0.5f);

    /// <summary>The rim that keeps its size when the sprite is sliced.</summary>
    public Edges Border { get; private protected init; }

    /// <summary>The sprite's rectangle around its pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    public override string ToString() => Name;

    internal abstract SKImage Rasterise(int width, int height);
}
