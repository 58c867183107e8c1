using System.Globalization;

namespace Ruvo.Engine;

/// <summary>The running program, as the game sees it.</summary>
public static class App
{
    public static string Version => World.Current.Options.Version;

    /// <summary>The player's own folder, for the save, the preferences and the logs.</summary>
    public static string DataFolder => World.Current.Options.DataFolder;

    public static CultureInfo SystemCulture => World.Current.Options.SystemCulture;

    /// <summary>What the game asks of the display; the host follows it.</summary>
    public static DisplayWishes Display => World.Current.Get<DisplayWishes>();

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => World.Current.IsQuitting = true;
}

public sealed class DisplayWishes : WorldSystem
{
    public int FrameRate { get; set; } = 60;
    public bool VerticalSync { get; set; }
    public bool KeepAwake { get; set; }
}
