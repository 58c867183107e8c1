namespace Ruvo;

/// <summary>The looks that an object can take; the special ones come from the collection.</summary>
public enum TowerInteriorType
{
    None,
    Default,
    TypeA,
    TypeB,
    SpecialTypeA,
    SpecialTypeB,
    SpecialTypeC,
    SpecialTypeD,
    SpecialTypeE,
}

/// <summary>The voice of an object's support bubble.</summary>
public enum SupportSoundType
{
    None,
    SE_SupportSpeakType_1,
    SE_SupportSpeakType_2,
    SE_SupportSpeakType_3,
    SE_SupportSpeakType_4,
    SE_SupportSpeakType_5,
    SE_SupportSpeakType_6,
    SE_SupportSpeakType_7,
    SE_SupportSpeakType_8,
    SE_SupportSpeakType_9,
}
