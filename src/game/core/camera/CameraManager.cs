/*
 * Holds the game's default camera and sizes it to the screen's aspect. Build puts the camera, a
 * DragThreshold and the manager on one node, and OnStart then sets the first size.
 * RefreshCameraSize reads the screen anew at each call.
 */
namespace Ruvo;

/// <summary>The game's cameras.</summary>
public enum UICameraType
{
    None,
    DefaultCamera,
}

/// <summary>Owns the camera, and widens its view on narrow screens so that the design is never cut at the sides.</summary>
public sealed class CameraManager : DontDestroyOnLoadObject<CameraManager>
{
    private const float _baseScreenOrtho = 6.4f;
    private const float DesignAspect = 9f / 16;

    private static readonly string[] CameraLayer = ["", "DefaultCameraLayer"];

    private Camera _defaultCamera = null!;
    private bool _isBlur;

    public Camera DefaultUICamera => _defaultCamera;
    public bool IsEnblePopupCamera => _isBlur;

    /// <summary>For the first scene to carry.</summary>
    public static CameraManager Build(bool isBlur = false)
    {
        var node = new Node(nameof(CameraManager));
        node.Add<DragThreshold>();
        return node.Add(new CameraManager { _defaultCamera = node.Add<Camera>(), _isBlur = isBlur });
    }

    public Camera? GetCamera(UICameraType type) => type == UICameraType.DefaultCamera ? _defaultCamera : null;

    public string? GetCameraLayerName(int layer) => CameraLayer.ElementAtOrDefault(layer);

    /// <summary>
    /// Layer 0 has an empty name and a number outside the table has none, so both give 0 without
    /// asking Layers.
    /// </summary>
    public int GetCameraLayerIndex(int layer) => GetCameraLayerName(layer) is { Length: > 0 } name ? Layers.NumberOf(name) : 0;

    public void RefreshCameraSize() => _defaultCamera.OrthographicSize = SizeFor((float)Screen.Width / Screen.Height);

    /// <summary>
    /// An aspect of 0.5 gives 0.5625 / 0.5 = 1.125 and so a size of 7.2; at 9:16 or wider the
    /// factor stays 1 and the size 6.4.
    /// </summary>
    internal static float SizeFor(float aspect) => _baseScreenOrtho * MathF.Max(DesignAspect / aspect, 1);

    protected override void OnStart() => RefreshCameraSize();
}
