/*
 * Overwrites single fields of the mission state with whatever value is passed, with no range
 * check, no save and no notice to anyone. That is the difference from the Add methods of the same
 * class, most of which raise a counter by one and report the new count to MissionManager. Setting
 * a counter here therefore completes no mission by itself, and the caller must see to the saving.
 */
namespace Ruvo.GameData;

public sealed partial class MissionInfoData
{
    public void SetStampOrder(int value) => StampMissionOrder = value;
    public void SetStampCount(int value) => StampMissionCount = value;
    public void SetStampGetReward(bool value) => StampMissionGetReward = value;
    public void SetStampComplete(bool value) => StampMissionComplete = value;
    public void SetDailyStampGet(bool value) => DailyStampGet = value;
    public void SetStampThemaIndex(int value) => StampThemaIndex = value;
    public void SetStarMusicIndex(int value) => GetStarMusicIndex = value;
    public void SetShortNoteSuccesCount(int value) => ShortNoteSuccesCount = value;
    public void SetChangeObjectCount(int value) => ChangeObjectCount = value;
    public void SetUseRoulletteCount(int value) => UseRoulletteCount = value;
    public void SetCatchUFOCount(int value) => CatchUFOCount = value;
    public void SetOpenBonusBoxCount(int value) => OpenBonusBoxCount = value;
    public void SetOpenMaterialBoxCount(int value) => OpenMaterialBoxCount = value;
    public void SetShareSNSCount(int value) => ShareSNSCount = value;
    public void SetCreateMissionTowerIndex(int value) => CreateMissionTowerIndex = value;
    public void SetCreateObjectOrder(int value) => CreateObjectOrder = value;
    public void SetCreateNextObjectOrder(int value) => CreateNextObjectOrder = value;
    public void SetCompleteObjectOrder(int value) => CompleteObjectOrder = value;
    public void SetCompleteNextObjectOrder(int value) => CompleteNextObjectOrder = value;
    /// <summary>
    /// Feeds RefreshTodayDailyMission, which counts equality as due: with a reset hour of 5, a
    /// stored 05:00 today is still due at 06:00, while 05:00 tomorrow is not.
    /// </summary>
    public void SetDailyRewardRefreshTime(DateTime value) => DailyRefreshTime = value;
    public void SetChallengeMissionGetReward(bool value) => ChallengeMissionGetReward = value;
    public void SetChallengeOrder(int value) => ChallengeMissionOrder = value;
    public void SetChallengeMissionGetRewardLastOrder(int value) => ChallengeMissionGetRewardLastOrder = value;
    /// <summary>
    /// RefreshChallengeMission is true only once the clock is strictly past this moment.
    /// </summary>
    public void SetChallengeMissionRefreshTime(DateTime value) => ChallengeRefreshTime = value;
    public void SetCurMarbleIndex(int value) => CurMarbleIndex = value;
    public void SetDice(bool value) => IsGetDice = value;
    public void SetMarbleMusicMissionScore(int value) => MarbleMissionCurScore = value;
    public void SetMarbleMissionComplete(bool value) => MarbleMissionComplete = value;

    /// <summary>
    /// Sets song and goal as a pair, but leaves the current score and the completed flag as they
    /// were; those have their own setters.
    /// </summary>
    public void SetMarbleMusicMission(int musicIndex, int goalScore)
    {
        MarbleMissionMusicIndex = musicIndex;
        MarbleMissionGoalScore = goalScore;
    }
}
