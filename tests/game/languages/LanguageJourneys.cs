namespace Ruvo.Tests;

public sealed class LanguageJourneys
{
    [FontTheory]
    [MemberData(nameof(Languages.Each), MemberType = typeof(Languages))]
    public void The_main_screens_can_be_read(LanguageType language)
    {
        using var player = Player.Returning(() => OptionDataManager.Instance.LanguageType = language).Quit().Launch();
        List<string> flaws = [];

        player.Sees("TitleScene/Gauge").Step(3);
        Read("title", after: 0);
        player.EnterLobby().SettleInLobby();
        Read("lobby");

        player.Tap("SongsButton");
        Read("songs");
        player.PickSong(1).AwaitSong();
        Read("play");
        player.PlaySong().Sees("InGameResultPopup");
        Read("result", after: 12);
        player.Do(() => Builder.LeaveScene("HomeButton", "MainButton")).SettleInLobby().DismissPopups();

        foreach (var tab in Enum.GetValues<MissionOpenType>())
        {
            player.OpenMissions(tab);
            Read($"missions-{tab}");
        }

        player.Press(Key.Escape).DismissPopups().Tap("CollectionButton");
        Read("collection");
        player.Tap("Recipe201");
        Read("collection-detail");
        player.CloseCollection().Tap("ShopButton");
        foreach (var section in new[] { "Recommended", "Special", "Package", "Ruby", "Gold" })
        {
            player.Tap($"{section}ShopTab");
            Read($"shop-{section}");
        }

        player.LeaveShop().DismissPopups().Tap("OptionsButton");
        Read("options");
        player.Tap("DataSyncButton");
        Read("options-cloud");

        Assert.True(flaws.Count == 0, string.Join('\n', flaws));
        Assert.Equal("", player.Ask(() => LettersWithoutGlyph(language)));

        void Read(string screen, float after = 1)
        {
            player.Wait(after).Screenshot($"languages/{language}-{screen}".ToLowerInvariant());
            flaws.AddRange(player.Ask(() => Stage.UnreadableLabels.ToArray()).Select(flaw => $"{screen}: {flaw}"));
        }
    }

    /// <summary>Over all of the language's texts, also those that the journey does not come by.</summary>
    private static string LettersWithoutGlyph(LanguageType language)
    {
        var font = FontUtility.Instance.GetFontResource(language);
        return string.Concat(CSVDataManager.Instance.LANGUAGE!.Keys
            .SelectMany(key => LanguageUtility.GetDescription(key, language).EnumerateRunes())
            .Distinct()
            .Where(letter => !font.CanDraw(letter.Value)));
    }
}
