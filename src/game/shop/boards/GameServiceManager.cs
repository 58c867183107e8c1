namespace Ruvo;

/// <summary>Reports the player's bests and finished towers, and opens the screens that show them. Nothing is queued.</summary>
public sealed class GameServiceManager : PersistentManager<GameServiceManager>
{
    public const string GLOBAL_LEADERBOARD_ID = "GameServiceInfo_Leaderboard";
    public const string GLOBAL_LEADERBOARD_ID_SCORE = "GameServiceInfo_Leaderboard_Score";
    public const string GLOBAL_LEADERBOARD_ID_TOPFLOOR = "GameServiceInfo_Leaderboard_TopFloor";

    /// <summary>What a leaderboard ranks.</summary>
    public enum LeaderBoardType { MaxStar, MaxScore, MaxFloor }

    /// <summary>The screens of the game services.</summary>
    public enum GameServiceType { None, Achievements, LeaderBoard }

    private static List<GameServiceInfoCSVData> Rows => CSVDataManager.Instance.GAMESERVICEINFO ?? [];

    private static IEnumerable<GameServiceInfoCSVData> TowerAchievements =>
        Rows.Where(row => row.AchievementType == (int)AchievementType.TowerComplete);

    public bool IsAvailable() => Platform.Account.IsAvailable;

    /// <summary>Shows the screen, signing the player in first when needed.</summary>
    public void OpenGameServiceUI(GameServiceType type)
    {
        if (!CheckAvailable()) return;

        if (Platform.Account.IsSignedIn)
        {
            Show(type);
            return;
        }

        CloudDataManager.Instance.Init(false, isSignedIn =>
        {
            if (isSignedIn) Show(type);
        });
    }

    public void ShowAchievementsUI()
    {
        if (CanUse()) Platform.Achievements.Show();
    }

    public void ShowLeaderBoardUI()
    {
        if (CanUse()) Platform.Leaderboards.Show(TimeScope.Week);
    }

    public void UpdateLeaderBoard(LeaderBoardType type, int value)
    {
        var boardId = type switch
        {
            LeaderBoardType.MaxStar => GLOBAL_LEADERBOARD_ID,
            LeaderBoardType.MaxScore => GLOBAL_LEADERBOARD_ID_SCORE,
            LeaderBoardType.MaxFloor => GLOBAL_LEADERBOARD_ID_TOPFLOOR,
            _ => null,
        };
        if (CanReport() && boardId is not null) Platform.Leaderboards.Report(boardId, value);
    }

    /// <summary>Reports every finished tower that the services do not know of yet.</summary>
    public void UpdateAchievements() => ForEachTowerAchievement((row, isCompleted) =>
    {
        if (!isCompleted && TowerManager.Instance.IsCompleteTower(row.NumberofSteps)) CompleteAchievement(row.GlobalID);
    });

    /// <summary>For developers: completes the achievements of one tower, whether it is finished or not.</summary>
    public void UpdateAchievements(int nos) => ForEachTowerAchievement((row, isCompleted) =>
    {
        if (row.NumberofSteps != nos) return;

        if (isCompleted) Tell("이미 완료된 업적");
        else CompleteAchievement(row.GlobalID);
    });

    public void CompleteAchievement(string globalID)
    {
        if (CanUse()) Platform.Achievements.Report(globalID, 100);
    }

    /// <summary>Drops the rows of a downloaded table whose kind of achievement this version does not know.</summary>
    public static void CheckEnumList() =>
        Rows.RemoveBeyond(AchievementType.TowerComplete, row => row.AchievementType, "GameServiceInfo");

    private void Show(GameServiceType type)
    {
        if (type == GameServiceType.Achievements) ShowAchievementsUI();
        else if (type == GameServiceType.LeaderBoard) ShowLeaderBoardUI();
    }

    private void ForEachTowerAchievement(Action<GameServiceInfoCSVData, bool> visit)
    {
        if (!CanReport()) return;

        Platform.Achievements.Load(loaded =>
        {
            if (loaded is null) return;

            foreach (var row in TowerAchievements) visit(row, loaded.Any(entry => entry.Id == row.GlobalID && entry.IsCompleted));
        });
    }

    private bool CanReport() => GameManager.NetworkState.IsOnLine && CanUse();

    private bool CanUse() => Platform.Account.IsSignedIn && CheckAvailable();

    private bool CheckAvailable()
    {
        if (!IsAvailable()) Tell("GameService Not Available!");
        return IsAvailable();
    }

    private static void Tell(string message) => MessageBoxUtility.MessageBoxConfirm(message);
}
