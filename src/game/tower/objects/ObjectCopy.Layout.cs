/*
 * Lays out the overlay: a dim and a pointer blocker that are switched separately, and above them a
 * lifted layer that lets pointers through and holds the previewed floor and the copies.
 */
namespace Ruvo;

public sealed partial class ObjectCopy
{
    private Node _uiObject = null!, _uiBg = null!, _blocker = null!, _parent = null!, _swapSpineParent = null!;
    private Node _towerContent = null!, _floorParent = null!;
    /// <summary>
    /// Lent to the slot or copy it marks. ReleaseSwapSpine brings it home to _swapSpineParent
    /// before the copies are destroyed, or it would go with them.
    /// </summary>
    private Skeleton _swapSpine = null!;

    /// <summary>Laid out like the tower's content, for the preview of a floor.</summary>
    public Node TowerContent => _towerContent;

    public Node FloorParent => _floorParent;

    public static Node Build() => Kit.Screen<ObjectCopy>(Depth.Page + 20, overlay =>
    [
        Kit.Group("Overlay",
            Kit.Dim(0.62f).Bind(out overlay._uiBg).Hidden(),
            Kit.Blocker().Bind(out overlay._blocker).Hidden(),
            Kit.Group("Lifted",
                House.Content(House.FloorParent().Bind(out overlay._floorParent)).Bind(out overlay._towerContent),
                Kit.Group("Copies").Bind(out overlay._parent))
                .Having(new CanvasGroup { BlocksPointers = false }))
            .Bind(out overlay._uiObject).Hidden(),
        new Node("SwapMarkHome").Bind(out overlay._swapSpineParent).With(
            Skeleton.Create(MarkSkeletons.SwapMark).Node.Bind(out overlay._swapSpine).Hidden()),
    ]);
}
