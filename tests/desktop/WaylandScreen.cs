using SkiaSharp;

namespace Ruvo.Desktop.Tests;

/// <summary>
/// A Wayland display of its own: Weston with no screen but memory, painted by the CPU so that it can be looked at, and a
/// runtime folder of its own for its socket. A window is wherever Weston puts it, on a background of one colour.
/// </summary>
internal sealed class WaylandScreen : IScreen
{
    private const int Width = 1000, Height = 800;
    private const int Background = 0x203040;
    private const string Socket = "wayland-0";

    private static readonly string[] Tools = ["weston", "weston-screenshooter"];

    private readonly string _folder;
    private readonly string _runtime;
    private readonly Launch _server;
    private int _shots;
    private (int X, int Y) _window;

    public WaylandScreen(string folder)
    {
        _folder = Directory.CreateDirectory(Path.Combine(folder, "wayland")).FullName;
        _runtime = Path.Combine(_folder, "run");
        if (OperatingSystem.IsLinux()) Directory.CreateDirectory(_runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string settings = Path.Combine(_folder, "weston.ini");
        File.WriteAllText(settings, $"""
            [core]
            idle-time=0

            [shell]
            background-color=0xff{Background:x6}
            panel-position=none
            locking=false
            animation=none
            startup-animation=none
            close-animation=none
            """);

        // The screenshot tool is let in only with the debugging protocols.
        _server = new Launch(
            "weston",
            ["--backend=headless-backend.so", "--use-pixman", $"--width={Width}", $"--height={Height}", $"--socket={Socket}",
                "--debug", $"--config={settings}"],
            ("XDG_RUNTIME_DIR", _runtime), ("WAYLAND_DISPLAY", null), ("DISPLAY", null));
        _server.WaitUntil(() => File.Exists(Path.Combine(_runtime, Socket)) && Shot() is var at && at(0, 0) == Background,
            "the compositor's background");
    }

    /// <summary>Why there can be no Wayland screen here; null when there can, and on CI, where that must fail.</summary>
    public static string? ReasonToSkip =>
        VirtualScreen.ReasonToSkip ?? (System.Environment.GetEnvironmentVariable("CI") == "true" || Tools.All(VirtualScreen.IsInstalled)
            ? null
            : "A Wayland window needs weston and weston-screenshooter.");

    // Found on its own, the display is Wayland's. Weston draws no frames around windows, and the library that would draw
    // them has nothing to say here but its complaint.
    public (string Name, string? Value)[] Environment =>
    [
        ("WAYLAND_DISPLAY", Socket), ("XDG_RUNTIME_DIR", _runtime), ("DISPLAY", null), ("SDL_VIDEO_DRIVER", null),
        ("SDL_VIDEO_WAYLAND_ALLOW_LIBDECOR", "0"),
    ];

    public void Follow(Launch program)
    {
        (int X, int Y)? corner = null;
        program.WaitUntil(() => (corner = Corner(Shot())) is not null, "a window");
        _window = corner!.Value;
    }

    public Func<int, int, int> LookAtWindow()
    {
        var at = Shot();
        var (left, top) = _window;
        return (x, y) => at(left + x, top + y);
    }

    public bool TryPress(string key) => false;

    public void Terminate() => _server.Terminate();

    public void Dispose()
    {
        _server.Terminate();
        _server.Dispose();
    }

    // The top left of what is not the background.
    private static (int X, int Y)? Corner(Func<int, int, int> at)
    {
        var (left, top) = (Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (at(x, y) != Background) (left, top) = (Math.Min(left, x), Math.Min(top, y));
        return left < Width ? (left, top) : null;
    }

    // The tool writes its picture into the folder that it runs in, named by the second it was taken in.
    private Func<int, int, int> Shot()
    {
        string folder = Directory.CreateDirectory(Path.Combine(_folder, "shots", $"{++_shots}")).FullName;
        using (var tool = new Launch("sh", ["-c", "cd \"$0\" && exec weston-screenshooter", folder],
            ("XDG_RUNTIME_DIR", _runtime), ("WAYLAND_DISPLAY", Socket)))
            tool.WaitForExit();

        var picture = Directory.GetFiles(folder, "*.png").SingleOrDefault();
        using var bitmap = picture is null ? null : SKBitmap.Decode(picture);
        Directory.Delete(folder, recursive: true);
        if (bitmap is null) return (_, _) => -1;

        var pixels = bitmap.Pixels.Select(colour => (int)((uint)colour & 0xFFFFFF)).ToArray();
        int width = bitmap.Width;
        return (x, y) => pixels[y * width + x];
    }
}
