namespace Ruvo;

/// <summary>One object slot of a floor: it joins the saved record with the table rows and shows the object as they say.</summary>
public sealed partial class TowerInteriorItem : CommonBehaviour
{
    private TowerInteriorType _curInteriorType;
    private TowerInteriorState _curState;
    private bool _isDefault;
    private bool _isUnLock;
    private int _towerIdx, _flooridx, _order;
    private int _batchTime;
    private DateTime _startDateTime;
    private bool _isSupoort;
    private bool _isWaitSuppot;
    private bool _foreceSupport;
    private SupportSoundType _supportSoundType;
    private string _supportDescription = "";
    private int _descriptionMax;
    private bool _isGetBonusReward;
    private bool _isGetCompleteReward;
    private bool _isRecipe;
    private bool _isReward;
    private CollectionType _recipeType;
    private bool _isClone;
    private FloorBgType _bgType;
    private readonly List<TowerInteriorItem> _linkItemlist = [];

    // A copy on the overlay is only a picture of the slot, so it has none of these.
    [NotCopied] private TowerInteriorInfo? _info;
    [NotCopied] private TowerInteriorInfoCSVData? _data;
    [NotCopied] private TowerInteriorEtcInfoCSVData? _etcData;
    [NotCopied] private RecipeInfoCSVData? _recipeData;

    public int TowerIdx => _towerIdx;

    public int FloorIndx => _flooridx;

    public int Order => _order;

    public TowerInteriorType CurInteriorType => _curInteriorType;

    public TowerInteriorState CurState { get => _curState; set => _curState = value; }

    /// <summary>It can carry a support bubble.</summary>
    public bool IsSupport => _isSupoort;

    public bool IsWaitSupport { get => _isWaitSuppot; set => _isWaitSuppot = value; }

    public bool ForceSupport { get => _foreceSupport; internal set => _foreceSupport = value; }

    public SupportSoundType SoundType => _supportSoundType;

    /// <summary>The key of its support lines, less their number.</summary>
    public string SupportDescrtion => _supportDescription;

    public int DescriptionMax => _descriptionMax;

    public bool IsGetBonusReward { get => _isGetBonusReward; set => _isGetBonusReward = value; }

    public bool IsGetCompleteReward { get => _isGetCompleteReward; set => _isGetCompleteReward = value; }

    public int[]? InteriorGroup => _data?.InteriorGroup;

    /// <summary>Finishing it unlocks a recipe that the player lacks.</summary>
    public bool IsRecipe => _isRecipe;

    public bool IsReward => _isReward;

    public CollectionType CurCollectionType => _recipeType;

    /// <summary>It stands finished, in a variant that the player chose.</summary>
    public bool IsPlaced => TowerManager.IsPlaced(_curState, _curInteriorType);

    /// <summary>It is being built, or is built and waits for its tap.</summary>
    public bool IsUnderConstruction => _curState is TowerInteriorState.Wait or TowerInteriorState.WaitComplete;

    public bool HasUntakenReward => _isReward && !_isGetBonusReward;

    private static TowerItemController Controller => TowerItemController.Instance;

    private static TowerInteriorInfoData Records => DataManager.PlayerInfo.TowerInteriorInfo;

    public int GetOrder() => _order;

    /// <summary>The slots that stand on this one, and so go onto the overlay with it.</summary>
    public List<TowerInteriorItem> GetLinkItemList() => _linkItemlist;

    public TowerSupportItem? GetSupportItem() => Controller.TowerSuportUI.GetSupportItem(_flooridx, _order);

    public void Init(TowerInteriorInfo info, FloorBgType bgType)
    {
        _bgType = bgType;
        PlaceFromTheStart(info);
        JoinRecord(info);
        JoinRows();
        _isSupoort = CanAskForSupport(_towerIdx, _order, _curState, _curInteriorType);
        _eventButton.Transition = Transition.None;

        var setting = TowerModeSetting.Instance;
        (_fadeTime, _reverseTimeScale, _tweenCurve) = (setting.FadeTime, setting.ReverseTimeScale, setting.TweenCurve);

        // Whatever was to clear the guard is dropped with the looks.
        _playBtnOneTimePushCheck = false;
        StopTimer();
        SetStateUI(IsUnderConstruction, isCopy: false);
        ResetLooks();
        SetItem(_curInteriorType, _curState, _isUnLock, 0, isLobby: false);
    }

