/*
 * Gathers canvases, sprites, particles and graphics into one list, raises their sorting orders by
 * a common offset on start and registers each with the scene, then takes them out again on
 * destruction. Without a scene the offset is 0 and nothing is registered.
 */
namespace Ruvo;

/// <summary>Lifts a group above everything that the scene already shows on a layer, keeping the order within the group.</summary>
public sealed class SortingLayerController : CommonBehaviour
{
    /// <summary>The group only registers, each item where it is.</summary>
    public bool _fixLayerAndOrder;
    public Canvas[] _canvas = [];
    public SpriteRenderer[] _spriteRenderer = [];
    public ParticleEmitter[] _particleSystemRenderer = [];
    public Graphic[] _meshRenderer = [];

    private string _sortingLayerName = "Forward";

    public string SortingLayerName { get => _sortingLayerName; set => _sortingLayerName = value; }

    public bool FixLayerAndOrder => _fixLayerAndOrder;

    private static SceneBase? Scene => GameManager.SceneCtr?.GetScene<SceneBase>();

    private ISorted[] Items => [.. _canvas, .. _spriteRenderer, .. _particleSystemRenderer, .. _meshRenderer];

    public void AddSortingLayerInfo(Node obj, int sortingLayerID, int sortingOrder) =>
        Scene?.AddSortingLayerAndOrder(obj, sortingLayerID, sortingOrder);

    public void RemoveSortingLayerInfo(Node obj, int sortingLayerID) => Scene?.RemoveSortingLayerAndOrder(obj, sortingLayerID);

    protected override void OnStart()
    {
        // Throws if the name is no SortingLayer, so SortingLayerName has to be set before the
        // start.
        var layer = Enum.Parse<SortingLayer>(_sortingLayerName);
        // Read once, before the loop registers anything, so that all items get the same offset:
        // with a maximum of 10, orders 1 and 3 become 11 and 13.
        int offset = _fixLayerAndOrder ? 0 : Scene?.GetMaxSortingOrder((int)layer) ?? 0;
        foreach (var item in Items)
        {
            if (!_fixLayerAndOrder) item.SortingLayer = layer;
            item.SortingOrder += offset;
            AddSortingLayerInfo(item.Node, (int)item.SortingLayer, item.SortingOrder);
        }
    }

    protected override void OnDestroy()
    {
        // Looks up the layer the item has now, which must still be the one it was registered
        // under.
        foreach (var item in Items) RemoveSortingLayerInfo(item.Node, (int)item.SortingLayer);
    }
}
