namespace Ruvo;

/// <summary>The collection's window: a tab for each kind of item, the list of that kind and the detail of one item.</summary>
public sealed partial class CollectionListPopup : PopUpBehaviour, IPlayDataCallbackBase
{
    private readonly float _bgAlphaMaxValue = 0.7f, _ctrRect = 340, _maskRect = 61;
    private CollectionType _currentTabMenu;
    private CollectionOpenType _curOpenType;
    private int _musicIndex;
    private Action<bool>? _onClose;
    private bool _isOpen;

    public PopUpType curPopUpType => PopUpType.Collection;

    public bool ValidPlayDataRecvState => true;

    /// <param name="musicIndex">The song that choices are made for; 0 for all songs.</param>
    /// <param name="recipeIndex">The item whose detail opens at once; 0 for none.</param>
    /// <param name="onClose">Hears whether anything was done in the detail.</param>
    /// <param name="onloadedComplete">Always runs, even when there is no such item: the lobby takes no input until then.</param>
    public void Open(
        CollectionOpenType openType, int musicIndex, int recipeIndex, Action<bool>? onClose, Action? onloadedComplete)
    {
        (_onClose, _curOpenType, _musicIndex, _isOpen) = (onClose, openType, musicIndex, true);
        Node.SetActive(true);
        AddPlayDataBaseCallback();
        AddPopUpIInterface();

        // Cells take their items only while active, so the body is there before it grows into sight.
        objMainUIGroup.Scaled(0).SetActive(true);
        _materialBarUI.Init();
        _detailUI.IsAction = false;

        var recipe = RecipeInfoUtility.GetRecipeInfoData(recipeIndex);
        if (recipe is not null) GlobalValueUtility.gSelectedCollectTabMenu = (CollectionType)recipe.Recipe;
        Init(() => Appear(recipe, onloadedComplete));
    }

    public void Close()
    {
        if (!_isOpen) return;

        _isOpen = false;
        RemovePopUpIInterface();
        RemovePlayDataBaseCallback();
        ClearNewMarks();
        if (_curOpenType == CollectionOpenType.Custom)
        {
            MusicListScrollController.Instance.OrNull()?.LoadData(GlobalValueUtility.MusicListScrollPosition, false);
            MusicLikeScrollController.Instance.OrNull()?.LoadData(1, 0);
        }

        OffLineDataManager.Instance.SaveGameData();
        KeepScrollPosition();
        GlobalValueUtility.gSelectedCollectTabMenu = _currentTabMenu;
        TweenAnimationUtility.ClosePopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, OnClosed);
    }

    // The back key leaves a detail for the list first, as the back button does.
    public override void ClosePopUp(bool isUnconditional = false)
    {
        if (!isUnconditional && _detailUI.IsShown) OnBackButton();
        else Close();
    }

    public void Init(Action? initComplete)
    {
        InitTransformFromResolution();
        StartRoutine(SelectTab(GlobalValueUtility.gSelectedCollectTabMenu, initComplete));
    }

    public IEnumerator SelectTab(CollectionType menu, Action? initComplete)
    {
        _currentTabMenu = menu;
        UpdateTabUI(menu);
        yield return _collectionController.LoadData(_curOpenType, menu, _musicIndex, isRefresh: false, initComplete);
    }

    public void UpdateTabUI(CollectionType menu)
    {
        for (int i = 0; i < _tabOffGroups.Count; i++)
        {
            _tabOnGroups[i].SetActive((int)menu == i + 1);
            _tabOffGroups[i].SetActive((int)menu != i + 1);
        }
    }

    public void InitTransformFromResolution()
    {
        if (_canvasRect is not { Size.Y: var height }) return;

        foreach (var list in _scrollCtrlRect) list.High(height + list.AnchoredPosition.Y - _ctrRect);
        foreach (var mask in _scrollMaskRect) mask.High(height + mask.AnchoredPosition.Y - _maskRect);
    }

    public void OnClickTab(CollectionType menu)
    {
        InitTransformFromResolution();
        KeepScrollPosition();
        StartRoutine(SelectTab(menu, null));
    }

    public void OnBackButton() => _detailUI.Close();

    public void OnClickTop() => _collectionController.CachedScrollRect.VerticalPosition = 1;

    // The detail makes every change that concerns the window, and redraws itself.
    public void PlayDataResultCallback(ushort major, ushort minor, short result) { }

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);

    private void Appear(RecipeInfoCSVData? recipe, Action? ready)
    {
        var entry = recipe is null ? null : _collectionController.GetCollectionInfo(recipe.Index);
        TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, entry is null ? ready : null);
        if (entry is not null)
            _detailUI.Open(entry.Index, entry.collectionType, entry.collectionOpenType, entry.stateType, _musicIndex, ready);
    }

    private void KeepScrollPosition() =>
        GlobalValueUtility.CollectionListScrollPosition = _collectionController.CachedScrollRect.VerticalPosition;

    private void ClearNewMarks()
    {
        var player = DataManager.PlayerInfo;
        if (_currentTabMenu == CollectionType.SpecialObject)
            TowerInteriorEtcInfoUtility.GetSpecialItemList()?
                .ForEach(row => player.SpecialTowerInteriorInfo.SetSpecialTowerinteriorNew(row.Index, false));
        else
            RecipeInfoUtility.GetCollectionTypeOfList(_currentTabMenu)?
                .ForEach(row => player.RecipeInfo.SetRecipeNew(row.Index, false));
    }

    private void OnClosed()
    {
        (var onClose, _onClose) = (_onClose, null);
        onClose?.Invoke(_detailUI.IsAction);
        _detailUI.Close();
        _collectionController.Close();
        MusicThemaInfoUtility.Instance.ClearAll_InGameThema();
        Node.SetActive(false);
    }
}
