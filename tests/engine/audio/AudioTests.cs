namespace Ruvo.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    private const int Rate = Mixer.SampleRate;

    private readonly AudioSource _source;

    public AudioTests() => _source = new Node("Speaker").Spawn().Add<AudioSource>();

    private static Mixer Mixer => Audio.Mixer;

    [Fact]
    public void OneShotsOverlapFromTheirFirstFrameAndRingToTheirEnd()
    {
        _source.Volume = 0.5f;
        _source.PlayOneShot(Steady(0.4f, frames: 100));
        _source.PlayOneShot(Steady(0.8f, frames: 300), volume: 0.5f);

        float[] left = Render(400);

        AssertLevels(left, (0, 0.4f), (99, 0.4f), (100, 0.2f), (299, 0.2f), (300, 0));
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ADelayedStartIsExactAcrossBlocks()
    {
        _source.PlayOneShot(Steady(0.5f, frames: 10), delay: 1 / 64f);

        AssertLevels(Render(1024), (749, 0), (750, 0.5f), (759, 0.5f), (760, 0));
    }

    [Fact]
    public void AClipOfAnotherRateKeepsItsPitchLengthAndSides()
    {
        float[] leftOnly = [.. Enumerable.Range(0, 22_050).SelectMany(i => new[] { Sine(i, 22_050) * 0.5f, 0 })];
        _source.PlayOneShot(AudioClip.FromSamples("tone", leftOnly, 22_050, channels: 2));

        float[] stereo = new float[(Rate + 10) * 2];
        Mixer.Render(stereo);

        Assert.All(Enumerable.Range(3, Rate - 9), i => Assert.Equal(Sine(i, Rate) * 0.5f, stereo[i * 2], 0.0002f));
        Assert.All(stereo.Where((_, i) => i % 2 == 1 || i > Rate * 2), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void ALoopHasNoSeamAndStopsWithoutAClick()
    {
        (_source.Clip, _source.Loop) = (Steady(0.5f, frames: 100), true);
        _source.Play();
        Assert.All(Render(1000), sample => Assert.Equal(0.5f, sample, 0.001f));

        _source.Stop();
        Assert.False(_source.IsPlaying);
        float[] tail = [0.5f, .. Render(512)];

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
        Assert.All(Render(Rate).Skip(Mixer.BlockFrames), sample => Assert.Equal(0, sample));
        Assert.Equal(0.25f, _source.Time, 0.01f);

        World.SetBackground(false);
        AssertLevels(Render(1024), (1023, 0.5f));
    }

    [Fact]
    public void TheLimiterHoldsAPileOfNotesUnderFullScaleAndLetsGo()
    {
        for (int i = 0; i < 20; i++)
            _source.PlayOneShot(Steady(0.9f, frames: 1000));
        _source.PlayOneShot(Steady(0.3f, frames: 2 * Rate));
        _source.PlayOneShot(Steady(0.3f, frames: 1000), volume: float.NaN);

        float[] left = Render(2 * Rate);

        Assert.InRange(left.Max(), 0.9f, 1);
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

        Assert.InRange(left[..1000].Max(), 0.9f, Limiter.Ceiling);
        Assert.Equal(0.25f, left[^1], 0.001f);
    }

    [Fact]
    public void TooManySoundsPushOutTheOldestOneShotAndItsHandleGoesStale()
    {
        var clip = Steady(0.001f, frames: Rate);
        var music = Mixer.Play(clip, PlayOptions.Default with { Loop = true });
        var oldest = Mixer.Play(clip, PlayOptions.Default);
        var others = Enumerable.Range(1, Mixer.Polyphony - 1).Select(_ => Mixer.Play(clip, PlayOptions.Default)).ToList();
        Assert.False(oldest.IsPlaying);

        Render(512);
        var heir = Mixer.Play(clip, PlayOptions.Default);
        oldest.Stop();

        Assert.All([music, heir, others[^1]], playback => Assert.True(playback.IsPlaying));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutADeviceSoundsStillEndOnTimeWhateverTheTimeScale(bool recorded)
    {
        Audio.Recording = recorded ? [] : null;
        Time.Scale = 0;
        _source.PlayOneShot(Steady(0.5f, frames: Rate / 2));

        StepSeconds(0.45f);
        Assert.True(_source.IsPlaying);
        StepSeconds(0.1f);
        Assert.False(_source.IsPlaying);
        Assert.Equal(recorded ? Rate : null, Audio.Recording?.Count(sample => sample != 0));
    }

    [Fact]
    public void RenderingAllocatesNothing()
    {
        var (mixer, block) = (Mixer, new float[Mixer.BlockFrames * Mixer.Channels]);
        for (int i = 1; i <= 30; i++)
            _source.PlayOneShot(Steady(0.5f, frames: i * 500));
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
        Assert.NotEmpty(TakeFaults());
    }

    private static float Sine(int frame, int rate) => (float)Math.Sin(Math.Tau * 440 * frame / rate);

    private static AudioClip Steady(float level, int frames) =>
        AudioClip.FromSamples("steady", [.. Enumerable.Repeat(level, frames)], Rate);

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
