/*
 * Holds the counters of one play, works out the tempo steps and runs the star, encore and angel
 * wing effects. Init must come first: it loads the song, resets the counters and then sets up the
 * pick-ups, the score and, in challenge mode, the gauge and items. After that, the caller reports
 * notes, continues and wings through the small setters and calls NextStepEventSpeedUp for each
 * tempo step. Effects that take the top centre go through ChangeCenterState, so they cancel a
 * waiting return of the score.
 */
namespace Ruvo.GameMode;

/// <summary>The display over the lanes, and the running counters of one play.</summary>
public sealed partial class InGamePlayUIManager : CommonBehaviour
{
    private const float FastestBpm = 1000;

    private readonly float _changeBonusDelay = 0.8f;
    private GameModeSettingManager _gameModeSettings = null!;
    private GameModeType _gameModeType;
    private bool _isVaildAngelWing;

    public MusicInfoCSVData? MusicInfo { get; set; }

    public float StartBpm { get; set; }

    /// <summary>The tempo to reach at the current step.</summary>
    public float TargetBpm { get; set; }

    public int Score { get; set; }

    public int GetStar { get; set; }

    public int GetBonusNoteGold { get; set; }

    public int GetBonusBox { get; set; }

    public int GetMaterialBox { get; set; }

    public int BpmChangeStep { get; set; }

    /// <summary>How many steps were taken at or above the tempo where they begin to shrink.</summary>
    public int InflectStepBpmChange { get; set; }

    public int LastHitNoteIndex { get; set; }

    /// <summary>The last note that passed unhit.</summary>
    public int JudgeMentOutNoteIndex { get; set; }

    public int ContinueCount { get; set; }

    public int AngelWingCount { get; set; }

    public bool IsVaildAngelWing => _isVaildAngelWing;

    private bool IsChallenge => _gameModeType == GameModeType.ChallengeMode;

    public void Init(int musicIndex, GameModeType gameModeType)
    {
        MusicInfo = MusicInfoUtility.GetMusicInfoData(musicIndex);
        // An unknown song ends Init here, with the counters and the display still as the last play
        // left them; MusicInfo is null, and NextStepEventSpeedUp then does nothing.
        if (MusicInfo is null) return;

        // Set before everything below, since IsChallenge depends on it and decides the angel wing,
        // the star skin and which score is shown.
        _gameModeType = gameModeType;
        StartBpm = TargetBpm = MusicInfo.StartBpm;
        Score = GetStar = BpmChangeStep = InflectStepBpmChange = 0;
        LastHitNoteIndex = JudgeMentOutNoteIndex = ContinueCount = AngelWingCount = 0;
        _isVaildAngelWing = !IsChallenge && DataManager.PlayerInfo.IsVaildAngelWing();

        // These start hidden and are brought in by their own calls later, such as the stars by
        // PointAppearAction.
        CommonUtility.SetActive([_rankSpine.Node, _confetiParticle.Node, _gameOverGroup, _angelWingIcon, _angelWingGroup], false);
        _rankSpine.SetSkin(IsChallenge ? "Challenge" : "Basic");
        InitPickUps();
        InitScore(musicIndex);
        SetActiveChallengeGroup(IsChallenge);
        if (IsChallenge) InitChallenge();
    }

    public void SetBpmChange(int value) => BpmChangeStep = value;

    public void SetLastHitNoteIndex(int noteIndex) => LastHitNoteIndex = noteIndex;

    public void SetJudgeMentOutNoteIndex(int noteIndex) => JudgeMentOutNoteIndex = noteIndex;

    public void ClearContinueCount() => ContinueCount = 0;

    public void AddContinueCount() => ContinueCount++;

    public void ClearAngelWingCount() => AngelWingCount = 0;

    public void AddAngelWingCount() => AngelWingCount++;

    /// <summary>Takes the next tempo step: the song's own while it lists any, then rises that shrink at high speed.</summary>
    public void NextStepEventSpeedUp(bool useSlowdown)
    {
        if (MusicInfo is not { } song) return;

        // The step is raised before it is used, so the first call after Init reads BpmStep[1].
        // Past the end of the list, the rise is added to the last TargetBpm.
        int step = ++BpmChangeStep;
        var (from, add) = step >= 0 && step < song.BpmStep.Length
            ? (song.BpmStep[step], 0)
            : (TargetBpm, song.AddBpm * (useSlowdown ? SlowdownFactor() : 1));
        // From the threshold on, the rise is worked out anew as AddBpm divided by a growing count.
        // With a threshold of 300, AddBpm 12 and a tempo of 295, the steps give 307, 313 and 317,
        // from rises of 12, 6 and 4. The lower limit of 1 keeps the tempo rising however large the
        // count gets.
        if (from + add >= _gameModeSettings.InflectStepBpm)
            add = MathF.Max(1, MathF.Ceiling(song.AddBpm / ++InflectStepBpmChange));

        TargetBpm = MathF.Min(from + add, FastestBpm);
    }

    /// <summary>Brings in the empty stars as the song starts.</summary>
    public void PointAppearAction()
    {
        _rankSpine.Node.SetActive(true);
        _angelWingIcon.SetActive(_isVaildAngelWing);
        SpineUtility.SetAnimation(_rankSpine, 0, "Star_Appear", loop: false);
    }

    public void StartBonusAction()
    {
        // Leaves the centre empty with no return scheduled; a new point brings the score back once
        // ShortestScoreAbsence has passed.
        ChangeCenterState(CenterTextType.None, isAutoScoreChange: false);
        FXSound.BravoEncore.Play();
        SpineUtility.SetAnimation(_rankSpine, 0, "BonusTime", loop: false, isBlend: true);
        _angelWingIcon.SetActive(false);
        Invoke(ThrowConfetti, _changeBonusDelay);
    }

    public void StopBonusAction()
    {
        _confetiParticle.Stop();
        _confetiParticle.Node.SetActive(false);
    }

    /// <summary>The angel wing catches the player, once in a play.</summary>
    public void SetAngleWing(Action? complete)
    {
        _angelWingGroup.SetActive(true);
        _angelWingIcon.SetActive(false);
        FXSound.AngelWing.Play();
        SpineUtility.SetAnimation(_angelWingSpine, 0, "Intro", loop: false, complete: () =>
        {
            // The callback runs before the flag is cleared, so IsVaildAngelWing still reads true
            // inside it.
            complete?.Invoke();
            _isVaildAngelWing = false;
            _angelWingGroup.SetActive(false);
        });
    }

    /// <summary>
    /// Without data for the item, the factor is 1 and the rise stays whole.
    /// </summary>
    private static float SlowdownFactor() => ChallengeItemDataUtility.GetChallengeItemData(RewardType.SlowdownItem)?.Value ?? 1;

    private void ThrowConfetti()
    {
        _confetiParticle.Node.SetActive(true);
        _confetiParticle.Play();
    }
}
