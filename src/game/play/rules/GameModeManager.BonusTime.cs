namespace Ruvo;

// The end of a song in clear mode: an encore, a shower of gold tiles, and the clear.
public sealed partial class GameModeManager
{
    private const float BonusTimeBpm = 120;

    /// <summary>The gold tiles, in ticks from the start of bonus time.</summary>
    private readonly List<GuitarNoteInfo> _bonusTimeSkillData = [];

    private int _prevCheckBonusTileIndex;
    private Tween? _tweenSequence;

    private int EndOffsetTicks => _gameModeSettings.MusicEndOffsetTiles * Slot;

    /// <summary>Rows of one to three tiles; the last row is always a single one.</summary>
    public void BuildBonusTileSkillList()
    {
        _bonusTimeSkillData.Clear();
        if (IsHighLight) return;

        List<NoteLine> lanes = [NoteLine.Line_1, NoteLine.Line_2, NoteLine.Line_3, NoteLine.Line_4];
        for (var (left, tick) = (_playMusicInfo.BonusTiles, 0); left > 0; tick += Slot)
        {
            var count = Rng.Range(1, Math.Min(left, lanes.Count));
            lanes.Shuffle();
            foreach (var lane in lanes.Take(count)) _bonusTimeSkillData.Add(OneSlot(tick, lane, NoteType.None));
            left -= count;
        }
    }

    public void CheckBonusSkillList()
    {
        var areAllPlaced = PlaceDue(_bonusTimeSkillData, ref _prevCheckBonusTileIndex, _noteObjPool.BonusNotePool);
        if (!areAllPlaced || !HasRungOut(_bonusTimeSkillData[^1].EndTick)) return;

        SoundManager.Instance.StopSound();
        _gameState = GameStateType.None;
        ClearSong();
    }

    /// <summary>A gold tile's coin has reached the counter.</summary>
    public void AddBonusPoint() => _inGameInfo.SetBonusNoteGold(_inGameInfo.GetBonusNoteGold + 1, true);

    private void CheckBonusTimeStart()
    {
        if (!HasRungOut((int)_gameLastTick)) return;

        if (_bonusTimeSkillData.Count == 0)
        {
            _gameState = GameStateType.None;
            ClearSong();
            return;
        }

        (_gameState, _prevCheckBonusTileIndex, _prevCheckIndex) = (GameStateType.BonusTime, 0, 1);
        _infinityLoopOffsetTick += (int)_gameLastTick + EndOffsetTicks + Measure;
        RandomChangeLine();

        // A climb that is still under way would take the tempo back from bonus time.
        StopRoutine(_bpmChangeCor);
        _inGameInfo.StartBonusAction();
        StartEncore().OnComplete(StartBonusTime);
    }

    private void StartBonusTime()
    {
        SetBPM(BonusTimeBpm, isNoteUpdate: true, isChange: true);
        FXSound.BonusTime_Start.Play(loop: true);
    }

    /// <summary>Stops the clock for the length of an encore.</summary>
    private TweenSequence StartEncore()
    {
        _gameActionTimeType = GameActionTimeType.Encore;
        GamePause();
        _tweenSequence?.Kill();
        var encore = Tween.Sequence().AppendInterval(_gameModeSettings.EncorePlayTime);
        _tweenSequence = encore.Link(this).OnComplete(EndEncore);
        return encore;
    }

    private void EndEncore()
    {
        _gameActionTimeType = GameActionTimeType.None;
        GameUnPause();
    }

    // Counted in the chart's own ticks, so a preview rings on for as long as its lead-in was cut.
    private void CheckHighLightEnd()
    {
        if (CurrentTime > GetTickToTime((int)_gameLastTick + EndOffsetTicks)) ClearSong();
    }

    private void ClearSong()
    {
        if (_gameEndType == GameEndType.GameClear) return;

        _gameEndType = GameEndType.GameClear;
        StopRun(judgementOut: false);
    }

    private void FlyBonusGold(Node tile)
    {
        var entry = _noteObjPool.BonusPointPool.Take();
        var coin = entry.Value;
        coin.SetStartPos(tile.Position + TileMiddle);
        coin.SetEndPos(_inGameInfo.BonusIconObject.Position);
        coin.SetEndSize(_inGameInfo.GetBonusGoldEndSize);
        coin.Play(entry.Release);
    }
}
