/*
 * Carries the single-value mission state between the live model, DataManager.MissionInfo, and the
 * fields of one save record. SaveDataUpdate copies the model into the fields, LoadDataUpdate
 * copies the fields into the model, and DefaultData resets the fields alone, so a reset reaches
 * the game only when a load follows. Values pass unchanged both ways except for two dates, which
 * are held as text and parsed on load. Each field appears in its declaration and in all three
 * methods; a new one left out of a method would be lost or go stale without any error.
 */
namespace Ruvo;

/// <summary>The mission state in the save, apart from its four lists.</summary>
public sealed class LocalMissionInfoData
{
    /// <summary>
    /// Passed to SavedDate.Restore so that the report of an unreadable date names the method it
    /// came from. It is plain text and does not follow a rename of the class or method.
    /// </summary>
    private const string Loader = "LocalMissionInfoData.LoadDataUpdate()";

    /// <summary>
    /// The orders and the thema index start at 1 where the plain counters start at 0. DefaultData
    /// repeats these starting values by hand, so a change here must be made there too.
    /// </summary>
    public int StampMissionOrder = 1;
    public int StampMissionCount;
    public bool StampMissionGetReward;
    public bool StampMissionComplete;
    public bool DailyStampGet;
    public int StampThemaIndex = 1;
    public int GetStarMusicIndex;
    public int ShortNoteSuccesCount;
    public int ChangeObjectCount;
    public int UseRoulletteCount;
    public int CatchUFOCount;
    public int OpenBonusBoxCount;
    public int OpenMaterialBoxCount;
    public int ShareSNSCount;
    public int CreateMissionTowerIndex;
    public int CreateNextObjectOrder;
    public int CompleteNextObjectOrder;
    public int CreateObjectOrder;
    public int CompleteObjectOrder;
    /// <summary>
    /// Held as text, so a damaged value shows up only when LoadDataUpdate parses it, not when the
    /// record is read.
    /// </summary>
    public string DailyRefreshTime = SavedDate.LongAgo;
    public bool ChallengeMissionGetReward;
    public int ChallengeMissionOrder = 1;
    public int ChallengeMissionGetRewardLastOrder;
    public string ChallengeRefreshTime = SavedDate.LongAgo;
    public int CurMarbleIndex;
    public bool IsGetDice;
    public int MarbleMissionMusicIndex;
    public int MarbleMissionCurScore;
    public int MarbleMissionGoalScore;
    /// <summary>
    /// Starts as true while the song and both scores start at 0, so a fresh record does not look
    /// like a marble mission still under way with a goal of 0.
    /// </summary>
    public bool MarbleMissionComplete = true;

    /// <summary>
    /// Overwrites every field from the model as it is at this moment; later changes in the model
    /// are not seen until the next call.
    /// </summary>
    public void SaveDataUpdate()
    {
        var missions = DataManager.MissionInfo;
        StampMissionOrder = missions.StampMissionOrder;
        StampMissionCount = missions.StampMissionCount;
        StampMissionGetReward = missions.StampMissionGetReward;
        StampMissionComplete = missions.StampMissionComplete;
        DailyStampGet = missions.DailyStampGet;
        StampThemaIndex = missions.StampThemaIndex;
        GetStarMusicIndex = missions.GetStarMusicIndex;
        ShortNoteSuccesCount = missions.ShortNoteSuccesCount;
        ChangeObjectCount = missions.ChangeObjectCount;
        UseRoulletteCount = missions.UseRoulletteCount;
        CatchUFOCount = missions.CatchUFOCount;
        OpenBonusBoxCount = missions.OpenBonusBoxCount;
        OpenMaterialBoxCount = missions.OpenMaterialBoxCount;
        ShareSNSCount = missions.ShareSNSCount;
        CreateMissionTowerIndex = missions.CreateMissionTowerIndex;
        CreateNextObjectOrder = missions.CreateNextObjectOrder;
        CompleteNextObjectOrder = missions.CompleteNextObjectOrder;
        CreateObjectOrder = missions.CreateObjectOrder;
        CompleteObjectOrder = missions.CompleteObjectOrder;
        // DateText.From writes the form that SavedDate.Restore reads back through
        // DateText.TryParse, so the two must stay a pair.
        DailyRefreshTime = DateText.From(missions.DailyRefreshTime);
        ChallengeMissionGetReward = missions.ChallengeMissionGetReward;
        ChallengeMissionOrder = missions.ChallengeMissionOrder;
        ChallengeMissionGetRewardLastOrder = missions.ChallengeMissionGetRewardLastOrder;
        ChallengeRefreshTime = DateText.From(missions.ChallengeRefreshTime);
        CurMarbleIndex = missions.CurMarbleIndex;
        IsGetDice = missions.IsGetDice;
        MarbleMissionMusicIndex = missions.MarbleMissionMusicIndex;
        MarbleMissionCurScore = missions.MarbleMissionCurScore;
        MarbleMissionGoalScore = missions.MarbleMissionGoalScore;
        MarbleMissionComplete = missions.MarbleMissionComplete;
    }

