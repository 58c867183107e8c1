/*
 * Checks what a tap on PlayButton leads to when it starts a song: the price of the mode, a due
 * interstitial, the offer of a secret song, and the way to the shop when gold is short. The tests
 * start from InParlour and usually end at the Loading scene, where the gold left and the selected
 * song are compared. Two of them also check that the button works again after a view or a message
 * was closed.
 */
namespace Ruvo.Tests;

public sealed class PlayButtonJourneys : PanelJourney
{
    private const int SecretSong = 21;

    /// <summary>
    /// From the default 100 gold, a normal song takes 10 and a challenge takes 20.
    /// </summary>
    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 80)]
    public void Play_takes_the_price_of_the_mode_once_however_often_it_is_tapped(bool isChallenge, int goldLeft)
    {
        using var player = InParlour();
        if (isChallenge) player.Tap("GameModeButton").SeesText("Challenge").Wait(0.5f);
        // The point is looked up once and tapped twice, so the second tap lands on the same spot
        // whatever the first one set off.
        var button = player.Ask(() => Stage.Reach("PlayButton"));
        player.TapAt(button).TapAt(button).Wait(0.4f).Screenshot($"panel-play-{goldLeft}").WaitForScene("Loading");

        Assert.Equal((goldLeft, 1), player.Ask(() => (Me.Gold, DataManager.InGameInfo.SelectMusicIndex)));
        Assert.Single(player.Events, "PlayMusic_Start");
    }

    [Theory]
    [InlineData(1, false, 90)]
    [InlineData(SecretSong, true, 100)]
    public void A_due_interstitial_comes_first_but_a_secret_song_costs_no_ad_and_no_gold(int song, bool isSecret, int goldLeft)
    {
        using var player = InParlour().Do(() =>
        {
            // The counter is driven far up so that an interstitial is certainly due.
            // CheckPlayMusic is then called directly to choose the song and whether it is secret.
            for (int plays = 0; plays < 20; plays++) ADManager.Instance.AddInterstitlaShowCount();
            ADManager.Instance.AddInterstitlaShowCount(100);
            TowerItemController.Instance!.Tower.CheckPlayMusic(song, isSecret);
        });
        if (!isSecret) player.WatchAd();

        player.WaitForScene("Loading");
        Assert.Equal((goldLeft, song), player.Ask(() => (Me.Gold, DataManager.InGameInfo.SelectMusicIndex)));
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 90)]
    public void With_every_other_song_played_Play_offers_the_secret_one_and_a_refusal_plays_for_gold(bool accepts, int goldLeft)
    {
        using var player = InParlour(arrange: () =>
        {
            for (int song = 1; song <= 5; song++) Me.MusicInfo.GetOrAddMusicInfo(song).IsPlay = true;
        });
        player.Tap("PlayButton").Sees("SecretMusicPopup");
        if (accepts) player.Tap("UnlockMusicButton").WatchAd();
        else player.Tap("SecretMusicPopup/CloseButton");

        player.WaitForScene("Loading");
        // Accepting pays with the ad and keeps all 100 gold. Refusing starts another song at the
        // usual 10.
        Assert.Equal((goldLeft, accepts), player.Ask(() => (Me.Gold, DataManager.InGameInfo.SelectMusicIndex == SecretSong)));
    }

    [Fact]
    public void The_mode_that_a_marble_song_borrowed_is_given_back_once()
    {
        // No object is placed, so the rug is next at 2 tickets. Having both makes PlayButton open
        // the object's view instead of starting a song.
        using var player = InParlour(tickets: 2).Do(() =>
        {
            (Me.PreGameMode, Me.CurrGameMode) = (GameModeType.ClearMode, GameModeType.ChallengeMode);
            DataManager.InGameInfo.SetSelectedMusicIndex(1, false, false, isMarbleMission: true);
        });
        Assert.Equal("Normal", ModeAfterAView());

        // The player now picks the challenge mode, and a second view must leave it alone. Giving
        // the borrowed mode back again would return it to Normal.
        player.Tap("GameModeButton");
        Assert.Equal("Challenge", ModeAfterAView());

        string ModeAfterAView() => player.Tap("PlayButton").Tap("Selection/CloseButton").Wait(1).TextOf("GameModeButton");
    }

    [Fact]
    public void Too_little_gold_leads_to_the_shop()
    {
        // 9 gold is one short of the price. The first message is cancelled and the button tapped
        // again, which proves that a refusal does not lock it.
        using var player = InParlour(gold: 9);
        player.Tap("PlayButton").Tap("MessageBox/CancelButton").Tap("PlayButton").Tap("MessageBox/ConfirmButton").Wait(1);

        Assert.Equal((9, LobbyScrollType.Shop), player.Ask(() => (Me.Gold, LobbyScrollController.Instance!.CurScrollType)));
    }

    [Fact]
    public void Gold_that_goes_while_the_bird_plays_leaves_nothing_locked()
    {
        using var player = InParlour();
        // The gold is emptied after the tap, so the tap itself is accepted and the shortage turns
        // up only later.
        player.Tap("PlayButton").Do(() => Me.RealGold = 0).Tap("MessageBox/CancelButton");

        // Exactly the price is given back, and the same button must now start the song.
        player.Do(() => Me.RealGold = 10).Tap("PlayButton").WaitForScene("Loading");
    }
}
