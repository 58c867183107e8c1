using Ruvo.Services;

namespace Ruvo.Benchmarks;

/// <summary>
/// From one song to the next, as a player who plays a short song again and again: the lobby's play, the result's Replay and
/// its home button, five times each, each timed from the press to the screen that takes the next one. The songs themselves
/// are hurried; the ways between them run at the game's own pace.
/// </summary>
internal static class TurnaroundVisit
{
    /// <summary>Twinkle, Twinkle, Little Star: a short song, whose way in weighs the more beside it.</summary>
    private const int Song = 1;

    private const int Rounds = 5;

    /// <summary>A frame at the loop's pace, which every wait ends on.</summary>
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// The waits laid down for each way, in seconds. The result waits 0.2 s before it sets off; a curtain closes and another
    /// opens in 0.3 s each; the loading scene stands for at least 1 s from its own start, its curtain's opening and a tower
    /// icon at hand included, and fades the lobby's music out over 0.3 s where it still plays; the lobby waits 0.25 s after its
    /// start before it takes a touch.
    /// </summary>
    private const double ReplayLaidDown = NextSongWait + Curtain + LeastLoading + Curtain;

    /// <inheritdoc cref="ReplayLaidDown"/>
    private const double LobbyLaidDown = Curtain + LeastLoading + MusicFade + Curtain;

    /// <inheritdoc cref="ReplayLaidDown"/>
    private const double HomeLaidDown = Curtain + Curtain + LobbySettle;

    /// <summary>
    /// What a way takes beside its waits at the loop's pace: frames, and on the way into a song the loading scene's look every
    /// 0.1 s whether the song's scene has loaded, counted whole. The song's manager steps through its loading a frame at a
    /// time, and the lobby through its start; the frames are those of the steps, of the loads of the scenes and of the tap
    /// itself, which counts as it lifts.
    /// </summary>
    private const double SongPace = LoadPoll + SongFrames * Frame, LobbyPace = LobbyFrames * Frame;

    /// <summary>All that a way into a song is meant to take: its waits laid down, its frames and its looks.</summary>
    public const double ReplayWaits = ReplayLaidDown + SongPace;

    /// <inheritdoc cref="ReplayWaits"/>
    public const double LobbyWaits = LobbyLaidDown + SongPace;

    private const double NextSongWait = 0.2, Curtain = 0.3, LeastLoading = 1, MusicFade = 0.3, LoadPoll = 0.1;
    private const double LobbySettle = 0.25;
    private const int SongFrames = 14, LobbyFrames = 6;

    /// <summary>A way into a song may take a second more than its waits, to the tenth of a second, at its median and worst.</summary>
    public static readonly double ReplayBudget = BudgetOf(ReplayWaits), LobbyBudget = BudgetOf(LobbyWaits);

    /// <summary>The way home may take a second more than its two curtains.</summary>
    public static readonly double HomeBudget = BudgetOf(Curtain + Curtain);

    public static Figure[] Measure(Cabinet cabinet)
    {
        Cabinet.SettleInLobby();

        // An interval card every sixth play would stand in two of the five rounds.
        DataManager.PlayerInfo.IsAdFree = true;
        const string SongPaced = "frames and looks for the song's scene";
        var (lobby, replay, home) = (new Way("lobby_to_ready", LobbyLaidDown, (SongPace, SongPaced), LobbyBudget, cabinet),
            new Way("replay_to_ready", ReplayLaidDown, (SongPace, SongPaced), ReplayBudget, cabinet),
            new Way("result_to_lobby", HomeLaidDown, (LobbyPace, "frames"), HomeBudget, cabinet));
        for (int round = 0; round < Rounds; round++)
        {
            SongBrowser.Find(Song);
            lobby.Time($"MusicMenuItem/Song{Song}/PlayButton", IsSongReady);
            PlayToButtons(cabinet);
            replay.Time("InGameResultPopup/RetryButton", IsSongReady);
            PlayToButtons(cabinet);
            home.Time("InGameResultPopup/HomeButton", IsLobbyReady);
            Builder.DismissPopups();
        }

        return [lobby.Figure(), replay.Figure(), home.Figure()];
    }

