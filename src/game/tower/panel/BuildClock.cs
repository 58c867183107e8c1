namespace Ruvo;

/// <summary>The countdown of a construction, as the panel and the checklist show it.</summary>
internal static class BuildClock
{
    /// <summary>While the tutorial explains the countdown, it stands still at the first object's full time.</summary>
    public static string TutorialText =>
        TowerInteriorInfoUtility.GetInteriorData(1, 1) is { } first ? Countdown.Text(first.BatchTime) : "";

    /// <summary>An unreadable start counts as long ago.</summary>
    public static DateTime StartOf(TowerInteriorInfo? record) =>
        record is not null && DateText.TryParse(record.StartTime, out var start) ? start : DateTime.UnixEpoch;

    /// <summary>A dial, and the node that turns its hand.</summary>
    public static Node Build(float side, out Node hand) =>
        Kit.Picture("TowerPanel/Panel/Dial", side).With(Hand(side).Bind(out hand));

    // The picture is a child of what turns, so that a tick and the steady turn don't fight over one rotation.
    public static Node Hand(float side) => new Node("Hand").With(Kit.Picture("TowerPanel/Panel/Hand", side));

    public static void Turn(params ReadOnlySpan<Node> hands)
    {
        foreach (var hand in hands) hand.TweenRotation(-360, 60).From(0).Ease(Ease.Linear).Loops(Tween.Endless);
    }

    public static void Tick(params ReadOnlySpan<Node> hands)
    {
        foreach (var hand in hands)
        {
            var needle = hand.Children[0];
            needle.KillTweens();
            needle.LocalRotation = 0;
            needle.PunchRotation(-10, 1, vibrato: 5, elasticity: 1);
        }
    }

    public static void Stop(params ReadOnlySpan<Node> hands)
    {
        foreach (var hand in hands) hand.KillTweens();
    }
}
