/*
 * Keeps the flying icons in object pools and ties each icon's landing to the counters. The Create
 * methods are coroutines that go through CreatePool, which registers a pool in _pools; the
 * properties and TakeIcons find it again through PoolOf. A taken icon passes through Freshen, and
 * when it lands the handler added in CreateIcon calls GoodsGetEnd. Init sets _topUI before it
 * starts the pools, and that order matters because gold, ruby and ticket icons read it when they
 * are built.
 */
namespace Ruvo;

public sealed partial class GoodsGetManager
{
    /// <summary>
    /// Materials are filed under Material_1 and recipes under RecipeThema, so look a kind up
    /// through PoolOf rather than directly.
    /// </summary>
    private readonly Dictionary<GoodsType, ObjectPool<GoodsGetBase>> _pools = [];
    private readonly int _goldKeyIconCount = 10;
    /// <summary>
    /// Several kinds start with 1, 5 or 10 icons, fewer than the 20 that a single request can ask
    /// for.
    /// </summary>
    private readonly int _extendCreateCount = 2;
    private Node _iconParent = null!;

    /// <summary>
    /// Looked up on each read, so it is null until CreatePool has run for the kind, and again after
    /// DisposeAll.
    /// </summary>
    public ObjectPool<GoodsGetBase>? GoldPointPool => PoolOf(GoodsType.Gold);
    public ObjectPool<GoodsGetBase>? RubyPointPool => PoolOf(GoodsType.Ruby);
    public ObjectPool<GoodsGetBase>? TicketPointPool => PoolOf(GoodsType.Ticket);
    public ObjectPool<GoodsGetBase>? BonusBoxPointPool => PoolOf(GoodsType.BonusBox);
    public ObjectPool<GoodsGetBase>? ClockPointPool => PoolOf(GoodsType.Clock);
    public ObjectPool<GoodsGetBase>? MaterialBoxPointPool => PoolOf(GoodsType.MaterialBox);
    public ObjectPool<GoodsGetBase>? MaterialPointPool => PoolOf(GoodsType.Material_1);
    public ObjectPool<GoodsGetBase>? RecipeIconPool => PoolOf(GoodsType.RecipeThema);
    public ObjectPool<GoodsGetBase>? GoldKeyIconPool => PoolOf(GoodsType.GoldKey);
    public ObjectPool<GoodsGetBase>? TicketBoostIconPool => PoolOf(GoodsType.TicketBoost);
    public ObjectPool<GoodsGetBase>? SuperRecoveryIconPool => PoolOf(GoodsType.SuperRecoveryPotion);
    public ObjectPool<GoodsGetBase>? BombRemoveIconPool => PoolOf(GoodsType.BombRemovalItem);
    public ObjectPool<GoodsGetBase>? SlowDwonIconPool => PoolOf(GoodsType.SlowdownItem);
    public ObjectPool<GoodsGetBase>? EnduranceIconPool => PoolOf(GoodsType.EnduranceItem);
    public ObjectPool<GoodsGetBase>? PianoMusicIconPool => PoolOf(GoodsType.PianoMusic);
    public ObjectPool<GoodsGetBase>? GuitarMusicIconPool => PoolOf(GoodsType.GuitarMusic);
    public ObjectPool<GoodsGetBase>? GoldenTicketPool => PoolOf(GoodsType.GoldenTicket);

    private static int _recipeIconCount => 5;
    private static int _ticketBoostIconCount => 1;
    /// <summary>
    /// Shares splits an amount over at most _maxValue icons, so a pool of this size covers one full
    /// request.
    /// </summary>
    private int _goldPointCount => _maxValue;
    private int _rubyPointCount => _maxValue;
    private int _ticketPointCount => _maxValue;
    private int _bonusBoxCount => _maxValue;
    private int _materialBoxCount => _maxValue;
    private int _materialPointCount => _maxValue;

    /// <summary>One pool a frame, so that the title screen does not stall.</summary>
    public IEnumerator CreateAllGoodsPools() => new[]
    {
        CreateGoldPointPool(), CreateRubyPointPool(), CreateTicketPointPool(), CreateBonusBoxPointPool(),
        CreateClockPointPool(), CreateMaterialBoxPointPool(), CreateMaterialPointPool(), CreateRecipeIconPool(),
        CreateGoldKeyIconPool(), CreateTicketBoostIconPool(), CreateSuperRecoveryIconPool(), CreateBombRemoveIconPool(),
        CreateSlowDownIconPool(), CreateEnduranceIconPool(), CreatePianoMusicIconPool(), CreateGuitarMusicIconPool(),
        CreateGoldenTicketIconPool(),
    }.GetEnumerator();

