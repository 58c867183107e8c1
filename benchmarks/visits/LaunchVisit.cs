namespace Ruvo.Benchmarks;

/// <summary>From the start of the process, through the logo, the title and their fades, to the lobby with its floors.</summary>
internal static class LaunchVisit
{
    /// <summary>Holds the stopwatch's reading from just before the process was started.</summary>
    public const string StartVariable = "RUVO_STARTED_AT";

    public static Figure[] Measure(Cabinet cabinet)
    {
        long start = long.Parse(Environment.GetEnvironmentVariable(StartVariable)!);
        Stage.WaitUntil(() => Scenes.ActiveName == "Title");
        double title = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Stage.WaitUntil(() => Scenes.ActiveName == "Lobby" && !SceneLoader.IsBetweenScenes && Scenes.Find<TowerItem>() is not null);
        double lobby = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Stage.Reach("OptionsButton");
        double settled = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return [new("launch_to_lobby", lobby, $"title at {title:0.0} s, tower risen and buttons in at {settled:0.0} s")];
    }
}
