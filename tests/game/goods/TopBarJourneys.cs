/*
 * Plays through the top bar as a player would: the shop buttons, paying for a song, bonus boxes
 * and the goods editor. Each test starts from InTheLobby, taps through the Player, and uses Do and
 * Ask to run code inside the game and bring back its answers. The balances and boxes passed as the
 * arrangement decide which branch a tap takes.
 */
namespace Ruvo.Tests;

public class TopBarJourneys
{
    private static CommonTopUIPopup Bar => CommonTopUIPopup.Instance;

    private static Player InTheLobby(Action? arrange = null) => Player.Returning(arrange).WaitForScene("Lobby").Wait(6);

    [Fact]
    public void A_plus_leads_to_the_shop_except_while_a_floor_is_being_chosen()
    {
        using var player = InTheLobby();

        // The refused tap comes first, because a successful one leaves the main page and would
        // hide a wrong move.
        player.Do(() => TowerManager.Instance.IsBuildTower = true).Tap("RubyShopButton").Wait(1);
        Assert.Equal(LobbyScrollType.Main, player.Ask(() => LobbyScrollController.Instance!.CurScrollType));

        player.Do(() => TowerManager.Instance.IsBuildTower = false).Tap("GoldShopButton").Wait(1);
        Assert.Equal(LobbyScrollType.Shop, player.Ask(() => LobbyScrollController.Instance!.CurScrollType));
    }

    [Fact]
    public void Paying_for_a_play_starts_the_song_and_a_refusal_does_not()
    {
        using var player = InTheLobby(() => DataManager.PlayerInfo.RealGold = 150).Screenshot("top-bar");

        player.Do(() => PlayDataManager.Lobby.PlayGameUseGold(200)).Wait(1);
        // 150 gold cannot pay 200, so neither the scene nor the counter may change.
        Assert.Equal(("Lobby", "150"), (player.Ask(() => Scenes.ActiveName), player.TextOf("GoldCounter")));

        player.Do(() => PlayDataManager.Lobby.PlayGameUseGold(100)).WaitForScene("Loading");
        // 150 - 100 = 50 must be on display, with the glow over, as soon as the loading scene is
        // there.
        Assert.Equal((SceneType.Ingame, "50", false),
            player.Ask(() => (GameManager.SceneCtr.NextSceneType, Bar._myGlod.haveCount.Value, Bar._myGlod.isStart)));
    }

    [Fact]
    public void A_box_whose_ad_is_skipped_answers_no_and_can_be_asked_for_again()
    {
        using var player = InTheLobby(() =>
        {
            DataManager.BonusBoxInfo.SetBonusBoxInfo(1);
            // Without a key the ad is the only way to open the box.
            DataManager.PlayerInfo.GoldKey = 0;
        });
        bool[] heard = player.Ask(() =>
        {
            var answers = new List<bool>();
            // The second round shows that a skipped ad does not leave the box locked.
            for (int attempt = 0; attempt < 2; attempt++)
            {
                Bar.OnOpenBonusBoxPop(RewardAdType.NormalGiftBox, answers.Add);
                Stage.Tap("BonusBoxMessagePopupUI/AdButton");
                Stage.SkipAd();
                Stage.Wait(1);
            }

            return answers.ToArray();
        });

        Assert.Equal([false, false], heard);
        // Both refusals must leave the one box in the list.
        Assert.Equal(1, player.Ask(() => DataManager.BonusBoxInfo.BonusBoxList.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_popup_does_not_outlive_its_scene_and_boxes_are_neither_lost_nor_locked(bool isOpening)
    {
        using var player = InTheLobby(() =>
        {
            DataManager.BonusBoxInfo.SetBonusBoxInfo(1);
            DataManager.PlayerInfo.GoldKey = 1;
        });
        int gold = player.Ask(() => DataManager.PlayerInfo.Gold);
        player.Do(() => Bar.OnOpenBonusBoxPop(RewardAdType.NormalGiftBox)).Sees("BonusBoxMessagePopupUI");
        // Tapping the key starts the opening, so the scene change below interrupts it halfway.
        if (isOpening) player.Tap("BonusBoxMessagePopupUI/KeyButton").Sees("BonusBoxOpenPopupUI");

        player.Do(() => SceneLoader.FadeTo(SceneType.Lobby)).Wait(1);
        Assert.False(player.IsVisible("BonusBoxMessagePopupUI") || player.IsVisible("BonusBoxOpenPopupUI"));
        // Only an opened box pays gold, and it must pay even though its popup was cut off.
        Assert.Equal(isOpening, player.Ask(() => DataManager.PlayerInfo.Gold) > gold);

        player.Do(() => Bar.OnOpenBonusBoxPop(RewardAdType.NormalGiftBox)).Wait(0.5f);
        // An unopened box is still there and can be asked for again; an opened one is used up, so
        // no popup comes.
        Assert.Equal(!isOpening, player.IsVisible("BonusBoxMessagePopupUI"));
    }

    [Fact]
    public void The_editor_writes_only_numbers_and_reloads_the_lobby()
    {
        using var player = InTheLobby(() => DataManager.PlayerInfo.RealRuby = 65);
        player.Do(() => GoodsEditPopup.Build().Spawn().Get<GoodsEditPopup>()!.Open());
        // Letters in the ruby field must be ignored, which leaves the arranged 65 in place.
        player.Tap("GoldField").Type("12345").Tap("RubyField").Type("lots").Tap("Material_4Field").Type("9").Press(Key.Enter);
        // The editor has to stay open after Escape, since its confirm button is tapped next.
        player.Press(Key.Escape).Wait(0.3f).Screenshot("goods-editor").Tap("GoodsEditPopup/ConfirmButton").Wait(2);

        // Killing the game before reading shows that the values were saved and not just held in
        // memory.
        player.Kill().Launch().WaitForScene("Lobby");
        Assert.Equal((12345, 65, 9), player.Ask(() =>
            (DataManager.PlayerInfo.Gold, DataManager.PlayerInfo.Ruby, DataManager.PlayerInfo.MaterialInfo.GetMatrialCount(4))));
    }
}
