/*
 * Checks that the mission tables can be honoured by the rest of the game: rewards are of payable
 * kinds, stamp cards have as many rewards as the layouts have slots, and the first floor has
 * enough songs for the draws.
 */
namespace Ruvo.Tests;

public sealed partial class ContentCheck
{
    [GameFact]
    public void Missions_promise_only_goods_that_they_can_pay()
    {
        var payable = new Target<int>(
            "goods that a mission can pay of kind", kind => kind is >= (int)RewardType.Gold and <= (int)RewardType.EnduranceItem);

        _references.Check(Tables.MARBLEMISSIONINFO!.Where(row => row.MarbleEventType == (int)MarbleEventType.Reward),
            row => row.RewardType, payable);
        _references.Check(Tables.MISSION_REWARDINFO, row => row.RewardType, payable);
        _references.AssertNoneDangle();
    }

    [GameFact]
    public void Every_stamp_card_fits_every_layout()
    {
        foreach (int print in Enumerable.Range(1, StampMissionInfoUtility.GetStampMaxThemaIndex()))
        {
            var layout = ResourceLoad.LoadResource<Template>($"StampThema_{print}", AssetType.StampPrefabs)!.Spawn();
            // The slots are counted on a spawned layout, and every card is held against each
            // layout, so all cards and layouts must share one number.
            int slots = layout.Get<StampThemaItem>()!.StampMissionItem.Count;
            _references.Check(Tables.STAMPMISSIONINFO, row => row.Rewards.Length,
                new Target<int>($"StampThema_{print} with as many slots as", count => count == slots));
        }

        _references.AssertNoneDangle();
    }

    /// <summary>Each draw passes over the songs of those before it, and the marble board needs one more to turn to.</summary>
    [GameFact]
    public void The_first_floor_has_songs_for_a_whole_week_and_the_marble_board()
    {
        // Both limits are inclusive, and only songs of level 1 count.
        int SongsWithin(float min, float max) =>
            Tables.MUSICINFO!.Count(song => song.Level == 1 && song.ChallengeStartBpm >= min && song.ChallengeStartBpm <= max);

        int drawn = 0;
        // The need grows with each level, as earlier draws may have taken songs from the same
        // range: music counts of 2 and 1 require 2 songs, then 3, and 5 for the final check.
        foreach (var level in ChallengeMissionInfoUtility.ChallengeTableData!)
            Assert.True(SongsWithin(level.MinBpm, level.MaxBpm) >= (drawn += level.MusicCount),
                $"Level {level.Level} may find no song.");
        Assert.True(SongsWithin(0, KeyValueInfoUtility.GetValue<int>("SPECAIL_CHALLENGE_MISSION_MAX_BPM")) >= drawn + 2);
    }
}