    /// <summary>
    /// Calling this only makes the iterator; nothing is built until a routine steps it.
    /// </summary>
    public IEnumerator CreateGoldPointPool() => CreatePool(GoodsType.Gold, _goldPointCount);
    public IEnumerator CreateRubyPointPool() => CreatePool(GoodsType.Ruby, _rubyPointCount);
    public IEnumerator CreateTicketPointPool() => CreatePool(GoodsType.Ticket, _ticketPointCount);
    public IEnumerator CreateBonusBoxPointPool() => CreatePool(GoodsType.BonusBox, _bonusBoxCount);
    public IEnumerator CreateClockPointPool() => CreatePool(GoodsType.Clock, 5);
    public IEnumerator CreateMaterialBoxPointPool() => CreatePool(GoodsType.MaterialBox, _materialBoxCount);
    public IEnumerator CreateMaterialPointPool() => CreatePool(GoodsType.Material_1, _materialPointCount);
    public IEnumerator CreateRecipeIconPool() => CreatePool(GoodsType.RecipeThema, _recipeIconCount);
    public IEnumerator CreateGoldKeyIconPool() => CreatePool(GoodsType.GoldKey, _goldKeyIconCount);
    public IEnumerator CreateTicketBoostIconPool() => CreatePool(GoodsType.TicketBoost, _ticketBoostIconCount);
    public IEnumerator CreateSuperRecoveryIconPool() => CreatePool(GoodsType.SuperRecoveryPotion, 10);
    public IEnumerator CreateBombRemoveIconPool() => CreatePool(GoodsType.BombRemovalItem, 10);
    public IEnumerator CreateSlowDownIconPool() => CreatePool(GoodsType.SlowdownItem, 10);
    public IEnumerator CreateEnduranceIconPool() => CreatePool(GoodsType.EnduranceItem, 10);
    public IEnumerator CreatePianoMusicIconPool() => CreatePool(GoodsType.PianoMusic, 5);
    public IEnumerator CreateGuitarMusicIconPool() => CreatePool(GoodsType.GuitarMusic, 5);
    public IEnumerator CreateGoldenTicketIconPool() => CreatePool(GoodsType.GoldenTicket, 1);

    public void DisposeAll()
    {
        foreach (var pool in _pools.Values) pool.Dispose();
        // With the entries gone PoolOf returns null, so TakeIcons draws nothing from a disposed
        // pool, and CreatePool can build the kind again.
        _pools.Clear();
    }

    /// <summary>
    /// Material_3 leads to the Material_1 pool, which is why TakeIcons calls SetType on what it
    /// takes: a shared icon may last have shown another kind. A kind without a pool gives null, and
    /// then no icon is queued.
    /// </summary>
    private ObjectPool<GoodsGetBase>? PoolOf(GoodsType type) =>
        _pools.GetValueOrDefault(type.IsMaterial() ? GoodsType.Material_1 : type.IsRecipe() ? GoodsType.RecipeThema : type);

    private IEnumerator CreatePool(GoodsType type, int count)
    {
        // A second run for the same kind must not replace the entry, or DisposeAll would miss the
        // first pool. There is no yield between this check and the registration, so overlapping
        // runs cannot both pass it.
        if (_pools.ContainsKey(type)) yield break;

        var parent = Kit.Group($"{type}Icons").Spawn(_iconParent);
        _pools[type] = new ObjectPool<GoodsGetBase>
        {
            InitializeCreateCount = count,
            ExpandCreateCount = _extendCreateCount,
            OnTake = Freshen,
            OnTakeWrapper = entry => entry.Value.SetPointWrapper(entry),
            OnRelease = icon => icon.Node.SetActive(false),
            OnObjectDestroy = icon => icon.Node.Destroy(),
            OnCreate = () => CreateIcon(type, parent),
        };
        // The pool is already registered here; the pause only moves the next one to a later frame.
        yield return null;
    }

    private static void Freshen(GoodsGetBase icon)
    {
        // SetGoodsUseAnimation adds its callbacks with +=, so a reused icon would also call those
        // of its earlier request if they were not cleared. _endCallBack must stay, as it is
        // attached only once, in CreateIcon.
        icon.Node.Hidden().Scaled(1).LocalPosition = Vector2.Zero;
        (icon._startCallBack, icon._useEndCallBack) = (null, null);
    }

    private GoodsGetBase CreateIcon(GoodsType type, Node parent)
    {
        var icon = GoodsGetBase.Build(type).Hidden().Spawn(parent).Get<GoodsGetBase>()!;
        if (type is GoodsType.Gold or GoodsType.Ruby or GoodsType.Ticket) icon.SetParentTr(_topUI?.CounterOf(type)?.EffectTr);
        icon.SetBezierTransform(_bezierTransform);
        // Attached once for the icon's whole life. GoodsGetEnd reads _isUse to choose between
        // adding and subtracting, so the flag has to be set right before the call.
        icon._endCallBack += (kind, value) =>
        {
            // A gain may be in the air together with a spend, so the icon says which it is.
            _isUse = icon.IsUse;
            GoodsGetEnd(kind, value);
        };
        return icon;
    }
}
