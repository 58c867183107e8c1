namespace Ruvo.Tests;

public sealed class TutorialJourneys
{
    private static PlayerInfoData Me => DataManager.PlayerInfo;

    [Fact]
    public void A_new_player_is_taught_everything_once_and_pays_no_ruby_for_it()
    {
        using var player = Player.New().EnterLobby();
        int rubies = player.Ask(() => Me.Ruby);

        player.FinishTutorial(screenshots: "tutorial").Sees("GameModeButton").Sees("MarbleButton").Sees("ShopButton");

        Assert.Equal(["01", "02", "03", "04", "05", "10", "11", "14", "12"], player.Ask(() => PhasesEnded()));
        Assert.Equal(rubies, player.Ask(() => Me.Ruby));
        Assert.True(player.Ask(() => Me.IsFirstDay));

        player.Kill().Launch().EnterLobby().DismissPopups();
        Assert.Equal(0, player.Ask(() => TutorialManager.Instance.GetCurPhase()));
        Assert.Equal(TowerInteriorType.TypeB, player.Ask(() => Built(order: 4).SelectType));
        //CANDY
    }

    [Fact]
    public void A_first_song_that_fails_still_pays_for_the_rug_of_the_player_s_choice()
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo("TUTORIAL_LANE_KEYS").SeesText("D, F, J and K");
        player.Press(Key.D).Press(Key.Escape).Wait(0.5f).Press(Key.Space).SeesText("lowest tile");
        player.FollowTutorialTo("TUTORIAL_START_SONG").Wait(0.3f).Press(Key.Space).Wait(5).Sees("TouchToPlay");

        player.StartSong().Err(Mistake.LetPass).FollowTutorialTo("TUTORIAL_BUILD", screenshots: "tutorial");
        Assert.Equal(3, player.Ask(() => Me.Ticket));

        player.FollowTutorialTo("TUTORIAL_CHOOSE").Tap("Highlights/TypeBChoice").FollowTutorialTo("TUTORIAL_PLACED");
        Assert.Equal((TowerInteriorType.TypeB, TowerInteriorState.BatchComplete, 1),
            player.Ask(() => (Built(1).SelectType, Built(1).State, Me.Ticket)));
    }

    [Fact]
    public void A_slow_reader_finds_the_countdown_waiting()
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo("TUTORIAL_TAKES_TIME").Wait(15).Background().Foreground();

        player.FollowTutorialTo("TUTORIAL_FINISH_NOW").Wait(15).Tap("Highlights/FinishOnUsButton").SeesText("beautiful");

        Assert.Equal(TowerInteriorState.BatchComplete, player.Ask(() => Built(1).State));
    }

    [Theory]
    [InlineData("AFTER_CHORD", "HELLO_PIP")]
    [InlineData("FIRST_PLAY", "LANE_KEYS")]
    [InlineData("LONG_TILE", "LANE_KEYS")]
    [InlineData("GO_BUILD", "BUILD")]
    [InlineData("CHOOSE", "BUILD")]
    [InlineData("MAKE", "TAKES_TIME")]
    [InlineData("FINISH_NOW", "PLACED")]
    [InlineData("TILES", "ROUND")]
    [InlineData("CRAFT", "RECIPE")]
    public void After_a_crash_the_lesson_starts_again_unless_it_was_as_good_as_over(string crashedAt, string resumesAt)
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo($"TUTORIAL_{crashedAt}");

        player.Kill().MoveDate(TimeSpan.FromHours(1)).Launch().EnterLobby();

        Assert.Equal($"TUTORIAL_{resumesAt}", player.NextTutorialSpeech());
    }

    private static TowerInteriorInfo Built(int order) => Me.TowerInteriorInfo.GetTowerInteriorInfo(1, 1, order)!;

    private static string[] PhasesEnded() =>
        [.. Stage.Events.Where(name => name.StartsWith("Tutorial_End_Phase_")).Select(name => name.Split('_')[^1])];
}
