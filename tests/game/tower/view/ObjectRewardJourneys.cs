using static Ruvo.Driver.SavedFloors;

namespace Ruvo.Tests;

public sealed class ObjectRewardJourneys
{
    private const int Parlour = 1, JazzCafe = 3, Piano = 2;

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

    // The room's bubbles are the brightest things in it, so a title fading over a room that is already lit again shows
    // them through its letters, as if it lay beneath them.
    [Fact]
    public void A_recipe_s_title_is_gone_before_the_room_and_its_bubbles_come_back_from_under_the_dim()
    {
        using var player = Player.Returning(() =>
        {
            Place(Parlour, 1, 3, 4, 5);
            OweSupport(Parlour, 1, 3, 4, 5);
            Build(Parlour, Piano, secondsLeft: 0);
        }).SettleInLobby().Sees("SupportBubble");

        var frames = player.TapObject(Piano).Sees("RecipeGet").Ask(() =>
        {
            var banner = Stage.Sees("RecipeGet");
            var (dim, title) = (banner.Children[0], banner.Children[^1]);
            var seen = new List<(float Title, float Dim)>();
            for (; banner.IsActive; Stage.Wait(1 / 60f)) seen.Add((Shown(title), Shown(dim)));
            return seen;
        });

        Assert.Contains(frames, frame => frame.Title == 1);
        Assert.All(frames, frame =>
            Assert.True(frame.Title == 0 || frame.Dim == 1, $"The title shows at {frame.Title} over a dim at {frame.Dim}."));
    }

    /// <summary>How opaque the node is drawn, with the fading of the groups that hold it.</summary>
    private static float Shown(Node node)
    {
        float alpha = 1;
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        return alpha;
    }
}
