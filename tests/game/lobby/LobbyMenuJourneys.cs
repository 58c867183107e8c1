/*
 * Covers the lobby's service menu, its VIP tooltip and the music preview. The menu and tooltip
 * tests go through taps and keys on a Player, with short waits that let the animations finish
 * before the next check. The preview test calls the current LobbyScene directly and compares the
 * states of the two sound sources.
 */
namespace Ruvo.Tests;

public sealed class LobbyMenuJourneys
{
    [Fact]
    public void A_double_tap_only_opens_the_service_menu_and_a_later_tap_closes_it()
    {
        using var player = Player.Returning();

        player.Tap("PlayServiceButton");
        // The second tap goes to the button's screen position straight after the first. Had it
        // counted as a tap of its own, it would have closed the menu again and AchievementsButton
        // would be out of reach.
        player.Do(() => Stage.TapAt(Screen.FromWorld(Stage.Named("PlayServiceButton").Single().Position)));
        player.Wait(0.5f);
        Assert.True(player.CanReach("AchievementsButton"));

        player.Tap("PlayServiceButton").Wait(0.5f);
        Assert.False(player.CanReach("AchievementsButton"));
    }

    [Fact]
    public void The_service_menu_leads_to_the_boards_and_the_achievements()
    {
        using var player = Player.Returning().Tap("PlayServiceButton").Wait(0.3f);

        // Escape closes the boards but leaves the service menu open, which is why the next line
        // can tap AchievementsButton without opening it again.
        player.Tap("LeaderBoardButton").SeesText("Most stars").Wait(0.3f).Screenshot("lobby-boards").Press(Key.Escape);
        player.Tap("AchievementsButton").SeesText("Furnish this room").Tap("Achievements/CloseButton").SettleInLobby();
    }

    [Theory]
    [InlineData(LanguageType.English, "You are a VIP!")]
    [InlineData(LanguageType.Spanish, "¡Eres VIP!")]
    public void The_VIP_tooltip_holds_its_text_and_goes_by_itself_or_at_a_tap(LanguageType language, string greeting)
    {
        using var player = Player.Returning(() =>
        {
            DataManager.PlayerInfo.IsVip = true;
            // Both values are set before a quit and launch, so the greeting appears only if they
            // survive the restart.
            OptionDataManager.Instance.LanguageType = language;
        }).Quit().Launch().EnterLobby().SettleInLobby();

        player.Tap("VipInfoButton").SeesText(greeting).Wait(0.3f).Screenshot($"lobby-vip-{language}".ToLowerInvariant()).Do(() =>
        {
            var text = Stage.Named("VipTooltip").Single().GetInChildren<Text>()!;
            // The text's parent must be 30 to 60 units taller than the text needs: a text 100 high
            // calls for a box of 130 to 160, in either language.
            Assert.InRange(text.Node.Parent!.Size.Y - text.PreferredHeight, 30, 60);
            Assert.Empty(Stage.UnreadableLabels);
        });
        player.DoesNotSee("VipTooltip", 5);

        player.Tap("VipInfoButton").Wait(0.3f).TapAt(new(360, 500)).DoesNotSee("VipTooltip", 0.5f);
        player.Tap("AngelWingButton").Sees("MessageBox/Message");
    }

    [Fact]
    public void The_music_makes_way_for_a_preview_and_comes_back_however_that_ends()
    {
        using var player = Player.Returning().SettleInLobby();

        player.Do(() =>
        {
            var sound = SoundManager.Instance;
            // The two endings are a second click and 21 seconds without input. The second round
            // starts from what the first left behind, so an incomplete return to the music would
            // show there too.
            foreach (var end in new Action[] { LobbyScene.Current!.OnClickPreviewMusic, () => Stage.Wait(21) })
            {
                LobbyScene.Current.OnClickPreviewMusic();
                Stage.Wait(1);
                Assert.Equal((true, 0), (sound.PreviewBGM.IsPlaying, sound.BGMSound.Volume));

                end();
                Stage.Wait(1);
                Assert.Equal((false, 1), (sound.PreviewBGM.IsPlaying, sound.BGMSound.Volume));
            }
        });
    }
}
