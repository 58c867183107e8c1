/*
 * Boots a game for each test case and offers shorthands to queue, play and check flying goods.
 * Since xUnit builds a new instance per case, the constructor gives each one the same balances. A
 * test usually queues with Gain or Spend, plays with Fly and ends with AssertAtRest. Gain and
 * Spend only announce an amount and leave the save alone, so a test changes the balance itself
 * when the counters should move for good.
 */
namespace Ruvo.Tests;

/// <summary>A booted game with the top bar in and every pool filled, over a dusk sky.</summary>
public abstract class GoodsTest
{
    protected GoodsTest()
    {
        Stage.Boot();
        (Saved.RealGold, Saved.RealRuby, Saved.RealTicket) = (2480, 65, 7);
        Kit.Group("Backdrop", Kit.Wash(Color.Hex(0x33247a))).AtDepth(Depth.Sky).Spawn();
        UIManager.Instance.Init();
        Stage.Run(FxEffectManager.Instance.Initialize());
        Bar.AppearTopUI(IsUpdate: true);
        Stage.Wait(0.7f);
    }

    protected static PlayerInfoData Saved => DataManager.PlayerInfo;
    protected static CommonTopUIPopup Bar => CommonTopUIPopup.Instance;
    protected static GoodsGetManager Goods => GoodsGetManager.Instance;
    /// <summary>
    /// Finds active icons only, so those resting in a pool do not count.
    /// </summary>
    protected static List<GoodsGetBase> Flying => Goods.Node.GetAllInChildren<GoodsGetBase>();

    /// <summary>
    /// A summary also dims the screen; tests that need one without the other call the manager
    /// directly.
    /// </summary>
    protected static void Gain(GoodsType kind, int amount, bool summary = false) =>
        Goods.SetGoodsGetAnimation(kind, Vector2.Zero, amount, summary, isRandom: true, isAlpha: summary);

    /// <summary>
    /// The callback hears each landing icon with its share, unlike the completion given to the
    /// start method, which runs once for the whole flight.
    /// </summary>
    protected static void Spend(GoodsType kind, int amount, GoodsUseEndCallBack? landed = null, bool isSimple = false) =>
        Goods.SetGoodsUseAnimation(
            kind, GoodsUseType.CREATE_ITEM, Bar.RubyPos, Vector2.Zero, amount, false, false, isSimple, null, landed, true);

    /// <summary>Plays what is queued to its completion, and lets the last count end.</summary>
    protected static void Fly(Action<float, Action?> start, Action? complete = null)
    {
        int completions = 0;
        // The caller's completion runs first, so its grants are in place before the wait ends.
        // Adding to a null delegate is allowed and leaves just the counter.
        start(0, complete + (() => completions++));
        Stage.WaitUntil(() => completions > 0);
        Stage.Wait(0.4f);
        // Checked after the extra wait, so a late second completion is caught too.
        Assert.Equal(1, completions);
    }

    protected static void AssertAtRest()
    {
        Assert.Empty(Flying);
        Assert.False(Stage.IsVisible("RewardSummary"));
        // Nothing may be left at the centre of the screen to take the player's taps.
        Assert.Null(Stage.Devices.HitTest(Screen.Size / 2));
        AssertCountersTrue();
    }

    protected static void AssertCountersTrue()
    {
        foreach (var (counter, held) in new (GoodsCounter, int)[]
            { (Bar._myGlod, Saved.Gold), (Bar._myRuby, Saved.Ruby), (Bar._myTicket, Saved.Ticket) })
        {
            // Compares the text on display, formatted by the counter's own rules, rather than the
            // number behind it.
            Assert.Equal(counter.GetCurrencyString(held), counter.haveCount.Value);
            Assert.False(counter.isStart, $"The {counter.Kind} counter still glows.");
        }
    }
}
