namespace Ruvo;

/// <summary>
/// Brings the amounts of a save that was just read to the nearest that play can reach: a file spoilt or edited by hand must
/// not show a debt of keys, nor a total that wraps round on screen. Each field it corrects is reported on a line of its own.
/// </summary>
internal static class PossibleAmounts
{
    public static void Correct()
    {
        var player = DataManager.PlayerInfo;
        CorrectCurrencies(player);
        CorrectCounts(player);
        CorrectRecords(player);
        CorrectBoxesAndMissions();
    }

    // No play changes an event part, and a new player's are 0. A real part may be below zero while the total is not.
    private static void CorrectCurrencies(PlayerInfoData player)
    {
        player.EventGold = NotNegative("EventGold", player.EventGold);
        player.EventRuby = NotNegative("EventRuby", player.EventRuby);
        player.EventTicket = NotNegative("EventTicket", player.EventTicket);
        player.EventGoldenTicket = NotNegative("EventGoldenTicket", player.EventGoldenTicket);
        player.RealGold = RealPart("RealGold", player.RealGold, player.EventGold);
        player.RealRuby = RealPart("RealRuby", player.RealRuby, player.EventRuby);
        player.RealTicket = RealPart("RealTicket", player.RealTicket, player.EventTicket);
        player.RealGoldenTicket = RealPart("RealGoldenTicket", player.RealGoldenTicket, player.EventGoldenTicket);
    }

    private static void CorrectCounts(PlayerInfoData player)
    {
        // A player starts on floor 1, and each floor built since is recorded before the level that names it. A level beyond
        // the records names floors that are not there, and the tower and the lists that walk up to it would never end.
        player.FloorLevel = Within(1, Math.Max(1, player.TowerInfo.TowerInfoList.Count), "FloorLevel", player.FloorLevel);
        player.GoldKey = NotNegative("GoldKey", player.GoldKey);
        player.SuperRecoveryPotion = NotNegative("SuperRecoveryPotion", player.SuperRecoveryPotion);
        player.BombRemovalItem = NotNegative("BombRemovalItem", player.BombRemovalItem);
        player.SlowdownItem = NotNegative("SlowdownItem", player.SlowdownItem);
        player.EnduranceItem = NotNegative("EnduranceItem", player.EnduranceItem);
        player.TicketBoostTime = NotNegative("TicketBoostTime", player.TicketBoostTime);
        player.AngelWingTime = NotNegative("AngelWingTime", player.AngelWingTime);
        player.ADTicketBoostCount = NotNegative("ADTicketBoostCount", player.ADTicketBoostCount);
        player.ADAngelWingCount = NotNegative("ADAngelWingCount", player.ADAngelWingCount);
        player.ADFreeRubyCount = NotNegative("ADFreeRubyCount", player.ADFreeRubyCount);
        player.AttendenceUseCount = NotNegative("AttendenceUseCount", player.AttendenceUseCount);
        player.ShareRewardCount = NotNegative("ShareRewardCount", player.ShareRewardCount);
        player.DoubleGold = NotNegative("DoubleGold", player.DoubleGold);
    }

    private static void CorrectRecords(PlayerInfoData player)
    {
        foreach (var song in player.MusicInfo.MusicInfoList)
        {
            string of = $"MusicInfo {song.MusicIndex} ";
            song.GetStar = NotNegative(of + "GetStar", song.GetStar);
            song.GetChallengeStar = NotNegative(of + "GetChallengeStar", song.GetChallengeStar);
            song.MaxScore = NotNegative(of + "MaxScore", song.MaxScore);
            song.ChallengeScore = NotNegative(of + "ChallengeScore", song.ChallengeScore);
            song.RemainAdCount = NotNegative(of + "RemainAdCount", song.RemainAdCount);
        }

        foreach (var song in player.SpecialMusicInfo.SpecialMusicInfoList)
            song.HighlightPlayCount = NotNegative($"SpecialMusicInfo {song.MusicIndex} HighlightPlayCount", song.HighlightPlayCount);
        foreach (var material in player.MaterialInfo.MaterialInfoList)
            material.Count = NotNegative($"MaterialInfo {material.Index} Count", material.Count);
        foreach (var recipe in player.RecipeInfo.RecipeInfoList)
            recipe.RemainAdCount = NotNegative($"RecipeInfo {recipe.Index} RemainAdCount", recipe.RemainAdCount);
        foreach (var product in DataManager.ShopInfo.ShopInfoList)
            product.PurchaseCount = NotNegative($"ShopInfo {product.ProdcutID} PurchaseCount", product.PurchaseCount);
    }

