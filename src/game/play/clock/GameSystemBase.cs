namespace Ruvo;

/// <summary>The state of the play clock, which every note follows.</summary>
public enum GameState { State_None, State_Play, State_Stop, State_End }

/// <summary>
/// The musical clock of a play. Its "beat" is a whole measure, which it also calls a madi. There is no backing track to keep in
/// step with, so this is the only time that play knows.
/// </summary>
public class GameSystemBase : CommonBehaviour
{
    public delegate void BPMChangeCallback(float bpm, bool isChange);

    public delegate void GameStateChangeCallback(GameState state);

    public delegate void NoteHitCallback(int index, int startTick, int endTick);

    public delegate JudgeMent GuitarJudgeMentCallback(
        int noteIndex, int baseStartTick, int baseEndTick, NoteLine noteLine, GuitarNoteType type, float value,
        bool judgementOut, Node pos, float potionWeight);

    public delegate void GuitarDefaultJudgeMentCallback(
        int noteIndex, int baseStartTick, int baseEndTick, NoteLine noteLine, GuitarNoteType type, JudgeMent judgement,
        bool add, int addScore, Node pos);

    internal int _divideBeatCount = 4;

    /// <summary>The measures that a note falls for.</summary>
    internal int _previousMadi = 1;

    /// <summary>The judgement window, in beats.</summary>
    internal float _judgeMentRate = 1;

    internal float _judgeMentOffset = 1;
    internal float _madiOffset = 0;
    internal readonly EventDelegateList _musicStart = new();
    internal readonly EventDelegateList _musicEnd = new();
    internal readonly EventDelegateList _changeMadi = new();
    internal BPMChangeCallback? _bpmChangeCallback;
    internal GameStateChangeCallback? _gameStateChangeCallback;
    internal NoteHitCallback? _noteHitCallback;

    /// <summary>One slot in seconds: the pulse of the challenge gauge.</summary>
    protected float _challengeGaugeDecTime;

    private GameState _gamePlayState;
    private float _bpm;
    private float _startTime;
    private float _changeBpmPlayTimeOffset;
    private float _currentTime;
    private float _onceBeatTime;
    private float _divideOnceBeatTime;
    private float _divideTickTime;
    private float _beat;
    private float _divideBeat;
    private int _madi;
    private int _prevMadi;
    private float _judgeMentTime;
    private float _judgeMentDelayTime;

    public GameState CurrState => _gamePlayState;
    public float BPM => _bpm;

    /// <summary>The play time: the position in ticks times the length of a tick at the present tempo.</summary>
    public float CurrentTime => _currentTime - _changeBpmPlayTimeOffset;

    public float ChangeBpmPlayTimeOffset { get => _changeBpmPlayTimeOffset; set => _changeBpmPlayTimeOffset = value; }
    public float OnceBeatTime => _onceBeatTime;
    public float DivideOnceBeatTime => _divideOnceBeatTime;
    public float DivideTickTime => _divideTickTime;
    public int DivideBeatCount => _divideBeatCount;
    public float CurrentBeat => _beat;
    public float CurrentQuarterBeat => _divideBeat;
    public int CurrentMadi => _madi;
    public float JudgeMentTime => _judgeMentTime;

    /// <summary>From a note's spawning to the start of its window.</summary>
    public float JudgeMentDelayTime => _judgeMentDelayTime;

    /// <param name="bpm">The new tempo.</param>
    /// <param name="isChange">Keeps the position in ticks, so that the notes only change their speed.</param>
    public virtual void SetBPM(float bpm, bool isChange)
    {
        if (bpm == _bpm) return;

        _changeBpmPlayTimeOffset = isChange ? _currentTime - CurrentTime * (_bpm / bpm) : 0;
        _bpm = bpm;
        UpdateBPM();
        _bpmChangeCallback?.Invoke(bpm, isChange);
    }

    public virtual void GameStart()
    {
        _currentTime = _startTime = _changeBpmPlayTimeOffset = 0;
        SetMusicState(GameState.State_Play);
    }

    public virtual void GamePause() => SetMusicState(GameState.State_Stop);

    public virtual void GameUnPause() => SetMusicState(GameState.State_Play);

    public virtual void GameEnd()
    {
        _currentTime = _startTime = _beat = _madi = _prevMadi = 0;
        SetMusicState(GameState.State_End);
    }

    public virtual void ChangeMadi(int currentMadi) => _changeMadi.Execute();

    // The sound keeps its short lead for as long as a song is under way; a song whose scene goes before its end is over
    // for the sound too.
    protected override void OnDestroy()
    {
        if (_gamePlayState is GameState.State_Play or GameState.State_Stop) Audio.Mixer.InPlay = false;
    }

    public void SetMusicState(GameState state)
    {
        if (state == _gamePlayState) return;

        // From the song's start to its end, pauses included, no hit comes sooner after its key than the one before.
        Audio.Mixer.InPlay = state is GameState.State_Play or GameState.State_Stop;
        if (state == GameState.State_End) _musicEnd.Execute();
        else if (state == GameState.State_Play) _musicStart.Execute();
        _gamePlayState = state;
        _gameStateChangeCallback?.Invoke(state);
    }

    /// <summary>Advances the clock by one frame.</summary>
    public void CalculateCurrentTimeInfo()
    {
        _currentTime = GetCurrentTime(_madiOffset);
        _madi = GameModeUtility.GetMadiProgress(_currentTime, _startTime, _onceBeatTime);
        _beat = GameModeUtility.GetCompactCheckBeat(_currentTime, _startTime, _onceBeatTime);
        _divideBeat = GameModeUtility.GetDivideBeat(_beat, _divideBeatCount);
        _challengeGaugeDecTime = _onceBeatTime * 0.125f;
        if (_madi <= _prevMadi) return;

        _prevMadi = _madi;
        ChangeMadi(_madi);
    }

    public void UpdateBPM()
    {
        _onceBeatTime = GameModeUtility.BPM2BeatTime(_bpm);
        _divideOnceBeatTime = _onceBeatTime / _divideBeatCount;
        _divideTickTime = _onceBeatTime / GameModeUtility.MIDI_BEAT_TIME;
        _judgeMentTime = _divideOnceBeatTime * _judgeMentRate;
        _judgeMentDelayTime = _onceBeatTime * _previousMadi - _judgeMentTime * 0.5f;
    }

    public float GetTickToTime(int tick) => tick * _divideTickTime;

    /// <summary>When a note has to spawn to be in the middle of its window at <paramref name="time"/>.</summary>
    public float GetStartTime(float time) => time - _onceBeatTime * _previousMadi + _onceBeatTime * (1 - _judgeMentOffset);

    public void SetCurrentTime(float time) => _currentTime = _changeBpmPlayTimeOffset + time;

    /// <summary>Adds a frame to the running time, and gives that time <paramref name="offset"/> measures on.</summary>
    public float GetCurrentTime(float offset)
    {
        _currentTime += Time.SmoothDelta;
        return MathF.Max(0, _currentTime - _startTime + _onceBeatTime * offset);
    }
}
