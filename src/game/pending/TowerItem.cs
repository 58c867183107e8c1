/*
 * Builds a tower floor; GetOrderItem gives null for any index.
 */
namespace Ruvo;

public sealed class TowerItem : CommonBehaviour
{
    public TowerInteriorItem? GetOrderItem(int idx) => null;

    /// <summary>
    /// Four floor paths share this one method, so each yields the same plain node.
    /// </summary>
    [Asset("Prefabs/FloorPrefabs/Floor_Parlour")]
    [Asset("Prefabs/FloorPrefabs/Floor_Conservatory")]
    [Asset("Prefabs/FloorPrefabs/Floor_JazzCafe")]
    [Asset("Prefabs/FloorPrefabs/Floor_Observatory")]
    public static Node Build() => new Node("Floor").Add<TowerItem>().Node;
}
