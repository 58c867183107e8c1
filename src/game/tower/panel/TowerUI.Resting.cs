/*
 * Shows how near the tower's next step is and gives the main button its meaning.
 * SetCurInteriorData looks for the next object to make, or failing that for the price of the next
 * floor, compares it with what the player holds and stores the outcome in _eventType.
 * OnProgressUIEvent and OnCreateItem later act on that stored value. ShowPlayPrice lays down the
 * look of the play button first, and the measuring methods change only what differs, so it has to
 * run before them.
 */
namespace Ruvo;

// The resting display: how far the tower's next step is, and what the main button does about it.
public sealed partial class TowerUI
{
    /// <summary>
    /// The first two name the kind of step, not a sufficient amount: _isEnoughTicket means an
    /// object is next, _isEnoughGold that a floor is. They are never both true. _isClone switches
    /// to the clone price and rules out recipes.
    /// </summary>
    private bool _isEnoughTicket, _isEnoughGold, _isClone, _isGetRecipe;
    private Vector2 _oriPos, _oriCharPos;

    /// <summary>Every object of the top floor is at least started.</summary>
    private bool IsFloorFurnished =>
        View.IsLastCreateInteriorItem() || View.IsBatchCompleteTower(Towers.CurTowerIndex, Towers.CurFloorIndex);

    /// <summary>
    /// True while an object is being touched or the swap view is up.
    /// </summary>
    private static bool IsObjectHeld => Towers.TochItem.IsAlive() || Towers.IsSwapMode;

    public void SetCurInteriorData(bool isAction, bool isSave)
    {
        _selectType = TowerInteriorType.TypeA;
        _data = Towers.GetInteriorData();
        (_curSelectTowerIndex, _curSelectFloor) = (Towers.CurTowerIndex, Towers.CurFloorIndex);
        // A floor without a record counts as no clone.
        _isClone = Player.TowerInfo.GetTowerInfo(_curSelectTowerIndex, _curSelectFloor) is { IsClone: true };
        _isEnoughTicket = _data is not null;
        _isEnoughGold = _data is null && IsFloorFurnished;

        ShowPlayPrice();
        (_eventBtnRect.AnchoredPosition, _mainCharactor.Node.AnchoredPosition) = (_oriPos, _oriCharPos);
        // Without the action only the view is sent away, and isSave has no effect.
        if (isAction) StartSlides(SlidingToRest(isSave));
        else _selectBatchUI.DisAppearAction();

        // SetRecipeInfo returns early when there is no recipe, so the mark of the previous object
        // has to be wiped here.
        ClearRecipeMark(_progressRecipeImg, _progressRecipeTitle);
        // With neither an object nor a floor to come, both numbers are 0, which the comparison
        // below sends to ShowStepReady.
        var (held, cost) = _data is not null ? MeasureTickets(_data) : _isEnoughGold ? MeasureGold() : (0, 0);
        // Exactly one ticket short: 4 held of 5 shows the ad, 3 of 5 does not.
        ShowTicketAd(_isEnoughTicket && cost - held == 1);
        _needBatchCount.text = $"{cost}";
        if (held < cost) ShowProgress(held, cost);
        else ShowStepReady(cost);
        SetTowerCreateCost();
    }

    /// <summary>The main button.</summary>
    public void OnProgressUIEvent()
    {
        if (IsObjectHeld || _isViewOpen || _playBtnOneTimePushCheck) return;

        switch (_eventType)
        {
            case EventType.TowerInteriorCreat:
                SetSelectGroup(Towers.GetInteriorData(), _curSelectFloor, TowerInteriorType.TypeA, TowerUIType.Making, false,
                    TowerInteriorType.TypeA);
                break;
            // The floor is checked again at the tap. If it isn't furnished, nothing happens.
            case EventType.TowerCreat when IsFloorFurnished:
                PreloadFloors();
                break;
            case EventType.Play:
                RequestDefaultSong();
                break;
        }
    }

    /// <summary>A tap on the gauge takes the tower's next step, or says what is missing.</summary>
    public void OnCreateItem()
    {
        // Play is the meaning only while the step can't be paid for, so a tap on the gauge then
        // explains instead of starting a song.
        if (_eventType != EventType.Play) OnProgressUIEvent();
        else SayWhatIsMissing(tickets: _isEnoughTicket);
    }

    public void OnClickSongs()
    {
        if (!IsObjectHeld && !_playBtnOneTimePushCheck) LobbyScene.Current?.OnOpenMusicList();
    }

    /// <summary>Marks the resting display, or else the view, when the object gives a recipe that the player lacks.</summary>
    public void SetRecipeInfo(int interiorIndex, bool isProgress)
    {
        // Needs a floor that is no clone, a recipe tied to the object and a player who hasn't
        // unlocked it.
        _isGetRecipe = !_isClone && RecipeInfoUtility.GetRecipeInfoDataByInteriorIdx(interiorIndex) is { } recipe
            && !Player.RecipeInfo.IsRecipeUnLock(recipe.Index);
        if (!_isGetRecipe) return;

        var (image, title) = isProgress ? (_progressRecipeImg, _progressRecipeTitle) : (_batchRecipeImg, _batchRecipeTitle);
        image.Sprite =
            RecipeInfoUtility.GetCollectionType(interiorIndex) == CollectionType.Thema ? _themaSprite : _noteSkinSprite;
        image.Enabled = true;
        title.Say("GET_RECIPE");
    }

