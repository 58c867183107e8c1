/*
 * Looks up the canvas on creation and hands it the camera chosen by _cameraType; SetCanvasCamera
 * can switch it later, but has no effect before creation or without a CameraManager.
 */
namespace Ruvo;

/// <summary>Gives its canvas one of the game's cameras.</summary>
public sealed class CanvasCamera : CommonBehaviour
{
    public UICameraType _cameraType = UICameraType.DefaultCamera;

    private Canvas? _canvas;

    public void SetCanvasCamera(UICameraType cameraType)
    {
        if (CameraManager.HasInstance) _canvas?.Camera = CameraManager.Instance.GetCamera(cameraType);
    }

    protected override void OnCreate()
    {
        _canvas = Get<Canvas>();
        SetCanvasCamera(_cameraType);
    }
}
