namespace Ruvo;

/// <summary>A ticking clock and the time until a tab's missions are renewed. When it runs out it closes the window.</summary>
public sealed class RenewalClock : Component
{
    private const float Minute = 60;

    private Node _clockRt = null!, _hand = null!;
    private CommonText _dailyMissionRemaindTime = null!;
    private Routine? _countdown;
    private Tween? _seq;

    public static Node Build() => Kit.Make<RenewalClock>(clock =>
    [
        Kit.Box(0, 0, Palette.Abyss, 21).Fill(),
        Kit.Picture("Missions/Missions/ClockFace", 38).Left(3).With(
            new Node("Axle").Bind(out clock._clockRt).With(Kit.Picture("Missions/Missions/ClockHand", 38).Bind(out clock._hand))),
        Kit.Label(22, Palette.Lilac).Named("Countdown").FillWidth(left: 46, right: 14).Bind(out clock._dailyMissionRemaindTime),
    ]).Sized(300, 42);

    public static string Describe(TimeSpan left)
    {
        string label = LanguageUtility.GetDescription("MISSION_REFRESH_TIME");
        return left.Days > 0
            ? $"{label} {left.Days}{LanguageUtility.GetDescription("DAY_TXT")} {left.Hours:D2}:{left.Minutes:D2}"
            : $"{label} {left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
    }

    /// <summary>It goes on counting behind the other tabs, until it is stopped.</summary>
    public void CountDownTo(DateTime end, Action renew)
    {
        Stop();
        _seq = _clockRt.TweenRotation(-360, Minute).From(0).Ease(Ease.Linear).Loops(Tween.Endless);
        _countdown = GameManager.Instance.StartRoutine(Count(end, renew));
    }

    public void Stop()
    {
        _seq?.Kill();
        _countdown?.Stop();
    }

    protected override void OnDestroy() => Stop();

    // The time is read at every tick: counted seconds would run out a moment before the missions are due.
    private IEnumerator Count(DateTime end, Action renew)
    {
        while (Clock.Now <= end)
        {
            _dailyMissionRemaindTime.text = Describe(end - Clock.Now);
            _hand.KillTweens();
            _hand.Turned(0).PunchRotation(-10, 1, vibrato: 5);
            yield return Wait.RealSeconds(1);
        }

        // An ad that is being watched is seen to its end: closing the popups under it would cut it short.
        while (ADManager.Instance.IsPlayAD) yield return null;

        _seq?.Kill();
        renew();
        LobbyScene.Current?.CheckMissionNotice();
        LobbyScene.Current?.AllClosePopUp();
    }
}
