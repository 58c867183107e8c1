using System.Text.Json;

namespace Ruvo.Benchmarks;

/// <summary>One launch of the game, in a process of its own so that it starts as cold as a player's does.</summary>
internal sealed record Visit(string Name, Func<string, IEnumerable<Figure>> Script)
{
    public const string Switch = "--visit";

    public static readonly Visit
        Preparation = new("preparation", Veteran.Prepare),
        Play = new("play", folder => Cabinet.Run(folder, PlayVisit.Measure)),
        Lobby = new("lobby", folder => Cabinet.Run(folder, LobbyVisit.Measure)),
        Launch = new("launch", folder => Cabinet.Run(folder, LaunchVisit.Measure)),
        Saving = new("saving", folder => Cabinet.Run(folder, SavingVisit.Measure)),
        Evening = new("evening", folder => Cabinet.Run(folder, EveningVisit.Measure)),
        Turnaround = new("turnaround", folder => Cabinet.Run(folder, TurnaroundVisit.Measure)),
        Listening = new("listening", ListeningVisit.Measure),
        Server = new("server", folder => ServerVisit.MeasureFromLaunch(folder, "server")) { ServerName = "pulseaudio" },
        PipeWire = new("pipewire", folder => ServerVisit.MeasureFromLaunch(folder, "pipewire")) { ServerName = "pipewire" },
        ServerBusy = new("server_busy", folder => ServerVisit.MeasureBusySong(folder, "server")) { ServerName = "pulseaudio" },
        PipeWireBusy = new("pipewire_busy", folder => ServerVisit.MeasureBusySong(folder, "pipewire")) { ServerName = "pipewire" };

    private const string FiguresFile = "figures.json";

    /// <summary>The sound server that the sound goes to, which the visit starts for itself; null for no device.</summary>
    public string? ServerName { get; init; }

    public static Visit Named(string name) =>
        Budget.All.Select(budget => budget.Visit).Append(Preparation).First(visit => visit.Name == name);

    public int RunHere(string dataFolder)
    {
        File.WriteAllText(Path.Combine(dataFolder, FiguresFile), JsonSerializer.Serialize(Script(dataFolder)));
        return 0;
    }

    /// <summary>No figures when the visit fails, and null when it cannot be made here; it has then said why.</summary>
    public List<Figure>? RunApart(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Visit).Assembly.Location, Switch, Name, dataFolder]);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        // A device that plays nothing, but asks for its blocks on its own thread and in real time, as any other does.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        bool isInstalled = true;
        using var server = ServerName switch
        {
            "pulseaudio" => SoundServer.TryStartPulseAudio(),
            "pipewire" => SoundServer.TryStartPipeWire(out isInstalled),
            _ => null,
        };
        if (!isInstalled) return null;
        if (ServerName != null && server == null) return [];
        foreach (var (name, value) in server?.Environment ?? []) start.Environment[name] = value;
        start.Environment[LaunchVisit.StartVariable] = $"{Stopwatch.GetTimestamp()}";

        // Each visit keeps what it heard in a folder of its own, or the last visit's would stand in place of them all.
        if (Keeping.Folder is { } kept) start.Environment[Keeping.Variable] = Path.Combine(kept, Name);

        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<List<Figure>>(File.ReadAllText(Path.Combine(dataFolder, FiguresFile)))!
            : [];
    }

    public List<Figure>? RunOnCopyOf(string dataFolder)
    {
        string parent = this == Saving && Directory.Exists(SavingVisit.MemoryDisk) ? SavingVisit.MemoryDisk : Path.GetTempPath();
        var copy = Directory.CreateDirectory(Path.Combine(parent, $"ruvo-{Guid.NewGuid():N}"));
        try
        {
            foreach (string file in Directory.EnumerateFiles(dataFolder, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(copy.FullName, Path.GetRelativePath(dataFolder, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            return RunApart(copy.FullName);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }
}
