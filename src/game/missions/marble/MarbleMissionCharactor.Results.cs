namespace Ruvo;

// What the squares do. At every moment the save holds either the throw, or the square that it leads to with that square still
// incomplete, so a game that ends in mid-turn goes on from there and pays nothing twice.
public sealed partial class MarbleMissionCharactor
{
    /// <param name="isGoal">The result is that of passing the start, which <paramref name="onCompleted"/> follows.</param>
    public void MarbleResult(MarbleMissionItem item, bool isGoal, bool isWarp, Action? onCompleted)
    {
        if (isGoal)
        {
            MissionGoods.Fly(
                RewardType.GolenTicket, 1, _board.Node.Position, () => FinishLap(onCompleted), lastShown: RewardType.GolenTicket);
            return;
        }

        item.SetMarleIcon(item.EventType, false);
        switch (IsOwed(item) ? item.EventType : MarbleEventType.None)
        {
            case MarbleEventType.Reward:
                _board.OfferDouble(isDoubled => RewardResult(item, Amounts.Times(item.RewardValue, isDoubled ? 2 : 1)));
                break;
            case MarbleEventType.Dice:
                MarkComplete(item);
                Missions.SetDice(true);
                Save();
                _board.SetDiceSpot();
                break;
            case MarbleEventType.Portal:
                MarkComplete(item);
                int reach = MarbleMissionInfoUtility.GetMarbleMissionInfoData(item.MarbleIndex)?.MarbleEventValue ?? 1;
                StartRoutine(WarpCharactor(Math.Min(item.MarbleIndex + Rng.Range(1, reach + 1), SquareCount - 1)));
                break;
            case var kind:
                if (kind == MarbleEventType.Direction && !isWarp) BounceVanes();
                MarkComplete(item);
                EndTurn();
                break;
        }
    }

    /// <summary>Flies a square's reward, pays it and turns to the next song.</summary>
    public void RewardResult(MarbleMissionItem item, int amount) => MissionGoods.Fly(
        item.MarbleRewardType, amount, _board.Node.Position, lastShown: RewardType.EnduranceItem, landed: () =>
        {
            if (IsOwed(item))
            {
                MarkComplete(item);
                MissionGoods.Grant(item.MarbleRewardType, amount);
            }

            if (this.IsAlive()) EndTurn();
        });

    private static bool IsOwed(MarbleMissionItem item) =>
        Missions.MarbleMissionInfo.GetMissionInfo(item.MarbleIndex) is { IsComplete: false };

    private static void MarkComplete(MarbleMissionItem item) =>
        Missions.MarbleMissionInfo.SetMarbleMissionComplete(item.MarbleIndex);

    private static void Save() => OffLineDataManager.Instance.SaveGameData();

    /// <summary>Spends the throw on the square that it leads to.</summary>
    private void SaveLanding(int square)
    {
        Missions.CurMarbleIndex = _curMarbleIndex = square;
        Missions.SetDice(false);
        Save();
    }

    private IEnumerator PassStart(MarbleMissionItem start, int landing)
    {
        Rest();
        return Until(done => MarbleResult(start, isGoal: true, isWarp: false, () =>
        {
            SaveLanding(landing);
            done();
        }));
    }

    private void FinishLap(Action? onCompleted)
    {
        var player = DataManager.PlayerInfo;
        player.RealGoldenTicket = Amounts.Gain(player.RealGoldenTicket, player.EventGoldenTicket, 1);
        Missions.SetDice(false);
        Missions.MarbleMissionComplete = true;
        MissionManager.Instance.InitMarbleMission();
        if (this.IsAlive()) _board.InitMarbleBoard();
        onCompleted?.Invoke();
    }

    private void EndTurn()
    {
        _board.DrawNextSong();
        _board.EndTurn();
    }
}
