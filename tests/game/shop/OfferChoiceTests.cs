/*
 * Checks which shop row is offered to the player: the ranked offer of the day, an offer by pop-up
 * type, or the special chance. The constructor replaces the shop tables with an empty shop and two
 * products, and each test then adds its rows with Row. Buy, Show and the recipe records change
 * what the player owns or has seen, and the next question to ShopInfoUtility must reflect that.
 * Rows are compared by reference, so the object in the table itself has to come back.
 */
using static Ruvo.ShopPopUpType;
using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

public class OfferChoiceTests
{
    // Each is both a product and the recipe that it grants.
    private const int Theme = 501;
    private const int Skin = 502;

    public OfferChoiceTests()
    {
        Stage.Boot();
        Tables.SHOPINFO = [];
        Tables.SHOPPRODUCTONFO =
        [
            new() { Index = Theme, ProductInfoType = (int)ShopProductInfoType.Thema, Value = Theme },
            new() { Index = Skin, ProductInfoType = (int)ShopProductInfoType.NoteSkin, Value = Skin },
        ];
    }

    private static ShopInfoUtility Shop => ShopInfoUtility.Instance;

    [GameFact]
    public void The_offer_of_the_day_is_the_best_ranked_row_that_is_new_to_the_player()
    {
        // Rank 0 keeps a row out of the offer of the day, even one that can be bought again and
        // again.
        Row(rank: 0, repeats: true);
        var third = Row(rank: 3, contents: [Theme, 999]);
        var second = Row(rank: 2);
        // The best rank has to wait, because this row opens only after the second one is bought.
        var first = Row(rank: 1, after: second.Index);

        Assert.Same(second, Shop.GetShopInduceData());
        Buy(second);
        Assert.Same(first, Shop.GetShopInduceData());
        Buy(first);
        Assert.Same(third, Shop.GetShopInduceData());
        // This purchase brings the theme, so the third row drops out although it was never bought
        // itself. Its other content, 999, has no product row and does not keep it on offer.
        Buy(Row(contents: [Theme]));
        Assert.Null(Shop.GetShopInduceData());
    }

    [GameFact]
    public void Repeating_rows_come_back_and_only_the_offer_of_the_day_twice_in_a_day()
    {
        ShopCSVData[] ranked = [Row(rank: 1, repeats: true), Row(rank: 2, repeats: true)];
        var typed = Row(type: TypeA, repeats: true);
        // Row() is evaluated first and adds a row that is never bought, so the row waiting for it
        // must never be offered, in spite of its rank.
        Row(rank: 1, type: TypeA, repeats: true, after: Row().Index);
        Array.ForEach([.. ranked, typed], Buy);

        Show(ranked[0]);
        // The row already shown today is passed over as long as another is unseen. Repeated draws
        // are needed because the choice can vary between calls.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(ranked[1], Shop.GetShopInduceData()));
        Assert.Same(typed, Shop.GetShopInduceDataByType(TypeA));

        Show(ranked[1]);
        Show(typed);
        // With both shown today they return, and 40 draws should yield each at least once. The
        // typed offer gets no second showing that day.
        Assert.Equal(ranked.ToHashSet(), [.. Enumerable.Range(0, 40).Select(_ => Shop.GetShopInduceData()!)]);
        Assert.Null(Shop.GetShopInduceDataByType(TypeA));
    }

    [GameFact]
    public void A_typed_offer_passes_over_the_offer_of_the_day_and_owned_content_that_is_sold_elsewhere()
    {
        Row(rank: 1, type: TypeC);
        var themed = Row(type: TypeC, contents: [Theme]);
        var plain = Row(type: TypeC);
        Me.RecipeInfo.SetRecipeComplete(Theme, true);
        // Owning the theme does not rule this row out while no other row sells it. The ranked row
        // before it is left to the offer of the day.
        Assert.Same(themed, Shop.GetShopInduceDataByType(TypeC));

        Row(contents: [Theme]);
        Assert.Same(plain, Shop.GetShopInduceDataByType(TypeC));
    }

    [GameFact]
    public void The_collection_set_stands_in_for_the_other_collection_offers_until_some_of_it_is_owned()
    {
        var other = Row(type: TypeB);
        // Filling the table to 38 rows gives the next one index 39. That row has neither type nor
        // rank, so only its place in the table can make it the collection set.
        while (Tables.SHOPINFO!.Count < 38)
            Row();
        var set = Row(contents: [Theme, Skin]);

        Assert.Same(set, Shop.GetShopInduceDataByType(TypeB));
        Show(set);
        // A set already shown today yields nothing, not the other offer. Only owning part of the
        // set brings the other back.
        Assert.Null(Shop.GetShopInduceDataByType(TypeB));
        Me.RecipeInfo.SetRecipeComplete(Skin, true);
        Assert.Same(other, Shop.GetShopInduceDataByType(TypeB));
    }

    [GameTheory]
    [InlineData("")]
    [InlineData("yesterday")]
    public void An_offer_without_a_date_is_not_hidden_on_the_first_of_the_month(string time)
    {
        // An unset DateTime falls on the first day of a month, so comparing day numbers alone
        // would take a missing or unreadable time for today.
        Stage.SetDate(new DateTime(2026, 4, 1, 12, 0, 0));
        var package = Row(type: TypeA, contents: [Theme]);
        AllowSpecialChance(package);
        DataManager.ShopInduceInfo.SetShopInduceInfo(package.Index, time);
        Me.RecipeInfo.SetSpecialChanceTime(Theme, time);

        Assert.Same(package, Shop.GetShopInduceDataByType(TypeA));
        Assert.Equal((package, Theme), SpecialChance());
    }

