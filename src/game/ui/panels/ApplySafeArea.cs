namespace Ruvo;

/// <summary>Moves an element down, clear of the notch of a screen that has one.</summary>
public sealed class ApplySafeArea : CommonBehaviour
{
    private const float NotchHeight = 37;

    protected override void OnCreate()
    {
        if ((int)Screen.SafeArea.Height != Screen.Height) Node.LocalPosition -= new Vector2(0, NotchHeight);
    }
}
