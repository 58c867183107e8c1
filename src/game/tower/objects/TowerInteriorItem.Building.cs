/*
 * Takes a slot's object through its life: construction starts, its time runs out or is cut short,
 * the finished look appears, and later one look may replace another. The routines that start and
 * finish an object let a frame pass, then change the slot's fields and its record before they run
 * the caller's callback, so a save made there holds the new state. Finishing also picks at most
 * one follow-up, which leads on through reward box, recipe and floor celebration as far as each
 * applies.
 */
namespace Ruvo;

// Making, finishing and swapping. The routines run on the hub, because the floor may be scrolled out of sight under them.
public sealed partial class TowerInteriorItem
{
    /// <summary>
    /// In seconds. The first passes before any follow-up, the second only between a closed box or
    /// recipe and the celebration.
    /// </summary>
    private const float FollowUpDelay = 0.8f, CelebrationDelay = 0.2f;

    private bool IsFloorComplete => Controller.IsBatchCompleteTower(_towerIdx, _flooridx);

    /// <summary>Starts building the object. Saving is left to <paramref name="complete"/>.</summary>
    public void CreateItem(TowerInteriorType type, Action? complete)
    {
        Node.SetActive(true);
        _curInteriorType = type;
        if (type == TowerInteriorType.Default)
        {
            // The default look needs no construction: it enters at once and the callback runs
            // within this call, not a frame later.
            _defaultInfo?.Enter();
            complete?.Invoke();
            return;
        }

        _isUnLock = true;
        CommonUtility.StartCoroutine(OnProcessWaitAnimaion(type, _isDefault, complete));
    }

    /// <summary>Finishes an object whose time is up.</summary>
    public void BatchComplete() => CommonUtility.StartCoroutine(OnProcessCreatAnimation(_curInteriorType, _isDefault, () =>
    {
        LogObjectEvent("OBJ_Setting_End", _curInteriorType);
        Controller.Tower.Refresh(true);
        OffLineDataManager.Instance.SaveGameData();
    }));

    /// <summary>Finishes an object before its time.</summary>
    public void ImmdiateTime(TowerInteriorType type, Action? complete)
    {
        // The marks go at once, because the routine clears them only after a frame.
        SetStateUI(isWait: false, isCopy: false);
        Records.SetSelectType(_towerIdx, _flooridx, _order, type);
        CommonUtility.StartCoroutine(OnProcessCreatAnimation(_curInteriorType, isDefault: false, complete));
    }

    public void SwapItem(TowerInteriorType type, Action? complete)
    {
        // Choosing the present look changes nothing, and the callback is not run either.
        if (type == _curInteriorType) return;

        TowerManager.Instance.IsSwapMode = false;
        // Must come before the new type is recorded: closing the overlay refreshes the lifted slot
        // from its record, and the old look has to be there still to play its exit.
        ObjectCopy.Instance.DestroyGameObject();
        Controller.AppearTopUI();
        Records.SetSelectType(_towerIdx, _flooridx, _order, type);
        CommonUtility.StartCoroutine(OnProcessSwapAnimation(_curInteriorType, type));
        // Without a callback the change is not counted for the missions.
        if (complete is null) return;

        DataManager.MissionInfo.AddChangeObjectCount();
        complete();
    }

    public IEnumerator OnProcessWaitAnimaion(TowerInteriorType type, bool isDefault, Action? complete)
    {
        yield return null;

        (_isUnLock, _curInteriorType, _curState, _startDateTime) = (true, type, TowerInteriorState.Wait, Clock.Now);
        var saved = Records.GetOrAddTowerinteriorInfo(_towerIdx, _flooridx, _order);
        // Starting anew must not wipe what the record already holds, so the support and reward
        // flags are carried over. Only for a default slot does the bonus flag come from the field.
        WriteRecord(saved.IsWaitSupport, saved.IsGetCompleteReward, isDefault ? _isGetBonusReward : saved.IsGetBonusReward);

        // The old timer is stopped first, so that a restarted object does not count down twice.
        StopTimer();
        _timerProcess = CommonUtility.StartCoroutine(OnProcessRemaindTime(_batchTime));
        if (isDefault) _defaultInfo?.PutAway();
        SetAnimation(type, 2, "Outline", loop: true, reverse: false, complete: null);

        CountMissions(MissionType.CreateObject, MissionType.CreateNextObject);
        complete?.Invoke();
        LogStart(type);
        TutorialManager.Instance.CheckTutorial(CheckType.Lobby);
    }

