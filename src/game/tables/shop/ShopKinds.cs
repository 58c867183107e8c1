namespace Ruvo;

/// <summary>The sections of the shop.</summary>
public enum ShopLocationType
{
    None,
    RecommendedShop,
    SpecialShop,
    RubyShop,
    GoldShop,
    PackageShop,
}

/// <summary>The kinds of offer popup.</summary>
public enum ShopPopUpType
{
    None,
    TypeA,
    TypeB,
    TypeC,
}

/// <summary>The sizes of a slot in the shop's list.</summary>
public enum ShopSlotSize
{
    None,
    Default,
    Medium,
    Largy,
    Special,
    Super,
}

/// <summary>How a shop row is paid for.</summary>
public enum ShopPurchaseType
{
    None,
    Cash,
    Ruby,
    Ad,
    Free,
}

/// <summary>Whether a product is used up or kept.</summary>
public enum ShopProductType
{
    None,
    Consumable,
    Non_Consumable,
}

/// <summary>The goods that a purchase can grant.</summary>
public enum ShopProductInfoType
{
    None,
    BoxOpenKey,
    TicketBust,
    Ruby,
    Gold,
    Material_1,
    Material_2,
    Material_3,
    Thema,
    NoteSkin,
    Ticket,
    SuperRecoveryPotion,
    BombRemovalItem,
    SlowdownItem,
    EnduranceItem,
    VIP,
}
