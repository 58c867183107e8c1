namespace Ruvo;

// The stamp card in use.
public sealed partial class MissionManager
{
    private const int DefaultCard = StampMissionInfoUtility.DefaultOrder;

    private int _curStampOrder;
    private StampMissionInfoCSVData? _curStampMission;
    private IReadOnlyList<int> _curStampRewardList = [];
    private SpriteAtlas? _stampRewrdIconAtlas;

    public StampMissionInfoCSVData? CurStampMissionData => _curStampMission;

    /// <summary>Chooses the card in use, passing over at most one whose prize the player already has.</summary>
    public void InitStampMission()
    {
        if (IsPrizeOwned(Missions.StampMissionOrder))
            SkipCard();

        int order = Missions.StampMissionOrder;
        _curStampOrder = order > StampMissionInfoUtility.GetStampMaxOrder() ? DefaultCard : order;
        _curStampRewardList = Missions.StampRewardInfo.StampRewardInfoList;
        _curStampMission = StampMissionInfoUtility.GetStampMissionInfoDatabyOrder(_curStampOrder);
        if (_curStampMission is { Order: not DefaultCard } card)
            Missions.StampThemaIndex = card.StampThemaIndex;
    }

    /// <summary>The name of the card's layout. The default card wears the one after the last real card's.</summary>
    public string GetThemaName()
    {
        int index = Missions.StampThemaIndex;
        int last = StampMissionInfoUtility.GetStampMaxThemaIndex();
        if (_curStampOrder == DefaultCard && index <= last)
            index = index == last ? 1 : index + 1;
        return $"StampThema_{index}";
    }

    /// <summary>The picture of the card's prize; null for a card without a theme, or before the atlas is loaded.</summary>
    public Sprite? GetStampRewardIcon() =>
        _curStampMission is { StampThemaIndex: not 0 } card ? _stampRewrdIconAtlas?.GetSprite(card.IconName) : null;

    public void LoadStampRewardAtlasLoad() =>
        _stampRewrdIconAtlas = ResourceLoad.LoadResource<SpriteAtlas>("Icon_StampReward", AssetType.IconAtlas);

    public void ReleaseAtlas() => _stampRewrdIconAtlas = null;

    /// <summary>Whether every slot of the card is stamped.</summary>
    public bool CheckStampMission() =>
        _curStampRewardList.Count > 0 && _curStampRewardList.Count == _curStampMission?.Rewards.Length;

    private static bool IsPrizeOwned(int order) =>
        StampMissionInfoUtility.GetStampMissionInfoDatabyOrder(order) is { Order: not DefaultCard, RewardCollection: not 0 } card
        && RecipeInfoUtility.GetRecipeInfoData(card.RewardCollection) is { } recipe
        && DataManager.PlayerInfo.RecipeInfo.IsRecipeUnLock(recipe.Index);

    /// <summary>The stamps already pressed go with their card; those still in hand carry over.</summary>
    private static void SkipCard()
    {
        int pressed = Missions.StampRewardInfo.StampRewardInfoList.Count;
        Missions.StampMissionCount = Math.Max(0, Missions.StampMissionCount - pressed);
        Missions.StampRewardInfo.Clear();
        Missions.StampValueClear();
        Missions.StampMissionOrder++;
    }
}
