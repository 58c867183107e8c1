namespace Ruvo;

/// <summary>The song lists whose scroll position is remembered.</summary>
public enum ScrollPos { SP_Music_Stage, SP_Music_Special, SP_Music_Like, SP_Scroll_Max }

/// <summary>Holds the one copy of the player's data. A load refills these objects; it never replaces them.</summary>
public sealed class DataManager
{
    private const int VisitorTutorialPhase = 14;
    private const string StageScrollKey = "SP_Music_Stage";

    public static DataManager Instance { get; } = new();

    public static PlayerInfoData PlayerInfo { get; } = new();
    public static InGamePlayData InGameInfo { get; } = new();
    public static RewardBoxInfoData BonusBoxInfo { get; } = new();
    public static MaterialBoxInfoData MaterialBoxInfo { get; } = new();
    public static ShopInfoData ShopInfo { get; } = new();
    public static MissionInfoData MissionInfo { get; } = new();
    public static ShopInduceInfoData ShopInduceInfo { get; } = new();

    /// <summary>By <see cref="ScrollPos"/>; 1 is the top of a list.</summary>
    public float[] MusicScrollPos { get; } = new float[(int)ScrollPos.SP_Scroll_Max];

    /// <summary>When the lobby's visitor may next appear.</summary>
    public DateTime NextLobbyRewardUseTime { get; set; }

    public void Init()
    {
        Array.Fill(MusicScrollPos, 1);
        if (PlayerInfo.TutorialInfo.IsTutorialPhaseComplete(VisitorTutorialPhase))
            InitNextLobbyRewardUseTime();
    }

    public void InitNextLobbyRewardUseTime()
    {
        var seconds = KeyValueInfoUtility.GetValue<int>(PlayerInfo.IsVip ? "VIP_APPEAR_UFO_TIME" : "APPEAR_UFO_TIME");
        NextLobbyRewardUseTime = Clock.Now.PlusSeconds(seconds);
    }

    public void LoadScrollPos() => MusicScrollPos[0] = Preferences.GetFloat(StageScrollKey, MusicScrollPos[0]);

    public void SaveScrollPos() => Preferences.SetFloat(StageScrollKey, MusicScrollPos[0]);

    /// <summary>Deletes every preference, the options included.</summary>
    public void DeleteAllScrollPosData()
    {
        Preferences.DeleteAll();
        Array.Fill(MusicScrollPos, 1);
    }

    /// <summary>Releases nothing: the model is kept for the whole run.</summary>
    public void Clear() { }
}
