/*
 * Checks the form of the loaded tables, and the rows and settings that are addressed by a fixed
 * number or key. The first test re-reads the CSV assets as raw text and compares them with the
 * attributes of the row types, gathering what it finds in _references and asserting once at the
 * end. The others assert straight on the parsed rows, through Tables and the Utility classes. All
 * of them need the tables that the constructor loads, and some look up a row by its position,
 * which holds only while the numbering test passes.
 */
namespace Ruvo.Tests;

// What the rules take for granted about the tables, beyond that their references hold.
public sealed partial class ContentCheck
{
    [GameFact]
    public void Every_table_has_all_its_columns_in_every_row_and_no_key_twice()
    {
        // The tables are found by reflection, so a new list property is covered without a change
        // here. OfType leaves out properties that are null or no IList.
        var lists = typeof(CSVDataManager).GetProperties().Select(table => table.GetValue(Tables)).OfType<IList>();
        foreach (var rows in lists)
        {
            // Takes the row type from the list's own type, which must therefore be generic, like
            // List<T>; an array has no type arguments and would throw here.
            var rowType = rows.GetType().GenericTypeArguments[0];
            // The asset name follows from the row type: BonusBoxCSVData is read from
            // "CSVData/BonusBox". The challenge items are the exception, since the rule would give
            // "ChallengeItem" for them.
            string name = rowType == typeof(ChallengeItemCSVData) ? "ChallengeItemData" : rowType.Name.Replace("CSVData", "");
            List<string[]> lines = [];
            // The fields are copied into an array of their own, so that lines does not depend on
            // what the loader does with its buffer after the callback.
            new CSVLoaderBase { callback = (fields, _) => { lines.Add([.. fields]); return true; } }
                .Load(Assets.Load<TextAsset>("CSVData/" + name)!.Text);

            // One property can carry several column attributes, so this yields a pair of column
            // name and property type for each attribute, not for each property.
            var columns = rowType.GetProperties()
                .SelectMany(member => member.GetCustomAttributes(false).OfType<CSVColumnAttribute>(),
                    (member, column) => (column._name, member.PropertyType))
                .ToList();
            // Turns the bool columns into positions in the header line. IndexOf gives -1 for a
            // column that is not there; it is dropped because the first query below already
            // reports it.
            var switches = columns.Where(column => column.PropertyType == typeof(bool))
                .Select(column => Array.IndexOf(lines[0], column._name)).Where(position => position >= 0);
            // The first line is the header, and the first two are left out where cells and keys
            // are checked, but not where widths are. A row too short to reach a bool column is
            // skipped by the position test and shows up by its width instead. Keys are compared as
            // text in the first cell, so "7" and "07" would count as two different rows.
            _references.Dangling.AddRange(
            [
                .. columns.Select(column => column._name).Except(lines[0]).Select(column => $"{name}: no column {column}"),
                // Anything else reads as false, "true" as well as "1".
                .. from line in lines.Skip(2)
                   from position in switches
                   where position < line.Length && line[position] is not ("TRUE" or "FALSE")
                   select $"{name}, row {line[0]}, column {lines[0][position]}: \"{line[position]}\" is no TRUE or FALSE",
                .. lines.Where(line => line.Length != lines[0].Length)
                    .Select(line => $"{name}, row {line[0]}: {line.Length} cells"),
                .. lines.Skip(2).CountBy(line => line[0]).Where(key => key.Value > 1)
                    .Select(key => $"{name}: two rows {key.Key}"),
            ]);
        }

        // Stands after the loop, so that one run lists the findings of all the tables together.
        _references.AssertNoneDangle();
    }

