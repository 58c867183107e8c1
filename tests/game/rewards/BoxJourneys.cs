/*
 * Opens the game's reward boxes as a player would, by key, by ad or as a VIP, and compares what
 * was paid with what was used up. Most journeys start from an empty purse and three bonus boxes
 * worth 300 gold and 2 rubies. They tap through the prompt, let the opening run or cut it short,
 * and then read Purse for the money and Left for the boxes and keys. Together these show whether a
 * box paid once and cost what it should.
 */
namespace Ruvo.Tests;

public sealed class BoxJourneys : RewardJourneys
{
    private const string Prompt = "BonusBoxMessagePopupUI", Opening = "BonusBoxOpenPopupUI";

    private static Player WithBonusBoxes(int keys, bool isVip = false) => Penniless(() =>
    {
        (Me.GoldKey, Me.IsVip) = (keys, isVip);
        for (int box = 1; box <= 3; box++) DataManager.BonusBoxInfo.SetBonusBoxInfo(box);
        (DataManager.BonusBoxInfo.RewardBoxGoldValue, DataManager.BonusBoxInfo.RewardBoxRubyValue) = (300, 2);
    });

    /// <summary>
    /// Read this after Purse, as the tuples in the asserts do from left to right. Purse reloads the
    /// save, so the counts that follow are the saved ones.
    /// </summary>
    private static (int Boxes, int Keys) Left(Player player) =>
        player.Ask(() => (DataManager.BonusBoxInfo.BonusBoxList.Count, Me.GoldKey));

    /// <summary>
    /// The waits add up, so the shots fall about 0.25, 0.55, 0.9, 1.6 and 2.3 seconds after the
    /// opening appears. The opening must then close without a tap.
    /// </summary>
    private static void Film(Player player, string name)
    {
        player.Sees($"{Opening}/Opening/Opening");
        foreach (var (frame, seconds) in new[] { 0.25f, 0.3f, 0.35f, 0.7f, 0.7f }.Index())
            player.Wait(seconds).Screenshot($"{name}-{frame}");
        player.DoesNotSee(Opening);
    }

    [Theory]
    [InlineData(2, false, 1, "OpenBoxByKey")]
    [InlineData(0, false, 0, "AD_Impression_NormalGiftBox")]
    [InlineData(0, true, 0, "OpenBoxByVIP")]
    public void Bonus_boxes_open_by_key_by_ad_or_for_a_VIP(int keys, bool isVip, int keysLeft, string logged)
    {
        using var player = WithBonusBoxes(keys, isVip);
        player.Tap("BonusBoxButton").SeesText("x300").Wait(1).Screenshot($"box-prompt-{logged}");
        // A VIP gets no key toggle, and the button to the shop shows only to other players who
        // have no key.
        Assert.Equal((!isVip, keys == 0 && !isVip), (player.IsVisible("KeyToggle"), player.IsVisible("GotoShopButton")));

        player.Press(Key.Escape).DoesNotSee(Prompt).OpenBoxes(BoxType.BonusBox);

        Assert.Equal(((300, 2), (0, keysLeft)), (Purse(player), Left(player)));
        // The filter lets through each event that starts with GiftBox, so a second opening would
        // break the match, as would a wrong order.
        Assert.Equal([logged, "GiftBox_Open_3"], player.Events.Where(name => name == logged || name.StartsWith("GiftBox")));
        Assert.Equal("0/5", player.TextOf("BonusBoxButton/Tag"));
    }

    /// <summary>
    /// Three quick taps must spend one key of the two. Escape, the shop button and quitting all
    /// leave the boxes paid in full, even when the player quits at 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(Interruption.BackKey, 0.8f)]
    [InlineData(Interruption.BackKey, 2.5f)]
    [InlineData(Interruption.ShopButton, 0.8f)]
    [InlineData(Interruption.Quit, 0)]
    [InlineData(Interruption.Quit, 2.5f)]
    public void An_opening_that_is_cut_short_pays_once_for_one_key(Interruption how, float after)
    {
        using var player = WithBonusBoxes(keys: 2).Tap("BonusBoxButton");
        Hammer(player, "KeyButton", taps: 3);

        Interrupt(player.Wait(after), how);

        Assert.Equal(((300, 2), (0, 1)), (Purse(player), Left(player)));
        Assert.False(player.IsVisible(Opening));
    }

