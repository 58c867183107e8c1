namespace Ruvo.Driver;

public sealed partial class Player
{
    /// <summary>Opens the song list if need be and scrolls until the song's row, "Song" and its index, is in full view.</summary>
    public Player FindSong(int song) => Do(() => SongBrowser.Find(song));

    /// <summary>
    /// Starts a song from the song list, for gold or for its ad, and waits until it is ready to play.
    /// Offers on the way are turned down.
    /// </summary>
    public Player PickSong(int song) => Do(() => SongBrowser.Pick(song));

    /// <summary>Plays a song of the list and returns to the lobby, declining every offer on the way.</summary>
    public Player PlayFromList(int song, Skill skill = Skill.Perfect) =>
        PickSong(song).Do(() => Builder.Perform(skill)).SettleInLobby().DismissPopups();
}

/// <summary>The song list's verbs, as they run inside the game.</summary>
internal static class SongBrowser
{
    public static void Find(int song)
    {
        if (!Stage.IsVisible("MusicMenuItem")) Stage.Tap("SongsButton");

        // Of the two taps one may only choose the tab; the other sends its list to the top.
        bool isSpecial = MusicInfoUtility.GetMusicInfoData(song)!.StageType == (int)eStageType.Special;
        var (tab, page) = isSpecial ? ("SpecialTab", "SpecialPage") : ("StageTab", "StagePage");
        Stage.Tap(tab);
        Stage.Tap(tab);
        Stage.Wait(0.3f);
        Stage.ScrollTo($"{page}/Song{song}/PreviewButton", $"{page}/Scroll");
        Stage.Devices.Scroll(Stage.Reach($"{page}/Scroll", mustBeUsable: false), -1);
        Stage.Wait(0.5f);
    }

    public static void Pick(int song)
    {
        Find(song);
        string row = $"MusicMenuItem/Song{song}";
        Stage.Tap(Stage.IsVisible($"{row}/PlayButton") ? $"{row}/PlayButton" : $"{row}/AdButton");

        var lobby = LobbyScene.Current;
        for (float spent = 0; lobby.IsAlive() && !SceneLoader.IsBetweenScenes && spent < Stage.Patience; spent += 0.25f)
        {
            Stage.Wait(0.25f);
            if (Platform.Local.Ads.Showing is not null) Stage.WatchAd();
            else if (Stage.IsVisible("CollectionPurchaseInducePopup")) Stage.Press(Key.Escape);
        }

        Stage.AwaitSong();
    }
}
