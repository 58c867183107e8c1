namespace RuvoUtility;

/// <summary>Chooses an asset's folder, which bears the member's name, and the group it is released with.</summary>
public enum AssetType
{
    None,
    CsvData,
    PrevMusic,
    FloorPrefabs,
    IconAtlas,
    NoteSkillData,
    SpineThema,
    Effect,
    Tutorial,
    InGameBG,
    ShopPopImg,
    SpineLobby,
    StampPrefabs,
}
