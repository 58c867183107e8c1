namespace Ruvo;

/// <summary>The card at the head of each tab: what the whole set earns, how far off that is, and its button.</summary>
public sealed class MissionPrize : Component
{
    public const float Height = 196;

    private const float Width = MissionListPopup.Width;

    private Image _icon = null!;
    private CommonText _amount = null!;
    private MissionGauge _gauge = null!;
    private Skeleton _seal = null!;
    private Node _block = null!;

    public MissionButton Button { get; private set; } = null!;

    public static Node Build(string key, Action click) => Kit.Card(Width, Height).Top().RunBy<MissionPrize>(card =>
    [
        Kit.Box(148, 148, Palette.Sand, 28).Left(20).Y(4).With(
            Kit.Picture((Sprite?)null, 128).Named("Prize").Bind(out card._icon),
            Kit.Number(30, Palette.Cream).Wide(136).Outlined().Bottom(2).Bind(out card._amount)),
        Kit.Paragraph(key, 262, 112, 24).Aligned(Alignment.Left).Left(186).Top(16),
        MissionGauge.Build(262, 32).Left(186).Bottom(28).Bind(out card._gauge),
        MissionButton.Build(click).Right(18).Bottom(22).Set<MissionButton>(button => card.Button = button),
        Kit.Box(0, 0, Palette.Sand.WithAlpha(0.45f), 32).Fill().Blocking().Bind(out card._block),
        Skeleton.Create(MissionRigs.Seal).Node.At(-230, 4).Bind(out card._seal).Hidden(),
    ]);

    /// <param name="amount">0 for a prize that is not counted.</param>
    public void SetPrize(Sprite? icon, int amount = 0) => (_icon.Sprite, _amount.text) = (icon, amount > 0 ? $"x{amount}" : "");

    /// <summary>Ends a celebration without its sequel. While the set is in progress the button is the tab's to dress.</summary>
    public void Show(MissionState state, int count, int goal, bool keepsCount = false)
    {
        bool isTaken = state == MissionState.Complete;
        _gauge.Show(count, goal, isMet: state != MissionState.Progress, withCount: keepsCount || !isTaken);
        _block.SetActive(isTaken);
        _seal.Initialize();
        _seal.Node.SetActive(isTaken);
        if (isTaken)
        {
            SpineUtility.SetAnimation(_seal, 0, "Idle", loop: true);
            Button.ShowClaimed();
        }
        else if (state == MissionState.CompleteWait)
        {
            Button.ShowClaim();
        }
    }

    /// <summary>Presses the seal onto the prize.</summary>
    public void Celebrate(Action then)
    {
        _seal.Node.SetActive(true);
        FXSound.MissionComplete.Play();
        SpineUtility.SetAnimation(_seal, 0, "Intro", loop: false, complete: then);
    }
}
