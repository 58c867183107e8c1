/*
 * Plays real songs and drawn skins to check scores, sound and sprites against the game's own
 * tables. `PlayTest` boots the game, and `Open` loads a song or chart before `StartSong` or
 * `PlaySong` sets it going. The sound test compares three things: the samples written in the
 * chart, the starts reported by the mixer, and the recorded output.
 */
namespace Ruvo.Tests;

public sealed class RepertoireTests : PlayTest
{
    [GameFact]
    public void Every_song_is_cleared_in_full_by_the_lane_keys_alone()
    {
        Saved.FloorLevel = 2;
        // An empty table would let the loop pass without checking anything.
        Assert.NotEmpty(CSVDataManager.Instance.MUSICINFO!);
        foreach (var song in CSVDataManager.Instance.MUSICINFO!)
        {
            Open(song.Index);
            Stage.PlaySong(Skill.Perfect, Hands.Keys);
            var record = Saved.MusicInfo.GetMusicInfo(song.Index);
            // The index stands on both sides only so that a failure names its song; a missing
            // record shows up as nulls.
            Assert.Equal((song.Index, 3, song.TotalScore), (song.Index, record?.GetStar, record?.MaxScore));
        }
    }

    [GameTheory]
    [InlineData(5)]
    [InlineData(10)]
    public void A_perfect_play_sounds_the_chart_in_order_and_in_time(int song)
    {
        // Mutes the effects so that the recorded output swells from the chart's notes alone.
        OptionDataManager.Instance.EffectVloume = 0;
        Open(song);
        // Read after `Open`, which fills the note list. A sound's tick counts from its note, so
        // the note's start is added.
        var written = (from note in DataManager.InGameInfo.InGameSkillData!.GuitarNoteList
                       where note.IsPlayable
                       from sound in note.SoundInfoList
                       let clip = sound.Sound.GetAudioClip(DataManager.InGameInfo.SelectInstrumentType)
                       select (Tick: note.StartTick + sound.StartTick, clip.Name)).ToList();
        // Listening has to begin before the song does, or the first sample could be missed.
        var heard = ListenForSamples();
        Stage.StartSong();

        // Where the music stood at the start of each frame, in ticks, as the ear counts from the line that is played on.
        var lead = (Performer.HitLine - Screen.WorldRect.Bottom) / 25.84 * 1920;
        // Pairs mixer time with chart position frame by frame, so that `TimeOf` can later tell
        // when a written tick was due even if the tempo changed.
        List<(double Time, double Tick)> course = [];
        var from = Audio.Mixer.Time;
        var output = Stage.Record(() => Stage.PlayUntil(() =>
        {
            course.Add((Audio.Mixer.Time, Song.CurrentTime / Song.DivideTickTime + lead));
            return Song.Phase == GameModeManager.GameStateType.BonusTime;
        }));

        Assert.Equal(written.Select(sound => sound.Name).Order(), heard.Select(start => start.Clip.Name).Order());
        // Sorting both sides by name and then by time matches the nth written use of a sample with
        // its nth start. The last sort puts the pairs back in chart order.
        var pairs = written.OrderBy(sound => sound.Name).ThenBy(sound => sound.Tick)
            .Zip(heard.OrderBy(start => start.Clip.Name).ThenBy(start => start.Time)).OrderBy(pair => pair.First.Tick).ToList();
        Assert.All(pairs, pair => Assert.InRange(pair.Second.Time - TimeOf(pair.First.Tick), -0.01, 0.04));
        // Neighbours on the same tick form a chord and have no order to keep, so they are left
        // out.
        Assert.All(pairs.Zip(pairs.Skip(1)).Where(two => two.First.First.Tick < two.Second.First.Tick),
            two => Assert.True(two.First.Second.Time < two.Second.Second.Time));

        // The output is silent up to the first sample, and swells at nearly every later onset.
        var onsets = pairs.Select(pair => (int)((pair.Second.Time - from) * Mixer.SampleRate) * Mixer.Channels)
            .Distinct().ToList();
        Assert.Equal(0, output[..onsets[0]].Max());
        // Compares the 3000 values before an onset with 3000 beginning 500 after it. One in ten
        // may fail, since a soft note can start while louder ones fade.
        Assert.InRange(onsets.Count(at => Energy(at + 500) > Energy(at - 3000)), onsets.Count * 0.9, onsets.Count);

        // Interpolates between the frames around a tick: with tick 100 at 1.00 s and tick 120 at
        // 1.02 s, tick 110 was due at 1.01 s. The tick must lie after the first recorded point and
        // not beyond the last.
        double TimeOf(int tick)
        {
            var next = course.FindIndex(point => point.Tick >= tick);
            var (before, after) = (course[next - 1], course[next]);
            return double.Lerp(before.Time, after.Time, (tick - before.Tick) / (after.Tick - before.Tick));
        }

        float Energy(int at) => output[at..(at + 3000)].Sum(sample => sample * sample);
    }

    [GameFact]
    public void Every_skin_draws_taps_and_holds()
    {
        foreach (var (skin, i) in MusicNoteSkinInfoUtility.MusicNoteSkinTableData!.Select((skin, i) => (skin, i)))
        {
            (Saved.GlobalNoteSkinIndex, Saved.GlobalThemaIndex) = (skin.Index, skin.Index);
            // Lengthens a tap to two slots, so that a note taller than usual is drawn too.
            var tall = Tap(2, 4);
            tall.EndTick += Slot;
            // The songs alternate between skins, and the tap far off in slot 200 keeps the chart
            // from ending before the pictures are taken.
            Open(i % 2 == 0 ? 2 : 1, GameModeType.ChallengeMode,
                Hold(0, 2, 4, 0, 480, 600), Tap(1, 1), tall, Tap(3, 1), Hold(3, 3, 3, 0), Tap(200, 1));
            Stage.StartSong();
            Stage.Wait(0.2f);
            Stage.Screenshot($"skin-{skin.PrefabName}-falling");
            Stage.PlayUntil(() => Hud.Score > 0);
            Stage.Step(4);
            Stage.Screenshot($"skin-{skin.PrefabName}-played");
            Stage.Devices.LiftAll();

            var tap = Song.LiveNotes.OfType<GuitarTapNote>().Last();
            Assert.Same(Art.At($"Notes/{skin.PrefabName}/Tap2"), tap.Node.GetInChildren<SpriteRenderer>()!.Sprite);
            // Setting a skin on a note already on screen must swap its sprite at once, here from
            // Tap2 to Tap0.
            tap.SetSkin(SkinUtility.LoadNoteSkinGroup(i));
            Assert.Same(Art.At($"Notes/{skin.PrefabName}/Tap0"), tap.Node.GetInChildren<SpriteRenderer>()!.Sprite);
        }
    }
}