    [GameFact]
    public void Tables_read_by_position_are_numbered_without_gaps()
    {
        // Row n must stand at position n - 1, which lets other code write SHOPINFO[8 - 1] for row
        // 8.
        AssertCounts(Tables.MUSICGROUPINFO, row => row.Index);
        // Ties the towers to the music groups, number by number and in the same order, which also
        // makes the towers count from 1.
        Assert.Equal(Tables.TOWERINFO!.Select(row => row.Index), Tables.MUSICGROUPINFO!.Select(row => row.Index));
        AssertCounts(Tables.TOWERCOSTINFO, row => row.FloorLevel);
        Assert.Equal([1, 2, 3, 4], Tables.MATERIALINFO!.Select(row => row.Index));
        AssertCounts(Tables.BONUSBOXINFO, row => row.Index);
        AssertCounts(Tables.MATERIALBOXINFO, row => row.Index);
        AssertCounts(Tables.DAILYREWARD, row => row.Index);
        AssertCounts(Tables.SHOPINFO, row => row.Index);
        AssertCounts(Tables.SHOPGROUP, row => row.Index);
        // These count from 0 to 23, so here position and Index are the same number.
        Assert.Equal(Enumerable.Range(0, 24), Tables.MARBLEMISSIONINFO!.Select(row => row.Index));
        // Order starts again at 1 in each tower. GroupBy keeps the order of the table, so the rows
        // of a tower must also stand in ascending order.
        Assert.All(Tables.TOWERINTERIORINFO!.GroupBy(row => row.TowerIndex), tower => AssertCounts(tower, row => row.Order));

        // Compares the numbers with 1 up to the row count, in table order: 1, 2, 4 fails because
        // three rows must give 1, 2, 3, and so does 2, 1, 3. An empty table passes.
        static void AssertCounts<T>(IEnumerable<T>? rows, Func<T, int> number) =>
            Assert.Equal(Enumerable.Range(1, rows!.Count()), rows!.Select(number));
    }

    [GameFact]
    public void Paired_lists_are_equally_long_and_a_stamp_card_repeats_no_reward()
    {
        // The tuples compare three pairs of lists at once, each reward list with its list of
        // values, and a failure shows all six lengths.
        Assert.All(Tables.TOWERINTERIORINFO!, row => Assert.Equal(
            (row.CompleteReward.Length, row.BonusReward.Length, row.CloneBonusReward.Length),
            (row.CompleteRewardValue.Length, row.BonusRewardValue.Length, row.CloneBonusRewardValue.Length)));
        Assert.All(Tables.TOWERINTERIORETCINFO!, row => Assert.Equal(row.MaterialList.Length, row.MaterialConsumeCounts.Length));
        Assert.All(Tables.RECIPEINFO!, row => Assert.Equal(row.MaterialList.Length, row.MaterialConsumeCounts.Length));
        // A reward may come back on another card, but not twice on the same one.
        Assert.All(Tables.STAMPMISSIONINFO!, card => Assert.Distinct(card.Rewards));
    }

    [GameFact]
    public void The_rows_that_the_code_names_by_number_are_what_it_takes_them_for()
    {
        Assert.NotNull(MusicInfoUtility.GetMusicInfoData(18));
        Assert.NotNull(MusicInfoUtility.GetMusicInfoData(KeyValueInfoUtility.GetValue<int>("CRAFT_PREVIEW_MUSICIDX")));
        Assert.NotNull(MusicThemaInfoUtility.GetThemaData(10000));
        Assert.NotNull(MusicNoteSkinInfoUtility.GetMusicNoteSkin(10000));
        Assert.NotNull(StampMissionInfoUtility.GetStampMissionInfoDatabyOrder(StampMissionInfoUtility.DefaultOrder));
        Assert.NotNull(ShopProductInfoUtility.GetShopProductInfoData(9));
        Assert.Equal(CollectionType.NoteSkin, RecipeInfoUtility.GetCollectionType(2));
        // Reads by position, so it depends on the shop rows being numbered from 1 without gaps.
        Assert.Equal((int)ShopLocationType.GoldShop, Tables.SHOPINFO![8 - 1].ShopType);
        Assert.True(Tables.SHOPINFO[39 - 1].CollectionSet);
    }

    [GameFact]
    public void Every_way_of_getting_a_look_leads_somewhere_and_the_basic_looks_are_owned_from_the_start()
    {
        var recipes = Tables.RECIPEINFO!;
        var specials = TowerInteriorEtcInfoUtility.GetSpecialItemList()!;
        var crafts = recipes.Select(row => row.Craft).Concat(specials.Select(row => row.Craft));
        // Equality works both ways: each CraftType but the lowest must occur in a recipe or a
        // special item, and a number outside the enum fails too. GetValues sorts by value, hence
        // the Order before comparing.
        Assert.Equal(Enum.GetValues<CraftType>()[1..], crafts.Distinct().Order().Cast<CraftType>());

        // Without a package of its own, an item in a package would leave its button with nowhere to go.
        Assert.All(recipes.Where(row => row.Craft == (int)CraftType.Cash), recipe => Assert.Contains(
            recipe.ShopIndexs.Select(index => ShopInfoUtility.GetShopInfoData(index, ShopLocationType.PackageShop)),
            package => package is { Use: true } && ShopInfoUtility.CollectiblesOf(package).Any(look => look.Value == recipe.Index)));

        int[] basics =
        [
            MusicThemaInfoUtility.GetThemaData(Looks.Basic)!.RecipeIndex,
            MusicNoteSkinInfoUtility.GetMusicNoteSkin(Looks.Basic)!.RecipeIndex,
        ];
        // Order counts here: the recipe of the basic theme must stand before that of the basic
        // note skin, and no third recipe may have the Default craft.
        Assert.Equal(basics, recipes.Where(row => row.Craft == (int)CraftType.Default).Select(row => row.Index));
    }

