/*
 * Checks that Escape closes the topmost layer first and offers to quit only when nothing lies over
 * the tower. Each test opens something, presses Escape and looks both at that layer and at the
 * quit box. The wait after a press lets a closing layer disappear before it is checked.
 */
namespace Ruvo.Tests;

public sealed class BackKeyJourneys
{
    private const string QuitBox = "MessageBox/Message";

    [Theory]
    [InlineData("PlayServiceButton")]
    [InlineData("VipInfoButton")]
    [InlineData("MarbleButton")]
    public void Escape_closes_what_lies_over_the_tower_before_it_offers_to_quit(string opener)
    {
        using var player = Player.Returning(() => DataManager.PlayerInfo.IsVip = true).SettleInLobby();
        player.Tap(opener).Wait(0.5f);
        // Makes sure that the layer did open; otherwise the check after Escape would pass without
        // testing anything.
        Assert.True(player.Ask(() => IsOpen(opener)));

        player.Press(Key.Escape).Wait(0.5f);
        Assert.Equal((false, false), player.Ask(() => (IsOpen(opener), Stage.IsVisible(QuitBox))));

        player.Press(Key.Escape).SeesText("Leave the game?");
    }

    [Fact]
    public void Escape_leaves_a_collection_detail_for_the_list_and_then_the_list()
    {
        using var player = Player.Returning().OpenRecipe(201).Wait(0.5f);

        // The detail's back button goes while the list stays, so one press closes one level only.
        player.Press(Key.Escape).Wait(0.5f).Sees("CollectionListPopup").DoesNotSee("CollectionListPopup/BackButton");
        player.Press(Key.Escape).DoesNotSee("CollectionListPopup").SettleInLobby();
        Assert.False(player.IsVisible(QuitBox));
    }

    [Fact]
    public void Escape_reads_the_songbirds_talk_on_and_never_asks_to_quit_beneath_it()
    {
        using var player = Player.New().EnterLobby().WaitUntil(() => TutorialManager.Instance.IsStarted);

        // The talk's layer is still opening here.
        player.Press(Key.Escape);
        string? first = player.NextTutorialSpeech();
        Assert.False(player.IsVisible(QuitBox));

        player.Press(Key.Escape).Wait(0.5f);
        // A different speech shows that Escape moved the talk on instead of being swallowed.
        Assert.NotEqual(first, player.NextTutorialSpeech());
        Assert.False(player.IsVisible(QuitBox));
    }

    /// <summary>
    /// The marble page is a page of the lobby and not a popup, so the current page tells whether it
    /// is open.
    /// </summary>
    private static bool IsOpen(string opener) => opener switch
    {
        "PlayServiceButton" => Stage.CanReach("AchievementsButton"),
        "VipInfoButton" => Stage.IsVisible("VipTooltip"),
        _ => LobbyScrollController.Instance!.CurScrollType == LobbyScrollType.Marble,
    };
}
