namespace Ruvo.Tests;

public class StartUpJourneys
{
    [Fact]
    public void A_new_player_is_asked_for_consent_once_and_nothing_else_gets_past_it()
    {
        using var player = Player.New();
        player.Wait(0.5f).SeesText("headphones").Screenshot("startup-logo");
        player.Sees("TitleScene/Gauge").Step(3).Screenshot("startup-title");
        player.Sees("PublisherPolicyUI/Popup").Wait(0.3f).Screenshot("startup-consent");
        Assert.Equal("100%", player.TextOf("Percent"));

        player.Press(Key.Escape).Tap("Terms").Tap("NightPush").TapAnyway("PublisherPolicyUI/ConfirmButton");
        player.Tap("PublisherPolicyUI/CloseButton").SeesText("please tick").Tap("MessageBox/ConfirmButton").Wait(1);
        Assert.Equal(("Title", false), player.Ask(() => (Scenes.ActiveName, OptionDataManager.Instance.CheckPolicy)));

        player.Tap("Privacy").WaitForScene("Lobby").Wait(0.6f).Screenshot("startup-flight").Wait(3).Screenshot("startup-lobby");
        Assert.False(player.IsVisible("TitleLogo"));
        Assert.True(player.Ask(() => GameInitializeManager.Instance is { IsNewData: true, DownloadDone: true }));
        Assert.False(player.Ask(() => OptionDataManager.Instance.NightPush));

        player.Relaunch().WaitForScene("Lobby");
    }
}
