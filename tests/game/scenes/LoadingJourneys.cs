namespace Ruvo.Tests;

public class LoadingJourneys
{
    [Fact]
    public void A_song_is_named_and_loaded_on_the_way_into_play()
    {
        using var player = Player.Returning().Wait(1).Do(() => Buy(song: 1)).WaitForScene("Loading");
        player.Wait(0.8f).Screenshot("loading");
        Assert.Equal(player.Ask(() => MusicInfoUtility.GetMusicInfoData(1)!.Title), player.TextOf("SongTitle"));
        Assert.False(player.IsVisible("DistantView"));

        player.WaitForScene("Ingame");
        Assert.Contains("AudioClip_Load_End", player.Events);
        Assert.Equal((SceneType.Loading, SceneType.Lobby, false), player.Ask(() =>
            (GameManager.SceneCtr.PrevScene, GameManager.SceneCtr.PrevGeneralScene, SoundManager.Instance.BGMSound.IsPlaying)));
    }

    [Fact]
    public void A_guitar_note_that_sounded_after_its_song_was_left_stays_out_of_the_next_piano_song()
    {
        using var player = Player.Returning().Wait(1);
        player.Do(() =>
        {
            DataManager.InGameInfo.SetSelectedMusicIndex(2, false, false, false);
            var next = Json.Read<GuitarJsonData>(Assets.Load<TextAsset>("NoteSkillData/Twinkle")!.Text)!;
            CommonUtility.StartCoroutine(GuitarNoteBase.PlaySound(next.GetUseSoundList()[1], 0.2f, 1));
        });

        player.Wait(0.5f).Do(() => Buy(song: 1)).WaitForScene("Ingame");

        player.Do(() => Assert.All(DataManager.InGameInfo.InGameSkillData!.GetUseSoundList(), sample => Assert.Equal(
            Assets.Load<AudioClip>(SoundManager.Instance.GetSoundPath(sample, InstrumentType.PIANO)![..^".ogg".Length])!.Frames,
            sample.GetAudioClip(InstrumentType.PIANO)!.Frames)));
    }

    /// <summary>Set off from a result, whose song has set its samples aside for the next, which never comes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_song_without_a_row_or_a_chart_costs_nothing_and_leads_back(bool hasRow)
    {
        using var player = Player.Returning();
        player.EnterSong(1).Err(Mistake.LetPass).Do(() => Stage.Reach("InGameResultPopup/HomeButton"));
        int gold = player.Ask(() => DataManager.PlayerInfo.Gold);
        player.Do(() =>
        {
            if (hasRow) CSVDataManager.Instance.MUSICINFO!.Add(new() { Index = 9999, Use = true, MusicFileName = "Absent" });
            Buy(song: 9999);
            Assert.Equal(hasRow ? 1 : 0, Stage.FaultsOf(() => Stage.SeesText("could not be loaded")).Length);
        });

        player.Tap("MessageBox/ConfirmButton").WaitForScene("Lobby").Sees("DistantView");
        Assert.Equal(0, player.Ask(() => SoundManager.Instance.SetAsideCount));

        player.Kill().Launch().EnterLobby();
        Assert.Equal(gold, player.Ask(() => DataManager.PlayerInfo.Gold));
    }

    [Fact]
    public void A_song_starts_without_the_icon_of_a_tower_that_has_no_row()
    {
        using var player = Player.Returning().Wait(1).Do(() => Buy(song: 1));
        player.WaitUntil(() => SceneLoader.Instance.IsSceneLoad).Do(() => CSVDataManager.Instance.TOWERINFO!.Clear());

        player.WaitForScene("Ingame");
    }

    /// <summary>
    /// On a machine whose decoder lags, the song's samples are still being decoded when the loading scene's waits are over:
    /// the prompt to start holds back until they are ready, and comes anyway once the decoding has had its 10 s, some 11.3 s
    /// after the press.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_way_into_a_song_waits_for_its_samples_to_be_decoded_within_reason(bool isReleased)
    {
        using var player = Player.Returning().Do(ListenThroughADevice).Wait(1);
        player.Do(() =>
        {
            var release = Stage.HoldDecoding();
            try
            {
                Buy(song: 1);
                Stage.Wait(4);
                Assert.False(IsSongReady(), "The prompt to start came before the song's samples were decoded.");

                if (isReleased) release();
                else Stage.Wait(5);
                double asked = Time.Real;
                Stage.AwaitSong();
                // What follows the wait is the music's fade, a look for the song's scene, a curtain and the song's steps.
                Assert.InRange(Time.Real - asked, 0, isReleased ? 1.5 : 4);
            }
            finally
            {
                release();
            }
        });

        static bool IsSongReady() => Scenes.Find<GameModeManager>() is { IsReady: true } && Stage.CanReach("TouchToPlay");
    }

