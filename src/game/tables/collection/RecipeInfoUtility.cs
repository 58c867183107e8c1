namespace Ruvo;

/// <summary>The pages of the collection.</summary>
public enum CollectionType
{
    None,
    Thema,
    NoteSkin,
    SpecialObject,
}

/// <summary>How a collection entry is obtained.</summary>
public enum CraftType
{
    None,
    Material,
    Ruby,
    Cash,
    Event,
    Default,
}

/// <summary>An entry of the collection and what it takes to make it.</summary>
public sealed class RecipeInfoCSVData : ICraftable
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int RecipeSortOrder { get; init; }
    [CSVColumn] public int Grade { get; init; }

    /// <summary>The collection lists it only once the player has it.</summary>
    [CSVColumn] public bool Event { get; init; }

    [CSVColumn] public string SpriteIcon { get; init; } = null!;
    [CSVColumn] public string RecipeNameCode { get; init; } = null!;
    [CSVColumn] public string RecipeStoryCode { get; init; } = null!;

    /// <summary>A <see cref="Ruvo.CollectionType"/>.</summary>
    [CSVColumn] public int Recipe { get; init; }

    /// <summary>A <see cref="Ruvo.CraftType"/>.</summary>
    [CSVColumn] public int Craft { get; init; }

    [CSVColumn] public int[] MaterialList { get; init; } = null!;
    [CSVColumn] public int[] MaterialConsumeCounts { get; init; } = null!;
    [CSVColumn] public int RubyCount { get; init; }
    [CSVColumn] public int TowerIndex { get; init; }

    /// <summary>Building this object unlocks the recipe.</summary>
    [CSVColumn] public int InteriorIndex { get; init; }

    [CSVColumn] public int[] ShopIndexs { get; init; } = null!;
}

/// <summary>Finds recipes.</summary>
public static class RecipeInfoUtility
{
    public static List<RecipeInfoCSVData>? RecipeTableData => CSVDataManager.Instance.RECIPEINFO;

    public static RecipeInfoCSVData? GetRecipeInfoData(int index) => RecipeTableData?.Find(row => row.Index == index);

    public static RecipeInfoCSVData? GetRecipeInfoDataByInteriorIdx(int InteriorIndex) =>
        RecipeTableData?.Find(row => row.InteriorIndex == InteriorIndex);

    public static CollectionType GetCollectionType(int interiorIndex) =>
        (CollectionType)(GetRecipeInfoDataByInteriorIdx(interiorIndex)?.Recipe ?? 0);

    /// <summary>Whether the object carries a recipe.</summary>
    public static bool IsGetRecipeItem(int interiorIndex) => GetRecipeInfoDataByInteriorIdx(interiorIndex) is not null;

    public static List<RecipeInfoCSVData>? GetCollectionTypeOfList(CollectionType type) =>
        RecipeTableData?.FindAll(row => row.Recipe == (int)type);

    public static int GetTotalRecipeCount(CollectionType type) => GetCollectionTypeOfList(type)?.Count ?? 0;

    public static void CheckEnumList()
    {
        RecipeTableData.RemoveBeyond(CollectionType.SpecialObject, row => row.Recipe, "RecipeInfo");
        RecipeTableData.RemoveBeyond(CraftType.Default, row => row.Craft, "RecipeInfo");
    }
}
