/*
 * Checks the tower's bookkeeping of floor objects, waiting times, prices and support limits by
 * writing save records directly and reading the manager's answers back. The constructor boots the
 * stage, swaps in a three-object floor with easily told numbers and empties the purse before each
 * test. Tests then call Initialize, place records through Slot or Start, and assert; the floor
 * written to is whatever Me.FloorLevel holds at that moment. Passing null to Initialize is enough
 * for bookkeeping, while tests that need room templates pass a callback and wait for it.
 */
using static Ruvo.Tests.SaveTest;
using static Ruvo.TowerInteriorState;

namespace Ruvo.Tests;

public class TowerDataTests
{
    public TowerDataTests()
    {
        Stage.Boot();
        // The rows are deliberately out of order, so an answer that relied on table position
        // instead of Order would show up as a wrong object.
        Tables.TOWERINTERIORINFO = [Row(3), Row(1), Row(2)];
        Tables.TOWERINTERIORETCINFO = [.. Enumerable.Range(1, 3).Select(Variant)];
        Tables.TOWERCOSTINFO =
            [new() { FloorLevel = 1, NextFloorCost = 5000, SupportTimeMax = 62, ActiveSupportCountMax = 2, BonusBoxLimit = 4 }];
        // Tickets and gold are each held as a real and an event amount. Both start at zero, so a
        // test can afford just what it grants itself.
        Me.RealTicket = Me.EventTicket = Me.RealGold = Me.EventGold = 0;
    }

    private static TowerInteriorState Building => TowerInteriorState.Wait;
    private static TowerManager Tower => TowerManager.Instance;

    [GameFact]
    public void A_floor_is_furnished_object_by_object_and_then_asks_for_gold()
    {
        // Slots 1 and 2 are unstarted, and slot 3 is placed but still of the Default type. The
        // next object is therefore 1, costing one ticket, and IsPlayWait turns true as soon as one
        // event ticket arrives.
        Tower.Initialize(null);
        Slot(0, BatchComplete, TowerInteriorType.Default);
        Slot(1, None, TowerInteriorType.None);
        Slot(2, None, TowerInteriorType.None);
        Slot(3, BatchComplete, TowerInteriorType.Default);
        Assert.Equal((1, 3, false), (Tower.GetInteriorData()!.Order, Tower.GetLastOrder(), Tower.IsPlayWait()));
        Me.EventTicket = 1;
        Assert.True(Tower.IsPlayWait());

        Start(1, BatchComplete);
        Start(2, Building);
        // Object 1 is placed and object 2 is building, which makes one waiting, one complete and
        // two set. Slot 3 is not counted despite its BatchComplete state, because its type is
        // still Default.
        Assert.Equal((1, 1, 2), (Tower.GetWaitCount(), Tower.GetCompleteItemCount(), Tower.GetTotalSettingtemCount()));
        Assert.Equal((true, false, false), (Tower.IsWaitTower(), Tower.IsEnd(), Tower.IsLastCreateInteriorItem()));
        Slot(2, BatchComplete);
        Assert.False(Tower.IsBatchCompleteTower());

        Start(3, WaitComplete);
        Assert.Null(Tower.GetInteriorData());
        Assert.Equal((false, true, true), (Tower.IsWaitTower(), Tower.IsEnd(), Tower.IsLastInteriorItemCheckForGetTicket()));
        // The tickets add up to 1 + 2 + 3 = 6. Object 3 is ready but not yet placed, so the floor
        // is not complete and the next floor is not on offer.
        Assert.Equal((6, false, false), (Tower.GetTotalUseTicket(), Tower.IsBatchCompleteTower(), Tower.IsPlayWait()));
        // 5000 is exactly NextFloorCost, so a balance equal to the price has to be enough once the
        // last object is placed.
        Me.EventGold = 5000;
        Slot(3, BatchComplete);
        Assert.Equal((true, true), (Tower.IsBatchCompleteTower(), Tower.IsPlayWait()));

        Store.LoadGameData();
        // After three objects the order stands at 4, one past the last, and it must still do so
        // when the saved data is loaded.
        Assert.Equal(4, Me.Order);
    }

    // Each record is its order, its state and its variant; the table has three objects for the floor.
    [GameTheory]
    [InlineData("", true)]
    [InlineData("0 None Default, -1 Wait None", true)]
    [InlineData("1 BatchComplete TypeA, 3 BatchComplete TypeB", true)]
    [InlineData("1 BatchComplete TypeA, 2 BatchComplete TypeA, 3 BatchComplete Default", false)]
    [InlineData("1 BatchComplete TypeA, 2 WaitComplete TypeA, 0 BatchComplete Default", false)]
    public void A_floor_is_complete_when_every_record_of_an_object_on_it_is_placed(string records, bool isComplete)
    {
        Tower.Initialize(null);
        // Clearing after Initialize leaves the floor with only the records of the case. Objects
        // with no record do not hold a floor back, as the case with orders 1 and 3 shows, but a
        // Default type or a WaitComplete state does.
        Me.TowerInteriorInfo.Clear();
        foreach (var record in records.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(record => record.Split(' ')))
            Slot(int.Parse(record[0]), Enum.Parse<TowerInteriorState>(record[1]), Enum.Parse<TowerInteriorType>(record[2]));

        Assert.Equal((isComplete, isComplete), (Tower.IsBatchCompleteTower(), Tower.IsBatchCompleteTower(1, Me.FloorLevel)));
    }

