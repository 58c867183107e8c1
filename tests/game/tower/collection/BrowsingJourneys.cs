/*
 * Follows a player through the collection: sorting, trying, applying and removing themes and note
 * skins, for all songs or for one. Each journey starts from a prepared save, acts through taps,
 * and reads the game's state through Ask. Where a choice has to last, the game is killed and
 * launched before the check, so the answer comes from the save. Looks are verified in play by
 * matching the scenery and note pictures on screen to their sources, not by trusting the saved
 * indices.
 */
namespace Ruvo.Tests;

/// <summary>Looking through the collection, trying its looks and putting them to use.</summary>
public sealed class BrowsingJourneys : CollectionJourney
{
    [Fact]
    public void The_sort_button_goes_through_its_orders_and_the_last_one_is_kept()
    {
        // Six wood and four strings are exactly Candy's price, so the list holds one skin that can
        // be crafted beside the given Maple and the ones still out of reach.
        using var player = Collector(wood: 6, strings: 4, arrange: () => Give(Maple));
        player.OpenRecipe(Maple).Tap("LikeButton").Screenshot("collection-owned").Tap("BackButton").SeesText("Collected 2 / 5");
        player.Wait(0.7f).Screenshot("collection-notes");

        int[][] orders =
        [
            [Neon, Maple, Crystal, Candy, Ivory], [Candy, Neon, Maple, Ivory, Crystal], [Crystal, Ivory, Maple, Neon, Candy],
            [Maple, Ivory, Candy, Crystal, Neon], [Ivory, Candy, Maple, Neon, Crystal], [Crystal, Maple, Neon, Ivory, Candy],
            [Ivory, Candy, Crystal, Maple, Neon],
        ];
        // Seven taps visit seven different orders. The eighth, below, comes back to the first,
        // which must then survive closing the collection and a relaunch.
        foreach (int[] order in orders) Assert.Equal(order, Cards(player.Tap("CollectionListPopup/SortButton")));

        player.Tap("CollectionListPopup/SortButton").CloseCollection().Relaunch().Tap("CollectionButton").Sees($"Recipe{Neon}");
        Assert.Equal(orders[0], Cards(player.Wait(0.5f)));
    }

    [Fact]
    public void A_prize_is_listed_once_won_and_closing_clears_the_new_marks_of_the_tab_on_show()
    {
        using var player = Collector(arrange: () =>
        {
            Give(DeepSea);
            Me.RecipeInfo.SetRecipeNew(DeepSea, true);
            // Candy's mark belongs to the note skins, while DeepSea's belongs to the themes.
            // Marking one in each tab shows which of them closing clears.
            Me.RecipeInfo.SetRecipeNew(Candy, true);
        });
        player.Tap("CollectionButton").SeesText("Collected 1 / 5").DoesNotSee($"Recipe{Maple}").Sees("ThemaTab/Notice");
        player.Tap("ThemaTab").Sees($"Recipe{DeepSea}/New").Wait(0.5f).Screenshot("collection-themes").CloseCollection();
        // The collection reopens on the themes, the tab on show when it was closed, and DeepSea
        // has lost its mark.
        player.Tap("CollectionButton").Sees($"Recipe{DeepSea}").DoesNotSee($"Recipe{DeepSea}/New");

        // Candy keeps its mark because its tab was not on show at closing, and the theme tab's
        // notice stays gone after the crash.
        Crashed(player).Tap("CollectionButton").Sees($"Recipe{Candy}/New").DoesNotSee("ThemaTab/Notice");
    }

    [Fact]
    public void Looks_chosen_for_all_songs_and_for_one_are_seen_in_play_after_a_restart()
    {
        using var player = Collector(arrange: () => Give(Blossom, DeepSea, Candy));
        player.OpenRecipe(Blossom).Tap(MainButton).Sees("Toast").Tap("BackButton");
        player.Tap("NoteSkinTab").Tap($"Recipe{Candy}").Tap(MainButton).SeesText("Stop using").Screenshot("collection-applied");
        player.CloseCollection().FindSong(2).Tap("Song2/DressButton").Tap("ThemaTab").Tap($"Recipe{DeepSea}").Tap(MainButton);
        player.SeesText("theme No. 2 comes back").Tap("BackButton").Wait(3).Screenshot("collection-for-song");

        Crashed(player).PickSong(1).StartSong();
        // Song 1 has no look of its own and wears both choices made for all songs.
        Assert.Equal(("CherryBlossom", "Candy"), LooksInPlay(player));
        Crashed(player).PickSong(2).StartSong();
        // Song 2 has its own theme but no skin of its own. Each kind falls back separately, giving
        // DeepSea with the general Candy.
        Assert.Equal(("DeepSea", "Candy"), LooksInPlay(player));
    }

