/*
 * Pairs what a visit measured with the bounds it must keep. A run groups the budgets by visit,
 * launches each visit once, then looks up every budget's figure by name and prints and judges it
 * here. A figure that is absent counts as missed, so a failed visit fails the run.
 */
namespace Ruvo.Benchmarks;

/// <summary>A measurement. <c>Holds</c> is false when a condition that goes with its budget is broken.</summary>
internal sealed record Figure(string Name, double Value, string Remark, bool Holds = true);

/// <summary>The most that a figure may be, the least where it has a floor too, and the visit to the game that measures it.</summary>
internal sealed record Budget(string Name, double Limit, string Unit, Visit Visit, double Least = double.NegativeInfinity)
{
    /// <summary>
    /// Visit.Named searches this table too, so a visit started in its own process is found only if
    /// some budget here names it; the preparation is added there. Each name must equal that of a
    /// figure its visit returns, and is also what the command line accepts.
    /// </summary>
    public static readonly Budget[] All =
    [
        new("press_to_sound_p99", 15, "ms", Visit.Play),
        new("press_to_sound_spread", 1.5, "ms", Visit.Play),
        new("play_update_p99", 1, "ms", Visit.Play),
        new("play_frame_p99", 8, "ms", Visit.Play),
        new("play_alloc", 1, "KB", Visit.Play),
        new("lobby_frame_p99", 8, "ms", Visit.Lobby),
        new("launch_to_lobby", 5, "s", Visit.Launch),
        new("save_p99", 5, "ms", Visit.Saving),
        new("lobby_to_ready", TurnaroundVisit.LobbyBudget, "s", Visit.Turnaround),
        new("replay_to_ready", TurnaroundVisit.ReplayBudget, "s", Visit.Turnaround),
        new("result_to_lobby", TurnaroundVisit.HomeBudget, "s", Visit.Turnaround),
        new("peak_memory", 400, "MB", Visit.Evening),
        new("song_loudness", -15, "LUFS", Visit.Listening, Least: -21),
        new("press_to_sound_server_p99", 20, "ms", Visit.Server),
        new("press_to_sound_server_spread", 3, "ms", Visit.Server),
        new("server_gaps_scenes", 0, "gaps", Visit.Server),
        new("server_gaps_idle", 0, "gaps", Visit.Server),
        new("server_gaps_busy", 2, "gaps", Visit.Server),
        new("server_longest_gap", 20, "ms", Visit.Server),
        new("press_to_sound_pipewire_p99", 36, "ms", Visit.PipeWire),
        new("press_to_sound_pipewire_spread", 3, "ms", Visit.PipeWire),
        new("pipewire_gaps_scenes", 0, "gaps", Visit.PipeWire),
        new("pipewire_gaps_idle", 0, "gaps", Visit.PipeWire),
        new("pipewire_gaps_busy", 2, "gaps", Visit.PipeWire),
        new("pipewire_longest_gap", 20, "ms", Visit.PipeWire),
        new("server_gaps_song_busy", 2, "gaps", Visit.ServerBusy),
        new("press_to_sound_server_busy_p99", 30, "ms", Visit.ServerBusy),
        new("pipewire_gaps_song_busy", 2, "gaps", Visit.PipeWireBusy),
        new("press_to_sound_pipewire_busy_p99", 40, "ms", Visit.PipeWireBusy),
    ];

    /// <summary>
    /// Both ends are inclusive, so a limit of 0 gaps is met by exactly 0. A null figure or a NaN
    /// value fails.
    /// </summary>
    public bool IsMetBy(Figure? figure) => figure is { Holds: true } && figure.Value <= Limit && figure.Value >= Least;

    /// <summary>
    /// A null figure prints as NaN and MISSED.
    /// </summary>
    public string Describe(Figure? figure) =>
        $"{Name,-28} {figure?.Value ?? double.NaN,7:0.00} {Unit,-4}  budget {Bounds,6} {Unit,-4}  "
        + $"{(IsMetBy(figure) ? "met   " : "MISSED")}  {figure?.Remark ?? "the visit failed"}";

    /// <summary>
    /// With a floor, the range is shown as middle and half-width: -21 to -15 becomes -18 ± 3.
    /// </summary>
    private string Bounds => double.IsFinite(Least) ? $"{(Least + Limit) / 2} ± {(Limit - Least) / 2}" : $"{Limit}";
}
