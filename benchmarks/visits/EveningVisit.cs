namespace Ruvo.Benchmarks;

/// <summary>
/// Fifty songs from the lobby and back, through the whole song list and every theme. They would take an hour, so the frames are
/// hurried; the window, the sounds and the saves are as ever.
/// </summary>
internal static class EveningVisit
{
    private const int EarlySongs = 10, AllSongs = 50;
    private const double Leeway = 1.05;

    public static Figure[] Measure(Cabinet cabinet)
    {
        Cabinet.SettleInLobby();
        cabinet.Hurry(() => Play(0, EarlySongs));
        double early = PeakMegabytes();
        cabinet.Hurry(() => Play(EarlySongs, AllSongs));
        double late = PeakMegabytes();
        string remark = $"{early:0} MB after {EarlySongs} songs, {late / early - 1:+0.0%} after {AllSongs}";
        return [new("peak_memory", late, remark, Holds: late <= early * Leeway)];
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

    private static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (1024.0 * 1024);
    }
}
