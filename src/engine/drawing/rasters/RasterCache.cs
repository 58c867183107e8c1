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
    private readonly Dictionary<Sprite, (long Last, long Before)> _lastDrawn = [];
    private float _windowScale;
    private long _frame;

    public long Bytes { get; private set; }

    /// <summary>How many rasters have been made, here and by the worker, since the cache was made.</summary>
    public int Made { get; private set; }

    private long Budget => budgetBytes ?? (long)(ScreensKept * 4 * Screen.Width * Screen.Height * _windowScale * _windowScale);

    /// <summary>
    /// The most of the budget that kept art takes from the rest. Kept at every size it had been drawn at, what a game kept
    /// from one screen for the next came to 20 MB of 25, and the art shown beside it was painted anew whenever it came back.
    /// </summary>
    private long KeptShare => Budget / 2;

    /// <summary>
    /// Starts a frame at <paramref name="windowScale"/> pixels to the canvas unit. The sprites in <paramref name="kept"/> keep
    /// their pixels whatever the budget, at their own size and at the sizes they were last drawn at, and count against the
    /// budget only up to half of it, which leaves the rest at least the other half. Their other sizes go as any others do.
    /// </summary>
    public void BeginFrame(float windowScale, HashSet<Sprite> kept)
    {
        if (windowScale != _windowScale)
            Dispose();
        else if (Bytes > Budget)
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

        raster.LastUsedFrame = raster.LastDrawnFrame = _frame;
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

    // Kept art comes back at its own size or at one it was drawn at last: a live window paints its own size aside as the art
    // is kept, and shows it for a frame or two while it paints any other size aside. The last two frames that drew a sprite
    // count, as art shared with the screen in between is drawn there at a size of its own. What a pulse or a zoom left at
    // other sizes goes as anything else does.
    private bool IsKept(RasterKey key, Raster raster, HashSet<Sprite> kept) => kept.Contains(key.Sprite)
        && (key is { StepX: 0, StepY: 0 }
            || (raster.LastDrawnFrame > 0 && raster.LastDrawnFrame >= _lastDrawn.GetValueOrDefault(key.Sprite).Before));

    // Looked at in every frame while the kept art and what the last frame showed fill the budget, so without a query until
    // there is something to let go of. What the last frame showed stays whatever the budget, or it would be drawn anew every
    // frame.
    private void Trim(HashSet<Sprite> kept)
    {
        _lastDrawn.Clear();
        foreach (var (key, raster) in _rasters)
        {
            long drawn = raster.LastDrawnFrame;
            if (drawn == 0 || !kept.Contains(key.Sprite))
                continue;

            var (last, before) = _lastDrawn.GetValueOrDefault(key.Sprite);
            if (drawn > last)
                _lastDrawn[key.Sprite] = (drawn, last);
            else if (drawn < last && drawn > before)
                _lastDrawn[key.Sprite] = (last, drawn);
        }

        long keptBytes = 0;
        bool hasStale = false;
        foreach (var (key, raster) in _rasters)
        {
            if (IsKept(key, raster, kept))
                keptBytes += raster.Bytes;
            else
                hasStale |= raster.LastUsedFrame < _frame;
        }

        long restBytes = Bytes - keptBytes, allowed = Budget - Math.Min(keptBytes, KeptShare);
        if (!hasStale || restBytes <= allowed)
            return;

        foreach (var (key, raster) in _rasters.Where(p => p.Value.LastUsedFrame < _frame && !IsKept(p.Key, p.Value, kept))
                     .OrderBy(p => p.Value.LastUsedFrame).ToArray())
        {
            if (restBytes <= allowed - Budget / 4)
                return;

            _rasters.Remove(key);
            Bytes -= raster.Bytes;
            restBytes -= raster.Bytes;
            raster.Dispose();
        }
    }
}
