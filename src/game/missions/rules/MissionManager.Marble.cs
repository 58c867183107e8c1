namespace Ruvo;

// The marble board and the song that earns its dice.
public sealed partial class MissionManager
{
    /// <summary>The board opens once a floor of this tower is fully furnished.</summary>
    private const int MarbleTower = 1;

    /// <summary>Lays out a new board when the last one is finished, and keeps its song one that the player can play.</summary>
    public void InitMarbleMission()
    {
        if (!Tower.IsCompleteTower(MarbleTower))
            return;

        if (Missions.MarbleMissionComplete)
            BuildBoard();
        if (!CheckMarbleMusicMission())
            RefreshMarbleMusicMission();
    }

    public bool CheckMarbleMusicMission() => IsPlayable(Missions.MarbleMissionMusicIndex);

    /// <summary>Turns to another song; the mission stays as it is when there is none.</summary>
    public void RefreshMarbleMusicMission()
    {
        DrawMarbleSong(ChallengeSongs.Append(Missions.MarbleMissionMusicIndex));
        Save();
    }

    internal static void BuildBoard()
    {
        foreach (var square in MarbleMissionInfoUtility.MarbleMissionTableData ?? [])
        {
            Missions.MarbleMissionInfo.SetMarbleMission(
                square.Index, (MarbleEventType)square.MarbleEventType, (RewardType)square.RewardType, square.RewardValue, false);
        }

        Missions.MarbleMissionComplete = false;
        Missions.CurMarbleIndex = 0;
        DrawMarbleSong(ChallengeSongs);
        Save();
    }

    private static void DrawMarbleSong(IEnumerable<int> excluded)
    {
        if (DrawSong(0, KeyValueInfoUtility.GetValue<int>("SPECAIL_CHALLENGE_MISSION_MAX_BPM"), excluded) is not { } song)
            return;

        float ratio = KeyValueInfoUtility.GetValue<float>("SPECAIL_CHALLENGE_MISSION_SCORERATIO");
        Missions.SetMarbleMusicMission(song.Index, GoalScore(song, ratio));
        Missions.MarbleMissionCurScore = 0;
    }
}
