/*
 * These tests drive SoundManager and the FXSound extensions and check what reaches the mixer. Most
 * of them read _started, which collects every sound the mixer starts with its clip, volume, key
 * and pan. Others record the output samples to judge what is really heard. Silent clips of a known
 * length stand in for shipped files wherever only routing or timing matters, and the constructor
 * sets the option volumes that later expectations are worked out from.
 */
namespace Ruvo.Tests;

public sealed class SoundManagerTests
{
    private readonly List<SoundStart> _started = [];

    public SoundManagerTests()
    {
        Assert.True(Sound.IsInitialize);
        Audio.Mixer.Started += _started.Add;
        OptionDataManager.Instance.EffectVloume = 0.6f;
        OptionDataManager.Instance.NoteVolume = 0.8f;
        CSVDataManager.Instance.MUSICINFO =
            [new() { Index = 1, MusicFileName = "One" }, new() { Index = 2, MusicFileName = "Two" }];
        // The two lengths differ so that a length of 1 or 2 seconds tells which song has answered.
        Silence.At("Sound/PrevMusic/One_prev", seconds: 1);
        Silence.At("Sound/PrevMusic/Two_prev", seconds: 2);
    }

    private static SoundManager Sound => SoundManager.Instance;

    /// <summary>
    /// The rows cover both ends of the note range and several layers of a key, the file names
    /// giving the range of each layer. A number without a file, such as EffectSoundStart, gives
    /// null.
    /// </summary>
    [GameTheory]
    [InlineData(FXSound.C0, "Sound/InstrumentSound/Piano/C0 0-127.ogg")]
    [InlineData(FXSound.E0_127, "Sound/InstrumentSound/Piano/E0 121-127.ogg")]
    [InlineData(FXSound.E1_11, "Sound/InstrumentSound/Piano/E1 127.ogg")]
    [InlineData(FXSound.C5Sharp_1, "Sound/InstrumentSound/Piano/C#5 81-82.ogg")]
    [InlineData((FXSound)569, "Sound/InstrumentSound/Piano/C6 111-120.ogg")]
    [InlineData((FXSound)642, "Sound/EffectSound/SE_AngelWing.ogg")]
    [InlineData(FXSound.EffectSoundStart, null)]
    public void ASoundNumberNamesItsFile(FXSound sound, string? path) =>
        Assert.Equal(path, Sound.GetSoundPath(sound, InstrumentType.PIANO));

    [GameFact]
    public void EffectsFollowTheirOptionAloneAndNotesTheirsTimesTheirOwnVolume()
    {
        Silence.For(FXSound.Btn_Click, FXSound.C0);

        // The effect ignores its own 0.2 and sounds at the option's 0.6, while the note sounds at
        // 0.8 × 0.5 = 0.4. EffectSoundMax has no sound, so only two starts are recorded.
        FXSound.Btn_Click.Play(0.2f);
        FXSound.C0.Play(0.5f);
        FXSound.EffectSoundMax.Play();

        Assert.Equal([("SE_DefaultButton", 0.6f), ("C0 0-127", 0.4f)], _started.Select(start => (start.Clip.Name, start.Volume)));
        Assert.Equal(
            [null, null, null, "Master", null],
            GameManager.Instance.Node.GetAllInChildren<AudioSource>().Select(source => source.Output?.Name));
    }

    [GameTheory]
    [InlineData(InstrumentType.PIANO, -0.7f, 0.7f)]
    [InlineData(InstrumentType.CLASSIC_GUITAR, -0.35f, 0.35f)]
    public void NotesStandByTheirKeyAsThePlayerSitsAndTheirLayersShareIt(InstrumentType instrument, float bass, float treble)
    {
        // Keys count semitones from C0, so E1 is 12 + 4 = 16 and C6 is 72. The two E1 sounds are
        // layers of one key and must get the same pan.
        FXSound[] notes = [FXSound.C0, FXSound.E1_1, FXSound.E1_11, FXSound.C6_4];
        // Assets are registered without an extension, but GetSoundPath includes one, so it is cut
        // off first.
        foreach (var note in notes)
            Silence.At(Sound.GetSoundPath(note, instrument)![..^".ogg".Length], seconds: 1);
        Silence.For(FXSound.Btn_Click);

        Array.ForEach(notes, note => note.Play(1, loop: false, instrument));
        FXSound.Btn_Click.Play();

        Assert.Equal([0, 16, 16, 72, null], _started.Select(start => start.Key));
        // Low keys stand to the left and high keys to the right, the guitar spreading half as wide
        // as the piano. E1 lies below the middle key and so between the bass end and the centre.
        // An effect has no key and stays in the centre.
        Assert.Equal(bass, _started[0].Pan, 0.001f);
        Assert.Equal(_started[1].Pan, _started[2].Pan);
        Assert.InRange(_started[1].Pan, bass, 0);
        Assert.Equal(treble, _started[3].Pan, 0.001f);
        Assert.Equal(0, _started[4].Pan);
    }

