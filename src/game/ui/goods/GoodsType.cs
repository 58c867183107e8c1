namespace Ruvo;

/// <summary>The kinds of goods that can be shown. A <see cref="RewardType"/> has the same number as its kind.</summary>
public enum GoodsType
{
    None,
    Gold,
    Ticket,
    Ruby,
    Material_1,
    Material_2,
    Material_3,
    Material_4,
    GoldKey,
    TicketBoost,
    SuperRecoveryPotion,
    BombRemovalItem,
    SlowdownItem,
    EnduranceItem,
    GoldenTicket,
    BonusBox,
    Clock,
    MaterialBox,
    RecipeThema,
    RecipeNoteSkin,
    PianoMusic,
    GuitarMusic,
    END,
}
