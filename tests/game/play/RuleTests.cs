/*
 * Tests single rules of play on small charts written for the purpose. A test opens its chart,
 * starts the song, waits for a slot or a condition, sends keys or touches, and reads score, end
 * type or gauge. The keys D, F, J and K play lanes 1 to 4. A tap is worth one point, and the
 * expected scores of finished holds fit two points plus one for each of their sounds. Later checks
 * rely on that sum.
 */
using static Ruvo.GameModeManager;

namespace Ruvo.Tests;

public sealed class RuleTests : PlayTest
{
    [GameFact]
    public void A_chord_sounds_whole_and_once_before_the_next_frame()
    {
        Open([Tap(0, 1), Tap(0, 3), Tap(4, 2)]);
        var heard = ListenForSamples();
        Stage.StartSong();

        Stage.Devices.KeyDown(Key.D);
        // Checked with no frame in between: one key sounds both notes of the chord but scores only
        // its own.
        Assert.Equal((2, 1), (heard.Count, Hud.Score));
        // The chord's second note adds its point without sounding the samples again.
        Stage.Press(Key.J);
        Assert.Equal((2, 2, GameEndType.None), (heard.Count, Hud.Score, Song.EndType));
    }

    /// <summary>
    /// F aims at the row after the lowest one: clear mode lets it go without a point or a failure,
    /// while challenge mode scores it. K aims at a note eight rows further up, which ends the song.
    /// </summary>
    [GameTheory]
    [InlineData(GameModeType.ClearMode, Key.D, 1, GameEndType.None)]
    [InlineData(GameModeType.ClearMode, Key.F, 0, GameEndType.None)]
    [InlineData(GameModeType.ClearMode, Key.K, 0, GameEndType.MissNoteHit)]
    [InlineData(GameModeType.ChallengeMode, Key.F, 1, GameEndType.None)]
    public void A_key_goes_for_the_lowest_note_of_its_lane_or_else_the_next_row(
        GameModeType mode, Key key, int score, GameEndType end)
    {
        Open([Tap(0, 1), Tap(1, 2), Tap(9, 4)], mode);
        Stage.StartSong();
        AwaitSlot(0);
        Stage.Press(key);
        Assert.Equal((score, end), (Hud.Score, Song.EndType));
    }

    [GameFact]
    public void Rows_pressed_in_order_within_one_frame_all_count()
    {
        Open([Tap(0, 1), Hold(1, 2, 1, 0), Tap(2, 1), Tap(2, 3), Tap(20, 4)]);
        Stage.StartSong();
        AwaitSlot(1);
        // The last two keys share a row. Presses and releases go in without a frame between them,
        // so they must be handled in order rather than by the key state at the frame's end.
        foreach (var key in new[] { Key.D, Key.F, Key.J, Key.D })
        {
            Stage.Devices.KeyDown(key);
            Stage.Devices.KeyUp(key);
        }

        Assert.Equal((4, GameEndType.None), (Song.HitNoteCount, Song.EndType));
    }

    /// <summary>
    /// The hold lasts 5 * 240 = 1200 ticks and sounds at 0, 250 and 700. Released at 600 it has
    /// passed two sounds and scores 2 + 2 = 4, yet the sample at 700 is still heard.
    /// </summary>
    [GameTheory]
    [InlineData(100, 3, 1)]
    [InlineData(350, 4, 2)]
    [InlineData(600, 4, 3)]
    [InlineData(1300, 5, 3)]
    public void A_hold_scores_and_sounds_as_far_as_it_was_held(int heldTicks, int score, int samples)
    {
        Open([Hold(0, 1, 5, 0, 250, 700), Tap(20, 2)]);
        var heard = ListenForSamples();
        Stage.StartSong();
        AwaitSlot(0);
        Stage.Press(Key.D, Song.GetTickToTime(heldTicks));
        Stage.Wait(1);

        Assert.Equal(score, Hud.Score);
        int[] ticks = [0, 250, 700];
        // Turns the start times back into ticks counted from the first sample, so that spacing is
        // checked along with number.
        Assert.Equal(ticks[..samples],
            heard.Select(start => (int)Math.Round((start.Time - heard[0].Time) / Song.DivideTickTime)));
    }

