namespace Ruvo.Driver;

// Each verb starts on the lobby's tower page unless it says otherwise.
public sealed partial class Player
{
    /// <summary>Opens the mission window, or turns it to that tab when it is open.</summary>
    public Player OpenMissions(MissionOpenType tab) => Do(() => MissionVisitor.Open(tab));

    /// <summary>Takes all that the mission window owes: rewards, stamps, slots and prizes.</summary>
    public Player ClaimMissions(bool doubleStamp = false) => Do(() => MissionVisitor.ClaimAll(doubleStamp)).DismissPopups();

    /// <summary>Plays the easiest open challenge of the week up to its goal, or as far as the skill goes.</summary>
    public Player PlayChallenge(Skill skill = Skill.Perfect) =>
        Do(() => MissionVisitor.PlayChallenge(skill)).SettleInLobby().DismissPopups();

    /// <summary>Plays the marble board's song up to its goal, or as far as the skill goes.</summary>
    public Player PlayForDice(Skill skill = Skill.Perfect) =>
        Do(() => MissionVisitor.PlayForDice(skill)).SettleInLobby().DismissPopups();

    /// <summary>Goes to the marble board, sees a waiting turn through, and comes back.</summary>
    public Player ThrowDice(bool doubleRewards = false) =>
        Tap("MarbleButton").FinishTurn(doubleRewards).Tap("MarblePage/BackButton").DismissPopups();

    /// <summary>On the marble board, answers its offers until the piece rests.</summary>
    public Player FinishTurn(bool doubleRewards = false) => Do(() => MissionVisitor.FinishTurn(doubleRewards));
}

/// <summary>The taps behind the mission verbs.</summary>
internal static class MissionVisitor
{
    private const float Glance = 0.1f, LongestTurn = 90;

    private static MissionInfoData Missions => DataManager.MissionInfo;

    public static void Open(MissionOpenType tab)
    {
        if (!Stage.IsVisible("MissionListPopup/Sheet")) Stage.Tap("MissionsButton");
        Stage.Reach("MissionListPopup/CloseButton");
        if (!Stage.IsVisible($"{tab}Tab")) Stage.Tap($"{tab}TabButton");
    }

    public static void ClaimAll(bool doubleStamp)
    {
        Open(MissionOpenType.Daily);
        while (Missions.DailyMissionInfo.IsGetReward())
            Claim("DailyMissionItem/ClaimButton", Missions.DailyMissionInfo.GetCompleteCount);
        if (MissionManager.Instance.IsDailyStampAvailable)
        {
            Stage.Tap(doubleStamp ? "MissionPrize/DoubleButton" : "MissionPrize/ClaimButton");
            if (doubleStamp) Stage.WatchAd();
            Stage.Sees("StampTab");
        }

        if (Stage.IsVisible("ChallengeTabButton") || Stage.IsVisible("ChallengeTab")) ClaimWeek();
        SpendStamps();
    }

    public static void PlayChallenge(Skill skill)
    {
        Open(MissionOpenType.Challenge);
        var mission = Missions.ChallengeMissionInfo.ChallengeMissionInfoList.Where(open => !open.IsComplete)
            .MinBy(open => open.MissionLevel)!;
        PlayTo(mission.GoalScore, "ChallengeMissionItem/PlayButton", skill);
    }

    public static void PlayForDice(Skill skill)
    {
        Stage.Tap("MarbleButton");
        FinishTurn(doubleRewards: false);
        PlayTo(Missions.MarbleMissionGoalScore, "PlayMusicButton", skill);
    }

    public static void FinishTurn(bool doubleRewards)
    {
        Stage.WaitUntil(() => LobbyScrollController.Instance!.CurScrollType == LobbyScrollType.Marble);
        for (float spent = 0; MarbleMissionController.Instance!.IsInTurn && spent < LongestTurn; spent += Glance)
        {
            if (Platform.Local.Ads.Showing is not null) Stage.WatchAd();
            else if (Stage.CanReach("MessageBox/AdButton"))
                Stage.Tap(doubleRewards ? "MessageBox/AdButton" : "MessageBox/CancelButton");
            Stage.Wait(Glance);
        }

        Stage.Reach("MarblePage/BackButton");
    }

    private static void ClaimWeek()
    {
        Open(MissionOpenType.Challenge);
        var week = Missions.ChallengeMissionInfo;
        while (week.IsGetReward()) Claim("ChallengeMissionItem/ClaimButton", week.GetCompleteCount);
        if (MissionManager.Instance.IsChallengeSetComplete && !Missions.ChallengeMissionGetReward)
            Claim("MissionPrize/ClaimButton", () => Missions.ChallengeMissionGetReward ? 1 : 0);
    }

    private static void SpendStamps()
    {
        var stamped = Missions.StampRewardInfo.StampRewardInfoList;
        while (stamped.Count < Missions.StampMissionCount || MissionManager.Instance.CheckStampMission())
        {
            Open(MissionOpenType.Stamp);
            var slot = Stage.Named("StampMissionItem").FirstOrDefault(node => node.Get<StampMissionItem>()!.IsOpen);
            Claim(slot?.Name ?? "MissionPrize/ClaimButton", () => stamped.Count);
            if (slot is null) Builder.DismissPopups();
        }
    }

    private static void Claim(string button, Func<int> progress)
    {
        int before = progress();
        Stage.Tap(button);
        Stage.WaitUntil(() => progress() != before);
    }

    // A challenge never ends by itself, so past the goal the player lets the tiles fall.
    private static void PlayTo(int goal, string button, Skill skill)
    {
        Stage.Tap(button);
        Builder.LeaveScene("UnlockMusicButton");
        Stage.AwaitSong();
        Stage.PlayUntil(() => Stage.Song.InGameInfo.Score >= goal || Stage.IsSongOver(), skill);
        Stage.WaitUntil(Stage.IsSongOver, seconds: 120);
        Builder.LeaveScene("InGameResultPopup/HomeButton", "InGameResultPopup/MainButton");
    }
}
