using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>
/// A corner of a triangle: its place in the node's units, its colour and its place on the sprite (0 to 1, y up).
/// </summary>
public record struct Vertex(Vector2 Position, Color Color, Vector2 Uv = default);

/// <summary>The triangles of an image, for a <see cref="MeshEffect"/> to rewrite.</summary>
[NotCopied]
public sealed class Mesh
{
    private SKVertices? _baked;

    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public List<int> Indices { get; } = [];

    /// <summary>The smallest rectangle that holds every vertex.</summary>
    public Rect Bounds => Vertices.Count == 0
        ? default
        : Rect.Between(
            Vertices.Select(v => v.Position).Aggregate(Vector2.Min),
            Vertices.Select(v => v.Position).Aggregate(Vector2.Max));

    internal SKVertices Baked => _baked ??= SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        [.. Vertices.Select(v => v.Position.ToSkia())],
        [.. Vertices.Select(v => new SKPoint(v.Uv.X, v.Uv.Y))],
        [.. Vertices.Select(v => v.Color.ToSkia())],
        [.. Indices.Select(i => (ushort)Math.Clamp(i, 0, Vertices.Count - 1))]);

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        _baked?.Dispose();
        _baked = null;
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

    /// <summary>Adds the corners lower left, upper left, upper right and lower right, and their two triangles.</summary>
    public void AddQuad(Rect area, Rect uv, Color color)
    {
        int first = Vertices.Count;
        Vertices.Add(new Vertex(area.Min, color, uv.Min));
        Vertices.Add(new Vertex(new Vector2(area.Left, area.Top), color, new Vector2(uv.Left, uv.Top)));
        Vertices.Add(new Vertex(area.Max, color, uv.Max));
        Vertices.Add(new Vertex(new Vector2(area.Right, area.Bottom), color, new Vector2(uv.Right, uv.Bottom)));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }
}
