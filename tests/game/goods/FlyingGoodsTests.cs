/*
 * Follows icons from the moment a gain or spend is queued, through the optional summary and the
 * flight, to the completion callback and the return to the pool. Most tests queue with Gain or
 * Spend, start the manager, step time forward and look at the scene at chosen moments. Where
 * AssertAtRest closes a test, the saved balance must already include the change, since the
 * counters are compared with it. The waits are tied to the animation's phases, so a change in its
 * timing moves what they observe.
 */
namespace Ruvo.Tests;

public class FlyingGoodsTests : GoodsTest
{
    [GameTheory]
    [InlineData(7, false, 7, 1, 1)]
    [InlineData(21, false, 20, 2, 1)]
    [InlineData(1250, false, 20, 63, 62)]
    [InlineData(1250, true, 1, 1250, 1250)]
    public void Icons_share_the_amount_without_loss(int amount, bool isSimple, int icons, int first, int last)
    {
        // Collects one share per landing icon. At most 20 icons fly: 21 gives a first share of 2
        // and a last of 1, and 1250 / 20 = 62.5 gives 63 and 62. A simple spend sends a single
        // icon with everything.
        var shares = new List<int>();
        // Takes the payment by hand, so that the counter has a matching balance to end on.
        Saved.RealGold -= amount;
        Spend(GoodsType.Gold, amount, (share, _) => shares.Add(share), isSimple);
        Fly(Goods.StartGoodsUseAnimation);

        Assert.Equal((icons, first, last, amount), (shares.Count, shares[0], shares[^1], shares.Sum()));
        AssertAtRest();
    }

    [GameFact]
    public void A_gain_is_summarised_and_then_counted_as_it_lands()
    {
        (Saved.RealGold, Saved.RealTicket) = (Saved.Gold + 1250, Saved.Ticket + 3);
        Gain(GoodsType.Gold, 1250, summary: true);
        Gain(GoodsType.Ticket, 3, summary: true);
        // Zero means that the completion has not run yet; WaitUntil below relies on it.
        int goldAtCompletion = 0;
        Goods.StartGoodsGetAnimation(0.5f, () => goldAtCompletion = Bar._myGlod.Shown);

        Stage.Wait(1);
        // During the summary the counter still shows the old 2480, although the save already holds
        // 3730.
        Assert.Equal(("+1,250", "+3", 2480), (Stage.TextOf("GoldEntry"), Stage.TextOf("TicketEntry"), Bar._myGlod.Shown));
        Assert.NotNull(Stage.Devices.HitTest(Screen.Size / 2));
        Stage.Screenshot("goods-summary");

        Stage.Wait(1.15f);
        // Strictly between 2480 and 3730, so some icons have landed and others have not.
        Assert.InRange(Bar._myGlod.Shown, 2481, 3729);
        Stage.Screenshot("goods-flight");

        Stage.WaitUntil(() => goldAtCompletion != 0);
        // The completion may run only once the counter has reached the full amount.
        Assert.Equal(3730, goldAtCompletion);
        AssertAtRest();
    }

