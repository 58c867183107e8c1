namespace Ruvo;

// The weekly challenge: songs to reach a score in.
public sealed partial class MissionManager
{
    private const int ChallengeDays = 7;

    /// <summary>How far a goal may lie above its level's highest share of the song's score.</summary>
    private const float ScoreRatioSlack = 0.1f;

    /// <summary>Whether the set's own reward is earned. A week without missions earns none.</summary>
    public bool IsChallengeSetComplete =>
        Challenges.Count > 0 && Missions.ChallengeMissionInfo.GetCompleteCount() == Challenges.Count;

    private static IReadOnlyList<ChallengeMissionInfo> Challenges => Missions.ChallengeMissionInfo.ChallengeMissionInfoList;

    private static IEnumerable<ChallengeMissionInfo> OpenChallenges => Challenges.Where(IsOpen);

    private static IEnumerable<int> ChallengeSongs => Challenges.Select(mission => mission.MusicIndex);

    /// <summary>The special songs that earlier sets have awarded.</summary>
    private static IEnumerable<MusicInfoCSVData> AwardedSongs => SpecialMusicGroupUtility.GetUnLockSpecialMusicGroupInfos()
        .Select(MusicInfoUtility.GetMusicInfoData)
        .OfType<MusicInfoCSVData>()
        .Where(song => song.Use);

    /// <summary>Draws a new set when the week is over, and mends a set that asks for a song the player can't play.</summary>
    public void InitChallengeMission()
    {
        if (Missions.RefreshChallengeMission())
            DrawWeek();
        if (!CheckChallengeMission())
            RefreshChallengeMission();
    }

    /// <summary>Redraws every open mission; one with no song to turn to stays as it is. It does not save.</summary>
    public void RefreshChallengeMission()
    {
        foreach (var mission in OpenChallenges)
        {
            // Missions are found by their song, so none may take one that another holds, even one yet to be redrawn.
            var taken = ChallengeSongs.Where(song => song != mission.MusicIndex);
            if (ChallengeMissionInfoUtility.GetChallengeMissionInfoDataByLevel(mission.MissionLevel) is { } level
                && DrawSong(level.MinBpm, level.MaxBpm, taken) is { } song)
                Assign(mission, song, level);
        }
    }

    /// <summary>Whether the player can play the song of every open mission.</summary>
    public bool CheckChallengeMission() => OpenChallenges.All(mission => IsPlayable(mission.MusicIndex));

    /// <summary>True when this call completed the song's mission; the caller saves.</summary>
    public bool CheckChallengeMission(int musicIndex)
    {
        var mission = Missions.ChallengeMissionInfo.GetMissionInfo(musicIndex);
        if (mission is null || !IsOpen(mission) || mission.CurScore < mission.GoalScore)
            return false;

        Missions.ChallengeMissionInfo.SetChallengeMissionComplete(musicIndex);
        return true;
    }

    private void DrawWeek()
    {
        Missions.ChallengeRefreshTime = Clock.Now.PlusDays(ChallengeDays);
        Missions.ChallengeMissionInfo.Clear();
        Missions.ChallengeMissionGetReward = false;

        foreach (var level in ChallengeMissionInfoUtility.ChallengeTableData ?? [])
        {
            for (int drawn = 0; drawn < level.MusicCount; drawn++)
            {
                if (DrawSong(level.MinBpm, level.MaxBpm, ChallengeSongs) is { } song)
                    Assign(Missions.ChallengeMissionInfo.GetOrAddMissionInfo(song.Index), song, level);
            }
        }

        IsNew = IsChallengeNew = true;
        Save();
    }

    private static void Assign(ChallengeMissionInfo mission, MusicInfoCSVData song, ChallengeMissionInfoCSVData level)
    {
        mission.MusicIndex = song.Index;
        mission.MissionLevel = level.Level;
        mission.CurScore = 0;
        mission.GoalScore = GoalScore(song, Rng.Range(level.MinScoreRatio, level.MaxScoreRatio + ScoreRatioSlack));
        mission.RewardIndex = MissionRewardInfoUtility.GetMissionRewardInfoIndexbyGrade(level.RewardGrade);
    }

    /// <summary>One of the player's songs within the tempo range; null when none is left.</summary>
    private static MusicInfoCSVData? DrawSong(float minBpm, float maxBpm, IEnumerable<int> excluded)
    {
        var pool = (MusicInfoUtility.GetMusicInfoListByBpm(minBpm, maxBpm) ?? [])
            .Concat(AwardedSongs.Where(song => minBpm <= song.ChallengeStartBpm && song.ChallengeStartBpm <= maxBpm));
        return MusicInfoUtility.GetMusicInfoData(Draw(pool.Select(song => song.Index), excluded));
    }

    private static int GoalScore(MusicInfoCSVData song, float ratio) => (int)(ratio * song.TotalScore) / 10 * 10;

    private static bool IsOpen(ChallengeMissionInfo mission) => mission is { IsComplete: false, IsGetReward: false };

    private static bool IsPlayable(int musicIndex) =>
        MusicInfoUtility.isVaildMusic(musicIndex) || AwardedSongs.Any(song => song.Index == musicIndex);
}
