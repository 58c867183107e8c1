namespace Ruvo;

/// <summary>Sets how far a finger moves before a press becomes a drag, the same on screens of any density.</summary>
public sealed class DragThreshold : Component
{
    private const float inchToCm = 2.54f;

    public float dragThresholdCM = 0.5f;

    protected override void OnCreate() => Input.DragThreshold = (int)(dragThresholdCM * Screen.Dpi / inchToCm);
}