    /// <summary>The ad for the last ticket stands at the right end of the bar, which gives way to it.</summary>
    private void ShowTicketAd(bool isShown)
    {
        _ticketBonusObj.SetActive(isShown);
        // With the ad, the bar is 578 - 128 = 450 wide and 36 + 128 = 164 from the right. The ad
        // reaches from 30 to 150, which leaves a gap of 14. Width and offset have to change
        // together, or the bar's left end would move.
        _progressGauge.Wide(isShown ? GaugeWidth - TicketAdRoom : GaugeWidth).Right(Margin + (isShown ? TicketAdRoom : 0));
    }

    private static void ClearRecipeMark(Image image, CommonText title) =>
        (image.Sprite, image.Enabled, title.text) = (null, false, "");

    private static void SayWhatIsMissing(bool tickets) => InstanceMessageUtility.SetInstanceMessage(
        LanguageUtility.GetDescription(tickets ? "TOWER_PANEL_NEED_TICKETS" : "TOWER_PANEL_NEED_GOLD"));

    /// <summary>
    /// Depends on _isClone, so SetCurInteriorData must have run for the floor in question.
    /// </summary>
    private int TicketCostOf(TowerInteriorInfoCSVData row) => _isClone ? row.CloneCost : row.Cost;

    private void ShowPlayPrice()
    {
        // Starting values for a step that is neither object nor floor; MeasureTickets and
        // MeasureGold replace some of them.
        _progressStateImg.Sprite = _lockStateSprite;
        _currencyImg.Sprite = _goldSprite;
        _progressCurrencyImg.Sprite = _ticketSprite;
        _curNeedCost.text = $"{PlayPrice}";
        if (IsChallenge) DressMainButton(_challengeSprite, _btnNameAquaColor, _currenyGreenColor);
        else DressMainButton(_greenBtnSprite, _btnNameGreenColor, _currenyGreenColor);
    }

    private void DressMainButton(Sprite? face, Color caption, Color price)
    {
        _eventBtnImg.Sprite = face;
        _eventBtnOutline.Color = _eventBtnOutline.OutlineColor = caption;
        _eventCurrencyOutline.Color = _eventCurrencyOutline.OutlineColor = price;
    }

    private (int Held, int Cost) MeasureTickets(TowerInteriorInfoCSVData next)
    {
        var (held, cost) = (Player.Ticket, TicketCostOf(next));
        _progressStateImg.Sprite = _makingStateSprite;
        SetRecipeInfo(next.Index, isProgress: true);
        _curItemName.Say(
            held < cost ? "LOBBY_OBJ_READY_TITLE" : "LOBBY_OBJ_SETTING_START_TITLE",
            LanguageUtility.GetDescription(next.ItemName));
        // Only a step that can be paid for puts its ticket price on the main button. Until then
        // the button still plays, and keeps the gold price of a song.
        if (held >= cost) (_currencyImg.Sprite, _curNeedCost.text) = (_ticketSprite, $"{cost}");
        return (held, cost);
    }

    private (int Held, int Cost) MeasureGold()
    {
        var (held, cost) = (Player.Gold, Towers.GetNextFloorCost());
        _progressCurrencyImg.Sprite = _goldSprite;
        _needCreateTowerCount.text = $"{cost}";
        _curItemName.Say(held < cost ? "LOBBY_FLOOR_OPEN_READY_TITLE" : "BUTTON_FLOOR_OPEN");
        // Leaves early for the same reason: the button goes on showing the price of a song. Past
        // this point it turns violet and shows the floor's price.
        if (held < cost) return (held, cost);

        DressMainButton(_blueBtnSprite, _btnNameBlueColor, _currenyBlueColor);
        _curNeedCost.text = $"{cost}";
        return (held, cost);
    }

    private void ShowProgress(int held, int cost)
    {
        // Reached only with held below cost, so cost isn't 0 for a player with nothing. 3 of 5
        // fills 0.6.
        Fill(_progressImg, _ingSprite[0], (float)held / cost);
        _curItemCost.text = $"{held}/{cost}";
        SetMainButton(EventType.Play, "BUTTON_PLAY");
    }

    private void ShowStepReady(int cost)
    {
        Fill(_progressImg, _completeSprite[0], 1);
        _curItemCost.text = "Max";
        // The view's gauge is filled in advance, so that it opens full and CreateAction can run it
        // down.
        Fill(_batchProgressImg, _completeSprite[1], 1);
        _batchCreateProgressTxt.text = $"{cost}/{cost}";
        _batchCurrecyImg.Sprite = _isEnoughGold ? _goldSprite : _ticketSprite;
        // If neither flag is set, the button keeps the meaning and caption it had.
        if (_isEnoughGold) SetMainButton(EventType.TowerCreat, "BUTTON_OPEN");
        else if (_isEnoughTicket) SetMainButton(EventType.TowerInteriorCreat, "BUTTON_OBJ_SETTING_START");
    }

    private void SetMainButton(EventType meaning, string caption)
    {
        _eventType = meaning;
        _eventBtnTxt.Say(caption);
        _spotLightBtnObj.SetActive(true);
        // The violet song button goes with playing, the slate one with a step that is ready.
        _playListButtonOn.SetActive(meaning == EventType.Play);
        _playListButtonOff.SetActive(meaning != EventType.Play);
    }

    private void SetTowerCreateCost()
    {
        var (gold, cost) = (Player.Gold, Towers.GetNextFloorCost());
        // The comparison comes first, so the division runs only when the price exceeds the gold,
        // and a price of 0 gives a full bar.
        if (gold >= cost) Fill(_topGoldprogressImg, _topGoldProgressSprites[1], 1);
        else Fill(_topGoldprogressImg, _topGoldProgressSprites[0], (float)gold / cost);
        _topGoldTxt.text = $"{gold}/{cost}";
    }

    private static void Fill(Image bar, Sprite? sprite, float amount) => (bar.Sprite, bar.FillAmount) = (sprite, amount);
}
