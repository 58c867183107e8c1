/*
 * Checks the lobby's operations on a freshly loaded player: the amounts they add or take, the
 * LOBBY codes they announce and the results they answer with. xUnit builds a new instance for each
 * test case, so the constructor resets the model to 100 gold, 100 rubies and no tickets before it
 * starts collecting codes in _heard. The tests call Lobby and compare the fixed-order Amounts
 * array and the heard codes with literal lists. Where saving matters they call Store.LoadGameData
 * first, so the comparison sees what reached the save, not what was left in memory.
 */
using static Ruvo.PlayData.Protocol.PlayDataResult;
using static Ruvo.Tests.SaveTest;
using Box = Ruvo.BonusBoxOpenPopupUI;
using Sold = Ruvo.ShopProductInfoType;

namespace Ruvo.Tests;

public class LobbyOperationTests
{
    private readonly List<LOBBY> _heard;

    public LobbyOperationTests()
    {
        Load();
        _ = GameManager.Instance;
        Stage.MoveDate(TimeSpan.FromMinutes(1));
        (Me.RealGold, Me.RealRuby, Me.RealTicket) = (100, 100, 0);
        // Listening starts after the set-up, so a code announced while loading or moving the date
        // does not end up in the expected lists.
        _heard = Listen();
    }

    /// <summary>
    /// Rounded, because the end time and the clock may differ by a fraction of a minute; a plain
    /// cast would turn 39.99 into 39.
    /// </summary>
    private static int BoostMinutesLeft => (int)Math.Round((Me.TicketBoostEndTime - Clock.Now).TotalMinutes);

    /// <summary>
    /// The expected arrays depend on this order: gold, ticket, ruby, materials 1 to 4, key, boost
    /// minutes, then the four items. The property builds a new array at each read, so a stored
    /// result is a snapshot that later operations do not change.
    /// </summary>
    private static int[] Amounts =>
    [
        Me.Gold, Me.Ticket, Me.Ruby, .. Enumerable.Range(1, 4).Select(Me.MaterialInfo.GetMatrialCount), Me.GoldKey,
        Me.TicketBoostTime, Me.SuperRecoveryPotion, Me.BombRemovalItem, Me.SlowdownItem, Me.EnduranceItem,
    ];

    [GameFact]
    public void Each_reward_reaches_its_own_count_under_its_own_code()
    {
        // The amount equals the kind's number, so a reward paid into the wrong count shows up as a
        // wrong figure. Kind 1 turns 100 gold into 101 and kind 3 turns 100 rubies into 103, while
        // kinds 0 and 14 leave these counts alone.
        Lobby.TowerObjectCompleteReward(Enumerable.Range(0, 15).ToDictionary(kind => (RewardType)kind, kind => kind));

        Assert.Equal([101, 2, 103, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13], Amounts);
        Assert.Equal([8, 30, 10, 38, 39, 40, 41, 42, 48, 49, 50, 51, 53], _heard.Select(code => (int)code));
    }

    [GameFact]
    public void A_daily_reward_is_named_by_its_code()
    {
        int[] codes = [8, 9, 10, 38, 39, 40, 41, 42, 43];
        // Code 1 names no daily reward here: gold ends at 108, from code 8 alone, and nothing is
        // heard for it.
        foreach (var code in codes.Append(1)) Lobby.GetDailyReward(code, (LOBBY)code);

        Assert.Equal([108, 9, 110, 38, 39, 40, 41, 42, 43, 0, 0, 0, 0], Amounts);
        // The last code, 43, is for boost minutes. They are added to the waiting time, but their
        // code is not among those heard at this point.
        Assert.Equal(codes[..^1], _heard.Select(code => (int)code));
    }

