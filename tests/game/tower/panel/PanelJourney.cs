namespace Ruvo.Tests;

/// <summary>Players at some point of furnishing the parlour, whose objects cost 2, 3, 4, 5, 5 and 6 tickets.</summary>
public abstract class PanelJourney
{
    protected const int Rug = 1, Piano = 2, Window = 3, Painting = 4, Plant = 5, Lights = 6;

    protected static PlayerInfoData Me => DataManager.PlayerInfo;

    /// <param name="placed">How many objects stand finished, in their first variant, with their boxes taken.</param>
    /// <param name="isBuilding">Whether the one after them has just been started.</param>
    protected static Player InParlour(
        int placed = 0, bool isBuilding = false, int tickets = 0, int gold = 100, int rubies = 20, Action? arrange = null) =>
        Player.Returning(() =>
        {
            Me.TowerInfo.SetTowerInfo(1, 1, true, false, "", 0, 0, FloorBgType.A, false);
            for (int order = 1; order <= placed + (isBuilding ? 1 : 0); order++)
            {
                var item = Me.TowerInteriorInfo.GetOrAddTowerinteriorInfo(1, 1, order);
                (item.IsUnLock, item.SelectType, item.StartTime) = (true, TowerInteriorType.TypeA, DateText.Now);
                item.State = order <= placed ? TowerInteriorState.BatchComplete : TowerInteriorState.Wait;
                item.IsGetBonusReward = true;
                Me.Order = order + 1;
            }

            (Me.RealTicket, Me.RealGold, Me.RealRuby) = (tickets, gold, rubies);
            Me.EventTicket = Me.EventGold = Me.EventRuby = 0;
            arrange?.Invoke();
        }).SettleInLobby();

    protected static TowerInteriorInfo Record(int order) => Me.TowerInteriorInfo.GetTowerInteriorInfo(1, 1, order)!;

    protected static (TowerInteriorType, TowerInteriorState) Look(Player player, int order) =>
        player.Ask(() => (Record(order).SelectType, Record(order).State));

    /// <summary>Waits for the panel to be back at rest and the save to be written, then crashes and launches again.</summary>
    protected static Player AfterCrash(Player player) => player.DismissPopups().Kill().Launch().SettleInLobby();
}
