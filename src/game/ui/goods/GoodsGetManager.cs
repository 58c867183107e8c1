namespace Ruvo;

/// <summary>
/// The lasting layer that shows every gain and spend as flying icons. A request is one or more Set calls and then one Start. It
/// grants nothing: it only moves what the counters display.
/// </summary>
public sealed partial class GoodsGetManager : DontDestroyOnLoadObject<GoodsGetManager>
{
    private const float GoldSpendStep = 0.1f, SpendStep = 0.2f;

    /// <summary>Where a ticket boost lands; the result screen points it at its own ticket line.</summary>
    public Vector2 _ticketBoostGoal;

    private readonly List<GoodsGetBase> _useGoodsList = [];
    private readonly int _maxValue = 20;
    private readonly float _bgAlphaMaxValue = 0;
    private float _weightValue = 0.1f;
    private float _goodSoundLength = 0.1f;

    private Canvas[] _canvas = [];
    private Node _bezierTransform = null!, _goldKeyGoalTr = null!, _ticketBoostGoalTr = null!;
    private Image? _bgImage;
    private CommonTopUIPopup? _topUI;
    private LobbyScene? _lobbyScene;
    private Vector2 _goldGoal, _rubyGoal, _ticketGoal, _goldenTicketGoal, _goldKeyGoal;

    private bool _useBG, _useAlpha, _isUse;
    private float _linearDelay;
    private bool _isgoodsCountAni;

    private LobbyScene? Lobby => _lobbyScene = _lobbyScene.OrNull() ?? GameManager.SceneCtr?.GetScene<SceneBase>() as LobbyScene;

    public void Init()
    {
        foreach (var canvas in _canvas) canvas.SortingLayer = SortingLayer.Top;

        _topUI = UIManager.Instance.CommonTopUI;
        if (_topUI is not null)
        {
            _bgImage = _topUI._bgImage;
            (_goldGoal, _rubyGoal, _ticketGoal) = (_topUI.GoldPos, _topUI.RubyPos, _topUI.TicketPos);
            _goldenTicketGoal = _topUI._goldenTicket.IconPosition;
        }

        (_goldKeyGoal, _ticketBoostGoal) = (_goldKeyGoalTr.Position, _ticketBoostGoalTr.Position);
        InitRewardGroup();
        Scenes.Unloaded.Add(OnSceneUnloaded);
        StartRoutine(CreateAllGoodsPools());
    }

    /// <summary>
    /// Queues a gain that flies from a world point. Boxes do not wait for the start, nor does the start for them.
    /// </summary>
    /// <param name="useBG">A summary is shown first.</param>
    /// <param name="isRandom">The icons scatter around the point.</param>
    /// <param name="isAlpha">The screen dims behind the summary.</param>
    public void SetGoodsGetAnimation(GoodsType type, Vector2 startPos, int getValue, bool useBG, bool isRandom, bool isAlpha)
    {
        if (getValue == 0) return;

        BeginRequest(useBG, isAlpha);
        if (type is GoodsType.None or GoodsType.Clock or GoodsType.END) return;

        _totals[type] = getValue;
        _topUI?.CounterOf(type)?.CatchUpAfterGain();
        bool leaveTogether = type.IsBox() || type is GoodsType.GoldKey or GoodsType.TicketBoost;
        foreach (var icon in TakeIcons(type, Shares(getValue), startPos, leaveTogether ? 0 : _weightValue, isRandom))
        {
            icon.SetEndPos(GoalOf(type));
            if (type.IsBox()) icon.Play(null, null, false);
            else _useGoodsList.Add(icon);
        }

        if (type.IsOnMaterialBar()) _topUI?.RevealMaterialBar();
    }

    /// <summary>Queues a spend of gold, tickets, rubies or time, which jumps from one world point to another.</summary>
    /// <param name="isSimple">One icon carries it all.</param>
    public void SetGoodsUseAnimation(
        GoodsType type, GoodsUseType useType, Vector2 startPos, Vector2 endPos, int useValue, bool useBG, bool isRandom,
        bool isSimple, GoodsGetStartCallBack? StartCallBack, GoodsUseEndCallBack? EndCallBack, bool isAlpha)
    {
        BeginRequest(useBG, isAlpha);
        if (type is not (GoodsType.Gold or GoodsType.Ticket or GoodsType.Ruby or GoodsType.Clock)) return;

        bool rains = type == GoodsType.Gold && useType == GoodsUseType.CREATE_TOWER;
        float step = type == GoodsType.Gold ? GoldSpendStep : SpendStep;
        foreach (var icon in TakeIcons(type, isSimple ? [useValue] : Shares(useValue), startPos, step, isRandom))
        {
            icon.SetMaxValue(useValue);
            icon.SetEndPos(rains ? endPos + new Vector2(Rng.Range(-2f, 2), Rng.Range(0f, 2)) : endPos);
            icon._startCallBack += StartCallBack;
            icon._useEndCallBack += EndCallBack;
            _useGoodsList.Add(icon);
        }
    }

