using System.CommandLine;
using System.Runtime;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>A launched game and its devices; there are no speakers on a machine without sound.</summary>
internal sealed record Session(GameLoop Loop, Window Window, Speakers? Speakers);

/// <summary>The command line, and the order in which the game's surroundings are opened and closed.</summary>
internal static class Program
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    // Above ordinary work, below the sound's threads and the sound server's own.
    private const int MainNice = -10;

    // Long enough to read that progress is lost; a session that is ending waits some seconds for its programs.
    private static readonly TimeSpan LongestLastWord = TimeSpan.FromSeconds(8);

    private static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Keep your progress in this folder instead of your own." };
        dataDir.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<string>() is "") given.AddError("--data-dir needs the name of a folder.");
        });
        var command = new RootCommand("Ruvo, a four-lane music game. Play by mouse, by touch or with D F J K.") { dataDir };
        command.SetAction(parsed => Run(parsed.GetValue(dataDir), Game.Launch));

        // No response files: "@name" would read whatever file it names and repeat its first line.
        var request = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        return request.Errors is [var error, ..] ? Fail($"{error.Message} Try --help.", BadUsage) : request.Invoke();
    }

    /// <summary>Opens the window and runs whatever <paramref name="launch"/> starts in it; the result is the exit code.</summary>
    internal static int Run(string? dataDir, Action<Settings, IDesktop> launch) =>
        Run(dataDir, launch, static session => session.Loop.Run());

    /// <summary>The same, for a caller that turns the loop itself, and may choose the world's clock and dice.</summary>
    internal static int Run(string? dataDir, Action<Settings, IDesktop> launch, Action<Session> drive,
        Func<WorldOptions, WorldOptions>? adjust = null)
    {
        try
        {
            var settings = Settings.Load(Settings.DefaultPath);
            string content = BuiltContent.Folder;
            using var data = DataFolder.Open(dataDir);
            string version = typeof(Game).Assembly.GetName().Version!.ToString(3);
            var options = new WorldOptions(content, data.Location) { Version = version };
            Play(launch, drive, settings, adjust?.Invoke(options) ?? options);
            return 0;
        }
        catch (Exception e) when (e is StartupException or SettingsException or DirectoryNotFoundException)
        {
            // The terminal hears it first, for the box waits until it is closed.
            int code = Fail(e.Message, CannotStart);
            Complaint.Show(e.Message.ReplaceLineEndings(" "));
            return code;
        }
    }

    /// <summary>
    /// The main thread routes each press to the sound of its hit, and draws the frames: raised above ordinary work, a busy
    /// machine holds up neither. Raised by the limits, the drawing threads that it starts begin where it stands. Where they
    /// allow nothing, RealtimeKit is asked aside, as it may take a moment to answer; its grant is for the main thread alone,
    /// and the threads it starts begin at the ordinary nice.
    /// </summary>
    private static void FavourMainThread()
    {
        int main = Scheduling.CurrentThread();
        if (main != 0 && !Scheduling.TryFavour(main, MainNice))
            ThreadPool.UnsafeQueueUserWorkItem(_ => Scheduling.AskFavour(main, MainNice), null);
    }

    private static void Play(
        Action<Settings, IDesktop> launch, Action<Session> drive, Settings settings, WorldOptions options)
    {
        // A full collection would stop the thread that makes the sound too.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        NativeHeap.Tune();
        SoftwareRaster.LeaveACoreForSound();
        LogFaults();
        FavourMainThread();
        try
        {
            using var window = Window.Open("Ruvo");
            using var signals = WaysOut.Watch();
            window.SetIcon(Path.Combine(options.ContentFolder, "Art", "AppIcon.svg"));
            using var renderer = new Renderer(isLive: true);
            using var world = new World(options);
            WaysOut.WhenDisplayIsLost(() => Leave(world, loop: null));

            // Kept with the options, which only the world reads.
            window.Show(WindowPlace.Stored, WindowPlace.WasMaximized);

            using var speakers = Speakers.Open(Audio.Mixer);
            Housekeeping.FollowScenes(speakers);
            launch(settings, new Surroundings(window));
            var loop = new GameLoop(world, window, renderer);
            drive(new Session(loop, window, speakers));
            WindowPlace.Keep(window);
            Leave(world, loop);
            WaysOut.HaveLeft();
        }
        finally
        {
            SDL_Quit();
        }
    }

    // Whichever the way out, the game saves what it owes before anything else: taking leave runs the game's own code, which
    // may never finish where the display has gone. Where that fails, it says so while there is a window to say it in and the
    // game still runs as ever; what it then pays out as it takes its leave is saved with the rest, or not at all.
    private static void Leave(World world, GameLoop? loop)
    {
        if (!LastSave.Write() && loop is not null && LastSave.IsStillToTell()) loop.RunWhile(LastSave.IsStillToTell, LongestLastWord);
        world.TakeLeave();
        LastSave.Write();
    }

    // Once each, because a fault in an update comes back sixty times a second.
    private static void LogFaults()
    {
        var seen = new HashSet<string>();
        Faults.Reported += fault =>
        {
            lock (seen)
                if (seen.Add(fault.Message)) Console.Error.WriteLine(fault);
        };
    }

    private static int Fail(string reason, int exitCode)
    {
        Console.Error.WriteLine($"Ruvo: {reason.ReplaceLineEndings(" ")}");
        return exitCode;
    }

    private sealed class Surroundings(Window window) : IDesktop
    {
        public bool OpenLink(string url) => SDL_OpenURL(url);

        public void FlashWindow() => window.Flash();
    }
}