    [GameFact]
    public void A_package_grants_every_entry_and_is_saved_whole()
    {
        // Again the amount equals the type's number. Types 8 and 9 complete the recipes with those
        // indexes instead of raising a count.
        var package = Product(price: 60, limit: 1, [.. Enumerable.Range(0, 16).Select(type => ((Sold)type, type))]);
        (Me.IsGetDailyReward, Me.DailyRewardOrder) = (true, 5);

        Assert.Equal(Success, Lobby.BuyPackageItem(package));
        // Reading the save back before comparing proves that the whole package was written, not
        // just part of it.
        Store.LoadGameData();

        // Rubies show both sides of the deal: 100 less the price of 60 plus the 3 in the package
        // gives 43.
        Assert.Equal([104, 10, 43, 5, 6, 7, 0, 1, 2, 11, 12, 13, 14], Amounts);
        Assert.Equal([31, 13, 18, 33, 34, 35, 29, 29, 30, 48, 49, 50, 51, 57, 37], _heard.Select(code => (int)code));
        Assert.True(Me is { IsVip: true, IsGetDailyReward: false, DailyRewardOrder: 1 });
        Assert.Equal([8, 9], Me.RecipeInfo.RecipeInfoList.Where(recipe => recipe.IsComplete).Select(recipe => recipe.Index));
        // The limit of one is shared with this other way of buying and survives the reload. The
        // answer is Refused, although the 43 rubies left would not cover the price of 60 either.
        Assert.Equal(Refused, Lobby.BuyRecommendedItem(package));
    }

    [GameFact]
    public void Purchases_take_their_price_and_stop_at_their_limit()
    {
        Tables.MUSICINFO = [new() { Index = 1, UnlockType = (int)UnLockType.Gold, UnlockCount = 130 }];
        var keys = Product(price: 7, limit: 2, (Sold.BoxOpenKey, 3));
        var thema = Product(price: 0, limit: 1, (Sold.Thema, 4));

        Assert.Equal([Success, Success, Refused], Enumerable.Range(0, 3).Select(_ => Lobby.BuySepcialItem(keys)));
        Assert.Equal([Success, Refused], Enumerable.Range(0, 2).Select(_ => Lobby.BuyCollectionItem(thema)));
        // A limit of 0 does not block a purchase, unlike a limit of 1 that has been used up.
        Lobby.ChargeRuby(Product(price: 0, limit: 0, (Sold.Ruby, 4)));
        Lobby.ChargeGold(Product(price: 90, limit: 0, (Sold.Gold, 40)).ItemCodeName);
        Lobby.UnlockSpecialMusic(1);
        Lobby.PlayGameUseGold(10);
        Store.LoadGameData();

        // Rubies: 100 - 2 × 7 + 4 - 90 = 0. Gold: 100 + 40 - 130 - 10 = 0. The two successful
        // purchases bring 2 × 3 = 6 keys, and the refused third one costs nothing.
        Assert.Equal((0, 0, 6), (Me.Gold, Me.Ruby, Me.GoldKey));
        Assert.True(Me.SpecialMusicInfo.IsUnlock(1) && Me.RecipeInfo.GetRecipeInfo(4)!.IsComplete);
        Assert.Equal([31, 31, 29, 13, 18, 12, 3], _heard.Select(code => (int)code));
    }

    [GameFact]
    public void A_craft_takes_what_it_needs_or_all_there_is()
    {
        Me.MaterialInfo.SetMaterialCount(1, 9);
        Me.MaterialInfo.SetMaterialCount(2, 1);

        // The second line leaves useMaterial at false, so material 2 stays at 1 while material 1
        // goes from 9 to 6.
        Lobby.CraftUseMaterial([Line(1, need: 3), new() { materialIndex = 2, needCount = 5 }]);
        Assert.Equal([100, 6, 1], Amounts[2..5]);
        // Paying with rubies covers a shortage: material 2 needs 5 but has 1, so that 1 is taken
        // and the count stops at 0.
        Lobby.CraftUseRubyMaterial(8, [Line(1, need: 2), Line(2, need: 5)]);
        // A price of zero rubies is announced as CRAFT_USE_AD, yet the materials are still taken:
        // 4 - 1 = 3.
        Lobby.CraftUseRubyMaterial(0, [Line(1, need: 1)]);

        Assert.Equal([92, 3, 0], Amounts[2..5]);
        Assert.Equal([LOBBY.CRAFT_USE_MATERAIL, LOBBY.CRAFT_USE_RUBY, LOBBY.CRAFT_USE_AD], _heard);
    }

