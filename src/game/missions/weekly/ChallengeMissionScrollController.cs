/*
 * Runs the weekly challenge tab: its prize, its rows and the redraw of its songs. The base class's
 * LoadData calls UpdatePrize, then ReadRows, then StartCountdown, so rows and clock follow any
 * renewal. A tap on a finished prize leads through PresentPrize to AwardSongs or AwardRubies. A
 * redraw leads through an ad, whose result the base class takes from its queue and hands to
 * PlayAdResultProc. Both hold _oneTimeCheck meanwhile, which turns further taps away until
 * ReleaseTap or a LoadData on the visible tab clears it.
 */
namespace Ruvo;

/// <summary>The tab of the week's score challenges, and the special songs or rubies that finishing them all earns.</summary>
public sealed partial class ChallengeMissionScrollController() : MissionList<ChallengeMissionScrollItemInfo>(rowHeight: 164)
{
    /// <summary>
    /// The state as of the last UpdatePrize. The tap handlers go by it, while the awards ask
    /// IsPrizeOwed afresh.
    /// </summary>
    private MissionState _curChallengeMissionState;

    public static ChallengeMissionScrollController? Instance { get => field.OrNull(); private set; }

    /// <summary>The songs that this week earns; null once the player has them all.</summary>
    internal static SpecialMusicGroupCSVData? Group =>
        SpecialMusicGroupUtility.GetSpecialMusicGroupInfo(Missions.ChallengeMissionOrder);

    internal static int DefaultRubies => KeyValueInfoUtility.GetValue<int>("DEFAULT_CHALLENGE_COMPLITE_REWARD");

    private static MissionManager Manager => MissionManager.Instance;

    private static bool IsPrizeOwed => Manager.IsChallengeSetComplete && !Missions.ChallengeMissionGetReward;

    /// <summary>
    /// An index without song data is dropped by OfType, so there may be fewer songs than indexes.
    /// </summary>
    internal static IEnumerable<MusicInfoCSVData> SongsOf(SpecialMusicGroupCSVData group) =>
        group.MusicIndex.Select(MusicInfoUtility.GetMusicInfoData).OfType<MusicInfoCSVData>();

    internal static GoodsType DiscOf(MusicInfoCSVData song) =>
        song.instrumentType == (int)InstrumentType.PIANO ? GoodsType.PianoMusic : GoodsType.GuitarMusic;

    /// <summary>
    /// Claims in CompleteWait and previews in Progress while a song group is left; a tap does
    /// nothing in Complete, or in Progress when the prize is rubies.
    /// </summary>
    public void OnGetChallengeRewardEvent()
    {
        if (_oneTimeCheck) return;

        if (_curChallengeMissionState == MissionState.CompleteWait)
        {
            _oneTimeCheck = true;
            _prize.Celebrate(PresentPrize);
        }
        else if (_curChallengeMissionState == MissionState.Progress && Group is { } group)
        {
            CommonTopUIPopup.Instance.OnOpenMissionRewardPop(group.GroupName);
        }
    }

    public void OnClickRefreshButton()
    {
        if (_curChallengeMissionState == MissionState.Complete || _oneTimeCheck) return;

        _oneTimeCheck = true;
        // Declining frees the tap at once. Accepting keeps it held until the ad fails or its
        // result reaches PlayAdResultProc.
        MissionAds.OfferRedraw(() => PlayRewardAdVideo(RewardAdType.RefreshChallenge), ReleaseTap);
    }

    protected override void UpdatePrize()
    {
        // Renewal must precede the reading of the state, or a week that has just run out would be
        // drawn once more with its old prize.
        Manager.InitChallengeMission();
        _curChallengeMissionState = Missions.ChallengeMissionGetReward ? MissionState.Complete
            : IsPrizeOwed ? MissionState.CompleteWait
            : MissionState.Progress;

        if (Group is null) _prize.SetPrize(Art.Of(GoodsType.Ruby), DefaultRubies);
        else _prize.SetPrize(Art.At("Missions/Missions/Records"));

        var records = Missions.ChallengeMissionInfo;
        _prize.Show(_curChallengeMissionState, records.GetCompleteCount(), records.ChallengeMissionInfoList.Count);
        _refreshGrey.SetGrayMaterial(_curChallengeMissionState == MissionState.Complete);
        if (_curChallengeMissionState != MissionState.Progress) return;

        if (Group is null) _prize.Button.ShowWaiting("MISSION_DOING");
        else _prize.Button.ShowPreview("BUTTON_DETAIL");
    }

