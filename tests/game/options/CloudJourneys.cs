using System.Text;
using Ruvo.Services;

namespace Ruvo.Tests;

public sealed class CloudJourneys
{
    private const string Confirm = "MessageBox/ConfirmButton";
    private const string SyncFailed = "Couldn't sync with the cloud.\nYour progress on this device is unchanged.";
    private const string Uploaded = "Your progress is saved in the cloud.";

    private static PlayerInfoData Me => DataManager.PlayerInfo;

    private static string CloudFile => Path.Combine(
        Directory.CreateDirectory(App.DataFolder + "/Cloud").FullName, CloudDataManager.Instance.KeyForSaveData + ".txt");

    [Fact]
    public void A_guest_signs_in_uploads_spends_and_downloads_the_old_totals()
    {
        using var player = Player.Returning(() =>
        {
            (Me.RealGold, Me.EventGold) = (1000, 234);
            OptionDataManager.Instance.UserLoginCancel = true;
        });
        player.Tap("OptionsButton").SeesText("Player: Guest").Tap("DataSyncButton").Tap("DownLoadButton").Wait(0.5f);
        Assert.Equal("-", player.TextOf("CloudCopy/Gold/Number"));
        Assert.False(player.IsVisible(Confirm));

        player.Screenshot("options-cloud-empty").Tap("UpLoadButton").Tap(Confirm).SeesText(Uploaded);
        player.Wait(3).Screenshot("options-cloud").Tap("OptionPopup/BackButton").Wait(0.5f);
        Assert.StartsWith("Player: RUVO-", player.TextOf("PlayerId"));

        player.Press(Key.Escape).PlayFromPanel();
        Assert.NotEqual(1234, player.Ask(() => Me.Gold));

        OpenCloudPage(player).Tap("DownLoadButton").Tap(Confirm);
        player.WaitUntil(() => Stage.TextOf("DeviceCopy/Gold/Number") == "1,234");
        player.WaitForScene("Title").WaitForScene("Lobby").SettleInLobby().SeesText("1,234").Screenshot("lobby-after-download");
        Assert.Equal((1234, 0), player.Relaunch().Ask(() => (Me.Gold, Me.TotalStarCount)));
    }

    [Fact]
    public void A_copy_from_an_older_version_is_migrated_on_the_way_back()
    {
        using var player = Player.Returning().SettleInLobby().Do(() =>
        {
            var old = new LocalGameData(new ProtocolVersion());
            old.Save();
            old.GetPlayerInfoData().RealRuby = 77;
            File.WriteAllText(CloudFile, Convert.ToBase64String(OffLineDataUtility.Encode(old)));
        });
        string newest = player.Ask(() => $"{OffLineDataManager.Instance.PlayGameData.CurrentVersion}");

        OpenCloudPage(player).SeesText("77").Tap("DownLoadButton").Tap(Confirm).WaitForScene("Title").WaitForScene("Lobby");

        Assert.Equal((77, newest), player.Ask(() => (Me.Ruby, $"{OffLineDataManager.Instance.PlayGameData.CurrentVersion}")));
    }

    [Fact]
    public void A_download_that_the_disk_refuses_is_told_as_a_failed_sync_and_changes_nothing()
    {
        using var player = Player.Returning(() => Me.RealGold = 555).SettleInLobby().Do(() =>
        {
            var copy = new LocalGameData();
            copy.Save();
            copy.GetPlayerInfoData().RealGold = 777;
            File.WriteAllText(CloudFile, Convert.ToBase64String(OffLineDataUtility.Encode(copy)));
        });

        try
        {
            OpenCloudPage(player).SeesText("777").Tap("DownLoadButton").Sees(Confirm);
            var before = player.Ask(() => File.ReadAllBytes(OffLineDataManager.SavePath));
            player.Do(() => OffLineDataUtility.Write = (_, bytes) => File.WriteAllBytes("/dev/full", bytes.ToArray()));
            var reports = player.Ask(() => Stage.FaultsOf(() => Stage.Tap(Confirm)));
            Assert.StartsWith("The download is not saved.", Assert.Single(reports), StringComparison.Ordinal);
            player.SeesText(SyncFailed).Wait(2);
            Assert.True(player.IsVisible("DownLoadButton"));
            Assert.Equal(555, player.Ask(() => Me.Gold));
            Assert.Equal(before, player.Ask(() => File.ReadAllBytes(OffLineDataManager.SavePath)));
        }
        finally
        {
            player.Do(() => OffLineDataUtility.Write = SafeFile.Write);
        }
    }

    [Fact]
    public void The_cloud_copy_shows_the_totals_that_a_download_would_hold()
    {
        using var player = Player.Returning().SettleInLobby().Do(() =>
        {
            var copy = new LocalGameData();
            copy.Save();
            var held = copy.GetPlayerInfoData();
            (held.FloorLevel, held.RealTicket, held.EventTicket, held.RealGold, held.RealRuby, held.EventRuby) =
                (3, int.MaxValue, 9, -500, 5, -4);
            File.WriteAllText(CloudFile, Convert.ToBase64String(OffLineDataUtility.Encode(copy)));
        });

        OpenCloudPage(player).SeesText("2,147,483,647");
        string[] totals = [.. new[] { "Ticket", "Gold", "Ruby" }.Select(goods => player.TextOf($"CloudCopy/{goods}/Number"))];
        Assert.Equal(["2,147,483,647", "0", "5"], totals);
    }

