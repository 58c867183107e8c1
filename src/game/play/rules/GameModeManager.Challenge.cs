/*
 * Runs the challenge: a gauge that drains slot by slot, potions that refill it, items that bend
 * the rules, and the repeating of the chart. StartChallenge fills the gauge and derives the drain
 * from the chart's length, CheckChallengeGauge applies it, and DropGauge and DrinkPotion change
 * the gauge through MoveGauge, which holds the drain until its animation is done. CheckRepeat
 * shifts the tick offset when a pass is over and has PreparePass draw the potions and then the
 * boxes of the next one. The item flags come from server replies and must be settled before
 * StartChallenge reads them.
 */
namespace Ruvo;

// The challenge: the chart repeats, ever faster, for as long as the gauge lasts.
[PlayDataCallback(INGAME.GAME_RESULT)]
[PlayDataCallback(INGAME.USE_SUPERRECOVERY_POTION)]
[PlayDataCallback(INGAME.USE_BOMBREMOVAL)]
[PlayDataCallback(INGAME.USE_SLOWDOWN)]
[PlayDataCallback(INGAME.USE_ENDURANCE)]
public sealed partial class GameModeManager
{
    /// <summary>The steady drain rests while a drop or a gain is being shown.</summary>
    public enum ChallengeGaugeState { NormalDecrese, MissDecrese, PotionIncrease }

    private const int FirstChallengeStep = 3;

    /// <summary>The share of the chart that passes before the first potion.</summary>
    private readonly float _potionStartRatio = 0.1f;

    /// <summary>The slots between two potions.</summary>
    private readonly int _potionDelayLength = 64;

    private readonly float _defaultChallengeFullValue = 10000;

    /// <summary>The slots of drain that one drop costs.</summary>
    private readonly float _missTileDecreaseValue = 10;

    private readonly List<GuitarNoteInfo> _potionSkillData = [];
    private bool _isValidPotion;
    private int _prevCheckpotionIndex;

    /// <summary>The share of the drain since the last potion that the next one gives back.</summary>
    private float _posionIncreaseValue = 0.76f;

    private float _curChallengeGaugeValue;

    /// <summary>The drain of one slot.</summary>
    private float _challengeDecreaseValue;

    /// <summary>The slots by which the next potion is overdue.</summary>
    private int _potionWeight;

    /// <summary>
    /// The time gathered since the last drain, compared with _challengeGaugeDecTime.
    /// </summary>
    private float _challengeGaugefactor;
    private ChallengeGaugeState _gaugeState;
    /// <summary>
    /// Each follows the latest reply for its item: success arms it, any other result disarms it.
    /// </summary>
    private bool _useSuperRecoveryPotion, _useBombRemovalItem, _useSlowdownItem, _useEnduranceItem;
    /// <summary>
    /// Holds the ticks from the last potion of a pass to the end of the chart, from which the next
    /// pass works out its first potion. It is 0 when the pass had none.
    /// </summary>
    private int _nextPotionStartTick;
    private int _noteLoopCount;

    public bool UseSuperRecoveryPotion => _useSuperRecoveryPotion;
    public bool UseBombRemovalItem => _useBombRemovalItem;
    public bool UseSlowdownItem => _useSlowdownItem;
    public bool UseEnduranceItem => _useEnduranceItem;

    /// <summary>The passes of the chart that are over.</summary>
    public int NoteLoopCount => _noteLoopCount;

    /// <summary>1 when full; failures can take it below 0.</summary>
    public float GaugeFill => _curChallengeGaugeValue / _defaultChallengeFullValue;

