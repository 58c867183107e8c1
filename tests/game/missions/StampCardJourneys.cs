using static Ruvo.MissionOpenType;

namespace Ruvo.Tests;

public class StampCardJourneys : MissionJourney
{
    private const string ClaimPrize = "MissionPrize/ClaimButton";
    private const int DeepSea = 102, CraftersOffer = 34;

    private static int Stamped => Missions.StampRewardInfo.StampRewardInfoList.Count;

    [Fact]
    public void Each_stamp_claims_one_slot()
    {
        using var player = WithMissions(arrange: () => Missions.StampMissionCount = 2).OpenMissions(Stamp);

        // Closed before the stamp lifts: nothing is paid, and no gold is left waiting to fly.
        player.Tap("Slot1").Press(Key.Escape).DoesNotSee("MissionListPopup").Wait(1).Tap("MissionsButton").Sees("StampTab/Tip");
        TapTwice(player, "Slot1").Wait(0.3f).Screenshot("missions-stamping").WaitUntil(() => Stamped == 1);
        player.Tap("Slot1").Wait(1).Screenshot("missions-card-meadow")
            .Tap("Slot4").WaitUntil(() => Stamped == 2).Tap("Slot7").Wait(2);

        Assert.Equal((1, false), player.Ask(() => (Stage.Named("StampThemaItem").Count(), Stage.IsVisible("StampTab/Tip"))));
        AssertHolds(player, Gold + 100, Rubies + 5);
    }

    [Fact]
    public void An_offer_follows_the_window_only_after_a_slot_was_claimed()
    {
        using var player = WithMissions(arrange: () => Missions.StampMissionCount = 1)
            .Do(() => DataManager.ShopInduceInfo.SetShopInduceInfo(CraftersOffer, ""));

        player.OpenMissions(Stamp).Tap("MissionListPopup/CloseButton").Wait(1);
        Assert.False(player.IsVisible("ShopInducePopup"));

        player.OpenMissions(Stamp).Tap("Slot1").WaitUntil(() => Stamped == 1).Tap("MissionListPopup/CloseButton");
        player.Sees("ShopInducePopup");
    }

    [Fact]
    public void Four_days_of_doubled_stamps_fill_the_first_card()
    {
        using var player = WithMissions();

        for (int day = 0; day < 4; day++)
        {
            player.Relaunch(after: TimeSpan.FromDays(1)).DismissPopups();
            player.Do(() =>
                Missions.DailyMissionInfo.DailyMissionInfoList.ToList().ForEach(mission => mission.IsComplete = true));
            player.ClaimMissions(doubleStamp: true);
        }

        Assert.Equal((true, 2, 1), player.Ask(() =>
            (Me.RecipeInfo.IsRecipeUnLock(DeepSea), Missions.StampMissionOrder, Stamped)));
    }

    [Fact]
    public void A_full_card_gives_its_theme_once_and_spare_stamps_go_on_to_the_next()
    {
        using var player = WithMissions(arrange: () => FillCard(order: 1, stamps: 9)).OpenMissions(Stamp);

        player.Tap(ClaimPrize).Tap("DailyTabButton").Tap("StampTabButton");
        TapTwice(player, ClaimPrize).Sees("RecipeGet").DoesNotSee("MissionListPopup");

        Assert.Equal((true, 2, 2, 0), Crash(player).Ask(() =>
            (Me.RecipeInfo.IsRecipeUnLock(DeepSea), Missions.StampMissionOrder, Missions.StampMissionCount, Stamped)));
        player.OpenMissions(Stamp).Wait(1).Screenshot("missions-card-constellation");
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(1, 2)]
    public void A_card_without_a_recipe_pays_rubies_and_only_the_last_repeats(int order, int next)
    {
        using var player = WithMissions(arrange: () => FillCard(order, stamps: 7)).Do(() =>
        {
            var cards = CSVDataManager.Instance.STAMPMISSIONINFO!;
            cards[0] = new() { Index = 1, Order = 1, IconName = "0", StampThemaIndex = 1, Rewards = cards[0].Rewards };
            MissionManager.Instance.InitStampMission();
        });

        player.OpenMissions(Stamp).Tap(ClaimPrize).Tap("DailyTabButton").Tap("StampTabButton").Tap(ClaimPrize);
        AssertHolds(player, Gold, Rubies + 50);
        Assert.Equal((next, 0), player.Ask(() => (Missions.StampMissionOrder, Missions.StampMissionCount)));
    }

    [Fact]
    public void The_preview_plays_the_prize_for_free_and_returns_to_the_card()
    {
        using var player = WithMissions().OpenMissions(Stamp).Tap("PreviewButton").WaitForScene("Loading");
        Assert.Equal((true, 2, Gold), player.Ask(() =>
            (DataManager.InGameInfo.IsHighLightPlay, GlobalValueUtility.gPreviewThemaIndex, Me.Gold)));

        player.AwaitSong().Tap("BackButton").WaitForScene("Lobby").Sees("StampTab");
    }

    private static void FillCard(int order, int stamps)
    {
        (Missions.StampMissionOrder, Missions.StampMissionCount) = (order, stamps);
        MissionManager.Instance.InitStampMission();
        foreach (int reward in MissionManager.Instance.CurStampMissionData!.Rewards)
            Missions.StampRewardInfo.SetStampRewardInfo(reward);
    }
}
