/*
 * Translates SDL events into calls on the input system: Handle picks the case, and the Report
 * overloads bring mouse and touch to one form, a contact with a point in the window. The last
 * overload maps that point to the screen and follows each contact from press to release through
 * its slot in the finger list, whose index is the finger number the input system sees. Only
 * presses and key downs carry a time, converted from the event's timestamp to the stopwatch's
 * clock.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>Turns the mouse, touch screens and the keyboard into the game's fingers and keys.</summary>
internal sealed class InputDevices
{
    private static readonly Contact Mouse = new(Device: 0, Id: 0);

    private readonly InputSystem _input;
    private readonly Window _window;

    /// <summary>What holds each finger number, so that the first one down is always number 0.</summary>
    private readonly List<Contact?> _fingers = [];

    public InputDevices(InputSystem input, Window window)
    {
        _input = input;
        _window = window;
        // Otherwise a touch would arrive a second time, as a click.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
    }

    /// <summary>
    /// Tells the input system nothing, neither release nor cancel. A contact still held is unknown
    /// afterwards, so its moves and its end are ignored until it begins again.
    /// </summary>
    public void ForgetFingers() => _fingers.Clear();

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Report(Mouse, new Vector2(e.button.x, e.button.y), e.button.down ? TouchPhase.Began : TouchPhase.Ended,
                    MomentOf(e.button.timestamp));
                break;
            // Motion arrives with no button held too; the mouse then has no slot, and Report drops
            // it.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Report(Mouse, new Vector2(e.motion.x, e.motion.y), TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                _input.Scroll(_window.ToScreen(new Vector2(e.wheel.mouse_x, e.wheel.mouse_y)), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Report(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Report(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Report(e.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Report(e.tfinger, TouchPhase.Canceled);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                Report(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                _input.Type(e.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Goes by the key's place on the keyboard, not its letter, so the four lanes stay put under
    /// any layout.
    /// </summary>
    private static Key? KeyAt(SDL_Scancode position) => position switch
    {
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_F => Key.F,
        SDL_Scancode.SDL_SCANCODE_J => Key.J,
        SDL_Scancode.SDL_SCANCODE_K => Key.K,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        _ => null,
    };

    private void Report(in SDL_KeyboardEvent e)
    {
        // A held key repeats its down event; passing those on would count as new presses.
        if (e.repeat || KeyAt(e.scancode) is not { } key) return;
        if (e.down) _input.KeyDown(key, MomentOf(e.timestamp));
        else _input.KeyUp(key);
    }

    /// <summary>
    /// SDL gives touch positions as fractions of the window, so 0.5 across a window 800 wide
    /// becomes 400.
    /// </summary>
    private void Report(in SDL_TouchFingerEvent e, TouchPhase phase)
    {
        // A touchpad reports its fingers as well, but it already acts as the mouse.
        if (SDL_GetTouchDeviceType(e.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            Report(new Contact((ulong)e.touchID, (ulong)e.fingerID), new Vector2(e.x, e.y) * _window.Size, phase, MomentOf(e.timestamp));
    }

    private void Report(Contact contact, Vector2 windowPoint, TouchPhase phase, long moment = 0)
    {
        var position = _window.ToScreen(windowPoint);
        int finger = _fingers.IndexOf(contact);
        if (finger < 0)
        {
            // A press that begins outside the screen takes no slot, so the rest of that contact is
            // ignored, even if it slides inside.
            bool isOnScreen = new Rect(Vector2.Zero, Screen.Size).Contains(position);
            if (phase == TouchPhase.Began && isOnScreen) _input.Press(TakeFinger(contact), position, moment);
            return;
        }

        // Moves first, so that a release happens at the contact's last position.
        _input.Move(finger, position);
        if (phase is TouchPhase.Began or TouchPhase.Moved) return;

        // Emptied, not removed: removal would shift the numbers of the fingers still down.
        _fingers[finger] = null;
        if (phase == TouchPhase.Ended) _input.Release(finger);
        else _input.Cancel(finger);
    }

    /// <summary>The stopwatch time of an event, from its age on the clock of the queue, which need not be the same clock.</summary>
    private static long MomentOf(ulong timestamp)
    {
        ulong now = SDL_GetTicksNS();
        // 0 stands for no known time, as in Report's default.
        if (timestamp == 0 || timestamp > now) return 0;

        // An age of 5,000,000 ns at a frequency of 10,000,000 is 50,000 ticks before now.
        long age = (long)(now - timestamp);
        return Stopwatch.GetTimestamp() - (long)(age * (Stopwatch.Frequency / 1e9));
    }

    /// <summary>
    /// Takes the lowest free slot, growing the list only when all are held: with 0 and 1 down,
    /// lifting 0 makes the next contact 0 again.
    /// </summary>
    private int TakeFinger(Contact contact)
    {
        if (!_fingers.Contains(null)) _fingers.Add(null);
        int finger = _fingers.IndexOf(null);
        _fingers[finger] = contact;
        return finger;
    }

    private readonly record struct Contact(ulong Device, ulong Id);
}