    /// <summary>
    /// A device is there, and at either end of a song the mixer gives back the decoded samples that nothing plays, as the
    /// desktop does: the lobby's music among them, which nothing decodes again until the lobby plays it. The way into a song
    /// waits for the song's own sounds, and for nothing else. What is laid down comes to some 2.2 s: the 0.2 s before a
    /// retry or the lobby's music fading out, three curtains of 0.3 s, the loading scene's second and the song's steps. They
    /// come to 2.12 s from a retry and 2.2 s from the lobby, and the least allowed is that, less a frame, so that a wait
    /// left out shows as surely as one too many.
    /// </summary>
    [Theory]
    [InlineData("InGameResultPopup/RetryButton", 2.1)]
    [InlineData("MusicMenuItem/Song1/PlayButton", 2.18)]
    public void After_a_song_the_next_is_ready_as_soon_as_its_waits_allow(string button, double least)
    {
        const float Longest = 2.5f;
        using var player = Player.Returning().Do(ListenThroughADevice);
        player.EnterSong(1).Err(Mistake.LetPass).Do(() => Stage.Reach("InGameResultPopup/RetryButton"));
        if (button.StartsWith("MusicMenuItem")) player.Tap("InGameResultPopup/HomeButton").SettleInLobby().FindSong(1);

        double waited = player.Ask(() =>
        {
            double pressed = Time.Real;
            Stage.Tap(button);
            Stage.AwaitSong();
            return Time.Real - pressed;
        });
        Assert.InRange(waited, least, Longest);
    }

    [Fact]
    public void A_retry_plays_on_the_samples_that_its_song_has_read_and_decoded_already()
    {
        using var player = Player.Returning().Do(ListenThroughADevice);
        player.EnterSong(1).Do(() =>
        {
            var samples = DataManager.InGameInfo.InGameSkillData!.GetUseSoundList();
            var played = samples.Select(sample => sample.GetAudioClip(InstrumentType.PIANO)!).ToList();
            bool wereDecoded = false;
            void OnReport(JournalEntry entry)
            {
                if (entry.Name == "AudioClip_Load_End") wereDecoded = played.All(Audio.Mixer.IsReady);
            }

            Platform.Local.Journal.Written += OnReport;
            Stage.Err(Mistake.LetPass);
            Stage.Tap("InGameResultPopup/RetryButton");
            Stage.AwaitSong();
            Platform.Local.Journal.Written -= OnReport;

            Assert.Equal(played, samples.Select(sample => sample.GetAudioClip(InstrumentType.PIANO)!), ReferenceEqualityComparer.Instance);
            Assert.True(wereDecoded);
        });
    }

    /// <summary>The first song is on the piano, and the result offers the next, unplayed one, on the guitar, with notes in common.</summary>
    [Fact]
    public void A_song_on_the_other_instrument_takes_none_of_the_samples_of_the_song_before()
    {
        using var player = Player.Returning().Do(ListenThroughADevice);
        player.EnterSong(1).Err(Mistake.LetPass).Tap("InGameResultPopup/NextButton").WaitForScene("Loading").AwaitSong();

        Assert.Equal(2, player.Ask(() => DataManager.InGameInfo.SelectMusicIndex));
        player.Do(() => Assert.All(DataManager.InGameInfo.InGameSkillData!.GetUseSoundList(), sample => Assert.Equal(
            Assets.Load<AudioClip>(SoundManager.Instance.GetSoundPath(sample, InstrumentType.CLASSIC_GUITAR)![..^".ogg".Length])!.Frames,
            sample.GetAudioClip(InstrumentType.CLASSIC_GUITAR)!.Frames)));
    }

    [Fact]
    public void The_samples_set_aside_at_a_songs_end_are_let_go_of_on_the_way_home()
    {
        using var player = Player.Returning().Do(ListenThroughADevice);
        player.EnterSong(1).Err(Mistake.LetPass).Do(() => Stage.Reach("InGameResultPopup/HomeButton"));
        Assert.NotEqual(0, player.Ask(() => SoundManager.Instance.SetAsideCount));

        player.Tap("InGameResultPopup/HomeButton").SettleInLobby();
        Assert.Equal(0, player.Ask(() => SoundManager.Instance.SetAsideCount));
    }

    /// <summary>A device to play to, and the mixer giving back at either end of a song what nothing plays, as the desktop does.</summary>
    private static void ListenThroughADevice()
    {
        Audio.Mixer.Attach();
        Scenes.Unloaded.Add(static scene =>
        {
            if (scene is "Loading" or "Ingame") Audio.Mixer.GiveBackSamples();
        });
    }

    private static void Buy(int song)
    {
        DataManager.InGameInfo.SetSelectedMusicIndex(song, false, false, false);
        Assert.Equal(PlayDataResult.Success, PlayDataManager.Lobby.PlayGameUseGold(100));
        SceneLoader.FadeTo(SceneType.Ingame);
    }
}
