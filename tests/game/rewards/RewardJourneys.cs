namespace Ruvo.Tests;

/// <summary>Journeys that begin with an empty purse, so that what the player ends with is what was paid.</summary>
public abstract class RewardJourneys
{
    /// <summary>What a player may do to a reward that is on its way.</summary>
    public enum Interruption { None, BackKey, ShopButton, Quit, Crash }

    protected static PlayerInfoData Me => DataManager.PlayerInfo;

    protected static Player Penniless(Action? arrange = null) => Player.Returning(() =>
    {
        (Me.RealGold, Me.EventGold, Me.RealRuby, Me.EventRuby, Me.GoldKey) = (0, 0, 0, 0, 0);
        arrange?.Invoke();
    });

    protected static void Interrupt(Player player, Interruption how) => _ = how switch
    {
        Interruption.BackKey => player.Press(Key.Escape),
        Interruption.ShopButton => player.Tap("GoldShopButton"),
        Interruption.Quit => player.Relaunch(),
        Interruption.Crash => player.Kill().Launch().EnterLobby(),
        _ => player,
    };

    /// <summary>Gold and rubies once all has come to rest, when the counters and the save file have to agree on them.</summary>
    protected static (int Gold, int Ruby) Purse(Player player) => player.Wait(6).Ask(() =>
    {
        var held = (Me.Gold, Me.Ruby);
        Assert.Equal(($"{Me.Gold:n0}", $"{Me.Ruby:n0}"), (Stage.TextOf("GoldCounter"), Stage.TextOf("RubyCounter")));
        OffLineDataManager.Instance.LoadGameData();
        Assert.Equal(held, (Me.Gold, Me.Ruby));
        return held;
    });

    /// <summary>Taps a button, and the same spot again in each of the next frames.</summary>
    protected static void Hammer(Player player, string button, int taps = 8) => player.Do(() =>
    {
        var point = Stage.Reach(button);
        for (int tap = 0; tap < taps; tap++) Stage.TapAt(point);
    });
}
