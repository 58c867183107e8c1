/*
 * Holds what the tests of this class share. The constructor loads the tables, the helpers turn a
 * table, an enum, an asset path or a skeleton into a Target, and _references collects the cells
 * that miss theirs. The one test here checks the wording of such a report.
 */
namespace Ruvo.Tests;

/// <summary>Everything that a table or the code names exists in the shipped content.</summary>
public sealed partial class ContentCheck
{
    private readonly References _references = new();

    public ContentCheck()
    {
        Tables.DefaultLoadCSVData();
        Tables.LoadSyncCSVData();
    }

    private static CSVDataManager Tables => CSVDataManager.Instance;

    private static Target<string> LanguageKey => new("language key", Tables.LANGUAGE!.ContainsKey);

    [GameFact]
    public void A_dangling_cell_is_reported_by_table_row_and_column()
    {
        // Reward 1 exists and 999 does not, so box 6 stays silent and box 7 gives exactly one
        // message. It names the CSV column BonusBoxRewardList, not the property RewardList.
        BonusBoxCSVData[] boxes = [new() { Index = 6, RewardList = [1] }, new() { Index = 7, RewardList = [1, 999] }];

        _references.CheckEach(boxes, row => row.RewardList, RowOf(Tables.BONUSBOX_REWARDINFO, row => row.Index));

        Assert.Equal(["BonusBox, row 7, column BonusBoxRewardList: no BonusBoxReward row \"999\""], _references.Dangling);
    }

    /// <summary>
    /// The set is built at once and Contains stays bound to it, so a check does not search the
    /// whole table for each cell.
    /// </summary>
    private static Target<int> RowOf<TRow>(IEnumerable<TRow>? rows, Func<TRow, int> key) =>
        new(typeof(TRow).Name.Replace("CSVData", " row"), rows!.Select(key).ToHashSet().Contains);

    private static Target<int> ValueOf<TEnum>() where TEnum : Enum =>
        new(typeof(TEnum).Name, value => Enum.IsDefined(typeof(TEnum), value));

    /// <summary>An asset whose path is the cell put into a pattern, such as "Prefabs/TapNote_{0}".</summary>
    private static Target<string> AssetAt<T>(string pattern) where T : class =>
        new($"{typeof(T).Name} at {pattern} for", name => Assets.Find<T>(pattern.Replace("{0}", name)) is not null);

    private static Target<string> AssetOf<T>(AssetType type) where T : class => AssetAt<T>(ResourceLoad.PathOf("{0}", type));

    private static Target<string> SkinOf(string skeleton) =>
        new($"skin of {skeleton}", name => Assets.Load<SkeletonData>(skeleton)!.SkinNames.Contains(name));

    /// <summary>
    /// A skeleton that is not found makes the animation count as missing instead of throwing.
    /// </summary>
    private static Target<string> AnimationOf(string skeleton) =>
        new($"animation of {skeleton}", name => Assets.Find<SkeletonData>(skeleton)?.FindAnimation(name) is not null);

    private static Target<string> IconIn(string atlas) =>
        AssetAt<Sprite>(ResourceLoad.PathOf(atlas, AssetType.IconAtlas) + "/{0}");
}
