/*
 * Decides what a touched or passed note means for the run: points, stars, steps, tempo or failure.
 * CheckJudgeMent sorts a report into a failure, which NoteFailure records, or a hit, which Accept
 * pays out; tap and long notes go on to CountHit, which moves steps and stars forward. A step can
 * raise the tempo through NextStepEventSpeedUp and ChangeBpm, whose routine climbs over many
 * frames. The end type and note indexes stored here are what a later continue reads to find its
 * resume point.
 */
namespace Ruvo;

public sealed partial class GameModeManager
{
    private const int AllStars = 3;

    private Routine? _bpmChangeCor;

    /// <summary>What it means that a note was touched or, with <paramref name="judgementOut"/>, has passed untouched.</summary>
    public JudgeMent CheckJudgeMent(
        int noteIndex, int baseStartTick, int baseEndTick, NoteLine noteLine, GuitarNoteType type, float value,
        bool judgementOut, Node pos, float potionWeight)
    {
        // Only tap and long notes must be hit. A miss tile, bomb, bonus or potion that passes
        // untouched falls to None and costs nothing.
        var failure = (type, judgementOut) switch
        {
            (GuitarNoteType.Miss, false) => GameEndType.MissNoteHit,
            (GuitarNoteType.Bomb, false) => GameEndType.BombNoteHit,
            (GuitarNoteType.Tap or GuitarNoteType.Long, true) => GameEndType.JudgeMentOut,
            _ => GameEndType.None,
        };
        if (failure != GameEndType.None) NoteFailure(failure, noteIndex);
        else if (!judgementOut) Accept(noteIndex, baseStartTick, baseEndTick, type, pos, potionWeight);

        // A harmless pass is Perfect too. Auto play also returns here after a failure, so the run
        // goes on, although NoteFailure has already been called.
        if (failure == GameEndType.None || AutoPlayUtility.IsAutoPlay)
        {
            LockMissTilesUpTo(GetUseNoteInfo(noteIndex)?.NoteStartTick ?? 0);
            return JudgeMent.Perfect;
        }

        // In a challenge this is the failure's second drop; the gauge is tuned for both.
        if (IsChallenge) DropGauge();
        else if (CurrState == GameState.State_Play) StopRun(judgementOut);
        return JudgeMent.Miss;
    }

    /// <summary>Takes a note's report: score to add, and a lane to flash.</summary>
    public void DefaultJudgeMent(
        int noteIndex, int baseStartTick, int baseEndTick, NoteLine noteLine, GuitarNoteType type, JudgeMent judgement,
        bool addScore, int addScoreValue, Node pos)
    {
        if (judgement == JudgeMent.Miss) return;

        if (addScore) AddScore(addScoreValue);
        if (addScore && type == GuitarNoteType.LongEnd) _noteScoreUI.SetNoteScore(addScoreValue, pos);
        // NoteLine counts lanes from 1 and the controller from 0, so lane 1 flashes index 0.
        _noteLineCtrl.NoteLineUpdate((int)noteLine - 1);
    }

    public int GetNoteScorePoint(GuitarNoteInfo note) => note.FullScore;

    public void SetBPM(float bpm, bool isNoteUpdate, bool isChange)
    {
        SetBPM(bpm, isChange);
        if (!isNoteUpdate) return;

        // The list can hold empty places. Timing is looked up per note, by its own start tick.
        foreach (var note in _useNoteList) note?.SetBpm(bpm, isChange, TimingAt(note.NoteStartTick));
    }

    public void NextStepEventSpeedUp()
    {
        _inGameInfo.NextStepEventSpeedUp(_useSlowdownItem);
        // Both tempos are cut to whole numbers, so 120.4 and 120.9 count as equal and start no
        // climb. The climb's length is set in tiles and turned into seconds before the tempo
        // moves.
        var (current, target) = ((int)BPM, (int)_inGameInfo.TargetBpm);
        if (current != target) ChangeBpm(current, target, GetTickToTime(_gameModeSettings.EventChangeBpmTiles * Slot));
    }

    public void ChangeBpm(int curBpm, int targetBpm, float duration)
    {
        // Two climbs running at once would overwrite each other's tempo, so the old one stops
        // first, even when the new tempo is set in one go.
        StopRoutine(_bpmChangeCor);
        if (duration > 0) _bpmChangeCor = StartRoutine(SmoothBpmChange(curBpm, targetBpm, duration));
        else SetBPM(targetBpm, isNoteUpdate: true, isChange: true);
    }

