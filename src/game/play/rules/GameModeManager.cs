namespace Ruvo;

/// <summary>
/// The rules of a play in both modes: it loads a song, places its notes, judges them and hands over the result.
/// </summary>
public sealed partial class GameModeManager : GameSystemBase, IPlayDataCallbackBase
{
    /// <summary>Why the run has stopped.</summary>
    public enum GameEndType { None, GameClear, MissNoteHit, JudgeMentOut, BombNoteHit, EnergyEmpty }

    /// <summary>The phase of the play. A challenge is endless from its third pass.</summary>
    public enum GameStateType { None, Normal, BonusTime, EndlessTile }

    /// <summary>A pause that play makes itself.</summary>
    public enum GameActionTimeType { None, Encore }

    private const int Slot = GameModeUtility.MIDI_DIVIDE_BEAT_TIME;
    private const int Measure = GameModeUtility.MIDI_BEAT_TIME;

    /// <summary>The ticks at which play steps up: each of the chart's events, and then its last note.</summary>
    private readonly List<int> _noteEventList = [];

    private int _nextStepNoteEvent;
    private int _hitNoteCount;
    private int _lastNoteIndex;
    private float _gameLastTick;
    private MusicInfoCSVData _playMusicInfo = null!;
    private TowerCostInfoCSVData? _playTowerCostInfo;
    private GameModeType _gameMode;
    private GameStateType _gameState = GameStateType.Normal;
    private GameEndType _gameEndType;
    private GameActionTimeType _gameActionTimeType;
    private bool _oneTimeGameStartBtnClick;
    private bool _isLeaving;
    private int _paidGold;

    /// <summary>What the window keeps of a play's art for the next.</summary>
    internal const string FieldArt = "Play";

    /// <summary>The song is loaded and waits for its start.</summary>
    public bool IsReady { get; private set; }

    public GameStateType Phase => _gameState;
    public GameEndType EndType => _gameEndType;
    public int HitNoteCount => _hitNoteCount;

    /// <summary>The display, which also keeps the score and the stars.</summary>
    public InGamePlayUIManager InGameInfo => _inGameInfo;

    private static PlayerInfoData Player => DataManager.PlayerInfo;
    private static List<GuitarNoteInfo>? Chart => DataManager.InGameInfo.InGameSkillData?.GuitarNoteList;
    private static bool IsHighLight => DataManager.InGameInfo.IsHighLightPlay;
    private bool IsChallenge => _gameMode == GameModeType.ChallengeMode;

    public IEnumerator LoadGameData(int musicIndex)
    {
        yield return null;
        yield return Initialize();
        _playTowerCostInfo = TowerCostInfoUtility.GetTowerCostInfo(Player.FloorLevel);
        if (MusicInfoUtility.GetMusicInfoData(musicIndex) is not { } song || _playTowerCostInfo is null) yield break;

        _playMusicInfo = song;
        _bonusBoxCreateCount = _materialBoxCreateCount = _potionWeight = _prevCheckIndex = 0;
        (_gameState, _gaugeState, _challengeGaugefactor) = (GameStateType.Normal, ChallengeGaugeState.NormalDecrese, 0);
        BuildSkillList();
        if (IsChallenge) BuildPotionList(false);
        ReadBoxLimits();
        BuildBonusTileSkillList();
        BuildEventBoxList(0);
        SetBPM(song.StartBpm, isNoteUpdate: false, isChange: false);
        RandomChangeLine();
        yield return _noteObjPool.CreateAllNotePools();

        // A retry or the result's next song shows the same field again, and the loading scene would otherwise push its
        // art out of the window's pixels.
        Preparations.Keep(FieldArt, Node, _noteObjPool.Sheets);

        CheckSkillList();
        UpdateNote(false);
        IsReady = _noteEventList.Count > 0;
    }

    public IEnumerator Initialize()
    {
        AddPlayDataBaseCallback();
        ClearPlayData();
        (_paidGold, DataManager.InGameInfo.PaidGold) = (DataManager.InGameInfo.PaidGold, 0);

        var song = DataManager.InGameInfo.SelectMusicIndex;
        _noteObjPool.Init(song, this);
        yield return _ingameThemaBgUI.Init(song);
        _noteLineCtrl.Init(song);
        _gameMode = IsHighLight ? GameModeType.ClearMode : Player.CurrGameMode;
        _inGameInfo.Init(song, _gameMode);

        _readyAnimation.Node.SetActive(false);
        ShowStartControls(true);
        SetNoteEndPosGroupPosbyResolution();
        InitAutoPlay();
        CreateResultPop();
        CreateContinuePop();
        CreateBonusBoxPop();
        InitChallengeMode();
    }

    public void ClearPlayData()
    {
        _noteEventList.Clear();
        _useNoteList.Clear();
        _gameEndType = GameEndType.None;
        _hitNoteCount = _lastNoteIndex = _spriteIdx = _noteLoopCount = 0;
        _oneTimeGameStartBtnClick = IsReady = false;
    }

