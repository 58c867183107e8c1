/*
 * Closes a play, reports its result and starts the next one. GameResult first lets
 * ClearNativeSoundData release the samples, then HandOverResult passes score, stars, gold and
 * boxes to the play data and clears the run. The answer arrives in RecvIngameResultData, which
 * opens the result popup; its choice of a song leads to NextMusicStart, which takes payment before
 * it selects anything. The popups are made on request from templates and kept for reuse until
 * ClearPopUpInstance drops both.
 */
namespace Ruvo;

// From the end of a play to its result, and on to the next song.
public sealed partial class GameModeManager
{
    /// <summary>
    /// Values for the test button below, which sends them as the result of song 1.
    /// </summary>
    internal int _testScore = 100, _testGetStar = 3, _testBonus = 10;
    internal List<int> _testList = [1], _testMaterialList = [1];

    private Template? _resultPopObj = new(nameof(InGameResultPopup), InGameResultPopup.Build);
    private Template? _continuePopObj = new(nameof(InGameContinuePopup), InGameContinuePopup.Build);
    private Template? _bonusBoxPopObj = new(nameof(BonusBoxOpenPopupUI), BonusBoxOpenPopupUI.Build);
    private InGameResultPopup? _resultPopInstance;
    private InGameContinuePopup? _continuePopInstance;
    private BonusBoxOpenPopupUI? _bonusBoxPopInstance;

    /// <summary>
    /// Only the first call spawns the popup, hidden under the popup parent; later calls keep that
    /// one.
    /// </summary>
    public void CreateResultPop() => _resultPopInstance ??= MakePopup<InGameResultPopup>(_resultPopObj);

    public void CreateContinuePop() => _continuePopInstance ??= MakePopup<InGameContinuePopup>(_continuePopObj);

    public void CreateBonusBoxPop() => _bonusBoxPopInstance ??= MakePopup<BonusBoxOpenPopupUI>(_bonusBoxPopObj);

    public void ClearPopUpInstance()
    {
        // With the templates gone too, a later Create call makes nothing and leaves its popup
        // null. The nodes themselves are not destroyed here.
        _resultPopObj = _continuePopObj = _bonusBoxPopObj = null;
        (_resultPopInstance, _continuePopInstance, _bonusBoxPopInstance) = (null, null, null);
    }

    public void GameResult() => ClearAll(HandOverResult);

    /// <summary>Lets go of the song's samples and its chart.</summary>
    public void ClearAll(Action? callback) => StartRoutine(ClearNativeSoundData(callback));

    [PlayDataCallback(INGAME.GAME_RESULT)]
    public void RecvIngameResultData(
        int musicIndex, int score, int getStar, int getGold, int getBonusGold, int getStarGold, int getTotalStarGold,
        int getTotalInteriorGold, int getTicket, int getBonusTicket, bool isNewRecord, bool isHighLightPlay,
        List<int> getBonusBoxList, List<int> getMaterialBoxList)
    {
        // A highlight play shows no result: HandOverResult sends it to the lobby instead.
        if (_resultPopInstance is null || isHighLightPlay) return;

        // The popup was spawned hidden, so its node is switched on before Open.
        _resultPopInstance.Node.SetActive(true);
        _resultPopInstance.Open(
            musicIndex, score, getStar, getGold, getBonusGold, getStarGold, getTotalStarGold, getTotalInteriorGold, getTicket,
            getBonusTicket, isNewRecord, false, getBonusBoxList, getMaterialBoxList,
            () => ShowPlayField(false), (index, isSecret) => StartRoutine(NextMusicStart(index, isSecret)));
    }

    /// <summary>Pays for another play, with an ad already watched if the song is a secret one, and sets off.</summary>
    public IEnumerator NextMusicStart(int musicindex, bool isSecret)
    {
        yield return WaitSecond.Get(0.2f);
        // Choosing the song just played counts as a retry.
        var location = musicindex == _playMusicInfo.Index ? "Result_RetryMusic" : "Result_NextMusic";
        var paid = isSecret
            ? PlayDataManager.Lobby.SecretBoxAdsPlay(musicindex)
            : PlayDataManager.Lobby.PlayGameUseGold(
                KeyValueInfoUtility.GetValue<int>(IsChallenge ? "CHALLENGEPLAY_USE_GOLD" : "PLAY_USE_GOLD"));
        // A refused payment ends the routine before any song is selected, and the popup is told so
        // that it can react.
        if (paid != PlayDataResult.Success)
        {
            _resultPopInstance?.OnPlayRefused();
            yield break;
        }

        if (MusicInfoUtility.GetMusicInfoData(musicindex) is { } next)
            SoundManager.Instance.KeepSetAsideSamplesFor((InstrumentType)next.instrumentType);
        // A marble play needs all three: not secret, challenge mode, and the song of the marble
        // mission.
        var isMarble = !isSecret && IsChallenge && musicindex == DataManager.MissionInfo.MarbleMissionMusicIndex;
        DataManager.InGameInfo.SetSelectedMusicIndex(musicindex, false, false, isMarble);
        AnalyticsManager.Instance.LogEventWithFirstDay(
            "PlayMusic_Start",
            ("MusicIndex", musicindex), ("CurFloorLv", Player.FloorLevel), ("PlayStart_Location", location), ("Mode", _gameMode));

        // After a payment in gold it is the top bar's counter that changes the scene.
        if (isSecret) SceneLoader.FadeTo(SceneType.Ingame);
        else _resultPopInstance?.Close();
    }

