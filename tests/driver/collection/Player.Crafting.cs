namespace Ruvo.Driver;

/// <summary>What pays for a craft.</summary>
public enum Payment { Materials, Rubies, Ads, Package }

// The collection by real input. Each verb starts in the lobby at rest.
public sealed partial class Player
{
    /// <summary>Opens the collection and leaves the detail of a theme or note skin open.</summary>
    public Player OpenRecipe(int recipe) => Tap("CollectionButton").Do(() => Crafter.ShowRecipe(recipe));

    /// <summary>Gets a theme or note skin, perhaps chooses it for all songs, and returns to the lobby.</summary>
    /// <param name="payment">Rubies and ads also make up for missing materials. A package is the first one offered.</param>
    public Player CraftRecipe(int recipe, Payment payment = Payment.Materials, bool apply = false)
    {
        OpenRecipe(recipe).Do(() => Crafter.Pay(recipe, payment));
        if (apply) Tap(Crafter.MainButton).Sees("CollectionDetailUI/Applied");
        return CloseCollection();
    }

    /// <summary>Chooses an owned theme or note skin for all songs, and returns to the lobby.</summary>
    public Player ApplyRecipe(int recipe) =>
        OpenRecipe(recipe).Tap(Crafter.MainButton).Sees("CollectionDetailUI/Applied").CloseCollection();

    /// <summary>Crafts a special object, puts it in its room and returns to the lobby.</summary>
    public Player CraftSpecialObject(int special) => Tap("CollectionButton").Tap("SpecialObjectTab").Tap($"Special{special}")
        .Tap(Crafter.MainButton).Tap("FreeSwapButton").DismissPopups();

    /// <summary>Closes the collection and turns down any offer that follows.</summary>
    public Player CloseCollection() => Tap("CollectionListPopup/CloseButton").DismissPopups();
}

/// <summary>The crafting verbs, as they run inside the game.</summary>
internal static class Crafter
{
    public const string MainButton = "CollectionDetailUI/MainButton";

    public static void ShowRecipe(int recipe)
    {
        Stage.Tap($"{(CollectionType)RecipeInfoUtility.GetRecipeInfoData(recipe)!.Recipe}Tab");
        Stage.Tap($"Recipe{recipe}");
        Stage.Sees("CollectionListPopup/BackButton");
    }

    public static void Pay(int recipe, Payment payment)
    {
        var record = DataManager.PlayerInfo.RecipeInfo.GetOrAddRecipeInfo(recipe);
        switch (payment)
        {
            case Payment.Materials: Stage.Tap(MainButton); break;
            case Payment.Rubies: Stage.Tap("CollectionDetailUI/RubyButton"); break;
            case Payment.Ads: WatchAdsFor(record); break;
            case Payment.Package: BuyPackage(); break;
        }

        Stage.WaitUntil(() => record.IsComplete);
        Stage.Reach("CollectionDetailUI/LikeButton");
    }

    private static void WatchAdsFor(RecipeInfo record)
    {
        string button = Stage.IsVisible("AdCraftButton") ? "AdCraftButton" : "AdCountButton";
        for (int ads = KeyValueInfoUtility.GetValue<int>("CRAFT_MAKE_AD_COUNT"); ads > 0 && !record.IsComplete; ads--)
        {
            Stage.Tap(button);
            Stage.WatchAd();
            Stage.Wait(1);
        }
    }

    private static void BuyPackage()
    {
        Stage.Tap(MainButton);
        Stage.Wait(1);
        if (Stage.IsVisible("ShopInducePopup")) Stage.Tap("ShopInducePopup/BuyButton");
        Stage.Tap("ShopItemPopup/CashButton");
    }
}
