using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>
/// Draws a world onto a surface of any size. It holds the sprites' pixels, so a window keeps one for its lifetime.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>What lies over the backdrop beside the screen, so that the screen stands out from it.</summary>
    private static readonly Color MarginShade = new(0, 0, 0, 0.6f);

    private readonly DrawOrder _order = new();
    private readonly StrokeList _frame = new();
    private readonly RasterCache _rasters;
    private readonly Painter _painter;
    private readonly Brush _brush;
    private readonly CardBrush _cardBrush;
    private readonly SKRoundRect _window = new();
    private readonly SKPaint _keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKRect[] _margins = new SKRect[4];
    private SKCanvas _canvas = null!;
    private GraphicsCard? _card;
    private SKRect _viewport;
    private Matrix3x2 _worldToDevice;
    private int _openMask = -1;
    private int _marginCount;

    /// <param name="rasterBudgetBytes">
    /// What the sprites' pixels may take before those not seen lately are dropped; by default it follows the surface's size.
    /// </param>
    /// <param name="isLive">
    /// Frames follow one another, so art is got ready in the background and may be a little soft in the first of them.
    /// </param>
    public Renderer(long? rasterBudgetBytes = null, bool isLive = false)
    {
        _rasters = new RasterCache(rasterBudgetBytes, isLive ? new RasterWorker() : null);
        _painter = new Painter(_rasters, _frame);
        _brush = new Brush(_frame);
        _cardBrush = new CardBrush(_frame);
    }

    /// <summary>What the sprites' pixels take at present.</summary>
    public long RasterBytes => _rasters.Bytes;

    /// <summary>How many times a sprite's pixels have been painted, at one size or another, since the renderer was made.</summary>
    public int Rasterised => _rasters.Made;

    /// <summary>
    /// Fills <paramref name="viewport"/>, given in the surface's pixels. The rest of <paramref name="surface"/> gets the
    /// world's backdrop, run on past the screen and dimmed, or is left alone when there is none.
    /// </summary>
    public void Draw(World world, SKCanvas canvas, SKRect viewport, SKRect surface = default)
    {
        if (!Record(world, viewport))
            return;

        _canvas = canvas;
        int untouched = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(viewport);
        canvas.Clear(SKColors.Black);
        _brush.BeginFrame(canvas);
        DrawStrokes();
        canvas.RestoreToCount(untouched);

        if (!RecordBackdrop(world, viewport, surface))
            return;

        for (int m = 0; m < _marginCount; m++)
        {
            untouched = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(_margins[m]);
            DrawStrokes();
            canvas.RestoreToCount(untouched);
        }
    }

    /// <summary>
    /// The same on the graphics card, which is black where this frame began. A shape that masks keeps a hard edge there, and
    /// a turned sprite's cut edges are not smoothed.
    /// </summary>
    public void Draw(World world, GraphicsCard card, SKRect viewport, SKRect surface = default)
    {
        if (!Record(world, viewport))
            return;

        _card = card;
        _cardBrush.BeginFrame(card);
        DrawStrokesIn(viewport);
        if (RecordBackdrop(world, viewport, surface))
        {
            for (int m = 0; m < _marginCount; m++)
                DrawStrokesIn(_margins[m]);
        }

        _card = null;
    }

    private void DrawStrokesIn(SKRect window)
    {
        _card!.OpenWindow(SKMatrix.Identity, window, cornerRadius: 0);
        DrawStrokes();
        _card.CloseWindow();
    }

    private void DrawStrokes()
    {
        for (int i = 0, count = _frame.Strokes.Count; i < count; i++)
        {
            SwitchMask(_frame.Strokes[i].Mask);
            if (_card is null)
                _brush.Draw(i);
            else
                _cardBrush.Draw(i);
        }

        SwitchMask(-1);
    }

    /// <summary>Draws off screen, at <paramref name="scale"/> pixels to the canvas unit.</summary>
    public Picture Capture(World world, float scale = 1)
    {
        var (width, height) = ((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
        var picture = new Picture(Raster.Paint(width, height, canvas => Draw(world, canvas, SKRect.Create(width, height))));
        _rasters.LetGoOfCopies();
        return picture;
    }

    public void Dispose()
    {
        _rasters.Dispose();
        _brush.Dispose();
        _cardBrush.Dispose();
        _window.Dispose();
        _keepInside.Dispose();
    }

    private void Prepare(HashSet<Sprite> expected)
    {
        foreach (Sprite sprite in expected)
            _rasters.Prepare(sprite);
        expected.Clear();
    }

    /// <summary>Writes down the frame's strokes, unless the viewport is too small to show any.</summary>
    private bool Record(World world, SKRect viewport)
    {
        if (viewport.Width < 1 || viewport.Height < 1)
            return false;

        Vector2 scale = new Vector2(viewport.Width, -viewport.Height) / Screen.WorldRect.Size;
        _viewport = viewport;
        _worldToDevice = new Matrix3x2(scale.X, 0, 0, scale.Y, viewport.MidX, viewport.MidY);
        var preparations = world.Get<Preparations>();
        _rasters.BeginFrame(viewport.Height / Screen.Height, preparations.Kept);
        Prepare(preparations.Sprites);
        _frame.Clear();
        _order.Gather(world);
        _painter.BeginFrame(_viewport, _worldToDevice);
        for (int i = 0; i < _order.Count; i++)
            Faults.Guard((Self: this, Item: _order[i]), static call => call.Self.Record(call.Item));
        return true;
    }

    private void Record(DrawItem item)
    {
        if (!_order.Shows(item))
            return;

        _painter.SetMask(item.Mask, ClearView(item.Mask));
        _painter.Begin(item.Graphic, item.Graphic.Color * item.Graphic.Tint, item.Alpha);
        item.Graphic.Draw(_painter);
    }

    /// <summary>
    /// Writes down the strokes of what of the backdrop covers the screen, at the size at which the screen's shape covers the
    /// whole surface, for the parts of the surface beside the viewport; none when there is no such part or no backdrop. The order gathered for
    /// the frame serves again, and so do the sprites' pixels at the frame's scale.
    /// </summary>
    private bool RecordBackdrop(World world, SKRect viewport, SKRect surface)
    {
        _marginCount = 0;
        if (!surface.Contains(viewport))
            return false;

        AddMargin(SKRect.Create(surface.Left, surface.Top, viewport.Left - surface.Left, surface.Height));
        AddMargin(SKRect.Create(viewport.Right, surface.Top, surface.Right - viewport.Right, surface.Height));
        AddMargin(SKRect.Create(viewport.Left, surface.Top, viewport.Width, viewport.Top - surface.Top));
        AddMargin(SKRect.Create(viewport.Left, viewport.Bottom, viewport.Width, surface.Bottom - viewport.Bottom));
        if (_marginCount == 0 || !Backdrop.AnyIn(world))
            return false;

        float cover = MathF.Max(surface.Width / Screen.Width, surface.Height / Screen.Height);
        var (width, height) = (Screen.Width * cover, Screen.Height * cover);
        _viewport = SKRect.Create(viewport.MidX - width / 2, viewport.MidY - height / 2, width, height);
        Vector2 scale = new Vector2(width, -height) / Screen.WorldRect.Size;
        _worldToDevice = new Matrix3x2(scale.X, 0, 0, scale.Y, viewport.MidX, viewport.MidY);
        _frame.Clear();
        _painter.BeginFrame(_viewport, _worldToDevice);
        for (int i = 0; i < _order.Count; i++)
        {
            if (Backdrop.Holds(world, _order[i].Graphic.Node) && CoversScreen(_order[i].Graphic))
                Faults.Guard((Self: this, Item: _order[i]), static call => call.Self.Record(call.Item));
        }

        _painter.Shade(_viewport, MarginShade);
        return true;
    }

    // Only what covers the whole screen, such as a sky, can run on into the margins. A moon or a skyline that stands within
    // it would come out a second time there, larger and elsewhere, since the margins take a copy of the screen grown to
    // cover the surface. A graphic of no known bounds, such as a skeleton, is taken to stand within it.
    private static bool CoversScreen(Graphic graphic)
    {
        if (graphic.Bounds is not { } bounds)
            return false;

        Rect covered = bounds.Transformed(graphic.Node.LocalToWorld), screen = Screen.WorldRect;
        const float Slack = 0.5f * Screen.WorldUnitsPerPixel;
        return covered.Left <= screen.Left + Slack && covered.Right >= screen.Right - Slack
            && covered.Bottom <= screen.Bottom + Slack && covered.Top >= screen.Top - Slack;
    }

    // A sliver under a pixel would only smudge the viewport's edge.
    private void AddMargin(SKRect margin)
    {
        if (margin.Width >= 1 && margin.Height >= 1)
            _margins[_marginCount++] = margin;
    }

    /// <summary>Pixels that neither this mask nor those around it take anything from.</summary>
    private SKRect ClearView(int index)
    {
        if (index < 0)
            return _viewport;

        var (mask, outer, _) = _order.MaskAt(index);
        SKMatrix toDevice = (mask.Node.LocalToWorld * _worldToDevice).ToSkia();
        SKRect window = SKRect.Inflate(mask.Window.ToSkia(), 0, -mask.CornerRadius);
        return mask is Mask { Shape: not null } || toDevice.SkewX != 0 || toDevice.SkewY != 0 || window.Area == 0
            ? default
            : SKRect.Intersect(toDevice.MapRect(window), ClearView(outer));
    }

    // An inner mask always has a higher index than the masks around it.
    private void SwitchMask(int wanted)
    {
        while (_openMask > wanted)
            CloseMask();
        if (_openMask == wanted)
            return;

        var (mask, outer, _) = _order.MaskAt(wanted);
        SwitchMask(outer);
        Open(mask);
        _openMask = wanted;
    }

    private void Open(RectMask mask)
    {
        if (_card is not null)
        {
            _card.OpenWindow((mask.Node.LocalToWorld * _worldToDevice).ToSkia(), mask.Window.ToSkia(), mask.CornerRadius);
            if (mask is Mask { Shape: { } cardShape })
                MarkShape(cardShape);
            return;
        }

        _canvas.Save();
        _canvas.SetMatrix((mask.Node.LocalToWorld * _worldToDevice).ToSkia());
        if (mask.CornerRadius > 0)
        {
            _window.SetRect(mask.Window.ToSkia(), mask.CornerRadius, mask.CornerRadius);
            _canvas.ClipRoundRect(_window, antialias: true);
        }
        else
        {
            _canvas.ClipRect(mask.Window.ToSkia());
        }

        if (mask is Mask { Shape: not null })
            _canvas.SaveLayer();
    }

    // The card has to know the shape before what it holds, where a canvas takes it away afterwards. Its edge is not smoothed.
    private void MarkShape(Image shape)
    {
        int first = RecordShape(shape);
        _card!.BeginShape();
        for (int i = first; i < _frame.Strokes.Count; i++)
            _cardBrush.Draw(i);
        _card.EndShape();
    }

    private void CloseMask()
    {
        (RectMask mask, _openMask, _) = _order.MaskAt(_openMask);
        if (_card is not null)
        {
            if (mask is Mask { Shape: not null })
                _card.CloseShape();
            _card.CloseWindow();
            return;
        }

        if (mask is Mask { Shape: { } shape })
        {
            _canvas.SaveLayer(_keepInside);
            int first = RecordShape(shape);
            for (int i = first; i < _frame.Strokes.Count; i++)
                _brush.Draw(i);
            _canvas.Restore();
            _canvas.Restore();
        }

        _canvas.Restore();
    }

    /// <summary>Writes down a mask's shape after the frame's strokes, and returns where it starts.</summary>
    private int RecordShape(Image shape)
    {
        int first = _frame.Strokes.Count;
        _painter.SetMask(_openMask, clearView: default);
        _painter.Begin(shape, Color.White, groupAlpha: 1);
        Faults.Guard((Shape: shape, Painter: _painter), static call => call.Shape.Draw(call.Painter));
        return first;
    }
}
