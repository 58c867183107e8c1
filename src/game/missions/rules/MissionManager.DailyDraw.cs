/*
 * Replaces the daily missions when the reset time has passed or when forced. InitDailyMission
 * empties the old list and counters, then DrawPair picks two different kinds per group and
 * SetDailyMissionTypeList picks a table row for each. AddDailyMission stores the row with its
 * reward, and RecordTarget notes the song, tower or object it concerns, which Fulfils later
 * compares with what the player did. Kinds are drawn as numbers between two MissionType members,
 * so the order of that enum decides what each group can yield.
 */
using static Ruvo.MissionType;

namespace Ruvo;

// The draw of a day's six missions, two from each group.
public sealed partial class MissionManager
{
    private static TowerManager Tower => TowerManager.Instance;

    /// <summary>
    /// Counts completed recipes whose table row is a theme; a recipe without a row is left out.
    /// </summary>
    private static int OwnedThemaCount => DataManager.PlayerInfo.RecipeInfo.RecipeInfoList.Count(recipe =>
        recipe.IsComplete && RecipeInfoUtility.GetRecipeInfoData(recipe.Index) is { Recipe: (int)CollectionType.Thema });

    /// <summary>Replaces the day's missions and counters when they are due, rewards not yet taken included.</summary>
    public void InitDailyMission(bool isforce)
    {
        // When forced, the due date is not even asked for.
        if (!isforce && !Missions.RefreshTodayDailyMission())
            return;

        Missions.DailyMissionInfo.Clear();
        Missions.DailyValueClear();
        Missions.DailyRefreshTime = NextDailyReset();

        DrawPair(MissionGroupType.GamePlay, GetStar, ChallengePoint, [ChallengeStart, ChallengePoint]);
        DrawPair(MissionGroupType.AD, ChangeObject, OpenMaterialBox, []);
        DrawPair(MissionGroupType.ETC, ThemaSetting, CompleteNextObject, [.. KindsOutOfReach()]);

        IsNew = IsDailyNew = true;
        Save();
    }

    /// <summary>Adds one mission of each of the two kinds. A kind without a row adds none.</summary>
    public static void SetDailyMissionTypeList(List<MissionInfoCSVData> typeList, int randomValue_1, int randomValue_2)
    {
        foreach (int kind in (int[])[randomValue_1, randomValue_2])
        {
            // The pattern lets through only a list with at least one row, so Rng.Pick is never
            // given an empty one.
            if (typeList.FindAll(row => row.MissionType == kind) is [_, ..] rows)
                AddDailyMission(Rng.Pick(rows));
        }
    }

    internal static DateTime NextDailyReset()
    {
        var now = Clock.Now;
        var reset = now.Date.PlusHours(KeyValueInfoUtility.GetValue<int>("DAILYMISSION_RESET_TIME"));
        // The result is always later than now. With a reset hour of 5, 03:00 gives 05:00 today,
        // while 05:00 sharp or 14:00 gives 05:00 tomorrow.
        return now < reset ? reset : reset.PlusDays(1);
    }

    private static void DrawPair(MissionGroupType group, MissionType from, MissionType to, MissionType[] excluded)
    {
        var first = DrawKind(excluded);
        // For a kind without a twin, TwinOf returns the kind itself, which merely repeats an
        // entry. After CreateObject, both it and CreateNextObject are barred.
        var second = DrawKind([.. excluded, first, TwinOf(first)]);
        SetDailyMissionTypeList(MissionInfoUtility.GetMissionInfoListByGroupType(group) ?? [], (int)first, (int)second);

        MissionType DrawKind(MissionType[] except) =>
            (MissionType)GetRandomNumber((int)from, (int)to, Array.ConvertAll(except, kind => (int)kind));
    }

    /// <summary>The same task for two objects in a row would read as one mission given twice.</summary>
    private static MissionType TwinOf(MissionType kind) => kind switch
    {
        CreateObject => CreateNextObject,
        CreateNextObject => CreateObject,
        CompleteObject => CompleteNextObject,
        CompleteNextObject => CompleteObject,
        _ => kind,
    };

    /// <summary>The missions that the player has no theme or no object left for.</summary>
    private static IEnumerable<MissionType> KindsOutOfReach()
    {
        MissionType[] themes = OwnedThemaCount < 2 ? [ThemaSetting] : [];
        if (Tower.IsBatchCompleteTower() || Tower.IsLastCreateInteriorItem())
            return [.. themes, CreateObject, CreateNextObject, CompleteObject, CompleteNextObject];

        // On the last object, CurOrder + 1 would name one that does not exist, so the two "next"
        // kinds drop out while those for the current object stay.
        return Tower.CurOrder >= Tower.GetLastOrder() ? [.. themes, CreateNextObject, CompleteNextObject] : themes;
    }

    private static void AddDailyMission(MissionInfoCSVData row)
    {
        RecordTarget((MissionType)row.MissionType);
        int reward = MissionRewardInfoUtility.GetMissionRewardInfoIndexbyGrade(row.Grade);
        Missions.DailyMissionInfo.SetDailyMission(row.Index, reward, isComplete: false, isGetReward: false);
    }

    /// <summary>Fixes the song or the object that the mission is about.</summary>
    private static void RecordTarget(MissionType kind)
    {
        // Relies on the four object kinds being neighbours in the enum. They share this one tower
        // index, which is the same for both missions of a draw.
        if (kind is >= CreateObject and <= CompleteNextObject)
            Missions.CreateMissionTowerIndex = Tower.CurTowerIndex;

        // Each kind has its own field, so two missions of a day do not overwrite each other's
        // target. The match is exact: drawn at order 7, CreateNextObject stores 8 and is met by
        // object 8 alone.
        switch (kind)
        {
            case GetStar:
                Missions.GetStarMusicIndex = MusicGroupInfoUtility.GetDefaultMusicIndex(isSecret: true, secretCheck: false);
                break;
            case CreateObject:
                Missions.CreateObjectOrder = Tower.CurOrder;
                break;
            case CreateNextObject:
                Missions.CreateNextObjectOrder = Tower.CurOrder + 1;
                break;
            case CompleteObject:
                Missions.CompleteObjectOrder = Tower.CurOrder;
                break;
            case CompleteNextObject:
                Missions.CompleteNextObjectOrder = Tower.CurOrder + 1;
                break;
        }
    }
}
