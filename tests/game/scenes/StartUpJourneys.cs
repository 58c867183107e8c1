/*
 * Follows the start of the game from the logo through the title and the consent to the lobby, and
 * the ways in which it can turn out otherwise. Most tests steer a Player from outside, in chains
 * where each call acts on the screen that the one before left, so their order matters. Where a
 * condition cannot be reached by tapping, a test alters the loaded tables or preferences inside
 * Do, and then watches what the player sees.
 */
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

        player.Tap("PrivacySummaryDetailsButton").SeesText("Nothing leaves").Press(Key.Escape).DoesNotSee("ServicePopup");
        // Only Terms and NightPush are ticked, so neither Escape nor a tap on the confirm button
        // may get past the consent.
        player.Press(Key.Escape).Tap("Terms").Tap("NightPush").TapAnyway("PublisherPolicyUI/ConfirmButton");
        player.Tap("PublisherPolicyUI/CloseButton").SeesText("please tick").Tap("MessageBox/ConfirmButton").Wait(1);
        Assert.Equal(("Title", false), player.Ask(() => (Scenes.ActiveName, OptionDataManager.Instance.CheckPolicy)));

        // Ticking Privacy, the last consent needed, leads on to the lobby without a tap on the
        // confirm button.
        player.Tap("Privacy").WaitForScene("Lobby").Wait(0.6f).Screenshot("startup-flight").Wait(3).Screenshot("startup-lobby");
        Assert.False(player.IsVisible("TitleLogo"));
        Assert.True(player.Ask(() => GameInitializeManager.Instance is { IsNewData: true, DownloadDone: true }));
        Assert.False(player.Ask(() => OptionDataManager.Instance.NightPush));

        // No consent is given this time, so reaching the lobby shows that the first answer was
        // kept.
        player.Relaunch().WaitForScene("Lobby");
    }

    [Fact]
    public void Ads_that_never_get_ready_do_not_hold_up_the_start()
    {
        using var player = Player.Installed().Break(Outage.AdStart).Launch().EnterLobby();
        Assert.False(player.Ask(() => ADManager.Instance.IsReadyAD));
    }

    [Fact]
    public void A_tower_that_cannot_load_ends_the_game_with_a_message()
    {
        // The table must be loaded before its first row can be replaced, and the row must be
        // replaced before the tower is built from it.
        using var player = Player.New().WaitUntil(() => CSVDataManager.Instance.LoadedDone).Do(() =>
        {
            CSVDataManager.Instance.TOWERINFO![0] = new() { Index = 1, Use = true, PrefabName = "Floor_Absent" };
            Assert.NotEmpty(Stage.FaultsOf(() => Stage.Wait(29)));
        });
        // After 29 s of failed loading there is still no message; it comes only later.
        Assert.False(player.IsVisible("MessageBox"));

        player.SeesText("Check your connection").Tap("MessageBox/ConfirmButton");
        Assert.True(player.Ask(() => Stage.World.IsQuitting));
    }

    [Theory]
    [InlineData("https://ruvo.example/", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void An_outdated_version_quits_for_the_store_but_only_for_a_web_address(string address, int opened)
    {
        using var player = Player.Returning().Do(() =>
        {
            var switches = PreferenceDataUtility.PreferenceData;
            // The keys are copied to a list first, because the loop replaces entries of the
            // collection it picks them from.
            foreach (string key in switches.Keys.Where(key => key.StartsWith("MARKET_URL")).ToList())
                switches[key] = new() { Value = address };
            switches["MIN_VERSION"] = new() { Value = "9" };
            Stage.Run(GameInitializeManager.Instance.CheckPreferenceData());
        });

        player.SeesText("new version").Tap("MessageBox/ConfirmButton").WaitUntil(() => Stage.World.IsQuitting);
        // The game quits for both addresses; only the web address is opened as a link, so the file
        // address leaves the count at 0.
        Assert.Equal(opened, player.Ask(() => Stage.Desktop.OpenedLinks.Count));
    }

    [Fact]
    public void Long_after_the_ads_were_loaded_a_refresh_starts_over_from_the_title()
    {
        using var player = Player.Returning();
        // Soon after the start a refresh must not leave the lobby; the wait gives a wrong restart
        // time to show.
        player.Do(Refresh).Wait(1);
        Assert.Equal("Lobby", player.Ask(() => Scenes.ActiveName));

        // The clock moves one past the refresh time while the game is in the background, so the
        // refresh after the return finds the ads too old.
        player.Background().Do(() => Stage.Advance(KeyValueInfoUtility.GetValue<int>("AD_REFRESH_TIME") + 1));
        player.Foreground().Do(Refresh);
        player.WaitForScene("Title").Sees("TitleLogo").Sees("TitleScene/Gauge").WaitForScene("Lobby");

        static void Refresh() => GameManager.SceneCtr.GetScene<SceneBase>()!.RefreshAds();
    }
}
