using Ruvo.Desktop;

namespace Ruvo.Benchmarks;

/// <summary>
/// Fifty songs from the lobby and back, through the whole song list and every theme. They would take an hour, so the frames are
/// hurried; the window, the sounds and the saves are as ever. The figure is the highest the resident size reaches. Whether
/// anything is kept that should not be is told by the lobby's own resident size, once its garbage is gone, after the first
/// songs and after all: the highest point alone would rise with the number of songs however little is kept, since every
/// song's garbage is collected at a moment of its own.
/// </summary>
internal static class EveningVisit
{
    private const int EarlySongs = 10, AllSongs = 50;
    private const double Leeway = 1.05;

    public static Figure[] Measure(Cabinet cabinet)
    {
        Cabinet.SettleInLobby();
        cabinet.Hurry(() => Play(0, EarlySongs));
        double early = SettledMegabytes(), earlyPeak = PeakMegabytes();
        cabinet.Hurry(() => Play(EarlySongs, AllSongs));
        double late = SettledMegabytes(), peak = PeakMegabytes();
        string remark = $"{earlyPeak:0} MB at most in {EarlySongs} songs; in the lobby {early:0} MB after them, " +
                        $"{late / early - 1:+0.0%;-0.0%} after {AllSongs}";
        return [new("peak_memory", peak, remark, Holds: late <= early * Leeway)];
    }

    private static void Play(int from, int to)
    {
        for (int turn = from; turn < to; turn++)
        {
            // Steps of seven mix short songs with long ones from the start, and still come to every one.
            Veteran.Wear(Veteran.Outfits[turn % Veteran.Outfits.Length]);
            Stage.EnterSong(Veteran.Songs[turn * 7 % Veteran.Songs.Count].Index);
            Stage.PlaySong();
            Cabinet.GoHome();
        }
    }

    /// <summary>The resident size in the lobby, tidied as the game tidies at either end of a song.</summary>
    private static double SettledMegabytes()
    {
        Cabinet.SettleInLobby();
        Housekeeping.CollectAll();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024);
    }

    private static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (1024.0 * 1024);
    }
}
