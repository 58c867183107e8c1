using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>Why the game cannot start, shown where a player who started it from a menu, with no terminal, sees it.</summary>
internal static unsafe class Complaint
{
    /// <summary>Shows <paramref name="line"/> in a box of the system's and waits for it to be closed; with no display, nothing.</summary>
    public static void Show(string line)
    {
        try
        {
            VideoDriver.Choose();
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) && VideoDriver.IsDisplay(SDL_GetCurrentVideoDriver()))
                SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Ruvo", line, null);
            SDL_Quit();
        }
        catch (DllNotFoundException)
        {
            // A copy of the program without the window's library can still say why on the terminal.
        }
    }
}
