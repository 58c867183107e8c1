namespace Ruvo;

/// <summary>Shared waits in tenths of a second, so that a routine need not make one.</summary>
public static class WaitSecond
{
    public static readonly Wait EndOfFrame = Wait.EndOfFrame;
    public static readonly Wait FixedUpdate = Wait.FixedStep;

    private static readonly Wait[] lists = [.. Enumerable.Range(0, 101).Select(tenths => Wait.Seconds(tenths * 0.1f))];

    /// <summary>Up to ten seconds the time is cut down to a tenth. No time at all gives null: the next frame.</summary>
    public static Wait? Get(float time)
    {
        if (time <= 0)
            return null;

        int index = (int)(time * 10);
        return index < lists.Length ? lists[index] : Wait.Seconds(time);
    }
}
