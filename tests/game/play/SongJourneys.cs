/*
 * Drives the whole game through a Player: a test starts from a returning player's profile, enters
 * a song, plays or errs, and checks what the running game then holds. Game state is read inside
 * player.Ask, whose delegates reach the current song and profile through Stage.Song, Hud and
 * Saved. Where a test is about saving, it kills and launches the game before asking, so that only
 * what outlived the first run can satisfy it. PlayUntil stops on a condition, often the shared
 * Sees, which fixes the moment for a screenshot or a mistake.
 */
using static Ruvo.GameModeManager;

namespace Ruvo.Tests;

public sealed class SongJourneys
{
    private const int Twinkle = 1, Spring = 8;

    /// <summary>
    /// Looked up afresh at each use, so a test that kills and relaunches the game does not go on
    /// reading an object kept from the run before.
    /// </summary>
    private static PlayerInfoData Saved => DataManager.PlayerInfo;
    private static InGamePlayUIManager Hud => Stage.Song.InGameInfo;

    [Fact]
    public void A_song_cleared_with_its_encore_and_boxes_is_found_saved()
    {
        using var player = Player.Returning().EnterSong(Twinkle).Screenshot("play-start");
        // The key only begins the count-in, so the test waits for State_Play before it goes on.
        player.Press(Key.F).Wait(0.3f).Screenshot("play-count-in").WaitUntil(() => Stage.Song.CurrState == GameState.State_Play);
        player.PlayUntil(() => Sees<GuitarBonusBoxNote>(), hands: Hands.Touches).Screenshot("play-box");
        player.PlayUntil(() => Hud.GetBonusNoteGold == 3, hands: Hands.Touches).Screenshot("play-gold-tiles");
        Assert.Equal(120, player.Ask(() => Stage.Song.BPM));

        player.PlaySong(hands: Hands.Touches).Sees("InGameResultPopup");
        Assert.True(player.Ask(() => Hud.GetBonusNoteGold == Hud.MusicInfo!.BonusTiles));

        player.Kill().Launch().WaitForScene("Lobby");
        // One full clear is worth 115 here, and the challenge test below bounds three passes by
        // the same figure.
        Assert.Equal((3, 115), player.Ask(() => (Saved.MusicInfo.GetMusicInfo(Twinkle)!.GetStar, Saved.TotalModeMaxScore)));
        Assert.Equal((1, 1), player.Ask(() =>
            (DataManager.BonusBoxInfo.BonusBoxList.Count, DataManager.MaterialBoxInfo.MaterialBoxList.Count)));
    }

    [Fact]
    public void A_failure_without_a_star_goes_straight_to_the_result()
    {
        using var player = Player.Returning().EnterSong(Twinkle);
        // Three points are too few for a first star, so the mistake must lead to the result with
        // no offer to continue in between.
        player.PlayUntil(() => Hud.Score >= 3).Err(Mistake.WrongLane).Hears("SE_miss_P").Wait(0.3f).Screenshot("play-wrong-lane");
        player.Sees("InGameResultPopup");
        Assert.Equal(0, player.Ask(() => Saved.MusicInfo.GetMusicInfo(Twinkle)!.GetStar));
    }

    [Fact]
    public void Each_kind_of_failure_can_be_continued_by_wing_rubies_or_ad_without_losing_a_note()
    {
        using var player = Player.Returning(() =>
        {
            Saved.RealRuby = 10;
            SavedFloors.Stack(2);
            Saved.SetAngelWingEndTime(Clock.Now.AddHours(1));
        }).EnterSong(Spring);

        player.PlayUntil(() => Hud.GetStar == 1).Err(Mistake.LetPass).WaitUntil(() => Hud.AngelWingCount == 1);
        player.Err(Mistake.Bomb).Wait(0.12f).Screenshot("play-bomb").Tap("InGameContinuePopup/RubyButton");
        player.Err(Mistake.WrongLane).Tap("InGameContinuePopup/AdButton").WatchAd().DoesNotSee("InGameContinuePopup");
        player.PlayUntil(() => Stage.Song.BPM == 101).PlaySong();

        // Three failures give a ContinueCount of 2, because the wing's rescue is not counted. The
        // ad is free and the one ruby continue costs 2, which leaves 10 - 2 = 8.
        Assert.Equal((3, 2, 8), player.Ask(() => (Hud.GetStar, Hud.ContinueCount, Saved.Ruby)));
        Assert.InRange(player.Ask(() => Hud.MusicInfo!.TotalScore - Hud.Score), 0, 6);
    }