    [GameFact]
    public void The_special_chance_offers_the_linked_set_else_the_package_once_a_day()
    {
        var set = Row(contents: [Skin, Theme]);
        var package = Row(contents: [Theme], link: set.Index);
        AllowSpecialChance(package, Row());
        Assert.Equal((set, Theme), SpecialChance());

        Me.RecipeInfo.SetRecipeComplete(Skin, true);
        // The set is offered only while all of it is new. With the skin owned, the package with
        // the theme alone takes its place.
        Assert.Equal((package, Theme), SpecialChance());

        Me.RecipeInfo.SetSpecialChanceTime(Theme, DateText.Now);
        Assert.Null(SpecialChance());
        Stage.SetDate(Clock.Now.AddDays(1));
        Assert.NotNull(SpecialChance());
        // Buying the set brings the theme as well, so the package has nothing new left to offer.
        Buy(set);
        Assert.Null(SpecialChance());
    }

    [GameFact]
    public void The_special_chance_waits_for_the_tutorial_enough_songs_and_the_clear_mode()
    {
        var package = Row(contents: [Theme]);
        // The obstacles are undone by AllowSpecialChance before the next one is tried, so each is
        // tested alone. It does not restore SHOPINFO, which is why that one has to come last.
        Action[] obstacles =
        [
            () => Me.TutorialInfo.SetTutorialInfo(14, isComplete: false),
            () => GlobalValueUtility.PlayMusicCount--,
            () => Me.CurrGameMode = GameModeType.ChallengeMode,
            () => Tables.SHOPINFO = null,
        ];

        foreach (var obstruct in obstacles)
        {
            AllowSpecialChance(package);
            Assert.NotNull(SpecialChance());
            obstruct();
            Assert.Null(SpecialChance());
        }
    }

    [GameFact]
    public void Neighbouring_rows_of_an_unknown_kind_are_all_dropped()
    {
        Tables.SHOPINFO = [new() { SlotSize = 6 }, new() { PurchaseType = 7 }, new() { PurchaseType = 7 }, new() { Index = 4 }];

        var faults = Stage.FaultsOf(ShopInfoUtility.CheckEnumList);

        // After the removal at 1 the next row moves into its place and must be checked there
        // again, or it would be skipped. The row with the unknown slot size goes in a later pass,
        // hence the 0 at the end.
        Assert.Equal(["ShopInfo RemoveAt : 1", "ShopInfo RemoveAt : 1", "ShopInfo RemoveAt : 0"], faults);
        // The argument is the position counted from 1, not the Index, which is 4 here.
        Assert.Equal(4, ShopInfoUtility.GetShopInfoData(1)!.Index);
    }

    [GameFact]
    public void An_offer_picture_is_asked_for_in_the_players_language_unless_the_row_has_none()
    {
        Tables.SHOPINFO = [new() { PopUpFileName = "0" }, new() { PopUpFileName = "Lost" }];
        OptionDataManager.Instance.LanguageType = LanguageType.Korean;
        List<Sprite?> delivered = [];

        // Row 3 does not exist and must pass without a fault. Of the three requests only one calls
        // back.
        var faults = Stage.FaultsOf(() =>
            Array.ForEach([1, 2, 3], row => ShopInfoUtility.GetShopInduceSprite(row, delivered.Add)));

        Assert.Contains("Lost_Korean", Assert.Single(faults));
        Assert.Equal([null], delivered);
    }

    private static ShopCSVData Row(
        int rank = 0, ShopPopUpType type = None, bool repeats = false, int after = 0, int link = 0, int[]? contents = null)
    {
        // The index equals the position counted from 1, which holds as long as no test removes
        // rows before adding more.
        int index = Tables.SHOPINFO!.Count + 1;
        Tables.SHOPINFO.Add(new()
        {
            Index = index,
            Use = true,
            ProductID_AOS = $"product.{index}",
            ShowPopUpOrder = rank,
            ShowPopUpType = (int)type,
            PurchaseCount = repeats ? -1 : 1,
            LinkPurchaseIndex = after,
            PlayInduceLink = link,
            ProductInfos = contents ?? [],
        });
        return Tables.SHOPINFO[^1];
    }

    /// <summary>
    /// Only the purchase is recorded and no recipe is completed, so ownership after this has to be
    /// worked out from the row's contents.
    /// </summary>
    private static void Buy(ShopCSVData row) => DataManager.ShopInfo.SetShopInfo(row.GetProductID(), 1);

    private static void Show(ShopCSVData row) => DataManager.ShopInduceInfo.SetShopInduceInfo(row.Index, DateText.Now);

    /// <summary>
    /// Meets each condition of the special chance exactly: the play count is set to the minimum, so
    /// one play fewer is too few. Index 99 has no row and must be skipped without harm.
    /// </summary>
    private static void AllowSpecialChance(params ShopCSVData[] packages)
    {
        Tables.SHOPGROUP =
            [new() { ShopType = (int)ShopLocationType.PackageShop, ShopIndex = [99, .. packages.Select(row => row.Index)] }];
        Me.TutorialInfo.SetTutorialInfo(14, isComplete: true);
        Me.RecipeInfo.GetOrAddRecipeInfo(Theme);
        Me.CurrGameMode = GameModeType.ClearMode;
        GlobalValueUtility.PlayMusicCount = KeyValueInfoUtility.GetValue<int>("SPECAIL_CHANCE_PLAY_COUNT");
    }

    private static (ShopCSVData, int)? SpecialChance() =>
        Shop.VaildCollectionInduce(out var row, out int recipe) ? (row, recipe) : null;
}
