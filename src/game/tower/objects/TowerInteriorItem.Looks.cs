namespace Ruvo;

// Which look is shown, and what it plays.
public sealed partial class TowerInteriorItem
{
    private const string _defaultSkin = "default", _dustOnSkin = "Dust_On";

    private readonly List<TowerInteriorSpineInfo> _spineInfoList = [];
    private TowerInteriorSpineInfo? _defaultInfo;
    private float _fadeTime, _reverseTimeScale;
    private Ease _tweenCurve;

    /// <summary>The animation data of a variant; empty when the slot has no such variant.</summary>
    public SkeletonData GetSkeletonData(TowerInteriorType type) => Variant(type)?.InteriorSpine.Data ?? new SkeletonData();

    public void SkinChange(Skeleton? spine, string skinName) => spine?.SetSkin(skinName);

    public void SetItem(TowerInteriorType type, TowerInteriorState state, bool isUnLock, int reminedTime, bool isLobby)
    {
        (_curInteriorType, _curState, _isUnLock) = (type, state, isUnLock);
        if (!isUnLock) return;

        if (type == TowerInteriorType.Default && _isDefault)
        {
            Dressed(_defaultInfo)?.Loop("Idle");
        }
        else if (IsUnderConstruction)
        {
            SetTimer();
            Dressed(Variant(type))?.Loop("Outline");
        }
        else if (state == TowerInteriorState.BatchComplete)
        {
            Dressed(Variant(type))?.Loop("Idle");
            if (_isRecipe) UnlockRecipe();
            SetStateUI(isWait: false, isCopy: false);
        }
    }

    /// <summary>Starts a standing object's animation: with its entrance when the lobby is entered from outside.</summary>
    public void SetAnimation(bool isLobby)
    {
        if (_order <= 0) (_isUnLock, _curInteriorType) = (true, TowerInteriorType.Default);
        if (!_isUnLock || !DataManager.PlayerInfo.TutorialInfo.IsTutorialPhaseComplete(1)) return;

        var look = _isDefault && _curInteriorType == TowerInteriorType.Default ? _defaultInfo
            : _curState == TowerInteriorState.BatchComplete ? Variant(_curInteriorType)
            : null;
        if (Dressed(look) is not { } shown) return;

        if (isLobby && SpineUtility.IsValidAnimationNmae(shown.InteriorSpine, "Intro")) shown.Enter();
        else shown.Loop("Idle");
    }

    /// <summary>Plays on a look, which becomes the slot's variant. All of a look's animations share one track.</summary>
    public void SetAnimation(TowerInteriorType type, int index, string name, bool loop, bool reverse, Action? complete)
    {
        _curInteriorType = type;
        bool isVariant = type != TowerInteriorType.Default;
        if (IsPlaced) SetStateUI(isWait: false, isCopy: false);
        else if (isVariant && !IsUnderConstruction) return;
        if (Look(type) is not { InteriorSpine: var spine }) return;

        if (reverse) SkinChange(spine, _defaultSkin);
        spine.TimeScale = reverse ? _reverseTimeScale : 1;
        spine.Node.SetActive(true);
        SpineUtility.SetAnimation(spine, index, name, loop, isRevers: reverse, complete: complete);
        if (!isVariant || !IsUnderConstruction) return;

        // The punch comes first, because it ends every tween of the look and would leave it invisible.
        Punch(spine);
        spine.TweenAlpha(1, _fadeTime).From(0);
        SetStateUI(isWait: true, isCopy: false);
    }

    public void AddAnimation(TowerInteriorType type, int index, string name, bool loop, bool reverse, Action? complete)
    {
        if (Look(type) is not { InteriorSpine: var spine }) return;

        spine.Node.SetActive(true);
        spine.TimeScale = 1;
        SpineUtility.AddAnimation(spine, index, name, loop, isRevers: reverse);
    }

    /// <summary>
    /// Shows a variant and state whatever the record says; <paramref name="isAlpha"/> makes a still ghost of it.
    /// </summary>
    public void ViewItem(TowerInteriorType type, TowerInteriorState state, bool isAlpha)
    {
        _defaultInfo?.InteriorObj.SetActive(false);
        HideVariants();
        foreach (var variant in _spineInfoList) variant.InteriorSpine.Color = Color.White.WithAlpha(isAlpha ? 0.5f : 1);

        bool isPlaced = state == TowerInteriorState.BatchComplete;
        if (type == TowerInteriorType.Default && isPlaced) ViewDefaultItem(FloorBgType.A);
        else if (type == TowerInteriorType.Default) _defaultInfo?.Loop("Idle");
        else if (isPlaced && isAlpha) Variant(type)?.InteriorObj.SetActive(true);
        else Variant(type)?.Loop(isPlaced ? "Idle" : "Outline");

        SetStateUI(isWait: false, isCopy: true);
    }

    public void ViewDefaultItem(FloorBgType bgType)
    {
        HideVariants();
        _defaultInfo?.PutAway();
        SkinChange(_defaultInfo?.InteriorSpine, bgType.ToString());
        _defaultInfo?.Loop("Idle");
    }

    /// <summary>For the opening story: a variant comes, or with <paramref name="isRevers"/> falls apart.</summary>
    public void ViewTutorial(TowerInteriorType type, TowerInteriorState state, bool isRevers, bool isDefault)
    {
        _defaultInfo?.PutAway();
        if (isDefault)
        {
            _defaultInfo?.Enter();
            return;
        }

        HideVariants();
        if (Look(type) is not { InteriorSpine: var spine } look) return;

        if (isRevers)
        {
            spine.TimeScale = 1.5f;
            spine.Node.SetActive(true);
            SpineUtility.SetAnimation(spine, 0, "Intro", loop: false, isRevers: true);
        }
        else if (state == TowerInteriorState.BatchComplete)
        {
            look.Enter();
        }
    }

    internal void HideVariants() => _spineInfoList.ForEach(variant => variant.PutAway());

    // A punch ends at the scale it began with, so one that overlaps another must not start from a swollen look.
    private static void Punch(Skeleton spine)
    {
        spine.Node.KillTweens();
        spine.Node.LocalScale = Vector2.One;
        spine.Node.PunchScale(0.2f, 0.2f);
    }

    private TowerInteriorSpineInfo? Variant(TowerInteriorType type) => _spineInfoList.Find(look => look.InteriorType == type);

    private TowerInteriorSpineInfo? Look(TowerInteriorType type) =>
        type == TowerInteriorType.Default ? _defaultInfo : Variant(type);

    /// <summary>Puts a look into the skin of the floor's background.</summary>
    private TowerInteriorSpineInfo? Dressed(TowerInteriorSpineInfo? look)
    {
        SkinChange(look?.InteriorSpine, _bgType.ToString());
        return look;
    }

    private void ResetLooks()
    {
        _defaultInfo?.PutAway();
        SkinChange(_defaultInfo?.InteriorSpine, _defaultSkin);
        if (_defaultInfo is { InteriorSpine: { Alpha: < 1 } faded }) faded.TweenAlpha(1, _fadeTime);

        HideVariants();
        foreach (var variant in _spineInfoList) SkinChange(variant.InteriorSpine, _dustOnSkin);
    }
}