    [GameFact]
    public void ASampleKeepsItsInstrumentUntilItIsUnloadedAndRingsOnAfterThat()
    {
        // The guitar's clip lasts 1 second and the piano's 2, so the length alone shows which
        // instrument's sample is loaded.
        Silence.At("Sound/InstrumentSound/ClassicGuitar/C0 0-127", seconds: 1);
        Silence.At("Sound/InstrumentSound/Piano/C0 0-127", seconds: 2);
        FXSound.C0.Play();
        // The first play loaded the guitar's sample. Asking for the piano's still returns it,
        // because one sample is kept for a sound whatever instrument is asked for.
        Assert.Equal(1, FXSound.C0.GetAudioClip(InstrumentType.PIANO)!.Length);

        Sound.UnLoadFxSound(FXSound.C0);
        // Half a second is less than the guitar clip's length, so its source must still be playing
        // although the sample was unloaded under it.
        Stage.Wait(0.5f);

        Assert.Equal(2, FXSound.C0.GetAudioClip(InstrumentType.PIANO)!.Length);
        Assert.Contains(GameManager.Instance.Node.GetAllInChildren<AudioSource>(), source => source.IsPlaying);
    }

    [GameFact]
    public void AShippedNoteSoundsFromItsFirstMilliseconds()
    {
        float[] output = Stage.Record(() =>
        {
            FXSound.C3_7.Play(instrumentType: InstrumentType.PIANO);
            Stage.Wait(0.5f);
        });

        // FindIndex gives -1 when nothing rises above 0.01, and the lower bound of 0 turns that
        // into a failure. The upper bound allows one block of interleaved samples.
        Assert.InRange(Array.FindIndex(output, sample => sample > 0.01f), 0, Mixer.BlockFrames * Mixer.Channels);
        Assert.InRange(output[^4000..].Max(), 0.01f, 1);
    }

    [GameFact]
    public void BothVolumesStillScaleWhatIsHeardAtTheGamesFullLevel()
    {
        var options = OptionDataManager.Instance;
        options.NoteVolume = options.EffectVloume = 1;
        // The loud peaks must be taken before the options are lowered. Going from 1 to 0.25 should
        // divide each peak by 4, and clipping at the full level would bring the ratio below that.
        var loud = (Note: Peak(FXSound.C3_7), Click: Peak(FXSound.Btn_Click));
        options.NoteVolume = options.EffectVloume = 0.25f;

        Assert.Equal(4, loud.Note / Peak(FXSound.C3_7), 0.2);
        Assert.Equal(4, loud.Click / Peak(FXSound.Btn_Click), 0.2);

        // Struck again, a note damps its last ringing, so each one has the mixer to itself.
        static float Peak(FXSound sound) => Stage.Record(() =>
        {
            sound.Play(instrumentType: InstrumentType.PIANO);
            Stage.Wait(3);
        }).Max(MathF.Abs);
    }

    [GameFact]
    public void AClipDamagedPastItsHeaderIsReportedOnceAndEndsInSilence()
    {
        byte[] ogg = File.ReadAllBytes(Assets.Locate("Sound/EffectSound/SE_DefaultButton.ogg")!);
        // The first 60 bytes stay intact, so the clip can be created and knows its length. The
        // damage is met only while the sound plays.
        ogg.AsSpan(60, 1000).Clear();
        var clip = AudioClip.FromOgg("Click", ogg);
        Sound.EffectSound.PlayOneShot(clip);

        // The wait goes slightly past the clip's end, so a source that never finished would still
        // be playing afterwards. Assert.Single also fails if the same damage is reported twice.
        Assert.Contains("damaged", Assert.Single(Stage.FaultsOf(() => Stage.Record(() => Stage.Wait(clip.Length + 0.1f)))));
        Assert.False(Sound.EffectSound.IsPlaying);
    }

