/*
 * Owns the pools of FxEffect and starts effects from them. Initialize creates two canvases, loads
 * a template for each effect type and builds the pools; until then, or where a template is
 * missing, a pool is null and its start methods return without showing anything. A start method
 * takes an effect, sets it up and starts it. The effect returns itself to its pool when its life
 * ends, so callers have nothing to give back.
 */
namespace Ruvo;

/// <summary>The effects, each named like its template.</summary>
public enum FxEffectType { None, Fx_Goods, Fx_Explosion, Fx_CurrencyGet, Fx_TicketBoost, End }

/// <summary>The lasting layer of short effects that accompany goods: trails, bursts and the flash on a counter.</summary>
public sealed class FxEffectManager : PersistentManager<FxEffectManager>
{
    private readonly Dictionary<FxEffectType, Template> _templates = [];
    private readonly List<FxEffect> _effectList = [];
    private Node? _effectObj;
    private Node? _effect7800;
    private ObjectPool<FxEffect>? _goodsFxEffectPool;
    private ObjectPool<FxEffect>? _explosionFxEffectPool;
    private ObjectPool<FxEffect>? _goldGetFxEffectPool;
    private ObjectPool<FxEffect>? _specialItemFxEffectPool;

    public ObjectPool<FxEffect>? GoodsFxEffectPool => _goodsFxEffectPool;
    public ObjectPool<FxEffect>? ExplosionFxEffectPool => _explosionFxEffectPool;
    public ObjectPool<FxEffect>? GoldGetFxEffectPool => _goldGetFxEffectPool;
    public ObjectPool<FxEffect>? SpecialItemFxEffectPool => _specialItemFxEffectPool;

    /// <summary>Builds the canvases and the pools, once. An effect whose template is missing is simply never shown.</summary>
    public IEnumerator Initialize()
    {
        // _effectObj is set before the first yield, so a second call ends at once even while the
        // first is still loading. Its end therefore does not prove that the pools exist.
        if (_effectObj is not null) yield break;

        _effectObj = CreateCanvas("EffectParent", 8100);
        _effect7800 = CreateCanvas("EffectParent7800", 7800);
        // None and End only mark the bounds, so a new effect belongs between them. Its enum name
        // is also the name by which its template is loaded.
        for (var type = FxEffectType.Fx_Goods; type < FxEffectType.End; type++) yield return LoadTemplate(type);

        // The pools come after the loads because CreatePool looks its template up in _templates.
        _goodsFxEffectPool = CreatePool(FxEffectType.Fx_Goods, _effectObj, count: 10, expansion: 5);
        _explosionFxEffectPool = CreatePool(FxEffectType.Fx_Explosion, _effectObj, count: 10, expansion: 5);
        // Flashes live on the lower canvas, 7800 against 8100, so trails and bursts are drawn over
        // them. A flash that is given a parent leaves this canvas until it is released.
        _goldGetFxEffectPool = CreatePool(FxEffectType.Fx_CurrencyGet, _effect7800, count: 10, expansion: 5);
        _specialItemFxEffectPool = CreatePool(FxEffectType.Fx_TicketBoost, _effectObj, count: 3, expansion: 1);
    }

    /// <summary>A trail along the curve that <paramref name="p1"/> pulls aside or, for a spend, along one jump.</summary>
    public void StartGoodEffect(Vector2 startPos, Vector2 endPos, Vector2 p1, float moveTime, bool isUse = false) =>
        Fly(_goodsFxEffectPool, startPos, endPos, p1, moveTime, isUse);

    /// <inheritdoc cref="StartGoodEffect"/>
    public void StartSpecialItemEffect(Vector2 startPos, Vector2 endPos, Vector2 p1, float moveTime, bool isUse = false) =>
        Fly(_specialItemFxEffectPool, startPos, endPos, p1, moveTime, isUse);

    public void StartExplosionEffect(Vector2 endPos)
    {
        if (_explosionFxEffectPool?.Take().Value is not { } effect) return;

        effect.SetExplosionEffect(endPos);
        effect.StartExplosionEffect();
    }

    /// <summary>A flash at the origin of <paramref name="parent"/> or, without one, at <paramref name="endPos"/>.</summary>
    public void StartCurrencyGetEffect(GoodsType type, Vector2 endPos, Node? parent)
    {
        if (_goldGetFxEffectPool?.Take().Value is not { } effect) return;

        effect.SetGetEffect(type, endPos, parent);
        effect.StartGetEffect();
    }

    public void Release()
    {
        _effectList.ForEach(effect => effect.ReleaseWrapper());
        _effectList.Clear();
    }

    /// <summary>
    /// Shared by both trails, which differ only in their pool. The set-up must come first, since
    /// StartGoodsEffect reads the goal, the time and the kind of flight that it stores.
    /// </summary>
    private static void Fly(ObjectPool<FxEffect>? pool, Vector2 start, Vector2 end, Vector2 control, float seconds, bool isUse)
    {
        if (pool?.Take().Value is not { } effect) return;

        effect.SetGoodsEffect(start, end, control, seconds, isUse);
        effect.StartGoodsEffect();
    }

    private Node CreateCanvas(string name, int order) =>
        Canvas.Create(name, SortingLayer.Top, order).Node.Having(new CanvasCamera()).Spawn(Node);

    private IEnumerator LoadTemplate(FxEffectType type) => ResourceLoad.LoadAsync<Template>(type.ToString(), template =>
    {
        // A failed load leaves no entry, which CreatePool turns into a null pool.
        if (template is not null) _templates[type] = template;
    }, AssetType.Effect, isBundle: false);

    private ObjectPool<FxEffect>? CreatePool(FxEffectType type, Node home, int count, int expansion)
    {
        if (!_templates.TryGetValue(type, out var template)) return null;

        // The wrapper is handed over at each take because ReleaseWrapper drops it. On release the
        // effect is hidden and moved back under its home canvas: a flash may hang under a counter
        // and would otherwise share the fate of that counter's node. The template's root must
        // carry an FxEffect, as OnCreate relies on finding one.
        return new ObjectPool<FxEffect>
        {
            InitializeCreateCount = count,
            ExpandCreateCount = expansion,
            OnTakeWrapper = wrapper => wrapper.Value.SetEffectWrapper(wrapper),
            OnRelease = effect => effect.Node.Hidden().Spawn(home).LocalPosition = Vector2.Zero,
            OnObjectDestroy = effect => effect.Node.Destroy(),
            OnCreate = () => template.Build().Hidden().Spawn(home).Get<FxEffect>()!,
        };
    }
}
