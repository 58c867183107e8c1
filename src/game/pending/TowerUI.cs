/*
 * Holds the selected tower, floor and order as plain values on an empty node; Init, Refresh and
 * the two Set methods have empty bodies.
 */
namespace Ruvo;

public sealed class TowerUI : CommonBehaviour
{
    public static Node Build() => Kit.Make<TowerUI>(_ => []);

    /// <summary>
    /// This and MusicListTr give the same node, so children added through either become siblings.
    /// </summary>
    public Node CollectionTr => Node;

    public Node MusicListTr => Node;

    public int CurSeleOrder { get; set; }

    public int CurSelectTowerIndex { get; set; }

    public int CurSelectFloor { get; set; }

    public Node BuildGoldBar() => Kit.Gauge(out _, 200);

    public void Init(bool isSave) { }

    public void Refresh(bool isAction) { }

    public void SetProgressUI(bool isAppear) { }

    public void SetSelectGroup(
        TowerInteriorInfoCSVData data, int flooridx, TowerInteriorType itemType, TowerUIType uiType, bool isFree,
        TowerInteriorType selectType)
    { }
}

public enum TowerUIType { None, Making, Swap, Immediate }
