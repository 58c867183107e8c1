/*
 * Follows the popup that reveals the secret song, with an eye on which music is heard at each
 * stage. Revealing opens it for a player who has played the other songs. Audible then tells lobby
 * music and preview apart: the preview silences the lobby, the end of the preview or leaving
 * brings the music back, and a started song silences both.
 */
namespace Ruvo.Tests;

public sealed class SecretSongJourneys : SongJourney
{
    [Fact]
    public void The_secret_song_is_revealed_heard_again_and_played_for_an_ad()
    {
        using var player = Revealing().Wait(0.9f).Screenshot("secret-closed");
        Assert.False(player.IsVisible("SongNames"));

        player.SeesText("Lullaby").Wait(0.1f).Screenshot("secret-opening").Hears("Lullaby_prev");
        Assert.Equal((false, true), Audible(player));

        player.Sees("ReplayButton", seconds: 25).Screenshot("secret-revealed");
        Assert.Equal((true, false), Audible(player));
        Assert.Equal((false, true), Audible(player.Tap("ReplayButton")));

        player.Tap("UnlockMusicButton").SkipAd().Wait(1).Tap("UnlockMusicButton").WatchAd();
        Assert.Equal((Secret, false, "MusicList_Secret"), Started(player));
        Assert.Equal((false, false), Audible(player));
        Assert.Equal(1, player.Ask(() => Record(Secret).RemainAdCount));
    }

    /// <summary>
    /// The three delays catch the popup just opened, about to reveal and already playing its
    /// preview.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(1)]
    [InlineData(4)]
    public void Backing_out_at_any_moment_spends_nothing_and_brings_the_music_back(float seconds)
    {
        using var player = Revealing().Wait(seconds).Press(Key.Escape).DoesNotSee("SecretMusicPopup").Wait(2);

        Assert.Equal((true, false), Audible(player));
        Assert.Equal(2, player.Ask(() => Record(Secret).RemainAdCount));

        // Counts the previews heard so far, because that number depends on the delay. Reopening
        // must add exactly one.
        int previews = player.Heard.Count(clip => clip == "Lullaby_prev");
        Assert.Equal(previews + 1, player.Tap("SecretSongButton").Wait(4).Heard.Count(clip => clip == "Lullaby_prev"));
    }

    [Fact]
    public void A_player_who_turns_it_down_and_cannot_pay_for_another_song_gets_the_music_back()
    {
        // The play button brings up the secret song first. Declining it leads to a payment that
        // fails with no gold.
        using var player = InLobby(gold: 0, HavePlayedTheRest).Tap("PlayButton").Tap("SecretMusicPopup/CloseButton");

        Assert.Equal((true, false), Audible(player.Tap("MessageBox/CancelButton")));
    }

    [Fact]
    public void A_failed_ad_leaves_the_popup_usable_and_a_VIP_needs_none()
    {
        using var player = Revealing().Break(Outage.AdShow).Tap("UnlockMusicButton").Tap("MessageBox/ConfirmButton");

        player.Tap("SecretMusicPopup/CloseButton").Do(() => Me.IsVip = true).Tap("SecretSongButton").SeesText("As a VIP").Wait(3);

        Assert.Equal(Secret, Started(player.Tap("UnlockMusicButton")).Song);
        Assert.Equal((false, false), Audible(player));
    }

    private static Player Revealing() => InLobby(arrange: HavePlayedTheRest).Tap("SecretSongButton");

    /// <summary>
    /// Marks songs 1 to 5 as played, which leaves the secret song as the parlour's only unplayed
    /// one.
    /// </summary>
    private static void HavePlayedTheRest()
    {
        for (int song = 1; song <= 5; song++) Record(song).IsPlay = true;
    }
}
