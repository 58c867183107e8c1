namespace Ruvo;

/// <summary>
/// Anything that falls down a lane. It moves itself, notices when it is touched or has passed, and asks the game mode what that
/// means. Its own node stays at the origin; only its group moves.
/// </summary>
public abstract partial class GuitarNoteBase(GuitarNoteType noteType) : ObjectInputBase
{
    /// <summary>Normal is falling and not yet judged.</summary>
    public enum NoteStateType { None, Normal, Hit, JudgeMentOut }

    /// <summary>The height in the world of a slot of 240 ticks.</summary>
    public const float SlotHeight = 3.22f;

    public const float LaneWidth = 1.8f;

    protected const int Slot = GameModeUtility.MIDI_DIVIDE_BEAT_TIME;

    private const float AutoPlayHeight = -2.9f;

    internal GameSystemBase.GuitarJudgeMentCallback? _judgeMentCallback;
    internal GameSystemBase.GuitarDefaultJudgeMentCallback? _judgeMentDefaultCallback;

    protected Node _noteGroup = null!;
    protected BoxCollider? _colliderObj;
    protected BoxCollider _collider = null!;
    protected Node _noteScalePositionGroup = null!;
    protected SortingGroup _sortingGroup = null!;
    protected float _baseNoteHeight = SlotHeight;

    protected int _baseStartTick, _baseEndTick;
    protected List<GuitarSoundInfo>? _soundInfoList;
    protected float _noteHeight;
    protected int _noteIndex;
    protected float _noteTickLength;
    protected float _divideTickTime;
    protected JudgeMent _judgeMent = JudgeMent.Invalid;
    protected int _scorePoint;

    /// <summary>Its samples have sounded already, with those of its chord.</summary>
    protected bool _isMute;

    private readonly GuitarNoteType _noteType = noteType;
    private NoteLine _noteLine;
    private Vector2 _noteStartPos, _noteEndPos, _noteLengthOffset;
    private float _moveDistance;
    private bool _isStartNote;
    private float _startTime;
    private int _noteStartTick;
    private bool _judgeMentValid;
    private bool _input;
    private float _judgeMentDurationTime;
    private float _judgeMentDelayTime;
    private float _judgeMentRate;
    private ObjectPoolWrapper<GuitarNoteBase>? _noteWrapper;
    private NoteStateType _noteState;
    private GameState _gameState;
    private float _potionWeight;

    public int Index => _noteIndex;
    public NoteLine Line => _noteLine;

    /// <summary>The lane, counted from 0.</summary>
    public int Lane => (int)_noteLine - 1;

    public GuitarNoteType NoteType => _noteType;
    public NoteStateType NoteState => _noteState;
    public Node NoteGroup => _noteGroup;
    public int BaseStartTick => _baseStartTick;
    public int BaseEndTick => _baseEndTick;
    public List<GuitarSoundInfo>? SoundInfoList => _soundInfoList;

    /// <summary>Its tick counted from the start of the play, through every repeat of the chart.</summary>
    public int NoteStartTick => _noteStartTick;

    public int NoteLength => (int)_noteTickLength;
    public int ScorePoint => _scorePoint;
    public bool IsStartNote => _isStartNote;

    /// <summary>It has been judged.</summary>
    public bool IsInput => _input;

    public bool IsJudgeMentValid => _judgeMentValid && !_input && !GameManager.Instance.IsPause;
    public bool IsChartNote => _noteType is GuitarNoteType.Tap or GuitarNoteType.Long;

    /// <summary>Touching it is a failure.</summary>
    public bool IsHazard => _noteType is GuitarNoteType.Miss or GuitarNoteType.Bomb;

    /// <summary>Something that a player would still aim for.</summary>
    public bool IsWanted => _noteState == NoteStateType.Normal && !IsHazard;

    public bool IsOnScreen => _collider.WorldRect.Overlaps(Screen.WorldRect);
    public virtual bool IsNoteEnd => _noteGroup.LocalPosition.Y < _noteEndPos.Y - _noteLengthOffset.Y;
    public override Node InputObject => _collider.Node;
    public override bool ValidInputDown => IsJudgeMentValid && _gameState == GameState.State_Play;

    /// <summary>The world point that far up the note, or the nearest one that is both on the note and on the screen.</summary>
    public Vector2 TouchPoint(float height)
    {
        const float Inset = 0.001f;
        var (box, screen) = (_collider.WorldRect, Screen.WorldRect);
        var (lowest, highest) = (MathF.Max(box.Bottom, screen.Bottom) + Inset, MathF.Min(box.Top, screen.Top) - Inset);
        return box.Centre with { Y = CommonUtility.MinMax(box.Bottom + height, lowest, highest) };
    }

    public virtual void Initialize()
    {
        (_judgeMent, _judgeMentValid, _input) = (JudgeMent.Invalid, false, false);
        _judgeMentRate = _noteTickLength = 0;
        (_noteGroup.LocalPosition, _noteGroup.LocalScale) = (Vector2.Zero, Vector2.One);
        _baseNote_Normal?.Node.SetActive(true);
        _baseEffect?.Sprite = null;
        _baseLightEffect?.Sprite = null;
        _colliderObj?.Enabled = true;
        _fade?.Kill();
    }

