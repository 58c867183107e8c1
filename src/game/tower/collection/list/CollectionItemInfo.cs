namespace Ruvo;

/// <summary>One item of the list, with the player's record as it was when the list was built.</summary>
public sealed class CollectionItemInfo
{
    /// <summary>Of the recipe's row or, for a special object, of the object's.</summary>
    public int Index;

    /// <summary>The item's number in the book.</summary>
    public int SortOrder;
    public int musicIndex;
    public bool IsUnLock;
    public bool IsComplete;

    /// <summary>Where a special object goes when the list is sorted by state.</summary>
    public int SpecailSortOrder;
    public bool IsLike;
    public bool IsNew;
    public CollectionType collectionType;
    public CollectState stateType;
    public CollectionOpenType collectionOpenType;
    public List<Sprite> iconSprites = [];
    public RecipeInfoCSVData? RecipeCSVData;
    public TowerInteriorEtcInfoCSVData? TowerInteriorEtcCsvData;
}

/// <summary>One row of the list, of up to three items.</summary>
public sealed class CollectionScrollItemInfo
{
    public List<CollectionItemInfo> infoList = [];
}
