/*
 * Plays through the shop offers and special chances that pop up in the lobby, from the opening of
 * the popup to what the player owns afterwards. A test arranges saved data in Player.Returning,
 * moves the player with taps and keys, and reads the game's state through player.Ask. Offers
 * opened by hand pass Reports.Add as their callback, and Told turns the collected answers into one
 * string to compare. Chances start from DueForAChance, and IsAnotherChanceDue checks whether one
 * has been used up.
 */
namespace Ruvo.Tests;

public sealed class ShopOfferJourneys
{
    /// <summary>
    /// Index values of shop rows. The table is stored one lower, so row 34 sits at position 33.
    /// </summary>
    private const int GoldPack = 8, Crafter = 34, Aurora = 37, Crystal = 38, WinterSet = 39;
    private const int AuroraRecipe = 103, CrystalRecipe = 202;
    private const string Offer = "ShopInducePopup", Chance = "CollectionPurchaseInducePopup";

    /// <summary>What the opener of an offer has been told. Each launch has its own.</summary>
    private static readonly List<bool> Reports = [];

    /// <summary>
    /// Reads DataManager.PlayerInfo at each use, so after a relaunch it yields the current player
    /// and not one kept from before.
    /// </summary>
    private static PlayerInfoData Me => DataManager.PlayerInfo;

    /// <summary>
    /// The next opening time lies a day back, so the offer is due at launch. Gold starts at 0,
    /// which makes the 200 the yield of the purchase. The relaunch on the same day must show no
    /// offer, and the one a day later a different one.
    /// </summary>
    [Fact]
    public void The_offer_of_the_day_comes_once_and_can_be_taken()
    {
        using var player = Player.Returning(() => (Me.RealGold, Me.NextShopInduceOpenTime) = (0, Clock.Now.AddDays(-1)));

        player.SeesText("Welcome Gift").Wait(3).Screenshot("offer-welcome");
        player.Tap($"{Offer}/BuyButton").Tap("ShopItemPopup/CashButton").Relaunch().Wait(8);

        Assert.Equal(200, player.Ask(() => Me.Gold));
        Assert.False(player.IsVisible(Offer));
        player.Relaunch(after: TimeSpan.FromDays(1)).TakeDailyReward().Sees(Offer).SeesText("Winter Night Set");
    }

    /// <summary>
    /// Four openings end in four ways: back key, detail closed, offer left alone, purchase. Only
    /// the last may report true.
    /// </summary>
    [Fact]
    public void An_offer_reports_once_and_true_only_for_a_purchase()
    {
        using var player = Player.Returning().SettleInLobby();

        Open(WinterSet).Wait(0.5f).Screenshot("offer-set").Press(Key.Escape);
        Open(WinterSet).Tap($"{Offer}/BuyButton").Tap("ShopItemPopup/CloseButton");
        // Nothing here taps or closes the gold pack, yet its opener has the third False by the
        // time the next offer's detail is open.
        Open(GoldPack);
        Open(WinterSet).Tap($"{Offer}/BuyButton").Wait(1);
        // The fourth offer is still undecided with its detail open, so it must not have reported
        // yet.
        Assert.Equal("False False False", Told(player));
        player.Tap("ShopItemPopup/CashButton").Wait(1);

        Assert.Equal("False False False True", Told(player));
        Assert.True(player.Ask(() => Me.RecipeInfo.GetRecipeInfo(AuroraRecipe)!.IsComplete));

        Player Open(int row) =>
            player.Wait(0.5f).Do(() => LobbyScene.Current!.OpenShopInducePopup(ShopPopUpType.TypeA, false, row, "", Reports.Add));
    }

    [Fact]
    public void An_offer_whose_picture_is_lost_closes_unseen_says_nothing_was_bought_and_is_not_made_again_today()
    {
        using var player = Player.Returning().SettleInLobby();
        string[] faults = player.Ask(() => Stage.FaultsOf(() =>
        {
            Stage.LoseAsset<Sprite>("Textures/ShopPopImg/Offer_WinterSet_English");
            LobbyScene.Current!.OpenShopInducePopup(ShopPopUpType.TypeB, false, WinterSet, "", Reports.Add);
            // Waits inside FaultsOf, so that a fault raised in the second after the opening is
            // still collected.
            Stage.Wait(1);
        }));

        Assert.Contains(faults, fault => fault.Contains("Offer_WinterSet_English"));
        Assert.Equal(("False", false), (Told(player), player.IsVisible(Offer)));
        player.Relaunch().SettleInLobby();
        Assert.Null(player.Ask(() => ShopInfoUtility.Instance.GetShopInduceDataByType(ShopPopUpType.TypeB)?.Index));
    }