    private static void CorrectBoxesAndMissions()
    {
        var bonus = DataManager.BonusBoxInfo;
        bonus.RewardBoxGoldValue = NotNegative("RewardBoxGoldValue", bonus.RewardBoxGoldValue);
        bonus.RewardBoxRubyValue = NotNegative("RewardBoxRubyValue", bonus.RewardBoxRubyValue);
        var materials = DataManager.MaterialBoxInfo;
        materials.MaterialValue_1 = NotNegative("MaterialValue_1", materials.MaterialValue_1);
        materials.MaterialValue_2 = NotNegative("MaterialValue_2", materials.MaterialValue_2);
        materials.MaterialValue_3 = NotNegative("MaterialValue_3", materials.MaterialValue_3);
        materials.MaterialValue_4 = NotNegative("MaterialValue_4", materials.MaterialValue_4);

        var missions = DataManager.MissionInfo;
        missions.StampMissionCount = NotNegative("StampMissionCount", missions.StampMissionCount);
        missions.ShortNoteSuccesCount = NotNegative("ShortNoteSuccesCount", missions.ShortNoteSuccesCount);
        missions.ChangeObjectCount = NotNegative("ChangeObjectCount", missions.ChangeObjectCount);
        missions.UseRoulletteCount = NotNegative("UseRoulletteCount", missions.UseRoulletteCount);
        missions.CatchUFOCount = NotNegative("CatchUFOCount", missions.CatchUFOCount);
        missions.OpenBonusBoxCount = NotNegative("OpenBonusBoxCount", missions.OpenBonusBoxCount);
        missions.OpenMaterialBoxCount = NotNegative("OpenMaterialBoxCount", missions.OpenMaterialBoxCount);
        missions.ShareSNSCount = NotNegative("ShareSNSCount", missions.ShareSNSCount);
        missions.MarbleMissionCurScore = NotNegative("MarbleMissionCurScore", missions.MarbleMissionCurScore);
        missions.MarbleMissionGoalScore = NotNegative("MarbleMissionGoalScore", missions.MarbleMissionGoalScore);
        foreach (var mission in missions.ChallengeMissionInfo.ChallengeMissionInfoList)
        {
            string of = $"ChallengeMissionInfo {mission.MusicIndex} ";
            mission.CurScore = NotNegative(of + "CurScore", mission.CurScore);
            mission.GoalScore = NotNegative(of + "GoalScore", mission.GoalScore);
        }

        foreach (var square in missions.MarbleMissionInfo.MarbleMissionInfoList)
            square.MarbleRewardValue = NotNegative($"MarbleMissionInfo {square.MarbleIndex} MarbleRewardValue", square.MarbleRewardValue);
    }

    /// <summary>The total of a currency whose parts have not been read yet, as it will be once they are corrected.</summary>
    public static int Total(int real, int eventPart) => Math.Clamp(Amounts.Sum(real, Math.Max(eventPart, 0)), 0, int.MaxValue);

    /// <summary>A real part that keeps the currency's total between 0 and the largest int.</summary>
    private static int RealPart(string name, int real, int eventPart) => Within(-eventPart, int.MaxValue - eventPart, name, real);

    private static int NotNegative(string name, int value) => Within(0, int.MaxValue, name, value);

    private static int Within(int least, int most, string name, int value)
    {
        var possible = Math.Clamp(value, least, most);
        if (possible != value)
            Faults.Report($"The save held {name} {value}, which no play can reach, and now holds {possible}.");
        return possible;
    }
}
