/*
 * Checks the list of songs that can be opened for a room before it is built, with previews and a
 * trial of its secret song. ChoosingRoom leads to that list, and each test goes on from there to
 * other rooms.
 */
namespace Ruvo.Tests;

public sealed class RoomSongsJourneys : PanelJourney
{
    [Fact]
    public void A_room_can_be_heard_and_its_secret_tried_before_it_is_built()
    {
        using var player = ChoosingRoom(3).Tap("Song12/PreviewButton").Hears("Habanera_prev").Wait(0.5f).Screenshot("songs-room");
        Assert.False(player.IsVisible("Song12/AdButton"));

        player.Press(Key.Escape).Wait(0.5f);
        Assert.False(player.Ask(() => SoundManager.Instance.PreviewBGM.IsPlaying));

        player.Tap("Theme2").Tap("ThemeSongsButton").Sees("Song6").ScrollTo("Song22/AdButton", "PrevMusicListPopup/Scroll");
        player.Tap("Song22/AdButton").WatchAd().AwaitSong();
        Assert.Equal((22, true),
            player.Ask(() => (DataManager.InGameInfo.SelectMusicIndex, DataManager.InGameInfo.IsHighLightPlay)));

        player.PlaySong().WaitForScene("Lobby").SettleInLobby();
        // A trial played to its end must build nothing and cost nothing: still one floor, all 5000
        // gold.
        Assert.Equal((1, 5000, false), player.Ask(() => (Me.FloorLevel, Me.Gold, TowerManager.Instance.IsBuildTower)));
    }

    [Fact]
    public void A_room_with_fewer_songs_or_none_shows_nothing_of_the_last_one()
    {
        using var player = ChoosingRoom(3).Sees("Heading").Press(Key.Escape);

        // The list has already been filled for room 3. Room 2 now has a group without songs and
        // room 4 no group, so anything still visible would be left over from room 3.
        player.Do(() => CSVDataManager.Instance.MUSICGROUPINFO = [new(), new() { Index = 2, Use = true, MusicIndex = [] }]);

        foreach (string room in new[] { "Theme2", "Theme4" })
        {
            player.Tap(room).Tap("ThemeSongsButton").Wait(0.5f);
            Assert.False(player.IsVisible("PrevMusicListPopup/List"));
            player.Tap("PrevMusicListPopup/CloseButton");
        }
    }

    private static Player ChoosingRoom(int tower) =>
        InParlour(placed: 6, gold: 5000).Tap("PlayButton").Tap($"Theme{tower}").Tap("ThemeSongsButton");
}
