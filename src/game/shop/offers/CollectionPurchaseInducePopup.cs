/*
 * Offers a theme or note skin for one play and records the answer. Open clears the last offer,
 * then runs Init as a routine that looks up the recipe, loads its preview and only then starts the
 * opening tween. Both buttons go through Answer, which records the time for the offered recipes,
 * sets the special chance globals and calls Close. Close fades the popup out, and its last step
 * releases the previews and calls _onClosed. _shopitem is held from Open until Release, and Answer
 * does nothing without it.
 */
namespace Ruvo;

/// <summary>The special chance: just before a song, an offer to play it once with a theme or note skin not yet owned.</summary>
public sealed partial class CollectionPurchaseInducePopup : PopUpBehaviour
{
    private const float MaxAlpha = 0.8f;

    private Image _bg = null!, _gradeImg = null!;
    private Node _uiGroup = null!, _themaObj = null!, _noteObj = null!;
    private ThemePreview _themaPreview = null!;
    private NoteSkinPreview _notePreview = null!;
    private CommonText _descTxt = null!;

    private int _recipeIndex;
    private ShopCSVData? _shopitem;
    private Action<bool>? _onClosed;
    private RecipeInfoCSVData? _recipeData;
    private MusicThemaInfoCSVData? _themaData;
    private Routine? _initProcess;
    private Tween? _animation;
    /// <summary>
    /// Set by the first answer and cleared a frame into Init, so a second tap during the closing
    /// fade is ignored.
    /// </summary>
    private bool _playBtnOneTimePushCheck;

    /// <summary>A set is tried, or passed over, as a whole.</summary>
    private IEnumerable<int> OfferedRecipes => _shopitem is { CollectionSet: true } set
        ? ShopInfoUtility.CollectiblesOf(set).Select(content => content.Value)
        : [_recipeIndex];

    /// <param name="onClosed">Hears whether the song is to be played with the item. It starts either way.</param>
    public void Open(int recipeIndex, ShopCSVData shopitem, Action<bool>? onClosed)
    {
        AddPopUpIInterface();
        // Must precede the assignment below, because Release sets _shopitem to null.
        Release();
        (_recipeIndex, _shopitem, _onClosed) = (recipeIndex, shopitem, onClosed);
        // The popup previews one item, so a set shows its theme if it has one; otherwise the
        // recipe passed in stays. OfferedRecipes still covers the whole set.
        if (shopitem.CollectionSet && shopitem.Contents.Find(IsTheme) is { } theme) _recipeIndex = theme.Value;

        // The clear dimming keeps a second tap off the song's button while the preview loads.
        _animation?.Kill();
        _uiGroup.SetActive(false);
        _bg.Node.Faded(0).SetActive(true);
        Node.SetActive(true);
        // A load still running from an earlier opening would otherwise reach its own completion
        // and open the popup too early.
        StopRoutine(_initProcess);
        _initProcess = StartRoutine(Init(() =>
        {
            GlobalValueUtility.PlayMusicCount = 0;
            _animation = TweenAnimationUtility.OpenPopUpTween(_uiGroup, _bg, MaxAlpha);
        }));

        static bool IsTheme(ShopProductInfoCSVData content) => content.ProductInfoType == (int)ShopProductInfoType.Thema;
    }

    public IEnumerator Init(Action complete)
    {
        yield return null;
        _playBtnOneTimePushCheck = false;
        _recipeData = RecipeInfoUtility.GetRecipeInfoData(_recipeIndex);
        DataManager.PlayerInfo.RecipeInfo.GetOrAddRecipeInfo(_recipeIndex);
        if (_recipeData is { } recipe) yield return ShowItem(recipe);

        yield return null;
        complete();
    }

    /// <param name="isAnimation">False leaves a running preview as it is.</param>
    public IEnumerator ThemaInit(bool isAnimation)
    {
        if (!isAnimation || _themaData is null) yield break;

        // SetStep passes the step on only when the preview has scenery, so it waits for the load.
        yield return _themaPreview.Load(_themaData);
        SetStep(0, isBgDuration: false);
    }

