/*
 * Shows the list of amounts that precedes the flight of a gain. ShowGain sets _summarised, calls
 * SetResult, waits, and starts FadeSummaryOut; PutAway later hides everything through
 * InitRewardGroup or ResetSummary. The entry lists run parallel to Listed, so index i means the
 * same kind in each of them.
 */
namespace Ruvo;

public sealed partial class GoodsGetManager
{
    private const int LongestRow = 4;

    /// <summary>The kinds that the summary lists, in its order.</summary>
    private static readonly GoodsType[] Listed =
    [
        GoodsType.Gold, GoodsType.Ticket, GoodsType.Ruby,
        GoodsType.Material_1, GoodsType.Material_2, GoodsType.Material_3, GoodsType.Material_4,
        GoodsType.GoldKey, GoodsType.TicketBoost,
        GoodsType.SuperRecoveryPotion, GoodsType.BombRemovalItem, GoodsType.SlowdownItem, GoodsType.EnduranceItem,
        GoodsType.PianoMusic, GoodsType.GuitarMusic, GoodsType.GoldenTicket,
    ];

    /// <summary>The latest amount of each kind in the request that is being queued.</summary>
    private readonly Dictionary<GoodsType, int> _totals = [];

    /// <summary>
    /// This list and the next two need an entry for each kind in Listed, in the same order, since
    /// SetResult indexes them together.
    /// </summary>
    private readonly List<FadeIconInfo> fadeInfos = [];
    private readonly List<Node> _rewardGroupObjs = [];
    private readonly List<TextCountAnimation> _rewardGroupTexts = [];
    private readonly Color _rewardTextEnableColor = Palette.Cream;
    private readonly Color _rewardTextTicketBoostColor = Palette.Amber;
    private GridLayout _gridLayoutGroup = null!;
    private Node _rewardGroupObj = null!;
    private float _spineAlphaValue = 0.4f, _rewardInfoFadeTime = 1, _resultWaitingTime = 1;
    /// <summary>
    /// The playback whose amounts are on show. A newer one takes its place, and the older one then
    /// neither fades nor resets the summary.
    /// </summary>
    private Playback? _summarised;
    private Tween? _summaryFade;

    /// <summary>Fills and shows the summary, whose amounts count up.</summary>
    public void SetResult()
    {
        // Start copies _totals into the playback and clears it, so a running playback has to be
        // read from its own copy.
        var totals = _summarised?.Totals ?? _totals;
        // A fade left over from an earlier playback would go on dimming the new amounts.
        RestoreSummaryAlpha();
        ArrangeSummary([.. Listed.Where(kind => totals.GetValueOrDefault(kind) != 0)]);
        _rewardGroupObj.Scaled(1).SetActive(true);

        bool isBoosted = GameManager.SceneCtr?.CurrentScene == SceneType.Ingame && DataManager.PlayerInfo.IsVaildTicketBoost();
        foreach (var (i, kind) in Listed.Index())
        {
            int total = totals.GetValueOrDefault(kind);
            _rewardGroupObjs[i].SetActive(total != 0);
            // Set for each entry on every call, so that the boost colour does not linger on the
            // ticket line.
            fadeInfos[i]._text.Color =
                isBoosted && kind == GoodsType.Ticket ? _rewardTextTicketBoostColor : _rewardTextEnableColor;
            _rewardGroupTexts[i].Initialize();
            _rewardGroupTexts[i].SetCount(total, isAnimation: true);
        }
    }

    /// <summary>Hides and resets the summary and the background.</summary>
    public void InitRewardGroup()
    {
        // Overlapping playbacks share the background, so PutAway comes here only when none is left
        // and otherwise resets the summary alone.
        _bgImage?.RaycastTarget = false;
        _bgImage?.Alpha = 0;
        ResetSummary();
    }

    private void ResetSummary()
    {
        _summarised = null;
        _rewardGroupObj.SetActive(false);
        _rewardGroupTexts.ForEach(amount => amount.Initialize());
        RestoreSummaryAlpha();
        CommonUtility.SetActive(_rewardGroupObjs, false);
    }

    // Four of the everyday kinds make a square. Anything else is one row, or more where that would leave the screen.
    private void ArrangeSummary(GoodsType[] kinds)
    {
        // The comparison relies on the order of GoodsType, where Gold to TicketBoost come first.
        // Four of those give 2 rows, four play items give 1, and nine kinds give (9 + 3) / 4 = 3.
        int rows = kinds.Count(kind => kind <= GoodsType.TicketBoost) == 4 ? 2 : 1;
        _gridLayoutGroup.ConstraintCount = Math.Max(rows, (kinds.Length + LongestRow - 1) / LongestRow);
    }

    private void FadeSummaryOut() => _summaryFade = Tween.Value(1, 0, _rewardInfoFadeTime, SetSummaryAlpha);

    private void RestoreSummaryAlpha()
    {
        // The fade must be stopped first, or its next step would overwrite the full alpha.
        _summaryFade?.Kill();
        SetSummaryAlpha(1);
    }

    private void SetSummaryAlpha(float alpha)
    {
        foreach (var entry in fadeInfos)
        {
            entry._bg.Alpha = entry._iconSprite.Alpha = entry._text.Alpha = alpha;
            // The spine stays fainter than the rest: 0.4 at full alpha, 0.2 halfway through the
            // fade.
            entry._spine.Alpha = alpha * _spineAlphaValue;
        }
    }

    /// <summary>The parts of one entry that fade.</summary>
    private sealed class FadeIconInfo
    {
        public Image _bg = null!, _iconSprite = null!;
        public Skeleton _spine = null!;
        public Text _text = null!;
    }
}