    /// <summary>Reads the record again and draws the slot afresh.</summary>
    public void Refresh()
    {
        if (_info is not null) Init(_info, _bgType);
    }

    public void Release()
    {
        StopTimer();
        ReturnBadges();
    }

    /// <summary>
    /// What a slot makes of its record as it joins it: an object that comes with the room, unless it is being built, stands
    /// placed, in the room's own look where no other was chosen. The floors that have no view yet are given the same at
    /// load, so that a floor reads alike before and after it comes into sight.
    /// </summary>
    internal static void PlaceFromTheStart(TowerInteriorInfo record)
    {
        if (!TowerManager.Instance.IsDefaultData(record.Order, record.ParentIndex)
            || record.State is TowerInteriorState.Wait or TowerInteriorState.WaitComplete)
            return;

        if (record.Order < 1 || record.SelectType == TowerInteriorType.None) record.SelectType = TowerInteriorType.Default;
        (record.IsUnLock, record.State) = (true, TowerInteriorState.BatchComplete);
        record.StartTime = DateText.From(DateText.TryParse(record.StartTime, out var start) ? start : default);
    }

    /// <summary>Whether the slot can carry a support bubble, its object standing so; the room may let it anyway.</summary>
    internal bool CanAskForSupport(int tower, int order, TowerInteriorState state, TowerInteriorType type) =>
        _foreceSupport || (TowerManager.IsPlaced(state, type) && TowerManager.Instance.IsSupport(tower, order));

    /// <summary>Marks it, here and in its record, as owed a support bubble or not.</summary>
    internal void SetWaitSupport(bool waits)
    {
        _isWaitSuppot = waits;
        Records.SetWaitSupport(_towerIdx, _flooridx, _order, waits);
    }

    protected override void OnEnable()
    {
        // A slot that was drawn while its floor was scrolled out of sight has no countdown yet.
        if (_info is not null && _curState == TowerInteriorState.Wait) SetTimer();
    }

    protected override void OnDestroy() => StopTimer();

    private void JoinRecord(TowerInteriorInfo info)
    {
        _info = info;
        (_towerIdx, _flooridx, _order) = (info.ParentIndex, info.FloorIndex, info.Order);
        (_isUnLock, _curInteriorType, _curState) = (info.IsUnLock, info.SelectType, info.State);
        (_isWaitSuppot, _isGetBonusReward, _isGetCompleteReward) =
            (info.IsWaitSupport, info.IsGetBonusReward, info.IsGetCompleteReward);
        _isClone = DataManager.PlayerInfo.TowerInfo.GetTowerInfo(_towerIdx, _flooridx) is { IsClone: true };
        ReadStartTime();
    }

    private void JoinRows()
    {
        _isDefault = TowerManager.Instance.IsDefaultData(_order, _towerIdx);
        _batchTime = TowerManager.Instance.GetBatchTime(_towerIdx, _flooridx, _order);
        _data = TowerInteriorInfoUtility.GetInteriorData(_towerIdx, _order);
        if (_data is null) return;

        _isReward = TowerInteriorInfoUtility.IsBonusRewardInteriorData(_towerIdx, _order, _isClone);
        _recipeData = RecipeInfoUtility.GetRecipeInfoDataByInteriorIdx(_data.Index);
        _isRecipe = _recipeData is not null && !_isClone && !DataManager.PlayerInfo.RecipeInfo.IsRecipeUnLock(_recipeData.Index);
        if (_recipeData is not null) _recipeType = (CollectionType)_recipeData.Recipe;

        _etcData = TowerInteriorEtcInfoUtility.GetInteriorEtcDataByInteriorIndex(_towerIdx, _data.Index);
        if (_etcData is null) return;

        _supportSoundType = (SupportSoundType)_etcData.SupportSoundType;
        (_supportDescription, _descriptionMax) = (_etcData.Description, _etcData.DescriptionMax);
    }

    private void ReadStartTime()
    {
        if (DateText.TryParse(_info?.StartTime, out var start)) _startDateTime = start;
    }

    private void WriteRecord(bool isWaitSupport, bool isGetCompleteReward, bool isGetBonusReward) => Records.SetTowerInteriorInfo(
        _towerIdx, _flooridx, _order, _isUnLock, _curInteriorType, _curState, DateText.From(_startDateTime),
        isWaitSupport, isGetCompleteReward, isGetBonusReward);
}
