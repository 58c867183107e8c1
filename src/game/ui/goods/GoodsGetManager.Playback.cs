namespace Ruvo;

public sealed partial class GoodsGetManager
{
    private const float DimAlpha = 0.8f, DimTime = 0.2f;

    private readonly List<Playback> _playbacks = [];
    private Node _blocker = null!;

    /// <summary>
    /// Plays what is queued; <paramref name="complete"/> runs that many seconds after the last icon has landed.
    /// </summary>
    public void StartGoodsGetAnimation(float closeDelay, Action? complete) => Start(ShowGain, closeDelay, complete);

    /// <inheritdoc cref="StartGoodsGetAnimation"/>
    public void StartGoodsUseAnimation(float closeDelay, Action? complete) => Start(ShowSpend, closeDelay, complete);

    /// <summary>
    /// Waits for the end of the latest playback. Everything is put away before the completion, which may start another.
    /// </summary>
    public IEnumerator ActionEndCheck(float closeDelay, bool useBG, Action? complete)
    {
        if (_playbacks is [.., var playback])
        {
            while (!playback.HasLanded) yield return null;
            UpdateCover();
            yield return Wait.Seconds(closeDelay);
            PutAway(playback);
        }

        complete?.Invoke();
    }

    /// <summary>
    /// Whether icons of a kind are queued or in a playback, so that its counter is meant to differ from the save.
    /// </summary>
    internal bool IsCarrying(GoodsType type) =>
        _useGoodsList.Exists(icon => icon.Type == type) || _playbacks.Exists(playback => playback.Kinds.Contains(type));

    private void Start(Func<Playback, IEnumerator> show, float closeDelay, Action? complete)
    {
        var playback = new Playback([.. _useGoodsList.OrderBy(icon => icon.TotalTime)], new(_totals), _useBG, _useAlpha);
        _useGoodsList.Clear();
        _totals.Clear();
        if (playback.HasLanded)
        {
            complete?.Invoke();
            return;
        }

        _playbacks.Add(playback);
        UpdateCover();
        playback.Show = StartRoutine(show(playback));
        StartRoutine(ActionEndCheck(closeDelay, _useBG, complete));
    }

    private IEnumerator ShowGain(Playback playback)
    {
        FXSound.BonusBox_Item_Get.Play();
        if (playback.UseBG)
        {
            // The summary's time is counted from the start of the dim, which only holds back its appearance.
            double fadesOut = Time.Now + _rewardGroupTexts[0].AnimationTime + _resultWaitingTime;
            if (playback.UseAlpha) yield return Dim();
            _summarised = playback;
            SetResult();
            yield return Wait.Seconds((float)Math.Max(0, fadesOut - Time.Now));

            if (_summarised == playback) FadeSummaryOut();
            if (playback.UseAlpha) _bgImage?.TweenAlpha(0, _rewardInfoFadeTime).From(DimAlpha);
        }

        Launch(playback, blocks: playback.UseBG, (icon, started) => icon.Play(started, playback.CountLanding, false));
    }

    private IEnumerator ShowSpend(Playback playback)
    {
        if (playback.UseBG) yield return Dim();
        Launch(playback, blocks: true, (icon, started) => icon.PlayUse(started, playback.CountLanding, false));
    }

    private Tween? Dim() => _bgImage?.TweenAlpha(DimAlpha, DimTime).From(0);

    private void Launch(Playback playback, bool blocks, Action<GoodsGetBase, Action?> play)
    {
        playback.Blocks = blocks;
        UpdateCover();
        foreach (var icon in playback.Icons) play(icon, icon == playback.Icons[0] ? () => FXSound.ThrowGoods.Play() : null);
    }

    // Playbacks may overlap, and the background and the blocker stay for as long as any of them wants them.
    private void UpdateCover()
    {
        bool covers = _playbacks.Exists(playback => playback is { UseBG: true, HasLanded: false });
        _bgImage?.Node.SetActive(covers);
        _bgImage?.RaycastTarget = covers;
        _blocker.SetActive(_playbacks.Exists(playback => playback is { Blocks: true, HasLanded: false }));
    }

    private void PutAway(Playback playback)
    {
        _playbacks.Remove(playback);
        if (playback.Show is null) return;

        if (_playbacks.Count == 0) InitRewardGroup();
        else if (_summarised == playback) ResetSummary();
    }

    // The scene has taken every tween with it, so no icon would ever land. The completions still run: some of them grant.
    private void OnSceneUnloaded(string _)
    {
        _playbacks.ForEach(playback => playback.Abandon());
        _useGoodsList.Clear();
        _totals.Clear();
        foreach (var icon in Node.GetAllInChildren<GoodsGetBase>(includeInactive: true).Where(icon => icon.IsOutOfPool))
            icon.ReleaseWrapper();

        UpdateCover();
        InitRewardGroup();
        _ticketBoostGoal = _ticketBoostGoalTr.Position;
    }

    /// <summary>One started request. An icon that has landed is back in its pool, and may already fly for another.</summary>
    private sealed class Playback(GoodsGetBase[] icons, Dictionary<GoodsType, int> totals, bool useBG, bool useAlpha)
    {
        private int _inFlight = icons.Length;

        public GoodsGetBase[] Icons { get; } = icons;
        public HashSet<GoodsType> Kinds { get; } = [.. icons.Select(icon => icon.Type)];
        public Dictionary<GoodsType, int> Totals => totals;
        public bool UseBG => useBG;
        public bool UseAlpha => useAlpha;
        public bool Blocks { get; set; }
        public bool HasLanded => _inFlight == 0;

        /// <summary>What leads up to the flight; null once the playback is abandoned and the screen is another's.</summary>
        public Routine? Show { get; set; }

        public void CountLanding() => _inFlight--;

        public void Abandon()
        {
            Show?.Stop();
            (Show, _inFlight) = (null, 0);
        }
    }
}
