/*
 * Exercises the play display directly: the tests call its setters as a song would, let the stage
 * run for measured times and check what is visible, heard or called back. The constructor boots
 * the stage and sets up the song's background before it builds the display. Most tests then go
 * through Start, which leaves the display as it is once play has begun, so their waits count from
 * a settled picture.
 */
namespace Ruvo.Tests;

public class HudTests
{
    private const int Song = 1;

    private readonly InGamePlayUIManager _hud;

    public HudTests()
    {
        Stage.Boot();
        Stage.Run(InGameThemaBGManager.Build().Spawn().Get<InGameThemaBGManager>()!.Init(Song));
        _hud = InGamePlayUIManager.Build(new GameModeSettingManager()).Spawn().Get<InGamePlayUIManager>()!;
    }

    /// <summary>
    /// AddBpm is 10. Steps of 100 120 140 give 120 and 140, then 10 more each time for 150 and 160.
    /// From 220 the rises shrink from 10 through 5, 4, 3 and 2 to 1. Slowed, the rise after 120 is
    /// 5 instead of 10. From 995 the tempo stops at 1000 and stays there.
    /// </summary>
    [GameTheory]
    [InlineData("100 120 140", false, "120 140 150 160")]
    [InlineData("100 120", true, "120 125 130")]
    [InlineData("220", false, "230 235 239 242 244 246 248 250 252 253 254")]
    [InlineData("100 240", true, "250 255")]
    [InlineData("995", false, "1000 1000")]
    public void The_tempo_follows_the_song_and_then_rises_by_less_and_less(string steps, bool slowed, string targets)
    {
        // Put in place before Init, so that the display is set up with these steps and not with
        // the song's real ones.
        CSVDataManager.Instance.MUSICINFO = [new() { Index = Song, BpmStep = Numbers(steps), AddBpm = 10 }];
        _hud.Init(Song, GameModeType.ChallengeMode);

        foreach (float target in Numbers(targets))
        {
            _hud.NextStepEventSpeedUp(slowed);
            Assert.Equal(target, _hud.TargetBpm);
        }

        static float[] Numbers(string text) => [.. text.Split(' ').Select(number => (float)int.Parse(number))];
    }

    [GameFact]
    public void A_star_borrows_the_place_of_the_score_and_the_encore_keeps_it()
    {
        DataManager.PlayerInfo.AngelWingEndTime = Clock.Now.AddMinutes(5);
        Start(GameModeType.ClearMode);
        _hud.SetPoint(1, isAutoScoreChange: true);
        _hud.SetScore(214, isAnimation: true);
        Stage.Wait(0.7f);
        Assert.False(Stage.IsVisible("Score"));
        Stage.Screenshot("hud-star");

        Stage.Wait(0.8f);
        // This point comes 1.5 s after the star, late enough to bring the score back, so 215 must
        // be readable 0.3 s later.
        _hud.SetScore(215, isAnimation: true);
        _hud.SetBonusBox(2, isAnimation: true);
        Stage.Wait(0.3f);
        Assert.Contains("215", Stage.VisibleTexts);
        Stage.Screenshot("hud-score");

        _hud.SetPoint(3, isAutoScoreChange: true);
        Stage.Wait(1);
        _hud.StartBonusAction();
        _hud.SetBonusNoteGold(7, isAnimation: true);
        Stage.Wait(1.8f);
        // By now 2.8 s have passed since the third star, when the score would otherwise have
        // returned. The exact list shows that the encore holds it back.
        Assert.Equal(["Encore!", "7"], Stage.VisibleTexts);
        Stage.Screenshot("hud-encore");
        Stage.DoesNotSee("GoldCounter", 0.5f);

        _hud.SetAngleWing(null);
        Stage.Wait(0.9f);
        Stage.Screenshot("hud-angel-wing");
        Stage.WaitUntil(() => !_hud.IsVaildAngelWing);
    }

    // The score may come back with a point from 1.4 s on, or by itself at 2 s: until then the star row keeps its place.
    [GameTheory]
    [InlineData(GameModeType.ClearMode, 1.42f)]
    [InlineData(GameModeType.ClearMode, 1.7f)]
    [InlineData(GameModeType.ClearMode, null)]
    [InlineData(GameModeType.ChallengeMode, 1.42f)]
    [InlineData(GameModeType.ChallengeMode, null)]
    public void Neither_a_frame_nor_a_point_goes_by_without_the_score_or_the_star_in_its_place(GameModeType mode, float? nextPoint)
    {
        Start(mode);
        var stars = Stage.Sees("Stars").Get<Skeleton>()!;
        _hud.SetScore(36, isAnimation: true);
        Stage.Wait(0.5f);
        _hud.SetScore(37, isAnimation: true);
        _hud.SetPoint(1, isAutoScoreChange: true);

        var empty = new List<int>();
        // Runs to 2.6 s so that the score's return by itself at 2 s falls within the frames
        // watched.
        for (int frame = 0; frame * Stage.FrameSeconds < 2.6f; frame++)
        {
            // The point is given on the first frame at or after its time: with frames of 0.1 s,
            // 1.42 s becomes frame 15. Without a time no point comes, and 37 has to return
            // unaided.
            if (nextPoint is { } due && frame == (int)MathF.Ceiling(due / Stage.FrameSeconds)) _hud.SetScore(38, isAnimation: true);
            Stage.Step();
            // The row counts as in place while it hangs below -42. A frame is noted only when the
            // score is hidden and the row is not there either.
            bool starInPlace = stars.PositionOf("row")!.Value.Y < -42;
            if (!Stage.IsVisible("Score") && !starInPlace) empty.Add(frame);
        }

        Assert.Empty(empty);
        Assert.Contains(nextPoint is null ? "37" : "38", Stage.VisibleTexts);
    }

