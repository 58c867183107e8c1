using Ruvo.Desktop;

namespace Ruvo.Benchmarks;

/// <summary>
/// Fifty songs across the song list and in every theme, in turns of three: one from the lobby, the result's next song and
/// that one's replay, and back to the lobby. A song reached from a result takes over what the song before kept for it,
/// its samples, its notes and its art, so a leak through what is kept would show as surely as one through the lobby. They
/// would take an hour, so the frames are hurried; the window, the sounds and the saves are as ever. The figure is the highest
/// the resident size reaches. Whether anything is kept that should not be is told by the lobby's own resident size, once its
/// garbage is gone, after the first songs and after all: the highest point alone would rise with the number of songs however
/// little is kept, since every song's garbage is collected at a moment of its own.
/// </summary>
internal static class EveningVisit
{
    private const int EarlySongs = 10, AllSongs = 50, Turn = 3;
    private const double Leeway = 1.05;
    private const string PassOver = "SecretMusicPopup/CloseButton";

    public static Figure[] Measure(Cabinet cabinet)
    {
        Cabinet.SettleInLobby();

        // An interval card would come before every sixth song from a result.
        DataManager.PlayerInfo.IsAdFree = true;
        cabinet.Hurry(() => Play(0, EarlySongs));
        double early = SettledMegabytes(), earlyPeak = PeakMegabytes();
        cabinet.Hurry(() => Play(EarlySongs, AllSongs));
        double late = SettledMegabytes(), peak = PeakMegabytes();
        var fromResult = Enumerable.Range(0, AllSongs).Count(song => WayTo(song) != 0);
        string remark = $"{AllSongs - fromResult} songs from the lobby and {fromResult} from a result; " +
                        $"{earlyPeak:0} MB at most in {EarlySongs} songs; in the lobby {early:0} MB after them, " +
                        $"{late / early - 1:+0.0%;-0.0%} after {AllSongs}";
        return [new("peak_memory", peak, remark, Holds: late <= early * Leeway)];
    }

    private static void Play(int from, int to)
    {
        for (int song = from; song < to; song++)
        {
            switch (WayTo(song))
            {
                case 0:
                    // Steps of seven mix short songs with long ones from the start.
                    int visit = Enumerable.Range(0, song).Count(before => WayTo(before) == 0);
                    Veteran.Wear(Veteran.Outfits[visit % Veteran.Outfits.Length]);
                    Stage.EnterSong(Veteran.Songs[visit * 7 % Veteran.Songs.Count].Index);
                    break;
                case 1:
                    Stage.Tap("InGameResultPopup/NextButton");

                    // A secret song that comes next would take an ad, and is passed over for the song after it.
                    Stage.WaitUntil(() => Scenes.ActiveName == "Loading" || Stage.CanReach(PassOver));
                    if (Scenes.ActiveName != "Loading") Stage.Tap(PassOver);
                    Stage.AwaitSong();
                    break;
                default:
                    Stage.Tap("InGameResultPopup/RetryButton");
                    Stage.AwaitSong();
                    break;
            }

            bool goesOn = song + 1 < to && WayTo(song + 1) != 0;

            // Saving up for the next object, or the result would send the player home to build it rather than offer a song.
            if (goesOn) DataManager.PlayerInfo.RealTicket = 0;
            Stage.PlaySong();
            if (!goesOn)
            {
                Cabinet.GoHome();
                continue;
            }

            Stage.Tap("Offer/CloseButton");
            Stage.Reach("InGameResultPopup/RetryButton");
        }
    }

    /// <summary>0 for a song from the lobby, 1 for the result's next song and 2 for its replay; each stretch starts in the lobby.</summary>
    private static int WayTo(int song) => (song < EarlySongs ? song : song - EarlySongs) % Turn;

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