    [GameFact]
    public void A_hold_kept_through_a_stall_is_scored_without_letting_go()
    {
        Open([Hold(0, 1, 3, 0, 480), Tap(20, 2)]);
        Stage.StartSong();
        Stage.Devices.KeyDown(Key.D);
        // Two long frames carry the hold along while the key stays down. No release follows, so
        // the points, 2 + 2 sounds, must come from reaching the end.
        Stage.Advance(0.3f);
        Stage.Advance(0.3f);
        Stage.Wait(1);
        Assert.Equal(4, Hud.Score);
    }

    [GameFact]
    public void A_key_left_down_on_a_spent_hold_does_not_end_a_later_one()
    {
        Open([Hold(0, 1, 1, 0), Hold(12, 2, 6, 0, 960), Tap(24, 3)]);
        Stage.StartSong();
        Stage.Devices.KeyDown(Key.D);
        AwaitSlot(12);
        Stage.Devices.KeyDown(Key.F);
        // D belongs to the first hold, finished long ago. Letting it go must leave the hold under
        // F running to its full four points.
        Stage.Devices.KeyUp(Key.D);
        Stage.Wait(1.6f);
        Assert.Equal(3 + 4, Hud.Score);
    }

    /// <summary>
    /// The third star hangs on an event two slots after the last chord, so the song must not finish
    /// with its last note. With zero tiles it has to clear without any bonus notes to collect.
    /// </summary>
    [GameTheory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_chart_that_ends_on_a_chord_and_an_event_clears_with_three_stars(int bonusTiles)
    {
        Open([Tap(0, 1), Step(1), Tap(1, 2), Step(2), Tap(2, 1), Tap(4, 2), Tap(4, 3), Tap(4, 4), Step(6)],
            bonusTiles: bonusTiles);
        Stage.PlaySong();
        Assert.Equal((3, 6, bonusTiles), (Saved.MusicInfo.GetMusicInfo(1)!.GetStar, Hud.Score, Hud.GetBonusNoteGold));
    }

    [GameFact]
    public void A_tempo_step_keeps_the_notes_in_place_and_gives_way_to_bonus_time()
    {
        Open([Tap(0, 1), Step(1), Tap(1, 2), Tap(3, 1)], bonusTiles: 12, steps: [120, 220]);
        Stage.StartSong();
        // The time per tick changes with the tempo, so the current time must be rescaled for the
        // quotient, the place in the chart, to stay the same.
        var tick = Song.CurrentTime / Song.DivideTickTime;
        Song.SetBPM(121, isNoteUpdate: true, isChange: true);
        Assert.Equal(tick, Song.CurrentTime / Song.DivideTickTime, 2);

        Stage.PlayUntil(() => Song.Phase == GameStateType.BonusTime);
        // The tempo has left 120 but not yet reached 220, so the step is a gradual climb that
        // bonus time interrupts.
        Assert.InRange(Song.BPM, 125, 219);
        Stage.PlayUntil(() => Hud.GetBonusNoteGold > 0);
        Assert.Equal(120, Song.BPM);
    }

    [GameFact]
    public void A_continue_counts_what_is_left_and_gives_the_missed_note_a_full_run_up()
    {
        Open([Tap(0, 1), Step(1), Tap(1, 2), Tap(20, 1), Hold(21, 2, 2, 0, 240), Step(24), Tap(24, 3), Tap(26, 4)]);
        Stage.PlayUntil(() => Hud.GetStar == 1);
        Stage.Err(Mistake.LetPass);

        // The tap hit last has left the lane, so it counts with those that are left; only one that lies there hit is passed over.
        Assert.Null(Song.GetUseNoteInfo(Hud.LastHitNoteIndex));
        // Adds the tap hit last, the missed tap and the hold with two sounds. The tap in slot 24
        // shares its place with the next step and is not counted.
        Assert.Equal(1 + 1 + 4, Song.GetNextStepRemaindScoreCount());

        Stage.Wait(1.2f);
        Song.GuitarGameContinue();
        Stage.WaitUntil(() => Song.CurrState == GameState.State_Play);
        // The missed note lies at tick 720 + 20 * 240 = 5520, so play resumes between ticks 4800
        // and 4820. That is the distance the first note has from the start of the chart.
        Assert.InRange(First + 20 * Slot - Song.CurrentTime / Song.DivideTickTime, 700, 720);
    }

    [GameFact]
    public void A_hold_still_held_is_not_counted_among_the_points_to_the_next_star()
    {
        Open([Tap(0, 1), Step(1), Hold(1, 2, 8), Tap(20, 1), Step(24), Tap(24, 3)]);
        // Waits until the last note hit is the hold and it is still on its lane, unlike the tap in
        // the test above. Only the tap in slot 20 is then left to count.
        Stage.PlayUntil(() => Hud.GetStar == 1 && Song.GetUseNoteInfo(Hud.LastHitNoteIndex) is { NoteState: GuitarNoteBase.NoteStateType.Hit });

        Assert.Equal(1, Song.GetNextStepRemaindScoreCount());
    }

    [GameFact]
    public void A_failure_costs_twenty_slots_of_gauge_and_a_potion_gives_back_its_share()
    {
        // The long run of holds gives the song time to bring up a potion, which the test waits
        // for.
        Open([.. Enumerable.Range(0, 49).Select(i => Hold(4 * i, 1 + i % 2, 4, 0)), Tap(196, 1)], GameModeType.ChallengeMode);
        const float Drain = 1 / 200f;
        Stage.PlayUntil(() => Song.LiveNotes.Any(note => note is GuitarPotionNote { IsOnScreen: true }));
        var potion = Song.LiveNotes.OfType<GuitarPotionNote>().Single();
        var tiles = Song.LiveNotes.OfType<GuitarMissNote>().Where(tile => tile.ValidInputDown).Take(2).ToList();

        var before = Song.GaugeFill;
        tiles.ForEach(tile => tile.InputDown(default));
        // Two wrong tiles cost 2 * 20 slots at 1/200 of the gauge each, 0.2 in all. Touching the
        // tiles directly keeps time from draining the gauge in between.
        Assert.Equal(before - 2 * 20 * Drain, Song.GaugeFill, 4);
        potion.InputDown(default);
        var share = KeyValueInfoUtility.GetValue<float>("RECOVERY_POTION_VALUE");
        // Still measured from the first reading, so the 40 lost slots are taken off the gain. With
        // a share of 0.5 the potion returns 32 slots, leaving the gauge 8 slots, or 0.04, lower.
        Assert.Equal(before + (share * 64 - 40) * Drain, Song.GaugeFill, 2 * share * Drain);
    }

    [GameFact]
    public void A_challenge_too_short_for_a_potion_still_repeats()
    {
        Open([Tap(0, 1), Tap(1, 2)], GameModeType.ChallengeMode);
        // Builds the potion list for a chart with no room for one, which must not keep the
        // challenge from being played and scored.
        Song.BuildPotionList(true);
        Stage.PlaySong();
        Assert.Equal(2, Saved.MusicInfo.GetMusicInfo(1)!.ChallengeScore);
    }

    [GameFact]
    public void Boxes_go_two_lanes_from_a_sounding_note_and_never_beside_a_chord()
    {
        // A box goes two lanes over: lane 1 gives 3, and the hold on 4, still sounding in slot 7,
        // gives 2. Slot 2 has no note and slot 3 a chord. In slot 12 the box would take lane 4,
        // where a tap follows at once, so none is made.
        Open([Tap(0, 1), Tap(3, 1), Tap(3, 3), Hold(6, 4, 3), Tap(12, 2), Tap(13, 4)]);
        (int Slot, NoteLine Lane)[] expected =
            [(0, NoteLine.Line_3), (2, NoteLine.None), (3, NoteLine.None), (7, NoteLine.Line_2), (12, NoteLine.None)];
        Assert.Equal(expected,
            expected.Select(row => (row.Slot, Song.CreateEventBox(First + row.Slot * Slot)?.NoteLine ?? NoteLine.None)));
    }

    [GameFact]
    public void Auto_play_clears_a_song_that_nobody_touches()
    {
        Saved.FloorLevel = 2;
        // Switched on before the song is opened; from here on the test sends no input and only
        // waits for the end, for up to 120 seconds.
        AutoPlayUtility.IsAutoPlay = true;
        Open(8);
        Stage.StartSong();
        Stage.WaitUntil(() => Song.CurrState == GameState.State_End, seconds: 120);
        Assert.Equal((3, Hud.MusicInfo!.TotalScore), (Hud.GetStar, Hud.Score));
    }
}