    [Fact]
    public void Taking_a_look_off_brings_back_the_basic_one_which_only_a_song_can_be_given()
    {
        using var player = Collector(arrange: () =>
        {
            Give(Candy);
            Me.GlobalNoteSkinIndex = 1;
        });
        player.OpenRecipe(Candy).SeesText("the basic notes come back").Tap(MainButton).SeesText("Use in all songs");
        // Once Candy is off, Ivory is already the look in use for all songs, so tapping its button
        // anyway must change nothing.
        player.Tap("BackButton").Tap($"Recipe{Ivory}").TapAnyway(MainButton).Sees("CollectionDetailUI/Applied").CloseCollection();
        Assert.Equal(10000, player.Ask(() => Me.GlobalNoteSkinIndex));

        player.FindSong(1).Tap("Song1/DressButton").Tap($"Recipe{Ivory}").Tap(MainButton).SeesText("Stop using here");
        // For a song, 10000 is a real choice of the basic skin, which holds whatever is picked for
        // all songs. Taking it off writes 0, and the song follows the general choice again.
        Assert.Equal(10000, player.Ask(() => Me.MusicInfo.GetMusicInfo(1)!.NoteSkinIndex));
        Crashed(player.Tap(MainButton).SeesText("Use in this song"));
        Assert.Equal(0, player.Ask(() => Me.MusicInfo.GetMusicInfo(1)!.NoteSkinIndex));
    }

    [Fact]
    public void Applying_a_look_completes_the_daily_mission_of_its_kind()
    {
        const int ThemeMission = 14, NoteSkinMission = 15, Reward = 101;
        using var player = Collector(arrange: () =>
        {
            Give(Blossom, Candy);
            // The refresh time lies a day ahead, so the missions set here are not due for renewal
            // during the test.
            DataManager.MissionInfo.DailyRefreshTime = Clock.Now.AddDays(1);
            // The theme and note skin missions go in first because Done reads the first two
            // entries and depends on that order.
            foreach (int mission in (int[])[ThemeMission, NoteSkinMission, 3, 1, 6, 10])
                DataManager.MissionInfo.DailyMissionInfo.SetDailyMission(mission, Reward, false, false);
        });

        player.OpenRecipe(Candy).Tap(MainButton).SeesText("Stop using");
        // Applying a skin completes the skin mission alone; the theme mission waits until a theme
        // is applied.
        Assert.Equal([false, true], Done());
        Crashed(player.Tap("BackButton").Tap("ThemaTab").Tap($"Recipe{Blossom}").Tap(MainButton).SeesText("Stop using"));
        Assert.Equal([true, true], Done());

        bool[] Done() => player.Ask(() =>
            DataManager.MissionInfo.DailyMissionInfo.DailyMissionInfoList.Take(2).Select(mission => mission.IsComplete).ToArray());
    }

    [Theory]
    [InlineData(NeonCity, 0, "Neon City", "NeonCity", "Ivory")]
    [InlineData(Crystal, 2, "Crystal", "MoonlitHills", "Crystal")]
    public void A_preview_song_wears_the_look_and_returns_to_the_same_detail(
        int recipe, int song, string title, string theme, string skin)
    {
        using var player = Collector();
        // Song 0 stands for opening the recipe from the collection itself; any other number goes
        // through that song's dress button.
        if (song == 0) player.OpenRecipe(recipe);
        else player.FindSong(song).Tap($"Song{song}/DressButton").Tap($"Recipe{recipe}");

        player.Tap("PreviewPlayButton").AwaitSong().StartSong();
        Assert.Equal((theme, skin), LooksInPlay(player));
        FinishPreview(player).Do(() => Stage.Reach("PreviewPlayButton"));

        // Coming back must show the same recipe, and trying it must neither make it owned nor
        // alter the looks chosen for all songs.
        Assert.Equal((title, false), (player.Ask(() => Stage.TextOf(Title)), Owns(player, recipe)));
        Assert.Equal((10000, 10000), player.Ask(() => (Me.GlobalThemaIndex, Me.GlobalNoteSkinIndex)));
        if (song != 0) player.Tap("CollectionListPopup/CloseButton").Sees("MusicMenuItem");
    }

    [Theory]
    [InlineData(Aurora, "CollectionDetailUI/Page")]
    [InlineData(DeepSea, "Recipe100")]
    [InlineData(999, "Recipe200")]
    public void The_lobby_is_not_left_waiting_for_a_recipe_of_another_tab_or_of_none(int recipe, string shown)
    {
        using var player = Collector();
        // Reserves a detail popup by hand before a preview, so the lobby has to open it, or
        // something in its place, on return.
        player.Do(() => UIManager.Instance.SetReserveOpenPopUp(PopUpType.Collection_Detail, recipe)).EnterSong(1, preview: true);
        // Aurora opens its own detail. DeepSea is a prize not yet won, so the theme list appears
        // instead, and the unknown 999 ends at the note skins. Closing the collection then proves
        // that the lobby still responds.
        FinishPreview(player).Sees(shown).CloseCollection();
    }