    /// <summary>Reads where the chart begins, steps up and ends.</summary>
    public void BuildSkillList()
    {
        if (Chart is not { } chart) return;

        _noteEventList.Clear();
        _nextStepNoteEvent = _spriteIdx = 0;
        foreach (var start in chart.Where(note => note.NoteType == NoteType.Start))
            (start.NoteLine, start.EndTick) = (NoteLine.Line_1, start.StartTick + Slot);
        if (chart.Find(note => note.IsPlayable) is not { } first) return;

        _startOffsetTick = first.StartTick - _gameModeSettings.StartReverseTick;
        _lastNoteIndex = chart.FindLastIndex(note => note.IsPlayable);
        _isChartInOrder = IsInOrder(chart);
        var last = chart[_lastNoteIndex];
        _noteEventList.AddRange(chart.Where(note => note.NoteType == NoteType.Event).Append(last).Select(note => note.StartTick));
        _gameLastTick = last.EndTick;
    }

    /// <summary>Puts the end of the lanes on the lower edge of the screen.</summary>
    public void SetNoteEndPosGroupPosbyResolution()
    {
        const float LaneLength = 25.84f, Nudge = -0.005f;
        var halfHeight =
            CameraManager.HasInstance ? CameraManager.Instance.DefaultUICamera.OrthographicSize : Screen.WorldRect.Top;
        _noteStartposGroup.Position = new Vector2(Nudge, LaneLength - halfHeight);
        _noteEndposGroup.Position = new Vector2(Nudge, -halfHeight);
    }

    public void OnClickGameStart()
    {
        if (!IsReady || _oneTimeGameStartBtnClick || _isLeaving) return;

        _oneTimeGameStartBtnClick = true;
        ShowStartControls(false);
        _inGameInfo.SetActiveChallengeGroup(false);
        StartRoutine(GuitarGameStart());
    }

    /// <summary>Leaves before the start, with whatever this play has cost.</summary>
    public void OnClickBackButton()
    {
        if (_oneTimeGameStartBtnClick || _isLeaving) return;

        _isLeaving = true;
        ShowStartControls(false);
        ClearAll(() =>
        {
            ClearPlayData();
            Player.SetRealGold(Amounts.Gain(Player.RealGold, Player.EventGold, _paidGold));
            OffLineDataManager.Instance.SaveGameData(false);
            SceneLoader.FadeTo(SceneType.Lobby);
        });
    }

    public void InitAutoPlay() => _autoPlayToggle.Node.SetActive(false);

    public void OnClickAutoPlay(bool isOn) => AutoPlayUtility.IsAutoPlay = _autoPlayToggle.IsOn;

    protected override void OnUpdate()
    {
        if (LaneKeys.WasAnyPressed) StartOrResumeByKey();
        if (GameManager.Instance.IsPause || CurrState != GameState.State_Play) return;

        CalculateCurrentTimeInfo();
        if (_gameState == GameStateType.BonusTime) CheckBonusSkillList();
        else PlaceDueNotes();
        UpdateNote(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearPopUpInstance();
        RemovePlayDataBaseCallback();

        // Only another song takes over this one's samples and the art of its field; the lobby keeps none of them, and
        // has the window's pixels to itself.
        if (GameManager.SceneCtr.CurrentScene == SceneType.Loading) return;

        Preparations.LetGo(FieldArt);
        if (SoundManager.HasInstance) SoundManager.Instance.LetGoOfSetAsideSamples();
    }

    private IEnumerator GuitarGameStart()
    {
        if (IsChallenge) StartChallenge();
        else SetBPM(_playMusicInfo.StartBpm, isNoteUpdate: true, isChange: true);
        _noteScoreUI.SetGamePlay(true);
        UpdateNote(false);
        yield return null;

        PlayStartReadyAnimation(false, false);
        yield return Wait.Seconds(_gameModeSettings.ReadyCountTime);

        if (IsChallenge) UseChallengeItem();
        _inGameInfo.PointAppearAction();

        // Before the clock starts, so that the first notes never wait for the disk.
        OffLineDataManager.Instance.SaveGameData(true);
        GameStart();
    }

    private void PlaceDueNotes()
    {
        if (IsChallenge)
        {
            CheckPotionSkillData();
            CheckChallengeGauge();
            if (CurrState != GameState.State_Play) return;
        }

        if (_isValidMaterialBox) CheckMaterialBoxSkillData();
        if (_isValidBonusBox) CheckBonusBoxSkillData();
        if (_isValidbombBox) CheckBombBoxSkillData();
        CheckSkillList();
        RemoveDupMissNote();
    }

    // A key stands for a tap, so it does nothing where a popup, the tutorial or a fade would take that tap.
    private void StartOrResumeByKey()
    {
        if (IsUncovered(_touchToPlayObject)) OnClickGameStart();
        else if (IsUncovered(_applicationPauseUI)) GuitarGameUnPause();

        static bool IsUncovered(Node screenful) => screenful.IsActive
            && World.Current.Get<InputSystem>().HitTest(new Vector2(1, Screen.Height / 2))?.IsWithin(screenful) == true;
    }

    private void ShowStartControls(bool shown)
    {
        _backBtnObject.SetActive(shown);
        _touchToPlayObject.SetActive(shown);
    }
}
