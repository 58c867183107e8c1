using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>Which of the library's ways to reach a display it may try, before it tries any.</summary>
internal static class VideoDriver
{
    /// <summary>Ones that draw where nobody sees it, and that the library only takes when they are named.</summary>
    private static readonly string[] OnlyWhenNamed = ["offscreen", "dummy", "evdev"];

    /// <summary>
    /// Leaves Wayland out where it cannot be reached. Its client library, asked to connect without a runtime folder,
    /// prints its own complaint to stderr before it fails, which would stand beside ours, or before a window that opens
    /// on X11 after all. A driver named in the environment is the player's choice and stays as it is.
    /// </summary>
    public static void Choose()
    {
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is { Length: > 0 } || WaylandCanBeReached()) return;

        var drivers = Enumerable.Range(0, SDL_GetNumVideoDrivers())
            .Select(SDL_GetVideoDriver)
            .Where(name => name is not (null or "wayland") && !OnlyWhenNamed.Contains(name));
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, string.Join(',', drivers));
    }

    /// <summary>Whether the library would see nothing but what a real window can be opened on.</summary>
    public static bool IsDisplay(string? driver) => driver is not null && !OnlyWhenNamed.Contains(driver);

    // The client finds its server through a socket handed down, an absolute path, or a name in the runtime folder,
    // which it takes only as an absolute path and complains of otherwise.
    private static bool WaylandCanBeReached() =>
        Environment.GetEnvironmentVariable("WAYLAND_SOCKET") is { Length: > 0 } || IsAbsolute("XDG_RUNTIME_DIR") ||
        IsAbsolute("WAYLAND_DISPLAY");

    private static bool IsAbsolute(string variable) => Environment.GetEnvironmentVariable(variable) is { } path && Path.IsPathRooted(path);
}
