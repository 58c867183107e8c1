/*
 * Checks which lobby buttons are on show in a quiet and in a crowded state, and when the top row
 * slides in. The first two tests compare lists of button names with what can be reached or seen,
 * and take screenshots for the eye. The third steps the stage by hand and collects the frames that
 * break the rule.
 */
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
            // The relaunch below moves the clock 7 h 30 min on, so about ten minutes of this 7 h
            // 40 min wait remain and the roulette is still counting down.
            me.NextRouletUseTime = Clock.Now.AddHours(7).AddMinutes(40);
            DataManager.MissionInfo.SetDice(true);
            DataManager.MaterialBoxInfo.SetMaterialBoxInfo(1);
            for (int i = 0; i < TowerManager.Instance.GetMaxBonusBox(); i++) DataManager.BonusBoxInfo.SetBonusBoxInfo(1);
            // Five played songs together with zero tickets meet the conditions under which the
            // secret song is hinted.
            for (int song = 1; song <= 5; song++) me.MusicInfo.GetOrAddMusicInfo(song).IsPlay = true;
        }).Relaunch(after: TimeSpan.FromHours(7.5));

        // LeaderBoardButton belongs to the service menu, so the menu has to be opened before the
        // reach check.
        player.Tap("PlayServiceButton").Wait(0.5f).Screenshot("lobby-busy");

        Assert.All(
            ["Marble", "SecretSong", "DoubleGold", "NotificationReward", "BonusBox", "AngelWing", "VipInfo", "LeaderBoard"],
            name => Assert.True(player.CanReach($"{name}Button"), name));
    }

    [Fact]
    public void The_top_buttons_come_into_view_with_the_side_buttons_as_the_tower_rises()
    {
        using var player = Player.Returning();
        player.Kill().Launch();
        var early = player.Ask(() =>
        {
            Stage.WaitUntil(() => Scenes.ActiveName == "Lobby");
            var sides = Stage.Named("LeftButtons").Single().Get<AppearDisappearMoveObject>()!;
            var frames = new List<int>();
            // The loop runs until the side buttons have both appeared and stopped moving, which
            // covers the whole rise of the tower.
            for (int frame = 0; !sides.IsAppear || sides.IsAction; frame++)
            {
                bool topInView = Stage.DrawnWithin("TopButtons")
                    .Any(graphic => Stage.OnScreen(graphic.Node).Overlaps(new Rect(Vector2.Zero, Screen.Size)));
                // Overlap counts as early only while IsAppear is false. Once the sides have been
                // told to appear, the top row may be in view even if they are still moving.
                if (topInView && !sides.IsAppear) frames.Add(frame);
                if (frame == 100) Stage.Screenshot("lobby-tower-rising");
                Stage.Step();
            }

            return frames.ToArray();
        });

        Assert.Empty(early);
        player.Screenshot("lobby-buttons-arrived");
    }
}
