/*
 * Starts a returning player in the last days that DateTime can hold, where adding a few days to
 * the present overflows, and checks that a song can still be played and its gold kept.
 */
using System.Globalization;

namespace Ruvo.Tests;

public sealed class EndOfTimeJourneys
{
    [Theory]
    [InlineData("9999-12-27 12:00")]
    [InlineData("9999-12-31 23:50")]
    public void With_the_clock_at_the_end_of_time_a_returning_player_reaches_the_lobby_and_plays(string clock)
    {
        var now = DateTime.Parse(clock, CultureInfo.InvariantCulture);
        using var player = Player.Installed(() => DataManager.PlayerInfo.RealGold = 4321).MoveDate(now - Stage.FirstDay);

        player.Launch().EnterLobby().SettleInLobby().Screenshot("lobby-end-of-time");
        player.PlayFromPanel();

        Assert.True(player.Relaunch().Ask(() => DataManager.PlayerInfo.Gold) > 4321);
    }
}