    // A room that gains a slot has its record made after those of the others.
    [GameFact]
    public void The_last_object_of_a_floor_is_the_one_of_the_highest_order_whatever_the_order_of_the_records()
    {
        Tower.Initialize(null);
        Slot(1, BatchComplete);
        Slot(3, Building);
        // The record for order -1 is made last, so taking the newest record as the last object
        // would give the wrong answer here.
        Slot(-1, BatchComplete, TowerInteriorType.Default);
        Assert.True(Tower.IsLastCreateInteriorItem());

        // Slot finds the existing record of order 3 and resets it. The highest object is then
        // unstarted, and the placed object 1 must not be taken for the last.
        Slot(3, None, TowerInteriorType.None);
        Assert.False(Tower.IsLastCreateInteriorItem());
    }

    [GameFact]
    public void A_clone_floor_takes_every_cost_and_time_from_the_clone_columns()
    {
        Tower.Initialize(null);
        Start(1, BatchComplete);
        Me.FloorLevel = 2;
        Me.TowerInfo.GetOrAddTowerInfo(1, 2).IsClone = true;
        Tower.SetCurFloorIndex(1, 2);
        // Levels 1 and 2 both use tower index 1, so only the clone mark tells their prices apart.
        Assert.Equal([1, 1], Tower.FloorIndexList);

        Start(1, Building);
        Me.EventTicket = 19;
        Assert.Equal((100, 1000), (Tower.GetBatchTime(1, 1, 1), Tower.GetBatchTime(1, 2, 1)));
        // Object 1 costs 10 tickets and 1000 seconds in the clone columns. The next object costs
        // 20, so 19 tickets fall one short, although they would cover the ordinary price of 2.
        Assert.Equal((10, 1000, false), (Tower.GetTotalUseTicket(), Tower.GetMinBatchTime(out _), Tower.IsPlayWait()));
        // The object placed on level 1 counts toward the total but not toward the current level,
        // where object 1 is still being built.
        Assert.Equal((0, 1), (Tower.GetCompleteItemCount(), Tower.GetTotalCompleteItemCount()));
    }

    [GameFact]
    public void The_soonest_object_is_the_first_of_equals_and_never_one_that_is_ready_or_undated()
    {
        Tower.Initialize(null);
        // Object 2 has 200 - 160 = 40 seconds left and object 1 has 100 - 60 = 40. The tie goes to
        // object 2, whose slot is written first, even though the table lists 1 before 2. Object 3
        // has a start time that is no date and is passed over.
        Slot(2, Building).StartTime = Ago(160);
        Slot(1, Building).StartTime = Ago(60);
        Slot(3, Building).StartTime = "soon";
        Assert.Equal((40, LanguageUtility.GetDescription(NameOf(2))), (Tower.GetMinBatchTime(out string name), name));

        Slot(2, Building).StartTime = Ago(200);
        Assert.Equal((40, LanguageUtility.GetDescription(NameOf(1))), (Tower.GetMinBatchTime(out name), name));

        // Now both dated objects have exactly zero seconds left. They count as ready, and with
        // nothing left to wait for the answer is -1 and an empty name.
        Slot(1, Building).StartTime = Ago(100);
        Assert.Equal((-1, ""), (Tower.GetMinBatchTime(out name), name));

        // A start this far ahead leaves more seconds than an int can hold, so the result has to
        // stop at int.MaxValue instead of wrapping to a negative number.
        Slot(1, Building).StartTime = DateText.From(DateTime.MaxValue);
        Assert.Equal((int.MaxValue, LanguageUtility.GetDescription(NameOf(1))), (Tower.GetMinBatchTime(out name), name));

        static string Ago(int seconds) => DateText.From(Clock.Now.AddSeconds(-seconds));
    }

    [GameFact]
    public void Limits_answer_before_Initialize_and_draws_reach_both_ends()
    {
        Assert.Equal(4, Tower.GetMaxBonusBox());
        // The table supplies just the upper end, 62, and the draw includes it; the lower ends, 60
        // seconds and one helper, are not in the row.
        Assert.Equal([60, 61, 62], Draws(Tower.GetSupportTime));
        Assert.Equal([1, 2], Draws(Tower.GetSupportActiveCount));

        Tables.TOWERCOSTINFO = [];
        Assert.Equal((0, 0, 0), (Tower.GetMaxBonusBox(), Tower.GetSupportTime(), Tower.GetSupportActiveCount()));

        // With even draws, the chance that a hundred of them miss one of three values is below one
        // in 10^16, so the test does not depend on luck.
        static int[] Draws(Func<int> draw) => [.. Enumerable.Range(0, 100).Select(_ => draw()).Distinct().Order()];
    }

