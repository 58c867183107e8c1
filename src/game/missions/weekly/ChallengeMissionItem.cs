/*
 * Draws one weekly challenge and turns a tap on its button into a claim or into the start of the
 * song. SetUI fills the row from its record and also settles two things that matter after drawing:
 * whether the button waits, and whether the song is reached through an ad. Claim pays once the
 * goods have landed, then reloads the tab so that the row is read afresh. The paid way to play
 * runs through PlayMusic, the ad way through AdProcPlayMusic, and both select the song with
 * Choose.
 */
namespace Ruvo;

/// <summary>One of the week's challenges as its row shows it.</summary>
public sealed record ChallengeMissionScrollItemInfo(
    int MusicIndex, string MissionTitle, int MissionLevel, RewardType RewardType, int RewardCount,
    int CurScore, int GoalScore, bool IsComplete, bool IsGetReward);

/// <summary>The row of a weekly challenge.</summary>
public sealed class ChallengeMissionItem : MissionRow<ChallengeMissionScrollItemInfo>
{
    private const string Location = "Lobby_ChallengeMissionPlay";
    private const int Medals = 3;

    /// <summary>
    /// Worked out in SetUI and read by AskToPlay, so it belongs to the row that was drawn last.
    /// </summary>
    private bool _isAdPlayType;
    private Image _medal = null!;
    private CommonText _score = null!;
    private Node _progressGroup = null!, _clearGroup = null!;

    public static Node Build() => Kit.Make<ChallengeMissionItem>(row =>
    [
        row.Frame(
            Kit.Title(size: 27).Sized(324, 66).Aligned(Alignment.Left).Left(130).Top(12).Bind(out row._title),
            Kit.Box(320, 60, Palette.Night, 20).Left(130).Bottom(20).With(
                Kit.Picture((Sprite?)null, 68).Left(2).Bind(out row._medal),
                Kit.Group("Progress",
                    Kit.Label("MISSION_SCORE_LABEL", 20, Palette.Lilac).Wide(84).Aligned(Alignment.Left).Left(74),
                    Kit.Number(32, Color.White).Named("Score").Wide(146).Aligned(Alignment.Right).Right(14).Bind(out row._score))
                    .Bind(out row._progressGroup),
                Kit.Label("MISSION_GOAL_REACHED", 26, Palette.Teal, FontWeight.Black).FillWidth(left: 74, right: 14)
                    .Bind(out row._clearGroup))),
    ]);

    protected override void SetUI(ChallengeMissionScrollItemInfo row)
    {
        ShowReward(row.RewardType, row.RewardCount, row.IsComplete, row.IsGetReward);
        _title.text = row.MissionTitle;
        // A level outside 1 to 3 still gets a picture: 0 gives Medal1 and 5 gives Medal3.
        _medal.Sprite = Art.At($"Missions/Missions/Medal{Math.Clamp(row.MissionLevel, 1, Medals)}");
        _score.text = MissionPlay.ScoreLine(row.CurScore, row.GoalScore);
        _progressGroup.SetActive(!row.IsComplete);
        _clearGroup.SetActive(row.IsComplete);
        _isAdPlayType = MissionPlay.IsPlayedByAd(MusicInfoUtility.GetMusicInfoData(row.MusicIndex));
        // What follows concerns playing alone; in any other state this method leaves _isWait and
        // the button as they are here.
        if (_curState != MissionState.Progress) return;

        _isWait = CanBuildNow;
        if (_isWait) _button.ShowWaiting("BUTTON_WAITING_INSTALL");
        else _button.ShowPlay();
    }

    // The record is held rather than looked up on landing: by then a new week may have drawn the same song again.
    protected override void Claim(ChallengeMissionScrollItemInfo row)
    {
        // A record that is missing or unfinished ends the claim before any goods fly.
        if (DataManager.MissionInfo.ChallengeMissionInfo.GetMissionInfo(row.MusicIndex) is not { IsComplete: true } record)
            return;

        MissionGoods.Fly(row.RewardType, row.RewardCount, Node.Position, lastShown: RewardType.EnduranceItem, landed: () =>
        {
            ReleaseTap();
            // Asked again because the flight takes time: a record marked as paid in the meantime
            // must not be paid twice.
            if (record.IsGetReward) return;

            // Grant ends by saving, so the mark has to be set first. With the two swapped, a game
            // that ended just after the save would offer the same reward again.
            record.IsGetReward = true;
            MissionGoods.Grant(row.RewardType, row.RewardCount);
            ChallengeMissionScrollController.Instance?.LoadData();
            AnalyticsManager.Instance.LogEvent($"Challenge_Mission_Reward_Lv_{row.MissionLevel}", true);
        });
    }

    protected override void AskToPlay(ChallengeMissionScrollItemInfo row)
    {
        if (!_isAdPlayType)
        {
            base.AskToPlay(row);
            return;
        }

        MissionPlay.OfferSecretSong(row.MusicIndex, isEarned =>
        {
            // Both outcomes free the tap, so a declined offer does not leave it held; only an
            // earned one goes on to the song.
            ReleaseTap();
            if (isEarned) AdProcPlayMusic(row.MusicIndex);
        });
    }

    // The price is that of the mode that the player comes from.
    protected override void PlayMusic(ChallengeMissionScrollItemInfo row)
    {
        // The index is tested before Pay, so a negative one costs nothing. Choose runs only when
        // Pay returns true, which leaves the mode and the selected song alone after a refusal.
        if (row.MusicIndex >= 0 && MissionPlay.Pay(SongRules.PlayCost, row.MusicIndex, Location)) Choose(row.MusicIndex);
    }

    private static void AdProcPlayMusic(int song)
    {
        // The mode and the song are set before StartFree is called, as they must already name this
        // challenge when the start begins.
        Choose(song);
        MissionPlay.StartFree(song, Location);
    }

    private static void Choose(int song)
    {
        DataManager.PlayerInfo.CurrGameMode = GameModeType.ChallengeMode;
        DataManager.InGameInfo.SetSelectedMusicIndex(song, false, false, false);
    }
}
