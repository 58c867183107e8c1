namespace Ruvo;

/// <summary>
/// What shows in place of an ad: the birds take a breather while the card counts down. It outlasts a change of scene.
/// </summary>
public sealed class IntervalScreen : PopUpBehaviour
{
    private AdCard _card = null!;
    private Image _timeLeft = null!;
    private CommonText _seconds = null!;

    public static void Show(AdCard card) => Kit.Screen<IntervalScreen>(Depth.Service + 100, screen =>
    {
        screen._card = card;
        return
        [
            Kit.Picture("Sky/Sky/Night").Fill().Blocking(),
            Kit.Picture("Sky/Sky/Stars").Top(),
            Kit.Picture("Sky/Sky/Skyline").Bottom(),
            Kit.Title("INTERVAL_TITLE", 64).Wide(600).Y(380).Shadowed(),
            Kit.Label(card.Kind == AdKind.Rewarded ? "INTERVAL_REWARD" : "INTERVAL_PLAIN", 30, Palette.Lilac).Sized(600, 90)
                .Y(286),
            Kit.Glow(520, 0.3f).Y(70),
            Kit.Disc(240, Palette.Abyss).Y(70).With(
                Kit.Disc(220, Palette.Amber)
                    .Set<Image>(dial => (dial.Type, dial.FillMethod) = (ImageType.Filled, FillMethod.Anticlockwise))
                    .Bind(out screen._timeLeft),
                Kit.Disc(180, Palette.Night),
                Kit.Number(110, Palette.Cream).Named("Seconds").Bind(out screen._seconds)),
            Kit.Picture("Title/Title/Wire").Bottom(260),
            Bird("Skeletons/Pip").At(-120, -318),
            Bird("Skeletons/Tilly").At(120, -318),
            Kit.Button(Tone.Slate, Glyph.Close, card.Close, 72).Named("SkipButton").Top(28).Right(28),
        ];
    }).Spawn(World.Current.Root);

    public override void ClosePopUp(bool isUnconditional = false) => _card.Close();

    protected override void OnCreate()
    {
        AddPopUpIInterface();
        _card.Closed += Node.Destroy;
        ShowTimeLeft();
    }

    // The scene ignores Escape while the ad holds the lock. Closing after its turn keeps the same press from reaching it.
    protected override void OnLateUpdate()
    {
        ShowTimeLeft();
        if (Input.WasPressed(Key.Escape)) _card.Close();
    }

    private static Node Bird(string skeleton) =>
        Skeleton.Create(skeleton, "Idle").Node.Set<Skeleton>(bird => bird.Unscaled = true);

    private void ShowTimeLeft() =>
        (_seconds.text, _timeLeft.FillAmount) = ($"{(int)MathF.Ceiling(_card.SecondsLeft)}", _card.SecondsLeft / AdCard.Duration);
}