    [Button(nameof(TestResultPopOpen))]
    public void TestResultPopOpen() =>
        PlayDataManager.Ingame.InGameResult(1, _testScore, _testGetStar, _testBonus, false, _testList, _testMaterialList);

    [Button(nameof(TestResultPopClose))]
    public void TestResultPopClose()
    {
        // Undoes what the popup's callback did when it hid the play field.
        _resultPopInstance?.Close();
        ShowPlayField(true);
    }

    private static IEnumerator ClearNativeSoundData(Action? callback)
    {
        var sounds = SoundManager.Instance;
        // Read before ClearSkillData drops the chart below. Without skill data the list is empty
        // and the rest still runs, callback included.
        var samples = DataManager.InGameInfo.InGameSkillData?.GetUseSoundList() ?? [];
        if (sounds.UseNativeSound())
        {
            AnalyticsManager.Instance.LogEvent("ClearInGameNativeSoundData_Start", true);
            // Play flags are reset and a second passes before the samples are removed, so a result
            // with native sound comes at least that much later.
            sounds.InitPlayFlag();
            yield return WaitSecond.Get(1);
            samples.ForEach(sounds.RemoveNativeAudio);
            AnalyticsManager.Instance.LogEvent("ClearInGameNativeSoundData_End", true);
            yield return null;
        }

        sounds.SetAsideSamples(samples, DataManager.InGameInfo.SelectInstrumentType);
        DataManager.InGameInfo.ClearSkillData();
        callback?.Invoke();
    }

    private void HandOverResult()
    {
        // Copied now because LogResult needs them after ClearPlayData has run.
        var (score, stars) = (_inGameInfo.Score, _inGameInfo.GetStar);
        // Gold above the song's number of bonus tiles is dropped whole, not capped: with 10 tiles,
        // 10 stays 10 but 11 becomes 0.
        var bonusGold = _inGameInfo.GetBonusNoteGold <= _playMusicInfo.BonusTiles ? _inGameInfo.GetBonusNoteGold : 0;
        _ingameThemaBgUI.GameEnd();
        _getBonusBoxList.ForEach(DataManager.BonusBoxInfo.SetBonusBoxInfo);
        _getMaterialBoxList.ForEach(DataManager.MaterialBoxInfo.SetMaterialBoxInfo);
        // The report and the box lists are used before GameEnd and ClearPlayData, which end the
        // run's own data.
        PlayDataManager.Ingame.InGameResult(
            _playMusicInfo.Index, score, stars, bonusGold, IsHighLight, _getBonusBoxList, _getMaterialBoxList);
        GameEnd();
        ClearPlayData();

        if (IsHighLight) SceneLoader.FadeTo(SceneType.Lobby);
        else LogResult(score, stars);
    }

    private void LogResult(int score, int stars)
    {
        // Logged only while neither tutorial phase 3 nor phase 4 is complete.
        if (!Player.TutorialInfo.IsTutorialPhaseComplete(3) && !Player.TutorialInfo.IsTutorialPhaseComplete(4))
            AnalyticsManager.Instance.LogEvent($"FirstPlayStarResult_{stars}", true);

        var (song, goal, level) = (_playMusicInfo.Index, 0, 0);
        // The call fills goal and level by reference. The song counts as a mission only if the
        // player is in challenge mode as well.
        var isMission = DataManager.MissionInfo.ChallengeMissionInfo.IsChallengeMission(song, ref goal, ref level)
            && Player.CurrGameMode == GameModeType.ChallengeMode;
        // For song 7 at level 2 with a goal of 500, a score of 499 gives Fail_0007_Lv2, while 500
        // already counts as a success.
        var mission = !isMission ? "Null" : score < goal ? $"Fail_{song:0000}_Lv{level}" : $"Succese_{song:0000}_Lv{level}";
        AnalyticsManager.Instance.LogEventWithFirstDay(
            "PlayMusic_End",
            ("MusicIndex", song), ("CurFloorLv", Player.FloorLevel), ("StarCount", stars), ("Mode", Player.CurrGameMode),
            ("Mission_Result", mission));
    }

    /// <summary>
    /// Inactive nodes must be searched too, because the popup has just been hidden. A null template
    /// gives null.
    /// </summary>
    private T? MakePopup<T>(Template? template) where T : Component =>
        template?.Spawn(_popupUIParent).Hidden().GetInChildren<T>(includeInactive: true);

    /// <summary>
    /// The popup parent lies outside both nodes, so a popup stays visible while the field is
    /// hidden.
    /// </summary>
    private void ShowPlayField(bool shown)
    {
        _noteGroupObj.SetActive(shown);
        _mainCanvasObj.SetActive(shown);
    }
}