    [Fact]
    public void A_crash_over_the_open_box_keeps_boxes_and_key_and_a_tap_on_the_box_skips_its_show()
    {
        using var player = WithBonusBoxes(keys: 1).Tap("BonusBoxButton").Tap("KeyButton");
        // Unlike quitting, a crash at this point undoes the whole opening: nothing is paid, and
        // the three boxes and the key are still there for the second try below.
        Interrupt(player.Wait(2.5f), Interruption.Crash);
        Assert.Equal(((0, 0), (3, 1)), (Purse(player), Left(player)));

        player.Tap("BonusBoxButton").Tap("KeyButton").Wait(0.3f);
        Hammer(player, $"{Opening}/BoxButton");

        player.Sees("GoldEntry", seconds: 0.3f);
        Assert.Equal(((300, 2), (0, 0)), (Purse(player), Left(player)));
    }

    [Fact]
    public void A_key_can_be_kept_for_later_but_not_offline()
    {
        using var player = WithBonusBoxes(keys: 1).Tap("BonusBoxButton").Tap("KeyToggle").SeesText("Watch an ad");

        // Without a network the ad button ends in a message, and the prompt stays open behind it
        // for another try.
        player.Break(Outage.Network).Wait(3).Tap($"{Prompt}/AdButton").Tap("MessageBox/ConfirmButton");
        player.Mend(Outage.Network).Wait(3);
        Film(player.Tap($"{Prompt}/AdButton").WatchAd(), "box-bonus");

        Assert.Equal(((300, 2), (0, 1)), (Purse(player), Left(player)));
    }

    [Fact]
    public void Asking_for_a_key_without_one_leads_to_the_shop()
    {
        using var player = WithBonusBoxes(keys: 0).Tap("BonusBoxButton");

        player.Tap("KeyToggle").Tap("MessageBox/CancelButton").Sees($"{Prompt}/AdButton");
        player.Tap("KeyToggle").Tap("MessageBox/ConfirmButton").DoesNotSee(Prompt).Wait(1);

        Assert.Equal(LobbyScrollType.Shop, player.Ask(() => LobbyScrollController.Instance!.CurScrollType));
        Assert.Equal((3, 0), Left(player));
    }

    [Fact]
    public void Keys_bought_from_the_prompt_are_ready_to_use()
    {
        using var player = WithBonusBoxes(keys: 0).Do(() => Me.RealRuby = 100).Tap("BonusBoxButton");

        player.Tap("GotoShopButton").Tap("ShopItemPopup/RubyButton").Tap("MessageBox/ConfirmButton");
        player.Tap("KeyButton").WatchBoxOpen();

        // The purchase must bring ten keys, since nine are left after one has opened the boxes.
        // Rubies are not compared, because the shop takes some and the boxes pay some.
        Assert.Equal((300, (0, 9)), (Purse(player).Gold, Left(player)));
    }

