using System.Globalization;
using System.Runtime.InteropServices;

namespace Ruvo.Recorder;

/// <summary>What a recording holds: interleaved stereo at the mixer's rate.</summary>
public sealed record Take(string Title, float[] Samples, int Notes)
{
    public double Seconds => Samples.Length / (double)(Mixer.SampleRate * Mixer.Channels);
}

/// <summary>
/// The real game with no window and no sound card, on a clock of its own: launched as a player would, taken from the lobby
/// into the song, and played there by the game's own auto play while the mixer's output is kept.
/// </summary>
internal static class Performance
{
    // Auto play strikes a note on the first frame past its line, so a frame's length is how late a hit may be: a display's
    // frame would be heard, and a millisecond costs the game little without drawing.
    private const float FrameSeconds = 1 / 1000f;

    /// <summary>Game time that any step before the song is given.</summary>
    private const float Patience = 60;

    private const float LongestSong = 900;

    /// <summary>The silence before the first note: the count-in and the fall of the first tile are left out.</summary>
    public const float LeadIn = 0.25f;

    // The game holds still for its encore once the last note has rung a little; what still sounds then is kept until it dies
    // away, or for this long.
    private const float LongestTail = 2;
    private const float Quiet = 1 / 4096f;

    private const int LastTutorialPhase = 14;

    private static readonly DateTimeOffset FirstDay = new(2026, 3, 11, 12, 0, 0, TimeSpan.Zero);

    public static Take Record(string song)
    {
        var folder = Directory.CreateTempSubdirectory("ruvo-recorder-");
        var faults = new List<Fault>();
        Action<Fault> note = faults.Add;
        Faults.Reported += note;
        try
        {
            var clock = new SteppedClock(FirstDay);
            using var world = new World(new WorldOptions(BuiltContent.Folder, folder.FullName)
            {
                Clock = clock,
                Seed = 1,
                SystemCulture = CultureInfo.GetCultureInfo("en-US"),
            });
            var stage = new Stage(world, clock, faults);
            return stage.Perform(song);
        }
        finally
        {
            Faults.Reported -= note;
            folder.Delete(recursive: true);
        }
    }

    private sealed class Stage(World world, SteppedClock clock, List<Fault> faults)
    {
        public Take Perform(string song)
        {
            Game.Launch(Settings.Load(Settings.DefaultPath), new NoDesktop());
            EnterLobby();
            var row = Find(song);
            EnterSong(row.Index);
            return Play(row);
        }

        /// <summary>As someone who has agreed to the policy and done the tutorial, which would otherwise take the first song.</summary>
        private void EnterLobby()
        {
            WaitUntil(() => Scenes.ActiveName == "Title", "the title");
            OptionDataManager.Instance.CheckPolicy = true;
            WaitUntil(() => GameInitializeManager.Instance.IsInitProcessSuccess, "the start-up steps");
            foreach (var phase in Enumerable.Range(1, LastTutorialPhase))
                DataManager.PlayerInfo.TutorialInfo.SetTutorialInfo(phase, isComplete: true);
            WaitUntil(() => Scenes.ActiveName == "Lobby" && !SceneLoader.IsBetweenScenes, "the lobby");
        }

        private static MusicInfoCSVData Find(string song)
        {
            var songs = CSVDataManager.Instance.MUSICINFO ?? [];
            return songs.FirstOrDefault(row => row.MusicFileName == song)
                ?? songs.FirstOrDefault(row => string.Equals(row.MusicFileName, song, StringComparison.OrdinalIgnoreCase))
                ?? throw new RecorderException(
                    $"There is no song \"{song}\"; the songs are {string.Join(", ", songs.Select(row => row.MusicFileName))}.");
        }

        private void EnterSong(int index)
        {
            DataManager.PlayerInfo.SetCurrGameMode(GameModeType.ClearMode);
            DataManager.InGameInfo.SetSelectedMusicIndex(index, false, false, false);
            SceneLoader.FadeTo(SceneType.Ingame);
            WaitUntil(() => Scenes.Find<GameModeManager>() is { IsReady: true } && !SceneLoader.IsBetweenScenes, "the song to load");

            // A song author wants to hear the score, not the game's cheers around it.
            OptionDataManager.Instance.EffectVloume = 0;
            AutoPlayUtility.IsAutoPlay = true;
        }

        private Take Play(MusicInfoCSVData row)
        {
            var game = Scenes.Find<GameModeManager>()!;
            var keys = world.Get<InputSystem>();
            var samples = Audio.Recording = [];
            keys.KeyDown(Key.Space);
            Step();
            keys.KeyUp(Key.Space);

            int firstHit = -1;
            for (float left = LongestSong; game.Phase != GameModeManager.GameStateType.BonusTime
                 && game.CurrState != GameState.State_End; left -= FrameSeconds)
            {
                if (left <= 0) throw new RecorderException($"{row.MusicFileName} had not ended after {LongestSong} s.");

                // The frame's sound is mixed at its end, so a note struck in it starts where that frame's sound starts.
                int before = samples.Count;
                Step();
                if (firstHit < 0 && game.HitNoteCount > 0) firstHit = before;
            }

            if (game.EndType is not (GameModeManager.GameEndType.None or GameModeManager.GameEndType.GameClear))
                throw new RecorderException($"{row.MusicFileName} ended early, by {game.EndType}, after {game.HitNoteCount} notes.");

            if (firstHit < 0) throw new RecorderException($"No note of {row.MusicFileName} was struck.");

            RingOut(samples);
            Audio.Recording = null;
            int from = Math.Max(0, firstHit - (int)(LeadIn * Mixer.SampleRate) * Mixer.Channels);
            return new Take(row.Title, [.. samples[from..]], game.HitNoteCount);
        }

        /// <summary>Goes on until the last notes have died away; what still rings after that long is faded, not cut.</summary>
        private void RingOut(List<float> samples)
        {
            const int Window = Mixer.SampleRate / 10 * Mixer.Channels;
            for (float left = LongestTail; left > 0; left -= FrameSeconds)
            {
                Step();
                var tail = CollectionsMarshal.AsSpan(samples);
                if (tail.Length >= Window && IsQuiet(tail[^Window..])) return;
            }

            var fade = CollectionsMarshal.AsSpan(samples)[^Window..];
            for (int i = 0; i < fade.Length; i++)
                fade[i] *= 1 - (float)(i / Mixer.Channels) / (Window / Mixer.Channels);
        }

        private static bool IsQuiet(ReadOnlySpan<float> samples)
        {
            foreach (float sample in samples)
            {
                if (MathF.Abs(sample) >= Quiet) return false;
            }

            return true;
        }

        private void WaitUntil(Func<bool> condition, string what)
        {
            for (float waited = 0; !condition(); waited += FrameSeconds)
            {
                if (waited > Patience) throw new RecorderException($"The game never reached {what}.");
                Step();
            }
        }

        private void Step()
        {
            clock.Advance(FrameSeconds);
            world.Step(FrameSeconds);
            if (faults.Count > 0) throw new RecorderException($"The game reported: {faults[0].Message}");
        }
    }

    private sealed class SteppedClock(DateTimeOffset start) : TimeProvider
    {
        private DateTimeOffset _now = start;

        public override DateTimeOffset GetUtcNow() => _now;

        public void Advance(float seconds) => _now += TimeSpan.FromSeconds(seconds);
    }

    /// <summary>There is nobody to open a link for, and no window to flash.</summary>
    private sealed class NoDesktop : IDesktop
    {
        public bool OpenLink(string url) => false;

        public void FlashWindow() { }
    }
}
