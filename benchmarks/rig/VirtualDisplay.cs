namespace Ruvo.Benchmarks;

/// <summary>An X server for a machine that has no display. The visits find it through the environment.</summary>
internal sealed class VirtualDisplay(Process server) : IDisposable
{
    public static VirtualDisplay? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY")) return null;

        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1080x24", "-noreset"])
        {
            RedirectStandardOutput = true,
        };
        var server = Process.Start(start)!;
        Environment.SetEnvironmentVariable("DISPLAY", $":{server.StandardOutput.ReadLine()}");
        return new VirtualDisplay(server);
    }

    public void Dispose()
    {
        // Killed outright, the server would leave its socket behind.
        using var kill = Process.Start("sh", ["-c", $"kill -TERM {server.Id}"]);
        server.WaitForExit();
        server.Dispose();
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
