using static Ruvo.GuitarNoteBase;

namespace Ruvo;

public sealed partial class GameModeManager
{
    /// <summary>One lane: where its notes appear, and where they are due.</summary>
    public sealed record NoteLineObject(int _index, Node _startObject, Node _endObject);

    /// <summary>In the order they were placed. A slot is only ever empty in the middle of a pass over the list.</summary>
    private readonly List<GuitarNoteBase?> _useNoteList = new(100);

    /// <summary>The taps among them, gathered afresh each frame so that every miss tile need not walk the whole list.</summary>
    private readonly List<GuitarNoteBase> _taps = new(100);

    private int _startOffsetTick;

    /// <summary>The ticks of the passes before this one.</summary>
    private int _infinityLoopOffsetTick;

    private int _noteLineShiftOffset;
    private bool _bnoteLineReverse;

    /// <summary>The first entry of the chart that has not been placed.</summary>
    private int _prevCheckIndex;

    /// <summary>Whether the chart's notes come in the order of their ticks, so that none after one still to come is due.</summary>
    private bool _isChartInOrder;

    /// <summary>A note was placed since the last look for miss tiles under taps.</summary>
    private bool _hasPlacedSinceTapCheck;

    private float _lastMissNoteCreateTick = -1;
    private int _spriteIdx;

    /// <summary>Everything on the lanes, seen or not.</summary>
    public IReadOnlyList<GuitarNoteBase?> LiveNotes => _useNoteList;

    /// <summary>The middle of a lane in the world, counting lanes from 0.</summary>
    public static float LaneX(int lane) => (lane - 1.5f) * LaneWidth;

    /// <summary>A chart's tick on the timeline of the play.</summary>
    public int GetStartTick(int chartTick) => chartTick + _infinityLoopOffsetTick - _startOffsetTick;

    public GuitarNoteBase? GetUseNoteInfo(int noteIndex)
    {
        foreach (var note in _useNoteList)
        {
            if (note is { NoteType: not GuitarNoteType.Miss } && note.Index == noteIndex) return note;
        }

        return null;
    }

    /// <summary>Draws how this pass is shifted or mirrored, so that a song is not learnt by the fingers alone.</summary>
    public void RandomChangeLine()
    {
        var lanes = _noteLines.Count;
        _noteLineShiftOffset = Rng.Range(1 - lanes, lanes - 1) + lanes;
        _bnoteLineReverse = Rng.Range(0, 100) >= 50;
    }

    /// <summary>Places the chart's notes that are due, and ends the pass after the last.</summary>
    public void CheckSkillList()
    {
        if (Chart is not { } chart || _noteEventList.Count == 0) return;

        for (var i = _prevCheckIndex; i <= _lastNoteIndex; i++)
        {
            var info = chart[i];
            if (info.NoteType == NoteType.Event) continue;
            if (!IsDue(info))
            {
                // Runs every frame of a song: in a chart in order the rest is due later still.
                if (_isChartInOrder) break;
                continue;
            }

            if (info.IsPlayable) PlaceChartNote(i, info);
            _prevCheckIndex = i + 1;
        }

        if (_prevCheckIndex <= _lastNoteIndex) return;

        if (IsHighLight) CheckHighLightEnd();
        else if (IsChallenge) CheckRepeat(chart);
        else CheckBonusTimeStart();
    }

    /// <summary>False when something on the lane, counted from 1, starts within the ticks.</summary>
    public bool CheckValidAddMissNote(int start, int end, int lane)
    {
        foreach (var note in _useNoteList)
        {
            if (note?.Line == (NoteLine)lane && note.NoteStartTick >= start && note.NoteStartTick < end) return false;
        }

        return true;
    }

    /// <summary>Takes away the miss tiles that a later tap has landed on.</summary>
    public void RemoveDupMissNote()
    {
        // The last look let go of every tile under a tap, and until a note is placed there is nothing new to find.
        if (!_hasPlacedSinceTapCheck) return;

        _hasPlacedSinceTapCheck = false;
        // Only miss tiles are let go here, so the taps stay the same throughout.
        _taps.Clear();
        foreach (var note in _useNoteList)
        {
            if (note is { NoteType: GuitarNoteType.Tap }) _taps.Add(note);
        }

        for (var i = 0; i < _useNoteList.Count && _taps.Count > 0; i++)
        {
            if (_useNoteList[i] is { NoteType: GuitarNoteType.Miss } tile && LiesUnderTap(tile)) Release(i);
        }

        Compact();
    }

    /// <summary>
    /// Moves every note, and says which may be judged: in clear mode, of the chart's notes only the lowest row.
    /// </summary>
    public void UpdateNote(bool judgementvalid)
    {
        int? lowestRow = null;
        for (var i = 0; i < _useNoteList.Count; i++)
        {
            if (_useNoteList[i] is not { } note) continue;

            if (note.IsNoteEnd)
            {
                Release(i);
                continue;
            }

            // A note that passes stops the clock in the middle of this loop, and those after it have to stay locked.
            judgementvalid &= CurrState == GameState.State_Play;
            if (note.NoteState == NoteStateType.Normal) Unlock(note, judgementvalid, ref lowestRow);
            note.UpdateMove(CurrentTime, TimingAt(note.NoteStartTick));
        }

        Compact();
    }

    /// <summary>Presses arrive between frames, and the one for the next row may come before the next update.</summary>
    private void UnlockNextRow()
    {
        int? lowestRow = null;
        foreach (var note in _useNoteList)
        {
            if (note is { IsChartNote: true, NoteState: NoteStateType.Normal }) Unlock(note, true, ref lowestRow);
        }
    }

