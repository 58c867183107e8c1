/*
 * Checks that the top bar's counters show what the save holds, whichever way an amount changes: an
 * announced gain or spend, a purchase, or a value set outright. The base class boots a game with
 * 2480 gold, 65 rubies and 7 tickets, which the expected numbers start from. Several tests let the
 * save and the queued animation disagree on purpose, then play the flight with Fly and compare the
 * counters with the save.
 */
namespace Ruvo.Tests;

public class CounterTests : GoodsTest
{
    [GameFact]
    public void Large_amounts_are_shortened()
    {
        (GoodsCounter Counter, int Amount, string Text)[] cases =
        [
            (Bar._myGlod, 999_999, "999,999"), (Bar._myGlod, 1_250_000, "1.3M"), (Bar._myTicket, 12_345, "12,345"),
            (Bar._myRuby, 0, "0"), (Bar._myRuby, 999, "999"), (Bar._myRuby, 1000, "1K"), (Bar._myMaterial_2, 12_345, "12.3K"),
        ];
        // The form depends on the counter as well as the amount: 12,345 stays in full for tickets
        // but becomes 12.3K for Material_2.
        Assert.All(cases, it => Assert.Equal(it.Text, it.Counter.GetCurrencyString(it.Amount)));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tickets_that_are_announced_and_flown_count_once(bool queuedFirst)
    {
        // The same 3 tickets are both granted and announced, in either order, so a counter that
        // added both would climb past 10.
        if (queuedFirst) Gain(GoodsType.Ticket, 3);
        PlayDataManager.Lobby.TowerObjectCompleteReward(new() { [RewardType.Ticket] = 3 });
        if (!queuedFirst) Gain(GoodsType.Ticket, 3);

        var shown = new List<int>();
        // Must start before Fly, because it samples the counter while the icons land; Distinct
        // then drops the repeated samples.
        Tween.Progress(3, _ => shown.Add(Bar._myTicket.Shown));
        Fly(Goods.StartGoodsGetAnimation);

        Assert.Equal([7, 8, 9, 10], shown.Distinct());
        AssertAtRest();
    }

    [GameFact]
    public void A_gain_that_is_granted_after_its_flight_stays_counted()
    {
        Saved.RealGoldenTicket = 2;
        Gain(GoodsType.GoldenTicket, 1);
        Bar.MaterialBarUI.Node.SetActive(true);
        Assert.Equal("2", Stage.TextOf("GoldenTicketCounter"));

        // The grant runs inside the completion, after the icon has landed, so the counter must
        // neither fall back to 2 nor rise to 4.
        Fly(Goods.StartGoodsGetAnimation, () => Saved.RealGoldenTicket++);
        Assert.Equal("3", Stage.TextOf("GoldenTicketCounter"));
    }

    [GameFact]
    public void Materials_bring_up_their_hidden_counters_for_the_flight_and_count_once()
    {
        Saved.MaterialInfo.SetMaterialCount(1, 4);
        // Queued between the two saved values, so the count starts from 4 although the save
        // already holds 6 when the flight begins.
        Gain(GoodsType.Material_1, 2, summary: true);
        Saved.MaterialInfo.SetMaterialCount(1, 6);

        var shown = new List<int>();
        Tween.Progress(3, _ => shown.Add(Bar._myMaterial_1.Shown));
        Fly(Goods.StartGoodsGetAnimation, () => Assert.True(Stage.IsVisible("MaterialBarUI")));
        Stage.Wait(0.3f);

        Assert.Equal([4, 5, 6], shown.Distinct());
        Assert.False(Stage.IsVisible("MaterialBarUI"));
    }

    [GameFact]
    public void A_spend_waits_for_its_payment_and_comes_back_without_one()
    {
        Spend(GoodsType.Ruby, 5);
        Fly(Goods.StartGoodsUseAnimation);
        Stage.Wait(2);
        // No payment lowers the save here: 65 less the 5 flown stays on show for now, and the
        // counter returns to 65 later.
        Assert.Equal("60", Stage.TextOf("RubyCounter"));

        Stage.Wait(5);
        AssertAtRest();
    }

    [GameFact]
    public void Every_purchase_and_a_paid_continue_leave_the_counters_true()
    {
        var shop = PlayDataManager.Lobby;
        var forRubies = CSVDataManager.Instance.SHOPINFO!.FindAll(row => row.PurchaseType == (int)ShopPurchaseType.Ruby);
        Assert.NotEmpty(forRubies);
        Saved.AddTicketBoostTime(10);

        Pay(() => PlayDataManager.Ingame.InGameUseGoodsContinue(1));
        foreach (var row in forRubies)
        {
            // The first product decides how a single item is bought; rows with several products go
            // through the package purchase.
            var first = (ShopProductInfoType)ShopProductInfoUtility.GetShopProductInfoData(row.ProductInfos[0])!.ProductInfoType;
            if (row.ProductInfos.Length > 1) Pay(() => shop.BuyPackageItem(row));
            else if (first == ShopProductInfoType.Gold) Pay(() => shop.ChargeGold(row.ItemCodeName));
            else Pay(() => shop.BuySepcialItem(row));
        }

        static void Pay(Action purchase)
        {
            // Refilled before each purchase, so that earlier ones cannot leave too few rubies for
            // this one.
            Saved.RealRuby = 900;
            Bar.UpdateUI();
            purchase();
            Stage.Wait(0.7f);
            AssertCountersTrue();
        }
    }

    // A potion given away is announced as a potion bought.
    [GameTheory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_rubies_glow_as_spent_only_when_rubies_were_spent(bool bought, bool glows)
    {
        (Saved.RealRuby, Saved.SuperRecoveryPotion) = (900, 0);
        Bar.UpdateUI();
        var potion = CSVDataManager.Instance.SHOPINFO!.Find(row => row.PurchaseType == (int)ShopPurchaseType.Ruby
            && ShopProductInfoUtility.GetShopProductInfoData(row.ProductInfos[0])!.ProductInfoType
                == (int)ShopProductInfoType.SuperRecoveryPotion)!;

        if (bought) PlayDataManager.Lobby.BuySepcialItem(potion);
        else PlayDataManager.Lobby.MissionReward(RewardType.SuperRecoveryPotion, 1);
        // One frame is enough to start a glow, and too short for it to end before the check.
        Stage.Step();

        Assert.Equal((glows, true), (Bar._myRuby.isStart, Saved.SuperRecoveryPotion > 0));
    }

    [GameFact]
    public void An_amount_set_outright_is_not_overwritten_by_an_older_count()
    {
        Bar._myGlod.AddGold(500, isAnimation: true);
        Stage.Step(2);
        // Saved gold is still 2480, so the running count towards 500 more must not write over it
        // during the wait.
        Bar.UpdateUI();
        Stage.Wait(0.5f);

        AssertAtRest();
    }
}
