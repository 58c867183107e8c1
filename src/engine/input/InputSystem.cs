using System.Runtime.InteropServices;

namespace Ruvo.Engine;

/// <summary>
/// Takes what the host's devices report between frames and hands it out at the start of the next one.
/// Positions are screen points.
/// </summary>
public sealed class InputSystem : WorldSystem
{
    private readonly List<Touch> _fingers = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly Queue<Arrival> _arrivals = [];
    private readonly List<Touch> _touches = [];

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value) LiftAll();
        }
    } = true;

    /// <summary>An input field is being edited, so the host should report typed text.</summary>
    public bool WantsText => Editing is not null;

    internal bool MultiTouch { get; set; } = true;
    internal InputField? Editing { get; set; }
    internal PointerRouter Pointers { get; } = new();
    internal Signal<Touch> TouchArrived { get; } = new();
    internal Signal<KeyStroke> KeyArrived { get; } = new();
    internal ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    private bool IsListening => Enabled && !World.Current.IsInBackground;

    /// <summary>The node that a press at this point would land on.</summary>
    public Node? HitTest(Vector2 position) => Pointers.HitTest(position);

    /// <summary><paramref name="at"/> is the stopwatch time at which the finger came down, when the device tells it.</summary>
    public void Press(int finger, Vector2 position, long at = 0)
    {
        if (!IsListening || IndexOf(finger) >= 0 || (!MultiTouch && _fingers.Count > 0)) return;

        var touch = new Touch(finger, position, TouchPhase.Began);
        _fingers.Add(touch);
        Announce(touch, at);
    }

    public void Move(int finger, Vector2 position)
    {
        int index = IndexOf(finger);
        if (index < 0 || _fingers[index].Position == position) return;

        var phase = _fingers[index].Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        _fingers[index] = new Touch(finger, position, phase);
        _arrivals.Enqueue(new Arrival { Touch = new Touch(finger, position, TouchPhase.Moved) });
    }

    public void Release(int finger) => Lift(finger, TouchPhase.Ended);

    /// <summary>Lifts a finger without a click.</summary>
    public void Cancel(int finger) => Lift(finger, TouchPhase.Canceled);

    public void LiftAll()
    {
        while (_fingers is [var first, ..]) Cancel(first.Finger);
        foreach (var key in _held.ToArray()) KeyUp(key);
    }

    /// <summary>Turns the wheel over a point; positive notches scroll towards the start of a list.</summary>
    public void Scroll(Vector2 position, float notches)
    {
        if (IsListening) _arrivals.Enqueue(new Arrival { Wheel = (position, notches) });
    }

    /// <summary><paramref name="at"/> is the stopwatch time at which the key went down, when the device tells it.</summary>
    public void KeyDown(Key key, long at = 0)
    {
        if (!IsListening || !_held.Add(key)) return;
        _arrivals.Enqueue(new Arrival { Key = key });
        RaiseAt(KeyArrived, new KeyStroke(key, IsDown: true), at);
    }

    public void KeyUp(Key key)
    {
        if (_held.Remove(key)) KeyArrived.Raise(new KeyStroke(key, IsDown: false));
    }

    public void Type(string text)
    {
        if (IsListening) _arrivals.Enqueue(new Arrival { Text = text });
    }

    internal bool WasPressed(Key key) => _pressed.Contains(key);

    internal bool IsHeld(Key key) => _held.Contains(key);

    protected override void OnInput()
    {
        _touches.Clear();
        _pressed.Clear();
        while (_arrivals.TryDequeue(out var arrival)) Deliver(arrival);

        foreach (ref var finger in CollectionsMarshal.AsSpan(_fingers))
        {
            if (!finger.IsEdge) _touches.Add(finger);
            finger = finger with { Phase = TouchPhase.Stationary };
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) LiftAll();
    }

    private void Deliver(Arrival arrival)
    {
        switch (arrival)
        {
            case { Touch: { } touch }:
                if (touch.IsEdge) _touches.Add(touch);
                // Before the press is routed, so that a button already sees the finished text.
                if (touch.Phase == TouchPhase.Began && Editing is { } field && HitTest(touch.Position)?.IsWithin(field) != true)
                    field.EndEdit();
                Pointers.Route(touch);
                break;
            case { Wheel: var (position, notches) }:
                ScrollView.UnderWheel(HitTest(position))?.TurnWheel(notches);
                break;
            case { Key: { } key } when Editing is not null:
                Editing.TakeKey(key);
                break;
            case { Key: { } key }:
                _pressed.Add(key);
                break;
            case { Text: { } text }:
                Editing?.TakeText(text);
                break;
        }
    }

    private void Lift(int finger, TouchPhase phase)
    {
        int index = IndexOf(finger);
        if (index < 0) return;

        var touch = _fingers[index] with { Phase = phase };
        _fingers.RemoveAt(index);
        Announce(touch);
    }

    private void Announce(Touch edge, long at = 0)
    {
        _arrivals.Enqueue(new Arrival { Touch = edge });
        RaiseAt(TouchArrived, edge, at);
    }

    /// <summary>A sound that the press starts is timed from the press itself, rather than from when it was handled.</summary>
    private static void RaiseAt<T>(Signal<T> signal, T value, long at)
    {
        var mixer = Audio.Mixer;
        long before = mixer.Moment;
        mixer.Moment = at;
        try
        {
            signal.Raise(value);
        }
        finally
        {
            mixer.Moment = before;
        }
    }

    private int IndexOf(int finger)
    {
        for (int i = 0; i < _fingers.Count; i++)
            if (_fingers[i].Finger == finger) return i;
        return -1;
    }

    /// <summary>One report of any kind. They share a queue because their order matters.</summary>
    private readonly record struct Arrival(Touch? Touch, (Vector2 Position, float Notches)? Wheel, Key? Key, string? Text);
}
