namespace Ruvo.Engine;

/// <summary>The keys the game knows. Letters stand for positions on the keyboard, whatever is printed there.</summary>
public enum Key
{
    Escape,
    Space,
    D,
    F,
    J,
    K,
    Enter,
    Backspace,
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger at a point of the screen. The first finger down is number 0.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, TouchPhase Phase)
{
    /// <summary>The finger came down or was lifted, as opposed to staying down.</summary>
    public bool IsEdge => Phase is not (TouchPhase.Moved or TouchPhase.Stationary);
}

public readonly record struct KeyStroke(Key Key, bool IsDown);

/// <summary>Fingers and keys, as the game reads them.</summary>
public static class Input
{
    /// <summary>This frame's edges in the order they came, then the fingers that have been down since an earlier frame.</summary>
    public static ReadOnlySpan<Touch> Touches => State.Touches;

    /// <summary>Raised for each edge the moment it arrives, between frames. The next frame's touches hold it too.</summary>
    public static Signal<Touch> TouchArrived => State.TouchArrived;

    /// <summary>Raised the moment a key goes down or up, between frames. A held key does not repeat.</summary>
    public static Signal<KeyStroke> KeyArrived => State.KeyArrived;

    /// <summary>Switching off lifts every finger and key, and nothing new comes down until it is on again.</summary>
    public static bool Enabled { get => State.Enabled; set => State.Enabled = value; }

    /// <summary>While off, a finger is ignored when another is already down.</summary>
    public static bool MultiTouch { get => State.MultiTouch; set => State.MultiTouch = value; }

    /// <summary>How far a finger may stray, in screen units, before its press becomes a drag.</summary>
    public static float DragThreshold { get => State.Pointers.DragThreshold; set => State.Pointers.DragThreshold = value; }

    private static InputSystem State => World.Current.Get<InputSystem>();

    /// <summary>The key went down since the last frame, even if it is up again.</summary>
    public static bool WasPressed(Key key) => State.WasPressed(key);

    public static bool IsHeld(Key key) => State.IsHeld(key);
}