    [GameFact]
    public void The_shop_has_a_row_of_every_size_and_an_offer_of_every_kind()
    {
        // Rows out of use are left out first, so a size or kind that only such a row offers counts
        // as missing.
        var rows = Tables.SHOPINFO!.Where(row => row.Use).ToList();

        Assert.Equal(Enum.GetValues<ShopLocationType>()[1..], Kinds(Tables.SHOPGROUP!, group => (ShopLocationType)group.ShopType));
        Assert.Equal(Enum.GetValues<ShopSlotSize>()[1..], Kinds(rows, row => (ShopSlotSize)row.SlotSize));
        // The popup types are compared with their lowest value included, whereas the two enums
        // above leave theirs out.
        Assert.Equal(Enum.GetValues<ShopPopUpType>(), Kinds(rows, row => (ShopPopUpType)row.ShowPopUpType));
        Assert.Contains(rows, row => row.PriceKind == ShopPurchaseType.Free);
        Assert.Contains(rows, row => ShopInfoUtility.GetShopInfoData(row.LinkPurchaseIndex) is { Use: true });

        ShopProductInfoType[] playItems = [ShopProductInfoType.SuperRecoveryPotion, ShopProductInfoType.BombRemovalItem,
            ShopProductInfoType.SlowdownItem, ShopProductInfoType.EnduranceItem];
        Assert.All(playItems, item =>
            Assert.Contains(rows, row => row.Contents.Any(content => content.ProductInfoType == (int)item)));

        // Sorted and without repeats, to match what Enum.GetValues returns. A number that the enum
        // does not define stays in the sequence and makes the comparison fail.
        static IEnumerable<T> Kinds<TRow, T>(IEnumerable<TRow> of, Func<TRow, T> kind) => of.Select(kind).Distinct().Order();
    }

    [GameFact]
    public void Timers_and_divisors_lie_in_the_ranges_that_the_rules_can_take()
    {
        // Zero fails as well as a negative number.
        Assert.All(
            ["SETTING_OBJ_REDUCE_TIME", "SETTING_OBJ_REDUCE_RUBY_TIME", "AD_REFRESH_TIME"],
            key => Assert.True(KeyValueInfoUtility.GetValue<float>(key) > 0));
        // Both ends are allowed, so 0 and 59 pass and 60 fails.
        Assert.InRange(KeyValueInfoUtility.GetValue<double>("ROULETTET_RETRY_MINUITE"), 0, 59);

        // Has to run before the push flag and the time windows are read below.
        NotificationInfoUtility.InitTimeData();
        Assert.True(NotificationInfoUtility.IsvalidPush);
        // Zip pairs the times by position and stops at the shorter list. A window that ends at the
        // moment it starts fails.
        Assert.All(
            NotificationInfoUtility.NotificationStartTimes.Zip(NotificationInfoUtility.NotificationEndTimes),
            window => Assert.True(window.First < window.Second));
    }

    [GameFact]
    public void One_visitor_gives_a_player_with_nothing_the_price_of_a_song()
    {
        var goldPack = Tables.SHOPINFO![8 - 1];

        // First link of the chain: the visitor's rubies must cover the price of row 8, the gold
        // pack. With a bonus of 10, a price of 10 passes and 11 fails.
        Assert.InRange(goldPack.Price, 0, KeyValueInfoUtility.GetValue<int>("UFO_BONUS_RUBY"));
        // Second link: the gold for one song must not exceed what the pack gives. Only its first
        // product is counted.
        Assert.InRange(
            KeyValueInfoUtility.GetValue<int>("PLAY_USE_GOLD"),
            0, ShopProductInfoUtility.GetShopProductInfoData(goldPack.ProductInfos[0])!.Value);
    }
}
