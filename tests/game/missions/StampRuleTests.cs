using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

public class StampRuleTests
{
    public StampRuleTests()
    {
        Stage.Boot();
        Tables.STAMPMISSIONINFO =
        [
            new() { Order = 1, StampThemaIndex = 1, Rewards = [1, 2, 3], RewardCollection = 102 },
            new() { Order = 2, StampThemaIndex = 2, Rewards = [4, 5], RewardCollection = 203 },
            new() { Order = 10000, Rewards = [6, 7] },
        ];
    }

    private static MissionManager Manager => MissionManager.Instance;
    private static MissionInfoData Missions => DataManager.MissionInfo;

    [GameFact]
    public void A_skipped_card_takes_its_stamps_along_so_that_the_next_can_be_filled()
    {
        Manager.InitStampMission();
        Missions.StampMissionCount = 4;
        Press(1, 2, 3);
        Missions.StampMissionComplete = Missions.StampMissionGetReward = true;
        Assert.True(Manager.CheckStampMission());

        Me.RecipeInfo.GetOrAddRecipeInfo(102).IsUnLock = true;
        Manager.InitStampMission();
        Assert.Equal((2, 1), (Manager.CurStampMissionData!.Order, Missions.StampMissionCount));
        Assert.False(Missions.StampMissionComplete || Missions.StampMissionGetReward || Manager.CheckStampMission());

        Press(4, 5);
        Assert.True(Manager.CheckStampMission());
    }

    [GameFact]
    public void Owned_cards_are_skipped_one_at_a_time_until_the_default_card_repeats()
    {
        Me.RecipeInfo.GetOrAddRecipeInfo(102).IsUnLock = Me.RecipeInfo.GetOrAddRecipeInfo(203).IsUnLock = true;

        Assert.Equal((2, 2, "StampThema_2"), Visit());
        Assert.Equal((10000, 3, "StampThema_1"), Visit());
        Assert.Equal((10000, 3, "StampThema_1"), Visit());
        Missions.StampThemaIndex = 1;
        Assert.Equal((10000, 3, "StampThema_2"), Visit());

        static (int, int, string) Visit()
        {
            Manager.InitStampMission();
            return (Manager.CurStampMissionData!.Order, Missions.StampMissionOrder, Manager.GetThemaName());
        }
    }

    private static void Press(params int[] rewards) => Array.ForEach(rewards, Missions.StampRewardInfo.SetStampRewardInfo);
}
