namespace Ruvo;

/// <summary>
/// A screen's finished ads. Its close callback only pushes and its update pops, so nothing is granted while the ad is
/// still being taken down.
/// </summary>
public sealed class AdResultQueue
{
    // The ads service answers on the main thread, so the queue needs no lock.
    private readonly Queue<(AdResutInfo Result, long Frame)> _results = new();

    public void PushAdResult(bool rewardResult, RewardAdType type) => _results.Enqueue((new(rewardResult, type), Time.Frame));

    /// <summary>Takes the oldest result, unless it arrived in this very frame.</summary>
    public AdResutInfo? PopAdResult() =>
        _results.TryPeek(out var oldest) && oldest.Frame < Time.Frame ? _results.Dequeue().Result : null;

    public void ClearAdResult() => _results.Clear();
}
