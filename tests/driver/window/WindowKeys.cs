using SDL;
using static SDL.SDL3;

namespace Ruvo.Driver;

/// <summary>Keys as a keyboard gives them: events on the window's queue, which the loop routes as it takes them.</summary>
internal static class WindowKeys
{
    /// <summary>Sends every key that the driver presses through the window's queue from now on.</summary>
    public static void TakeOver() => Stage.Keyboard = Push;

    /// <summary>Puts the key's event on the queue. Any thread may call this.</summary>
    public static unsafe void Push(KeyStroke stroke)
    {
        var e = new SDL_Event();
        e.key.type = stroke.IsDown ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.scancode = PositionOf(stroke.Key);
        e.key.down = stroke.IsDown;
        if (!SDL_PushEvent(&e)) throw new StageException($"The window's queue refused {stroke}: {SDL_GetError()}");
    }

    private static SDL_Scancode PositionOf(Key key) => key switch
    {
        Key.D => SDL_Scancode.SDL_SCANCODE_D,
        Key.F => SDL_Scancode.SDL_SCANCODE_F,
        Key.J => SDL_Scancode.SDL_SCANCODE_J,
        Key.K => SDL_Scancode.SDL_SCANCODE_K,
        Key.Space => SDL_Scancode.SDL_SCANCODE_SPACE,
        Key.Escape => SDL_Scancode.SDL_SCANCODE_ESCAPE,
        Key.Enter => SDL_Scancode.SDL_SCANCODE_RETURN,
        Key.Backspace => SDL_Scancode.SDL_SCANCODE_BACKSPACE,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "The window takes no such key."),
    };
}