    /// <summary>
    /// The price is 7: with 6 rubies nothing changes hands, with 7 none are left and the single
    /// content brings 100 gold.
    /// </summary>
    [Theory]
    [InlineData(6, "False", 6, 0)]
    [InlineData(7, "True", 0, 100)]
    public void An_offer_of_one_content_is_bought_on_the_spot_if_the_rubies_suffice(int rubies, string told, int left, int gold)
    {
        using var player = Player.Returning(() => (Me.RealRuby, Me.RealGold) = (rubies, 0)).SettleInLobby();
        player.Do(() =>
        {
            // Replaces the row before the offer opens, since the offer is asked for by index and
            // finds its content and price there.
            ShopInfoUtility.ShopInfoTableData![Crafter - 1] = ShopRow.Package(Crafter, price: 7, contents: 1);
            LobbyScene.Current!.OpenShopInducePopup(ShopPopUpType.TypeA, false, Crafter, "", Reports.Add);
        });

        player.Tap($"{Offer}/BuyButton").Wait(1);

        Assert.Equal((told, left, gold), (Told(player), player.Ask(() => Me.Ruby), player.Ask(() => Me.Gold)));
        // Zero gold stands for the refused case, so the message about rubies must show there and
        // be absent after a purchase.
        Assert.Equal(gold == 0, player.Ask(() => Stage.VisibleTexts.Any(text => text.Contains("enough rubies"))));
    }

    /// <summary>
    /// A purchase count of 1 makes the game refuse the bundle although 100 rubies are at hand.
    /// </summary>
    [Fact]
    public void The_detail_survives_the_back_key_on_its_question_and_reports_a_refused_purchase_as_such()
    {
        using var player = Player.Returning(() => Me.RealRuby = 100).SettleInLobby();
        player.Do(() =>
        {
            DataManager.ShopInfo.GetOrAddShopInfo("ruvo.builder").PurchaseCount = 1;
            CommonTopUIPopup.Instance.OpenShopDetailPop(32, 0, 0, Reports.Add);
        });

        // Escape may close the question only: the next line taps the detail's button again without
        // reopening it.
        player.Tap("ShopItemPopup/RubyButton").Sees("MessageBox/CancelButton").Press(Key.Escape);
        player.Tap("ShopItemPopup/RubyButton").Tap("MessageBox/ConfirmButton").DoesNotSee("ShopItemPopup");

        // A single False shows that the back key reported nothing and the refusal reported once.
        Assert.Equal(("False", 100), (Told(player), player.Ask(() => Me.Ruby)));
    }

    [Fact]
    public void A_player_out_of_gold_buys_the_pack_over_the_result_and_plays_on()
    {
        using var player = Player.Returning().SettleInLobby().EnterSong(1).StartSong().Err(Mistake.LetPass);
        player.Sees("RetryButton");
        // Emptied only now, after the song has been paid for, so that the retry is what the player
        // cannot afford.
        player.Do(() => (Me.RealGold, Me.RealRuby) = (0, 5)).Tap("RetryButton");

        player.Sees("ShopItemPopup/Content1").Wait(0.5f).Screenshot("shop-detail-gold");
        player.Tap("ShopItemPopup/RubyButton").Tap("MessageBox/ConfirmButton").Tap("RetryButton").AwaitSong();

        // The pack turns 5 rubies into 100 gold, and the second tap on retry spends 10 of it.
        Assert.Equal((0, 90), player.Ask(() => (Me.Ruby, Me.Gold)));
    }

    [Fact]
    public void A_typed_offer_is_not_made_twice_in_a_day()
    {
        using var player = Player.Returning(() =>
        {
            foreach (var shown in DataManager.ShopInduceInfo.ShopInduceInfoList) shown.ShowTime = "";
        });
        List<string> offered = [];

        // Both visits fall on the same day. The first offer is closed unbought, and having been
        // shown is enough for the second visit to bring another title.
        for (int visit = 0; visit < 2; visit++)
        {
            player.SettleInLobby().Do(() => LobbyScene.Current!.OpenShopInducePopup(ShopPopUpType.TypeA, isRandom: false));
            offered.Add(player.Wait(0.5f).Screenshot($"offer-typed-{visit}").TextOf($"{Offer}/Title"));
            player.Tap($"{Offer}/CloseButton").Relaunch();
        }

        Assert.Equal(["Builder's Bundle", "Challenger's Kit"], offered);
    }

