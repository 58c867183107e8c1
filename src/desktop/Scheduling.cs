namespace Ruvo.Desktop;

/// <summary>How a thread is scheduled: its priority in the real-time class (0 outside it) and its nice.</summary>
internal readonly record struct Standing(int RealTime, int Nice)
{
    public override string ToString() => RealTime > 0 ? $"real-time {RealTime}" : $"nice {Nice}";

    /// <summary>Whether this is no lower than <paramref name="other"/>: any real-time place is above every nice.</summary>
    public bool IsAtLeast(Standing other) =>
        RealTime != other.RealTime ? RealTime > other.RealTime : RealTime > 0 || Nice <= other.Nice;
}

/// <summary>
/// Raises a thread of ours, named by its system id, as far as the system lets a player raise it without any setup: into the
/// real-time class where the limits allow it (or the program runs as root), else through RealtimeKit, which a desktop runs
/// for its sound servers, else to the lowest nice that the limits allow, or that RealtimeKit grants. A thread is never left
/// lower than it was.
/// </summary>
internal static unsafe class Scheduling
{
    private const int FirstInFirstOut = 1, RoundRobin = 2, ResetOnFork = 0x40000000;
    private const int OfOneThread = 0, NiceLimit = 13, LeastNice = -20;

    /// <summary>The calling thread's id in the system; 0 where there is no such thing to be had.</summary>
    public static int CurrentThread()
    {
        var id = (delegate* unmanaged<int>)CLibrary.Find("gettid");
        return id == null ? 0 : id();
    }

    /// <summary>How the thread stands now; null where it has gone, or the system tells nothing.</summary>
    public static Standing? Of(int thread)
    {
        var policy = (delegate* unmanaged<int, int>)CLibrary.Find("sched_getscheduler");
        var parameter = (delegate* unmanaged<int, int*, int>)CLibrary.Find("sched_getparam");
        var niceness = (delegate* unmanaged<int, int, int>)CLibrary.Find("getpriority");
        if (policy == null || parameter == null || niceness == null) return null;

        int kind = policy(thread), priority = 0;
        if (kind < 0 || parameter(thread, &priority) != 0) return null;

        kind &= ~ResetOnFork;
        return kind is FirstInFirstOut or RoundRobin ? new Standing(priority, 0) : new Standing(0, niceness(OfOneThread, thread));
    }

    /// <summary>
    /// Raises the thread to <paramref name="priority"/> in the real-time class, or as near as the system allows; the result is
    /// where it stands then. Threads that it starts begin in the ordinary class, as a real-time grant is for this one alone.
    /// </summary>
    public static Standing? Raise(int thread, int priority)
    {
        if (Of(thread) is not { } was) return null;
        if (was.IsAtLeast(new Standing(priority, 0))) return was;
        if (TrySetRealTime(thread, priority) || RealtimeKit.TryMakeRealTime(thread, priority)) return Of(thread);
        if (was.RealTime > 0) return was;

        return TryFavour(thread, LeastNice) ? Of(thread) : AskFavour(thread, LeastNice);
    }

    /// <summary>
    /// Lowers the thread's nice to <paramref name="nice"/>, or as near as the limits allow, without asking anyone, which
    /// takes no time; false where they allow nothing below where it stands.
    /// </summary>
    public static bool TryFavour(int thread, int nice)
    {
        if (Of(thread) is not { } was) return false;
        if (was.IsAtLeast(new Standing(0, nice))) return true;

        // The lowest nice that the limits allow is 20 less their figure.
        int allowed = Math.Max(nice, 20 - (int)Math.Min(CLibrary.Limit(NiceLimit).Soft, 40));
        return (TrySetNice(thread, nice) || allowed < was.Nice && TrySetNice(thread, allowed)) && Of(thread) != was;
    }

    /// <summary>
    /// Asks RealtimeKit to lower the thread's nice to <paramref name="nice"/>, or to the least it grants, where that is below
    /// where it stands; the result is where it stands then. The service may take a moment to answer.
    /// </summary>
    public static Standing? AskFavour(int thread, int nice)
    {
        if (Of(thread) is not { } was || was.IsAtLeast(new Standing(0, nice))) return Of(thread);
        if (RealtimeKit.LeastNice is int granted && Math.Max(granted, nice) < was.Nice)
            RealtimeKit.TryMakeHighPriority(thread, Math.Max(granted, nice));
        return Of(thread);
    }

    private static bool TrySetRealTime(int thread, int priority)
    {
        var set = (delegate* unmanaged<int, int, int*, int>)CLibrary.Find("sched_setscheduler");
        return set != null && set(thread, FirstInFirstOut | ResetOnFork, &priority) == 0;
    }

    private static bool TrySetNice(int thread, int nice)
    {
        var set = (delegate* unmanaged<int, int, int, int>)CLibrary.Find("setpriority");
        return set != null && set(OfOneThread, thread, nice) == 0;
    }
}
