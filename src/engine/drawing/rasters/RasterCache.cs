namespace Ruvo.Engine;

/// <summary>
/// The pixels of the sprites drawn lately. Sizes come in steps from the window's scale, so art at its own size is pixel for
/// pixel and a sprite that grows or pulses needs only a few.
/// </summary>
internal sealed class RasterCache(long? budgetBytes, RasterWorker? worker) : IDisposable
{
    private const int LongestSide = 4096;
    private const int ScreensKept = 12;
    private const int SmallestStep = -6;
    private const float UnnoticedStretch = 1.08f;

    private readonly Dictionary<RasterKey, Raster> _rasters = [];
    private float _windowScale;
    private long _frame;

    public long Bytes { get; private set; }

    /// <summary>How many rasters have been made, here and by the worker, since the cache was made.</summary>
    public int Made { get; private set; }

    private long Budget => budgetBytes ?? (long)(ScreensKept * 4 * Screen.Width * Screen.Height * _windowScale * _windowScale);

    /// <summary>
    /// Starts a frame at <paramref name="windowScale"/> pixels to the canvas unit. The pixels of the sprites in
    /// <paramref name="kept"/> stay whatever the budget, and the rest make room for them.
    /// </summary>
    public void BeginFrame(float windowScale, HashSet<Sprite> kept)
    {
        if (windowScale != _windowScale)
            Dispose();
        else if (Bytes > Budget && HasStale(kept))
            Trim(kept);

        _windowScale = windowScale;
        _frame++;
        while (worker is not null && worker.TryCollect(out var done))
        {
            if (_rasters.ContainsKey(done.Key))
                done.Raster.Dispose();
            else
                Keep(done.Key, done.Raster);
        }
    }

    /// <summary>Has the worker, if there is one, make the sprite at its own size.</summary>
    public void Prepare(Sprite sprite)
    {
        var key = new RasterKey(sprite, 0, 0);
        if (_rasters.TryGetValue(key, out Raster? raster))
            raster.LastUsedFrame = _frame;
        else
            worker?.Order(key, Pixels(sprite.Size.X, 0), Pixels(sprite.Size.Y, 0));
    }

    /// <summary>Pixels fine enough to show the sprite at <paramref name="density"/> pixels to its unit.</summary>
    public Raster Get(Sprite sprite, Vector2 density)
    {
        var key = new RasterKey(sprite, StepFor(density.X, sprite.Size.X), StepFor(density.Y, sprite.Size.Y));
        if (!_rasters.TryGetValue(key, out Raster? raster))
        {
            var (width, height) = (Pixels(sprite.Size.X, key.StepX), Pixels(sprite.Size.Y, key.StepY));

            // The sprite at its own size passes for a frame or two, where making the right one now would hold the frame up.
            if (worker is not null && sprite is SvgSprite && _rasters.TryGetValue(new RasterKey(sprite, 0, 0), out raster))
                worker.Order(key, width, height);
            else
                Keep(key, raster = new Raster(sprite, width, height));
        }

        raster.LastUsedFrame = _frame;
        return raster;
    }

    /// <summary>Lets go of pixels that a canvas painted again where the graphics card holds them.</summary>
    public void LetGoOfCopies()
    {
        foreach (Raster raster in _rasters.Values)
            raster.LetGoOfCopy();
    }

    public void Dispose()
    {
        worker?.GiveUp();
        foreach (Raster raster in _rasters.Values)
            raster.Dispose();
        _rasters.Clear();
        Bytes = 0;
    }

    private void Keep(RasterKey key, Raster raster)
    {
        Made++;
        _rasters[key] = raster;
        raster.LastUsedFrame = _frame;
        Bytes += raster.Bytes;
    }

    // Steps are half octaves above the sprite's own size, where memory counts, and whole ones below. A burst that swells
    // past the screen is stretched from there on.
    private int StepFor(float density, float units)
    {
        float largest = MathF.Max(0, MathF.Floor(2 * MathF.Log2(Screen.Height / units)));
        float wanted = MathF.Ceiling(2 * MathF.Log2(density / _windowScale / UnnoticedStretch));
        int step = (int)Math.Clamp(wanted, SmallestStep, largest);
        return step < 0 ? step / 2 * 2 : step;
    }

    private int Pixels(float units, int step) =>
        (int)Math.Clamp(MathF.Round(units * _windowScale * MathF.Pow(2, step / 2f)), 1, LongestSide);

    // Looked at in every frame while the kept art alone fills the budget, so without a query of its own.
    private bool HasStale(HashSet<Sprite> kept)
    {
        foreach (var (key, raster) in _rasters)
        {
            if (raster.LastUsedFrame < _frame && !kept.Contains(key.Sprite))
                return true;
        }

        return false;
    }

    // What the last frame showed stays whatever the budget, or it would be drawn anew every frame.
    private void Trim(HashSet<Sprite> kept)
    {
        foreach (var (key, raster) in _rasters.Where(p => p.Value.LastUsedFrame < _frame && !kept.Contains(p.Key.Sprite))
                     .OrderBy(p => p.Value.LastUsedFrame))
        {
            if (Bytes <= Budget * 3 / 4)
                return;

            _rasters.Remove(key);
            Bytes -= raster.Bytes;
            raster.Dispose();
        }
    }
}
