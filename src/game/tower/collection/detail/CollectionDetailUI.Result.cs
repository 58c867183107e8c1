namespace Ruvo;

// The item is the player's before its animation starts, so nothing that cuts the animation short can lose it.
public sealed partial class CollectionDetailUI
{
    private Tween? _useMove;

    /// <summary>A special object has been crafted and not yet been offered its place.</summary>
    private bool _isPlacingDue;

    /// <summary>Records the item as owned, saves that with whatever was just paid, and celebrates.</summary>
    public void CraftResult(bool result)
    {
        if (!result || _oneTimeBuyCheck || Item is null) return;

        _makeCollectionBg.Sprite = _state == CollectState.CollectRuby ? _specialBgSprite : _normalBGSprite;
        (_state, _oneTimeBuyCheck, _isAction) = (CollectState.CollectComplete, true, true);
        if (_specialObjectData is { } special) OwnSpecialObject(special);
        else Player.RecipeInfo.SetRecipeComplete(_collectionindex, true);
        Save();
        _materialBarUI.Init();

        if (_specialObjectData is not null) CelebrateSpecialObject();
        else if (_recipeData is { } recipe) CelebrateLook(recipe);
    }

    /// <summary>The new card leaps into the frame.</summary>
    public void StartUseMove(Action? endPlayCallBack)
    {
        var frame = _mainFrame.Node.Position;
        _useMove = Tween.Sequence()
            .AppendInterval(0.1f)
            .Append(_makeEventGroup.TweenJump(frame, 1, 1, 0.5f))
            .Join(_makeEventGroup.TweenScale(0.25f, 0.25f))
            .Ease(Ease.OutQuad)
            .OnStart(() => _makeCollectionSpine.Node.SetActive(false))
            .OnComplete(() =>
            {
                FxEffectManager.Instance.StartExplosionEffect(frame);
                endPlayCallBack?.Invoke();
            })
            .Link(this);
    }

    private static void OwnSpecialObject(TowerInteriorEtcInfoCSVData row)
    {
        Player.SpecialTowerInteriorInfo.SetSpecialTowerinteriorComplete(row.Index, true);

        // What is left of both kinds of ticket goes into the one count.
        Player.SetRealGoldenTicket(Math.Max(0, Player.GoldenTicket - row.GoldenTicketCount));
        Player.SetEventGoldenTicket(0);
    }

    private void CelebrateLook(RecipeInfoCSVData recipe)
    {
        _makeCollectionImg.Sprite = IconsNamed(recipe.SpriteIcon).FirstOrDefault();
        _makeNumberTxt.text = $"{recipe.RecipeSortOrder}";
        _makeEventGroup.At(0, 0).Scaled(1).SetActive(false);
        _makeActionGroup.SetActive(true);
        PlayWorkshop(_makeCollectionSpine, () => StartUseMove(() =>
        {
            EndCelebration();
            Redraw();
        }));
    }

    private void CelebrateSpecialObject()
    {
        _isPlacingDue = true;
        _specialObjCompleteGroup.SetActive(true);
        _craftedObjSpine.Data = _speicalObjSpine.Data;
        _craftedObjSpine.Initialize();
        SpineUtility.SetAnimation(_craftedObjSpine, 0, "Idle", loop: true);
        PlayWorkshop(_specialObjCompleteSpine, PlaceSpecialObject);
    }

    private void PlayWorkshop(Skeleton workshop, Action complete)
    {
        // An animation that was cut short has left its handlers behind.
        workshop.Node.SetActive(true);
        workshop.Initialize();
        SpineUtility.SetAnimation(workshop, 0, "Intro", loop: false, complete: complete, spineEvent: OnWorkshopEvent);
    }

    private void OnWorkshopEvent(SkeletonEvent passed)
    {
        if (passed is { Name: "Sound", Value: 1 }) FXSound.GetCraft.Play();
        else if (passed.Name == "IllustBookSlot" && !IsSpecial) _makeEventGroup.SetActive(true);
    }

    private void PlaceSpecialObject()
    {
        _isPlacingDue = false;
        if (_specialObjectData is not { } row) return;

        LobbyScene.Current?.AllClosePopUp();
        FXSound.ChangeTowerObjEnd.Play();
        TowerItemController.Instance.OrNull()?
            .SetSwapSpecialObject(row.TowerIndex, row.InteriorIndex, (TowerInteriorType)row.TowerInteriarType, isFree: true);
    }

    private void EndCelebration()
    {
        _useMove?.Kill();
        CommonUtility.SetActive([_makeActionGroup, _makeEventGroup, _specialObjCompleteGroup], false);
    }
}
