/*
 * Follows the references between the tables and reports those that lead nowhere. Each reference
 * test describes the allowed values as a Target, passes columns to Check for single cells or
 * CheckEach for lists, and ends with AssertNoneDangle, so that one run shows every miss it
 * collected. Forgetting that last call would let a test pass in spite of its findings. The test of
 * numbered lines needs no collector and compares two sets of keys directly.
 */
namespace Ruvo.Tests;

public sealed partial class ContentCheck
{
    /// <summary>
    /// These are properties and not fields, so the set of keys is built from the table at each
    /// reading, after the constructor has loaded it. A static field would be filled once, possibly
    /// before there are any rows.
    /// </summary>
    private static Target<int> Song => RowOf(Tables.MUSICINFO, row => row.Index);
    private static Target<int> Tower => RowOf(Tables.TOWERINFO, row => row.Index);
    private static Target<int> Interior => RowOf(Tables.TOWERINTERIORINFO, row => row.Index);
    private static Target<int> Recipe => RowOf(Tables.RECIPEINFO, row => row.Index);
    private static Target<int> Material => RowOf(Tables.MATERIALINFO, row => row.Index);
    private static Target<int> ShopRow => RowOf(Tables.SHOPINFO, row => row.Index);
    private static Target<int> Reward => ValueOf<RewardType>();

    [GameFact]
    public void Songs_and_towers_name_rows_that_exist()
    {
        // Level is looked up as the number of a tower, with 0 for a song that has none.
        _references.Check(Tables.MUSICINFO, row => row.Level, Tower.Or(0));
        _references.CheckEach(Tables.MUSICGROUPINFO, row => row.MusicIndex, Song);
        _references.CheckEach(Tables.SPECIAL_MUSICGROUP, row => row.MusicIndex, Song);
        // The number of steps is looked up as a tower too: a cell of 7 needs a tower row 7.
        _references.Check(Tables.GAMESERVICEINFO, row => row.NumberofSteps, Tower);

        var objects = Tables.TOWERINTERIORINFO;
        _references.Check(objects, row => row.TowerIndex, Tower);
        // Objects name their variants here, and the variants name their object through
        // InteriorIndex below. Each direction is checked by itself.
        _references.CheckEach(objects, row => row.InteriorGroup, RowOf(Tables.TOWERINTERIORETCINFO, row => row.Index));
        _references.CheckEach(objects, row => row.CompleteReward, Reward);
        _references.CheckEach(objects, row => row.BonusReward, Reward);
        _references.CheckEach(objects, row => row.CloneBonusReward, Reward);

        var variants = Tables.TOWERINTERIORETCINFO;
        _references.Check(variants, row => row.TowerIndex, Tower);
        _references.Check(variants, row => row.InteriorIndex, Interior);
        // Zero is accepted in any place of the list: for [3, 0, 0] only material 3 has to exist.
        _references.CheckEach(variants, row => row.MaterialList, Material.Or(0));
        _references.CheckEach(variants, row => row.ShopIndexs, ShopRow.Or(0));
        _references.Check(variants, row => row.SupportSoundType, ValueOf<SupportSoundType>());

        _references.AssertNoneDangle();
    }

    [GameFact]
    public void The_collection_and_the_shop_name_rows_that_exist()
    {
        _references.Check(Tables.MUSIC_THEMAINFO, row => row.RecipeIndex, Recipe);
        _references.Check(Tables.MUSIC_NOTESKININFO, row => row.RecipeIndex, Recipe);
        _references.Check(Tables.RECIPEINFO, row => row.InteriorIndex, Interior.Or(0));
        _references.CheckEach(Tables.RECIPEINFO, row => row.MaterialList, Material.Or(0));
        _references.CheckEach(Tables.RECIPEINFO, row => row.ShopIndexs, ShopRow.Or(0));

        _references.CheckEach(Tables.SHOPGROUP, row => row.ShopIndex, ShopRow);
        _references.CheckEach(Tables.SHOPINFO, row => row.ProductInfos, RowOf(Tables.SHOPPRODUCTONFO, row => row.Index));
        _references.Check(Tables.SHOPINFO, row => row.PlayInduceLink, ShopRow.Or(0));
        _references.Check(Tables.SHOPINFO, row => row.LinkPurchaseIndex, ShopRow.Or(0));
        _references.Check(Tables.CHALLENGEITEMDATA, row => row.ShopIndex, ShopRow);

        // Value is a recipe number only for themes and note skins. For other products it can be an
        // amount, and a pack worth 500 would be reported as naming recipe 500 if the rows were not
        // filtered first.
        var collectables = Tables.SHOPPRODUCTONFO!.Where(row =>
            (ShopProductInfoType)row.ProductInfoType is ShopProductInfoType.Thema or ShopProductInfoType.NoteSkin);
        _references.Check(collectables, row => row.Value, Recipe);

        _references.AssertNoneDangle();
    }