    [GameFact]
    public void A_mission_goal_is_celebrated_once_and_the_plain_score_follows()
    {
        DataManager.MissionInfo.ChallengeMissionInfo.SetChallengeMission(Song, 1, 0, goalScore: 120, 1, false, false);
        Start(GameModeType.ChallengeMode);
        Stage.SeesText("120");
        // One short of the goal, so the score must still be shown against "/120".
        _hud.SetScore(119, isAnimation: true);
        _hud.SetChallengeGauge(0.6f, isAnimation: true);
        Stage.SeesText("/120");
        Stage.Screenshot("hud-mission");

        _hud.SetScore(120, isAnimation: true);
        Stage.Wait(0.8f);
        Stage.Screenshot("hud-mission-clear");
        // Past the goal already reached, so the sound must not come again and the goal must be
        // gone from the score.
        _hud.SetScore(121, isAnimation: true);
        Stage.Wait(1.5f);

        Assert.Equal(["121"], Stage.VisibleTexts);
        Assert.Single(Stage.Heard, clip => clip.Contains("MissionClear"));
    }

    [GameFact]
    public void The_gauge_warns_from_a_tenth_down_and_a_repeated_state_is_ignored()
    {
        Start(GameModeType.ChallengeMode);
        var flask = Stage.Sees("Flask").Get<Skeleton>()!;
        int completions = 0;
        _hud.SetPotionAniState(InGamePlayUIManager.PotionAniState.Miss, () => completions++);
        // Adds 10 where the first callback adds 1, so the total tells them apart: 1 means only the
        // first ran, 11 would mean both.
        _hud.SetPotionAniState(InGamePlayUIManager.PotionAniState.Miss, () => completions += 10);
        Stage.Wait(1);
        Assert.Equal(1, completions);

        // Exactly a tenth, to show that the limit itself already warns.
        _hud.SetChallengeGauge(0.1f, isAnimation: true);
        _hud.SetGameover(() => completions++);
        Stage.Wait(1);
        Assert.Equal("Warn", flask.State!.Current(1)!.Animation.Name);
        Stage.Screenshot("hud-game-over");
        Stage.DoesNotSee("GameOver");
        Assert.Equal(2, completions);
    }

    [GameFact]
    public void An_armed_item_still_looks_armed_after_the_slots_are_refilled()
    {
        (DataManager.PlayerInfo.SuperRecoveryPotion, DataManager.PlayerInfo.SlowdownItem) = (2, 1);
        _hud.Init(Song, GameModeType.ChallengeMode);
        Stage.Tap("BombRemovalItem/SelectButton");
        Stage.Tap("SlowdownItem/SelectButton");
        // The second tap takes the selection back, so this slot must not look armed after the
        // refill.
        Stage.Tap("SlowdownItem/SelectButton");
        Stage.Tap("SuperRecoveryPotion/SelectButton");

        _hud.SetChallengeItem();

        // The slots have marks of their own and only the active one counts. It sits two levels
        // below its slot, whose name is therefore read from the parent's parent.
        Assert.Equal("SuperRecoveryPotion", Assert.Single(Stage.Named("Armed"), mark => mark.IsActive).Parent!.Parent!.Name);
        Assert.Single(Stage.Named("ArmedItem"), icon => icon.IsActive);
        Stage.Wait(0.5f);
        Stage.Screenshot("hud-items");
    }

    [GameFact]
    public void The_points_of_a_hold_ride_on_its_note_until_it_leaves_or_time_is_up()
    {
        var scores = NoteScoreUI.Build().Spawn().Get<NoteScoreUI>()!;
        var (leaving, staying) = (new Node().Spawn(), new Node().Spawn());
        scores.SetGamePlay(true);
        scores.SetNoteScore(5, leaving);
        scores.SetNoteScore(8, staying);
        staying.Position = new Vector2(1, -2);
        leaving.Position = new Vector2(0, -9);
        // The note at -9 has lost its points by now, while the other's have moved along to (1,
        // -2). They are still there after 2.9 s and gone by 3.7 s.
        Stage.Wait(2.9f);

        var shown = Assert.Single(scores.Node.GetAllInChildren<Text>());
        Assert.Equal("+8", shown.Value);
        Assert.Equal(0, Vector2.Distance(staying.Position, shown.Node.Position), 0.001f);
        Stage.Wait(0.8f);
        Assert.Empty(scores.Node.GetAllInChildren<Text>());
    }

    /// <summary>
    /// Goes past the item choice by hiding the challenge group, brings in the score and waits a
    /// second for that to finish.
    /// </summary>
    private void Start(GameModeType mode)
    {
        _hud.Init(Song, mode);
        _hud.SetActiveChallengeGroup(false);
        _hud.PointAppearAction();
        Stage.Wait(1);
    }
}