    public bool ValidPlayDataRecvState => true;

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);

    public void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        if ((MAJOR)major != MAJOR.INGAME) return;

        // A failed request also clears an item that was armed before.
        var isArmed = result == PlayDataResult.Success;
        switch ((INGAME)minor)
        {
            case INGAME.USE_SUPERRECOVERY_POTION:
                _useSuperRecoveryPotion = isArmed;
                break;
            case INGAME.USE_BOMBREMOVAL:
                _useBombRemovalItem = isArmed;
                break;
            case INGAME.USE_SLOWDOWN:
                _useSlowdownItem = isArmed;
                break;
            case INGAME.USE_ENDURANCE:
                _useEnduranceItem = isArmed;
                break;
        }
    }

    public void SetChallengeItemTooltip(Node tr, string tooltip, bool isShow) =>
        _inGameInfo.SetChallengeItemTooltip(tr, tooltip, isShow);

    public void RefreshChallengeItem() => _inGameInfo.SetChallengeItem();

    public void InitChallengeMode()
    {
        // Nothing drains until StartChallenge sets the real amount. Here only the shown gauge is
        // filled; the value behind it is set there too.
        _challengeDecreaseValue = 0;
        _inGameInfo.SetChallengeGauge(1, false);
    }

    /// <summary>Uses up one of each armed item.</summary>
    public void UseChallengeItem()
    {
        // The flags stay set, since the gauge and the bombs depend on them for the rest of the
        // run. A second call would therefore spend the items again.
        Spend(1, _useSuperRecoveryPotion, Player.SuperRecoveryPotion, Player.SetSuperRecoveryPotion);
        Spend(2, _useBombRemovalItem, Player.BombRemovalItem, Player.SetBombRemovalItem);
        Spend(3, _useSlowdownItem, Player.SlowdownItem, Player.SetSlowdownItem);
        Spend(4, _useEnduranceItem, Player.EnduranceItem, Player.SetEnduranceItem);

        static void Spend(int item, bool isArmed, int owned, Action<int> setOwned)
        {
            if (!isArmed) return;

            setOwned(owned - 1);
            AnalyticsManager.Instance.LogEvent($"Challenge_Use_ItemIdx_{item}", true);
        }
    }

    /// <param name="customStartTick">Carries the spacing on from the pass before.</param>
    public void BuildPotionList(bool customStartTick)
    {
        _isValidPotion = !IsHighLight;
        if (!_isValidPotion) return;

        _potionSkillData.Clear();
        _prevCheckpotionIndex = 0;
        // Carried on, the first potion keeps its distance to the previous one: if that lay 20
        // slots before the end, the start is 64 - 20 = 44 slots. Otherwise it is a tenth of the
        // chart, rounded down to a whole slot. The loop tries one slot after the start.
        var start = customStartTick
            ? _potionDelayLength * Slot - _nextPotionStartTick
            : (int)(_gameLastTick * _potionStartRatio / Slot) * Slot;
        var last = _noteEventList.LastOrDefault();
        for (var slot = 0; slot < last / Slot && start + (slot + 1) * Slot < last; slot++)
        {
            if (CreatePotion(start + (slot + 1) * Slot) is not { } potion)
            {
                // Not reset at the start of a pass, so slots that failed at the end of one still
                // count towards the first potion of the next.
                _potionWeight++;
                continue;
            }

            (potion.PotionWeight, _potionWeight) = (_potionWeight, 0);
            _potionSkillData.Add(potion);
            // With the loop's own step the next try is 65 slots on. Each failure after that moves
            // it by one slot and adds one to the weight.
            slot += _potionDelayLength;
        }

        _nextPotionStartTick = _potionSkillData is [.., var latest] ? (int)_gameLastTick - latest.StartTick : 0;
    }

    public GuitarNoteInfo? CreatePotion(int startTick) => PlaceBesideNotes(startTick, isPotion: true);

    public void CheckPotionSkillData()
    {
        // Emptying the list below also takes the potions out of sight of the box placement, which
        // is why boxes are drawn right after the potions and not later.
        if (!_isValidPotion || !PlaceDue(_potionSkillData, ref _prevCheckpotionIndex, _noteObjPool.PotionNotePool)) return;

        _potionSkillData.Clear();
        _prevCheckpotionIndex = 0;
    }

    /// <summary>Drains the gauge once a slot, and ends the run when it is empty.</summary>
    public void CheckChallengeGauge()
    {
        // This also puts off the end: a gauge that a drop took to 0 or below ends the run only
        // after the drop has been shown and ResumeDrain has been called.
        if (_gaugeState != ChallengeGaugeState.NormalDecrese) return;

        if (_curChallengeGaugeValue <= 0)
        {
            GamePause();
            // The reason is set before the game-over display starts, and the run itself stops only
            // when that display calls back.
            _gameEndType = GameEndType.EnergyEmpty;
            _inGameInfo.SetGameover(OnGameOverShown);
        }
        else if (_challengeGaugefactor <= _challengeGaugeDecTime)
        {
            // Reaching the limit does not drain at once; the next call after passing it does, and
            // then starts again from 0.
            _challengeGaugefactor += Time.Delta;
        }
        else
        {
            _challengeGaugefactor = 0;
            _curChallengeGaugeValue -= _challengeDecreaseValue;
            _inGameInfo.SetChallengeGauge(GaugeFill, true);
        }
    }

    /// <summary>
    /// Null when the item is not armed or has no data, so that callers can fall back with ??.
    /// </summary>
    private static float? ValueOf(RewardType item, bool isArmed) =>
        isArmed ? ChallengeItemDataUtility.GetChallengeItemData(item)?.Value : null;

    private void StartChallenge()
    {
        SetBPM(_playMusicInfo.StartChallengeModeBpm, isNoteUpdate: true, isChange: true);
        _inGameInfo.SetBpmChange(FirstChallengeStep);

        // Left alone, the gauge lasts for one pass.
        _curChallengeGaugeValue = _defaultChallengeFullValue;
        // For a chart of 500 slots this is 10000 / 500 = 20 for each slot. The endurance item's
        // value then scales it, and since drops and potions are computed from the result, they
        // scale along.
        _challengeDecreaseValue = _defaultChallengeFullValue * Slot / _gameLastTick;
        _challengeDecreaseValue *= ValueOf(RewardType.EnduranceItem, _useEnduranceItem) ?? 1;
        _posionIncreaseValue = ValueOf(RewardType.SuperRecoveryPotion, _useSuperRecoveryPotion)
            ?? KeyValueInfoUtility.GetValue<float>("RECOVERY_POTION_VALUE");
    }

    private void OnGameOverShown() => StopRun(judgementOut: false);

    private void DropGauge()
    {
        _inGameInfo.SetPotionAniState(InGamePlayUIManager.PotionAniState.Miss, null);
        MoveGauge(-_challengeDecreaseValue * _missTileDecreaseValue, ChallengeGaugeState.MissDecrese);
        _inGameInfo.SetChallengeGauge(GaugeFill, true);
    }

    private void DrinkPotion(float weight)
    {
        // The weight is in slots, so a late potion makes up for the longer wait. With a share of
        // 0.5, a drain of 20 and a weight of 6 it gives 0.5 * 20 * 70 = 700.
        var gain = _posionIncreaseValue * (_challengeDecreaseValue * (_potionDelayLength + weight));
        MoveGauge(gain, ChallengeGaugeState.PotionIncrease);
        _inGameInfo.SetChallengeGauge(GaugeFill, false);
        _inGameInfo.SetPotionAniState(InGamePlayUIManager.PotionAniState.Get, null);
        _inGameInfo.ShowPotionTwinkle();
    }

    private void MoveGauge(float change, ChallengeGaugeState state)
    {
        // Read before the value changes, because the animation runs from the old fill to the new
        // one.
        var before = GaugeFill;
        _gaugeState = state;
        // Capped at full but with no floor, so a drop near the end can leave a negative value.
        _curChallengeGaugeValue = MathF.Min(_curChallengeGaugeValue + change, _defaultChallengeFullValue);
        _inGameInfo.SetChallengeActionGauge(before, GaugeFill, _challengeGaugeDecTime, ResumeDrain);
    }

    private void ResumeDrain() => _gaugeState = ChallengeGaugeState.NormalDecrese;

    /// <summary>The first two passes end with a breath, the second with an encore too; from then on there is no rest.</summary>
    private void CheckRepeat(List<GuitarNoteInfo> chart)
    {
        var isEndless = _noteLoopCount > 1;
        // The first two passes wait for the song to ring out; later ones go straight on.
        if (!isEndless && !HasRungOut((int)_gameLastTick)) return;

        // The chart's first entry is its start marker, which is not repeated.
        _prevCheckIndex = Math.Min(1, _lastNoteIndex);
        var firstTick = chart[_prevCheckIndex].StartTick;
        var gap = isEndless ? _gameModeSettings.MusicRestartOffsetTiles * Slot : EndOffsetTicks + Measure;
        // Subtracting the first tick puts the first repeated note exactly one gap after the last
        // tick. With a last tick of 6400, a gap of 160 and a first tick of 80 the offset grows by
        // 6480, and 80 + 6480 = 6560.
        _infinityLoopOffsetTick += (int)_gameLastTick + gap - firstTick;
        RandomChangeLine();

        switch (++_noteLoopCount)
        {
            case 1:
                StepIntoNextPass();
                break;
            case 2:
                // The encore stops the clock, and the next pass is prepared during it, after the
                // speed-up delay. The score is redrawn when the encore is over.
                _gameState = GameStateType.EndlessTile;
                StartEncore().Insert(_gameModeSettings.EncoreSpeedUpDelay, Tween.After(0, StepIntoNextPass))
                    .OnComplete(RedrawScore);
                break;
            // From the third repeat on the steps are not restarted, and the boxes may begin from
            // the first repeated note.
            default:
                PreparePass(firstTick);
                break;
        }
    }

    private void StepIntoNextPass()
    {
        RestartSteps();
        PreparePass(EndOffsetTicks);
    }

    private void PreparePass(int firstBoxTick)
    {
        NextStepEventSpeedUp();
        // The potions come before the boxes, because CreateEventBox and GetEventBoxLine read the
        // potion list of this same pass.
        BuildPotionList(true);
        BuildEventBoxList(firstBoxTick);
    }

    private void RedrawScore() => _inGameInfo.SetScore(_inGameInfo.Score, false);
}