    /// <summary>
    /// The callback does not wait for the look: with a default object to fade out, the new one is
    /// unveiled only when the fade ends, while state, record and callback are already done.
    /// </summary>
    public IEnumerator OnProcessCreatAnimation(TowerInteriorType type, bool isDefault, Action? complete)
    {
        yield return null;

        SetStateUI(isWait: false, isCopy: false);
        _curState = TowerInteriorState.BatchComplete;
        Records.SetState(_towerIdx, _flooridx, _order, _curState);
        if (isDefault && _defaultInfo is { } old)
            old.InteriorSpine.TweenAlpha(0, _fadeTime).Ease(_tweenCurve).OnComplete(old.PutAway).OnComplete(() => Unveil(type));
        else
            Unveil(type);

        complete?.Invoke();
        if (TowerManager.Instance.IsSupport(_towerIdx, _order))
        {
            _isSupoort = true;
            Controller.SetTowerSupport(_towerIdx, _flooridx);
        }

        CountMissions(MissionType.CompleteObject, MissionType.CompleteNextObject);
        LobbyScene.Current?.CheckDahshBoardNotice();
        if (_isRecipe) UnlockRecipe();
        if (ChooseFollowUp() is not { } followUp) yield break;

        yield return WaitSecond.Get(FollowUpDelay);
        // The slot may have been destroyed during the delay, as this routine does not end with it.
        if (this.IsAlive()) followUp();
    }

    public IEnumerator OnProcessSwapAnimation(TowerInteriorType from, TowerInteriorType to)
    {
        // Until the old look has left, the slot still goes by its variant and must not be picked up again.
        _playBtnOneTimePushCheck = true;
        // The flag set above is cleared when the new look's Intro ends, in Unveil.
        yield return null;

        FXSound.CompleteTowerObjReverse.Play();
        // The old look leaves by its own Intro played backwards, and only then is it put away and
        // the new one unveiled.
        SetAnimation(from, 1, "Intro", loop: false, reverse: true, () =>
        {
            Look(from)?.PutAway();
            Unveil(to);
        });
        LogObjectEvent("OBJ_Change", from);
    }

    private void Unveil(TowerInteriorType type)
    {
        FXSound.CompleteTowerObj.Play();
        SetAnimation(type, 1, "Intro", loop: false, reverse: false, () => _playBtnOneTimePushCheck = false);
        AddAnimation(type, 1, "Idle", loop: true, reverse: false, complete: null);
    }

    /// <summary>
    /// The box comes before the recipe and the recipe before the floor check. A recipe object with
    /// an untaken reward thus runs OfferRewardBox, ShowRecipe, CheckFloor; a plain object
    /// celebrates directly if no tutorial step claims the moment and the floor is complete. Null
    /// means nothing follows.
    /// </summary>
    private Action? ChooseFollowUp()
    {
        if (_isRecipe) return HasUntakenReward ? () => OfferRewardBox(ShowRecipe) : ShowRecipe;
        if (HasUntakenReward) return () => OfferRewardBox(CheckFloor);
        return !TutorialManager.Instance.CheckTutorial(CheckType.Lobby) && IsFloorComplete ? Celebrate : null;
    }

    private void ShowRecipe() => Controller.GetRecipe(_recipeType, CheckFloor);