    /// <summary>An icon has arrived: its counter moves by what it carried.</summary>
    public void GoodsGetEnd(GoodsType type, int goodsValue)
    {
        var counter = _topUI?.CounterOf(type);
        if (_isUse)
        {
            counter?.StartUseAnimation();
            counter?.Add(-goodsValue, isAnimation: true);
            counter?.AwaitPayment();
            return;
        }

        counter?.StartGetAnimation();
        counter?.Add(goodsValue, isAnimation: true);
        if (type.IsBox()) CountBoxes(type);
        PlayGoodsCountSound();
    }

    /// <summary>Sounds once for all the icons that land within its length.</summary>
    public void PlayGoodsCountSound()
    {
        if (_isgoodsCountAni) return;

        _isgoodsCountAni = true;
        FXSound.GoodsCount.Play();
        Invoke(() => _isgoodsCountAni = false, _goodSoundLength);
    }

    public Vector2 GetBonusBoxPosition() => Lobby?.BonusBoxTr.Position ?? _goldKeyGoal;

    public Vector2 GetMaterialBoxPosition() => Lobby?.MaterialBoxTr.Position ?? _goldKeyGoal;

    protected override void OnStart()
    {
        base.OnStart();
        _goodSoundLength = FXSound.GoodsCount.GetAudioClip()?.Length ?? _goodSoundLength;
    }

    protected override void OnDestroy()
    {
        Scenes.Unloaded.Remove(OnSceneUnloaded);
        DisposeAll();
        base.OnDestroy();
    }

    private void BeginRequest(bool useBG, bool isAlpha)
    {
        (_useBG, _useAlpha, _linearDelay) = (useBG, isAlpha, 0);
        if (_playbacks.Count == 0) _bgImage?.Alpha = isAlpha ? _bgAlphaMaxValue : 0;
    }

    /// <summary>What each icon carries: as evenly as can be, the larger shares first.</summary>
    private int[] Shares(int amount)
    {
        int icons = Math.Clamp(amount, 0, _maxValue);
        return [.. Enumerable.Range(0, icons).Select(i => amount / icons + (i < amount % icons ? 1 : 0))];
    }

    private List<GoodsGetBase> TakeIcons(GoodsType type, int[] shares, Vector2 source, float step, bool isRandom)
    {
        var icons = new List<GoodsGetBase>();
        if (PoolOf(type) is not { } pool) return icons;

        foreach (int share in shares)
        {
            var icon = pool.Take().Value;
            icon.SetType(type);
            icon.SetStartPos(source, _linearDelay += step, isRandom);
            icon.SetGoodsValue(share);
            icons.Add(icon);
        }

        // The last icon of a kind ends its counter's glow where the kind has a counter; play items and songs have none, and
        // their last icon is marked all the same. Keys, boosts, recipes and boxes never mark one.
        if (!(type.IsBox() || type.IsRecipe() || type is GoodsType.GoldKey or GoodsType.TicketBoost)) icons.LastOrDefault()?.SetLast();
        return icons;
    }

    // Materials, boxes, recipes and songs look for their receiver as they take off, and come here only when it is gone.
    private Vector2 GoalOf(GoodsType type) => type switch
    {
        GoodsType.Gold => _goldGoal,
        GoodsType.Ticket => _ticketGoal,
        GoodsType.Ruby => _rubyGoal,
        GoodsType.GoldenTicket => _goldenTicketGoal,
        GoodsType.TicketBoost => _ticketBoostGoal,
        _ => _goldKeyGoal,
    };

    private void CountBoxes(GoodsType type)
    {
        if (type == GoodsType.BonusBox)
        {
            Lobby?.CheckBonusBox();
            _topUI?.CheckBonusBox();
        }
        else
        {
            Lobby?.CheckMaterialBox();
            _topUI?.CheckMaterialBox();
        }

        Lobby?.SyncSpineAnimation();
    }
}
