namespace Ruvo.Tests;

public sealed class TutorialJourneys : PanelJourney
{
    [Fact]
    public void A_new_player_is_taught_everything_once_and_pays_no_ruby_for_it()
    {
        using var player = Player.New().EnterLobby();
        int rubies = player.Ask(() => Me.Ruby);

        player.FinishTutorial(screenshots: "tutorial", faultAtEachStep: WhatTheArrowHides)
            .Sees("GameModeButton").Sees("MarbleButton").Sees("ShopButton");

        Assert.Equal(["01", "02", "03", "04", "05", "10", "11", "14", "12"], player.Ask(() => PhasesEnded()));
        Assert.Equal(rubies, player.Ask(() => Me.Ruby));
        Assert.True(player.Ask(() => Me.IsFirstDay));

        player.Kill().Launch().EnterLobby().DismissPopups();
        Assert.Equal(0, player.Ask(() => TutorialManager.Instance.GetCurPhase()));
        Assert.Equal(TowerInteriorType.TypeB, player.Ask(() => Record(Painting).SelectType));
        Assert.Equal((true, 1), player.Ask(() => (Me.RecipeInfo.GetRecipeInfo(201)!.IsComplete, Me.GlobalNoteSkinIndex)));
    }

    [Fact]
    public void A_first_song_that_fails_still_pays_for_the_rug_of_the_player_s_choice()
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo("TUTORIAL_LANE_KEYS").SeesText("D, F, J and K");
        player.Press(Key.D).Wait(0.5f).Press(Key.Escape).SeesText("lowest tile");
        player.FollowTutorialTo("TUTORIAL_START_SONG").Wait(0.3f).Press(Key.Space).Wait(5).Sees("TouchToPlay");

        player.StartSong().Err(Mistake.LetPass).FollowTutorialTo("TUTORIAL_BUILD", screenshots: "tutorial");
        Assert.Equal(3, player.Ask(() => Me.Ticket));

