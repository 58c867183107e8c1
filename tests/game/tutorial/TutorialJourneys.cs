namespace Ruvo.Tests;

public sealed class TutorialJourneys
{
    [Fact]
    public void A_new_player_is_taught_everything_once()
    {
        using var player = Player.New().EnterLobby().FinishTutorial(screenshots: "tutorial");
    }
}
