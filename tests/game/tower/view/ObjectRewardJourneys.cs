using static Ruvo.Driver.SavedFloors;

namespace Ruvo.Tests;

public sealed class ObjectRewardJourneys
{
    private const int Parlour = 1, JazzCafe = 3;

    public enum Answer { Take, Refuse, SkipTheAd, NoAd }

    // Each room's last object has a box, and the café's a recipe as well. An ad closed early earns nothing, but the object
    // still hears that the box went unopened, or its floor would never celebrate.
    [Theory]
    [InlineData(JazzCafe, Answer.Take)]
    [InlineData(JazzCafe, Answer.Refuse)]
    [InlineData(JazzCafe, Answer.NoAd)]
    [InlineData(Parlour, Answer.SkipTheAd)]
    public void The_last_object_celebrates_its_floor_once_whatever_becomes_of_its_box(int floor, Answer answer)
    {
        using var player = Player.Returning(() =>
        {
            Stack(floor);
            Place(floor, 1, 2, 3, 4, 5);
            Build(floor, Objects, secondsLeft: 0);
        }).SettleInLobby();

        player.TapObject(Objects).Sees("TakeButton");
        _ = answer switch
        {
            Answer.Take => player.Tap("TakeButton"),
            Answer.Refuse => player.Wait(0.5f).Press(Key.Escape),
            Answer.SkipTheAd => player.Tap("DoubleButton").SkipAd(),
            _ => player.Break(Outage.AdShow).Tap("DoubleButton"),
        };
        player.Sees("FloorCompletePopup").Wait(8).DismissPopups();

        Assert.Equal(1, player.Heard.Count(clip => clip == "SE_CompleteLevelFinish"));
        Assert.Equal(floor == JazzCafe ? 1 : 0, player.Heard.Count(clip => clip == "SE_GetRecipe"));
        Assert.Equal(answer == Answer.Take, player.Ask(() => Record(floor, Objects).IsGetBonusReward));
        Assert.Equal(answer != Answer.Take, player.IsVisible("RewardBadge"));
        Assert.Equal(answer != Answer.Take, player.TapObject(Objects).Wait(0.5f).IsVisible("TakeButton"));
    }
}
