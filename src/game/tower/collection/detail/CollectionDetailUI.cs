namespace Ruvo;

/// <summary>One item of the collection: its looks, its price, and the buttons that get it and put it to use.</summary>
public sealed partial class CollectionDetailUI : CommonBehaviour
{
    /// <summary>A story scrolled to within this of its end counts as read.</summary>
    private const float StoryEnd = 0.02f;

    private RecipeInfoCSVData? _recipeData;
    private RecipeInfo? _recipeInfo;
    private MusicThemaInfoCSVData? _themaData;
    private MusicNoteSkinInfoCSVData? _noteSkinData;
    private TowerInteriorEtcInfoCSVData? _specialObjectData;
    private SpecialTowerInteriorInfo? _specialObjInfo;
    private CollectionOpenType _openType;
    private CollectState _state;
    private CollectionType _collectionType;
    private CraftType _craftType;
    private int _collectionindex, _musicIndex;

    /// <summary>The index of the theme or note skin on show; 0 for none.</summary>
    private int _dataIndex;
    private Routine? _initProcess;
    private bool _isLike, _isAction, _playBtnOneTimePushCheck;

    /// <summary>Set from a craft to the redraw. Unlike the tap guard, it outlasts a spell in the background.</summary>
    private bool _oneTimeBuyCheck;

    public static CollectionDetailUI Instance { get; private set; } = null!;

    /// <summary>Whether the player did anything here; the window reports it when it closes.</summary>
    public bool IsAction { get => _isAction; set => _isAction = value; }

    public bool IsShown => objMainUIGroup.ActiveSelf;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    private static bool IsTutorialPlaying => TutorialManager.Instance.OrNull()?.IsTutorialPlay == true;

    private bool IsSpecial => _collectionType == CollectionType.SpecialObject;

    private bool IsOwned => _specialObjInfo?.IsComplete ?? _recipeInfo?.IsComplete ?? false;

    private ICraftable? Item => (ICraftable?)_specialObjectData ?? _recipeData;

    public void Open(
        int collectionindex, CollectionType collectionType, CollectionOpenType openType, CollectState state, int musicIndex,
        Action? complete)
    {
        Release();
        (_collectionindex, _collectionType, _state) = (collectionindex, collectionType, state);
        (_openType, _musicIndex) = (openType, musicIndex);
        if (IsSpecial) Player.SpecialTowerInteriorInfo.SetSpecialTowerinteriorNew(collectionindex, false);
        else Player.RecipeInfo.SetRecipeNew(collectionindex, false);

        _tapObj.SetActive(false);
        _tutorialBtnObj.SetActive(IsTutorialPlaying);
        StartInit(isAnimation: true, () =>
        {
            CollectionListScrollController.Instance.SetActive(false);
            objMainUIGroup.SetActive(true);
            complete?.Invoke();
        });
    }

    public void Close()
    {
        // Leaving in the middle of the animation must not cost the free placing.
        if (_isPlacingDue) PlaceSpecialObject();

        StopAllRoutines();
        _tapObj.SetActive(true);
        _backBtnObj.SetActive(false);
        CollectionListScrollController.Instance.Refresh(_musicIndex);
        objMainUIGroup.SetActive(false);
        Release();
    }

    public void OnDrag(PointerEvent eventData) => _storyArrow.SetActive(IsStoryLong && _scrollRect.VerticalPosition > StoryEnd);

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        PopAdResult();

        // A package's popup that the lobby reopens after a preview song has no way to report back.
        if (_state == CollectState.CollectCash && IsOwned && objMainUIGroup.IsActive) CraftResult(true);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) _playBtnOneTimePushCheck = false;
    }

    protected override void OnDestroy() => ClearAdResult();

    private static string Say(string key, params object?[] args) => LanguageUtility.GetDescriptionFormat(key, args);

    private static void Save() => OffLineDataManager.Instance.SaveGameData();

    /// <summary>The key for the kind of item on show.</summary>
    private string ByKind(string noteSkinKey, string themaKey) =>
        _collectionType == CollectionType.NoteSkin ? noteSkinKey : themaKey;

    private void Redraw() => StartInit(isAnimation: false, null);

    private void StartInit(bool isAnimation, Action? complete)
    {
        _initProcess?.Stop();
        _initProcess = StartRoutine(Init(complete, isAnimation));
    }

    private void Release()
    {
        (_recipeData, _recipeInfo, _themaData, _noteSkinData) = (null, null, null, null);
        (_specialObjectData, _specialObjInfo, _dataIndex, _isLike) = (null, null, 0, false);
        ReleasePreviews();
        EndCelebration();
        _tutorialBtnObj.SetActive(false);
    }

    /// <param name="isAnimation">Starts the preview; a redraw leaves it running.</param>
    private IEnumerator Init(Action? complete, bool isAnimation)
    {
        yield return null;
        if (IsSpecial) InitSpecialObject();
        else yield return InitLook(isAnimation);

        _craftType = (CraftType)(Item?.Craft ?? 0);
        yield return SetState();

        // Only now do the buttons on show match the state.
        _playBtnOneTimePushCheck = _oneTimeBuyCheck = false;
        complete?.Invoke();
        _backBtnObj.SetActive(true);
    }

    private void InitSpecialObject()
    {
        _specialObjectData = TowerInteriorEtcInfoUtility.GetInteriorEtcDataByIndex(_collectionindex);
        if (_specialObjectData is not { } row) return;

        _specialObjInfo = Player.SpecialTowerInteriorInfo.GetOrAddSpecialTowerinteriorInfo(row.Index);
        ShowTitle(row.ItemName, row.CollectionSortOrder, grade: null);
        SpecialObjectInit();
    }

    private IEnumerator InitLook(bool isAnimation)
    {
        _recipeData = RecipeInfoUtility.GetRecipeInfoData(_collectionindex);
        if (_recipeData is not { } row) yield break;

        _recipeInfo = Player.RecipeInfo.GetOrAddRecipeInfo(row.Index);
        _isLike = _recipeInfo is { IsComplete: true, IsLike: true };
        SetLikeButton();
        ShowTitle(row.RecipeNameCode, row.RecipeSortOrder, row.Grade);
        if (_collectionType == CollectionType.NoteSkin)
        {
            _noteSkinData = MusicNoteSkinInfoUtility.GetMusicNoteSkinByRecipe(row.Index);
            _recipeIcon.Sprite = _noteSkineSprite;
            _noteObj.SetActive(true);
            if (!isAnimation) yield break;

            NoteSkininit();
            StartNoteSkinPreview();
        }
        else
        {
            _themaData = MusicThemaInfoUtility.GetThemaDataByRecipe(row.Index);
            _recipeIcon.Sprite = _themaRecipeSprite;
            yield return ThemaInit(isAnimation);
        }
    }

    private void ShowTitle(string nameKey, int number, int? grade)
    {
        _titleTxt.Say(nameKey);
        _titleNumberTxt.Say("CRAFT_NO", number);
        _gradeImg.Node.SetActive(grade is not null);
        _gradeImg.Sprite = CollectionIcons.Grade(grade ?? 0);
    }

    private void SetLikeButton() => _likeBtnImg.Sprite = _likeBtnSprites[_isLike ? 1 : 0];
}
