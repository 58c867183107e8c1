using SkiaSharp;

namespace Ruvo.Desktop;

/// <summary>Where the player left the window, kept with the options, so that the next launch opens it there.</summary>
internal static class WindowPlace
{
    private const string Left = "WindowX", Top = "WindowY", Width = "WindowWidth", Height = "WindowHeight";
    private const string Maximized = "WindowMaximized";

    /// <summary>Null until a window has been left somewhere.</summary>
    public static SKRectI? Stored => Preferences.Has(Width) && Preferences.Has(Height)
        ? SKRectI.Create(Preferences.GetInt(Left), Preferences.GetInt(Top), Preferences.GetInt(Width), Preferences.GetInt(Height))
        : null;

    public static bool WasMaximized => Preferences.GetInt(Maximized) == 1;

    public static void Keep(Window window)
    {
        var (place, isMaximized) = window.Place;
        if (place is null) return;
        Preferences.SetInt(Left, place.Value.Left);
        Preferences.SetInt(Top, place.Value.Top);
        Preferences.SetInt(Width, place.Value.Width);
        Preferences.SetInt(Height, place.Value.Height);
        Preferences.SetInt(Maximized, isMaximized ? 1 : 0);
    }
}

/// <summary>What the window looks like to the player: as they sized it, filling the screen, out of sight, or full screen.</summary>
internal enum WindowState { Normal, Maximized, Minimized, FullScreen }

/// <summary>
/// The window's last place of its own, which a maximised, minimised or full screen window says nothing of, and whether
/// it was maximised last.
/// </summary>
internal readonly record struct PlaceOfItsOwn(SKRectI? Normal, bool IsMaximized, SKRectI? BeforeIt = null)
{
    /// <summary>The window now lies at <paramref name="now"/>.</summary>
    public PlaceOfItsOwn Follow(WindowState state, SKRectI now) => state switch
    {
        WindowState.Normal when now == Normal => this with { IsMaximized = false },
        WindowState.Normal => new(now, false, Normal),

        // A window manager may move and size a window before it says that it filled the screen, and that was not the
        // player's place.
        WindowState.Maximized or WindowState.FullScreen when now == Normal => new(BeforeIt, state == WindowState.Maximized),
        WindowState.Maximized => this with { IsMaximized = true },
        _ => this,
    };
}
