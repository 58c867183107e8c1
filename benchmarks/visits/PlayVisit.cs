/*
 * Times how long a key press takes to become a sound, and what the frames cost and allocate, while
 * a scripted performer plays one chart. A key passes through OnKeyArriving, the game's routing,
 * during which OnSound may claim the press, and then OnKeyRouted; the two mutable fields carry the
 * press between these handlers. Measure runs one play per outfit and turns the results into
 * figures, while PlayDensest makes a single play through the same handlers and leaves the delays
 * in Ear for its caller.
 */
namespace Ruvo.Benchmarks;

/// <summary>
/// The densest chart at 300 BPM, played by key events from its first note to its last gold tile, once in each theme. The first
/// play is the process's first, and the figures of a frame are those of the worst play.
/// </summary>
internal sealed class PlayVisit(Cabinet cabinet)
{
    private const float Tempo = 300;

    /// <summary>
    /// The stopwatch reading of the key-down now being routed; null again once a sound has claimed
    /// it or its routing has ended.
    /// </summary>
    private long? _pressed;
    private long _routingBegan;

    public static Figure[] Measure(Cabinet cabinet)
    {
        var speakers = cabinet.Session.Speakers ?? throw new InvalidOperationException("There is no audio device.");
        Ear.ListenTo(speakers);
        Cabinet.SettleInLobby();
        var song = Densest();
        var visit = new PlayVisit(cabinet);
        Audio.Mixer.Started += visit.OnSound;
        // ToList makes the plays run here, before the delays they leave in Ear are read below.
        var plays = Veteran.Outfits.Select(outfit => visit.Play(song, outfit)).ToList();
        var delays = new Samples(Ear.Delays);
        int fullCollections = plays.Sum(play => play.FullCollections);
        return
        [
            new("press_to_sound_p99", delays.P99, $"{delays} presses, period {speakers.Period} frames, take {speakers.Take}, "
                + $"leads {speakers.Leads.Play} in play and {speakers.Leads.Deep} elsewhere, a hit waiting "
                + $"{Ear.LatencyInPlay * 1000:0.0} ms in the game at the end of the last song"),
            new("press_to_sound_spread", delays.P99 - delays.Median, $"p99 less the median {delays.Median:0.00}"),
            Worst("play_update_p99", [.. plays.Select(play => play.Updates)]),
            Worst("play_frame_p99", [.. plays.Select(play => play.Frames)]),
            new("play_alloc", plays.Max(play => play.BytesPerFrame) / 1024, $"{fullCollections} full collections",
                Holds: fullCollections == 0),
        ];
    }

    /// <summary>Plays the densest chart once by key events, with every keyed sound awaited by the <see cref="Ear"/>.</summary>
    public static void PlayDensest(Cabinet cabinet)
    {
        // The caller has already called Ear.ListenTo and settled in the lobby, as Measure does for
        // itself.
        var visit = new PlayVisit(cabinet);
        Audio.Mixer.Started += visit.OnSound;
        visit.Play(Densest(), Veteran.Outfits[0]);
        Audio.Mixer.Started -= visit.OnSound;
    }

    private static MusicInfoCSVData Densest()
    {
        var song = Veteran.Songs.MaxBy(SamplesPerTick)!;
        // This overwrites the steps of the shared song table's own entry, so the song stays at
        // this tempo for the rest of the process.
        Array.Fill(song.BpmStep, Tempo);
        return song;
    }

    private static Figure Worst(string name, Samples[] plays)
    {
        // A theme is judged by its p99 alone, and the remark lists every theme's p99 in the order
        // of the outfits.
        var worst = plays.MaxBy(play => play.P99)!;
        return new(name, worst.P99, $"{worst} frames; by theme {string.Join(' ', plays.Select(play => $"{play.P99:0.00}"))}");
    }