    private void CheckFloor()
    {
        if (!this.IsAlive() || TutorialManager.Instance.CheckTutorial(CheckType.Lobby) || !IsFloorComplete) return;

        Tween.After(CelebrationDelay, Celebrate).Link(this);
    }

    private void Celebrate()
    {
        // The claim is kept by the floor, not the slot, so two slots that finish together open one
        // popup.
        if (Node.GetInParents<TowerItem>()!.ClaimCelebration()) Controller.OpenFloorCompletePop(_towerIdx, _flooridx);
    }

    /// <summary>
    /// Opens the box prompt. <paramref name="settled"/> runs once, whether the box is opened, refused or lost to an ad.
    /// </summary>
    private void OfferRewardBox(Action? settled)
    {
        if (_data is not { } row) return;

        var contents = TowerManager.Instance.RewardBoxDic;
        // The dictionary belongs to TowerManager and is reused, so the last box's contents must go
        // first.
        contents.Clear();
        var rewards = _isClone ? row.CloneBonusReward.Zip(row.CloneBonusRewardValue) : row.BonusReward.Zip(row.BonusRewardValue);
        // Zip stops at the shorter list, and TryAdd keeps the first amount if a reward is listed
        // twice: 10 and then 5 of one kind gives 10.
        foreach (var (reward, amount) in rewards) contents.TryAdd((RewardType)reward, amount);

        bool isConfirmed = false;
        CommonTopUIPopup.Instance.OnOpenBonusBoxPop(
            RewardAdType.TowerRewardBox, Answered, Closed, 0, false, "", () => isConfirmed = true);

        void Answered(bool isOpened)
        {
            if (isOpened) TakeReward();
            Settle();
        }

        // The prompt reports its close after a confirmation too, and then the answer is still to come.
        void Closed()
        {
            _playBtnOneTimePushCheck = false;
            if (!isConfirmed) Settle();
        }

        // Emptying settled before it is invoked makes a second call harmless. A refusal settles
        // through Closed; after a confirmation Closed holds back and Answered settles.
        void Settle()
        {
            _playBtnOneTimePushCheck = false;
            (var due, settled) = (settled, null);
            if (this.IsAlive()) due?.Invoke();
        }
    }

    private void TakeReward()
    {
        // Field and record change together, before the save.
        _isGetBonusReward = true;
        Records.SetBonusReward(_towerIdx, _flooridx, _order, true);
        ReturnBadges();
        OffLineDataManager.Instance.SaveGameData();
    }

    // The player may have come by the recipe, or even crafted it, since the slot last looked.
    private void UnlockRecipe()
    {
        var recipes = DataManager.PlayerInfo.RecipeInfo;
        if (_recipeData is null || recipes.GetOrAddRecipeInfo(_recipeData.Index) is not { IsUnLock: false } recipe) return;

        // Completion, liking and the remaining ad count are passed back as they were, since the
        // call writes them too.
        recipes.SetRecipeInfo(recipe.Index, true, recipe.IsComplete, recipe.IsLike, true, DateText.Now, recipe.RemainAdCount);
    }

    private void CountMissions(params ReadOnlySpan<MissionType> missions)
    {
        foreach (var mission in missions) MissionManager.Instance.CheckDailyMission(mission, _order, true, _towerIdx);
    }

    private void LogStart(TowerInteriorType type)
    {
        if (_data is null) return;

        LogObjectEvent("OBJ_Setting_Start", type);
        // The count is padded to four digits: 7 gives OBJ_Start_0007.
        AnalyticsManager.Instance.LogEventWithFirstDay($"OBJ_Start_{TowerManager.Instance.GetTotalSettingtemCount():0000}");
    }

    private void LogObjectEvent(string name, TowerInteriorType type)
    {
        if (_data is null) return;

        AnalyticsManager.Instance.LogEvent(
            name, ("TypeInteriorIndex", $"{type}_{_data.Index:00000}"), ("CurFloorLv", DataManager.PlayerInfo.FloorLevel));
    }
}
