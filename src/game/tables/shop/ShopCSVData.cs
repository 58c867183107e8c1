namespace Ruvo;

/// <summary>One thing that can be bought or offered. In its picture and skin columns "0" means none.</summary>
public sealed class ShopCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public bool Use { get; init; }

    /// <summary>The language key of the name, by which the catalogue also finds the row.</summary>
    [CSVColumn] public string ItemCodeName { get; init; } = null!;

    /// <summary>The place among the offer popups; 0 for none.</summary>
    [CSVColumn] public int ShowPopUpOrder { get; init; }

    /// <summary>A <see cref="Ruvo.ShopPopUpType"/>.</summary>
    [CSVColumn] public int ShowPopUpType { get; init; }

    /// <summary>The row that the collection offer shows instead; 0 for none.</summary>
    [CSVColumn] public int PlayInduceLink { get; init; }

    [CSVColumn] public bool CollectionSet { get; init; }
    [CSVColumn] public string PopUpFileName { get; init; } = null!;
    [CSVColumn] public string ItemDesc { get; init; } = null!;
    [CSVColumn] public string ItemFileName { get; init; } = null!;
    [CSVColumn] public string ItemSkinName { get; init; } = null!;
    [CSVColumn] public string RateSkinName { get; init; } = null!;

    /// <summary>A <see cref="Ruvo.ShopSlotSize"/>.</summary>
    [CSVColumn] public int SlotSize { get; init; }

    /// <summary>A <see cref="Ruvo.ShopLocationType"/>.</summary>
    [CSVColumn] public int ShopType { get; init; }

    /// <summary>The products that one purchase grants.</summary>
    [CSVColumn] public int[] ProductInfos { get; init; } = null!;

    /// <summary>A <see cref="Ruvo.ShopPurchaseType"/>.</summary>
    [CSVColumn] public int PurchaseType { get; init; }

    /// <summary>How often it can be bought; 0 for no limit.</summary>
    [CSVColumn] public int PurchaseCount { get; init; }

    [CSVColumn] public string ProductID_AOS { get; init; } = null!;
    [CSVColumn] public string ProductID_iOS { get; init; } = null!;

    /// <summary>In rubies.</summary>
    [CSVColumn] public int Price { get; init; }

    [CSVColumn] public int LinkPurchaseIndex { get; init; }

    public string GetItemName() => LanguageUtility.GetDescription(ItemCodeName);

    public string GetProductID() => ProductID_AOS;
}
