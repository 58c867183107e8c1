using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>
/// What a graphic draws with, in its node's own units. The graphic's colour, grey-out and blend, and the alpha of the groups
/// above it, are already applied.
/// </summary>
public sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private readonly SKPaint _meshPaint = new() { IsDither = true };
    private readonly SKPaint _textPaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly TintCache _tints = new();
    private readonly RasterCache _rasters;
    private readonly List<Patch> _patches = [];
    private SKCanvas _canvas = null!;
    private SKRect _viewport;
    private Matrix3x2 _worldToDevice;
    private Matrix3x2 _localToDevice;
    private float _groupAlpha;
    private bool _grey;
    private bool _additive;

    internal Painter(RasterCache rasters) => _rasters = rasters;

    /// <summary>The node's units to one unit of a sprite: 1 on a canvas, 0.01 in the world.</summary>
    public float UnitsPerPixel { get; private set; }

    public Matrix3x2 LocalToWorld { get; private set; }

    internal Color Tint { get; private set; }

    /// <summary>Draws a sprite at its own size around its pivot, moved by <paramref name="spriteToLocal"/>.</summary>
    public void Sprite(Sprite sprite, in Matrix3x2 spriteToLocal, Color tint, bool additive = false)
    {
        tint *= Tint;
        Matrix3x2 toDevice = spriteToLocal * _localToDevice;
        Rect covered = sprite.Rect.Transformed(toDevice);
        if (tint.A > 0 && covered.Overlaps(new Rect(_viewport.Left, _viewport.Top, _viewport.Width, _viewport.Height)))
            Draw(sprite, [new Patch(sprite.Rect, Patch.WholeSprite)], Vector2.One, toDevice, tint, additive);
    }

    /// <summary>Fills a plain rectangle, moved by <paramref name="toLocal"/>.</summary>
    public void Fill(Rect area, in Matrix3x2 toLocal, Color tint, bool additive = false) =>
        Draw(null, [new Patch(area, Patch.WholeSprite)], Vector2.One, toLocal * _localToDevice, tint * Tint, additive);

    internal void BeginFrame(SKCanvas canvas, SKRect viewport, in Matrix3x2 worldToDevice) =>
        (_canvas, _viewport, _worldToDevice) = (canvas, viewport, worldToDevice);

    internal void Begin(Graphic graphic, Color tint, float groupAlpha)
    {
        LocalToWorld = graphic.Node.LocalToWorld;
        _localToDevice = LocalToWorld * _worldToDevice;
        UnitsPerPixel = graphic.Node.UnitsPerPixel;
        Tint = tint.WithAlpha(tint.A * groupAlpha);
        (_groupAlpha, _grey, _additive) = (groupAlpha, graphic.Grey, graphic.Additive);
    }

    /// <summary>An empty list to cut a sprite into, good until the next call.</summary>
    internal List<Patch> BorrowPatches()
    {
        _patches.Clear();
        return _patches;
    }

    /// <summary>Mirrors what follows about <paramref name="centre"/>.</summary>
    internal void Flip(bool x, bool y, Vector2 centre)
    {
        if (x || y)
            _localToDevice = Matrix3x2.CreateScale(x ? -1 : 1, y ? -1 : 1, centre) * _localToDevice;
    }

    /// <summary>Draws patches in which a unit of the sprite covers <paramref name="stretch"/> units of the node.</summary>
    internal void Draw(Sprite? sprite, List<Patch> patches, Vector2 stretch) =>
        Draw(sprite, CollectionsMarshal.AsSpan(patches), stretch, _localToDevice, Tint, additive: false);

    /// <summary>Draws a mesh, whose vertices carry the graphic's colour themselves.</summary>
    internal void Draw(Sprite? sprite, Mesh mesh, Vector2 stretch)
    {
        if (mesh.Indices.Count < 3 || mesh.Vertices.Count == 0 || sprite is Picture { IsDisposed: true })
            return;

        _meshPaint.Color = Color.White.WithAlpha(_groupAlpha).ToSkia();
        _meshPaint.ColorFilter = _tints.Get(Color.White, _grey);
        _meshPaint.BlendMode = Blend(_additive);
        _meshPaint.Shader = sprite is null ? null : _rasters.Get(sprite, stretch * ScaleOf(_localToDevice)).Shader;
        _canvas.SetMatrix(_localToDevice.ToSkia());
        _canvas.DrawVertices(mesh.Baked, sprite is null ? SKBlendMode.Dst : SKBlendMode.Modulate, _meshPaint);
        _meshPaint.Shader = null;
    }

    /// <summary>Draws glyphs, grown by <paramref name="outline"/>, in a colour that is not tinted any further.</summary>
    internal void Draw(SKTextBlob glyphs, Vector2 origin, Color color, float outline)
    {
        _textPaint.Color = (_grey ? TintCache.Greyed(color) : color).ToSkia();
        _textPaint.BlendMode = Blend(_additive);
        _textPaint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        _textPaint.StrokeWidth = outline * 2;
        _canvas.SetMatrix(_localToDevice.ToSkia());
        _canvas.DrawText(glyphs, origin.X, -origin.Y, _textPaint);
    }

    /// <summary>Confines drawing to a shape until <see cref="Unclip"/>.</summary>
    internal void Clip(SKPath shape)
    {
        _canvas.Save();
        _canvas.SetMatrix(_localToDevice.ToSkia());
        _canvas.ClipPath(shape, antialias: true);
    }

    internal void Unclip() => _canvas.Restore();

    internal void Release()
    {
        _paint.Dispose();
        _meshPaint.Dispose();
        _textPaint.Dispose();
        _tints.Dispose();
    }

    private void Draw(
        Sprite? sprite, ReadOnlySpan<Patch> patches, Vector2 stretch, in Matrix3x2 toDevice, Color tint, bool additive)
    {
        if (patches.IsEmpty || sprite is Picture { IsDisposed: true })
            return;

        // Upright edges fall on whole pixels, so that neighbours meet without a seam.
        bool isTilted = toDevice.M12 != 0;
        _paint.IsAntialias = isTilted && patches.Length == 1;
        _paint.BlendMode = Blend(additive || _additive);
        _paint.ColorFilter = sprite is null ? null : _tints.Get(tint, _grey);
        _paint.Color = (sprite is null && _grey ? TintCache.Greyed(tint) : tint).ToSkia();
        _canvas.SetMatrix(toDevice.ToSkia());

        Raster? raster = sprite is null ? null : _rasters.Get(sprite, stretch * ScaleOf(toDevice));
        bool smoothsOutline = isTilted && patches.Length > 1;
        if (smoothsOutline)
            ClipToOutline(patches, toDevice);

        foreach (var (area, uv) in patches)
        {
            if (raster is null)
                _canvas.DrawRect(area.ToSkia(), _paint);
            else
                _canvas.DrawImage(raster.Image, PixelsOf(uv, raster.Size), area.ToSkia(), Smooth, _paint);
        }

        if (smoothsOutline)
            Unclip();
    }

    // Smoothing each patch would show the seams between them, so only their common edge is smoothed, half a pixel in.
    private void ClipToOutline(ReadOnlySpan<Patch> patches, in Matrix3x2 toDevice)
    {
        Vector2 halfPixel = new Vector2(0.5f) / ScaleOf(toDevice);
        Rect outline = Rect.Between(patches[0].Area.Min + halfPixel, patches[^1].Area.Max - halfPixel);
        _canvas.Save();
        _canvas.ClipRect(outline.ToSkia(), antialias: true);
    }

    private static SKRect PixelsOf(Rect uv, Vector2 size) =>
        new(uv.Left * size.X, (1 - uv.Top) * size.Y, uv.Right * size.X, (1 - uv.Bottom) * size.Y);

    private static Vector2 ScaleOf(in Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    private static SKBlendMode Blend(bool additive) => additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
}
