namespace RuvoUtility;

/// <summary>The moment to which a call is put off.</summary>
public enum InvokeDelayType
{
    NextFrame,
    EndOfFrame,
    FixedUpdate,
}

// These routines run on the game manager, so they outlive both their caller and its scene.
public static partial class CommonUtility
{
    public static readonly Wait WaitForEndOfFrame = Wait.EndOfFrame;
    public static readonly Wait WaitForFixedUpdate = Wait.FixedStep;

    public static Routine StartCoroutine(IEnumerator coroutine) => GameManager.Instance.StartRoutine(coroutine);

    public static void StopCoroutine(Routine? coroutine) => coroutine?.Stop();

    public static void StopCoroutineAndInitialize(ref Routine? coroutine)
    {
        StopCoroutine(coroutine);
        coroutine = null;
    }

    public static Routine? Invoke(Action? action, InvokeDelayType type) =>
        action is null ? null : StartCoroutine(CallAt(action, type));

    /// <summary>With no frames to skip the call is made at once.</summary>
    public static Routine? Invoke(Action? action, int skipFrame) =>
        action is null ? null : StartCoroutine(CallAfterFrames(action, skipFrame));

    public static Routine? InvokeDelay(Action? action, float delay) =>
        action is null ? null : StartCoroutine(EnumeratorUtility.WaitForSecond(action, delay));

    /// <summary>Waits and calls until the action answers false, or <paramref name="count"/> times when that is above 0.</summary>
    public static Routine? InvokeDelayRepeat(Func<bool>? action, float delay, int count) =>
        action is null ? null : StartCoroutine(Repeat(action, delay, count));

    private static IEnumerator CallAt(Action action, InvokeDelayType type)
    {
        if (type == InvokeDelayType.NextFrame)
            yield return null;
        else if (type == InvokeDelayType.EndOfFrame)
            yield return WaitForEndOfFrame;
        else if (type == InvokeDelayType.FixedUpdate)
            yield return WaitForFixedUpdate;

        action();
    }

    private static IEnumerator CallAfterFrames(Action action, int frames)
    {
        for (int i = 0; i < frames; i++)
            yield return null;
        action();
    }

    private static IEnumerator Repeat(Func<bool> action, float delay, int count)
    {
        for (int i = 0; count <= 0 || i < count; i++)
        {
            yield return WaitSecond.Get(delay);
            if (!action())
                yield break;
        }
    }
}
