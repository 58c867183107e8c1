using static Ruvo.GuitarNoteBase;

namespace Ruvo;

// How a run stops, and how it goes on again.
public sealed partial class GameModeManager
{
    private readonly int _maxContinueCount = 5;
    private readonly int _maxAngelWingCount = 1;
    private Tween? _gameEndTween, _readySequence;
    private Routine? _continueCor;

    /// <summary>The seconds that a player gets to find the next note.</summary>
    private float RunUp => GetTickToTime(_gameModeSettings.StartReverseTick);

    /// <summary>What follows a stopped clock: the angel wing, the offer to continue, or the result.</summary>
    public IEnumerator GuitarGameEnd(bool judgementOut, float gamePlayTime)
    {
        _noteScoreUI.SetGamePlay(false);
        foreach (var note in _useNoteList) note?.SetJudgeMentValid(false);
        yield return null;

        // The missed note has left the screen, so it is brought back to be seen.
        if (judgementOut) Slide(gamePlayTime, gamePlayTime - JudgeMentTime / 2, 1, Ease.OutQuad);
        else if (_gameEndType == GameEndType.GameClear) _noteLineCtrl.DisableNoteLine(true);

        var hasWing = !IsChallenge && _inGameInfo.IsVaildAngelWing && _inGameInfo.AngelWingCount < _maxAngelWingCount;
        if (hasWing && _gameEndType != GameEndType.GameClear)
        {
            _inGameInfo.SetAngleWing(GuitarGameAngelWingContinue);
            yield break;
        }

        yield return WaitSecond.Get(1.5f);
        if (_gameEndType is GameEndType.GameClear or GameEndType.EnergyEmpty) GameResult();
        else if (!IsChallenge) OfferContinue();
    }

    /// <summary>The score still to be played for the next star; -1 without a chart.</summary>
    public int GetNextStepRemaindScoreCount()
    {
        if (_inGameInfo.GetStar >= AllStars) return 0;
        if (Chart is not { } chart) return -1;

        var lastHit = _inGameInfo.LastHitNoteIndex;
        var first = lastHit < _lastNoteIndex ? lastHit : chart.FindIndex(note => note.IsPlayable);
        var score = 0;
        for (var i = first; i < chart.Count; i++)
        {
            var note = chart[i];
            if (!IsChallenge && note.NoteType == NoteType.Event && note.StartTick >= _noteEventList[_nextStepNoteEvent]) break;

            var isPlayed = note.StartTick == chart[first].StartTick && GetUseNoteInfo(i)?.NoteState == NoteStateType.Hit;
            if (!isPlayed) score += GetNoteScorePoint(note);
        }

        return score;
    }

    public void GuitarGameContinue() => Continue(isAngelWing: false);

    public void GuitarGameAngelWingContinue() => Continue(isAngelWing: true);

    /// <summary>Winds back to before the failure, counts in, and climbs back to the tempo.</summary>
    public IEnumerator _GuitarGameContinue(bool isAngelWing)
    {
        yield return WaitSecond.Get(0.2f);
        if (isAngelWing) _inGameInfo.AddAngelWingCount();
        else _inGameInfo.AddContinueCount();

        var resumeTick = ResumeTick();
        var rewind = RunUp;
        if (_gameEndType == GameEndType.MissNoteHit)
        {
            var overdue = OverdueTime(resumeTick);
            if (overdue > 0) JumpBack(overdue);
            else rewind += overdue;
        }

        Revive(resumeTick);
        Slide(CurrentTime, CurrentTime - rewind, _gameModeSettings.ReverseTweenTime, _gameModeSettings.ReverseTweenType);
        yield return Wait.Seconds(_gameModeSettings.ReverseTweenTime + 0.1f);

        _gameEndType = GameEndType.None;
        PlayStartReadyAnimation(false, false);
        yield return Wait.Seconds(_gameModeSettings.ReadyCountTime);

        _noteScoreUI.SetGamePlay(true);
        foreach (var tile in _useNoteList.OfType<GuitarMissNote>()) tile.SetJudgeMentValid(tile.NoteStartTick > resumeTick);
        GameUnPause();
        ChangeBpm(_gameModeSettings.ContinueStartBpm, (int)_inGameInfo.TargetBpm, _gameModeSettings.ContinueChangeBpmTime);
    }

