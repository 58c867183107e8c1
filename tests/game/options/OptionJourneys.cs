/*
 * Drives the options popup through its buttons in a running game and checks what the settings
 * become. A journey starts a `Player` with saved state and chains taps, waits and key presses.
 * `Ask` and `Do` run a delegate against the game's singletons, so screen and data can be compared.
 * `Relaunch` separates a value that was stored from one that only lived in memory. The last test
 * needs no player: it boots the stage itself and calls the mail link builder directly.
 */
using Ruvo.Services;

namespace Ruvo.Tests;

public sealed class OptionJourneys
{
    private const string Close = "OptionPopup/CloseButton", Back = "OptionPopup/BackButton";

    /// <summary>
    /// A property, so a delegate looks the instance up when it runs and does not hold one from
    /// before a relaunch.
    /// </summary>
    private static OptionDataManager Options => OptionDataManager.Instance;

    [Fact]
    public void The_switches_ignore_a_double_tap_and_hold_after_a_restart()
    {
        using var player = Player.Returning().Tap("OptionsButton").Wait(0.5f).Screenshot("options-main");

        // Push gets one tap and vibration two with no wait between them, so the second lands right
        // behind the first.
        player.Tap("LocalPushAllowButton").Tap("VibrateButton").Tap("VibrateButton").Wait(0.5f).Press(Key.Escape).Wait(0.5f);
        // Asked before the relaunch, because the switch has to reach the platform at once and not
        // only change the stored option.
        Assert.False(player.Ask(() => Platform.Push.IsRegistered));

        player.Relaunch();
        Assert.Equal((false, true), player.Ask(() => (Options.LocalPush, Options.Vibrate)));

        player.Tap("OptionsButton").Tap("LocalPushAllowButton").Tap(Close).Wait(0.5f);
        Assert.True(player.Ask(() => Options.LocalPush && Platform.Push.IsRegistered));
    }

