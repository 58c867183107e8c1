namespace Ruvo.Benchmarks;

/// <summary>A measurement. <c>Holds</c> is false when a condition that goes with its budget is broken.</summary>
internal sealed record Figure(string Name, double Value, string Remark, bool Holds = true);

/// <summary>The most that a figure may be, and the visit to the game that measures it.</summary>
internal sealed record Budget(string Name, double Limit, string Unit, Visit Visit)
{
    public static readonly Budget[] All =
    [
        new("press_to_sound_p99", 10, "ms", Visit.Play),
        new("press_to_sound_spread", 1.5, "ms", Visit.Play),
        new("play_update_p99", 1, "ms", Visit.Play),
        new("play_frame_p99", 8, "ms", Visit.Play),
        new("play_alloc", 1, "KB", Visit.Play),
        new("lobby_frame_p99", 8, "ms", Visit.Lobby),
        new("launch_to_lobby", 5, "s", Visit.Launch),
        new("save_p99", 5, "ms", Visit.Saving),
        new("peak_memory", 400, "MB", Visit.Evening),
    ];

    public bool IsMetBy(Figure? figure) => figure is { Holds: true } && figure.Value <= Limit;

    public string Describe(Figure? figure) =>
        $"{Name,-21} {figure?.Value ?? double.NaN,7:0.00} {Unit,-2}  budget {Limit,3} {Unit,-2}  "
        + $"{(IsMetBy(figure) ? "met   " : "MISSED")}  {figure?.Remark ?? "the visit failed"}";
}
