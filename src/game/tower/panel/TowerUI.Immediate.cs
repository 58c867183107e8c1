/*
 * Runs the wait for an object under construction and the two ways to cut it short. SetTimer reads
 * start and duration from the records and starts two routines: CountingDown refreshes time and
 * price and closes the view at zero, CoolingDown decides whether the ad can be used. Rubies finish
 * the object through OnImmdiateItem, while an ad's reward arrives in BatchAccel, which moves the
 * recorded start back. The remaining time is derived from that start, so changing the start is all
 * it takes to shorten the wait.
 */
namespace Ruvo;

// The view of an object under construction: finishing it for rubies, or shortening the wait with an ad.
public sealed partial class TowerUI
{
    /// <summary>
    /// Sets how many clocks fly and what each takes off: 30 minutes won make 15 clocks of 2
    /// minutes.
    /// </summary>
    private const int MinutesPerClock = 2;

    private DateTime _startDateTime;
    private int _batchTime, _immediateUseRuby;
    private Routine? _timerProcess, _adAccelTimePrcess;

    /// <summary>
    /// The setting is in seconds and the division drops any remainder: 1800 gives 30, and 90 gives
    /// 1.
    /// </summary>
    private static int AdMinutes => Tuning("SETTING_OBJ_REDUCE_AD_TIME") / 60;

    private int SecondsLeft => Countdown.Left(_startDateTime, _batchTime);

    /// <summary>Starts the countdown with its price, and the ad's cool-down.</summary>
    public void SetTimer()
    {
        // SetTimer runs on each opening of the view, so the old routines have to end first, or two
        // countdowns would write to the same texts.
        StopTimers();
        _batchTime = Towers.GetBatchTime(_curSelectTowerIndex, _curSelectFloor, _curSelectOrder);
        _startDateTime = BuildClock.StartOf(
            Player.TowerInteriorInfo.GetTowerInteriorInfo(_curSelectTowerIndex, _curSelectFloor, _curSelectOrder));
        ShowRubyPrice(SecondsLeft, "SETTING_OBJ_REDUCE_TIME");
        _adAccelTimePrcess = StartRoutine(CoolingDown());
        if (Countdown.IsHeldByTutorial) _immediateTime.text = BuildClock.TutorialText;
        else _timerProcess = StartRoutine(CountingDown());
    }

    public void OnImmdiateItem()
    {
        if (_selectType == TowerInteriorType.None || _data is null) return;

        // Copied at the press, because CountingDown can lower _immediateUseRuby while the rubies
        // fly; the amount charged is then the amount thrown.
        var (target, price, row) = (Chosen, _immediateUseRuby, _data.Index);
        _hideBG.SetActive(false);
        ThrowRubies(target, price, () => Finish(target, () =>
        {
            if (PlayDataManager.Lobby.ImmeateUseRuby(price) == PlayDataResult.Success)
            {
                AnalyticsManager.Instance.LogEvent("OBJ_Immediatly_Setting", ("TypeInteriorIndex", $"{target.Type}_{row:00000}"),
                    ("CurFloorLv", Player.FloorLevel), ("UseRuby", price), ("CurRuby", Player.RealRuby));
            }

            Init(true);
        }));
    }

    /// <summary>
    /// Finishes the object as OnImmdiateItem does, but throws no rubies and charges nothing.
    /// </summary>
    public void OnImmdiateItemTutorial()
    {
        if (_selectType == TowerInteriorType.None) return;

        _hideBG.SetActive(false);
        Finish(Chosen, () => Init(true));
    }

    /// <summary>The ad's reward: the construction counts as having started earlier.</summary>
    public void BatchAccel()
    {
        // The countdown ran out during the ad and closed the view: there is nothing left to shorten.
        if (!_isViewOpen) return;

        // Worked out now but stored only in Shorten, when the clocks have flown. A start at 12:00
        // with 30 minutes won becomes 11:30.
        var (target, earlier) = (Chosen, _startDateTime.PlusMinutes(-AdMinutes));
        var copy = ObjectCopy.Instance.GetCurImmidiateItem(target.Type);
        QueueSpend(GoodsType.Clock, GoodsUseType.NONE, _progressClockRt, copy, AdMinutes / MinutesPerClock, AccelAction,
            (value, total) => copy.OrNull()?.AccelEvent(value, total));
        _playBtnOneTimePushCheck = true;
        _eventValue = 0;
        // The countdown would otherwise write the unshortened time over what AccelAction shows, or
        // close the view in the middle of the animation.
        StopTimers();
        Player.InitNextBatchAccelUseTime();

        _batchAccelSpine.Initialize();
        _batchAccelSpine.Node.SetActive(true);
        FXSound.ReduceTime.Play();
        SpineUtility.SetAnimation(_batchAccelSpine, 0, "Intro", loop: false, spineEvent: passed =>
        {
            // The spending queued above is released only now, so the clocks set off as the alarm
            // rings.
            if (passed is { Name: "CurrencyGet", Value: 1 }) GoodsGetManager.Instance.StartGoodsUseAnimation(0, Shorten);
        });

        void Shorten()
        {
            _startDateTime = earlier;
            Player.TowerInteriorInfo.SetTime(target.Tower, target.Floor, target.Order, DateText.From(earlier));
            Save();
            CloseView();
            _batchAccelSpine.Node.SetActive(false);
        }
    }

