/*
 * Covers the tab of liked songs: which songs it admits, how they are sorted, and how they are
 * started. InList prepares the records and opens the list, Rows reads it from the top down, and
 * Started tells which song began and from where.
 */
namespace Ruvo.Tests;

public sealed class LikedSongJourneys : SongJourney
{
    [Fact]
    public void Liked_songs_are_kept_sorted_four_ways_and_let_go()
    {
        using var player = InList(arrange: () =>
        {
            (Record(2).GetStar, Record(4).GetStar, Record(4).GetChallengeStar, Record(1).GetStar) = (3, 1, 1, 1);
            // Song 6 is liked but lies on a floor the player lacks, so the tab must still show its
            // empty hint.
            Record(6).IsLike = true;
        });
        player.Tap("LikeTab").Sees("EmptyHint").Wait(0.3f).Screenshot("songs-liked-none").Tap("StageTab");

        // Song 3 is tapped twice and so ends up not liked.
        foreach (int song in new[] { 4, 3, 1, 2, 3 }) player.Tap($"Song{song}/LikeButton");
        player.Relaunch().Tap("SongsButton").Tap("LikeTab").Wait(0.3f).Screenshot("songs-liked");

        // One tap precedes each comparison. The fifth order equals the first, as four taps
        // complete the round.
        int[][] orders = [[4, 2, 1], [1, 4, 2], [2, 4, 1], [1, 2, 4], [4, 2, 1]];
        Assert.All(orders, order => Assert.Equal(order, Rows(player.Tap("SortButton"))));
        Assert.Equal([4, 2, 1], Rows(player.Press(Key.Escape).Tap("SongsButton")));
        Assert.Equal([4, 1], Rows(player.Tap("Song2/LikeButton")));
        Assert.Equal((4, false, "MusicLikeList"), Started(player.Tap("ModeButton").Tap("Song4/PlayButton")));
        Assert.Equal(80, player.Ask(() => Me.Gold));
    }

    [Fact]
    public void A_long_list_holds_won_special_songs_too_and_returns_to_its_top_when_one_is_let_go()
    {
        using var player = InList(arrange: () =>
        {
            AddFloor(2);
            DataManager.MissionInfo.ChallengeMissionGetRewardLastOrder = 1;
            foreach (int song in Enumerable.Range(1, 10).Concat([Special, 27])) Record(song).IsLike = true;
        });

        player.Tap("LikeTab").Drag("LikePage/Scroll", new(0, 600)).Wait(2).Tap("Song10/LikeButton");

        // Song 27 is liked but not won, and so is missing after 25.
        Assert.Equal([Special, 1, 2, 3, 4, 5], Rows(player));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_secret_song_that_is_still_locked_is_played_through_its_ad_unless_by_a_VIP(bool isVip)
    {
        using var player = InList(arrange: () => Record(Secret).IsLike = true).Do(() => Me.IsVip = isVip).Tap("LikeTab");
        Assert.False(player.IsVisible("Song21/PlayButton"));

        if (isVip) player.Tap("Song21/AdButton");
        else player.Tap("Song21/AdButton").SkipAd().Wait(1).Tap("Song21/AdButton").WatchAd();

        Assert.Equal((Secret, false, "MusicLikeList_Secret"), Started(player));
        Assert.Equal((1, 100), player.Ask(() => (Record(Secret).RemainAdCount, Me.Gold)));
    }
}