    private void Unlock(GuitarNoteBase note, bool valid, ref int? lowestRow)
    {
        if (note.NoteType is GuitarNoteType.Bonus or GuitarNoteType.Potion) return;

        var waitsItsTurn = note.IsChartNote && !IsChallenge;
        if (waitsItsTurn && lowestRow is null)
        {
            lowestRow = note.NoteStartTick;
            note.SetJudgeMentValid(valid);
        }
        else if (!note.IsJudgeMentValid && (!waitsItsTurn || note.NoteStartTick <= lowestRow))
        {
            note.SetJudgeMentValid(valid);
        }
    }

    private void PlaceChartNote(int index, GuitarNoteInfo info)
    {
        if (LaneOf(info) is not { } lane) return;

        var pool = info.NoteType == NoteType.Long ? _noteObjPool.LongNotePool : _noteObjPool.TapNotePool;
        var start = StartOf(info, lane, index, GetNoteScorePoint(info));
        Launch(pool, start);
        if (start.NoteStartTick <= _lastMissNoteCreateTick) return;

        _lastMissNoteCreateTick = start.NoteStartTick;
        foreach (var other in _noteLines)
        {
            if (CheckValidAddMissNote(start.NoteStartTick, start.NoteStartTick + info.Length, other._index + 1))
                Launch(_noteObjPool.MissNotePool, StartOf(info, other, GuitarMissNote.MissIndex, 0) with { SoundList = null });
        }
    }

    /// <summary>Places what is due of a list of boxes, potions or gold tiles; true once none is left.</summary>
    private bool PlaceDue(List<GuitarNoteInfo> placements, ref int next, ObjectPool<GuitarNoteBase> pool)
    {
        var isGold = pool == _noteObjPool.BonusNotePool;
        for (var i = next; i < placements.Count; i++)
        {
            if (!IsDue(placements[i])) continue;

            if (LaneOf(placements[i]) is { } lane)
                Launch(pool, StartOf(placements[i], lane, isGold ? i : 0, isGold ? 1 : 0)).SetJudgeMentValid(true);
            next = i + 1;
        }

        return next >= placements.Count;
    }

    private GuitarNoteBase Launch(ObjectPool<GuitarNoteBase> pool, in NoteStart start)
    {
        var note = pool.Take().Value;
        switch (note)
        {
            case GuitarTapNote tap:
                tap.SetSprite(_spriteIdx);
                if (++_spriteIdx >= tap.SpriteCount) _spriteIdx = 0;
                tap.StartNote(start);
                break;
            case GuitarLongNote hold:
                hold.StartLongNote(start);
                break;
            case GuitarMissNote tile:
                tile.StartMissNote(start);
                break;
            case GuitarBombBoxNote bomb:
                bomb.StartBoombNote(start);
                break;
            default:
                note.StartNote(start);
                break;
        }

        _useNoteList.Add(note);
        _hasPlacedSinceTapCheck = true;
        return note;
    }

    private NoteStart StartOf(GuitarNoteInfo info, NoteLineObject lane, int index, int points)
    {
        var tick = GetStartTick(info.StartTick);
        return new(
            index, info.StartTick, info.EndTick, lane._startObject.Position, lane._endObject.Position, BPM, TimingAt(tick), tick,
            info.Length, info.SoundInfoList, points, (NoteLine)(lane._index + 1), info.PotionWeight);
    }

    private NoteLineObject? LaneOf(GuitarNoteInfo info)
    {
        var lane = GuitarGameModeUtililty.Instance.GetShiftNoteLine(
            info.NoteLine, _noteLines.Count, _playMusicInfo.MirrorOption, _bnoteLineReverse, _noteLineShiftOffset);
        return lane >= 0 && lane < _noteLines.Count ? _noteLines[lane] : null;
    }

    private NoteTiming TimingAt(int tick) => new(SpawnTimeOf(tick), JudgeMentDelayTime, JudgeMentTime, DivideTickTime);

    private float SpawnTimeOf(int tick) => GetStartTime(GetTickToTime(tick));

    private bool IsDue(GuitarNoteInfo info) => CurrentTime >= SpawnTimeOf(GetStartTick(info.StartTick));

    /// <summary>Events are never placed, so only the order of the rest counts.</summary>
    private static bool IsInOrder(List<GuitarNoteInfo> chart)
    {
        var latest = int.MinValue;
        foreach (var info in chart)
        {
            if (info.NoteType == NoteType.Event) continue;
            if (info.StartTick < latest) return false;
            latest = info.StartTick;
        }

        return true;
    }

    /// <summary>The quiet after a last note or tile that ends on this tick is over.</summary>
    private bool HasRungOut(int endTick) => CurrentTime > GetTickToTime(GetStartTick(endTick + EndOffsetTicks));

    private bool LiesUnderTap(GuitarNoteBase tile)
    {
        var (line, start, end) = (tile.Line, tile.NoteStartTick, tile.NoteStartTick + tile.NoteLength);
        foreach (var note in _taps)
        {
            if (note.Line == line && note.NoteStartTick >= start && note.NoteStartTick < end) return true;
        }

        return false;
    }

    private void Release(int slot)
    {
        _useNoteList[slot]!.ReleaseWrapper();
        _useNoteList[slot] = null;
    }

    private void Compact() => _useNoteList.RemoveAll(static note => note is null);

    /// <summary>Something one slot long that play places itself.</summary>
    private static GuitarNoteInfo OneSlot(int tick, NoteLine lane, NoteType type) =>
        new() { StartTick = tick, EndTick = tick + Slot, NoteLine = lane, NoteType = type };
}