    /// <summary>Holds a running play behind the pause panel, with a full run-up to its next note.</summary>
    public void GuitarGamePause()
    {
        if (CurrState is GameState.State_None or GameState.State_End || _gameEndType != GameEndType.None) return;

        // A count-in that went on would lift this pause behind the panel.
        _readySequence?.Kill();
        _readyAnimation.Node.SetActive(false);
        GameManager.Instance.Pause(false);
        _applicationPauseUI.SetActive(true);
        if (CurrState != GameState.State_Play) return;
        if (_useNoteList.Find(note => note is { IsChartNote: true, IsWanted: true }) is not { NoteStartTick: >= 0 } next) return;

        var rewind = RunUp + OverdueTime(next.NoteStartTick);
        if (rewind > 0) JumpBack(rewind);
    }

    public void GuitarGameUnPause() => PlayStartReadyAnimation(true, true);

    /// <summary>Counts in. A pause is lifted at its end, or at once where no note is waiting.</summary>
    public void PlayStartReadyAnimation(bool ignoreTimeScale, bool isUnPause)
    {
        _applicationPauseUI.SetActive(false);
        if (isUnPause && (_gameEndType != GameEndType.None || _gameActionTimeType != GameActionTimeType.None))
        {
            GameManager.Instance.UnPause();
            return;
        }

        _readyAnimation.Unscaled = ignoreTimeScale;
        _readyAnimation.Node.SetActive(true);
        FXSound.InGameStart.Play();
        SpineUtility.SetAnimation(_readyAnimation, 0, "Intro", loop: false);
        _readySequence?.Kill();
        _readySequence = Tween.After(_gameModeSettings.ReadyCountTime, EndCountIn).Unscaled(ignoreTimeScale).Link(this);
    }

    private void EndCountIn()
    {
        _readyAnimation.Node.SetActive(false);
        GameManager.Instance.UnPause();
    }

    private void StopRun(bool judgementOut)
    {
        GamePause();
        StartRoutine(GuitarGameEnd(judgementOut, CurrentTime));
    }

    private void OfferContinue()
    {
        if (_inGameInfo.ContinueCount >= _maxContinueCount || _inGameInfo.GetStar == 0 || IsHighLight)
        {
            GameResult();
            return;
        }

        _continuePopInstance?.Open(
            _inGameInfo.GetStar, true, IsHighLight, _inGameInfo.ContinueCount, GetNextStepRemaindScoreCount(),
            GuitarGameContinue, GameResult);
    }

    private void Continue(bool isAngelWing)
    {
        AnalyticsManager.Instance.LogEvent(
            "Continue_Play", ("MusicIndex", DataManager.InGameInfo.SelectMusicIndex), ("CurFloorLv", Player.FloorLevel));
        StopRoutine(_continueCor);
        _continueCor = StartRoutine(_GuitarGameContinue(isAngelWing));
    }

    private int ResumeTick()
    {
        var index = _gameEndType == GameEndType.JudgeMentOut ? _inGameInfo.JudgeMentOutNoteIndex : _inGameInfo.LastHitNoteIndex;
        var tick = index > 0 ? GetUseNoteInfo(index)?.NoteStartTick ?? 0 : 0;
        if (_gameEndType != GameEndType.MissNoteHit) return tick;

        return _useNoteList.Find(note =>
            note is { NoteType: not GuitarNoteType.Miss, NoteState: NoteStateType.Normal } && note.NoteStartTick >= tick)
            ?.NoteStartTick ?? tick;
    }

    private void Revive(int resumeTick)
    {
        foreach (var note in _useNoteList)
        {
            if (note is null || note.NoteStartTick < resumeTick) continue;

            note.SetMute(false);
            if (note.NoteState == NoteStateType.JudgeMentOut) note.SetRestart();
            if (note.NoteStartTick == resumeTick && note.NoteState == NoteStateType.Normal) note.SetJudgeMentValid(true);
        }
    }

    /// <summary>How long ago a tick reached the end of the lanes; negative while it is still on its way.</summary>
    private float OverdueTime(int tick) => CurrentTime - SpawnTimeOf(tick) - (JudgeMentDelayTime + JudgeMentTime / 2);

    private void JumpBack(float seconds)
    {
        SetCurrentTime(CurrentTime - seconds);
        UpdateNote(false);
    }

    /// <summary>The clock is set at once; only the notes take their time.</summary>
    private void Slide(float from, float to, float seconds, Ease ease)
    {
        SetCurrentTime(to);
        _gameEndTween?.Kill();
        _gameEndTween = Tween.Value(from, to, seconds, MoveNotes).Ease(ease).Link(this);
    }

    private void MoveNotes(float playTime)
    {
        foreach (var note in _useNoteList) note?.UpdateMove(playTime, TimingAt(note.NoteStartTick));
    }
}