    [Theory]
    [InlineData(0, "Stop using")]
    [InlineData(2, "Stop using here")]
    public void A_package_bought_after_trying_it_from_the_shops_popup_reaches_the_detail(int song, string applied)
    {
        using var player = Collector();
        if (song == 0) player.OpenRecipe(Aurora);
        else player.FindSong(song).Tap($"Song{song}/DressButton").Tap("ThemaTab").Tap($"Recipe{Aurora}");

        // Declining the set leads to the item's own package, whose try button starts the preview.
        // The same popup must be back afterwards, so that the purchase can continue from it.
        player.Tap(MainButton).Tap("ShopInducePopup/CloseButton").Tap("ShopItemPopup/TryButton").AwaitSong();
        FinishPreview(player).Tap("ShopItemPopup/CashButton").Tap(MainButton).SeesText(applied);
    }

    [Theory]
    [InlineData(Blossom, 8)]
    [InlineData(Aurora, 5)]
    public void A_theme_goes_round_its_steps(int recipe, float stepSeconds)
    {
        using var player = Collector();
        // Waiting half a step first puts each check mid-step, away from the changeover. With 8
        // seconds the checks fall at 4, 12, 20, 28 and 36.
        player.OpenRecipe(recipe).Wait(stepSeconds / 2);
        foreach (int step in (int[])[0, 1, 2, 0, 1])
        {
            Assert.Equal(step, player.Ask(() => Stage.Sees("ThemePreview").Get<ThemePreview>()!.CurrentStep));
            if (step == 2) player.Screenshot($"collection-preview-{recipe}");
            player.Wait(stepSeconds);
        }
    }

    [GameTheory]
    [InlineData(6, "01234501")]
    [InlineData(3, "01210121")]
    [InlineData(1, "00000000")]
    public void A_note_skin_fades_through_its_pictures(int count, string expected)
    {
        var pictures = CollectionIcons.Of(CollectionType.NoteSkin, "NoteSkin_Candy")[..count];
        var preview = NoteSkinPreview.Build(256).Spawn().Get<NoteSkinPreview>()!;
        preview.Show(pictures);
        preview.Play();
        Stage.Wait(0.5f);

        Assert.Equal(expected, string.Concat(expected.Select(_ =>
        {
            // Single requires exactly one visible picture, so each sample has to fall between
            // fades, when the neighbours are fully transparent.
            var shown = preview.Node.GetAllInChildren<Image>().Single(image => image.Alpha > 0).Sprite!;
            Stage.Wait(1.5f);
            return pictures.IndexOf(shown);
        })));
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    public void Large_counts_are_shortened(int count, string text) =>
        Assert.Equal(text, CollectionDetailUI.GetCurrencyString(count));

    /// <summary>
    /// Returns recipe numbers in reading order, top row first and left to right within it. Cards
    /// that are inactive, or whose first child is, are left out, and the two steps let the list
    /// settle after a tap.
    /// </summary>
    private static int[] Cards(Player player) => player.Step(2).Ask(() =>
        Stage.Named("CollectionItemUI").Where(card => card.IsActive && card.Children[0].IsActive)
            .OrderByDescending(card => card.Position.Y).ThenBy(card => card.Position.X)
            .Select(card => int.Parse(card.Name["Recipe".Length..])).ToArray());

    /// <summary>
    /// Plays the song to its end and leaves through either result button, since which of them is
    /// offered can differ.
    /// </summary>
    private static Player FinishPreview(Player player) => player.PlaySong()
        .Do(() => Builder.LeaveScene("InGameResultPopup/HomeButton", "InGameResultPopup/MainButton")).WaitForScene("Lobby");

    /// <summary>The theme whose skeleton is behind the lanes, and the skin whose sheet a tap's picture comes from.</summary>
    private static (string Theme, string Skin) LooksInPlay(Player player) => player.Ask(() =>
    {
        // The theme is found by comparing the loaded skeleton object itself with the one each
        // table row loads, so the check does not depend on the saved index.
        var scenery = Stage.Sees("InGameThemaBGManager/Scenery").Get<Skeleton>()!.Data;
        var theme = MusicThemaInfoUtility.ThemaTableData!
            .Single(row => ResourceLoad.LoadResource<SkeletonData>(row.FileName, AssetType.SpineThema) == scenery);
        var sprites = Stage.Sees("GuitarTapNote").GetAllInChildren<SpriteRenderer>().Select(picture => picture.Sprite).ToList();
        // One match among the first three tap pictures is enough, but Single fails if no skin, or
        // more than one, fits.
        var skin = NoteSkin.All.Single(skin => Enumerable.Range(0, 3).Any(tap => sprites.Contains(skin[$"Tap{tap}"])));
        return (theme.FileName["Thema_".Length..], skin.Name);
    });
}
