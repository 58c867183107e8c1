using SkiaSharp;

namespace Ruvo.Desktop;

/// <summary>Where the player left the window, kept with the options, so that the next launch opens it there.</summary>
internal static class WindowPlace
{
    private const string Left = "WindowX", Top = "WindowY", Width = "WindowWidth", Height = "WindowHeight";

    /// <summary>Null until a window has been left somewhere.</summary>
    public static SKRectI? Stored => Preferences.Has(Width) && Preferences.Has(Height)
        ? SKRectI.Create(Preferences.GetInt(Left), Preferences.GetInt(Top), Preferences.GetInt(Width), Preferences.GetInt(Height))
        : null;

    /// <summary>A window that is minimised or full screen leaves the place before it as it was.</summary>
    public static void Keep(Window window)
    {
        if (window.Place is not { } place) return;
        Preferences.SetInt(Left, place.Left);
        Preferences.SetInt(Top, place.Top);
        Preferences.SetInt(Width, place.Width);
        Preferences.SetInt(Height, place.Height);
    }
}
