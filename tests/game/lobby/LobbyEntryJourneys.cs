/*
 * Plays three ways into the lobby: from the title, back from a song, and after a relaunch on the
 * same or the next day. A Player drives the game through chained steps, while the lambdas given to
 * Do and Ask reach into the game's shared managers to arrange or read state.
 */
namespace Ruvo.Tests;

public sealed class LobbyEntryJourneys
{
    [Fact]
    public void The_way_in_from_the_title_is_seen_but_takes_no_taps()
    {
        using var player = Player.Returning();

        player.Do(() =>
        {
            // The curtain is already fully transparent here, so an unreachable button cannot be
            // put down to a visible fade.
            Assert.Equal(0, Stage.Named("FadeInOut/Curtain").Single().Get<Image>()!.Alpha);
            Stage.Sees("MissionsButton");
            Assert.False(Stage.CanReach("MissionsButton"));
        });
        player.SettleInLobby();
    }

    [Fact]
    public void After_a_song_the_music_is_back_and_the_reserved_popups_are_used_up()
    {
        using var player = Player.Returning().SettleInLobby();
        player.Do(() =>
        {
            DataManager.InGameInfo.SetSelectedMusicIndex(1, false, false, false);
            UIManager.Instance.SetReserveOpenPopUp(PopUpType.MusicList, 1);
            UIManager.Instance.SetReserveOpenPopUp(PopUpType.Collection, 0);
            SceneLoader.FadeTo(SceneType.Ingame);
        }).WaitForScene("Ingame").Wait(1);
        Assert.False(player.Ask(() => SoundManager.Instance.BGMSound.IsPlaying));

        player.Do(() => SceneLoader.FadeTo(SceneType.Lobby)).WaitForScene("Lobby").DoesNotSee("FadeInOut/Curtain");

        // Both reservations made before the song must be gone, so opening one popup and leaving
        // the other queued would fail.
        player.WaitUntil(() => SoundManager.Instance.BGMSound.IsPlaying && !UIManager.Instance.IsVaildReservePop());
    }

    [Fact]
    public void A_new_day_gives_back_the_free_spin_and_marks_the_new_missions()
    {
        using var player = Player.Returning(() =>
        {
            DataManager.PlayerInfo.SetUseFreeRoulette(true);
            DataManager.PlayerInfo.SetFreeRouletteUseTime(Clock.Now);
        }).SettleInLobby();

        // A relaunch on the same day is the control: the spin stays used and no mission is marked
        // new.
        player.Relaunch().SettleInLobby();
        Assert.True(player.Ask(() => DataManager.PlayerInfo.IsUseFreeRoulette));
        Assert.False(player.IsVisible("MissionsButton/New"));

        player.Relaunch(after: TimeSpan.FromDays(1)).Sees("MissionsButton/New");
        Assert.False(player.Ask(() => DataManager.PlayerInfo.IsUseFreeRoulette));
    }
}
