using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>
/// What a graphic draws with, in its node's own units. The graphic's colour, grey-out and blend, and the alpha of the groups
/// above it, are already applied.
/// </summary>
public sealed class Painter
{
    private readonly RasterCache _rasters;
    private readonly StrokeList _frame;
    private readonly List<Patch> _patches = [];
    private SKRect _viewport;
    private Matrix3x2 _worldToDevice;
    private Matrix3x2 _localToDevice;
    private float _groupAlpha;
    private bool _grey;
    private bool _additive;
    private int _mask = -1;
    private SKRect _clearView;
    private SKPath? _clip;

    internal Painter(RasterCache rasters, StrokeList frame) => (_rasters, _frame) = (rasters, frame);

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

    /// <summary>Lays <paramref name="shade"/> over all that is drawn before within <paramref name="device"/>, given in pixels.</summary>
    internal void Shade(SKRect device, Color shade)
    {
        (_localToDevice, Tint, _mask, _clearView) = (Matrix3x2.Identity, Color.White, -1, device);
        (_groupAlpha, _grey, _additive, _clip) = (1, false, false, null);
        var whole = new Rect(device.Left, device.Top, device.Width, device.Height);
        Draw(null, [new Patch(whole, Patch.WholeSprite)], Vector2.One, Matrix3x2.Identity, shade, additive: false);
    }

    internal void BeginFrame(SKRect viewport, in Matrix3x2 worldToDevice) => (_viewport, _worldToDevice) = (viewport, worldToDevice);

    /// <summary>What follows lies under a mask, which leaves the pixels of <paramref name="clearView"/> as they are drawn.</summary>
    internal void SetMask(int mask, SKRect clearView) => (_mask, _clearView) = (mask, clearView);

    internal void Begin(Graphic graphic, Color tint, float groupAlpha)
    {
        LocalToWorld = graphic.Node.LocalToWorld;
        _localToDevice = LocalToWorld * _worldToDevice;
        UnitsPerPixel = graphic.Node.UnitsPerPixel;
        Tint = tint.WithAlpha(tint.A * groupAlpha);
        (_groupAlpha, _grey, _additive, _clip) = (groupAlpha, graphic.Grey, graphic.Additive, null);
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

        _frame.Strokes.Add(NewStroke(_localToDevice, Color.White.WithAlpha(_groupAlpha)) with
        {
            Mesh = mesh,
            Raster = sprite is null ? null : _rasters.Get(sprite, stretch * _localToDevice.ToSkia().Scale),
        });
    }

    /// <summary>Draws glyphs, grown by <paramref name="outline"/>, in a colour that is not tinted any further.</summary>
    internal void Draw(SKTextBlob glyphs, Vector2 origin, Color color, float outline) =>
        _frame.Strokes.Add(NewStroke(_localToDevice, color) with { Glyphs = glyphs, Origin = origin.ToSkia(), Outline = outline });

    /// <summary>
    /// Confines the rest of this graphic to a shape, which has to last out the frame: a polygon that its last corner sees
    /// whole, for the graphics card cuts it into a fan of triangles from there.
    /// </summary>
    internal void Clip(SKPath shape) => _clip = shape;

    private Stroke NewStroke(in Matrix3x2 toDevice, Color tint, bool additive = false) =>
        new(toDevice.ToSkia(), tint, _grey, additive || _additive, _mask) { Clip = _clip };

    private void Draw(
        Sprite? sprite, ReadOnlySpan<Patch> patches, Vector2 stretch, in Matrix3x2 toDevice, Color tint, bool additive)
    {
        if (patches.IsEmpty || sprite is Picture { IsDisposed: true })
            return;

        Stroke stroke = NewStroke(toDevice, tint, additive);
        Raster? raster = sprite is null ? null : _rasters.Get(sprite, stretch * stroke.ToDevice.Scale);
        bool isWhole = patches is [var only] && only.Uv == Patch.WholeSprite;
        bool canCover = stroke is { IsTilted: false, Tint.A: >= 1, Additive: false, Clip: null };
        int first = _frame.Quads.Count;
        foreach (var (area, uv) in patches)
        {
            var quad = new Quad(PixelsOf(uv, raster?.Size ?? Vector2.One), area.ToSkia());
            if (canCover)
                AddCover(stroke.ToDevice, raster is null ? quad : quad.WithinSource(raster.Footprint.Solid));
            if (isWhole && raster is not null)
                AddInk(quad, raster.Footprint, stroke.IsTilted);
            else
                _frame.Quads.Add(quad);
        }

        _frame.Strokes.Add(stroke with
        {
            Raster = raster,
            Quads = first.._frame.Quads.Count,

            // Upright edges fall on whole pixels, so that neighbours meet without a seam.
            SmoothsEdges = stroke.IsTilted && !(isWhole && raster is { Footprint.HasClearRim: true }),
        });
    }

    private void AddInk(in Quad whole, Footprint footprint, bool isTilted)
    {
        foreach (SKRect ink in isTilted ? [footprint.Bounds] : footprint.Bands.AsSpan())
            _frame.Quads.Add(whole.WithinSource(ink));
    }

    private void AddCover(in SKMatrix toDevice, in Quad solid)
    {
        const float Rounding = 0.01f;
        if (!(solid.Source.Area > 0))
            return;

        SKRect seen = SKRect.Intersect(toDevice.MapRect(solid.Target), _clearView);
        var pixels = new SKRect(
            MathF.Ceiling(seen.Left - Rounding), MathF.Ceiling(seen.Top - Rounding),
            MathF.Floor(seen.Right + Rounding), MathF.Floor(seen.Bottom + Rounding));
        if (pixels.Area > 4 * Footprint.WorthARectangle)
            _frame.Covers.Add(new Cover(pixels, _frame.Strokes.Count));
    }

    private static SKRect PixelsOf(Rect uv, Vector2 size) =>
        new(uv.Left * size.X, (1 - uv.Top) * size.Y, uv.Right * size.X, (1 - uv.Bottom) * size.Y);
}
