namespace Ruvo.Engine;

/// <summary>
/// Maps between the screen and a view of the world around the origin. At its default size that is the view drawn.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.WorldRect.Top;

    private float Zoom => OrthographicSize / Screen.WorldRect.Top;

    public Vector2 ScreenToWorld(Vector2 screenPoint) => Screen.ToWorld(screenPoint) * Zoom;

    public Vector2 WorldToScreen(Vector2 worldPoint) => Screen.FromWorld(worldPoint / Zoom);
}
