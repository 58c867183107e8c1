using System.Buffers.Binary;

namespace Ruvo.Desktop.Tests;

/// <summary>A display of its own, with a hand to work it and an eye on its pixels.</summary>
internal sealed class VirtualScreen : IScreen
{
    private readonly string _folder;
    private readonly Launch _server;
    private string? _window;

    /// <param name="options">For the server; a "-screen 0" of their own replaces the size.</param>
    public VirtualScreen(string folder, params string[] options)
    {
        _folder = folder;
        _server = new Launch(
            "Xvfb", ["-displayfd", "1", "-screen", "0", "1000x800x24", "-fbdir", folder, "-noreset", .. options]);
        _server.WaitUntil(() => !_server.Output.IsEmpty, "the display's number");
        Display = $":{_server.Output.First()}";
    }

    /// <summary>Why there can be no virtual screen here; null when there can, and on CI, where that must fail.</summary>
    public static string? ReasonToSkip =>
        System.Environment.GetEnvironmentVariable("CI") == "true" || new[] { "Xvfb", "setxkbmap", "xdotool" }.All(IsInstalled)
            ? null
            : "A real window needs Xvfb, setxkbmap and xdotool.";

    public string Display { get; }

    /// <summary>Runs a line of xdotool commands and returns the last thing it printed.</summary>
    public string? Do(string commands)
    {
        using var tool = new Launch("xdotool", commands.Split(' '), ("DISPLAY", Display));
        tool.WaitForExit();
        return tool.Output.LastOrDefault();
    }

    /// <summary>
    /// The windows shown now. A name is no way to find one: the tool cannot read the names that the library's message
    /// boxes are given.
    /// </summary>
    public IReadOnlyList<string> Windows()
    {
        using var tool = new Launch("xdotool", ["search", "--onlyvisible", "--classname", ".*"], ("DISPLAY", Display));
        tool.WaitForExit();
        return [.. tool.Output];
    }

    /// <summary>The colours, as 0xRRGGBB, that the screen shows now, by x and y from its top left.</summary>
    public Func<int, int, int> Look()
    {
        // The server keeps the screen in a window dump: a big-endian header, a colour table, then the pixels.
        byte[] dump = File.ReadAllBytes(Path.Combine(_folder, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        var (start, stride) = (Header(0) + Header(19) * 12, Header(12));
        return (x, y) => BitConverter.ToInt32(dump, start + y * stride + x * 4) & 0xFFFFFF;
    }

    public (string Name, string? Value)[] Environment => [("DISPLAY", Display), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11")];

    /// <summary>Waits for the program's window to show, and returns its id.</summary>
    public string WindowOf(Launch program)
    {
        string? window = null;
        program.WaitUntil(() => (window = Do("search --onlyvisible --name Ruvo")) is not null, "a window");
        return window!;
    }

    /// <summary>Also moves the window to the top left, where the screen's pixels are the window's.</summary>
    public void Follow(Launch program)
    {
        _window = WindowOf(program);
        Do($"windowmove {_window} 0 0");
    }

    public Func<int, int, int> LookAtWindow() => Look();

    public bool TryPress(string key)
    {
        Do($"windowfocus {_window} key {key}");
        return true;
    }

    public void Terminate() => _server.Terminate();

    public void Dispose()
    {
        // Killed outright, the server would leave its socket behind.
        _server.Terminate();
        _server.Dispose();
    }

    public static bool IsInstalled(string tool) => (System.Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));
}

internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualScreen.ReasonToSkip;
}

internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = VirtualScreen.ReasonToSkip;
}
