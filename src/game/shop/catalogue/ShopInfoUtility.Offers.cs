using System.Diagnostics.CodeAnalysis;

namespace Ruvo;

// Which row to suggest to the player.
public sealed partial class ShopInfoUtility
{
    /// <summary>The collection set, which stands in for every other collection offer until any of it is owned.</summary>
    private const int CollectionSetPosition = 39;

    private const int LastTutorialPhase = 14;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    private static bool IsSpecialChanceDue =>
        Player.TutorialInfo.IsTutorialPhaseComplete(LastTutorialPhase)
        && GlobalValueUtility.PlayMusicCount >= KeyValueInfoUtility.GetValue<int>("SPECAIL_CHANCE_PLAY_COUNT")
        && Player.CurrGameMode != GameModeType.ChallengeMode;

    /// <summary>The lobby's offer of the day: the best-ranked row that is new to the player, else one that repeats.</summary>
    public ShopCSVData? GetShopInduceData()
    {
        var ranked = ShopInfoTableData?.Where(row => row.ShowPopUpOrder > 0).OrderBy(row => row.ShowPopUpOrder).ToList() ?? [];
        return ranked.Find(row => IsLinkSatisfied(row) && !HoldsOwnedContent(row) && !IsBought(row))
            ?? FirstNotShownToday(RepeatingOffers(ranked))
            ?? RepeatingOffers(ranked).FirstOrDefault();
    }

    /// <summary>An offer of one kind that was not shown today, leaving the offer of the day to the lobby.</summary>
    public ShopCSVData? GetShopInduceDataByType(ShopPopUpType popUpType)
    {
        var recommended = GetShopInduceData();
        if (popUpType == ShopPopUpType.TypeB
            && GetShopInfoData(CollectionSetPosition) is { } set && !HoldsOwnedContent(set) && !IsBought(set))
            return WasShownToday(set) ? null : set;

        var rows = ShopInfoTableData?.FindAll(row => row.ShowPopUpType == (int)popUpType && row != recommended) ?? [];
        var unbought = rows.FindAll(row => IsLinkSatisfied(row) && !HoldsOwnedContentSoldElsewhere(row) && !IsBought(row));
        return FirstNotShownToday(unbought) ?? FirstNotShownToday(RepeatingOffers(rows));
    }

    /// <summary>Whether a theme or note skin is to be offered before the song that the player is starting.</summary>
    public bool VaildCollectionInduce([NotNullWhen(true)] out ShopCSVData? Item, out int recipeIdx)
    {
        (Item, recipeIdx) = (null, 0);
        if (!IsSpecialChanceDue)
            return false;

        List<int> positions = [.. ShopGroupInfoUtility.GetShopGroupInfoData(ShopLocationType.PackageShop)?.ShopIndex ?? []];
        positions.Shuffle();
        foreach (int position in positions)
        {
            if (GetShopInfoData(position) is not { Use: true } package || HoldsOwnedContent(package))
                continue;
            if (RecipeOf(package) is not { } recipe || IsToday(recipe.SpecialChanceTime))
                continue;

            Item = GetShopInfoData(package.PlayInduceLink) is { } linked && !HoldsOwnedContent(linked) ? linked : package;
            recipeIdx = recipe.Index;
            return true;
        }
        return false;
    }

    /// <summary>The rows that may be suggested again after they were bought, in a random order.</summary>
    private static List<ShopCSVData> RepeatingOffers(List<ShopCSVData> rows)
    {
        var pool = rows.FindAll(row => row.PurchaseCount < 0);
        pool.Shuffle();
        return pool.FindAll(IsLinkSatisfied);
    }

    private static ShopInfo? PurchasesOf(ShopCSVData row) => DataManager.ShopInfo.GetShopInfo(row.GetProductID());

    private static bool IsBought(ShopCSVData row) => PurchasesOf(row) is not null;

    private static bool IsLinkSatisfied(ShopCSVData row) =>
        GetShopInfoData(row.LinkPurchaseIndex) is not { } first || IsBought(first);

    /// <summary>The themes and note skins among a row's contents.</summary>
    public static IEnumerable<ShopProductInfoCSVData> CollectiblesOf(ShopCSVData row) => row.ProductInfos
        .Select(ShopProductInfoUtility.GetShopProductInfoData)
        .OfType<ShopProductInfoCSVData>()
        .Where(entry => (ShopProductInfoType)entry.ProductInfoType is ShopProductInfoType.Thema or ShopProductInfoType.NoteSkin);

    private static RecipeInfo? RecipeOf(ShopCSVData row) =>
        CollectiblesOf(row).LastOrDefault() is { } entry ? Player.RecipeInfo.GetRecipeInfo(entry.Value) : null;

    /// <summary>Whether the player has one of its themes or note skins already.</summary>
    public static bool HoldsOwnedContent(ShopCSVData row) => CollectiblesOf(row).Any(entry => IsOwned(row, entry));

    private static bool HoldsOwnedContentSoldElsewhere(ShopCSVData row) =>
        CollectiblesOf(row).Any(entry => GetShopInfoDatabyProductInfo(row.Index, entry.Index) is not null && IsOwned(row, entry));

    private static bool IsOwned(ShopCSVData row, ShopProductInfoCSVData entry) =>
        (GetShopInfoDatabyProductInfo(row.Index, entry.Index) is { } seller && PurchasesOf(seller) is { PurchaseCount: > 0 })
        || Player.RecipeInfo.GetRecipeInfo(entry.Value) is { IsComplete: true };

    private static ShopCSVData? FirstNotShownToday(List<ShopCSVData> rows) => rows.Find(row => !WasShownToday(row));

    private static bool WasShownToday(ShopCSVData row) =>
        IsToday(DataManager.ShopInduceInfo.GetOrAddShopInduceInfo(row.Index).ShowTime);

    /// <summary>By the day of the month, like every daily limit of the game.</summary>
    private static bool IsToday(string time) => DateText.TryParse(time, out var then) && then.Day == Clock.Now.Day;
}
