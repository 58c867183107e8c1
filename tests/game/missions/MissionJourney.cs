namespace Ruvo.Tests;

/// <summary>A player with a furnished parlour, too poor to build on, on a day whose missions each pay 50 gold.</summary>
public abstract class MissionJourney : PanelJourney
{
    protected const int Gold = 60, Rubies = 20, FiftyGold = 101, SecretSong = 21;

    /// <summary>Hit 300 notes, earn two stars, spin, open a box, share, and swap.</summary>
    private static readonly int[] Day = [3, 1, 6, 10, 16, 5];

    protected static MissionInfoData Missions => DataManager.MissionInfo;

    protected static (int Song, int Gold, GameModeType Mode) Play =>
        (DataManager.InGameInfo.SelectMusicIndex, Me.Gold, Me.CurrGameMode);

    /// <param name="done">How many of the day's missions are complete, counted from the last.</param>
    /// <param name="rewarded">How many of those have been paid.</param>
    protected static Player WithMissions(int done = 0, int rewarded = 0, Action? arrange = null) =>
        InParlour(placed: 6, gold: Gold, rubies: Rubies, arrange: () =>
        {
            Missions.DailyRefreshTime = Clock.Today.AddDays(1).AddHours(5);
            Missions.GetStarMusicIndex = 2;
            foreach (var (place, mission) in Day.Index())
                Missions.DailyMissionInfo.SetDailyMission(mission, FiftyGold, place >= 6 - done, place >= 6 - rewarded);
            arrange?.Invoke();
        }).DismissPopups();

    /// <summary>The counters show these amounts, and a crash at this moment would keep them.</summary>
    protected static void AssertHolds(Player player, int gold, int rubies = Rubies)
    {
        player.Wait(8);
        Assert.Equal(($"{gold}", $"{rubies}"), (player.TextOf("GoldCounter"), player.TextOf("RubyCounter")));
        Assert.Equal((gold, rubies), Crash(player).Ask(() => (Me.Gold, Me.Ruby)));
    }

    /// <summary>The next song has an ad before it.</summary>
    protected static void MakeAdDue() => Stage.WaitUntil(ADManager.Instance.IsInterstitialShow);

    protected static Player Crash(Player player) => player.Kill().Launch().EnterLobby().DismissPopups();

    protected static Player TapTwice(Player player, string button) => player.Do(() =>
    {
        var point = Stage.Reach(button);
        Stage.TapAt(point);
        Stage.TapAt(point);
    });
}