    [Fact]
    public void The_offer_to_continue_runs_out_and_is_made_five_times_at_most()
    {
        // A hundred rubies cover five continues, so the sixth failure meets the limit on offers
        // and not an empty purse.
        using var player = Player.Returning(() => Saved.RealRuby = 100).EnterSong(Twinkle);
        player.PlayUntil(() => Hud.GetStar == 1);
        for (var offer = 0; offer < 5; offer++) player.Err(Mistake.LetPass).Tap("InGameContinuePopup/RubyButton");
        // Three seconds are too few for an offer to run out by itself, so the result must have
        // come without one.
        player.Err(Mistake.LetPass).Sees("InGameResultPopup", seconds: 3);

        player.Relaunch().EnterSong(Twinkle).PlayUntil(() => Hud.GetStar == 2).Err(Mistake.LetPass);
        // Nothing is tapped here: the offer appears, runs out and gives way to the result.
        player.Sees("InGameContinuePopup").Sees("InGameResultPopup");
        Assert.Equal(2, player.Ask(() => Saved.MusicInfo.GetMusicInfo(Twinkle)!.GetStar));
    }

    [Fact]
    public void An_ordinary_player_gets_through_with_a_few_continues()
    {
        using var player = Player.Returning(() => Saved.RealRuby = 100).EnterSong(30);
        // PlaySong comes back after a failure as well as at the end, so the loop buys a continue
        // each time until State_End is reached.
        while (player.PlaySong(Skill.Ordinary).Ask(() => Stage.Song.CurrState != GameState.State_End))
            player.Tap("InGameContinuePopup/RubyButton");

        player.Sees("InGameResultPopup");
        var (stars, continues, lost) = player.Ask(() => (Hud.GetStar, Hud.ContinueCount, Hud.MusicInfo!.TotalScore - Hud.Score));
        Assert.Equal(3, stars);
        // Guards the test itself: with no continue and no lost point, the ordinary skill would
        // have shown nothing that a perfect one does not.
        Assert.True(continues + lost > 0, "The ordinary player made no mistake.");
    }

    [Fact]
    public void A_challenge_with_items_lives_on_potions_into_its_third_pass_and_ends_with_the_gauge()
    {
        // Two of each item let the end tell a spent one from an untouched one: the two that are
        // armed fall to 1 and EnduranceItem stays at 2.
        using var player = Player.Returning(() => (Saved.BombRemovalItem, Saved.SlowdownItem, Saved.EnduranceItem) = (2, 2, 2));
        player.EnterSong(Twinkle, GameModeType.ChallengeMode).Tap("Items/BombRemovalItem/SelectButton");
        player.Tap("Items/SlowdownItem/SelectButton").Wait(0.5f).Screenshot("play-challenge-start");

        player.PlayUntil(() => Sees<GuitarPotionNote>()).Screenshot("play-potion");
        // A bomb box coming into view before the third pass also stops the play, and the assertion
        // on NoteLoopCount then fails.
        player.PlayUntil(() => Stage.Song.NoteLoopCount == 3 || Sees<GuitarBombBoxNote>());
        Assert.Equal((3, GameStateType.EndlessTile, 3),
            player.Ask(() => (Stage.Song.NoteLoopCount, Stage.Song.Phase, Hud.GetStar)));
        Assert.True(player.Ask(() => Stage.Song.BPM > Hud.MusicInfo!.StartChallengeModeBpm));

        player.WaitUntil(() => Stage.Song.EndType == GameEndType.EnergyEmpty).Sees("InGameResultPopup");
        player.Kill().Launch().WaitForScene("Lobby");
        Assert.Equal((1, 1, 2), player.Ask(() => (Saved.BombRemovalItem, Saved.SlowdownItem, Saved.EnduranceItem)));
        Assert.InRange(player.Ask(() => Saved.MusicInfo.GetMusicInfo(Twinkle)!.ChallengeScore), 300, 3 * 115);
    }

