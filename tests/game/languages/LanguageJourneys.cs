/*
 * Walks through the game's screens once per language and collects labels that cannot be read. Read
 * waits and passes the screen to Look, which takes a screenshot and lets Note ask the game for its
 * unreadable labels. The flaws gather in one dictionary and are asserted only at the end, so a
 * single run reports them all. The first journey covers the main screens and checks the font
 * against all texts; the second covers the consent and the tutorial.
 */
namespace Ruvo.Tests;

public sealed class LanguageJourneys
{
    /// <summary>
    /// Maps each flaw to a line naming the screen where it was first seen.
    /// </summary>
    private readonly Dictionary<string, string> _flaws = [];

    [FontTheory]
    [MemberData(nameof(Languages.Each), MemberType = typeof(Languages))]
    public void The_main_screens_can_be_read(LanguageType language)
    {
        // The language is set before a restart, so that even the title screen is drawn in it.
        using var player = Player.Returning(() => OptionDataManager.Instance.LanguageType = language).Quit().Launch();

        player.Sees("TitleScene/Gauge").Step(3);
        // Read without a wait, right after the three frames above.
        Read("title", after: 0);
        player.EnterLobby().SettleInLobby();
        Read("lobby");

        player.Tap("SongsButton");
        Read("songs");
        player.PickSong(1).AwaitSong();
        Read("play");
        // Going to the background and back brings up the pause panel in the middle of the song.
        player.PlayUntil(() => Stage.Song.CurrentTime > 3).Background().Foreground().Sees("PausePanel");
        Read("pause", after: 0.3f);
        player.Tap("ResumeButton").PlaySong().Sees("InGameResultPopup");
        Read("result", after: 12);
        player.Do(() => Builder.LeaveScene("HomeButton", "MainButton")).SettleInLobby().DismissPopups();

        // Goes by the enum, so a new mission tab is covered without a change here.
        foreach (var tab in Enum.GetValues<MissionOpenType>())
        {
            player.OpenMissions(tab);
            Read($"missions-{tab}");
        }

        player.Press(Key.Escape).DismissPopups().Tap("RouletteButton");
        Read("roulette");
        player.Tap("RoulettePopup/CloseButton").Tap("BonusBoxButton");
        Read("boxes");
        player.Tap("BonusBoxMessagePopupUI/CancelButton").Tap("TicketBoostButton");
        Read("message");
        player.Tap("MessageBox/CancelButton").Tap("CollectionButton");
        Read("collection");
        player.Tap("Recipe201");
        Read("collection-detail");
        player.CloseCollection().Tap("ShopButton");
        foreach (var section in new[] { "Recommended", "Special", "Package", "Ruby", "Gold" })
        {
            player.Tap($"{section}ShopTab");
            Read($"shop-{section}");
        }

        player.LeaveShop().DismissPopups().Tap("MarbleButton").FinishTurn();
        Read("marble");
        player.Tap("MarblePage/BackButton").DismissPopups().Tap("OptionsButton");
        Read("options");
        player.Tap("DataSyncButton");
        Read("options-cloud");
        player.Tap("OptionPopup/BackButton").Tap("ChangeLanguageButton");
        Read("options-language");
        player.Tap("OptionPopup/BackButton").Tap("ChangeVolumeButton");
        Read("options-sound");
        // Chooses the song, pays and changes the scene by code, so the journey reaches the loading
        // screen without passing the song list again.
        player.DismissPopups().Do(() =>
        {
            DataManager.InGameInfo.SetSelectedMusicIndex(2, false, false, false);
            PlayDataManager.Lobby.PlayGameUseGold(100);
            SceneLoader.FadeTo(SceneType.Ingame);
        }).WaitForScene("Loading");
        Read("loading", after: 0.8f);

        // The messages are joined one per line, so a failure lists every flaw with its screen.
        Assert.True(_flaws.Count == 0, string.Join('\n', _flaws.Values));
        Assert.Equal("", player.Ask(() => LettersWithoutGlyph(language)));

        void Read(string screen, float after = 1) => Look(player.Wait(after), language, screen);
    }

    [FontTheory]
    [MemberData(nameof(Languages.Each), MemberType = typeof(Languages))]
    public void The_consent_and_the_tutorial_can_be_read(LanguageType language)
    {
        // The language can only be set once the game runs, so it is saved explicitly and the game
        // relaunched to show the consent in it.
        using var player = Player.New().Sees("PublisherPolicyUI/Popup").Do(() =>
        {
            OptionDataManager.Instance.LanguageType = language;
            OptionDataManager.Instance.SaveOptionData();
        }).Relaunch();

        Look(player.Sees("PublisherPolicyUI/Popup").Wait(1), language, "consent");
        player.EnterLobby();
        // Ends at the farewell or when no speech is left. The farewell is noted below but not
        // answered.
        while (player.NextTutorialSpeech() is { } speech and not "TUTORIAL_FAREWELL_PIP")
        {
            Note(player, speech);
            // Most speeches are only checked for flaws; GetValueOrDefault gives null for those
            // without a picture. A second Note of the same flaw changes nothing.
            if (Pictured.GetValueOrDefault(speech) is { } screen) Look(player, language, screen);
            player.AnswerTutorial();
        }

        Note(player, "farewell");
        Assert.True(_flaws.Count == 0, string.Join('\n', _flaws.Values));
    }

    /// <summary>The steps of the tutorial that show screens which the other journey does not come by.</summary>
    private static readonly Dictionary<string, string> Pictured = new()
    {
        ["TUTORIAL_CHOOSE"] = "build",
        ["TUTORIAL_SPEED_UP"] = "checklist",
        ["TUTORIAL_FINISH_NOW"] = "building",
        ["TUTORIAL_SUPPORT"] = "tutorial",
        ["TUTORIAL_SWAP"] = "swap",
    };

    /// <summary>
    /// Lowercases the whole path without regard to culture, so that shop-Ruby becomes shop-ruby on
    /// any machine.
    /// </summary>
    private void Look(Player player, LanguageType language, string screen) =>
        Note(player.Screenshot($"languages/{language}-{screen}".ToLowerInvariant()), screen);

    private void Note(Player player, string screen)
    {
        // TryAdd keeps the first screen, so a label that recurs on many screens is reported once.
        foreach (string flaw in player.Ask(() => Stage.UnreadableLabels.ToArray())) _flaws.TryAdd(flaw, $"{screen}: {flaw}");
    }

    /// <summary>Over all of the language's texts, also those that the journey does not come by.</summary>
    private static string LettersWithoutGlyph(LanguageType language)
    {
        // Runes keep a character made of two UTF-16 units whole, where single chars would look up
        // halves. The result is empty when the font can draw everything.
        var font = FontUtility.Instance.GetFontResource(language);
        return string.Concat(CSVDataManager.Instance.LANGUAGE!.Keys
            .SelectMany(key => LanguageUtility.GetDescription(key, language).EnumerateRunes())
            .Distinct()
            .Where(letter => !font.CanDraw(letter.Value)));
    }
}