    [GameFact]
    public void A_refused_operation_changes_and_announces_nothing()
    {
        Tables.MUSICINFO =
        [
            new() { Index = 1, UnlockType = (int)UnLockType.Gold, UnlockCount = 101 },
            new() { Index = 2, UnlockType = (int)UnLockType.Ruby, UnlockCount = 101 },
        ];
        // Taken once the tables are set up, so the later comparison covers what the refused calls
        // did and nothing else.
        var before = Model();

        // Prices are one above the 100 held, the nearest amount that must fail. The package would
        // bring 500 rubies, which must not help to pay its own price of 101.
        Assert.All(
        [
            Lobby.BuySepcialItem(Product(101, 1, (Sold.Ticket, 1))), Lobby.BuyPackageItem(Product(101, 1, (Sold.Ruby, 500))),
            Lobby.ChargeGold(Product(101, 0, (Sold.Gold, 1)).ItemCodeName), Lobby.UnlockSpecialMusic(2),
            Lobby.ImmeateUseRuby(101), Lobby.SwapUseRuby(101),
        ], result => Assert.Equal(NotEnoughRuby, result));
        Assert.All(
            [Lobby.UnlockSpecialMusic(1), Lobby.CreateTowerUseGold(101), Lobby.SecretBoxAdsPlay(1)],
            result => Assert.Equal(-10, result));
        // These fail for reasons other than a ruby price: empty or unsuitable products, null
        // arguments, an unknown row or song, missing tickets or materials. Some are short of gold
        // or rubies too, but answer Refused all the same.
        Assert.All(
        [
            Lobby.BuySepcialItem(Product(1, 1)), Lobby.BuySepcialItem(Product(1, 1, (Sold.VIP, 1))), Lobby.BuySepcialItem(null),
            Lobby.BuyCollectionItem(Product(1, 1)), Lobby.BuyCollectionItem(Product(1, 1, (Sold.Gold, 3))),
            Lobby.ChargeRuby(Product(0, 0)), Lobby.ChargeGold("NO_SUCH_ROW"), Lobby.PlayGameUseGold(101),
            Lobby.CraftUseRuby(101), Lobby.CraftUseRubyMaterial(101, [Line(1, 3)]), Lobby.CraftUseMaterial([Line(1, 3)]),
            Lobby.UpdateMusicIsLike(3, true), Lobby.HighlightAdPlay(3), Lobby.LobbyBonusBoxOpen(null), Lobby.CreateUseTicket(1),
        ], result => Assert.Equal(Refused, result));

        Assert.Equal(before, Model());
        Assert.Empty(_heard);
    }

    [GameFact]
    public void Boost_minutes_are_saved_before_the_question_and_no_answer_loses_any()
    {
        Lobby.MissionReward(RewardType.TicketBoost, 10);
        Assert.Equal(10, (int)Saved["TicketBoostTime"]!);
        // Going back leaves the 10 minutes waiting; they are part of the total of 100 checked
        // below.
        Answer(Reply.Back);

        Lobby.BuySepcialItem(Product(100, 0, (Sold.TicketBust, 20)));
        Lobby.GetDailyReward(30, LOBBY.DAILY_REWARD_TICKET_BOOST);
        Lobby.LobbyRewardBoxOpen(new() { totalRewardGroups = { [RewardType.TicketBoost] = 40 } });
        // 10 + 20 + 30 + 40 minutes are already in the save while no boost runs yet, so closing
        // the game before answering would not lose them.
        Assert.Equal((100, 0, false), ((int)Saved["TicketBoostTime"]!, Me.Ruby, Me.IsVaildTicketBoost()));

        _heard.Clear();
        // The first question names 30 minutes, the 10 kept after going back plus the 20 bought.
        Assert.Contains("30", Answer(Reply.Confirm));
        Answer(Reply.Confirm);
        Answer(Reply.Cancel);
        Store.LoadGameData();
        // The last answer was Cancel, and still the full 100 minutes run and none are left
        // waiting.
        Assert.Equal((100, 0), (BoostMinutesLeft, Me.TicketBoostTime));
        Assert.Equal([LOBBY.BUY_TICKET_BOOST, LOBBY.DAILY_REWARD_TICKET_BOOST, LOBBY.LUCKYBOX_OPEN], _heard);
    }