    [Fact]
    public void Material_boxes_pay_what_was_rolled_when_they_were_won()
    {
        using var player = Penniless(() =>
        {
            Me.GoldKey = 1;
            foreach (int box in (int[])[1, 8]) DataManager.MaterialBoxInfo.SetMaterialBoxInfo(box);
        });
        // The amounts are already fixed while the boxes wait in the queue. They are read before
        // the opening and added to what the player holds, which gives the totals to expect.
        // Materials count from 1, hence i + 1.
        int[] expected = player.Ask(() =>
        {
            var queue = DataManager.MaterialBoxInfo;
            int[] rolled = [queue.MaterialValue_1, queue.MaterialValue_2, queue.MaterialValue_3, queue.MaterialValue_4];
            return rolled.Select((amount, i) => amount + Me.MaterialInfo.GetMatrialCount(i + 1)).ToArray();
        });

        player.Tap("MaterialBoxButton").Wait(1.2f).Screenshot("box-prompt-materials").Tap("KeyButton");
        Film(player, "box-material");

        Assert.False(player.IsVisible("MaterialBarUI"));
        // After a relaunch the counts have to come from the save.
        player.Relaunch();
        Assert.Equal(expected, player.Ask(() => Enumerable.Range(1, 4).Select(Me.MaterialInfo.GetMatrialCount).ToArray()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lucky_box_holds_its_product_and_the_extra_gold(bool isNotification)
    {
        // The 2 is what the popup is given to pick the product, and the purse below shows that it
        // pays three rubies. The 30 gold there is the extra.
        const int threeRubies = 2;
        using var player = Penniless().SettleInLobby();

        player.Do(() => CommonTopUIPopup.Instance.OnOpenBonusBoxPop(RewardAdType.None, null, null, threeRubies, isNotification));
        Film(player, $"box-lucky-{isNotification}");

        Assert.Equal((30, 3), Purse(player));
        Assert.Equal(isNotification, player.Ask(() => Me.IsValidFreeItem));
    }

    /// <summary>
    /// The three bonus boxes stay, and the reward adds its key to the one already held. Doubled, 50
    /// gold becomes 100 and the keys go from 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 2)]
    public void A_reward_box_spends_no_key_and_doubles_by_ad_or_for_a_VIP(bool doubled, bool isVip, int times)
    {
        using var player = WithBonusBoxes(keys: 1, isVip).Tap("BonusBoxButton").Tap($"{Prompt}/CancelButton").DoesNotSee(Prompt);
        OfferRewardBox(player).SeesText("x50").Wait(1).Screenshot($"box-prompt-reward-{doubled}-{isVip}");

        player.OpenRewardBox(doubled);

        Assert.Equal(((50 * times, 0), (3, 1 + times)), (Purse(player), Left(player)));
    }

    [Theory]
    [InlineData(Interruption.None)]
    [InlineData(Interruption.Quit)]
    [InlineData(Interruption.Crash)]
    public void A_finished_objects_box_is_marked_as_taken_together_with_its_grant(Interruption how)
    {
        const int window = 3, goldInside = 50;
        using var player = Penniless(() => Me.RealTicket = 9).SettleInLobby().BuildNextObject().BuildNextObject();
        player.StartNextObject().MoveDate(TimeSpan.FromHours(1)).Tap("ChecklistButton").Tap($"Row{window}/DashBoardBtn");
        int gold = player.Sees($"{Prompt}/TakeButton").Ask(() => Me.Gold);

        player.Tap($"{Prompt}/TakeButton");
        if (how == Interruption.None) Film(player, "box-reward");
        // Waiting for the gold to rise puts the crash right after the grant, where a mark saved
        // later than the gold would be lost.
        if (how == Interruption.Crash) player.WaitUntil(() => Me.Gold > gold);
        Interrupt(player, how);

        Assert.Equal(gold + goldInside, Purse(player).Gold);
        Assert.True(player.Ask(() => Me.TowerInteriorInfo.GetTowerInteriorInfo(1, 1, window)!.IsGetBonusReward));
    }

    [Fact]
    public void A_full_store_can_be_opened_over_the_result_of_a_song()
    {
        using var player = WithBonusBoxes(keys: 1).SettleInLobby().Do(() =>
        {
            while (!DataManager.BonusBoxInfo.IsFullBox(0)) DataManager.BonusBoxInfo.SetBonusBoxInfo(1);
        });
        player.EnterSong(1).PlaySong(Skill.Perfect).Tap("InGameResultPopup/CloseButton").Wait(4).Tap("OpenBonusBoxesButton");
        // Read after the song, which may pay gold of its own, and before the boxes are opened.
        int gold = player.Ask(() => Me.Gold + DataManager.BonusBoxInfo.RewardBoxGoldValue);

        player.Tap("KeyButton").WatchBoxOpen().DoesNotSee("OpenBonusBoxesButton");

        Assert.Equal((gold, (0, 0)), (Purse(player).Gold, Left(player)));
    }

    private static Player OfferRewardBox(Player player) => player.Do(() =>
    {
        // The contents go in first, since the call that opens the prompt carries only the ad type.
        TowerManager.Instance.RewardBoxDic = new() { [RewardType.Gold] = 50, [RewardType.GoldKey] = 1 };
        CommonTopUIPopup.Instance.OnOpenBonusBoxPop(RewardAdType.TowerRewardBox);
    });
}