    /// <summary>
    /// Accepting the chance lends theme 3 and note skin 2 for the song. Leaving the song brings the
    /// offer to buy, and declining that must leave the recipe incomplete after a relaunch.
    /// </summary>
    [Fact]
    public void The_special_chance_lends_a_set_for_one_song_and_offers_it_afterwards()
    {
        using var player = DueForAChance();

        player.Tap("PlayButton").SeesText("Aurora theme").Wait(3).Screenshot("chance-theme");
        // The lent indices are read only once the flag is set, as the tap alone does not show that
        // the loan has been made.
        player.Tap($"{Chance}/PlayMusicButton").WaitUntil(() => DataManager.InGameInfo.IsSpecialChance);
        Assert.Equal((3, 2), player.Ask(() =>
            (GlobalValueUtility.gSpecialChanceThemaIndex, GlobalValueUtility.gSpecialChanceNoteSkinIndex)));

        player.AwaitSong().Tap("BackButton").Sees(Offer).SeesText("Winter Night Set").Tap($"{Offer}/CloseButton");
        player.Relaunch().SettleInLobby();
        Assert.False(player.Ask(() => Me.RecipeInfo.GetRecipeInfo(AuroraRecipe)!.IsComplete));
        Assert.False(player.Ask(IsAnotherChanceDue));
    }

    /// <summary>
    /// Both ways of declining go on to an ordinary song. After the back key the chance is still
    /// due, after the close button it is not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Declining_the_chance_starts_the_song_and_only_the_close_button_uses_it_up(bool byBackKey)
    {
        using var player = DueForAChance().Tap("PlayButton").Sees($"{Chance}/CloseButton");

        (byBackKey ? player.Press(Key.Escape) : player.Tap($"{Chance}/CloseButton")).AwaitSong();

        Assert.False(player.Ask(() => DataManager.InGameInfo.IsSpecialChance));
        Assert.Equal(byBackKey, player.Ask(IsAnotherChanceDue));
    }

    [Fact]
    public void The_previews_go_round_their_steps_and_pictures_and_start_over_when_reopened()
    {
        using var player = Player.Returning().SettleInLobby();
        for (int visit = 0; visit < 2; visit++)
        {
            Open(AuroraRecipe, Aurora);
            // Five looks, five seconds apart, show three steps and the wrap from 2 to 0. The
            // second visit expects the same string, so a preview that resumed at its old step
            // would fail.
            Assert.Equal("0 1 2 0 1", Watch(5, 5, () =>
                $"{Stage.Sees($"{Chance}/ThemePreview").Get<ThemePreview>()!.CurrentStep}"));
            player.Press(Key.Escape).DoesNotSee(Chance);
        }

        Open(CrystalRecipe, Crystal).SeesText("Crystal notes").Screenshot("chance-notes");
        // The most opaque image is taken as the picture on show, which gives one name even while
        // others are present at a lower alpha.
        var pictures = Watch(4, 1.5f, () =>
            Stage.Sees($"{Chance}/NoteSkinPreview").GetAllInChildren<Image>().MaxBy(image => image.Alpha)!.Sprite!.Name);
        Assert.Distinct(pictures.Split(' '));

        Player Open(int recipe, int row) => player
            .Do(() => LobbyScene.Current!.OpenCollectionPurchasePop(recipe, ShopInfoUtility.GetShopInfoData(row)!, null))
            .Wait(0.5f);

        // Looks first and waits afterwards, so the first sample shows the state right after
        // opening. Select is lazy and Join draws one item at a time, which keeps looks and waits
        // alternating.
        string Watch(int times, float interval, Func<string> look) => string.Join(' ', Enumerable.Range(0, times).Select(_ =>
        {
            string seen = player.Ask(look);
            player.Wait(interval);
            return seen;
        }));
    }

    /// <summary>
    /// Joins the reports in order of arrival, so a repeated or missing report changes the string as
    /// much as a wrong one.
    /// </summary>
    private static string Told(Player player) => player.Ask(() => string.Join(' ', Reports));

    /// <summary>Only what the player has come across, in the collection for instance, is offered.</summary>
    private static Player DueForAChance() => Player.Returning(() => Me.RecipeInfo.GetOrAddRecipeInfo(AuroraRecipe))
        .SettleInLobby().Do(() => GlobalValueUtility.PlayMusicCount = 99);

    /// <summary>
    /// Sets the play count to 99 before asking, so a false answer cannot come from too few songs
    /// played. The count stays changed afterwards.
    /// </summary>
    private static bool IsAnotherChanceDue()
    {
        GlobalValueUtility.PlayMusicCount = 99;
        return ShopInfoUtility.Instance.VaildCollectionInduce(out _, out _);
    }
}
