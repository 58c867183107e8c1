namespace Ruvo;

public sealed partial class TowerInteriorItem
{
    private Node _marks = null!, _timerObj = null!, _timeTag = null!, _dialRt = null!, _clockRt = null!, _swapParent = null!;
    private Image _stateImg = null!, _gauageImg = null!;
    private CommonText _remaindTime = null!;
    private CommonButton _eventButton = null!;

    public Node RectTr => Node;

    /// <summary>Where the swap mark goes.</summary>
    public Node SwapTr => _swapParent;

    /// <summary>A slot with those looks, which the caller has placed relative to its middle.</summary>
    public static Node Build(IEnumerable<TowerInteriorSpineInfo> looks)
    {
        var node = Kit.Blocker().Tagged("Tutorial").Sized(0);
        var slot = node.Add<TowerInteriorItem>();
        slot._eventButton = node.Add(new CommonButton { Transition = Transition.None });
        slot._eventButton.Clicked.Add(slot.OnCliclEvent);
        slot._eventButton.onLongClick.Add(slot.OnLongClickEvent);

        foreach (var look in looks)
        {
            if (look.InteriorType == TowerInteriorType.Default) slot._defaultInfo = look;
            else slot._spineInfoList.Add(look);
            node.With(look.InteriorObj.Hidden());
        }

        return node.With(slot.Marks(), new Node("SwapPlace").Bind(out slot._swapParent));
    }

    /// <summary>On the overlay a copy's marks are drawn with it, and not at the depth of the tower's.</summary>
    internal void KeepMarksInLine() => _marks.Get<Canvas>()!.OverrideSorting = false;

    // At a depth of their own, so that no piece of furniture hides a neighbour's marks or takes their taps.
    private Node Marks() => new Node("Marks").AtDepth(Depth.Page + 2).Bind(out _marks).With(
        Kit.Picture((Sprite?)null).Named("State").Sized(84).Blocking().Bind(out _stateImg).Hidden(),
        new Node("Timer").Bind(out _timerObj).Hidden().With(
            Kit.Picture("Tower/Marks/Gauge").Bind(out _gauageImg)
                .Set<Image>(ring => (ring.Type, ring.FillMethod) = (ImageType.Filled, FillMethod.Anticlockwise)),
            Kit.Picture("Tower/Marks/Dial").Bind(out _dialRt).With(Kit.Picture("Tower/Marks/Hand").Bind(out _clockRt))),
        Kit.Box(108, 32, Palette.Ink, 16).Named("Tag").Y(-54).Blocking().Bind(out _timeTag).Hidden().With(
            Kit.Number(22, Palette.Cream).Named("Time").FillWidth(8).Bind(out _remaindTime)));
}
