using System.Text;
using System.Text.Json.Nodes;

namespace Ruvo.Tests;

public sealed class UnreadableSaveJourneys
{
    private const string Confirm = "MessageBox/ConfirmButton";

    private static PlayerInfoData Me => DataManager.PlayerInfo;

    [Fact]
    public void Dates_that_name_no_moment_are_read_as_the_last_one_and_the_progress_is_kept()
    {
        using var player = Player.Installed(() =>
        {
            Me.RealGold = 4321;
            Me.SpecialMusicInfo.GetOrAddSpecialMusicInfo(25);
        }).Launch();
        (string Field, long Held)[] impossible =
        [
            ("NextRouletUseTime", long.MaxValue),
            ("NextFreeItemTime", DateTime.MaxValue.Ticks + 1),
            ("TicketBoostEndTime", unchecked((long)0xB000000000000000)),
        ];
        player.Do(() => Rewrite(profile =>
        {
            foreach (var (field, held) in impossible)
                profile[field] = held;
            foreach (var song in profile["_specialMusicInfoData"]!["_specialMusicInfos"]!.AsArray())
                song!["NextHighlightPlayTimeBinary"] = long.MaxValue;
        }));

        var reports = player.Ask(() => Stage.FaultsOf(Stage.EnterLobby));

        var (gold, roulette, boost) = player.Ask(() => (Me.Gold, Me.NextRouletUseTime, Me.TicketBoostEndTime));
        Assert.Equal((4321, DateTime.MaxValue, DateTime.MaxValue), (gold, roulette, boost));
        Assert.Equal(DateTimeKind.Local, boost.Kind);
        Assert.All(impossible, date => Assert.Contains(
            $"The save held {date.Field} {date.Held}, which names no moment, and now holds 9999-12-31 23:59:59.", reports));
        Assert.Contains(reports, line => line.StartsWith(
            $"The save held SpecialMusicInfo 25 NextHighlightPlayTime {long.MaxValue},", StringComparison.Ordinal));

        player.Relaunch().EnterLobby();
        Assert.Equal(4321, player.Ask(() => Me.Gold));
        Assert.False(player.Ask(() => File.Exists(OffLineDataManager.SavePath + ".unreadable-1")));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_kept_aside_and_the_player_is_told_once_where()
    {
        using var player = Player.Installed(() => Me.RealGold = 4321).Launch();
        var aside = player.Ask(() =>
        {
            File.WriteAllText(OffLineDataManager.SavePath, "not a save");
            return OffLineDataManager.SavePath + ".unreadable-1";
        });

        player.EnterLobby().SeesText("could not be read").Wait(1).Screenshot("save-unreadable");
        Assert.Contains(aside, player.TextOf("MessageBox/Message"));
        player.Tap(Confirm).DoesNotSee("MessageBox/Message");

        player.Relaunch().Wait(3);
        Assert.False(player.IsVisible("MessageBox/Message"));
        Assert.Equal("not a save", player.Ask(() => File.ReadAllText(aside)));
        Assert.NotEqual(4321, player.Ask(() => Me.Gold));
    }

    /// <summary>Changes the player in the file, with the game's own cipher.</summary>
    private static void Rewrite(Action<JsonNode> change)
    {
        var path = OffLineDataManager.SavePath;
        var tree = JsonNode.Parse(EncryptionUtility.DecryptData(File.ReadAllBytes(path), EncryptType.File))!;
        change(tree["_playerInfoData"]!);
        File.WriteAllBytes(path, EncryptionUtility.EncryptData(Encoding.UTF8.GetBytes(tree.ToJsonString()), EncryptType.File)!);
    }
}
