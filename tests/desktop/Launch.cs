using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ruvo.Desktop.Tests;

/// <summary>A running program and what it has printed. Disposing of it ends it.</summary>
internal sealed class Launch : IDisposable
{
    /// <summary>Only a hang should ever reach this.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process _process;

    public Launch(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment) start.Environment[name] = value;

        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(line.Data, Output);
        _process.ErrorDataReceived += (_, line) => Keep(line.Data, Errors);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string Game => Path.Combine(AppContext.BaseDirectory, "Ruvo.Desktop.dll");

    public static string TestCard => typeof(TestCard).Assembly.Location;

    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public ConcurrentQueue<string> Output { get; } = [];

    public ConcurrentQueue<string> Errors { get; } = [];

    public bool HasExited => _process.HasExited;

    /// <param name="patience">How long to wait, if longer than for a hang.</param>
    public void WaitUntil(Func<bool> condition, string what, TimeSpan? patience = null)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            Assert.True(waited.Elapsed < (patience ?? Patience) && !_process.HasExited,
                $"Never saw {what}.\n{string.Join('\n', Errors)}");
        }
    }

    public void WaitForLine(string line, TimeSpan? patience = null) =>
        WaitUntil(() => Output.Contains(line), $"the line '{line}'", patience);

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"{_process.StartInfo.FileName} did not end.");
        // Only the wait without a limit also drains the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks the program to end, as the system does when the player logs out.</summary>
    public int Terminate()
    {
        Signal("TERM");
        return WaitForExit();
    }

    /// <summary>Sends the signal of that name to the program if it still runs, and waits only until it is sent.</summary>
    public void Signal(string name)
    {
        if (_process.HasExited) return;
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {_process.Id}"])!;
        kill.WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static void Keep(string? line, ConcurrentQueue<string> lines)
    {
        if (line is not null) lines.Enqueue(line);
    }
}
