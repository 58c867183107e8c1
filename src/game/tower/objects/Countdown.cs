namespace Ruvo;

/// <summary>What the tower's build and support timers have in common.</summary>
internal static class Countdown
{
    private const int TutorialPhaseWithoutTimers = 5;

    public static readonly Wait Tick = Wait.RealSeconds(1);

    public static bool IsHeldByTutorial =>
        TutorialManager.Instance.IsTutorialPlay && TutorialManager.Instance.GetCurPhase() == TutorialPhaseWithoutTimers;

    /// <summary>The whole seconds that remain of a span that began at <paramref name="start"/>; never negative.</summary>
    public static int Left(DateTime start, int seconds) =>
        (int)Math.Clamp(seconds - (long)(Clock.Now - start).TotalSeconds, 0, int.MaxValue);

    public static string Text(int seconds) => seconds >= 3600
        ? $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}"
        : $"{seconds / 60:00}:{seconds % 60:00}";
}
