namespace RuvoUtility;

/// <summary>Small routines for any host to run.</summary>
public static class EnumeratorUtility
{
    public static IEnumerator WaitForSecond(Action act, float duration)
    {
        yield return WaitSecond.Get(duration);
        act();
    }
}
