namespace Ruvo;

/// <summary>Whether events go to the registered handlers, or by method name to whatever is on the touched node.</summary>
public enum InputCallbackType { Interface, SendMessage }

/// <summary>The events of a finger.</summary>
public enum InputTyep { None, Down, Up, Move, NotHitMove, PressOutFocus }

/// <summary>
/// Routes raw fingers to the colliders under them, past the UI. A press or a lift is routed the moment it arrives, so that a hit
/// sounds without waiting for a frame.
/// </summary>
public sealed partial class GameModeInputManager : CommonBehaviour
{
    public const string InputLayer = "InputObject";

    private const float RayStart = -10, RayLength = 100;

    /// <summary>Hears every finger, at its place in the world, before any object does.</summary>
    public delegate void TouchCallback(int index, TouchPhase phase, Vector2 pos);

    internal InputCallbackType _type = InputCallbackType.Interface;
    internal bool _inputCheckRay = false;

    private static GameModeInputManager? _instance;

    /// <summary>What each finger has been over since it came down.</summary>
    private readonly Dictionary<int, List<Node>> _inputDownObjectList = [];

    private TouchCallback? _touchCallback;
    private int _hitLayerMask;

    public static GameModeInputManager? Instance => _instance.OrNull();

    private static Camera? Camera => CameraManager.HasInstance ? CameraManager.Instance.DefaultUICamera : null;

    public void AddTouchCallback(TouchCallback callback) => _touchCallback += callback;

    public void RemoveTouchCallback(TouchCallback callback) => _touchCallback -= callback;

    /// <summary>Routes one finger at a point of the screen.</summary>
    public void InputCheck(int finger, Vector2 screenPoint, TouchPhase phase)
    {
        if (Camera?.ScreenToWorld(screenPoint) is not { } pos) return;

        _touchCallback?.Invoke(finger, phase, pos);
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Lift(finger);
        }
        else if (ColliderAt(pos) is { Node: var touched })
        {
            Remember(finger, touched);
            SendInputCallback(touched, phase == TouchPhase.Began ? InputTyep.Down : InputTyep.Move, pos);
        }
        else if (phase != TouchPhase.Began)
        {
            SendToAll(finger, InputTyep.NotHitMove, pos);
            SendToAll(finger, InputTyep.PressOutFocus, pos);
        }
    }

    /// <summary>A developer's check that a finger holds an object once, however often it meets it.</summary>
    [Button(nameof(TestInput))]
    public void TestInput()
    {
        foreach (var finger in (int[])[0, 0, 1]) Remember(finger, Node);
        Lift(0);
        Lift(1);
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.DestroyNow();
            return;
        }

        _instance = this;
        _hitLayerMask = 1 << Layers.NumberOf(InputLayer);
    }

    protected override void OnEnable() => Input.TouchArrived.Add(Route);

    protected override void OnDisable() => Input.TouchArrived.Remove(Route);

    protected override void OnUpdate()
    {
        foreach (var touch in Input.Touches)
        {
            if (!touch.IsEdge) Route(touch);
        }
    }

    private void Route(Touch touch) => InputCheck(touch.Finger, touch.Position, touch.Phase);

    private BoxCollider? ColliderAt(Vector2 pos) => _inputCheckRay
        ? Colliders.AlongRay(new Vector3(pos, RayStart), RayLength, _hitLayerMask)
        : Colliders.AtPoint(pos, _hitLayerMask);

    private List<Node> TouchedBy(int finger) =>
        _inputDownObjectList.TryGetValue(finger, out var touched) ? touched : _inputDownObjectList[finger] = [];

    private void Remember(int finger, Node target)
    {
        var touched = TouchedBy(finger);
        if (!touched.Contains(target)) touched.Add(target);
    }

    private void Lift(int finger)
    {
        SendToAll(finger, InputTyep.Up, default);
        TouchedBy(finger).Clear();
    }

    private void SendToAll(int finger, InputTyep kind, Vector2 pos)
    {
        var touched = TouchedBy(finger);
        for (var i = 0; i < touched.Count; i++)
        {
            if (touched[i].IsAlive()) SendInputCallback(touched[i], kind, pos);
        }
    }
}
