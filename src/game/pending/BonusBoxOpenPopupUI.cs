/*
 * Holds reward totals for four kinds of box, beside a popup whose Open runs the close callback
 * before it returns. Each info class keeps its totals in a dictionary, and GetTotalReward reads a
 * key that was not added as 0.
 */
namespace Ruvo;

public sealed class BonusBoxOpenPopupUI : CommonBehaviour
{
    public sealed class BonusBoxInfo
    {
        public bool isAdReward;
        /// <summary>
        /// Keyed by the number behind a RewardType, unlike RewardBoxInfo, which uses the enum
        /// itself.
        /// </summary>
        public Dictionary<int, int> totalRewardGroups = [];

        public int GetTotalReward(RewardType kind) => totalRewardGroups.GetValueOrDefault((int)kind);
    }

    public sealed class MaterialBoxInfo
    {
        /// <summary>
        /// Keyed by material index, so these numbers must not be mixed with reward kinds.
        /// </summary>
        public Dictionary<int, int> totalRewardGroups = [];

        public int GetTotalReward(int materialIndex) => totalRewardGroups.GetValueOrDefault(materialIndex);
    }

    public sealed class LuckyBoxInfo
    {
        public Dictionary<ShopProductInfoType, int> totalRewardGroups = [];

        public int GetTotalReward(ShopProductInfoType kind) => totalRewardGroups.GetValueOrDefault(kind);
    }

    public sealed class RewardBoxInfo
    {
        public Dictionary<RewardType, int> totalRewardGroups = [];

        public int GetTotalReward(RewardType kind) => totalRewardGroups.GetValueOrDefault(kind);
    }

    public static Node Build() => Kit.Make<BonusBoxOpenPopupUI>(_ => []);

    public void Open(BoxType boxType, Action? onCloseCallback, int luckyBoxIndex, bool isNotificationReward, bool isDouble) =>
        onCloseCallback?.Invoke();
}
