namespace Ruvo.Tests;

public sealed class LobbyLookTests
{
    [Fact]
    public void A_quiet_lobby_shows_only_its_standing_buttons()
    {
        using var player = Player.Returning().SettleInLobby().Screenshot("lobby-quiet");

        Assert.All(["Missions", "Collection", "Checklist", "Shop", "Marble", "Roulette", "TicketBoost", "AngelWing", "Share"],
            name => Assert.True(player.CanReach($"{name}Button"), name));
        Assert.All(["SecretSong", "DoubleGold", "NotificationReward", "FreeRuby", "VipInfo", "LeaderBoard"],
            name => Assert.False(player.IsVisible($"{name}Button"), name));
    }

    [Fact]
    public void Every_button_is_within_reach_when_all_are_out()
    {
        using var player = Player.Returning(() =>
        {
            var me = DataManager.PlayerInfo;
            (me.IsVip, me.IsGetDoubleGold, me.DoubleGold, me.RealTicket, me.AngelWingTime) = (true, true, 1240, 0, 10);
            me.AddTicketBoostTime(600);
            me.NextRouletUseTime = Clock.Now.AddHours(7).AddMinutes(40);
            DataManager.MissionInfo.SetDice(true);
            DataManager.MaterialBoxInfo.SetMaterialBoxInfo(1);
            for (int i = 0; i < TowerManager.Instance.GetMaxBonusBox(); i++) DataManager.BonusBoxInfo.SetBonusBoxInfo(1);
            for (int song = 1; song <= 5; song++) me.MusicInfo.GetOrAddMusicInfo(song).IsPlay = true;
        }).Relaunch(after: TimeSpan.FromHours(7.5));

        player.Tap("PlayServiceButton").Wait(0.5f).Screenshot("lobby-busy");

        Assert.All(
            ["Marble", "SecretSong", "DoubleGold", "NotificationReward", "BonusBox", "AngelWing", "VipInfo", "LeaderBoard"],
            name => Assert.True(player.CanReach($"{name}Button"), name));
    }
}