    [GameFact]
    public void A_running_boost_is_extended_at_once()
    {
        Me.AddTicketBoostTime(10);

        // With a boost already running, the minutes and both codes arrive without waiting for an
        // answer; the message afterwards tells of the change from 10 to 40.
        Lobby.MissionReward(RewardType.TicketBoost, 30);

        Assert.Equal(40, BoostMinutesLeft);
        Assert.Equal([LOBBY.DAILY_REWARD_TICKET_BOOST, LOBBY.DAILY_MISSION_REWARD], _heard);
        Assert.Matches("(?s)10.*40", Answer(Reply.Confirm));
    }

    [GameFact]
    public void Opening_boxes_pays_their_totals_and_empties_the_queues()
    {
        Lobby.SupportRewardBox();
        Lobby.SupportMaterialdBox();
        var lucky = new Box.LuckyBoxInfo { totalRewardGroups = { [Sold.BoxOpenKey] = 2 } };

        // The ad doubles the payment: 100 + 2 × 50 = 200 gold.
        Lobby.LobbyBonusBoxOpen(new() { isAdReward = true, totalRewardGroups = { [(int)RewardType.Gold] = 50 } });
        Lobby.LobbyMaterialBoxOpen(new() { totalRewardGroups = { [4] = 3 } });
        // Opened from a notification, the box pays its keys but does not use up the free item. The
        // next opening does, and starts the twelve-hour wait.
        Lobby.LobbyLuckyBoxOpen(lucky, IsNotification: true);
        Assert.True(Me.IsValidFreeItem);
        Lobby.LobbyLuckyBoxOpen(lucky, IsNotification: false);
        Store.LoadGameData();

        Assert.Equal([200, 0, 100, 0, 0, 0, 3, 4, 0, 0, 0, 0, 0], Amounts);
        Assert.Equal(TimeSpan.FromHours(12), Me.NextFreeItemRemaindTime);
        Assert.True(DataManager.BonusBoxInfo is { BonusBoxList: [], RewardBoxGoldValue: 0, RewardBoxRubyValue: 0 });
        Assert.True(DataManager.MaterialBoxInfo is { MaterialBoxList: [], MaterialValue_1: 0 });
        Assert.True(DataManager.MissionInfo is { OpenBonusBoxCount: 1, OpenMaterialBoxCount: 1 });
    }

    [GameFact]
    public void Ad_allowances_run_out_and_come_back_after_midnight()
    {
        Tables.MUSICINFO = [new() { Index = 1 }];
        Tune("SPECIAL_HIGHLIGHT_COUNT", 2);
        Tune("FREE_RUBY_AD_COUNT", 7);
        // Set to 2 while the tuned daily count is 7, so the refill after midnight can be told from
        // a count that merely stayed.
        Me.ADFreeRubyCount = 2;

        // The sequence is lazy, so the ads are played while Assert.Equal walks it: after the first
        // round both allowances remain, after the second both are gone.
        Assert.Equal([(true, true), (false, false)], Enumerable.Range(0, 2).Select(_ =>
        {
            Lobby.HighlightAdPlay(1);
            Lobby.AdFreeRuby();
            return Allowed();
        }));

        // One second before midnight nothing has come back; two seconds later the new day has
        // begun.
        Stage.SetDate(Clock.Today.AddDays(1).AddSeconds(-1));
        Assert.Equal((false, false), Allowed());
        Stage.MoveDate(TimeSpan.FromSeconds(2));
        Assert.Equal(((true, true), 7), (Allowed(), Me.ADFreeRubyCount));

        static (bool, bool) Allowed() => (Me.SpecialMusicInfo.GetSpecialMusicInfo(1)!.IsValidHighlightPlay, Me.IsValidADFreeRuby);
    }

