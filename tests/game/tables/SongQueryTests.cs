/*
 * Queries six songs on two towers for sorting, default choice, mission draws and unlocking. The
 * constructor sets the tables and gives the player tower 1; the tests then add towers, play
 * records or money to the profile and ask the static utilities again. Steps within a test build on
 * what earlier ones recorded, so their order matters.
 */
namespace Ruvo.Tests;

public class SongQueryTests
{
    private const int Secret = 3, Special = 4, Unused = 5, Upstairs = 6;

    public SongQueryTests()
    {
        var tables = CSVDataManager.Instance;
        tables.MUSICINFO =
        [
            new() { Index = 1, Use = true, Level = 1, StageNum = 1, OptionType = 1, ChallengeStartBpm = 100 },
            new() { Index = 2, Use = true, Level = 1, StageNum = 2, OptionType = 1, ChallengeStartBpm = 120 },
            new() { Index = Secret, Use = true, Level = 1, StageNum = 2, OptionType = 2, ChallengeStartBpm = 141 },
            new() { Index = Special, Use = true, StageType = 2, StageNum = 4, OptionType = 3, UnlockType = 3, UnlockCount = 500 },
            new() { Index = Unused, Level = 1, StageNum = 5, OptionType = 1, ChallengeStartBpm = 120 },
            new() { Index = Upstairs, Use = true, Level = 2, StageNum = 6, OptionType = 1, ChallengeStartBpm = 140 },
        ];
        // Song 99 has no row and Unused is not in use, so neither may be offered. Song 2 stands
        // before 1, which makes list order and stage order differ.
        tables.MUSICGROUPINFO =
        [
            new() { Index = 1, Use = true, MusicIndex = [2, 1, Secret, Special, Unused, 99] },
            new() { Index = 2, Use = true, MusicIndex = [Upstairs] },
        ];
        Profile.TowerInfo.GetOrAddTowerInfo(1, 1);
    }

    private static PlayerInfoData Profile => DataManager.PlayerInfo;

    /// <summary>
    /// Secret comes before song 2 when they tie, in stage or in stars. The flag drops Secret from a
    /// stage sort but not from a star sort, and Max hands the list back as it came, 99 included.
    /// </summary>
    [GameTheory]
    [InlineData(MusicSortType.StageNumberAsc, true, new[] { 1, Secret, 2, Upstairs })]
    [InlineData(MusicSortType.StageNumberAsc, false, new[] { 1, 2, Upstairs })]
    [InlineData(MusicSortType.StageNumberDesc, true, new[] { Upstairs, Secret, 2, 1 })]
    [InlineData(MusicSortType.PointAsc, false, new[] { Secret, 2, Upstairs, 1 })]
    [InlineData(MusicSortType.PointDesc, false, new[] { 1, Upstairs, Secret, 2 })]
    [InlineData(MusicSortType.Max, false, new[] { Upstairs, 2, 99, Secret, 1 })]
    public void Songs_sort_by_stage_or_by_the_stars_of_both_modes(MusicSortType order, bool isSecret, int[] expected)
    {
        Profile.MusicInfo.GetOrAddMusicInfo(Upstairs).GetStar = 2;
        var first = Profile.MusicInfo.GetOrAddMusicInfo(1);
        (first.GetStar, first.GetChallengeStar) = (1, 2);

        Assert.Equal(expected, MusicInfoUtility.Sort([Upstairs, 2, 99, Secret, 1], order, isSecret));
        // Sorting must not create a play record, since the default choice takes a recorded song as
        // played.
        Assert.Null(Profile.MusicInfo.GetMusicInfo(2));
    }