    [Fact]
    public void Both_volumes_are_heard_as_they_are_set_and_hold_after_a_restart()
    {
        using var player = Player.Returning().Tap("OptionsButton").Tap("ChangeVolumeButton").Wait(1);
        // The sound page silences the background music while it is open, which leaves the samples
        // played by the sliders to be heard alone.
        Assert.Equal(0, player.Ask(() => SoundManager.Instance.BGMSound.Volume));

        // The expected volumes fit a handle that starts at full and has 480 units to travel: 1 -
        // 360/480 = 0.25 and 1 - 120/480 = 0.75.
        var (note, click) = player.Ask(() => (VolumeHeardAfter("NoteVolume", -360), VolumeHeardAfter("EffectVolume", -120)));
        Assert.Equal(0.25, note, tolerance: 0.03);
        Assert.Equal(0.75, click, tolerance: 0.03);

        player.Screenshot("options-sound").Tap(Back).Wait(1);
        // Back on the main page the music returns at the effect volume, not at the note volume.
        Assert.Equal(click, player.Ask(() => SoundManager.Instance.BGMSound.Volume));
        Assert.Equal((note, click), player.Relaunch().Ask(() => (Options.NoteVolume, Options.EffectVloume)));

        static float VolumeHeardAfter(string slider, float drag)
        {
            // No volume is negative, so a drag that starts no sound fails the range check above.
            // If several sounds start during the wait, the last one counts.
            float heard = -1;
            Audio.Mixer.Started += sound => heard = sound.Volume;
            Stage.Drag($"{slider}/Handle", new(drag, 0));
            Stage.Wait(2);
            return heard;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_in_the_middle_of_the_guitar_phrase_leaves_the_next_song_its_piano(bool goesBackFirst)
    {
        using var player = Player.Returning().Tap("OptionsButton").Tap("ChangeVolumeButton").Tap("NoteVolume/Slider").Wait(0.1f);
        // While the phrase plays, asking for the piano's middle C yields the guitar's clip. The
        // second half shows that the two lengths really differ; without it the final check could
        // pass for either instrument.
        Assert.True(player.Ask(() => MiddleCIsOn(InstrumentType.CLASSIC_GUITAR) && !MiddleCIsOn(InstrumentType.PIANO)));

        // With true, the page has two seconds to close on its own. With false, Escape is the first
        // way out and cuts the phrase off.
        if (goesBackFirst) player.Tap(Back).Wait(2);
        player.Press(Key.Escape).Tap("PlayButton").AwaitSong();

        Assert.True(player.Ask(() => MiddleCIsOn(InstrumentType.PIANO)));

        // The two instruments' clips share their names, but do not ring equally long.
        static bool MiddleCIsOn(InstrumentType instrument) =>
            FXSound.C3_8.GetAudioClip(InstrumentType.PIANO)!.Frames
            == Assets.Load<AudioClip>(SoundManager.Instance.GetSoundPath(FXSound.C3_8, instrument)![..^".ogg".Length])!.Frames;
    }

    [Fact]
    public void Closing_while_a_page_turns_closes_that_page_and_the_popup_opens_on_the_main_one()
    {
        // Escape comes while the sound page is still turning in; the next line does the same while
        // it turns out.
        using var player = Player.Returning().Tap("OptionsButton").Tap("ChangeVolumeButton").Press(Key.Escape).Wait(0.3f);

        player.Tap("OptionsButton").Tap("ChangeVolumeButton").Wait(1).Tap(Back).Press(Key.Escape).Wait(1);
        // Full volume shows that the silence of the sound page was lifted although its closing was
        // interrupted.
        Assert.Equal(1, player.Ask(() => SoundManager.Instance.BGMSound.Volume));

        player.Tap("OptionsButton").Wait(0.3f);
        Assert.True(player.CanReach("VibrateButton"));
        Assert.False(player.CanReach("NoteVolume/Slider") || player.CanReach(Back));
    }

    [Fact]
    public void The_popup_can_open_on_any_of_its_pages_and_goes_back_to_the_main_one()
    {
        using var player = Player.Returning().SettleInLobby();

        foreach (var (page, control) in new[]
        {
            (OptionType.Sound, "NoteVolume/Slider"), (OptionType.Language, "LanguageChangeUI/ConfirmButton"),
            (OptionType.Data, "UpLoadButton"),
        })
        {
            // The closed popup is inactive, so the search must include inactive nodes. Opening it
            // directly skips the main page, which makes Back lead to a page not yet shown.
            player.Do(() => Scenes.Find<OptionPopup>(includeInactive: true)!.Open(page)).Wait(2);
            Assert.Equal((true, false), (player.CanReach(control), player.CanReach("VibrateButton")));
            // Reaching the vibration switch proves that the main page is back, and closing leaves
            // the popup ready for the next page in the list.
            player.Tap(Back).Tap("VibrateButton").Tap(Close).Wait(0.5f);
        }
    }

    [Fact]
    public void Only_a_confirmed_new_language_changes_anything()
    {
        using var player = Player.Returning().Tap("OptionsButton").Tap("ChangeLanguageButton");

        player.TapAnyway("LanguageChangeUI/German").Screenshot("options-language").Tap("LanguageChangeUI/ConfirmButton").Wait(2);
        // French is picked but left unconfirmed. Confirming again after reopening would apply it
        // if the page still remembered the pick.
        player.Tap("LanguageChangeUI/French").Tap(Back).Wait(1);
        player.Tap("ChangeLanguageButton").Tap("LanguageChangeUI/ConfirmButton").Wait(2);

        // A confirmed change leads through the title scene, so a button still in reach after two
        // seconds means that no change began.
        Assert.True(player.CanReach("LanguageChangeUI/ConfirmButton"));
        Assert.Equal(LanguageType.English, player.Ask(() => Options.LanguageType));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(15)]
    [InlineData(40)]
    public void A_stored_language_without_texts_shows_the_lobby_as_english_does_and_stays_stored(int stored)
    {
        using var english = Player.Installed(() => Options.LanguageType = LanguageType.English).Launch().EnterLobby();
        // Only launched here, because the report about the language is made on the way into the
        // lobby and has to be caught there.
        using var player = Player.Installed(() => Options.LanguageType = (LanguageType)stored).Launch();

        var reports = player.Ask(() => Stage.FaultsOf(Stage.EnterLobby));
        player.SettleInLobby().Screenshot($"lobby-language-{stored}");

        Assert.Equal(english.SettleInLobby().VisibleTexts, player.VisibleTexts);
        // Two empty lists would be equal as well, so one known English text must be among them.
        Assert.Contains("Songs", player.VisibleTexts);
        Assert.EndsWith("has no texts in this version; English is shown instead.", Assert.Single(reports));
        // Saving rewrites the options while English is on screen. The file must still hold the
        // stored number, such as "8", and not the language shown in its place.
        player.Do(() => Options.SaveOptionData()).Quit();
        var kept = File.ReadAllText(Path.Combine(player.DataFolder, "preferences.json"));
        Assert.True(kept.Contains($"\"LanguageType\": \"{stored}\"", StringComparison.Ordinal), kept);
    }

    [Fact]
    public void Choosing_the_language_shown_for_one_without_texts_stores_it_without_a_trip_to_the_title()
    {
        using var player = Player.Installed(() => Options.LanguageType = (LanguageType)8).Launch();
        // Takes up the report expected on this entry; its content is checked by the test above.
        player.Ask(() => Stage.FaultsOf(Stage.EnterLobby));

        player.SettleInLobby().Tap("OptionsButton").Tap("ChangeLanguageButton").Tap("LanguageChangeUI/English");
        player.Tap("LanguageChangeUI/ConfirmButton").Wait(2);

        Assert.True(player.CanReach("LanguageChangeUI/ConfirmButton"));
        // The stored value is asked for, since English was already on screen before anything was
        // confirmed.
        Assert.Equal(LanguageType.English, player.Ask(() => Options.StoredLanguageType));

        // A language still without texts would be said again on the way in.
        player.Relaunch().EnterLobby();
    }

    [Fact]
    public void A_new_language_comes_back_through_the_title_and_reaches_the_popups_that_outlive_it()
    {
        using var player = Player.Returning(() => DataManager.PlayerInfo.RealGold = 4321);
        // Opens the share popup once in English, so that an instance with English texts exists
        // before the language changes.
        player.Tap("ShareButton").SeesText("Share").Tap("ScreenShotSharePopup/CloseButton");

        player.Tap("OptionsButton").Tap("ChangeLanguageButton").Tap("LanguageChangeUI/Japanese");
        // The gold set at the start must show again in the lobby, so the trip through the title
        // has kept the player's data.
        player.Tap("LanguageChangeUI/ConfirmButton").WaitForScene("Title").WaitForScene("Lobby").SeesText("4,321");

        player.Tap("ShareButton").Sees("SHARE_BUTTON").Wait(0.5f).Screenshot("share-japanese");
        string japanese = player.Ask(() => LanguageUtility.GetDescription("SHARE_BUTTON", LanguageType.Japanese));
        Assert.Equal(japanese, player.TextOf("SHARE_BUTTON"));
        // The text alone is not enough: a label made under English must also change to the
        // Japanese font.
        Assert.True(player.Ask(() => Stage.Sees("SHARE_BUTTON").Get<Text>()!.Font == Font.ForLanguage("ja")));

        player.Relaunch().Tap("OptionsButton").SeesText("日本語").Wait(0.5f).Screenshot("options-japanese");
    }

    [Fact]
    public void The_contact_button_drafts_a_mail_and_the_daily_reward_opens_over_the_options()
    {
        // The outage is set before the relaunch so that the start itself runs without a sign-in,
        // which is why the subject names a guest.
        using var player = Player.Returning().Break(Outage.SignIn).Relaunch().Tap("OptionsButton").Tap("ContactButton").Step(2);

        string link = Assert.Single(player.OpenedLinks);
        Assert.StartsWith("mailto:support@ruvo.example?subject=Ruvo%20support%20(Guest)&body=Tell%20us", link);
        Assert.EndsWith("_GLOBAL_BUILD", link);

        player.Tap("DailyRewardButton").Sees("DailyRewardPopup").Wait(2).Screenshot("options-daily");
        Assert.False(player.CanReach("ContactButton"));
        // Escape takes away only the daily reward on top; the options beneath must still be there
        // for their close button to be tapped.
        player.Press(Key.Escape).Tap(Close).SettleInLobby();
    }

    /// <summary>
    /// Null means that no link is made. A question mark or comma after the @ sign is refused, as
    /// are a display name and an empty address, while reserved characters before the @ are escaped
    /// and stay part of the name.
    /// </summary>
    [GameTheory]
    [InlineData("help@ruvo.example?bcc=thief@else.example", null)]
    [InlineData("help@ruvo.example, thief@else.example", null)]
    [InlineData("help@ruvo.example?subject=x", null)]
    [InlineData("Help <help@ruvo.example>", null)]
    [InlineData("", null)]
    [InlineData("a?cc=b&c@ruvo.example", "mailto:a%3Fcc%3Db%26c@ruvo.example")]
    public void A_support_address_cannot_add_to_the_draft(string address, string? linkStart)
    {
        Stage.Boot();
        CSVDataManager.Instance.LANGUAGE!["CUSTOMERCENTER_MAIL_ADDRESS"] = new() { English = address };

        // Cuts off the subject and body, leaving the recipient part; a null link stays null
        // through the whole chain.
        Assert.Equal(linkStart, SupportMail.LinkFor("me")?.Split("?subject=")[0]);
    }
}