    [GameFact]
    public void Missions_rewards_and_tutorials_name_rows_that_exist()
    {
        _references.CheckEach(Tables.BONUSBOXINFO, row => row.RewardList, RowOf(Tables.BONUSBOX_REWARDINFO, row => row.Index));
        _references.CheckEach(
            Tables.MATERIALBOXINFO, row => row.MaterialBoxRewardList, RowOf(Tables.MATERIALBOX_REWARDINFO, row => row.Index));
        _references.Check(Tables.MATERIALBOX_REWARDINFO, row => row.MaterialIndex, Material);
        _references.Check(Tables.MARBLEMISSIONINFO, row => row.RewardType, Reward);

        // Looks the rows up by Grade instead of Index, and changes Kind so that a message speaks
        // of a missing grade. The stamp cards below name the same table by Index, so the two
        // targets must not be swapped.
        var grade = RowOf(Tables.MISSION_REWARDINFO, row => row.Grade) with { Kind = "mission reward of grade" };
        _references.Check(Tables.MISSIONINFO, row => row.Grade, grade);
        _references.Check(Tables.CHALLENGE_MISSIONINFO, row => row.RewardGrade, grade);
        _references.CheckEach(Tables.STAMPMISSIONINFO, row => row.Rewards, RowOf(Tables.MISSION_REWARDINFO, row => row.Index));
        _references.Check(Tables.STAMPMISSIONINFO, row => row.RewardCollection, Recipe.Or(0));

        var tutorials = Tables.TUTORIALDATA_GROUP;
        _references.CheckEach(tutorials, row => row.TutorialDatas, RowOf(Tables.TUTORIALDATA, row => row.Index).Or(0));
        // The groups refer to their own table here, for the linked phases and the saved ones, with
        // 0 for none.
        _references.CheckEach(tutorials, row => row.LinkPhase, RowOf(tutorials, row => row.Index).Or(0));
        _references.CheckEach(tutorials, row => row.SavePhases, RowOf(tutorials, row => row.Index).Or(0));
        // The way back from a step to its group has no exception for 0, so each step must name a
        // group that exists.
        _references.Check(Tables.TUTORIALDATA, row => row.Phase, RowOf(tutorials, row => row.Index));

        _references.AssertNoneDangle();
    }

    [GameFact]
    public void Every_language_key_that_a_row_names_has_a_text()
    {
        _references.Check(Tables.SPECIAL_MUSICGROUP, row => row.GroupName, LanguageKey);
        _references.Check(Tables.TOWERINFO, row => row.TowerName, LanguageKey);
        _references.Check(Tables.TOWERINTERIORINFO, row => row.ItemName, LanguageKey);
        _references.Check(Tables.TOWERINTERIORETCINFO, row => row.ItemName, LanguageKey);
        // A Description of "X_" with a DescriptionMax of 4 needs texts for X_1, X_2 and X_3. With
        // a bound of 2 or less, X_1 alone is asked for.
        _references.CheckEach(Tables.TOWERINTERIORETCINFO, row => Lines(row.Description, row.DescriptionMax), LanguageKey);
        // The target is turned round: the key at the bound itself, X_4 in the example above, must
        // have no text, or the last line would never be drawn. The "is var" test is true for every
        // number; it puts DescriptionMax first in the expression, and Place names the column after
        // the first member that it finds there.
        _references.Check(Tables.TOWERINTERIORETCINFO, row => row.DescriptionMax is var bound ? row.Description + bound : "",
            new Target<string>("end of the lines, but a text", key => !Tables.LANGUAGE!.ContainsKey(key)));
        _references.Check(Tables.RECIPEINFO, row => row.RecipeNameCode, LanguageKey);
        _references.Check(Tables.RECIPEINFO, row => row.RecipeStoryCode, LanguageKey);
        _references.Check(Tables.MATERIALINFO, row => row.MaterialName, LanguageKey);
        _references.Check(Tables.MISSIONINFO, row => row.MissionName, LanguageKey);
        _references.Check(Tables.MISSIONINFO, row => row.MissionDesc, LanguageKey);
        _references.Check(Tables.CHALLENGEITEMDATA, row => row.ItemName, LanguageKey);
        _references.Check(Tables.CHALLENGEITEMDATA, row => row.ItemDesc, LanguageKey);
        _references.Check(Tables.SHOPINFO, row => row.ItemCodeName, LanguageKey);
        _references.Check(Tables.SHOPINFO, row => row.ItemDesc, LanguageKey);
        // The key is put together from the cell: "best" asks for SHOP_RATE_BEST. A cell of "0"
        // gives SHOP_RATE_0, which passes without a text.
        _references.Check(Tables.SHOPINFO, row => $"SHOP_RATE_{row.RateSkinName.ToUpperInvariant()}",
            LanguageKey.Or("SHOP_RATE_0"));
        _references.Check(Tables.SHOPPRODUCTONFO, row => row.ItemName, LanguageKey);
        _references.Check(Tables.SHOPPRODUCTONFO, row => row.ItemNameDesc, LanguageKey);
        _references.Check(Tables.NOTIFICATIONINFO, row => row.Title, LanguageKey);
        _references.Check(Tables.NOTIFICATIONINFO, row => row.Contents, LanguageKey);
        // A null must become "" here, since CheckEach reports null before it asks the target, and
        // so Or could not let it pass.
        _references.Check(Tables.TUTORIALDATA, row => row.Description ?? "", LanguageKey.Or("").Or("0"));

        _references.AssertNoneDangle();
    }

    /// <summary>
    /// Works in both directions. With a MAX of 5 the texts must be exactly 1 to 4: a gap could be
    /// drawn without a text, and a text numbered 5 or more would be out of reach. Keys that do not
    /// end in a digit are left out of the comparison. Both sides are sorted as strings, so it does
    /// no harm that 10 comes before 2.
    /// </summary>
    [GameTheory]
    [InlineData("LOADING_TIP_")]
    [InlineData("SHOP_MASTER_COMMENTARY_")]
    public void Every_numbered_line_can_be_drawn(string prefix) => Assert.Equal(
        Lines(prefix, KeyValueInfoUtility.GetValue<int>(prefix + "MAX")).Order(),
        Tables.LANGUAGE!.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal) && char.IsDigit(key[^1])).Order());

    /// <summary>The keys of a family of lines, whose bound is never drawn itself.</summary>
    private static IEnumerable<string> Lines(string prefix, int bound) =>
        Enumerable.Range(1, Math.Max(1, bound - 1)).Select(number => prefix + number);
}
