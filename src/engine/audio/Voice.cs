namespace Ruvo.Engine;

/// <summary>
/// One clip being played. The main thread fills a free voice and then raises <see cref="Busy"/>; from there the audio
/// thread owns it until it lowers the flag again, so neither ever waits for the other.
/// </summary>
internal sealed class Voice
{
    /// <summary>The most that a gain moves in one frame: full scale in about 5 ms, which is too slow to click.</summary>
    private const float GainStep = 1f / 256;

    public volatile bool Busy;
    public volatile bool Stopping;

    private AudioClip? _clip;
    private double _position;
    private long _delay;
    private float _gain;
    private bool _begun;

    public long Serial { get; private set; }
    public PlayOptions Options { get; private set; }
    public AudioChannel? Channel { get; private set; }

    public bool IsSounding => Busy && !Stopping;

    /// <summary>Seconds into the clip.</summary>
    public float Time => _clip is { } clip ? (float)(Volatile.Read(ref _position) / clip.SampleRate) : 0;

    private float TargetGain => Stopping ? 0 : Options.Volume * (Channel?.Gain ?? 1);

    public void Begin(AudioClip clip, PlayOptions options, AudioChannel? channel, long serial)
    {
        (_clip, Options, Channel, Serial) = (clip, options, channel, serial);
        _position = Math.Clamp((double)options.Offset * clip.SampleRate, 0, clip.Frames);
        _delay = (long)(Math.Max(options.Delay, 0) * Mixer.SampleRate);
        _begun = false;
        Stopping = false;
        Busy = true;
    }

    /// <summary>Adds the next frames to interleaved stereo.</summary>
    public void Mix(Span<float> output)
    {
        var clip = _clip!;
        float target = TargetGain;
        int waited = Wait(output.Length / 2);
        if (!_begun && Stopping)
        {
            End();
            return;
        }

        // Where the decoder has not got far enough, the voice holds its place until the next block.
        int ready = clip.FramesReady;
        double limit = ready == clip.Frames ? ready : ready - 2;
        if (waited * 2 == output.Length || limit <= 0)
            return;

        // A note starts at its full level: a ramp would blunt the attack.
        if (!_begun)
            (_gain, _begun) = (target, true);

        short[] samples = clip.Samples;
        int channels = clip.Channels, frames = clip.Frames;
        bool loops = Options.Loop && ready == clip.Frames;
        float toLeft = Math.Min(1, 1 - Options.Pan) / short.MaxValue, toRight = Math.Min(1, 1 + Options.Pan) / short.MaxValue;
        double position = _position, step = (double)clip.SampleRate / Mixer.SampleRate;
        float gain = _gain;

        for (int i = waited * 2; i < output.Length; i += 2, position += step)
        {
            if (position >= limit)
            {
                if (!loops)
                    break;
                position %= limit;
            }

            int frame = (int)position;
            int before = At(frame - 1), here = frame * channels, next = At(frame + 1), after = At(frame + 2);
            float between = (float)(position - frame);
            float left = Spline(samples[before], samples[here], samples[next], samples[after], between);
            float right = channels == 1
                ? left
                : Spline(samples[before + 1], samples[here + 1], samples[next + 1], samples[after + 1], between);

            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            output[i] += left * gain * toLeft;
            output[i + 1] += right * gain * toRight;
        }

        _gain = gain;
        Volatile.Write(ref _position, position);
        if ((Stopping && gain == 0) || (!Options.Loop && position >= clip.Frames))
            End();

        int At(int frame) =>
            channels * ((uint)frame < frames ? frame : loops ? (frame + frames) % frames : Math.Clamp(frame, 0, frames - 1));
    }

    /// <summary>Moves on as <see cref="Mix"/> would, without needing the samples.</summary>
    public void Skip(int frames)
    {
        var clip = _clip!;
        _position += (frames - Wait(frames)) * (double)clip.SampleRate / Mixer.SampleRate;
        if (Stopping || (!Options.Loop && _position >= clip.Frames))
            End();
        else
            _position %= clip.Frames;
    }

    /// <summary>Waits until the clip is decoded, for a listener that has all the time in the world.</summary>
    public void AwaitClip() => _clip!.Decode().Wait();

    /// <summary>The curve from b to c. A straight line would dull the strings and add a faint whistle.</summary>
    private static float Spline(float a, float b, float c, float d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    private int Wait(int frames)
    {
        int waited = (int)Math.Min(_delay, frames);
        _delay -= waited;
        return waited;
    }

    private void End()
    {
        _clip = null;
        Busy = false;
    }
}
