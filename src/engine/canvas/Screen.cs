namespace Ruvo.Engine;

/// <summary>The viewport as the game knows it, whatever the window's size. Screen points count from the lower left.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float WorldUnitsPerPixel = 0.01f;

    /// <summary>Screen points to the inch in a window of the usual size.</summary>
    public const float Dpi = 128;

    public static Vector2 Size => new(Width, Height);

    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>The part of the world that is seen.</summary>
    public static Rect WorldRect => Rect.Around(Vector2.Zero, Size * WorldUnitsPerPixel);

    public static Vector2 ToWorld(Vector2 screenPoint) => (screenPoint - Size / 2) * WorldUnitsPerPixel;

    public static Vector2 FromWorld(Vector2 worldPoint) => worldPoint / WorldUnitsPerPixel + Size / 2;

    /// <summary>The screen as it stands, one pixel to a screen point.</summary>
    public static Picture Capture()
    {
        using var renderer = new Renderer();
        return renderer.Capture(World.Current);
    }
}