    private static double BudgetOf(double waits) => Math.Round(waits + 1, 1);

    /// <summary>
    /// Three stars, and the doubling of the gold turned down, so that the result's buttons are in. The player is saving up for
    /// the next object, or the result would send them home to build it rather than offer another song.
    /// </summary>
    private static void PlayToButtons(Cabinet cabinet)
    {
        DataManager.PlayerInfo.RealTicket = 0;
        cabinet.Hurry(() =>
        {
            Stage.PlaySong();
            Stage.Tap("Offer/CloseButton");
        });
        Stage.Reach("InGameResultPopup/HomeButton");
    }

    private static bool IsSongReady() => Scenes.Find<GameModeManager>() is { IsReady: true } && !SceneLoader.IsBetweenScenes
        && Stage.Devices.Enabled && Stage.CanReach("TouchToPlay");

    // An offer that the lobby opens on its way in takes the input as well as the lobby's buttons would.
    private static bool IsLobbyReady() => LobbyScene.Current is { } lobby && Scenes.ActiveName == "Lobby"
        && !SceneLoader.IsBetweenScenes && Stage.Devices.Enabled && (Stage.CanReach("OptionsButton") || lobby.IsOpenPop());

    /// <summary>One way between screens, and the moments on it at which each scene came up and the song's sounds were ready.</summary>
    private sealed class Way(string name, double laidDown, (double Seconds, string What) paced, double budget, Cabinet cabinet)
    {
        private readonly double _waits = laidDown + paced.Seconds;

        private readonly List<TimeSpan> _times = [];
        private readonly List<string> _steps = [];

        public void Time(string button, Func<bool> isThere)
        {
            var point = Stage.Reach(button);
            long pressed = Stopwatch.GetTimestamp();
            List<string> steps = [];
            bool isLoaded = false, isDecoded = false;
            var longest = (Frame: default(Frame), Scene: "");
            void Note(string step) => steps.Add($"{step} {Stopwatch.GetElapsedTime(pressed).TotalSeconds:0.00}");
            void OnActive(string scene) => Note(scene);
            void OnReport(JournalEntry entry)
            {
                if (entry.Name != "AudioClip_Load_End") return;
                isLoaded = true;
                Note("read");
            }

            bool IsThere()
            {
                if (cabinet.LastFrame.Whole > longest.Frame.Whole) longest = (cabinet.LastFrame, Scenes.ActiveName);
                if (isLoaded && !isDecoded && DataManager.InGameInfo.InGameSkillData is { } chart
                    && SoundManager.Instance.AreClipsReady(chart.GetUseSoundList()))
                {
                    isDecoded = true;
                    Note("decoded");
                }

                return isThere();
            }

            Scenes.ActiveChanged.Add(OnActive);
            Platform.Local.Journal.Written += OnReport;
            try
            {
                Stage.TapAt(point);
                Stage.WaitUntil(IsThere, what: $"the end of {name}");
            }
            finally
            {
                Scenes.ActiveChanged.Remove(OnActive);
                Platform.Local.Journal.Written -= OnReport;
            }

            _times.Add(Stopwatch.GetElapsedTime(pressed));
            var (update, draw) = (longest.Frame.Update.TotalMilliseconds, longest.Frame.Draw.TotalMilliseconds);
            _steps.Add($"{string.Join(", ", steps)}, longest frame {update:0}+{draw:0} ms (update+draw) in {longest.Scene}");
        }

        public Figure Figure()
        {
            double[] seconds = [.. _times.Select(time => time.TotalSeconds).Order()];
            double median = seconds[seconds.Length / 2], worst = seconds[^1];
            return new(name, median, $"median of {seconds.Length}, worst {worst:0.00} s; the waits laid down {laidDown:0.00} s "
                + $"and {paced.Seconds:0.00} s of {paced.What}, {_waits:0.00} s in all, {median - _waits:0.00} s beyond them; "
                + $"in s from the press: {string.Join("; ", _steps)}", Holds: worst <= budget);
        }
    }
}