    public void LoadDataUpdate()
    {
        // Logged before the first copy, with a matching End after the last. A Start without its
        // End means that an exception cut the load short and left the model partly filled.
        AnalyticsManager.Instance.LogEvent("LocalMissionInfoData.LoadDataUpdate Start", false);
        var missions = DataManager.MissionInfo;
        missions.StampMissionOrder = StampMissionOrder;
        missions.StampMissionCount = StampMissionCount;
        missions.StampMissionGetReward = StampMissionGetReward;
        missions.StampMissionComplete = StampMissionComplete;
        missions.DailyStampGet = DailyStampGet;
        missions.StampThemaIndex = StampThemaIndex;
        missions.GetStarMusicIndex = GetStarMusicIndex;
        missions.ShortNoteSuccesCount = ShortNoteSuccesCount;
        missions.ChangeObjectCount = ChangeObjectCount;
        missions.UseRoulletteCount = UseRoulletteCount;
        missions.CatchUFOCount = CatchUFOCount;
        missions.OpenBonusBoxCount = OpenBonusBoxCount;
        missions.OpenMaterialBoxCount = OpenMaterialBoxCount;
        missions.ShareSNSCount = ShareSNSCount;
        missions.CreateMissionTowerIndex = CreateMissionTowerIndex;
        missions.CreateNextObjectOrder = CreateNextObjectOrder;
        missions.CompleteNextObjectOrder = CompleteNextObjectOrder;
        missions.CreateObjectOrder = CreateObjectOrder;
        missions.CompleteObjectOrder = CompleteObjectOrder;
        // A setter is handed over instead of a value because it runs only if the text parses. With
        // an unreadable text the model keeps its own date, the failure is logged under this key,
        // and the copying goes on with the next line.
        SavedDate.Restore(DailyRefreshTime, missions.SetDailyRewardRefreshTime, Loader, "DailyRefreshTime");
        missions.ChallengeMissionGetReward = ChallengeMissionGetReward;
        missions.ChallengeMissionOrder = ChallengeMissionOrder;
        missions.ChallengeMissionGetRewardLastOrder = ChallengeMissionGetRewardLastOrder;
        SavedDate.Restore(ChallengeRefreshTime, missions.SetChallengeMissionRefreshTime, Loader, "ChallengeRefreshTime");
        missions.CurMarbleIndex = CurMarbleIndex;
        missions.IsGetDice = IsGetDice;
        missions.MarbleMissionMusicIndex = MarbleMissionMusicIndex;
        missions.MarbleMissionCurScore = MarbleMissionCurScore;
        missions.MarbleMissionGoalScore = MarbleMissionGoalScore;
        missions.MarbleMissionComplete = MarbleMissionComplete;
        AnalyticsManager.Instance.LogEvent("LocalMissionInfoData.LoadDataUpdate End", false);
    }

    /// <summary>
    /// Brings a used record back to the values that a new one has from its initializers: 1 for the
    /// three fields on the first line, true for MarbleMissionComplete, LongAgo for both dates, and
    /// 0 or false for the rest.
    /// </summary>
    public void DefaultData()
    {
        StampMissionOrder = StampThemaIndex = ChallengeMissionOrder = 1;
        StampMissionCount = GetStarMusicIndex = ChallengeMissionGetRewardLastOrder = 0;
        StampMissionGetReward = StampMissionComplete = DailyStampGet = ChallengeMissionGetReward = IsGetDice = false;
        ShortNoteSuccesCount = ChangeObjectCount = UseRoulletteCount = CatchUFOCount = 0;
        OpenBonusBoxCount = OpenMaterialBoxCount = ShareSNSCount = CreateMissionTowerIndex = 0;
        CreateNextObjectOrder = CompleteNextObjectOrder = CreateObjectOrder = CompleteObjectOrder = 0;
        DailyRefreshTime = ChallengeRefreshTime = SavedDate.LongAgo;
        CurMarbleIndex = MarbleMissionMusicIndex = MarbleMissionCurScore = MarbleMissionGoalScore = 0;
        MarbleMissionComplete = true;
    }
}
