/*
 * Drives the service screens as a player would, on a booted stage with a signed-in account, and
 * checks what can be seen and reached. The constructor prepares that state for each test case,
 * since xUnit makes a new instance every time. Most tests open a screen through a game manager or
 * a link, and Look waits for it and takes its picture before the details are checked.
 */
namespace Ruvo.Tests;

public class ServiceScreenTests
{
    public ServiceScreenTests()
    {
        Stage.Boot();
        Platform.Account.SignIn();
        // The sign-in is answered on a later frame, so the tests may start only after these steps.
        Stage.Step(2);
    }

    [GameTheory]
    [InlineData("button")]
    [InlineData("key")]
    [InlineData("patience")]
    public void The_interval_covers_everything_and_ends_by(string way)
    {
        ADManager.Instance.Init();
        Stage.WaitUntil(() => ADManager.Instance.IsReadyAD);
        ADManager.Instance.RequestAll();
        Stage.WaitUntil(() => ADManager.Instance.IsValidAd(AdFormat.REWARDED_VIDEO));
        // The box is opened first so that it lies under the ad. It must be out of reach while the
        // ad shows, and the last tap proves that it works again afterwards.
        MessageBoxUtility.MessageBoxConfirm("Underneath");
        ADManager.Instance.ShowAd(AdFormat.REWARDED_VIDEO, default, null, null, null);
        Stage.Sees("IntervalScreen");
        // The card is kept now because its IsFinished is read after the screen has closed.
        var card = Platform.Local.Ads.Showing!;
        Stage.Wait(1.2f);
        Stage.Screenshot("service-interval");
        Assert.Equal(("2", false), (Stage.TextOf("Seconds"), Stage.CanReach("MessageBox")));

        if (way == "button") Stage.Tap("SkipButton");
        if (way == "key") Stage.Press(Key.Escape);
        // With "patience" nothing has been pressed, so this check has to outlast the rest of the
        // ad.
        Stage.DoesNotSee("IntervalScreen");
        Assert.Equal(way == "patience", card.IsFinished);
        Stage.Tap("MessageBox/ConfirmButton");
    }

    [GameFact]
    public void The_boards_rank_the_days_within_the_chosen_tab()
    {
        // The date moves before each report, so the scores end up 9, 6, 3 and 0 days old. The week
        // tab therefore drops 1,250 and ranks 410, 326, 97.
        foreach (int score in new[] { 1250, 326, 410, 97 })
        {
            Stage.MoveDate(TimeSpan.FromDays(3));
            GameServiceManager.Instance.UpdateLeaderBoard(GameServiceManager.LeaderBoardType.MaxScore, score);
            GameServiceManager.Instance.UpdateLeaderBoard(GameServiceManager.LeaderBoardType.MaxStar, 12);
        }

        GameServiceManager.Instance.ShowLeaderBoardUI();
        Look("Leaderboards");
        Assert.Equal(["410", "326", "97"], Stage.VisibleTexts.Where(text => text is "1,250" or "410" or "326" or "97"));
        Stage.TapText("All time");
        Stage.SeesText("1,250");
        // This means something only once 1,250 is visible, as 97 was still on show in the week
        // tab. Of the four days, the lowest is no longer among the visible texts.
        Assert.DoesNotContain("97", Stage.VisibleTexts);
    }

    [GameFact]
    public void Achievements_show_the_locked_ones_too()
    {
        GameServiceManager.Instance.CompleteAchievement("complete_conservatory");
        GameServiceManager.Instance.ShowAchievementsUI();
        Look("Achievements");

        Assert.True(Stage.IsVisible("complete_parlour"));
        // Each earned mark sits under a node named after its achievement, so one mark with this
        // parent shows that the locked entry has none.
        Assert.Equal("complete_conservatory", Assert.Single(Stage.Named("Earned")).Parent!.Name);
    }

    [GameTheory]
    [InlineData("privacy-policy", "Nothing leaves")]
    [InlineData("terms-of-service", "free to play")]
    [InlineData("purchase-terms", "No real money")]
    public void Our_documents_open_in_the_game(string link, string wording)
    {
        Platform.Links.Open($"ruvo://{link}");
        Look("Document", link);
        Stage.SeesText(wording);
        Stage.Press(Key.Escape);
        Stage.DoesNotSee("Document");
        // The same Links.Open hands web links to the desktop, so an empty list shows that the game
        // kept this one.
        Assert.Empty(Stage.Desktop.OpenedLinks);
    }

    [GameFact]
    public void Sharing_says_where_the_picture_is_and_answers_once_closed()
    {
        List<bool> answers = [];
        Platform.Share.ShareScreen("", "", answers.Add);
        Look("PictureSaved");
        Assert.True(File.Exists(Stage.TextOf("Path")));
        Assert.Empty(answers);

        Stage.Tap("PictureSaved/CloseButton");
        Stage.Wait(0.3f);
        Assert.Equal([true], answers);
    }

    /// <summary>
    /// The picture is named after the screen unless a name is given: "PictureSaved" gives
    /// "service-picturesaved". The document cases pass their link, so that they do not overwrite
    /// each other's picture.
    /// </summary>
    private static void Look(string screen, string? picture = null)
    {
        Stage.Sees(screen);
        Stage.Wait(0.3f);
        Stage.Screenshot($"service-{picture ?? screen.ToLowerInvariant()}");
    }
}