    [Fact]
    public void Auto_save_takes_the_mark_away_holds_after_a_restart_and_keeps_the_copy_current()
    {
        using var player = Player.Returning().Tap("OptionsButton").Sees("UnsyncedMark").Tap("DataSyncButton");

        player.Tap("AutoSaveButton").Tap(Confirm).SeesText(Uploaded).Tap("OptionPopup/BackButton").Wait(0.5f);
        Assert.False(player.IsVisible("UnsyncedMark"));

        player.Relaunch().PlayFromPanel();
        Assert.Equal(player.Ask(() => Me.Gold), player.Ask(GoldInCloud));

        OpenCloudPage(player).Tap("AutoSaveButton").Tap(Confirm).Wait(0.5f).Relaunch();
        Assert.False(player.Ask(() => OptionDataManager.Instance.AutoSave));

        static int GoldInCloud() => CloudDataManager.Instance.LoadData<LocalGameData>()!.GetPlayerInfoData().RealGold;
    }

    [Fact]
    public void A_copy_from_another_device_turns_auto_save_off_and_is_not_overwritten()
    {
        using var player = OpenCloudPage(Player.Returning()).Tap("AutoSaveButton").Tap(Confirm).SeesText(Uploaded);

        player.Do(() =>
        {
            File.WriteAllText(CloudFile, "theirs");
            CloudDataManager.Instance.Synchronise();
        });
        player.Wait(2).Relaunch().Wait(2);

        Assert.Equal((false, "theirs"), player.Ask(() => (OptionDataManager.Instance.AutoSave, File.ReadAllText(CloudFile))));
    }

    [Fact]
    public void A_damaged_foreign_or_empty_copy_never_replaces_the_save()
    {
        using var player = Player.Returning(() => Me.RealGold = 555);
        string[] copies = player.Ask(() => new[]
        {
            "",
            "not a save",
            Convert.ToBase64String(File.ReadAllBytes(OffLineDataManager.SavePath)[..^21]),
            Convert.ToBase64String(new byte[4096]),
            Encrypted("{}"),
            Encrypted("""{ "highScore": 12 }"""),
            Encrypted("""{ "_playerInfoData": { "FloorLevel": 3, "FloorIndex": 999 } }"""),
        });

        foreach (string copy in copies)
        {
            // The copy goes bad while the player is being asked, which is the last moment at which it can.
            OpenCloudPage(player).Tap("UpLoadButton").Tap(Confirm).SeesText(Uploaded).Tap("DownLoadButton").Sees(Confirm);
            player.Do(() => File.WriteAllText(CloudFile, copy)).Do(() => CloudDataManager.Instance.Synchronise());
            player.Tap(Confirm).SeesText(SyncFailed).Tap(Confirm).Tap("DownLoadButton").Wait(1);

            Assert.Equal("-", player.TextOf("CloudCopy/Floor"));
            Assert.False(player.IsVisible(Confirm));
            player.Press(Key.Escape);
        }

        Assert.Equal(555, player.Relaunch().Ask(() => Me.Gold));

        static string Encrypted(string json) =>
            Convert.ToBase64String(EncryptionUtility.EncryptData(Encoding.UTF8.GetBytes(json), EncryptType.File)!);
    }

    [Theory]
    [InlineData(Outage.GameServices, "Couldn't sign in to cloud save.\nPlease try again later.")]
    [InlineData(Outage.SignIn, "Couldn't sign in to cloud save.\nPlease try again later.")]
    [InlineData(Outage.CloudSync, SyncFailed)]
    public void A_cloud_that_cannot_be_had_says_so_at_once_and_can_be_tried_again(Outage outage, string message)
    {
        using var player = Player.Returning().Break(outage).Relaunch();

        OpenCloudPage(player).SeesText(message, seconds: 1).Step(2);
        Assert.False(player.Ask(LoadingBlockUtility.IsLoading));

        player.Tap(Confirm).Mend(outage).Tap("DataSyncButton").Tap("UpLoadButton").Tap(Confirm).SeesText(Uploaded);
    }

    [Fact]
    public void An_upload_to_a_full_cloud_is_not_passed_off_as_done()
    {
        using var player = OpenCloudPage(Player.Returning()).Wait(1).Break(Outage.CloudQuota).Tap("UpLoadButton").Tap(Confirm);

        player.SeesText("Your cloud storage is full.\nYour progress is still saved on this device.", seconds: 2).Tap(Confirm);
        player.SeesText(SyncFailed, seconds: 2).Tap(Confirm).Tap("DownLoadButton").Wait(0.5f);

        Assert.False(player.IsVisible(Confirm));
        Assert.True(player.Ask(() => OffLineDataManager.Instance.IsChangeData));
    }

    // The word comes just as the player may want to leave the page.
    [Fact]
    public void The_word_that_the_copy_is_saved_leaves_the_way_back_and_out_in_reach()
    {
        using var player = OpenCloudPage(Player.Returning()).Tap("UpLoadButton").Tap(Confirm).SeesText(Uploaded)
            .DoesNotSee("MessageBox").Screenshot("options-cloud-saved");

        Assert.Empty(player.Ask(() => Stage.HiddenPointsOf("OptionPopup/BackButton")));
        Assert.Empty(player.Ask(() => Stage.HiddenPointsOf("OptionPopup/CloseButton")));
    }

    private static Player OpenCloudPage(Player player) => player.Tap("OptionsButton").Tap("DataSyncButton");
}
