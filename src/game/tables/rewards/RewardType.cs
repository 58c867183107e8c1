namespace Ruvo;

/// <summary>What a reward can be. Tables and saves hold the numbers.</summary>
public enum RewardType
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
    GolenTicket,
    BonusBox,
    Clock,
    MaterialBox,
    RecipeThema,
    RecipeNoteSkin,
    PianoMusic,
    GuitarMusic,
}
