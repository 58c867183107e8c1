namespace Ruvo;

/// <summary>What goods are spent on.</summary>
public enum GoodsUseType { NONE, PLAY_MUSIC, CREATE_ITEM, CREATE_TOWER, BUY_GOLD }

/// <summary>The families and the colours of the kinds of goods.</summary>
public static class GoodsKinds
{
    public static bool IsMaterial(this GoodsType kind) => kind is >= GoodsType.Material_1 and <= GoodsType.Material_4;

    public static bool IsOnMaterialBar(this GoodsType kind) => kind.IsMaterial() || kind == GoodsType.GoldenTicket;

    public static bool IsRecipe(this GoodsType kind) => kind is GoodsType.RecipeThema or GoodsType.RecipeNoteSkin;

    public static bool IsBox(this GoodsType kind) => kind is GoodsType.BonusBox or GoodsType.MaterialBox;

    /// <summary>The colour in which it glows.</summary>
    public static Color Light(this GoodsType kind) => Color.Hex(kind switch
    {
        GoodsType.Ticket or GoodsType.TicketBoost or GoodsType.SlowdownItem => 0x6ff5d8,
        GoodsType.Ruby or GoodsType.SuperRecoveryPotion or GoodsType.Material_3 => 0xff8fc0,
        GoodsType.Material_4 or GoodsType.EnduranceItem or GoodsType.PianoMusic => 0x9fe3ff,
        _ => 0xffd968,
    });
}