    /// <summary>Takes a clock's minutes off the display as it sets off.</summary>
    public void AccelAction(int timeValue, int maxValue)
    {
        // Adds up the minutes of the clocks so far, since _startDateTime stays unchanged until
        // Shorten. With 3000 seconds left, three calls with a timeValue of 1 make 6 minutes and
        // show 2640. The result stops at zero when the ad wins more than is left.
        _eventValue += MinutesPerClock * timeValue;
        ShowTimeLeft(Math.Max(0, SecondsLeft - 60 * _eventValue));
    }

    private static void Finish(Target target, Action finished)
    {
        EndOverlay();
        View.ImmdiateTowerInteriorItem(target.Order, target.Tower, target.Floor, target.Type, finished);
    }

    private void OpenImmediate(TowerInteriorInfoCSVData row, SpriteAtlas atlas)
    {
        ShowHeader(large: false, _immediateSprite);
        _immediateImg.Sprite = atlas.GetSprite(TowerInteriorEtcInfoUtility.GetSpriteName(row.Index, _selectType));
        CommonUtility.SetActive([_selectImmediateGroup, _immediateGroup], true);
        _tutorialFinish.SetActive(IsTutorialPlay);
        _isClone = Player.TowerInfo.GetTowerInfo(_curSelectTowerIndex, _curSelectFloor) is { IsClone: true };
        SetRecipeInfo(row.Index, isProgress: false);
        _description.Say("LOBBY_OBJ_IMMEDIATELY_SETTING_TIP");
        SetTimer();

        // With no time left the countdown has closed the view again.
        if (_isViewOpen) SelectUI(_selectType, false, true);
    }

    /// <summary>
    /// Also ends the hands' endless turning, which would outlive the routines because it is a tween
    /// of its own.
    /// </summary>
    private void StopTimers()
    {
        CommonUtility.StopCoroutineAndInitialize(ref _timerProcess);
        CommonUtility.StopCoroutineAndInitialize(ref _adAccelTimePrcess);
        BuildClock.Stop(_clockRt_normal, _progressClockRt);
    }

    private IEnumerator CountingDown()
    {
        _clockRt_normal.SetActive(true);
        BuildClock.Turn(_clockRt_normal, _progressClockRt);
        // Goes round once for each new value of SecondsLeft and otherwise waits frame by frame. As
        // the time is read from the clock, a long pause skips values instead of slowing the
        // countdown. A tutorial that holds the countdown ends the routine without closing the
        // view.
        while (SecondsLeft is > 0 and var left)
        {
            ShowTimeLeft(left);
            ShowRubyPrice(left, "SETTING_OBJ_REDUCE_RUBY_TIME");
            BuildClock.Tick(_clockRt_normal, _progressClockRt);
            while (SecondsLeft == left) yield return null;
            if (Countdown.IsHeldByTutorial) yield break;
        }

        CloseView();
    }

    private IEnumerator CoolingDown()
    {
        _adAccelBtnTxt.Say("BUTTON_OBJ_REDUCE_SETTING_AD", AdMinutes);
        // Looks again every second until the ad is ready, then stops with the ad button showing.
        while (true)
        {
            bool isReady = Player.IsValidBatchAccelUse;
            _adAbleGroup.SetActive(isReady);
            _adDisAbleGroup.SetActive(!isReady);
            if (isReady) yield break;

            var left = Player.NextBatchAccelUseRemaindTime;
            _adAccelTimeTxt.text = $"{left.Minutes:D2}:{left.Seconds:D2}";
            yield return WaitSecond.Get(1);
        }
    }

    private void ShowTimeLeft(int seconds)
    {
        _immediateTime.text = Countdown.Text(seconds);
        _remindTimeImg.FillAmount = (float)seconds / _batchTime;
    }

    private void ShowRubyPrice(int seconds, string periodKey)
    {
        // Every started period costs the full rate: with a period of 600 seconds and a rate of 2,
        // 601 seconds make two periods and cost 4. The period is read as a float so that the
        // division keeps its fraction for the rounding up.
        _immediateUseRuby =
            (int)MathF.Ceiling(seconds / KeyValueInfoUtility.GetValue<float>(periodKey)) * Tuning("IMMEDIATE_USE_RUBY");
        _needImmidiateCount.text = $"{_immediateUseRuby}";
    }
}
