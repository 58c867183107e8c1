namespace Ruvo.GameData;

/// <summary>The state of the stamp card, the daily and challenge missions and the marble board.</summary>
public sealed partial class MissionInfoData
{
    /// <summary>The current stamp card, from 1.</summary>
    public int StampMissionOrder { get; set; }
    public int StampMissionCount { get; set; }
    public bool StampMissionGetReward { get; set; }
    public bool StampMissionComplete { get; set; }

    /// <summary>Today's stamp was collected.</summary>
    public bool DailyStampGet { get; set; }
    public int StampThemaIndex { get; set; }

    /// <summary>The song of today's star mission.</summary>
    public int GetStarMusicIndex { get; set; }

    public int ShortNoteSuccesCount { get; set; }
    public int ChangeObjectCount { get; set; }
    public int UseRoulletteCount { get; set; }
    public int CatchUFOCount { get; set; }
    public int OpenBonusBoxCount { get; set; }
    public int OpenMaterialBoxCount { get; set; }
    public int ShareSNSCount { get; set; }

    /// <summary>The tower that today's object missions refer to; 0 is the current one.</summary>
    public int CreateMissionTowerIndex { get; set; }
    public int CreateObjectOrder { get; set; }
    public int CreateNextObjectOrder { get; set; }
    public int CompleteObjectOrder { get; set; }
    public int CompleteNextObjectOrder { get; set; }

    /// <summary>When the daily missions are next drawn.</summary>
    public DateTime DailyRefreshTime { get; set; }

    public bool ChallengeMissionGetReward { get; set; }

    /// <summary>The current challenge set, from 1.</summary>
    public int ChallengeMissionOrder { get; set; }

    /// <summary>The last set whose overall reward was taken.</summary>
    public int ChallengeMissionGetRewardLastOrder { get; set; }

    /// <summary>When the challenge missions are next drawn.</summary>
    public DateTime ChallengeRefreshTime { get; set; }

    /// <summary>The square that the character stands on.</summary>
    public int CurMarbleIndex { get; set; }

    /// <summary>A throw of the dice is available.</summary>
    public bool IsGetDice { get; set; }

    public int MarbleMissionMusicIndex { get; set; }
    public int MarbleMissionCurScore { get; set; }
    public int MarbleMissionGoalScore { get; set; }
    public bool MarbleMissionComplete { get; set; }

    public DailyMissionInfoData DailyMissionInfo { get; } = new();
    public StampRewardInfoData StampRewardInfo { get; } = new();
    public ChallengeMissionInfoData ChallengeMissionInfo { get; } = new();
    public MarbleMissionInfoData MarbleMissionInfo { get; } = new();

    public void AddChangeObjectCount() => Report(MissionType.ChangeObject, ChangeObjectCount = Amounts.Next(ChangeObjectCount));
    public void AddUseRoulletteCount() => Report(MissionType.UseRoulette, UseRoulletteCount = Amounts.Next(UseRoulletteCount));
    public void AddCatchUFOCount() => Report(MissionType.CatchUFO, CatchUFOCount = Amounts.Next(CatchUFOCount));
    public void AddOpenBonusBoxCount() => Report(MissionType.OpenBonusBox, OpenBonusBoxCount = Amounts.Next(OpenBonusBoxCount));
    public void AddOpenMaterialBoxCount() => Report(MissionType.OpenMaterialBox, OpenMaterialBoxCount = Amounts.Next(OpenMaterialBoxCount));
    public void AddShareSNSCount() => Report(MissionType.ShareSNS, ShareSNSCount = Amounts.Next(ShareSNSCount));

    /// <summary>Only counts: this runs at every tap of a song, so the mission is judged afterwards.</summary>
    public void AddShortNoteSuccesCount() => ShortNoteSuccesCount = Amounts.Next(ShortNoteSuccesCount);

    /// <summary>Whether the daily missions are due to be drawn anew.</summary>
    public bool RefreshTodayDailyMission()
    {
        var now = Clock.Now;
        var todaysReset = now.Date.PlusHours(KeyValueInfoUtility.GetValue<int>("DAILYMISSION_RESET_TIME"));
        return DailyRefreshTime <= todaysReset && DailyRefreshTime <= now;
    }

    /// <summary>Whether the challenge missions are due to be drawn anew.</summary>
    public bool RefreshChallengeMission() => Clock.Now > ChallengeRefreshTime;

    public void DailyValueClear()
    {
        DailyStampGet = false;
        GetStarMusicIndex = 0;
        ShortNoteSuccesCount = ChangeObjectCount = UseRoulletteCount = CatchUFOCount = 0;
        OpenBonusBoxCount = OpenMaterialBoxCount = ShareSNSCount = 0;
        CreateObjectOrder = CreateNextObjectOrder = CompleteObjectOrder = CompleteNextObjectOrder = 0;
    }

    public void StampValueClear() => StampMissionGetReward = StampMissionComplete = false;

    private static void Report(MissionType type, int count) =>
        MissionManager.Instance.CheckDailyMission(type, count, isAction: true, towerIndex: 0);
}