    public void SetStep(int step, bool isBgDuration)
    {
        if (_themaData is not null && _themaPreview.HasScenery)
        {
            _themaPreview.SetStep(step, isBgDuration);
            return;
        }

        // Reached when the theme or its scenery is missing: the step is dropped, and the log tells
        // which of the four things were there.
        AnalyticsManager.Instance.LogEvent("[Doubt] CollectionPurchaseInducePopup",
            ("_bgGradient", Presence(_themaPreview.IsAlive())), ("_themaData", Presence(_themaData is not null)),
            ("_chageTween", Presence(_themaPreview.HasChangedSky)), ("_themaSpine", Presence(_themaPreview.HasScenery)));

        static string Presence(bool isThere) => isThere ? "Not Null" : "Null";
    }

    public void NoteSkininit()
    {
        if (_recipeData is { } recipe) _notePreview.Show(CollectionIcons.Of(CollectionType.NoteSkin, recipe.SpriteIcon));
    }

    public void StartNoteSkinPreview() => _notePreview.Play();

    public void OnClickPlayMusic() => Answer(isPlay: true);

    public void OnClose() => Answer(isPlay: false);

    public void Close(bool isPlay)
    {
        RemovePopUpIInterface();
        // Ends Init if it is still loading, so that its completion cannot start the opening tween
        // over the closing one.
        StopAllRoutines();
        AnalyticsManager.Instance.LogEvent($"{(isPlay ? "Special_Chance_Play_" : "Special_Chance_Cancel_")}{_recipeIndex}");
        _animation?.Kill();
        _animation = TweenAnimationUtility.ClosePopUpTween(_uiGroup, _bg, MaxAlpha, () =>
        {
            Node.SetActive(false);
            // Release leaves _onClosed alone, so the callback can still be made after the item is
            // cleared.
            Release();
            _onClosed?.Invoke(isPlay);
        });
    }

    /// <summary>Unlike the close button, the back key leaves today's chance unused.</summary>
    public override void ClosePopUp(bool isUnconditional = false) => Close(false);

    public void Release()
    {
        _notePreview.Release();
        _themaPreview.Release();
        (_recipeData, _themaData, _shopitem, _gradeImg.Sprite) = (null, null, null, null);
        _themaObj.SetActive(false);
        _noteObj.SetActive(false);
    }

    /// <summary>
    /// Sets the index of the theme or skin that belongs to the recipe. A lookup that finds nothing
    /// leaves its global as it was, so the items of a set can fill both, one after another.
    /// </summary>
    private static void Lend(int recipe)
    {
        if (MusicThemaInfoUtility.GetThemaDataByRecipe(recipe) is { } thema)
            GlobalValueUtility.gSpecialChanceThemaIndex = thema.Index;
        if (MusicNoteSkinInfoUtility.GetMusicNoteSkinByRecipe(recipe) is { } skin)
            GlobalValueUtility.gSpecialChanceNoteSkinIndex = skin.Index;
    }

    private IEnumerator ShowItem(RecipeInfoCSVData recipe)
    {
        string name = LanguageUtility.GetDescription(recipe.RecipeNameCode);
        _gradeImg.Sprite = CollectionIcons.Grade(recipe.Grade);
        if (recipe.Recipe == (int)CollectionType.NoteSkin)
        {
            _descTxt.Say("LOBBY_SPECIAL_CHANCE_TILE_TXT", name);
            if (MusicNoteSkinInfoUtility.GetMusicNoteSkinByRecipe(recipe.Index) is not null) NoteSkininit();
            _noteObj.SetActive(true);
            StartNoteSkinPreview();
        }
        else if (recipe.Recipe == (int)CollectionType.Thema)
        {
            _descTxt.Say("LOBBY_SPECIAL_CHANCE_THEME_TXT", name);
            // ThemaInit ends at once while _themaData is null, so the lookup comes first. The
            // preview stays hidden until the load is over.
            _themaData = MusicThemaInfoUtility.GetThemaDataByRecipe(recipe.Index);
            yield return ThemaInit(isAnimation: true);
            _themaObj.SetActive(true);
        }
    }

    private void Answer(bool isPlay)
    {
        if (_playBtnOneTimePushCheck || _shopitem is null) return;

        _playBtnOneTimePushCheck = true;
        foreach (int recipe in OfferedRecipes)
        {
            // Declining is recorded too; accepting adds the loan to it.
            DataManager.PlayerInfo.RecipeInfo.SetSpecialChanceTime(recipe, DateText.Now);
            if (isPlay) Lend(recipe);
        }

        // Declining writes 0 over the index that an earlier accepted offer may have left.
        GlobalValueUtility.gSpecialChanceShopIndex = isPlay ? _shopitem.Index : 0;
        Close(isPlay);
    }
}
