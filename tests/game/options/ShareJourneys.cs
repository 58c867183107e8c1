/*
 * Follows a share from its button through the popup and the saved picture to the rubies it pays.
 * The journeys set a known ruby balance where pay matters, then compare balance, reward count and
 * mission count. They also break off at awkward moments, by a kill, by Escape or during an outage,
 * to show that pay and count agree and that the screen recovers.
 */
using Ruvo.Services;

namespace Ruvo.Tests;

public sealed class ShareJourneys
{
    private const string Share = "ScreenShotSharePopup/ShareButton";

    private static PlayerInfoData Me => DataManager.PlayerInfo;

    [Fact]
    public void Shares_pay_rubies_up_to_the_limit_even_when_no_picture_comes_of_one()
    {
        using var player = Player.Returning(() => (Me.RealRuby, Me.EventRuby) = (100, 0));

        foreach (int rubies in (int[])[105, 110, 115])
        {
            player.Tap("ShareButton").SeesText("Share and get 5 rubies!").Wait(0.5f).Screenshot("share-lobby");
            // The third share fails to produce a picture, yet it still has to raise the balance
            // from 110 to 115.
            if (rubies == 115) player.Break(Outage.Share);
            player.Tap(Share).Tap("PictureSaved/CloseButton").WaitUntil(() => Me.Ruby == rubies);
            player.SeesText($"{rubies}").Mend(Outage.Share);
        }

        // The fourth share is past the limit, so no reward is announced.
        player.Tap("ShareButton").Sees(Share);
        Assert.False(player.IsVisible("RewardNotice"));
        player.Tap(Share).Tap("PictureSaved/CloseButton").DoesNotSee("Photo").Wait(3).Relaunch();

        // Three shares were paid, 100 + 3 * 5 = 115, but the mission counts all four.
        Assert.Equal((115, 3, 4), player.Ask(() => (Me.Ruby, Me.ShareRewardCount, DataManager.MissionInfo.ShareSNSCount)));
        // Four shares less the one made during the outage leave three pictures.
        Assert.Equal(3, Directory.GetFiles(Path.Combine(player.DataFolder, "Screenshots")).Length);
    }

    [Fact]
    public void A_quit_while_the_rubies_fly_keeps_the_share_and_its_pay_together()
    {
        using var player = Player.Returning(() => (Me.RealRuby, Me.EventRuby) = (100, 0));

        // Waits for the count alone and then kills the game, so a ruby payment saved later than
        // the count would be lost.
        player.Tap("ShareButton").Tap(Share).Tap("PictureSaved/CloseButton").WaitUntil(() => Me.ShareRewardCount == 1);
        player.Kill().Launch().EnterLobby();

        Assert.Equal((105, 1), player.Ask(() => (Me.Ruby, Me.ShareRewardCount)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.4f)]
    [InlineData(2)]
    public void Leaving_at_any_moment_pays_nothing_and_brings_the_controls_back(float seconds)
    {
        using var player = Player.Returning().Tap("ShareButton");

        // The delay is counted from the moment the popup becomes active, so zero seconds means
        // leaving right as it appears.
        player.WaitUntil(() => Stage.Named("ScreenShotSharePopup").Any(popup => popup.IsActive));
        player.Wait(seconds).Press(Key.Escape).Wait(2);

        Assert.False(player.IsVisible("Photo"));
        Assert.True(player.IsVisible("MyGold") && player.CanReach("PlayButton") && player.CanReach("OptionsButton"));
        Assert.Equal(0, player.Ask(() => Me.ShareRewardCount));
    }

    [Fact]
    public void A_result_can_be_shared_and_left()
    {
        using var player = Player.Returning(() => (Me.RealRuby, Me.EventRuby) = (100, 0)).SettleInLobby().EnterSong(1).PlaySong();

        player.Wait(12).Tap("InGameResultPopup/ShareButton").Sees(Share).Wait(0.5f).Screenshot("share-result");
        player.Tap(Share).Tap("PictureSaved/CloseButton").WaitUntil(() => Me.Ruby == 105).SeesText("105");

        player.Tap("Offer/CloseButton").Tap("HomeButton").WaitForScene("Lobby").SettleInLobby();
    }
}
