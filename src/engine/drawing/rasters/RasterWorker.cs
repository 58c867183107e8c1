using System.Collections.Concurrent;

namespace Ruvo.Engine;

/// <summary>A sprite and its size, in steps from the window's scale.</summary>
internal readonly record struct RasterKey(Sprite Sprite, int StepX, int StepY);

/// <summary>Rasterises sprites off the main thread, one after another.</summary>
internal sealed class RasterWorker
{
    private readonly HashSet<RasterKey> _ordered = [];
    private readonly ConcurrentQueue<(RasterKey Key, Raster Raster)> _finished = [];
    private Task _lastJob = Task.CompletedTask;
    private volatile bool _isGivingUp;

    public void Order(RasterKey key, int width, int height)
    {
        if (_ordered.Add(key))
            Queue(key, width, height);
    }

    public bool TryCollect(out (RasterKey Key, Raster Raster) done) => _finished.TryDequeue(out done) && _ordered.Remove(done.Key);

    /// <summary>Drops every order, and returns when the one in hand is over.</summary>
    public void GiveUp()
    {
        _isGivingUp = true;
        _lastJob.Wait();
        _isGivingUp = false;
        while (_finished.TryDequeue(out var done))
            done.Raster.Dispose();
        _ordered.Clear();
    }

    // On the runtime's pool rather than the game's own threads for work aside: painting touches no thread static of ours,
    // and painted on the pool, rasters left the highest resident size of an evening's play some 10 MB lower.
    private void Queue(RasterKey key, int width, int height) => _lastJob = _lastJob.ContinueWith(_ => Faults.Guard(() =>
    {
        if (!_isGivingUp)
            _finished.Enqueue((key, new Raster(key.Sprite, width, height)));
    }), TaskScheduler.Default);
}