    [GameFact]
    public void MusicPlaysToADeviceWhileItIsStillBeingDecoded()
    {
        float[] block = new float[Mixer.BlockFrames * Mixer.Channels];
        var mixer = Audio.Mixer;
        mixer.Attach();
        FXSound.ResultBGM.Play();

        float peak = 0;
        // The loop pulls the blocks itself and ends only when the music stops. The mixer's time
        // must then have reached the clip's length, or the music was cut short.
        while (Sound.BGMSound.IsPlaying)
        {
            mixer.Render(block);
            peak = MathF.Max(peak, block.Max());
        }

        Assert.InRange(peak, 0.05f, 1);
        Assert.True(mixer.Time >= FXSound.ResultBGM.GetAudioClip()!.Length);
    }

    [GameFact]
    public void AnAdEndsWhatIsShortAndOnlyMutesWhatLoops()
    {
        Silence.For(FXSound.Default_BGM, FXSound.UFOAppear, FXSound.Btn_Click);
        FXSound.Default_BGM.Play(loop: true);
        FXSound.UFOAppear.Play(loop: true);
        FXSound.Btn_Click.Play();
        // The preview is stopped by the ad even though it loops, unlike the music and the looping
        // effect, which are muted.
        Sound.PlayPrevMusic(1, isBundle: false, isLoop: true, null);

        Sound.StopSoundForAD();
        Assert.False(Sound.EffectSound.IsPlaying || Sound.PreviewBGM.IsPlaying);
        Assert.True(Sound.BGMSound.Mute && Sound.EffectSoundLoop.Mute);

        // The clips last 1 second, so after 3 seconds only sources that kept looping while muted
        // can still be playing.
        Stage.Wait(3);
        Sound.RestoreSoundForAD();
        Assert.All([Sound.BGMSound, Sound.EffectSoundLoop], source => Assert.True(source is { IsPlaying: true, Mute: false }));
    }

    [GameFact]
    public void AFadeStartsAtOnceAndRunsThroughAPause()
    {
        bool done = false;
        GameManager.Instance.Pause(false);

        Sound.FadeSound(Sound.BGMSound, bFadeIn: true, duration: 0.5f, delay: 0.5f, () => done = true);
        // The volume drops to 0 as soon as the fade is asked for, before its delay has passed.
        // Otherwise the music would be heard at its old level for half a second.
        Assert.Equal(0, Sound.BGMSound.Volume);
        Stage.Wait(1.1f);

        // Delay and duration add up to 1 second, within the 1.1 seconds waited. The fade ends at
        // the 0.6 set for EffectVloume.
        Assert.Equal((0.6f, true), (Sound.BGMSound.Volume, done));
    }

    [GameTheory]
    [InlineData("a cached song", new[] { "One_prev" })]
    [InlineData("a song to load", new[] { "One_prev" })]
    [InlineData("a stop", new string[0])]
    public void APreviewStillLoadingNeverPlaysOverWhatCameAfterIt(string after, string[] heard)
    {
        var lengths = new List<float>();
        // Playing song 1 once as a built-in file leaves it ready for the first row. Its start is
        // then cleared, so that only what follows is judged.
        if (after == "a cached song")
            Sound.PlayPrevMusic(1, isBundle: false, isLoop: false, null);
        _started.Clear();

        // Song 2 is still loading when the next call arrives, so its late answer must neither
        // start it nor report its length of 2. What remains is the length of song 1, or nothing
        // after a stop.
        Sound.PlayPrevMusic(2, isBundle: true, isLoop: false, lengths.Add);
        if (after == "a stop")
            Sound.StopPrevMusic();
        else
            Sound.PlayPrevMusic(1, isBundle: true, isLoop: false, lengths.Add);
        Stage.Step(5);

        Assert.Equal(heard, _started.Select(start => start.Clip.Name));
        Assert.Equal(heard.Select(_ => 1f), lengths);
    }

    [GameFact]
    public void MissingFilesAreReportedAndPlayNothing()
    {
        // The length starts at -1 to tell a reported 0 from a callback that was never called.
        float length = -1;
        CSVDataManager.Instance.MUSICINFO = [new() { Index = 3, MusicFileName = "Lost" }];

        Sound.PlayPrevMusic(3, isBundle: false, isLoop: false, seconds => length = seconds);
        FXSound.C0.Play(instrumentType: InstrumentType.MAX);

        Assert.Equal(2, Stage.TakeFaults().Count(fault => fault.Contains("AudioClip")));
        Assert.Equal(0, length);
        Assert.Empty(_started);
    }

