/*
 * Answers questions about tower progress: the box limits and the count of finished items come from
 * the player's data, while the other queries return constants.
 */
namespace Ruvo;

public sealed class TowerManager : PersistentManager<TowerManager>
{
    public int GetMinBatchTime(out string objectName)
    {
        objectName = "";
        return -1;
    }

    public bool IsCompleteTower(int towerIndex) => false;

    public Dictionary<RewardType, int> RewardBoxDic { get; set; } = [];

    /// <summary>
    /// A floor level without a cost entry gives a limit of 0.
    /// </summary>
    public int GetMaxBonusBox() => TowerCostInfoUtility.GetTowerCostInfo(DataManager.PlayerInfo.FloorLevel)?.BonusBoxLimit ?? 0;

    public int GetMaxMaterialBox() => TowerCostInfoUtility.GetTowerCostInfo(DataManager.PlayerInfo.FloorLevel)?.MaterialBoxLimit ?? 0;

    /// <summary>
    /// Default slots don't count, even in the BatchComplete state.
    /// </summary>
    public int GetTotalCompleteItemCount() => DataManager.PlayerInfo.TowerInteriorInfo.TowerInteriorInfoList
        .Count(slot => slot is { IsDefault: false, State: TowerInteriorState.BatchComplete });

    public bool IsLastInteriorItemCheckForGetTicket() => false;
}
