namespace Ruvo.Engine.Tests;

/// <summary>A canvas to put things on, and a finger to press them with.</summary>
public abstract class InputTest : EngineTest
{
    protected static readonly Vector2 Middle = Screen.Size / 2;

    protected InputTest() => Page = Canvas.Create("Page").Node.Spawn();

    protected Node Page { get; }

    protected InputSystem Devices => World.Get<InputSystem>();

    /// <summary>A dormant, invisible rectangle that takes pointers, in the middle of its parent.</summary>
    protected static Node Pad(float width = 200, float height = 100) =>
        new Node("Pad") { SizeDelta = new Vector2(width, height) }.Add(new Image { RaycastTarget = true, Color = Color.Clear });

    protected T Place<T>(T component, Node? parent = null) where T : Component
    {
        Pad().Add(component).Node.Spawn(parent ?? Page);
        Step();
        return component;
    }

    protected void Tap(Vector2 point)
    {
        Devices.Press(0, point);
        Devices.Release(0);
        Step();
    }

    /// <summary>Presses and moves by a step each frame. The finger stays down.</summary>
    protected void Drag(Vector2 from, Vector2 step, int frames)
    {
        Devices.Press(0, from);
        for (int i = 1; i <= frames; i++)
        {
            Devices.Move(0, from + step * i);
            Step();
        }
    }
}