    /// <summary>
    /// False sorts before true, so paid rows sink to the end, finished but unpaid ones lead, and
    /// equals go by rising level. An open level 1, a paid level 1 and an unpaid level 3 come out as
    /// 3, open 1, paid 1.
    /// </summary>
    protected override IEnumerable<ChallengeMissionScrollItemInfo> ReadRows() => Missions.ChallengeMissionInfo
        .ChallengeMissionInfoList
        .Select(ReadRow)
        .OfType<ChallengeMissionScrollItemInfo>()
        .OrderBy(row => row is { IsComplete: true, IsGetReward: true })
        .ThenByDescending(row => row.IsComplete)
        .ThenBy(row => row.MissionLevel);

    protected override void StartCountdown() => _clock.CountDownTo(Missions.ChallengeRefreshTime, Manager.InitChallengeMission);

    protected override void PlayAdResultProc(AdResutInfo result)
    {
        ReleaseTap();
        if (result is not (true, RewardAdType.RefreshChallenge)) return;

        Manager.RefreshChallengeMission();
        OffLineDataManager.Instance.SaveGameData();
        LoadData();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    /// <summary>
    /// On return to a visible tab the countdown is set again from ChallengeRefreshTime.
    /// </summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused && Node.IsActive) StartCountdown();
    }

    /// <summary>
    /// Gives null for a record whose song or reward has no data, and ReadRows leaves that row out.
    /// </summary>
    private static ChallengeMissionScrollItemInfo? ReadRow(ChallengeMissionInfo record)
    {
        if (MusicInfoUtility.GetMusicInfoData(record.MusicIndex) is not { } song
            || MissionRewardInfoUtility.GetMissionRewardInfoData(record.RewardIndex) is not { } reward)
            return null;

        // The check comes before the fields are copied, so the row carries whatever it changes in
        // the record.
        if (Manager.CheckChallengeMission(record.MusicIndex)) OffLineDataManager.Instance.SaveGameData();
        return new(song.Index, song.Title, record.MissionLevel, (RewardType)reward.RewardType, reward.RewardValue,
            record.CurScore, record.GoalScore, record.IsComplete, record.IsGetReward);
    }

    private void PresentPrize()
    {
        // The celebration takes time, so the claim is judged again; a prize no longer owed only
        // redraws the tab.
        if (!IsPrizeOwed) LoadData();
        else if (Group is { } group) AwardSongs(group);
        else _prize.Celebrate(AwardRubies);
    }

    private void AwardSongs(SpecialMusicGroupCSVData group)
    {
        // Group is looked up by this order, so from here on it means the next group, and the code
        // below must keep to its parameter. Winning order 4 leaves 5 here and 4 as the last order.
        Missions.ChallengeMissionOrder = group.Order + 1;
        Missions.ChallengeMissionGetRewardLastOrder = group.Order;
        Missions.ChallengeMissionGetReward = true;
        // Saved before the flight, which only shows the songs: a game that ends during it keeps
        // the award.
        OffLineDataManager.Instance.SaveGameData();
        AnalyticsManager.Instance.LogEvent($"Challenge_Mission_Reward_GroupIdx_{group.Order}", true);

        // One flight for each kind of disc: three piano songs and two others give PianoMusic 3 and
        // GuitarMusic 2.
        foreach (var (disc, count) in SongsOf(group).CountBy(DiscOf))
            GoodsGetManager.Instance.SetGoodsGetAnimation(disc, _prize.Node.Position, count, true, true, true);
        GoodsGetManager.Instance.StartGoodsGetAnimation(0, LoadData);
    }

    private void AwardRubies()
    {
        var week = Missions.ChallengeRefreshTime;
        MissionGoods.Fly(RewardType.Ruby, DefaultRubies, _prize.Node.Position, () =>
        {
            // A week that began during the flight keeps its own prize.
            bool isSameWeek = Missions.ChallengeRefreshTime == week;
            // Within the same week, a prize that was taken during the flight is not paid again.
            if (isSameWeek && !IsPrizeOwed) return;

            // After a change of week isSameWeek is false, so this leaves the new week's mark
            // untouched while the rubies are still paid. It stands before Grant because Grant
            // saves.
            Missions.ChallengeMissionGetReward |= isSameWeek;
            MissionGoods.Grant(RewardType.Ruby, DefaultRubies);
            LoadData();
        });
    }
}
