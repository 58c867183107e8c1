/*
 * Decides what the top centre shows and keeps the score, the stars and the challenge mission in
 * step. ChangeCenterState is the one place that switches the content; it stops a pending return,
 * moves the star, calls ShowCenter and may schedule the way back to the score. SetScore stores
 * each new score and starts ClearMission when the target is reached. InitScore must run after the
 * mode and Score have been set, because IsChallenge and ShowCenter read them.
 */
using System.Globalization;

namespace Ruvo.GameMode;

// The top centre: the score, which makes way for a star or a cleared mission.
public sealed partial class InGamePlayUIManager
{
    private const float ScoreReturnTime = 2;

    /// <summary>After this long a new point brings the score back early.</summary>
    private const float ShortestScoreAbsence = 1.4f;

    private CenterTextType _centerTextType;
    private Routine? _scoreReturn;
    private double _lastScoreInActiveTime;
    private bool _isChallengeMission;
    private int _missionScore;
    private int _missionLv;
    private bool _isClear;
    private bool _oneTimeCheck;

    /// <summary>What the top centre shows.</summary>
    public enum CenterTextType { None, Score, StarPoint, Message, MissionClear }

    /// <summary>
    /// Stays true through the clear animation, because _isClear is set only when that ends;
    /// _oneTimeCheck marks the time from reaching the target onwards.
    /// </summary>
    private bool IsMissionPending => IsChallenge && _isChallengeMission && !_isClear;

    private bool ShowsScore => _centerTextType == CenterTextType.Score;

    private TextCountAnimation ScoreNumber => IsMissionPending ? _challengeMissionScoreTextCountAnimation
        : IsChallenge ? _challengeScoreTextCountAnimation
        : _scoreTextCountAnimation;

    public void SetScore(int score, bool isAnimation)
    {
        _challengeGoalGroup.SetActive(false);
        // With a star shown at 10.0, a point at 11.2 leaves it in place, one at 11.5 brings the
        // score back, and without points the scheduled return comes at 12.0. This runs before
        // Score changes, so the number first shows the old score and can then count up to the new
        // one.
        if (!ShowsScore && Time.Now - _lastScoreInActiveTime > ShortestScoreAbsence) ReturnToScore();

        Score = score;
        ScoreNumber.SetCount(score, isAnimation && ShowsScore);
        if (!IsMissionPending) return;

        if (ShowsScore) _challengeMissionPointTxt.text = $"/{_missionScore}";
        // Needs _oneTimeCheck as well, since the mission still counts as pending while its
        // animation plays and further points would start it again.
        if (score >= _missionScore && !_oneTimeCheck) ClearMission();
    }

    /// <summary>Celebrates a star in the score's place.</summary>
    public void SetPoint(int value, bool isAutoScoreChange)
    {
        ChangeCenterState(CenterTextType.StarPoint, isAutoScoreChange);
        SpineUtility.SetAnimation(_rankSpine, 0, $"Star_{value}", loop: false);
        GetStar = value;
    }

    private void InitScore(int musicIndex)
    {
        var missions = DataManager.MissionInfo;
        _isChallengeMission = missions.ChallengeMissionInfo.IsChallengeMission(musicIndex, ref _missionScore, ref _missionLv);
        // A marble mission takes precedence: it makes the play a mission whatever the song's own
        // lookup returned, and supplies the target.
        if (DataManager.InGameInfo.IsMarbleMission)
            (_isChallengeMission, _missionScore) = (true, missions.MarbleMissionGoalScore);
        _oneTimeCheck = _isClear = false;

        _scoreTextCountAnimation.Initialize();
        _challengeScoreTextCountAnimation.Initialize();
        _challengeMissionScoreTextCountAnimation.Initialize();
        _challengeMissionPointTxt.text = "";
        _challengeGoalScore.text = _missionScore.ToString(CultureInfo.InvariantCulture);
        _challengeGoalScoreDesc.Say("MISSION_CHALLENGE_SCORE");

        _clearGroup.SetActive(false);
        _clearModeScoreGroup.SetActive(!IsChallenge);
        _challengeModeScoreGroup.SetActive(IsChallenge);
        _challengeGoalGroup.SetActive(IsMissionPending);
        // Comes last, when the mission flags and texts are set. It also cancels a return still
        // scheduled from an earlier play.
        ReturnToScore();
    }

    private void ReturnToScore() => ChangeCenterState(CenterTextType.Score, isAutoScoreChange: false);

    private void ChangeCenterState(CenterTextType type, bool isAutoScoreChange)
    {
        // The last star's return would otherwise bring the score back in the middle of the encore.
        _scoreReturn?.Stop();
        // The star steps only when it takes or gives up the centre: score to star steps forward,
        // star to score steps back, and star to star or score to mission cleared does neither. The
        // step has its own track, so the star animation SetPoint starts on track 0 can play along
        // with it.
        if ((_centerTextType == CenterTextType.StarPoint) != (type == CenterTextType.StarPoint))
        {
            string step = type == CenterTextType.StarPoint ? HudEffects.StepForward : HudEffects.StepBack;
            SpineUtility.SetAnimation(_rankSpine, HudEffects.StepTrack, step, loop: false, isTrack: true);
        }

        _centerTextType = type;
        ShowCenter();
        if (ShowsScore) return;

        _lastScoreInActiveTime = Time.Now;
        if (type != CenterTextType.None && isAutoScoreChange) _scoreReturn = Invoke(ReturnToScore, ScoreReturnTime);
    }

    private void ShowCenter()
    {
        _challengeInfoGroup.SetActive(ShowsScore);
        _challengeMissionModeScoreGroup.SetActive(IsMissionPending && !_oneTimeCheck);
        _challengeScoreGroup.SetActive(!IsMissionPending);
        ScoreNumber.Node.SetActive(ShowsScore);
        // The number in use may have just changed, as from the mission's to the plain one, and the
        // other was not updated meanwhile, so the current score is set again here.
        ScoreNumber.SetCount(Score, isAnimation: false);
    }

    private void ClearMission()
    {
        _oneTimeCheck = true;
        ChangeCenterState(CenterTextType.MissionClear, isAutoScoreChange: true);
        _clearGroup.SetActive(true);
        FXSound.ChallengeMissionClear.Play();
        SpineUtility.SetAnimation(_clearSpine, 0, "Intro", loop: false, complete: () =>
        {
            _isClear = true;
            _clearGroup.SetActive(false);
            // Needed if the score's return came first: the mission figures are already hidden and
            // the plain ones wait for _isClear. If the animation ends first, the centre stays
            // empty here and the scheduled return shows the score.
            ShowCenter();
        });
    }
}
