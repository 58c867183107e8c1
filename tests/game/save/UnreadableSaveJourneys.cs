/*
 * Drives the game through starts on a save file that was altered on disk, and checks what
 * survives. Both tests launch an installed player holding 4321 gold, change the file at
 * OffLineDataManager.SavePath while the game runs, and only then enter the lobby, so that this
 * entry reads the altered file. One spoils single dates inside a valid save through Rewrite and
 * expects the gold to stay. The other replaces the whole file and expects a message, a copy set
 * aside and the gold gone. Each ends with a relaunch, which shows that the outcome lasts.
 */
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
        // DateTime equality ignores the kind, so the comparison above cannot see it. In DateTime's
        // binary form the top two bits of 0xB000000000000000, 10, mark a local time, and the 62
        // bits below, 0x3000000000000000, exceed the largest tick count, 0x2BCA2875F4373FFF.
        Assert.Equal(DateTimeKind.Local, boost.Kind);
        Assert.All(impossible, date => Assert.Contains(
            $"The save held {date.Field} {date.Held}, which names no moment, and now holds 9999-12-31 23:59:59.", reports));
        Assert.Contains(reports, line => line.StartsWith(
            $"The save held SpecialMusicInfo 25 NextHighlightPlayTime {long.MaxValue},", StringComparison.Ordinal));

        player.Relaunch().EnterLobby();
        Assert.Equal(4321, player.Ask(() => Me.Gold));
        // Unreadable dates must not send the save down the path of a damaged file, which would
        // leave this copy behind.
        Assert.False(player.Ask(() => File.Exists(OffLineDataManager.SavePath + ".unreadable-1")));
    }

    [Theory]
    [InlineData("damaged", "could not be read, so a new game")]
    [InlineData("too large", "is too large to be read")]
    [InlineData("newer", "comes from a newer version of the game")]
    public void A_save_that_cannot_be_read_is_kept_aside_and_the_player_is_told_once_why_and_where(string kind, string why)
    {
        using var player = Player.Installed(() => Me.RealGold = 4321).Launch();
        // The length is taken after the file was replaced, so the comparison at the end shows that
        // the copy set aside is the replacement, at its full size.
        var (aside, length) = player.Ask(() =>
        {
            var path = OffLineDataManager.SavePath;
            switch (kind)
            {
                case "damaged": File.WriteAllText(path, "not a save"); break;
                case "too large":
                    // One byte over the limit is the smallest size to be refused; setting the
                    // length spares writing the content.
                    using (var file = File.Create(path)) file.SetLength(OffLineDataUtility.MaxFileBytes + 1);
                    break;
                default:
                    // Where this build keeps a number, a later one keeps a list.
                    File.WriteAllBytes(path, EncryptionUtility.EncryptData(Encoding.UTF8.GetBytes(
                        """{"_currentProtocolVersion":{"_majorVersion":0,"_minorVersion":5},"_playerInfoData":{"RealGold":[1,2]}}"""),
                        EncryptType.File)!);
                    break;
            }

            return (path + ".unreadable-1", new FileInfo(path).Length);
        });

        // Refused unread, a file that is too large is told on the log as well.
        Assert.Equal(kind == "too large", player.Ask(() => Stage.FaultsOf(Stage.EnterLobby)).Length == 1);
        player.SeesText(why).Wait(1).Screenshot($"save-unreadable-{kind.Replace(' ', '-')}");
        Assert.Contains(aside, player.TextOf("MessageBox/Message"));
        player.Tap(Confirm).DoesNotSee("MessageBox/Message");

        // The wait gives a second message time to appear before its absence is checked.
        player.Relaunch().Wait(3);
        Assert.False(player.IsVisible("MessageBox/Message"));
        Assert.Equal(length, player.Ask(() => new FileInfo(aside).Length));
        Assert.NotEqual(4321, player.Ask(() => Me.Gold));
    }

    /// <summary>Changes the player in the file, with the game's own cipher.</summary>
    private static void Rewrite(Action<JsonNode> change)
    {
        var path = OffLineDataManager.SavePath;
        var tree = JsonNode.Parse(EncryptionUtility.DecryptData(File.ReadAllBytes(path), EncryptType.File))!;
        // The node is handed over by reference, so edits to it land in the tree that is encrypted
        // and written back below.
        change(tree["_playerInfoData"]!);
        File.WriteAllBytes(path, EncryptionUtility.EncryptData(Encoding.UTF8.GetBytes(tree.ToJsonString()), EncryptType.File)!);
    }
}