    public void StartNote(in NoteStart start)
    {
        Initialize();
        (_noteIndex, _baseStartTick, _baseEndTick) = (start.NoteIndex, start.BaseStartTick, start.BaseEndTick);
        (_noteStartTick, _noteTickLength, _noteLine) = (start.NoteStartTick, start.NoteLength, start.NoteLine);
        (_soundInfoList, _scorePoint, _potionWeight) = (start.SoundList, start.ScorePoint, start.PotionWeight);
        (_noteState, _gameState) = (NoteStateType.Normal, GameState.State_Play);

        // The earlier of two notes is drawn in front, and takes the touch.
        _sortingGroup.SortingOrder = GuitarMissNote.MissIndex - _noteIndex;
        Node.LocalZ = _noteIndex * 0.0001f;
        SetGamePlayStartNote(false);
        SetBpm(start.Bpm, false, start.Timing);

        var slots = _noteTickLength / Slot;
        _noteScalePositionGroup.LocalScale = new Vector2(1, slots);
        _noteHeight = slots * _baseNoteHeight;
        _noteLengthOffset = new Vector2(0, _baseNoteHeight + _noteHeight);
        (_noteStartPos, _noteEndPos) = (start.StartPos, start.EndPos);
        _moveDistance = _noteEndPos.Y - _noteStartPos.Y;
        _noteGroup.LocalPosition = _noteStartPos;

        // Sliced rather than stretched, so that a tall tap keeps its corners and its emblem.
        _skinNote?.Size = new Vector2(LaneWidth, _noteHeight);
    }

    /// <summary>Hears of every tempo change. A falling note gets its new timing through <see cref="SetBpm"/> instead.</summary>
    public virtual void ChangeBPM(float bpm, bool isChangeBPM) { }

    public virtual void SetBpm(float bpm, bool isChange, in NoteTiming timing) => Keep(timing);

    public virtual void SetSkin(SkinUtility.NoteSkinGroup skin) { }

    public virtual void SetGamePlayStartNote(bool active) => _isStartNote = active;

    /// <summary>Lets a note that has passed fall again, after a continue.</summary>
    public virtual void SetRestart() => _noteState = NoteStateType.Normal;

    public virtual void SetMute(bool mute) => _isMute = mute;

    public virtual void SetNoteWrapper(ObjectPoolWrapper<GuitarNoteBase> wrapper) => _noteWrapper = wrapper;

    public virtual void ReleaseWrapper()
    {
        if (_noteWrapper is null) Node.Destroy();
        _noteWrapper?.Release();
        _noteWrapper = null;
    }

    public virtual void SetGameState(GameState state) => _gameState = state;

    public virtual void SetNoteState(NoteStateType state) => _noteState = state;

    /// <summary>Shows and sounds the judgement.</summary>
    public virtual void SetHitAction(JudgeMent judgeMent, bool judgeMentOut)
    {
        if (!judgeMentOut) _colliderObj?.Enabled = false;
    }

    /// <summary>Making a note judgeable also forgets an earlier judgement.</summary>
    public virtual void SetJudgeMentValid(bool active)
    {
        _judgeMentValid = active;
        if (active) _input = false;
    }

    /// <summary>Its lower edge meets the end of the lane in the middle of its window, and it falls on from there.</summary>
    public virtual void UpdateMove(float playTime, in NoteTiming timing)
    {
        Keep(timing);
        var fallTime = _judgeMentDurationTime * 0.5f + _judgeMentDelayTime;
        var elapsed = playTime - _startTime;
        var progress = fallTime > 0 && elapsed > 0 ? elapsed / fallTime : 0;
        SetHeight(_noteGroup, _noteStartPos.Y + progress * _moveDistance);

        if (AutoPlayUtility.IsAutoPlay && elapsed >= _judgeMentDelayTime && !IsHazard)
            InputDown(_noteStartPos with { Y = AutoPlayHeight });

        var hasPassed = elapsed >= _judgeMentDelayTime + _judgeMentDurationTime;
        if (hasPassed && _noteType != GuitarNoteType.Miss && _gameState == GameState.State_Play) SetJudgeMent(true);
    }

    /// <summary>The one judgement of a note: it was touched, or it has passed untouched.</summary>
    public void SetJudgeMent(bool judgeMentOut)
    {
        if (!IsJudgeMentValid) return;

        (_judgeMentValid, _input) = (false, true);
        SetNoteState(judgeMentOut ? NoteStateType.JudgeMentOut : NoteStateType.Hit);
        if (_judgeMentCallback is null) return;

        _judgeMent = _judgeMentCallback(
            _noteIndex, _baseStartTick, _baseEndTick, _noteLine, _noteType, _judgeMentRate, judgeMentOut, _noteGroup,
            _potionWeight);
        Report(_noteType, add: false, 0, _noteGroup);
        SetHitAction(_judgeMent, judgeMentOut);
    }

    protected void Report(GuitarNoteType kind, bool add, int score, Node pos) =>
        _judgeMentDefaultCallback?.Invoke(_noteIndex, _baseStartTick, _baseEndTick, _noteLine, kind, _judgeMent, add, score, pos);

    /// <summary>Takes a touch if the note can: a pulse of so many milliseconds, then the judgement.</summary>
    protected bool TryHit(int vibration)
    {
        if (!ValidInputDown) return false;

        Vibrate(vibration);
        SetJudgeMent(false);
        return true;
    }

    protected static void Vibrate(int milliseconds)
    {
        if (milliseconds > 0 && OptionDataManager.Instance.Vibrate) Platform.Vibration.Vibrate(milliseconds);
    }

    protected static void SetHeight(Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    protected static void SetStretch(Node node, float y) => node.LocalScale = node.LocalScale with { Y = y };

    protected static void Place(Node node, float y, float stretch)
    {
        SetHeight(node, y);
        SetStretch(node, stretch);
    }

    /// <summary>How many slots more than one the two caps of a long shape take from its body.</summary>
    protected float CapOverlap(float caps) => caps / _baseNoteHeight - 1;

    private void Keep(in NoteTiming timing) =>
        (_startTime, _judgeMentDelayTime, _judgeMentDurationTime, _divideTickTime) = timing;
}
