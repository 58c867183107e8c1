/*
 * Hands out single-use ads and shows at most one card at a time. Start, Load and Show do their
 * work through Later, so their callbacks run after the call has returned. A shown ad claims the
 * Showing slot through OpenCard, follows the card's closing and only then presents it; the closing
 * card frees the slot.
 */
namespace Ruvo.Services;

/// <summary>Serves every ad as an <see cref="AdCard"/>.</summary>
public sealed class LocalAds(LocalServices services) : IAds
{
    public float Volume { get; set; } = 1;

    /// <summary>The card on screen, if there is one.</summary>
    public AdCard? Showing { get; private set; }

    public void Start(Action onReady) => Later.Run(() =>
    {
        // Queues itself again while the outage lasts, so onReady is delayed and no error is
        // reported.
        if (services.IsDown(Outage.AdStart)) Start(onReady);
        else onReady();
    });

    public void Load(AdKind kind, string unit, Action<IAd> onLoaded, Action<string> onFailed) => Later.Run(() =>
    {
        if (services.IsDown(Outage.AdLoad | Outage.Network)) onFailed($"No ad to fill {unit}.");
        else onLoaded(new Ad(this, kind));
    });

    private AdCard? OpenCard(AdKind kind)
    {
        if (Showing is not null || services.IsDown(Outage.AdShow)) return null;

        var card = Showing = new AdCard(kind);
        card.Closed += () => Showing = null;
        Later.Run(card.CountDown);
        return card;
    }

    private void Present(AdCard card) => services.Screens.ShowAdCard(card);

    private sealed class Ad(LocalAds ads, AdKind kind) : IAd
    {
        public event Action? Opened;
        public event Action? Closed;
        public event Action<string>? Failed;

        public bool CanShow { get; private set; } = true;

        public void Show(Action? onReward = null)
        {
            // Read before it is cleared, so a second Show ends in Failed, while a Destroy after
            // Show does not cancel the pending showing.
            var isFresh = CanShow;
            CanShow = false;
            Later.Run(() =>
            {
                if (isFresh && ads.OpenCard(kind) is { } card) Play(card, onReward);
                else Failed?.Invoke("The ad could not be shown.");
            });
        }

        public void Destroy() => CanShow = false;

        private void Play(AdCard card, Action? onReward)
        {
            card.Closed += () => Later.Run(() =>
            {
                // Closed with 1 second left, a rewarded card skips the reward but still raises
                // Closed.
                if (kind == AdKind.Rewarded && card.IsFinished) onReward?.Invoke();
                Closed?.Invoke();
            });
            Opened?.Invoke();
            ads.Present(card);
        }
    }
}
