namespace Ruvo.Engine;

/// <summary>A control that reports clicks.</summary>
public class Button : Control
{
    public Signal Clicked { get; } = new();

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) Clicked.Raise();
    }
}