        player.FollowTutorialTo("TUTORIAL_CHOOSE").Tap("Highlights/TypeBChoice").FollowTutorialTo("TUTORIAL_PLACED");
        Assert.Equal((TowerInteriorType.TypeB, TowerInteriorState.BatchComplete, 1),
            player.Ask(() => (Record(Rug).SelectType, Record(Rug).State, Me.Ticket)));
    }

    [Fact]
    public void Only_what_a_lesson_asks_for_stands_out()
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo("TUTORIAL_CHOOSE").Wait(0.5f)
            .Screenshot("tutorial-choose");

        // The Build button behind the full dim no longer looks as if it took the tap, and the arrow shows where to tap.
        Assert.Equal(0.8f, player.Ask(() => Stage.Named("TutorialManager/Dim").Single().Get<Image>()!.Color.A), 0.01f);
        var (tip, choices) = player.Ask(() => (Screen.FromWorld(Stage.Sees("Highlights/TypeAChoice/Arrow").Position),
            Stage.Named("Highlights").Single().Children.Select(Stage.OnScreen).ToArray()));
        Assert.Equal(2, choices.Length);
        Assert.All(choices, choice => Assert.False(choice.Contains(tip), $"the arrow's tip {tip} lies on {choice}"));
        Assert.InRange(choices.Min(choice => Vector2.Distance(tip, Vector2.Clamp(tip, choice.Min, choice.Max))), 0, 24);
    }

    [Fact]
    public void The_checklist_a_lesson_points_at_is_the_one_clipboard_and_the_missions_have_a_picture_of_their_own()
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo("TUTORIAL_CHECKLIST").Wait(0.5f)
            .Screenshot("tutorial-checklist");

        // The lesson sends the player to the checklist, so the clipboard is there and on no other button of the lobby,
        // nor on those that are not out yet; the missions, which a player took it for, show something else.
        var (pointedAt, buttons) = player.Ask(() => (
            IconsOn(Stage.Named("Highlights").Single().Children.Single(Stage.Sees("Highlights/Arrow").IsWithin)),
            Stage.Named("LobbyScene").Single().Subtree().Where(node => node.Get<CommonButton>() is not null)
                .Select(button => (button.Name, Icons: IconsOn(button))).ToArray()));
        Assert.Contains(Icon.Checklist, pointedAt);
        Assert.Equal(["ChecklistButton"],
            buttons.Where(button => button.Icons.Contains(Icon.Checklist)).Select(button => button.Name));

        // Their picture, the same in the lesson that shows the tiles and on a result that tells of missions waiting, is
        // not the clipboard under another name either.
        var missions = player.Ask(() => new[] { "Skeletons/Tutorial/Tiles", "Skeletons/Result/MissionNotice" }
                .Select(rig => (Where: rig, Icons: IconsAmong(SpritesOf(Assets.Load<SkeletonData>(rig))))).ToArray())
            .Append((Where: "the lobby", buttons.Single(button => button.Name == "MissionsButton").Icons));
        Assert.All(missions, place =>
            Assert.True(place.Icons.Contains(Icon.Missions) && !place.Icons.Contains(Icon.Checklist), place.Where));
        Assert.InRange(player.Ask(() => ShareApart(Icon.Checklist, Icon.Missions)), 0.25f, 1);
    }

    [Fact]
    public void A_slow_reader_finds_the_countdown_waiting()
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo("TUTORIAL_TAKES_TIME").Wait(15).Background().Foreground();

        player.FollowTutorialTo("TUTORIAL_FINISH_NOW").Wait(15).Tap("Highlights/FinishOnUsButton").SeesText("beautiful");

        Assert.Equal(TowerInteriorState.BatchComplete, player.Ask(() => Record(Rug).State));
    }

    [Fact]
    public void The_painting_has_to_be_held_and_may_stay_as_it_is()
    {
        using var player = BeforeTheLastLesson().FollowTutorialTo("TUTORIAL_HOLD_OBJECT");

        player.Tap("Highlights/Painting").Wait(2).SeesText("Try the painting").Hold("Highlights/Painting", 1.2f);
        player.Tap("Highlights/CloseButton").FinishTutorial();

        Assert.Equal((TowerInteriorType.TypeA, TowerInteriorState.BatchComplete), Look(player, Painting));
    }

    [Fact]
    public void A_lesson_that_a_song_interrupts_comes_again_in_the_lobby()
    {
        using var player = BeforeTheLastLesson().FollowTutorialTo("TUTORIAL_HOLD_OBJECT");

        player.Do(() =>
        {
            DataManager.InGameInfo.SetSelectedMusicIndex(1, false, false, false);
            SceneLoader.FadeTo(SceneType.Ingame);
        }).AwaitSong().Tap("BackButton");

        Assert.Equal("TUTORIAL_HOLD_OBJECT", player.NextTutorialSpeech());
    }

    [Theory]
    [InlineData("AFTER_CHORD", "HELLO_PIP")]
    [InlineData("FIRST_PLAY", "LANE_KEYS")]
    [InlineData("LONG_TILE", "LANE_KEYS")]
    [InlineData("GO_BUILD", "BUILD")]
    [InlineData("CHOOSE", "BUILD")]
    [InlineData("MAKE", "TAKES_TIME")]
    [InlineData("FINISH_NOW", "PLACED")]
    [InlineData("TILES", "ROUND")]
    [InlineData("CRAFT", "RECIPE")]
    public void After_a_crash_the_lesson_starts_again_unless_it_was_as_good_as_over(string crashedAt, string resumesAt)
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo($"TUTORIAL_{crashedAt}");

        player.Kill().MoveDate(TimeSpan.FromHours(1)).Launch().EnterLobby();

        Assert.Equal($"TUTORIAL_{resumesAt}", player.NextTutorialSpeech());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(14)]
    [InlineData(12)]
    public void A_player_who_quits_at_every_step_of_the_phase_is_taken_up_at_its_start_or_after_it_and_learns_everything(
        int phase)
    {
        int[] phases = [1, 2, 3, TutorialManager.TICKET_TUTORIAL, 4, 5, 10, 11, 14, 12];
        var player = Player.New().EnterLobby();
        try
        {
            var steps = player.Ask(() => TutorialDataUtility.TutorialTableData!
                .Select(step => (Speech: step.Description!, step.Index, step.Phase, step.Save)).ToArray());
            var ofPhase = steps.Where(step => step.Phase == phase).ToArray();
            List<int> quitAt = [];
            List<string> faults = [];

            // A quit may take the player past the rest of the phase: the first one taken past it goes on to the end, as
            // the player would, and only a new player comes to the steps that are left.
            bool isBeforeIt = true, hasLearnt = false;
            foreach (var (step, at) in ofPhase.Select((step, at) => (step, at)))
            {
                if (!isBeforeIt)
                {
                    if (!hasLearnt) LearnsEverything(player.FinishTutorial());
                    hasLearnt = true;
                    var past = player;
                    player = Player.New().EnterLobby();
                    past.Dispose();
                }

                player.FollowTutorialTo(step.Speech);
                if (player.Ask(() => TutorialManager.Instance.GetCurPhase()) == phase) quitAt.Add(step.Index);
                bool isSaved = ofPhase.Take(at + 1).Any(other => other.Save);
                player.Kill().MoveDate(TimeSpan.FromMinutes(10)).Launch().EnterLobby();
                if (isSaved && phase == phases[^1])
                {
                    LearnsEverything(player);
                    (isBeforeIt, hasLearnt) = (false, true);
                    continue;
                }

                // A phase may also pass by while the player is away, when what it would teach has happened.
                var again = StepOf(player.NextTutorialSpeech());
                bool isSensible = Array.IndexOf(phases, again.Phase) > Array.IndexOf(phases, phase)
                    || (!isSaved && again.Index == ofPhase[0].Index);
                if (!isSensible) faults.Add($"{step.Speech} -> {again.Speech}");
                isBeforeIt = again.Phase == phase;
            }

            Assert.True(faults.Count == 0, string.Join('\n', faults));
            Assert.NotEmpty(quitAt);
            Assert.Equal(ofPhase.Select(step => step.Index), quitAt);
            if (!hasLearnt) LearnsEverything(player.FinishTutorial());

            (string Speech, int Index, int Phase, bool Save) StepOf(string? speech) =>
                steps.Single(step => step.Speech == speech);
        }
        finally
        {
            player.Dispose();
        }

        void LearnsEverything(Player who)
        {
            who.DismissPopups().Wait(3).Sees("GameModeButton").Sees("MarbleButton").Sees("ShopButton");
            Assert.False(who.Ask(() => TutorialManager.Instance.IsStarted));
            Assert.All(phases.Where(each => each != TutorialManager.TICKET_TUTORIAL),
                each => Assert.True(who.Ask(() => Me.TutorialInfo.IsTutorialPhaseComplete(each)), $"phase {each}"));
        }
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(2, true)]
    public void Leaving_for_good_after_the_first_make_keeps_either_the_tickets_or_the_rug(float seconds, bool isStarted)
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo("TUTORIAL_MAKE");
        var (held, cost) = player.Ask(() => (Me.Ticket, TowerInteriorInfoUtility.GetInteriorData(Rug)!.Cost));

        player.Tap("Highlights/MakeButton").Wait(seconds).Background().Relaunch();

        Assert.Equal((isStarted ? held - cost : held, isStarted),
            player.Ask(() => (Me.Ticket, Record(Rug) is { State: TowerInteriorState.Wait })));
    }

    private static Player BeforeTheLastLesson() =>
        InParlour(placed: Window, tickets: 5, arrange: () => Me.TutorialInfo.SetTutorialInfo(12, isComplete: false));

    private static string[] PhasesEnded() =>
        [.. Stage.Events.Where(name => name.StartsWith("Tutorial_End_Phase_")).Select(name => name.Split('_')[^1])];

    /// <summary>
    /// The arrow points beside what it shows, and never lies over words, its own button's or any other's, nor over what the
    /// step has the player look at.
    /// </summary>
    private static string? WhatTheArrowHides(TutorialDataCSVData step)
    {
        if (Stage.Named("Arrow").FirstOrDefault() is not { } arrow || !Stage.IsVisible("Arrow")) return null;

        // Its origin is its tip, and it bobs up to 26 away from what it points at. Its head is as wide as its picture, and
        // its shaft half as wide; a turned arrow is weighed by the box around its turned parts.
        var size = Art.At("Tutorial/Tutorial/Arrow")!.Size;
        var tip = Screen.FromWorld(arrow.Position);
        float away = step.ArrowType == 1 ? -1 : 1, bob = 26;
        var turn = Matrix3x2.CreateRotation(arrow.Rotation * MathF.PI / 180);
        Rect[] body = [Part(size.X / 2, size.Y * 0.55f), Part(size.X / 4, size.Y)];

        var covered = Stage.DrawnNow.OfType<Text>().FirstOrDefault(label =>
            label.Value != "" && !label.Node.IsWithin(arrow) && Array.Exists(body, part => InkOf(label).Overlaps(part)));
        if (covered is not null) return $"the arrow lies over \"{covered.Value}\"";

        // Nor over the looks to choose from, one of which was just picked, nor over the bar of a build that it hurries.
        var hidden = Stage.Named("InteriorSelectScrollItem").Concat(Stage.Named("Construction/Gauge"))
            .FirstOrDefault(part => Stage.OnScreen(part) is var area && Array.Exists(body, area.Overlaps));
        return hidden is null ? null : $"the arrow lies over {hidden}";

        Rect Part(float halfWidth, float length)
        {
            float tail = away * (length + bob);
            Vector2[] corners = [new(-halfWidth, 0), new(halfWidth, 0), new(-halfWidth, tail), new(halfWidth, tail)];
            var onScreen = corners.Select(corner => tip + Vector2.Transform(corner, turn)).ToArray();
            return Rect.Between(onScreen.Aggregate(Vector2.Min), onScreen.Aggregate(Vector2.Max));
        }
    }

    /// <summary>The shared pictures that a button shows, in its layout or its rigs, whether they are out or not.</summary>
    private static Icon[] IconsOn(Node button) => IconsAmong([
        .. button.GetAllInChildren<Image>(includeInactive: true).Select(image => image.Sprite),
        .. button.GetAllInChildren<Skeleton>(includeInactive: true).SelectMany(rig => SpritesOf(rig.Data))]);

    private static IEnumerable<Sprite?> SpritesOf(SkeletonData? rig) => rig?.SpritePaths.Select(Assets.Find<Sprite>) ?? [];

    private static Icon[] IconsAmong(IEnumerable<Sprite?> sprites)
    {
        var shown = sprites.OfType<Sprite>().ToHashSet();
        return [.. Enum.GetValues<Icon>().Where(icon => Art.Of(icon) is { } picture && shown.Contains(picture))];
    }

    /// <summary>The share of the pixels in which two pictures differ, drawn at one size side by side.</summary>
    private static float ShareApart(Icon one, Icon other)
    {
        const int Side = 160;
        var gallery = Kit.Group("Gallery", Kit.Wash(Palette.Night), Kit.Picture(one, Side).X(-Side),
            Kit.Picture(other, Side).X(Side)).AtDepth(Depth.Service + 100).Spawn();
        Stage.Step();
        using var seen = Screen.Capture();
        gallery.Destroy();

        int left = Screen.Width / 2 - Side - Side / 2, right = left + 2 * Side, bottom = Screen.Height / 2 - Side / 2, apart = 0;
        for (int y = bottom; y < bottom + Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                var (a, b) = (seen.PixelAt(left + x, y), seen.PixelAt(right + x, y));
                if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.1f) apart++;
            }
        }

        return apart / (float)(Side * Side);
    }

    /// <summary>Where a label's letters are on the screen, within its box.</summary>
    private static Rect InkOf(Text label)
    {
        var box = label.Node.Rect;
        var spare = box.Size - label.Extents;
        var lead = new Vector2((int)label.Alignment % 3 / 2f, (int)label.Alignment / 3 / 2f);
        var topLeft = new Vector2(box.Left + spare.X * lead.X, box.Top - spare.Y * lead.Y);
        var bottomRight = topLeft + new Vector2(label.Extents.X, -label.Extents.Y);
        return Rect.Between(
            Screen.FromWorld(label.Node.ToWorld(topLeft)), Screen.FromWorld(label.Node.ToWorld(bottomRight)));
    }
}
