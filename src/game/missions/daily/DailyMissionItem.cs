/*
 * Lays out and fills one row of the daily mission list, and answers its button. SetUI must run
 * before the other overrides, because it stores the table entry from which Kind is read, and Kind
 * decides the wording, the button and the song. Claim pays the reward once its flight lands and
 * reloads the tab, while PlayMusic pays for a song and selects it.
 */
using static Ruvo.MissionType;

namespace Ruvo;

/// <summary>One of today's missions as its row shows it. The description is still a language key.</summary>
public sealed record DailyMissionScrollItemInfo(
    int MissionIndex, string MissionTitle, string MissionDesc, RewardType RewardType, int RewardCount,
    bool IsComplete, bool IsGetReward, float progressPer);

/// <summary>The row of a daily mission.</summary>
public sealed class DailyMissionItem : MissionRow<DailyMissionScrollItemInfo>
{
    private MissionInfoCSVData _missionCsvData = null!;
    private bool _isSimple, _isPlayType;
    private CommonText _description = null!;
    private MissionGauge _gauge = null!;

    private static MissionInfoData Missions => DataManager.MissionInfo;

    private MissionType Kind => (MissionType)_missionCsvData.MissionType;

    public static Node Build() => Kit.Make<DailyMissionItem>(row =>
    [
        row.Frame(
            Kit.Title(size: 26).Wide(324).Aligned(Alignment.Left).Left(130).Top(9).Bind(out row._title),
            Kit.Label(21, Palette.Lilac, FontWeight.Medium).Named("Description").Sized(324, 50).Aligned(Alignment.Left)
                .Left(130).Top(43).Bind(out row._description),
            MissionGauge.Build(320, 26).Left(130).Bottom(14).Bind(out row._gauge)),
    ]);

    protected override void SetUI(DailyMissionScrollItemInfo row)
    {
        // The entry is taken to exist: the controller's ReadRow drops records whose mission is not
        // in the table.
        _missionCsvData = MissionInfoUtility.GetMissionInfoData(row.MissionIndex)!;
        ShowReward(row.RewardType, row.RewardCount, row.IsComplete, row.IsGetReward);
        (_title.text, _description.text) = (row.MissionTitle, Describe(row.MissionDesc));

        int count = MissionManager.Instance.GetDailyMissionValue(Kind, out _isSimple);
        // A simple mission counts to 1 whatever its table value. Otherwise a count of 3 with a
        // value of 5 shows 3 of 5, and a complete mission shows its goal as reached whatever the
        // count says.
        int goal = _isSimple ? 1 : _missionCsvData.MissionValue;
        _gauge.Show(row.IsComplete ? goal : count, goal, row.IsComplete);
        if (_curState != MissionState.Progress) return;

        // These kinds are furthered by playing a song, so their button offers play, unless
        // CanBuildNow holds; the other kinds always wait.
        _isPlayType = Kind is GetStar or ShortNote or ChallengeStart or ChallengePoint;
        _isWait = !_isPlayType || CanBuildNow;
        if (_isWait) _button.ShowWaiting("MISSION_DOING");
        else _button.ShowPlay(SongRules.IsChallenge);
    }

    // The record is held rather than looked up on landing: by then a new day may have drawn the same mission again.
    protected override void Claim(DailyMissionScrollItemInfo row)
    {
        if (Missions.DailyMissionInfo.GetMissionInfo(row.MissionIndex) is not { IsComplete: true } record) return;

        MissionGoods.Fly(row.RewardType, row.RewardCount, Node.Position, () =>
        {
            // Released before the check below, so the tap is freed even when the reward turns out
            // to be paid already.
            ReleaseTap();
            if (record.IsGetReward) return;

            // Set before the grant and tested on landing, so a second flight for the same record
            // pays nothing.
            record.IsGetReward = true;
            MissionGoods.Grant(row.RewardType, row.RewardCount);
            DailyMissionScrollController.Instance?.LoadData();
            AnalyticsManager.Instance.LogEvent($"Today_Mission_Reward_{Missions.DailyMissionInfo.GetCompleteCount()}", true);
        });
    }

    protected override void PlayMusic(DailyMissionScrollItemInfo row)
    {
        // A GetStar mission names its own song; the others that can be played take the default
        // one.
        int song = Kind == GetStar ? Missions.GetStarMusicIndex : MusicGroupInfoUtility.GetDefaultMusicIndex(true, false);
        // The order matters: a negative index stops before anything is paid, and the song is
        // selected only once Pay succeeds.
        if (song >= 0 && MissionPlay.Pay(SongRules.PlayCost, song, "Lobby_MissionPlay"))
            DataManager.InGameInfo.SetSelectedMusicIndex(song, false, false, false);
    }

    private static string? ObjectName(int order)
    {
        // A stored tower of 0 stands for the current tower.
        int tower = Missions.CreateMissionTowerIndex;
        var item = TowerInteriorInfoUtility.GetInteriorData(tower == 0 ? TowerManager.Instance.CurTowerIndex : tower, order);
        return item is null ? null : LanguageUtility.GetDescription(item.ItemName);
    }

    /// <summary>
    /// Kinds that name a song or an object put it into the text of the key. When that subject can't
    /// be found the description is left empty, so no unfilled placeholder shows.
    /// </summary>
    private string Describe(string key)
    {
        return Kind switch
        {
            GetStar => About(MusicInfoUtility.GetMusicInfoData(Missions.GetStarMusicIndex)?.Title),
            CreateObject => About(ObjectName(Missions.CreateObjectOrder)),
            CreateNextObject => About(ObjectName(Missions.CreateNextObjectOrder)),
            CompleteObject => About(ObjectName(Missions.CompleteObjectOrder)),
            CompleteNextObject => About(ObjectName(Missions.CompleteNextObjectOrder)),
            _ => LanguageUtility.GetDescription(key),
        };

        string About(string? subject) => subject is null ? "" : LanguageUtility.GetDescriptionFormat(key, subject);
    }
}