    /// <summary>Climbs one beat a minute at a time. It never goes down.</summary>
    public IEnumerator SmoothBpmChange(int curBpm, int targetBpm, float duration)
    {
        yield return null;
        // From 100 to 110 in 5 seconds makes ten steps of 0.5 seconds, plus the frame waited for
        // in each. Equal tempos give an infinite wait, but the loop then has no step and never
        // yields it.
        var stepWait = Wait.Seconds(duration / Math.Abs(targetBpm - curBpm));
        for (var next = curBpm + 1; next <= targetBpm; next++)
        {
            // A stopped run is being slid or rewound in seconds of the old tempo.
            do yield return Wait.EndOfFrame;
            while (CurrState == GameState.State_Stop);

            SetBPM(next, isNoteUpdate: true, isChange: true);
            yield return stepWait;
        }
    }

    private void Accept(int noteIndex, int startTick, int endTick, GuitarNoteType type, Node pos, float potionWeight)
    {
        // A long note only counts as a hit here; DefaultJudgeMent adds the points reported for it.
        // A potion outside a challenge matches no case and does nothing.
        switch (type)
        {
            case GuitarNoteType.Tap:
                _noteHitCallback?.Invoke(noteIndex, startTick, endTick);
                AddScore(1);
                CountHit(noteIndex, startTick);
                break;
            case GuitarNoteType.Long:
                CountHit(noteIndex, startTick);
                break;
            case GuitarNoteType.Bonus:
                FlyBonusGold(pos);
                break;
            case GuitarNoteType.BonusBox:
                TakeBonusBox(pos);
                break;
            case GuitarNoteType.MaterialBox:
                TakeMaterialBox(pos);
                break;
            case GuitarNoteType.Potion when IsChallenge:
                DrinkPotion(potionWeight);
                break;
        }
    }

    private void NoteFailure(GameEndType failure, int noteIndex)
    {
        if (IsChallenge)
        {
            DropGauge();
            return;
        }

        // GuitarGameEnd and ResumeTick branch on this value, so it has to be set before
        // CheckJudgeMent calls StopRun.
        _gameEndType = failure;
        if (failure != GameEndType.JudgeMentOut) return;

        (_playMusicInfo.instrumentType == (int)InstrumentType.PIANO ? FXSound.MissNote_Out_Piano : FXSound.MissNote_Out).Play();
        // ResumeTick goes back to this note. After a miss tile or a bomb it starts from the last
        // hit note instead.
        _inGameInfo.SetJudgeMentOutNoteIndex(noteIndex);
    }

    /// <summary>
    /// With steps at ticks 400, 800 and 1200, hits at 400 and 800 each advance the step. A hit at
    /// 1200 is not below the last entry, so only the chart's last note gives the closing star.
    /// </summary>
    private void CountHit(int noteIndex, int startTick)
    {
        _hitNoteCount++;
        if (noteIndex == _lastNoteIndex)
        {
            AddStar();
            if (IsChallenge && _gameState == GameStateType.EndlessTile) RestartSteps();
        }
        // The other notes of a closing chord take no step: the last note stands for them all.
        else if (startTick >= _noteEventList[_nextStepNoteEvent] && startTick < _noteEventList[^1])
        {
            AdvanceStep();
            // A challenge gets a star from a step only while it has none; after that, stars come
            // from reaching the last note.
            if (!IsChallenge || _inGameInfo.GetStar == 0) AddStar();
            _ingameThemaBgUI.SetStep(_nextStepNoteEvent);
            NextStepEventSpeedUp();
        }

        _inGameInfo.SetLastHitNoteIndex(noteIndex);
        UnlockNextRow();
    }

    /// <summary>
    /// The index wraps, so with three entries step 2 is followed by step 0, and an endless pass can
    /// begin again.
    /// </summary>
    private void AdvanceStep() => _nextStepNoteEvent = (_nextStepNoteEvent + 1) % _noteEventList.Count;

    /// <summary>The step from the end of one pass into the next.</summary>
    private void RestartSteps()
    {
        AdvanceStep();
        _ingameThemaBgUI.ClearSpecialThemaAnimation();
        _ingameThemaBgUI.SetStep(_nextStepNoteEvent);
    }

    private void AddStar()
    {
        if (_inGameInfo.GetStar < AllStars) _inGameInfo.SetPoint(_inGameInfo.GetStar + 1, true);
    }

    private void AddScore(int points) => _inGameInfo.SetScore(_inGameInfo.Score + points, true);

    /// <summary>Until the next frame, so that a second finger that lands with a hit is forgiven.</summary>
    private void LockMissTilesUpTo(int tick)
    {
        foreach (var note in _useNoteList)
        {
            if (note is not { NoteType: GuitarNoteType.Miss }) continue;
            // Stopping here relies on the miss tiles being listed in order of start tick.
            if (note.NoteStartTick > tick) return;

            note.SetJudgeMentValid(false);
        }
    }
}