    [GameTheory]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(9, 3)]
    public void A_summary_of_many_kinds_takes_as_many_rows_as_keep_it_on_the_screen(int kinds, int rows)
    {
        // Skips the first enum value, which never appears among the flying icons.
        GoodsType[] gained = [.. Enum.GetValues<GoodsType>()[1..].Take(kinds)];
        foreach (var kind in gained) Gain(kind, 2, summary: true);
        Goods.StartGoodsGetAnimation(0, null);
        Stage.Wait(1);

        var entries = gained.Select(kind => Stage.OnScreen(Stage.Sees($"{kind}Entry"))).ToList();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // Testing one unit inside the far corner lets an entry end exactly at the screen's edge.
        Assert.All(entries, entry => Assert.True(screen.Contains(entry.Min) && screen.Contains(entry.Max - Vector2.One), $"{entry}"));
        // Entries in the same row share their Y, so the distinct values count the rows.
        Assert.Equal(rows, entries.Select(entry => entry.Y).Distinct().Count());
    }

    [GameFact]
    public void Every_kind_flies_and_returns_to_its_pool()
    {
        Bar.MaterialBarUI.Node.SetActive(true);
        foreach (var kind in Enum.GetValues<GoodsType>()) Gain(kind, 2, summary: true);
        Assert.Equal(4, Flying.Count(icon => icon.Type.IsBox()));

        Goods.StartGoodsGetAnimation(0, null);
        Stage.Wait(1);
        Stage.Screenshot("goods-summary-all");
        Stage.Wait(0.7f);
        Stage.Screenshot("goods-flight-all");
        // Boxes, the clock and the first and last enum values are not in flight at this point.
        // GetValues returns the kinds in ascending order, hence the Order on the icons.
        Assert.Equal(Enum.GetValues<GoodsType>()[1..^1].Where(kind => !kind.IsBox() && kind != GoodsType.Clock),
            Flying.Select(icon => icon.Type).Distinct().Order());

        Stage.Wait(3);
        // Two of each kind were announced but never saved, so the gold, ruby and ticket counters
        // must still end on the held balances.
        AssertAtRest();
        Assert.Empty(World.Current.Root.GetAllInChildren<FxEffect>());
    }

    [GameFact]
    public void Dimming_the_screen_holds_back_neither_the_icons_nor_the_completion()
    {
        // In frames from the start: the first icon leaving its source, and the completion.
        (int TakeOff, int Completion) Timing(bool dims)
        {
            Saved.RealGold += 5;
            // Called directly because Gain ties the dimming to the summary, and here only the
            // dimming may differ.
            Goods.SetGoodsGetAnimation(GoodsType.Gold, Vector2.One, 5, useBG: true, isRandom: false, isAlpha: dims);
            bool done = false;
            Goods.StartGoodsGetAnimation(0, () => done = true);
            int frames = 0, takeOff = 0;
            // The cap of 600 frames ends the loop if the completion does not come.
            for (; !done && frames < 600; frames++)
            {
                Stage.Step();
                // Icons are queued at Vector2.One, so any other position means that one has left
                // its source.
                if (takeOff == 0 && Flying.Any(icon => icon.Node.Position != Vector2.One)) takeOff = frames;
            }

            // Lets the last count end, so that the second timing starts from the same resting
            // state.
            Stage.Wait(0.4f);
            AssertAtRest();
            return (takeOff, frames);
        }

        Assert.Equal(Timing(dims: false), Timing(dims: true));
    }

    [GameTheory]
    [InlineData(GoodsType.Gold, true)]
    [InlineData(GoodsType.Material_2, true)]
    [InlineData(GoodsType.GoldenTicket, true)]
    [InlineData(GoodsType.SlowdownItem, true)]
    [InlineData(GoodsType.PianoMusic, true)]
    [InlineData(GoodsType.GuitarMusic, true)]
    [InlineData(GoodsType.GoldKey, false)]
    [InlineData(GoodsType.TicketBoost, false)]
    [InlineData(GoodsType.RecipeThema, false)]
    [InlineData(GoodsType.MaterialBox, false)]
    public void The_last_icon_is_marked_for_every_kind_but_keys_boosts_recipes_and_boxes(GoodsType kind, bool marked)
    {
        Bar.MaterialBarUI.Node.SetActive(true);
        Gain(kind, 3);
        // Queued icons may still be inactive, so inactive ones are searched too, and IsOutOfPool
        // leaves out those that wait in a pool.
        var icons = Goods.Node.GetAllInChildren<GoodsGetBase>(includeInactive: true).Where(icon => icon.IsOutOfPool).ToList();

        Assert.Equal(marked ? 1 : 0, icons.Count(icon => icon.IsLast));
        Goods.StartGoodsGetAnimation(0, null);
        Stage.Wait(3);
        Assert.Empty(Flying);
    }

    [GameFact]
    public void Only_the_last_icon_of_a_spend_lands_with_the_closing_sound()
    {
        // The sounds have to be loaded before the flight for the landings to be heard.
        SoundManager.Instance.LoadDefaultSound();
        Spend(GoodsType.Ruby, 3);
        Goods.StartGoodsUseAnimation(0, null);
        Stage.Wait(1.2f);
        Assert.Equal("Blocker", Stage.Devices.HitTest(Screen.Size / 2)?.Name);
        Stage.Screenshot("goods-spend");

        Stage.Wait(1);
        // The three rubies land one by one: the first two share a sound and the last has its own.
        // The filter drops unrelated sounds.
        Assert.Equal(["SE_UseTicket", "SE_UseTicket", "SE_UseRubyForObj"], Stage.Heard.Where(clip => clip.StartsWith("SE_Use")));
    }

    [GameFact]
    public void A_request_from_a_completion_or_during_a_flight_plays_by_itself()
    {
        (Saved.RealGold, Saved.RealRuby, Saved.RealTicket) = (Saved.Gold + 40, Saved.Ruby + 5, Saved.Ticket - 4);
        var done = new List<string>();
        Gain(GoodsType.Gold, 40, summary: true);
        Goods.StartGoodsGetAnimation(0, () =>
        {
            // Queues and starts a new gain from within the completion of the old one, which must
            // not be mixed into it or lost.
            Gain(GoodsType.Ruby, 5, summary: true);
            Goods.StartGoodsGetAnimation(0, () => done.Add("rubies"));
        });

        Stage.Wait(1.5f);
        Spend(GoodsType.Ticket, 4);
        Goods.StartGoodsUseAnimation(0, () => done.Add("tickets"));

        Stage.Sees("RubyEntry");
        // The rubies' summary must not repeat the gold, which is already counted in full.
        Assert.False(Stage.IsVisible("GoldEntry"));
        Assert.Equal(Saved.Gold, Bar._myGlod.Shown);
        Stage.Wait(4);
        // The ticket spend completes before the rubies do, so it does not wait behind their
        // summary.
        Assert.Equal(["tickets", "rubies"], done);
        AssertAtRest();
    }

    [GameTheory]
    [InlineData(0.1f)]
    [InlineData(0.8f)]
    [InlineData(2.2f)]
    public void A_change_of_scene_leaves_nothing_behind(float after)
    {
        // The killer sits in the room, so unloading the room kills every running tween, including
        // those that move the icons.
        Assets.Register(Asset.Template("Scenes/Room", () => new Node("Room").Add<TweenKiller>()));
        Scenes.Load("Room");
        Stage.Step(2);
        int completions = 0;
        Saved.RealGold += 500;
        Gain(GoodsType.Gold, 500, summary: true);
        Goods.StartGoodsGetAnimation(0, () => completions++);
        Stage.Wait(after);

        // Destroys the first room 0.1, 0.8 or 2.2 seconds into the animation, to catch it in
        // different phases.
        Scenes.Load("Room");
        Stage.Wait(1);
        // The completion must run exactly once even though the tweens that lead to it were killed.
        Assert.Equal(1, completions);
        Assert.Equal(20, Goods.GoldPointPool!.Objects!.Count);
        AssertAtRest();
    }

    [GameFact]
    public void Starting_up_again_duplicates_nothing()
    {
        // The constructor has already run both start-ups, so this counts the nodes before a second
        // run.
        int nodes = World.Current.Root.Subtree().Count;
        UIManager.Instance.Init();
        Stage.Run(FxEffectManager.Instance.Initialize());
        Stage.Wait(0.7f);

        Assert.Equal(nodes, World.Current.Root.Subtree().Count);
    }

    private sealed class TweenKiller : Component
    {
        protected override void OnDestroy() => Tween.KillAll();
    }
}
