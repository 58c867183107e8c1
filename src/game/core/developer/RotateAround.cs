/*
 * Swings the node around a target while a scale tween runs; StartRotate raises the flag that
 * OnUpdate obeys, and the tween's completion lowers it.
 */
namespace Ruvo;

/// <summary>Circles a target, upright, for as long as it takes to shrink.</summary>
public sealed class RotateAround : CommonBehaviour
{
    private const float DegreesPerSecond = 350;

    public Node _target = null!;

    private bool _isRotate;
    private Vector2 _pos;

    [Button(nameof(StartRotate))]
    public void StartRotate()
    {
        // Back to the place saved in OnStart, so that repeated runs do not drift.
        Node.AnchoredPosition = _pos;
        Node.LocalScale = Vector2.One;
        _isRotate = true;
        Node.TweenScale(0.6f, 0.5f).OnComplete(() => _isRotate = false);
    }

    protected override void OnStart() => (_pos, _isRotate) = (Node.AnchoredPosition, false);

    protected override void OnUpdate()
    {
        if (!_isRotate)
            return;

        // A frame of 0.02 s turns the position by 7 degrees about the target.
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(DegreesPerSecond * Time.Delta), _target.Position);
        Node.Position = Vector2.Transform(Node.Position, turn);
        Node.Rotation = 0;
    }
}
