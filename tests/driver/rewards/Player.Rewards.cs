namespace Ruvo.Driver;

// Each verb watches an ad where one is asked for, and ends when the goods have landed and the screen is the lobby's again.
public sealed partial class Player
{
    private const string DailyBoard = nameof(DailyRewardPopup), Wheel = nameof(RoulettePopup);
    private const string BoxPrompt = nameof(BonusBoxMessagePopupUI), BoxOpening = nameof(BonusBoxOpenPopupUI);

    /// <summary>Takes today's gift from the board, which opens by itself on a new day. The day's offer may follow it.</summary>
    public Player TakeDailyReward() => Tap($"{DailyBoard}/TakeButton").DoesNotSee(DailyBoard);

    /// <summary>Closes the board of a new day and leaves its gift untaken. The day's offer may follow it.</summary>
    public Player SkipDailyReward() => Sees(DailyBoard).Press(Key.Escape).DoesNotSee(DailyBoard);

    /// <summary>Opens the queued bonus or material boxes from their tile: by key if there is one, else by ad.</summary>
    public Player OpenBoxes(BoxType kind)
    {
        Tap($"{kind}Button").Sees($"{BoxPrompt}/CancelButton");
        if (IsVisible($"{BoxPrompt}/KeyButton")) Tap($"{BoxPrompt}/KeyButton");
        else Tap($"{BoxPrompt}/AdButton").WatchAd();
        return WatchBoxOpen();
    }

    /// <summary>Answers the prompt for a finished object's box.</summary>
    public Player OpenRewardBox(bool doubled = false) =>
        (doubled ? Tap($"{BoxPrompt}/DoubleButton").WatchAdUnlessVip() : Tap($"{BoxPrompt}/TakeButton")).WatchBoxOpen();

    public Player WatchBoxOpen() => Sees(BoxOpening).DoesNotSee(BoxOpening);

    /// <summary>Opens the wheel from its tile, spins once and closes it.</summary>
    public Player SpinRoulette(bool skip = false)
    {
        Tap("RouletteButton").StartSpin();
        if (skip) Tap($"{Wheel}/SkipButton");
        return Tap($"{Wheel}/CloseButton").DoesNotSee(Wheel);
    }

    /// <summary>Sets the open wheel turning.</summary>
    public Player StartSpin()
    {
        Tap($"{Wheel}/RouletteStartButton");
        if (IsVisible($"{Wheel}/RB_AD")) WatchAd();
        return Sees($"{Wheel}/SkipButton");
    }

    /// <summary>Lets the time to the next visit pass, unless the visitor is there already, and taps it in flight.</summary>
    public Player TapVisitor() => Do(() =>
    {
        var wait = DataManager.Instance.NextLobbyRewardUseTime - Clock.Now;
        if (!Stage.IsVisible("Visitor") && wait > TimeSpan.Zero) Stage.MoveDate(wait);

        var visitor = Stage.Sees("Visitor");
        var drawn = new DrawOrder();
        Stage.WaitUntil(() => drawn.TopmostAt(Stage.World, Middle())?.Node == visitor, what: "the visitor within reach");
        Stage.TapAt(Middle());

        Vector2 Middle() => Screen.FromWorld(visitor.Position);
    });

    public Player CatchVisitor()
    {
        TapVisitor();
        if (!IsVip) Tap("MessageBox/AdButton").WatchAd();
        return DoesNotSee("Visitor");
    }

    private bool IsVip => Ask(() => DataManager.PlayerInfo.IsVip);

    private Player WatchAdUnlessVip() => IsVip ? this : WatchAd();
}
