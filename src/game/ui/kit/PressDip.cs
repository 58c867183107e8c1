namespace Ruvo;

/// <summary>Sinks its control a little under the finger.</summary>
public sealed class PressDip : Component
{
    private const float Depth = 6;
    private const float Deepest = 0.94f;

    private Vector2 _rest, _dipped;

    protected override void OnCreate() => Get<Control>()!.PressedChanged.Add(OnPressedChanged);

    private void OnPressedChanged(bool pressed)
    {
        if (pressed)
        {
            _rest = Node.LocalScale;
            Node.LocalScale = _dipped = _rest * MathF.Max(Deepest, 1 - 2 * Depth / MathF.Max(Node.Size.X, Node.Size.Y));
        }
        else if (Node.LocalScale == _dipped)
        {
            // Otherwise an animation has taken the scale over meanwhile, and it is no longer ours to put back.
            Node.LocalScale = _rest;
        }
    }
}