    [GameTheory]
    [InlineData(FXSound.E1_7, 82.41)]
    [InlineData(FXSound.A1_7, 110.0)]
    public void TheGuitarsBassNotesSoundWithoutARumbleBelowThem(FXSound note, double fundamental)
    {
        // Below 0.8 of its fundamental a recorded nylon string holds some 66 dB less than its whole note; ours, through the
        // codec, held only 44 dB less.
        var output = Stage.Record(() =>
        {
            // The 2.2 seconds leave 0.2 to spare before the onset. A later onset would make the
            // two-second slice run past the recording and throw.
            note.Play(1, loop: false, InstrumentType.CLASSIC_GUITAR);
            Stage.Wait(2.2f);
        });

        // Samples alternate between the channels, so the even positions are the left one.
        var left = output.Where((_, i) => i % 2 == 0).ToArray();
        float loudest = left.Max(Math.Abs);
        int onset = Array.FindIndex(left, sample => Math.Abs(sample) > loudest * 0.01f);
        var power = Spectrum(left.AsSpan(onset, 2 * Mixer.SampleRate));
        // Bins are half a hertz wide. The low band ends at 0.8 × 82.41 = 65.9 Hz or 0.8 × 110 = 88
        // Hz, both inside the finely resolved 100 Hz, and starting at 10 Hz leaves out any
        // constant offset.
        double Band(double low, double high) => power.Where((_, bin) => bin * 0.5 >= low && bin * 0.5 < high).Sum();
        // The lower limit of -100 matters too: with no power at all in the low band the logarithm
        // would be minus infinity, and the test would fail instead of passing on silence.
        Assert.InRange(10 * Math.Log10(Band(10, 0.8 * fundamental) / Band(10, double.PositiveInfinity)), -100, -61);
    }

    /// <summary>The power of two seconds through a Hann window, in half-hertz bins up to 100 Hz and the rest in the last.</summary>
    private static double[] Spectrum(ReadOnlySpan<float> twoSeconds)
    {
        // 200 bins of 0.5 Hz reach up to 100 Hz. A band that ends higher would miss power, since
        // everything above is gathered in the last element.
        const int Bins = 200;
        int length = twoSeconds.Length;
        var windowed = new double[length];
        for (int i = 0; i < length; i++)
            windowed[i] = twoSeconds[i] * 0.5 * (1 - Math.Cos(Math.Tau * i / (length - 1)));

        // Elements between the first 200 and the last stay zero. The last takes the remainder of
        // the total energy, held at zero or above because rounding could carry a tiny difference
        // below it.
        var power = new double[length / 2 + 1];
        for (int bin = 0; bin < Bins; bin++)
        {
            // This is the Goertzel recurrence, which finds the power of one frequency in a single
            // pass with two remembered values. It is cheaper than a whole transform when only 200
            // bins are needed.
            double turn = 2 * Math.Cos(Math.Tau * bin / length), before = 0, earlier = 0;
            foreach (double sample in windowed)
                (before, earlier) = (sample + turn * before - earlier, before);
            power[bin] = before * before + earlier * earlier - turn * before * earlier;
        }

        // The one-sided bins together hold half the window's energy times its length.
        power[^1] = Math.Max(windowed.Sum(sample => sample * sample) * length / 2 - power.Sum(), 0);
        return power;
    }
}

/// <summary>Clips of a known length in place of the shipped ones.</summary>
internal static class Silence
{
    /// <summary>
    /// At 1000 samples a second, 2 seconds are 2000 zeros. A fraction of a sample is cut off.
    /// </summary>
    public static void At(string path, float seconds) =>
        Assets.Register(Asset.Of(path, () => AudioClip.FromSamples(Assets.NameOf(path), new float[(int)(seconds * 1000)], 1000)));

    /// <summary>
    /// Notes are silenced for the classical guitar only, so a test that plays another instrument
    /// has to register its path itself. A sound without a path fails here.
    /// </summary>
    public static void For(params FXSound[] sounds)
    {
        foreach (var sound in sounds)
            At(SoundManager.Instance.GetSoundPath(sound, InstrumentType.CLASSIC_GUITAR)![..^".ogg".Length], seconds: 1);
    }
}