    [GameFact]
    public void Initialize_again_rereads_the_progress_and_replaces_the_templates()
    {
        LoadTemplates();
        var first = Tower.GetTowerObject(1)!;
        Me.Order = 3;
        Tower.IsBuildTower = true;
        LoadTemplates();

        Assert.Equal((3, false), (Tower.CurOrder, Tower.IsBuildTower));
        Assert.True(first.IsDestroyed);
        // Comparing the whole child list also proves that the old templates are gone and that the
        // new ones follow the table's row order.
        Assert.Equal(Tables.TOWERINFO!.Select(row => Tower.GetTowerObject(row.Index)), Tower.Node.Children);
        Assert.DoesNotContain(Tower.Node.Children, floor => floor.IsActive);

        static void LoadTemplates()
        {
            bool isLoaded = false;
            Tower.Initialize(() => isLoaded = true);
            Stage.WaitUntil(() => isLoaded);
        }
    }

    // The bird came with the room and is no object, but the room lets it ask for support; the save has no record of it.
    [GameFact]
    public void A_slot_that_its_room_lets_ask_for_support_asks_on_a_floor_whose_save_has_no_record_of_it()
    {
        var parlour = Assets.Find<Template>("Prefabs/FloorPrefabs/Floor_Parlour")!;
        // The altered room is registered under a name of its own and TOWERINFO is pointed at it,
        // so the ordinary parlour's entry is left as it was.
        Assets.Register(Asset.Template("Prefabs/FloorPrefabs/Floor_ParlourAsking", () =>
        {
            var room = parlour.Build();
            room.Find("Pip")!.Get<TowerInteriorItem>()!.ForceSupport = true;
            return room;
        }));
        Tables.TOWERINFO = [new() { Index = 1, PrefabName = "Floor_ParlourAsking" }];
        Me.TutorialInfo.SetTutorialInfo(10, true);
        bool isLoaded = false;
        Tower.Initialize(() => isLoaded = true);
        Stage.WaitUntil(() => isLoaded);

        var asking = Tower.GetTowerObject(1)!.Get<TowerItem>()!.GetSupportOrders(1, 1)!;
        Assert.Equal([0], asking);
        Assert.True(Tower.StartSupportCycle(1, 1, asking));
        // Order 0 had no record before, so starting the cycle has to create one for this lookup to
        // find.
        Assert.True(Me.TowerInteriorInfo.GetTowerInteriorInfo(1, 1, 0)!.IsWaitSupport);
    }

    [GameFact]
    public void A_missing_template_or_atlas_is_reported_and_never_calls_back()
    {
        Tables.TOWERINFO = [new() { Index = 1, PrefabName = "Nowhere", IconName = "Nothing" }];
        var faults = Stage.FaultsOf(() =>
        {
            Tower.Initialize(() => Assert.Fail("The tower reported success."));
            Tower.GetFloorAtlas(1, _ => Assert.Fail("An atlas was handed over."));
            // The extra steps give late callbacks a chance to run, so a success reported after the
            // fault would be noticed too.
            Stage.Step(10);
        });

        // Collection demands exactly two faults in this order, the template's before the atlas's.
        Assert.Collection(faults, fault => Assert.Contains("Nowhere", fault), fault => Assert.Contains("Nothing", fault));
    }

    /// <summary>
    /// Each column is the order times its own factor, so a result reveals both its row and its
    /// column: 20 is the clone cost of object 2, and 200 is its ordinary time.
    /// </summary>
    private static TowerInteriorInfoCSVData Row(int order) => new()
    {
        Index = order,
        TowerIndex = 1,
        Order = order,
        Cost = order,
        CloneCost = order * 10,
        BatchTime = order * 100,
        CloneBatchTime = order * 1000,
    };

    private static string NameOf(int order) => $"MATERIAL_NAME_{order}";

    private static TowerInteriorEtcInfoCSVData Variant(int order) => new()
    {
        TowerIndex = 1,
        InteriorIndex = order,
        TowerInteriarType = (int)TowerInteriorType.TypeA,
        ItemName = NameOf(order),
    };

    /// <summary>
    /// Writes state and type on the record for the current floor level, creating it if needed. It
    /// neither touches StartTime nor moves the tower's order, so a test can set up states that play
    /// would not reach in one step.
    /// </summary>
    private static TowerInteriorInfo Slot(int order, TowerInteriorState state, TowerInteriorType type = TowerInteriorType.TypeA)
    {
        var slot = Me.TowerInteriorInfo.GetOrAddTowerinteriorInfo(1, Me.FloorLevel, order);
        (slot.State, slot.SelectType) = (state, type);
        return slot;
    }

    /// <summary>
    /// Does what Slot does, then dates the record and has the tower work out its order again, as
    /// the tests of progress need.
    /// </summary>
    private static void Start(int order, TowerInteriorState state)
    {
        Slot(order, state).StartTime = DateText.Now;
        Tower.SetLastOrder();
    }
}
