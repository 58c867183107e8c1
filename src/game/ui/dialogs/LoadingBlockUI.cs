/*
 * Keeps a count of open requests: each Lock raises it and starts a routine that polls the request,
 * and each finished request lowers it until the last one calls Unlock. A time-out or a direct
 * Unlock ends all of them together. OnLock and OnUnlock fire once per locked spell, however many
 * requests share it.
 */
namespace Ruvo;

/// <summary>Swallows every touch until all who asked are done, or until the first of their time-outs runs out.</summary>
public sealed partial class LoadingBlockUI : DontDestroyOnLoadObject<LoadingBlockUI>
{
    private bool _isLock;
    private int refCount;
    private Routine? corTimeOut;

    public Action? OnLock { get; set; }

    public Action? OnUnlock { get; set; }

    public bool IsLock => _isLock;

    public void Lock(Node? callObj, params Func<bool>[]? condition) => Lock(callObj, 0, condition);

    public void Lock(Node? callObj, IEnumerator? routine) => Lock(callObj, 0, routine);

    public void Lock(Node? callObj, float timeOut, params Func<bool>[]? condition)
    {
        if (!callObj.IsAlive() || condition is null) return;

        SetTimeOut(timeOut);
        _Lock(callObj, null, condition);
    }

    public void Lock(Node? callObj, float timeOut, IEnumerator? routine)
    {
        if (!callObj.IsAlive() || routine is null) return;

        SetTimeOut(timeOut);
        _Lock(callObj, routine, null);
    }

    public void _Lock(Node callObj, IEnumerator? routine, Func<bool>[]? conditions)
    {
        // Counted before its routine starts, so that a request which is done at its first check
        // lowers a count that already includes it.
        IncrementReferenceCount();
        _LockOnce();
        StartRoutine(ConditionCheck(new ConditionData(callObj, conditions ?? [], routine)));
    }

    public void _LockOnce()
    {
        if (_isLock) return;

        _isLock = true;
        OnLock?.Invoke();
        objLock.SetActive(true);
        _spinner.State?.Play("Appear");
        _spinner.State?.Queue("Wait", loop: true);
    }

    public void Unlock()
    {
        // A check left running would later lower the count of a newer lock and open it too early.
        StopAllRoutines();
        (corTimeOut, refCount) = (null, 0);
        objLock.SetActive(false);
        if (!_isLock) return;

        // Cleared before the event, so a handler that locks again gets a full new lock.
        _isLock = false;
        OnUnlock?.Invoke();
    }

    public void SetTimeOut(float timeOut)
    {
        // The first time-out stands: asking for 10 seconds while one of 60 runs changes nothing.
        // Zero or less adds none.
        if (timeOut > 0) corTimeOut ??= StartRoutine(UnlockAfter(timeOut));
    }

    public void IncrementReferenceCount() => refCount++;

    public void DecrementReferenceCount()
    {
        if (--refCount <= 0) Unlock();
    }

    private IEnumerator UnlockAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Unlock();
    }

    /// <summary>
    /// Passes on whatever the caller's routine yields, so its own waits are kept. Plain conditions
    /// yield null and are simply checked again.
    /// </summary>
    private IEnumerator ConditionCheck(ConditionData request)
    {
        while (request.IsPending()) yield return request.conditionEnumerator?.Current;
        DecrementReferenceCount();
    }

    private sealed record ConditionData(Node callObject, Func<bool>[] conditionFuncs, IEnumerator? conditionEnumerator)
    {
        /// <summary>Takes one step. A request that fails is done, so that it cannot hold the player for ever.</summary>
        public bool IsPending()
        {
            try
            {
                // Caught just below, so a request whose caller is gone is logged and released like
                // any other failure.
                if (!callObject.IsAlive()) throw new InvalidOperationException("The caller's object is null.");
                // A routine is pending until it ends. Without one, all conditions must hold in the
                // same check, and an empty list counts as met at once.
                return conditionEnumerator?.MoveNext() ?? !Array.TrueForAll(conditionFuncs, static holds => holds());
            }
            catch (Exception failure)
            {
                CommonDebug.LogError(
                    $"[UILock.ConditionCheck Error] Condition Check Exception Message : {failure.Message}"
                    + $" / StackTrace : {failure.StackTrace}");
                return false;
            }
        }
    }
}