    [GameFact]
    public void The_default_song_is_the_first_unplayed_one_from_the_newest_tower_down()
    {
        Profile.TowerInfo.GetOrAddTowerInfo(2, 2);

        // Each call records the song it gets, so the next one moves on: tower 2 first, then tower
        // 1 by stage number.
        Assert.Equal([Upstairs, 1, 2], [PlayDefault(false), PlayDefault(false), PlayDefault(false)]);
        Assert.Equal(Secret, PlayDefault(secretCheck: true));
        Profile.SpecialMusicInfo.SetUnlockSpecialMusic(Special);
        Assert.Equal(Special, PlayDefault(false));

        static int PlayDefault(bool secretCheck) =>
            Profile.MusicInfo.GetOrAddMusicInfo(MusicGroupInfoUtility.GetDefaultMusicIndex(true, secretCheck)).MusicIndex;
    }

    [GameFact]
    public void With_every_song_played_the_default_is_any_open_one_but_the_last_played()
    {
        Profile.MusicInfo.GetOrAddMusicInfo(1);
        Profile.MusicInfo.GetOrAddMusicInfo(2);
        var secret = Profile.MusicInfo.GetOrAddMusicInfo(Secret);
        DataManager.InGameInfo.SetSelectedMusicIndex(1, false, false, false);

        // A remaining ad count of 1 keeps Secret out of the draw; at 0 it can be drawn if the flag
        // allows it.
        secret.RemainAdCount = 1;
        Assert.Equal([2], Draws(isSecret: true));
        secret.RemainAdCount = 0;
        Assert.Equal([2, Secret], Draws(isSecret: true));
        Assert.Equal([2], Draws(isSecret: false));
        // Position 1 holds song 2. Without it just the last played song is left, and the answer is
        // -1 rather than a repeat.
        CSVDataManager.Instance.MUSICINFO!.RemoveAt(1);
        Assert.Equal([-1], Draws(isSecret: false));

        // Fifty random draws make it all but certain that each possible song turns up; as a set,
        // their order does not count.
        static HashSet<int> Draws(bool isSecret) =>
            Enumerable.Range(0, 50).Select(_ => MusicGroupInfoUtility.GetDefaultMusicIndex(isSecret, false)).ToHashSet();
    }

    [GameFact]
    public void Missions_draw_only_from_songs_in_use_on_the_players_towers()
    {
        Assert.Equal([true, false, false, false], new[] { 2, Unused, 99, Upstairs }.Select(MusicInfoUtility.isVaildMusic));

        Profile.TowerInfo.GetOrAddTowerInfo(2, 2);

        Assert.True(MusicInfoUtility.isVaildMusic(Upstairs));
        // Both BPM limits are inclusive: song 2 sits at 120 and Upstairs at 140, while Secret at
        // 141 is out.
        Assert.Equal([2, Upstairs], MusicInfoUtility.GetMusicInfoListByBpm(120, 140)!.Select(song => song.Index));
    }

    [GameFact]
    public void A_special_song_can_be_bought_while_it_is_locked_and_affordable()
    {
        Profile.SetRealRuby(999);
        Profile.SetRealGold(499);
        Assert.Equal((false, false), CanUnlock());
        // Real and event gold count together, so 499 + 1 meets the price of 500; the 999 rubies do
        // not help.
        Profile.SetEventGold(1);
        Assert.Equal((true, false), CanUnlock());
        Profile.SpecialMusicInfo.SetUnlockSpecialMusic(Special);
        Assert.Equal((false, false), CanUnlock());

        static (bool, bool) CanUnlock() =>
            (MusicInfoUtility.CanUnlockSpecialMusicWithGold(), MusicInfoUtility.CanUnlockSpecialMusicWithRuby());
    }

    [GameFact]
    public void Awarded_songs_join_the_draws_one_set_after_their_own()
    {
        CSVDataManager.Instance.SPECIAL_MUSICGROUP =
            [new() { Order = 2, MusicIndex = [9] }, new() { Order = 1, MusicIndex = [7, 8] }];

        DataManager.MissionInfo.SetChallengeMissionGetRewardLastOrder(2);

        // Last reward order 2 brings in the songs of order 1 but not song 9 of order 2 itself.
        Assert.Equal([7, 8], SpecialMusicGroupUtility.GetUnLockSpecialMusicGroupInfos());
    }
}
