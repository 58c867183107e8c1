namespace Ruvo.Benchmarks;

/// <summary>
/// A private sound server, as a desktop runs one, whose only sink is a null sink at the mixer's rate: it plays in real time
/// on the system's clock, and what it plays can be recorded from its monitor. PulseAudio plays it by itself; PipeWire needs
/// its session manager, a session bus for that, and its PulseAudio service, through which the null sink is made and its
/// monitor recorded as PulseAudio's is. A visit finds it through the environment.
/// </summary>
internal sealed class SoundServer(string driver, List<Process> processes, DirectoryInfo folder) : IDisposable
{
    public const string Monitor = "out.monitor";

    /// <summary>What a visit's process needs to play to the server, by SDL's own driver for it.</summary>
    public IEnumerable<(string Name, string Value)> Environment =>
    [
        ("SDL_AUDIO_DRIVER", driver), ("XDG_RUNTIME_DIR", folder.FullName), ("PULSE_SERVER", $"unix:{PulseSocket}"),
        .. driver == "pipewire"
            ? [("PIPEWIRE_RUNTIME_DIR", folder.FullName), ("DBUS_SESSION_BUS_ADDRESS", $"unix:path={Path.Combine(folder.FullName, "bus")}")]
            : Array.Empty<(string, string)>(),
    ];

    private string PulseSocket => driver == "pulseaudio"
        ? Path.Combine(folder.FullName, "pulse.sock")
        : Path.Combine(folder.FullName, "pulse", "native");

    /// <summary>Null, after saying why, where pulseaudio and pulseaudio-utils are not installed or the server won't start.</summary>
    public static SoundServer? TryStartPulseAudio()
    {
        var sound = new SoundServer("pulseaudio", [], Directory.CreateTempSubdirectory("ruvo-sound-"));
        if (!sound.TryRun("pulseaudio",
        [
            "-n", "--daemonize=no", "--exit-idle-time=-1",
            "-L", $"module-native-protocol-unix socket={sound.PulseSocket} auth-anonymous=1",
            "-L", $"module-null-sink sink_name=out rate={Mixer.SampleRate}",
        ]))
        {
            Console.Error.WriteLine("The figures through a sound server need pulseaudio and pulseaudio-utils (see the README).");
            sound.Dispose();
            return null;
        }

        return sound.Settled();
    }

    /// <summary>
    /// Null where Debian's pipewire is not installed, which the caller tells; where it is but won't start, null after
    /// saying so.
    /// </summary>
    public static SoundServer? TryStartPipeWire(out bool isInstalled)
    {
        isInstalled = File.Exists("/usr/bin/pipewire") && File.Exists("/usr/bin/pipewire-pulse")
            && File.Exists("/usr/bin/wireplumber") && File.Exists("/usr/bin/dbus-daemon");
        if (!isInstalled) return null;

        var sound = new SoundServer("pipewire", [], Directory.CreateTempSubdirectory("ruvo-sound-"));
        string bus = Path.Combine(sound.Folder, "bus");
        bool isRunning = sound.TryRun("dbus-daemon", ["--session", $"--address=unix:path={bus}", "--nofork", "--nopidfile"])
            && sound.WaitFor(() => File.Exists(bus))
            && sound.TryRun("pipewire", []) && sound.WaitFor(() => File.Exists(Path.Combine(sound.Folder, "pipewire-0")))
            && sound.TryRun("wireplumber", []) && sound.TryRun("pipewire-pulse", [])
            && sound.WaitFor(() => sound.Control("info"))
            && sound.Control("load-module", "module-null-sink", "sink_name=out", $"rate={Mixer.SampleRate}", "channels=2");
        if (isRunning && sound.Settled() is { } settled) return settled;

        Console.Error.WriteLine("PipeWire did not start; the figures through it are left out.");
        sound.Dispose();
        return null;
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(processes))
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        folder.Delete(recursive: true);
    }

    private string Folder => folder.FullName;

    /// <summary>The server once its null sink is the default, and its monitor the default source; null if it never is.</summary>
    private SoundServer? Settled()
    {
        if (WaitFor(() => Control("set-default-sink", "out")) && Control("set-default-source", Monitor)) return this;

        Console.Error.WriteLine($"The sound server ({driver}) did not start; the figures through it are left out.");
        Dispose();
        return null;
    }

    private bool TryRun(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        try
        {
            var process = Process.Start(start)!;
            processes.Add(process);
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private bool WaitFor(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > until || processes.Exists(process => process.HasExited)) return false;
            Thread.Sleep(200);
        }

        return true;
    }

    private bool Control(params string[] arguments)
    {
        var start = new ProcessStartInfo("pactl", arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        try
        {
            using var control = Process.Start(start)!;
            control.StandardOutput.ReadToEnd();
            control.StandardError.ReadToEnd();
            control.WaitForExit();
            return control.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