    private static double SamplesPerTick(MusicInfoCSVData song)
    {
        var chart = ResourceLoad.LoadResource<TextAsset>(song.MusicFileName, AssetType.NoteSkillData)!;
        var notes = Json.Read<GuitarJsonData>(chart.Text)!.GuitarNoteList;
        // Density is sounds per tick of the whole chart: 600 sounds with the last note ending at
        // tick 300 give 2. Ticks leave the song's own tempo out of the comparison.
        return (double)notes.Sum(note => note.SoundInfoList.Count) / notes.Max(note => note.EndTick);
    }

    private Outcome Play(MusicInfoCSVData song, (int Theme, int Skin) outfit)
    {
        // The fingers listen for keys ahead of the lanes, and we behind them, so the game's routing lies between the two.
        using var fingers = new Fingers();
        fingers.Arriving += OnKeyArriving;
        Veteran.Wear(outfit);
        Stage.EnterSong(song.Index);
        Stage.StartSong();
        Input.KeyArrived.Add(OnKeyRouted);
        var outcome = Perform(fingers);
        Input.KeyArrived.Remove(OnKeyRouted);

        // A play that failed midway would have fewer frames and presses, so it stops the visit
        // instead of lowering the figures.
        if (Stage.Song.EndType != GameModeManager.GameEndType.GameClear)
            throw new InvalidOperationException($"The song ended by {Stage.Song.EndType}, so its figures are not whole.");
        cabinet.Hurry(Cabinet.GoHome);
        return outcome;
    }

    private Outcome Perform(Fingers fingers)
    {
        var performer = new Performer(Stage.Song, Skill.Perfect, Hands.Keys);
        List<Frame> atTempo = [];
        // Read before the first step, as the baselines that the totals after the loop are set
        // against.
        var (firstFrame, collections, bytes) = (Time.Frame, GC.CollectionCount(2), BytesOfTheGame());
        while (!Stage.IsSongOver() && Stage.Song.EndType == GameModeManager.GameEndType.None)
        {
            if (!fingers.AreBusy) performer.Act();
            Stage.Step();
            // Only frames in play at full tempo are timed, whereas the bytes are averaged over
            // every frame of the loop.
            if (Stage.Song is { BPM: >= Tempo, CurrState: GameState.State_Play }) atTempo.Add(cabinet.LastFrame);
        }

        // Taken before the performer rests and the remaining keys drain, so that those steps add
        // no bytes, collections or frames.
        var outcome = (Bytes: BytesOfTheGame() - bytes, Collections: GC.CollectionCount(2) - collections);
        long frames = Time.Frame - firstFrame;
        performer.Rest();
        Stage.WaitUntil(() => !fingers.AreBusy);
        return new Outcome(
            new Samples(atTempo.Select(frame => frame.Update)), new Samples(atTempo.Select(frame => frame.Whole)),
            (double)outcome.Bytes / frames, outcome.Collections);
    }

    /// <summary>All that has been allocated, on any thread, but for the script's own share of this one.</summary>
    private long BytesOfTheGame() =>
        GC.GetTotalAllocatedBytes(precise: true) - GC.GetAllocatedBytesForCurrentThread() + cabinet.LoopBytes;

    private void OnKeyArriving(KeyStroke stroke, long pressed) =>
        (_pressed, _routingBegan) = (stroke.IsDown ? pressed : null, Stopwatch.GetTimestamp());

    private void OnSound(SoundStart sound)
    {
        // Only the first sound started during a key's routing is timed; clearing the press leaves
        // the others of a chord, and sounds without a key, unmeasured.
        if (_pressed is { } pressed) Ear.Await(sound.Playback, pressed);
        _pressed = null;
    }

    private void OnKeyRouted(KeyStroke stroke)
    {
        // A press that started no sound is dropped here, or the next unrelated sound would be
        // timed from it.
        _pressed = null;
        cabinet.Charge(Stopwatch.GetElapsedTime(_routingBegan));
    }

    private sealed record Outcome(Samples Updates, Samples Frames, double BytesPerFrame, int FullCollections);
}
