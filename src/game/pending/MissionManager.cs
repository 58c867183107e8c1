/*
 * Answers false to each mission check and records no progress.
 */
namespace Ruvo;

public sealed class MissionManager : PersistentManager<MissionManager>
{
    public bool CheckDailyMission(MissionType type, int value, bool isAction, int towerIndex) => false;
}
