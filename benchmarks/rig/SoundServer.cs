namespace Ruvo.Benchmarks;

/// <summary>
/// A private PulseAudio server, as a desktop runs one, whose only sink is a null sink at the mixer's rate: it plays in real
/// time on the system's clock, and what it plays can be recorded from its monitor. A visit finds it through the environment.
/// </summary>
internal sealed class SoundServer(Process server, DirectoryInfo folder) : IDisposable
{
    public const string Monitor = "out.monitor";

    private const string Socket = "pulse.sock";

    /// <summary>What a visit's process needs to play to the server.</summary>
    public IEnumerable<(string Name, string Value)> Environment =>
    [
        ("SDL_AUDIO_DRIVER", "pulseaudio"), ("PULSE_SERVER", $"unix:{Path.Combine(folder.FullName, Socket)}"),
    ];

    /// <summary>Null, after saying why, where pulseaudio and pulseaudio-utils are not installed or the server won't start.</summary>
    public static SoundServer? TryStart()
    {
        var folder = Directory.CreateTempSubdirectory("ruvo-sound-");
        string socket = Path.Combine(folder.FullName, Socket);
        var start = new ProcessStartInfo("pulseaudio",
        [
            "-n", "--daemonize=no", "--exit-idle-time=-1",
            "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1",
            "-L", $"module-null-sink sink_name=out rate={Mixer.SampleRate}",
        ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["XDG_RUNTIME_DIR"] = folder.FullName;
        Process? server = null;
        try
        {
            server = Process.Start(start)!;
            server.OutputDataReceived += (_, _) => { };
            server.ErrorDataReceived += (_, _) => { };
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var sound = new SoundServer(server, folder);
            var until = DateTime.UtcNow.AddSeconds(10);
            while (!sound.Control("set-default-sink", "out") && DateTime.UtcNow < until && !server.HasExited) Thread.Sleep(200);
            if (sound.Control("set-default-source", Monitor)) return sound;

            Console.Error.WriteLine("The sound server did not start; the figures through it are left out.");
            sound.Dispose();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // The server may have started without its control.
            Console.Error.WriteLine("The figures through a sound server need pulseaudio and pulseaudio-utils (see the README).");
            if (server is { HasExited: false }) server.Kill();
            server?.Dispose();
            folder.Delete(recursive: true);
        }

        return null;
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    private bool Control(params string[] arguments)
    {
        var start = new ProcessStartInfo("pactl", arguments) { RedirectStandardError = true };
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        using var control = Process.Start(start)!;
        control.StandardError.ReadToEnd();
        control.WaitForExit();
        return control.ExitCode == 0;
    }
}
