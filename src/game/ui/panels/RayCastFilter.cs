namespace Ruvo;

/// <summary>Limits the touches that an element takes to its box collider, which is measured from the element's centre.</summary>
public sealed class RayCastFilter : Component, IPointerFilter
{
    public bool IsRaycastLocationValid(Vector2 screenPosition) => Get<BoxCollider>() is not { } box
        || Rect.Around(box.Offset, box.Size).Contains(Node.ToLocal(Screen.ToWorld(screenPosition)) - Node.Rect.Centre);

    bool IPointerFilter.Accepts(Vector2 screenPoint) => IsRaycastLocationValid(screenPoint);
}
