namespace Ruvo;

/// <summary>A marquee: a text wider than this node's mask slides past without end, followed by a copy of itself.</summary>
public sealed class TextScrollAnimation : CommonBehaviour
{
    public enum DirectionType { Left, Right }

    /// <summary>The label to scroll, a child of this node. Its rectangle is kept as wide as its text.</summary>
    internal Text _originObject = null!;
    internal DirectionType direction;
    internal float _moveSpeed = 100;
    internal float _spacingRatio = 0.5f;

    private float limitPositionX;
    private Vector2 _resetPosition;
    private Vector2 preMaskRectSize;
    private Vector2 preTextRectSize;
    private Node? _cloneObject;
    private Text? _cloneText;

    public int Direction => direction == DirectionType.Left ? -1 : 1;

    private bool isCreateClone => _cloneObject.IsAlive();

    private Node Origin => _originObject.Node;

    public void ResetPosition()
    {
        limitPositionX = Node.Size.X * _spacingRatio + Origin.Size.X * Origin.LocalScale.X;
        _resetPosition = Origin.AnchoredPosition with { X = limitPositionX * -Direction };
        SetX(Origin, 0);
        _cloneObject.OrNull()?.AnchoredPosition = _resetPosition;
    }

    /// <summary>False when the text fits; it is then put back in its place and loses its copy.</summary>
    public bool IsActiveAnimation()
    {
        if (Node.Size.X <= Origin.Size.X) return true;

        SetX(Origin, 0);
        _cloneObject?.Destroy();
        (_cloneObject, _cloneText) = (null, null);
        return false;
    }

    /// <summary>Starts over, and says so, when the mask or the text has changed.</summary>
    public bool CheckChange()
    {
        if (Node.Size.X != preMaskRectSize.X) preMaskRectSize = Node.Size;
        else if (Origin.Size.X != preTextRectSize.X || _cloneText?.Value != _originObject.Value) preTextRectSize = Origin.Size;
        else return false;

        _cloneText?.Value = _originObject.Value;
        _cloneObject?.Size = Origin.Size;
        ResetPosition();
        return true;
    }

    public void CreateClone()
    {
        if (isCreateClone) return;

        _cloneText = _originObject.Copy(Node);
        _cloneObject = _cloneText.Node;
        ResetPosition();
    }

    public static void MoveRectTransform(Node target, float addPosX, Vector2 resetPosition, float limitPositionX)
    {
        float x = target.AnchoredPosition.X + addPosX;
        SetX(target, MathF.Abs(x) > limitPositionX ? resetPosition.X : x);
    }

    protected override void OnCreate() => _originObject.Wrap = false;

    protected override void OnUpdate()
    {
        Origin.Size = Origin.Size with { X = _originObject.PreferredWidth };
        if (!IsActiveAnimation()) return;

        CreateClone();
        if (CheckChange()) return;

        float step = Time.Delta * _moveSpeed * Direction;
        MoveRectTransform(Origin, step, _resetPosition, limitPositionX);
        MoveRectTransform(_cloneObject!, step, _resetPosition, limitPositionX);
    }

    private static void SetX(Node node, float x) => node.AnchoredPosition = node.AnchoredPosition with { X = x };
}