    [GameFact]
    public void No_sequence_of_operations_makes_an_amount_negative()
    {
        // The fixed seed repeats the same sequence on each run, so a failure can be reproduced.
        var random = new Random(5);
        Tables.MUSICINFO =
        [
            new() { Index = 1, OptionType = (int)MusicOptionType.Stage_Secret },
            new() { Index = 2, UnlockType = (int)UnLockType.Gold, UnlockCount = 900 },
            new() { Index = 3, UnlockType = (int)UnLockType.Ruby, UnlockCount = 90 },
        ];
        Func<short>[] operations =
        [
            () => Lobby.PlayGameUseGold(Some()), () => Lobby.CreateTowerUseGold(Some()), () => Lobby.CreateUseTicket(Some()),
            () => Lobby.ImmeateUseRuby(Some()), () => Lobby.SwapUseRuby(Some()), () => Lobby.CraftUseRuby(Some()),
            () => Lobby.CraftUseRubyMaterial(Some(), Recipe()), () => Lobby.CraftUseMaterial(Recipe()),
            () => Lobby.BuySepcialItem(Row()), () => Lobby.BuyPackageItem(Row()), () => Lobby.BuyCollectionItem(Row()),
            () => Lobby.ChargeGold(Row().ItemCodeName), () => Lobby.UnlockSpecialMusic(Song()), () => Lobby.AdFreeRuby(),
            () => Lobby.SecretBoxAdsPlay(Song()), () => Lobby.HighlightAdPlay(Song()),
            () => Lobby.MissionReward((RewardType)random.Next(15), Some()),
            () => PlayDataManager.Ingame.InGameUseGoodsContinue(random.Next(9)),
            () => PlayDataManager.Ingame.InGameResult(Song(), Some() * 20, random.Next(4), 0, false, [], []),
        ];
        var refusals = 0;

        for (var step = 0; step < 1500; step++)
        {
            var before = Amounts;
            if (operations[random.Next(operations.Length)]() != Success)
            {
                // An operation that does not answer Success must leave the amounts exactly as they
                // were, with no half-paid price.
                refusals++;
                Assert.Equal(before, Amounts);
            }

            int[] allowances =
            [
                Me.ADFreeRubyCount, .. Me.MusicInfo.MusicInfoList.Select(song => song.RemainAdCount),
                .. Me.SpecialMusicInfo.SpecialMusicInfoList.Select(song => song.HighlightPlayCount),
            ];
            Assert.DoesNotContain([.. Amounts, .. allowances], amount => amount < 0);
        }

        // Guards the test itself: between 10 and 90 percent of the 1500 steps must be refused, or
        // one of the two outcomes was hardly tried.
        Assert.InRange(refusals, 150, 1350);

        // Half of the draws stay below 10 and the rest go up to 1999, which mixes affordable
        // requests with hopeless ones.
        int Some() => random.Next(random.Next(2) == 0 ? 10 : 2000);
        // 0 to 3, where 0 has no row in the table, so unknown songs are tried as well.
        int Song() => random.Next(4);
        ShopCSVData Row() => Tables.SHOPINFO![random.Next(Tables.SHOPINFO.Count)];
        List<MaterialPopInfo> Recipe() => [.. Enumerable.Range(1, 4).Select(material => Line(material, Some()))];
    }

    private static MaterialPopInfo Line(int index, int need)
    {
        // The count is read when the line is built, so build it just before the craft; a line kept
        // across another craft would carry an old haveCount and isEnough.
        var have = Me.MaterialInfo.GetMatrialCount(index);
        return new() { useMaterial = true, materialIndex = index, needCount = need, haveCount = have, isEnough = have >= need };
    }
}
