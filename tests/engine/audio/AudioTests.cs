/*
 * Checks the audio mixer by playing small made-up clips and comparing the samples that come out
 * with levels worked out by hand. Most clips are one constant level, so the value at a frame is
 * simply the sum of what sounds there, and a click or a gap shows as a step between neighbours.
 * Sounds start through _source or directly on the mixer, and nothing is heard until a test pulls
 * frames: Render pulls blocks as a device does, RenderOffline also waits for the decoder, and both
 * return the left channel. Tests of device timing also set the mixer's clock by hand through
 * Attach, Taken and Moment.
 */
using System.Diagnostics;
using OggVorbisEncoder;

namespace Ruvo.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    /// <summary>
    /// The frame numbers below rest on 48,000 a second: a delay of 1/64 s is expected at frame 750.
    /// </summary>
    private const int Rate = Mixer.SampleRate;

    private readonly AudioSource _source;

    public AudioTests() => _source = new Node("Speaker").Spawn().Add<AudioSource>();

    /// <summary>
    /// The property shares its type's name, so Mixer.SampleRate reads the type's constant while
    /// Mixer.Render goes to the mixer that Audio has now.
    /// </summary>
    private static Mixer Mixer => Audio.Mixer;

    [Fact]
    public void OneShotsOverlapFromTheirFirstFrameAndRingToTheirEnd()
    {
        _source.Volume = 0.5f;
        _source.PlayOneShot(Steady(0.4f, frames: 100));
        _source.PlayOneShot(Steady(0.8f, frames: 300), volume: 0.5f);

        float[] left = Render(400);

        // Each sound adds 0.2 here: 0.4 × 0.5 for the first, 0.8 × 0.5 × 0.5 for the second. So
        // 0.4 is heard until the first ends after frame 99, then 0.2 through frame 299.
        AssertLevels(left, (0, 0.4f), (99, 0.4f), (100, 0.2f), (299, 0.2f), (300, 0));
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ADelayedStartIsExactAcrossBlocks()
    {
        // 1/64 has an exact binary value, so the start falls on frame 750 with no rounding to
        // excuse a neighbour.
        _source.PlayOneShot(Steady(0.5f, frames: 10), delay: 1 / 64f);

        AssertLevels(Render(1024), (749, 0), (750, 0.5f), (759, 0.5f), (760, 0));
    }

    [Fact]
    public void AClipOfAnotherRateKeepsItsPitchLengthAndSides()
    {
        // One second of 440 Hz in interleaved stereo, with silence on the right, so that any leak
        // between the sides shows.
        float[] leftOnly = [.. Enumerable.Range(0, 22_050).SelectMany(i => new[] { Sine(i, 22_050) * 0.5f, 0 })];
        _source.PlayOneShot(AudioClip.FromSamples("tone", leftOnly, 22_050, channels: 2));

        // Ten frames longer than the clip, to see that it ends on time.
        float[] stereo = new float[(Rate + 10) * 2];
        Mixer.Render(stereo);

        // Within the interpolator's reach of either end, the tone is cut off rather than going on.
        int reach = Interpolator.After * Rate / 22_050 + 1;
        Assert.All(Enumerable.Range(reach, Rate - 2 * reach), i => Assert.Equal(Sine(i, Rate) * 0.5f, stereo[i * 2], 0.0002f));
        // Odd indices are the right side, and those past Rate * 2 lie after the clip's end.
        Assert.All(stereo.Where((_, i) => i % 2 == 1 || i > Rate * 2), sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData(1, 10_500)]
    [InlineData(2, 10_500)]
    [InlineData(1, 12_000)]
    public void AToneStoredAtALowerRateKeepsItsLevelAndCastsNoImageAboveIt(int channels, int frequency)
    {
        // At 32 kHz a partial of 10.5 kHz has its mirror image at 21.5 kHz, which the mix can hold; one of 12 kHz has it at
        // 20 kHz, where the interpolator has had the least room to hold it down.
        const int ClipRate = 32_000;
        int image = ClipRate - frequency;
        float[] tone = [.. Enumerable.Range(0, ClipRate / 2)
            .SelectMany(i => Enumerable.Repeat(0.25f * (float)Math.Sin(Math.Tau * frequency * i / ClipRate), channels))];
        _source.PlayOneShot(AudioClip.FromSamples("tone", tone, ClipRate, channels));

        // Takes the stretch from 0.1 to 0.2 s, clear of the tone's start, where its sudden
        // beginning would spread over other frequencies.
        float[] within = Render(Rate / 4)[(Rate / 10)..(Rate / 5)];

        Assert.Equal(0.25f, Amplitude(within, frequency), 0.003f);
        // The image must stay under a thousandth of the tone, which is 60 dB down.
        Assert.InRange(Amplitude(within, image), 0, 0.25f / 1000);
    }

    [Fact]
    public void ALoopHasNoSeamAndStopsWithoutAClick()
    {
        (_source.Clip, _source.Loop) = (Steady(0.5f, frames: 100), true);
        _source.Play();
        // 1000 frames play the 100-frame clip ten times, so nine seams are passed.
        Assert.All(Render(1000), sample => Assert.Equal(0.5f, sample, 0.001f));

        _source.Stop();
        // The source counts as stopped at once, although its fade is still to be rendered.
        Assert.False(_source.IsPlaying);
        // Puts the last level before the stop in front, so that the step into the fade is checked
        // too.
        float[] tail = [0.5f, .. Render(512)];

        // The difference is the fall per frame. At no more than 0.005, going from 0.5 to silence
        // takes at least 100 frames.
        Assert.All(tail.Zip(tail.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, -0.001f, 0.005f));
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void AMutedSourceMovesOnWhileTheBackgroundHoldsEverything()
    {
        _source.Clip = Steady(0.5f, frames: Rate);
        _source.Mute = true;
        _source.Play();
        Assert.All(Render(Rate / 4), sample => Assert.Equal(0, sample));

        _source.Mute = false;
        World.SetBackground(true);
        // The first block is left out, which gives the sound room to fade.
        Assert.All(Render(Rate).Skip(Mixer.BlockFrames), sample => Assert.Equal(0, sample));
        // A quarter second passed while muted and none of the second spent in the background, so
        // the position is still 0.25.
        Assert.Equal(0.25f, _source.Time, 0.01f);

        World.SetBackground(false);
        // Looks only at the last frame, by when the sound must be back at its full level.
        AssertLevels(Render(1024), (1023, 0.5f));
    }

    [Fact]
    public void TheLimiterHoldsAPileOfNotesUnderFullScaleAndLetsGo()
    {
        // Twenty times 0.9 is 18, far above full scale, for the first 1000 frames.
        for (int i = 0; i < 20; i++)
            _source.PlayOneShot(Steady(0.9f, frames: 1000));
        _source.PlayOneShot(Steady(0.3f, frames: 2 * Rate));
        // A volume that is no number goes in as well, and the mix must still come out at known
        // levels.
        _source.PlayOneShot(Steady(0.3f, frames: 1000), volume: float.NaN);

        float[] left = Render(2 * Rate);

        Assert.InRange(left.Max(), 0.9f, 1);
        // Only the long 0.3 sound is left by now, and it must be back at its own level rather than
        // still held down.
        Assert.Equal(0.3f, left[^1], 0.001f);
    }

    [Fact]
    public void TheGainLiftsTheWholeMixAndTheLimiterStillHoldsIt()
    {
        Mixer.Gain = 2.5f;
        _source.Volume = 0.5f;
        _source.PlayOneShot(Steady(0.2f, frames: 2 * Rate));
        _source.PlayOneShot(Steady(0.6f, frames: 1000));

        float[] left = Render(2 * Rate);

        // With volume and gain the two sounds come to 0.25 and 0.75. Their sum of 1 has to be held
        // at the ceiling, and 0.25 remains once the short one is over.
        Assert.InRange(left[..1000].Max(), 0.9f, Limiter.Ceiling);
        Assert.Equal(0.25f, left[^1], 0.001f);
    }

    [Fact]
    public void TooManySoundsPushOutTheOldestOneShotAndItsHandleGoesStale()
    {
        var clip = Steady(0.001f, frames: Rate);
        var music = Mixer.Play(clip, PlayOptions.Default with { Loop = true });
        var oldest = Mixer.Play(clip, PlayOptions.Default);
        // With the music and the oldest this makes Polyphony + 1 sounds, one too many. They are
        // equally loud, so age decides, and the music is spared although it started first, because
        // it loops.
        var others = Enumerable.Range(1, Mixer.Polyphony - 1).Select(_ => Mixer.Play(clip, PlayOptions.Default)).ToList();
        Assert.False(oldest.IsPlaying);

        Render(512);
        var heir = Mixer.Play(clip, PlayOptions.Default);
        // The handle's sound is gone, so stopping it must do nothing, above all not silence the
        // heir, which may have taken its place.
        oldest.Stop();

        Assert.All([music, heir, others[^1]], playback => Assert.True(playback.IsPlaying));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutADeviceSoundsStillEndOnTimeWhateverTheTimeScale(bool recorded)
    {
        Audio.Recording = recorded ? [] : null;
        // Game time stands still, yet the half-second clip must be playing at 0.45 s and over at
        // 0.55 s.
        Time.Scale = 0;
        _source.PlayOneShot(Steady(0.5f, frames: Rate / 2));

        StepSeconds(0.45f);
        Assert.True(_source.IsPlaying);
        StepSeconds(0.1f);
        Assert.False(_source.IsPlaying);
        // Half a second is Rate / 2 frames, and with two channels that makes Rate samples that
        // aren't zero. Without a recording both sides are null.
        Assert.Equal(recorded ? Rate : null, Audio.Recording?.Count(sample => sample != 0));
    }

    [Fact]
    public void RenderingAllocatesNothing()
    {
        var (mixer, block) = (Mixer, new float[Mixer.BlockFrames * Mixer.Channels]);
        // The room is switched on so that its work is measured too.
        _source.Output = new MixerGroup("Hall", Volume: 1, Room: 0.5f);
        // Half of them at the instruments' rate, read between their frames.
        for (int i = 1; i <= 30; i++)
            _source.PlayOneShot(Steady(0.5f, frames: i * 500, rate: i % 2 == 0 ? Rate : 32_000), key: i % 4, pan: i / 30f);
        // The first block is rendered before counting, so that whatever is set up once on first
        // use isn't held against the later ones.
        mixer.Render(block);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            mixer.Render(block);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ADamagedFileIsAMissingOne()
    {
        WriteContent("Sound/Broken.ogg", "not a sound");

        Assert.Null(Assets.Load<AudioClip>("Sound/Broken"));
        // The load answers null but has to report why; taking the faults also keeps Dispose from
        // failing.
        Assert.NotEmpty(TakeFaults());
    }

    [Fact]
    public void AKeyStruckAgainDampsWhatRingsOnItOnceItSoundsAndOnlyThat()
    {
        const int Struck = Rate / 20;
        _source.PlayOneShot(Steady(0.4f, frames: Rate), key: 60);
        _source.PlayOneShot(Steady(0.1f, frames: Rate), key: 62);
        // The same key on another node is a different string, so to speak: its 0.05 must ring on,
        // as must the 0.1 on key 62.
        new Node("Other").Spawn().Add<AudioSource>().PlayOneShot(Steady(0.05f, frames: Rate), key: 60);
        _source.PlayOneShot(Steady(0.2f, frames: Rate), delay: (float)Struck / Rate, key: 60);

        float[] left = Render(Rate / 2);

        // Until the new note sounds, the old one rings at its full level; then it dies away within about 80 ms.
        AssertLevels(left, (Struck - 1, 0.55f), (Struck, 0.75f), (Struck + Rate / 10, 0.35f), (Rate / 2 - 1, 0.35f));
        float dying = left[Struck + Rate / 50] - 0.35f;
        Assert.InRange(dying, 0.02f, 0.3f);
        // Starts at the new note's first frame, so its own jump is left out and only the damping
        // is held to 0.003 a frame.
        Assert.All(left.Skip(Struck).Zip(left.Skip(Struck + 1)), pair => Assert.InRange(pair.First - pair.Second, -0.001f, 0.003f));
    }

    [Fact]
    public void ANoteStruckBeforeOneAlreadySetForLaterOnItsKeyIsDampedWhenThatOneSounds()
    {
        // A tile's later samples are handed over ahead of their time, and the player may strike the key in between.
        const int Later = Rate / 10;
        // Handed over first but sounding second, so damping has to go by when notes sound and not
        // by the order of the calls.
        _source.PlayOneShot(Steady(0.2f, frames: Rate), delay: (float)Later / Rate, key: 60);
        _source.PlayOneShot(Steady(0.4f, frames: Rate), key: 60);

        float[] left = Render(Rate / 2);

        // The early 0.4 rings alone, both make 0.6 when the later note sounds, and 0.1 s after
        // that only its 0.2 is left.
        AssertLevels(left, (Later - 1, 0.4f), (Later, 0.6f), (Later + Rate / 10, 0.2f), (Rate / 2 - 1, 0.2f));
    }

    [Fact]
    public void PastThePolyphonyTheQuietestRatherThanTheOldestFadesOutWithoutAClick()
    {
        // The faint one is alone on the left, so that its fade can be heard by itself.
        var clip = Steady(0.3f, frames: Rate);
        var oldest = Mixer.Play(clip, new(0.02f, Pan: 1));
        var faint = Mixer.Play(clip, new(0.01f, Pan: -1));
        // Fills the polyphony exactly: two sounds above and Polyphony - 2 here, each louder than
        // the faint one.
        for (int i = 2; i < Mixer.Polyphony; i++)
            Mixer.Play(clip, new(0.015f, Pan: 1));
        float[] before = Render(Mixer.BlockFrames);

        // One sound too many, which must cost the faint one its place although another is older.
        var newcomer = Mixer.Play(clip, new(0.5f, Pan: 1));
        float[] left = [before[^1], .. Render(Rate / 5)];

        Assert.True(oldest.IsPlaying && newcomer.IsPlaying);
        Assert.False(faint.IsPlaying);
        // 0.3 × 0.01 is 0.003, and a sound panned fully to one side is raised there by the square
        // root of 2.
        Assert.Equal(0.003f * MathF.Sqrt(2), left[0], 0.0001f);
        // After 20 ms the fade must be well under way but not yet over.
        Assert.InRange(left[Rate / 50], 0.0002f, 0.003f);
        Assert.Equal(0, left[^1], 0.00001f);
        Assert.All(left.Zip(left.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, -0.00001f, 0.0001f));
    }

    /// <summary>
    /// The squares of the two gains add up to 2 at each position: 1.307² + 0.541² is about 2, as is
    /// 1² + 1². A pan that is no number counts as the middle.
    /// </summary>
    [Theory]
    [InlineData(-1, 1.414f, 0)]
    [InlineData(-0.5f, 1.307f, 0.541f)]
    [InlineData(0, 1, 1)]
    [InlineData(0.5f, 0.541f, 1.307f)]
    [InlineData(float.NaN, 1, 1)]
    public void APanMovesAMonoSoundAtTheSameLoudness(float pan, float left, float right)
    {
        Mixer.Play(Steady(0.5f, frames: 100), new(1, Pan: pan));
        float[] stereo = new float[200];

        Mixer.Render(stereo);

        // Samples 100 and 101 are the left and right of frame 50, halfway through the clip.
        Assert.Equal(0.5f * left, stereo[100], 0.001f);
        Assert.Equal(0.5f * right, stereo[101], 0.001f);
    }

    [Fact]
    public void TheRoomAnswersAClickWideOnBothSidesAndDiesAway()
    {
        _source.Output = new MixerGroup("Hall", Volume: 1, Room: 1);
        // 48 frames are a click of one millisecond, so what is heard from 0.05 s on is the room
        // alone.
        _source.PlayOneShot(Steady(0.8f, frames: 48));
        float[] stereo = new float[3 * Rate * 2];

        Mixer.Render(stereo);

        float[] left = [.. stereo.Where((_, i) => i % 2 == 0)], right = [.. stereo.Where((_, i) => i % 2 == 1)];
        double Energy(float[] side, float from, float to) => side[(int)(from * Rate)..(int)(to * Rate)].Sum(x => (double)x * x);
        double early = Energy(left, 0.05f, 0.3f), late = Energy(left, 1.5f, 3);
        // The click itself must pass at its full level, with nothing of the room added to it yet.
        Assert.Equal(0.8f, left[10], 0.001f);
        Assert.InRange(early, 1e-3, 10);
        Assert.InRange(Energy(right, 0.05f, 0.3f) / early, 0.5, 2);
        Assert.InRange(late / early, 0, 1e-4);

        // The two sides answer differently, which is what makes the room wide.
        double together = left.Zip(right).Skip(Rate / 20).Take(Rate / 4).Sum(pair => (double)pair.First * pair.Second);
        // Multiplies the sides frame by frame over the same 0.05 to 0.3 s as the early energy. Two
        // equal sides would give 1, unrelated ones a value near 0.
        Assert.InRange(Math.Abs(together) / early, 0, 0.3);
    }

    [Fact]
    public void WithADeviceASoundStartsAtItsMomentAndATileKeepsItsDistancesToTheFrame()
    {
        var mixer = Mixer;
        mixer.Attach();
        // Tells the mixer that the device has taken every frame made so far as of now, which ties
        // its frames to the stopwatch.
        mixer.Taken(mixer.Frames, Stopwatch.GetTimestamp());
        Render(Mixer.BlockFrames);
        long key = Stopwatch.GetTimestamp(), millisecond = Stopwatch.Frequency / 1000;
        var clip = Steady(0.1f, frames: Rate);

        // Each press is placed by its own moment, wherever the next block begins.
        mixer.Moment = key;
        double struck = mixer.Now;
        mixer.Play(clip, PlayOptions.Default);
        mixer.Moment = key + millisecond;
        mixer.Play(clip, PlayOptions.Default);

        // The tile's later sample is asked for by a routine some time after, once the clock has followed the blocks on,
        // and still lands where it belongs.
        mixer.Moment = 0;
        // The time up to which frames have been rendered. It is where the array below begins, so a
        // moment minus this gives an index into it.
        double made = mixer.Time;
        mixer.Taken(mixer.Frames, Stopwatch.GetTimestamp());
        float[] before = Render(Mixer.BlockFrames);
        // 0.0123 s is 590.4 frames, so the sample belongs 590 frames after the first press,
        // however late it is asked for.
        mixer.Play(clip, PlayOptions.Default with { At = struck + 0.0123 });
        float[] left = [.. before, .. Render(Rate / 2)];
        mixer.Detach();
        int first = Array.FindIndex(left, level => level > 0);
        Assert.Equal((int)Math.Round((struck - made) * Rate), first);
        // The three sounds stack to 0.1, 0.2 and 0.3, so thresholds between those levels find each
        // start. A millisecond is 48 frames, and one either way is left for rounding.
        Assert.InRange(Array.FindIndex(left, level => level > 0.15f) - first, 47, 49);
        Assert.Equal(first + (int)Math.Round(0.0123 * Rate), Array.FindIndex(left, level => level > 0.25f));
    }

    [Theory]
    [InlineData(256)]
    [InlineData(1280)]
    public void ASoundWaitsForWhatTheDeviceIsFedAheadAndTheRouting(int ahead)
    {
        // At the key the device has taken none of what is made, and what is made is all that it may be fed ahead.
        var mixer = Mixer;
        // Room for four times what is fed ahead, with two samples to a frame. The first quarter is
        // rendered before the key, the rest after it.
        float[] stereo = new float[ahead * 4 * 2];
        mixer.Attach(ahead);
        mixer.Render(stereo.AsSpan(0, ahead * 2));
        long key = Stopwatch.GetTimestamp();
        mixer.Taken(0, key);
        mixer.Moment = key;
        mixer.Play(Steady(0.1f, frames: Rate), PlayOptions.Default);
        mixer.Moment = 0;
        mixer.Render(stereo.AsSpan(ahead * 2));
        mixer.Detach();
        float[] left = [.. stereo.Where((_, i) => i % 2 == 0)];

        // 96 frames, or 2 ms, come on top of what is fed ahead: 352 in all for 256, and 1376 for
        // 1280.
        int delay = ahead + 96;
        Assert.Equal(delay / (float)Rate, mixer.Latency);
        Assert.Equal(delay, Array.FindIndex(left, level => level > 0));
    }

    [Fact]
    public void AClipGivenBackSoundsAsBeforeWhenItIsPlayedAgain()
    {
        var clip = Plucked(seconds: 0.5f);
        _source.PlayOneShot(clip, volume: 0.5f);
        // Longer than the clip, so it has ended before its samples are given back.
        float[] first = RenderOffline(Rate * 3 / 4);

        Mixer.SpareSampleBytes = 0;
        Mixer.GiveBackSamples();
        Assert.Equal(0, clip.FramesReady);

        _source.PlayOneShot(clip, volume: 0.5f);
        // Compares sample for sample, so decoding again must give exactly the same result. The
        // line below rules out that both were silent.
        Assert.Equal(first, RenderOffline(Rate * 3 / 4));
        Assert.Contains(first, sample => Math.Abs(sample) > 0.1f);
    }

    [Fact]
    public void AClipThatStillSoundsKeepsItsSamplesAndPlaysOnUnbroken()
    {
        var clip = Plucked(seconds: 0.5f);
        _source.PlayOneShot(clip);
        float[] whole = RenderOffline(Rate / 2);

        _source.PlayOneShot(clip);
        float[] start = RenderOffline(Mixer.BlockFrames);
        // With no spare allowed, only the fact that the clip is sounding can keep its samples.
        Mixer.SpareSampleBytes = 0;
        Mixer.GiveBackSamples();

        // Rendered as the device does, which never waits for the decoder: samples given back would be silence.
        Assert.Equal<float[]>(whole, [.. start, .. Render(Rate / 2 - Mixer.BlockFrames)]);
    }

    [Fact]
    public async Task GivingBackKeepsWhatWasPreloadedSinceAndTheMostRecentlyWantedWithinTheSpare()
    {
        Mixer.Attach();
        AudioClip older = Plucked(seconds: 0.25f), newer = Plucked(seconds: 0.25f), coming = Plucked(seconds: 0.25f);
        foreach (var clip in new[] { older, newer })
        {
            Mixer.Preload(clip);
            await clip.Decode();
        }

        // Separates the two rounds: older and newer were preloaded before this call, coming after
        // it, so the second call must keep coming whatever the spare.
        Mixer.GiveBackSamples();
        Mixer.Preload(coming);
        await coming.Decode();
        // Leaves room for just one of the two earlier clips, and the one wanted last must win.
        Mixer.SpareSampleBytes = newer.DecodedBytes;
        Mixer.GiveBackSamples();
        Mixer.Detach();

        Assert.Equal([0, newer.Frames, coming.Frames], [older.FramesReady, newer.FramesReady, coming.FramesReady]);
    }

    [Fact]
    public void AClipCutBelowANoteLosesWhatLiesUnderItAndKeepsTheNote()
    {
        // One second of two equally strong tones, 55 and 110 Hz, on either side of the cut at 99.
        float[] tones = [.. Enumerable.Range(0, ClipRate).Select(i =>
            0.3f * (MathF.Sin(MathF.Tau * 55 * i / ClipRate) + MathF.Sin(MathF.Tau * 110 * i / ClipRate)))];
        // Builds a new clip for each cut and plays it to its end, so the first hearing can't
        // colour the second. The middle half is kept, away from both ends.
        float[] Heard(float cut)
        {
            var clip = Compressed(tones);
            clip.CutBelow = cut;
            _source.PlayOneShot(clip);
            return RenderOffline(Rate)[(Rate / 4)..(Rate * 3 / 4)];
        }

        float[] whole = Heard(0), cut = Heard(99);
        // The note may lose about 1 dB at most, while the tone below the cut must fall to 3% or
        // less.
        Assert.InRange(Amplitude(cut, 110) / Amplitude(whole, 110), 0.89f, 1.01f);
        Assert.InRange(Amplitude(cut, 55) / Amplitude(whole, 55), 0, 0.03f);
    }

    /// <summary>How strong one frequency is in a stretch of the mix, windowed so that a tone elsewhere spills nothing into it.</summary>
    private static float Amplitude(float[] frames, double hertz)
    {
        double real = 0, imaginary = 0, weight = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            // The window rises from 0 to 1 and back, so the stretch needn't hold whole periods.
            // The sine and cosine sums together find the tone whatever its phase.
            double window = 0.5 - 0.5 * Math.Cos(Math.Tau * i / frames.Length), turn = Math.Tau * hertz * i / Rate;
            (real, imaginary, weight) = (real + frames[i] * window * Math.Cos(turn), imaginary + frames[i] * window * Math.Sin(turn), weight + window);
        }

        // Dividing by the window's sum and doubling gives the tone's own peak: a sine of 0.25
        // comes out as 0.25.
        return (float)(2 * Math.Sqrt(real * real + imaginary * imaginary) / weight);
    }

    private const int ClipRate = 32_000;

    private static float Sine(int frame, int rate) => (float)Math.Sin(Math.Tau * 440 * frame / rate);

    /// <summary>A struck note that dies away, compressed as the content is.</summary>
    private static AudioClip Plucked(float seconds) =>
        Compressed([.. Enumerable.Range(0, (int)(seconds * ClipRate)).Select(i => Sine(i, ClipRate) * MathF.Exp(-6f * i / ClipRate))]);

    private static AudioClip Compressed(float[] note)
    {
        var info = VorbisInfo.InitVariableBitRate(channels: 1, ClipRate, baseQuality: 0.5f);
        var (stream, file) = (new OggStream(serialNumber: 1), new MemoryStream());
        // A Vorbis stream begins with these three headers in this order. The forced page after
        // them lets the sound start on a page of its own, as the format requires.
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);

        var encoder = ProcessingState.Create(info);
        encoder.WriteData([note], note.Length);
        // Without the end mark the encoder would hold back its last packets and the stream would
        // not finish.
        encoder.WriteEndOfStream();
        while (!stream.Finished && encoder.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            WritePages(force: false);
        }

        WritePages(force: true);
        return AudioClip.FromOgg("plucked", file.ToArray());

        void WritePages(bool force)
        {
            // Unforced, this gives a page only once enough has gathered; forced, it also empties
            // what is left.
            while (stream.PageOut(out var page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }

    /// <summary>The left channel, waiting for the decoder as a recording does.</summary>
    private static float[] RenderOffline(int frames)
    {
        float[] stereo = new float[frames * 2];
        // Steps in samples, two to a frame, and the last block is cut to what is left of the
        // array.
        for (int start = 0; start < stereo.Length; start += Mixer.BlockFrames * 2)
            Mixer.RenderOffline(stereo.AsSpan(start, Math.Min(Mixer.BlockFrames * 2, stereo.Length - start)));
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }

    /// <summary>
    /// The level is constant from the first frame to the last, so a start or an end is a clean edge
    /// that can be found to the frame.
    /// </summary>
    private static AudioClip Steady(float level, int frames, int rate = Rate) =>
        AudioClip.FromSamples("steady", [.. Enumerable.Repeat(level, frames)], rate);

    /// <summary>The left channel, pulled in blocks as a device does.</summary>
    private static float[] Render(int frames)
    {
        float[] stereo = new float[frames * 2];
        for (int start = 0; start < stereo.Length; start += Mixer.BlockFrames * 2)
            Mixer.Render(stereo.AsSpan(start, Math.Min(Mixer.BlockFrames * 2, stereo.Length - start)));
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }

    private static void AssertLevels(float[] left, params (int Frame, float Level)[] expected) =>
        Assert.All(expected, point => Assert.Equal(point.Level, left[point.Frame], 0.001f));
}