    [Fact]
    public void Leaving_the_window_in_mid_hold_pauses_until_the_player_resumes()
    {
        using var player = Player.Returning().EnterSong(Twinkle);
        player.PlayUntil(() => Stage.Song.LiveNotes.Any(note => note is GuitarLongNote { ValidInputUp: true }));
        // It shows, words and all, the whole time the player is away, not only once they are back.
        Assert.Contains("Paused", player.Background().Wait(5).Screenshot("play-pause-away").VisibleTexts);
        player.Foreground().Sees("PausePanel").Wait(0.3f).Screenshot("play-pause");
        // Taken while paused and compared again after the broken-off count-in, so any progress the
        // song made in between would show.
        var heldAt = player.Ask(() => Stage.Song.CurrentTime);

        // A second absence during the count-in must not be ended by that count-in.
        player.Press(Key.Space).Wait(1).Background().Foreground().Wait(5);
        Assert.True(player.IsVisible("PausePanel"));
        Assert.Equal(heldAt, player.Ask(() => Stage.Song.CurrentTime), 3);

        player.Tap("ResumeButton").PlaySong();
        Assert.Equal(3, player.Ask(() => Hud.GetStar));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(0)]
    public void Backing_out_gives_back_what_was_paid_once(int price)
    {
        // The balance is 100 + 30 = 130. At a price of 10 it must go to 120 and back to 130, where
        // a second refund would make 140; at a price of 0 nothing may be added.
        using var player = Player.Returning(() => (Saved.RealGold, Saved.EventGold) = (100, 30)).EnterSong(Twinkle, price: price);
        // Three inputs follow at once: the button, its handler again, and the key that would start
        // the song. The missing InGameStart sound shows that the last one had no effect.
        player.Tap("BackButton").Do(() => Stage.Song.OnClickBackButton()).Press(Key.Space).WaitForScene("Lobby");
        Assert.DoesNotContain("InGameStart", player.Heard);
        Assert.Equal(130, player.Kill().Launch().WaitForScene("Lobby").Ask(() => Saved.Gold));
    }

    [Fact]
    public void A_song_whose_scene_goes_before_its_end_is_over_for_the_sound_too()
    {
        // The sound keeps a short lead only while a song is under way, and the lobby needs its deep one back.
        using var player = Player.Returning().EnterSong(Twinkle);
        player.PlayUntil(() => Stage.Song.LiveNotes.Any());
        Assert.True(player.Ask(() => Audio.Mixer.InPlay));
        // The scene is changed directly, so the song never reaches an end of its own that could
        // reset the mixer.
        player.Do(() => SceneLoader.FadeTo(SceneType.Lobby)).WaitForScene("Lobby");
        Assert.False(player.Ask(() => Audio.Mixer.InPlay));
    }

    [Fact]
    public void A_preview_wears_the_lent_skin_and_returns_to_the_lobby_with_nothing_earned()
    {
        using var player = Player.Returning().Do(() => GlobalValueUtility.gPreviewNoteSkinIndex = 4);
        player.EnterSong(Twinkle, preview: true);
        Assert.True(player.Ask(() => Stage.Song.LiveNotes.OfType<GuitarTapNote>().First()
            .Node.GetInChildren<SpriteRenderer>()!.Sprite == Art.At("Notes/Neon/Tap0")));

        player.PlaySong().WaitForScene("Lobby");
        // The lent skin's index must be back at 0, or it would outlast the preview.
        Assert.Equal((0, 0, 0), player.Ask(() =>
            (Saved.TotalStarCount, DataManager.MissionInfo.ShortNoteSuccesCount, GlobalValueUtility.gPreviewNoteSkinIndex)));
    }

    /// <summary>
    /// Notes are live before they come down this far, so one at a height of 1 or more does not
    /// count yet. A note without a NoteGroup fails the pattern instead of throwing.
    /// </summary>
    private static bool Sees<T>() => Stage.Song.LiveNotes.Any(note => note is { NoteGroup.Position.Y: < 1 } and T);
}
