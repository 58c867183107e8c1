/*
 * Builds the table from sounds to files and gives the pitch of each instrument sample. Samples
 * yields every pitch with its velocity layers in a fixed order, and both the file names and the
 * pitches are drawn from it. That order must match the run of FXSound members from C0 upwards,
 * because samples are matched by position alone. Effects are matched by name through EffectStems
 * instead.
 */
namespace Ruvo;

/// <summary>The file of every sound. It stands on nothing but <see cref="FXSound"/>, so that the tools can link it.</summary>
public static class SoundFiles
{
    public const string EffectFolder = "Sound/EffectSound/";

    /// <summary>
    /// Indexed by pitch % 12, so the order is that of the semitones up from C.
    /// </summary>
    private static readonly string[] NoteNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];
    /// <summary>
    /// The layer texts become part of the file names, and their order decides which FXSound member
    /// each file falls to.
    /// </summary>
    private static readonly string[] FourLayers = ["81-82", "89-90", "101-110", "111-120"];

    private static readonly string[] ElevenLayers =
        ["81-82", "83-84", "85-86", "87-88", "89-90", "91-100", "101-110", "111-120", "121-123", "124-126", "127"];

    /// <summary>
    /// Stems lack folder and extension, which CreateTable adds. An effect with no entry here gets
    /// none in the table either.
    /// </summary>
    private static readonly Dictionary<FXSound, string> EffectStems = new()
    {
        [FXSound.Btn_Click] = "SE_DefaultButton",
        [FXSound.MissNote] = "SE_miss",
        [FXSound.MissNote_Out] = "SE_InGameMiss_NoteOut",
        [FXSound.Ap_Use] = "SE_GameCostUse",
        [FXSound.BonusBox_Item_Get] = "SE_BonusBox_Item_Get",
        [FXSound.BonusBox_Open] = "SE_BonusBox_Open",
        [FXSound.BonusTime_Get_Gold] = "SE_BonusTime_Get_Gold",
        [FXSound.BonusTime_Start] = "SE_ResultCheers_Loop",
        [FXSound.Purchase] = "SE_Purchase",
        [FXSound.Default_BGM] = "SE_DefaultBGM",
        [FXSound.GoodsCount] = "SE_GetGoodsCount",
        [FXSound.BravoEncore] = "SE_ResultCheers",
        [FXSound.InGameStart] = "SE_Ingame_Start",
        [FXSound.GetRuby] = "SE_GetRuby",
        [FXSound.MissNote_Piano] = "SE_miss_P",
        [FXSound.MissNote_Out_Piano] = "SE_InGameMiss_NoteOut_P",
        [FXSound.RouletStart] = "SE_RouletStart",
        [FXSound.RouletStop] = "SE_RouletStop",
        [FXSound.RouletBtn] = "SE_RouletButton",
        [FXSound.SelectObj] = "SE_SelectObj",
        [FXSound.AttandenceCheck] = "SE_AttandenceCheck",
        [FXSound.ChargeGold] = "SE_GoldCharge",
        [FXSound.UseGoodsExplosion] = "SE_UseTicket",
        [FXSound.UseGoodsExplosion_End] = "SE_UseRubyForObj",
        [FXSound.ThrowGoods] = "SE_ThrowGoods",
        [FXSound.CompleteTowerObj] = "SE_SetCompleteObj",
        [FXSound.CompleteTowerObjReverse] = "SE_CompleteChangeObj",
        [FXSound.CompleteTowerObjNotice] = "SE_NoticeCompleteObj",
        [FXSound.BuildingSite] = "SE_LobbySetTower",
        [FXSound.ChangeTowerObjStart] = "SE_ChangeObjModeStart",
        [FXSound.ChangeTowerObjEnd] = "SE_ChangeObjModeOn",
        [FXSound.CompleteTower] = "SE_CompleteLevelFinish",
        [FXSound.CompleteSign] = "SE_CompleteLevelSign",
        [FXSound.OpenFloor] = "SE_OpenNewLevel",
        [FXSound.SupportSpeak_1] = "SE_SupportSpeak_1",
        [FXSound.SupportSpeak_2] = "SE_SupportSpeak_2",
        [FXSound.SupportSpeak_3] = "SE_SupportSpeak_3",
        [FXSound.SupportSpeak_4] = "SE_SupportSpeak_4",
        [FXSound.SupportSpeak_5] = "SE_SupportSpeak_5",
        [FXSound.SupportSpeak_6] = "SE_SupportSpeak_6",
        [FXSound.SE_SupportSpeakType_1] = "SE_SupportSpeakType_1",
        [FXSound.SE_SupportSpeakType_2] = "SE_SupportSpeakType_2",
        [FXSound.SE_SupportSpeakType_3] = "SE_SupportSpeakType_3",
        [FXSound.TutorialSpeak_Piano] = "SE_TutorialSpeak_Piano",
        [FXSound.TutorialSpeak_Guitar] = "SE_TutorialSpeak_Guitar",
        [FXSound.ResultBGM] = "SE_ResultBGM",
        [FXSound.InGameGetBonusBox] = "SE_IngameGetBox",
        [FXSound.InGameTapBombNote] = "SE_IngameTabBomb",
        [FXSound.InGameExplodeBomb] = "SE_IngameExplodeBomb",
        [FXSound.ResultSubReward] = "SE_ResultSubGoodsCount",
        [FXSound.ResultGetStar1] = "SE_ResultGetStar1",
        [FXSound.ResultGetStar3] = "SE_ResultGetStar3",
        [FXSound.ShutterSound] = "SE_ShutterSound",
        [FXSound.FireWork] = "SE_ResultClearFireworks",
        [FXSound.ReduceTime] = "SE_ReduceSettingTime",
        [FXSound.UFOAppear] = "SE_UFOIdle",
        [FXSound.UFODisappear] = "SE_UFODisappear",
        [FXSound.FloorOpen] = "SE_FloorOpen",
        [FXSound.GetCraft] = "SE_GetCraft",
        [FXSound.GetRecipe] = "SE_GetRecipe",
        [FXSound.BonusBoxOpenPop] = "SE_BonusBoxOpenPop",
        [FXSound.ShopOpen] = "SE_ShopOpen",
        [FXSound.BuySpecialItem] = "SE_BuySpecialItem",
        [FXSound.BuyPackageItem] = "SE_BuyPackageItem",
        [FXSound.Stamp] = "SE_Stamp",
        [FXSound.MissionComplete] = "SE_MissionComplete",
        [FXSound.GetPotion] = "SE_GetPotion",
        [FXSound.ChallengeMissionClear] = "SE_ChallengeMissionClear",
        [FXSound.ChallengeGameEnd] = "SE_ChallengeGameEnd",
        [FXSound.Earthquake] = "SE_Earthquake",
        [FXSound.SecretMusicUnlock] = "SE_SecretMusicUnlock",
        [FXSound.AngelWing] = "SE_AngelWing",
    };

    /// <summary>An effect's whole path, or a sample's file name without its instrument folder.</summary>
    public static Dictionary<FXSound, string> CreateTable()
    {
        // A new dictionary at each call, so a caller's changes to it do not reach another's.
        var table = new Dictionary<FXSound, string>();
        // Counts up one member per name: C0 takes "C0 0-127.ogg", and the member ten places on
        // takes "C1 81-82.ogg". A sample added in the middle of Samples shifts all the later ones
        // unless the enum grows at the same place.
        var sample = FXSound.C0;
        foreach (string name in SampleNames())
            table[sample++] = name + ".ogg";
        foreach (var (effect, stem) in EffectStems)
            table[effect] = EffectFolder + stem + ".ogg";
        return table;
    }

    /// <summary>A sample's note in semitones up from C0, the same for all its layers; null for an effect.</summary>
    public static int? PitchOf(FXSound sample) =>
        sample is >= FXSound.C0 and < FXSound.EffectSoundStart ? Pitches[sample - FXSound.C0] : null;

    /// <summary>The folder of an instrument's samples, ending in a slash.</summary>
    public static string SampleFolder(InstrumentType instrument) => "Sound" + "/InstrumentSound/" + instrument switch
    {
        InstrumentType.CLASSIC_GUITAR => "ClassicGuitar/",
        InstrumentType.PIANO => "Piano/",
        _ => "",
    };

    /// <summary>
    /// Must stay below the layer arrays: static fields are set in the order of the text, and
    /// Samples reads those arrays while this one is being filled. It has 569 entries, and the
    /// members from C0 up to EffectSoundStart must not outnumber them, or PitchOf would index past
    /// the end.
    /// </summary>
    private static readonly int[] Pitches = [.. Samples().Select(sample => sample.Pitch)];

    /// <summary>
    /// Pitch 61 leaves 1 after division by 12 and holds 5 octaves, so its first layer is named "C#5
    /// 81-82".
    /// </summary>
    private static IEnumerable<string> SampleNames() =>
        Samples().Select(sample => $"{NoteNames[sample.Pitch % 12]}{sample.Pitch / 12} {sample.Layer}");

    private static IEnumerable<(int Pitch, string Layer)> Samples()
    {
        const int C1 = 12, E1 = 16, C5 = 60, C6 = 72;

        // The lowest octave has only its natural notes, with a single layer each. E, pitch 4, is
        // left out here because it has four layers of its own and follows after B, out of pitch
        // order.
        foreach (int pitch in (int[])[0, 2, 5, 7, 9, 11])
            yield return (pitch, "0-127");
        foreach (string layer in (string[])["0-100", "101-110", "111-120", "121-127"])
            yield return (4, layer);
        // From C1 to C6 every semitone is present, both ends included: 45 pitches with eleven
        // layers and 16 with four, which makes 559 samples after the ten of the lowest octave.
        for (int pitch = C1; pitch <= C6; pitch++)
        {
            // E1 to C5 inclusive take the fine layers: pitch 15 yields 4 entries, pitch 16 yields
            // 11, and pitch 61 is back to 4.
            foreach (string layer in pitch is >= E1 and <= C5 ? ElevenLayers : FourLayers)
                yield return (pitch, layer);
        }
    }
}
