/*
 * Tracks a scene's open popups, its panels that appear and disappear, and the sorting orders taken
 * on each layer. Push and Drop change the two lists by way of Living, which first strikes out
 * destroyed entries. The back key closes the popup at index 0, so the order of insertion decides
 * what closes first. ForgetPanels empties everything when the scene is destroyed.
 */
namespace Ruvo;

// What is open in the scene. Both lists keep their newest entry first.
public abstract partial class SceneBase
{
    private readonly List<IPopUp> _popUpList = [];
    private readonly List<IAppearDisappearObject> _appeardisappearList = [];
    private readonly Dictionary<int, Dictionary<Node, int>> _sortingLayerAndOrderInfo = [];
    private bool _allDisappear;

    public bool IsAllDisappear => _allDisappear;

    public void AddPopUp(IPopUpBase popupbase) => Push(_popUpList, popupbase);

    public void RemovePopUp(IPopUpBase popupbase) => Drop(_popUpList, popupbase);

    public bool IsOpenPop() => Living(_popUpList).Count > 0;

    public bool IsOpen(IPopUp popup) => _popUpList.Contains(popup);

    public void AllClosePopUp()
    {
        // Closing a popup may take it out of the list, so the loop runs over a copy.
        foreach (var popup in Living(_popUpList).ToArray()) popup.ClosePopUp(true);
    }

    public void AddAppearDisappear(IAppearDisappearBase panel) => Push(_appeardisappearList, panel);

    public void RemoveAppearDisappear(IAppearDisappearBase panel) => Drop(_appeardisappearList, panel);

    public float GetMaxAppearDisappearDurationTime() =>
        _appeardisappearList.Select(panel => panel.DurationTime).DefaultIfEmpty().Max();

    public virtual void AllDisappearAction()
    {
        _allDisappear = true;
        // The list is newest first, so reversing it sends the oldest panel away first.
        foreach (var panel in Enumerable.Reverse(Living(_appeardisappearList)).ToArray()) panel.DisAppear(false);
    }

    public void AddSortingLayerAndOrder(Node obj, int sortingLayerID, int sortingOrder)
    {
        // TryAdd keeps the order a node was first given on a layer; to change it, remove the node
        // first.
        _sortingLayerAndOrderInfo.TryAdd(sortingLayerID, []);
        _sortingLayerAndOrderInfo[sortingLayerID].TryAdd(obj, sortingOrder);
    }

    public void RemoveSortingLayerAndOrder(Node obj, int sortingLayerID) =>
        _sortingLayerAndOrderInfo.GetValueOrDefault(sortingLayerID)?.Remove(obj);

    /// <summary>An order well above everything on the layer, or 0 while nothing there is above 0.</summary>
    public int GetMaxSortingOrder(int sortingLayerID) =>
        _sortingLayerAndOrderInfo.GetValueOrDefault(sortingLayerID)?.Values.DefaultIfEmpty().Max() is > 0 and var highest
            ? highest + ConstantUtility.LayerOrderDistance
            : 0;

    private void ForgetPanels()
    {
        _popUpList.Clear();
        _appeardisappearList.Clear();
        _sortingLayerAndOrderInfo.Clear();
    }

    /// <summary>
    /// An object that is not a T is passed over silently, and one already listed keeps its place.
    /// </summary>
    private static void Push<T>(List<T> list, object candidate)
    {
        if (candidate is T entry && !Living(list).Contains(entry)) list.Insert(0, entry);
    }

    private static void Drop<T>(List<T> list, object candidate)
    {
        if (candidate is T entry) Living(list).Remove(entry);
    }

    /// <summary>
    /// Returns the same list, not a copy, so what callers change reaches the field.
    /// </summary>
    private static List<T> Living<T>(List<T> list)
    {
        list.RemoveAll(static entry => entry is ILiving { IsDestroyed: true });
        return list;
    }
}
