namespace Ruvo.Engine;

/// <summary>
/// One clip being played. The main thread fills a free voice and then raises <see cref="Busy"/>; from there the audio
/// thread owns it until it lowers the flag again, so neither ever waits for the other.
/// </summary>
internal sealed class Voice
{
    /// <summary>The most that a gain moves in one frame: full scale in about 5 ms, which is too slow to click.</summary>
    private const float GainStep = 1f / 256;

    /// <summary>A damped string falls by 60 dB in this many seconds, and is then silent.</summary>
    public const float DampSeconds = 0.08f;

    private const float Silence = 0.001f;
    private const float Sqrt2 = 1.4142135f;
    private static readonly float DampStep = MathF.Pow(Silence, 1 / (DampSeconds * Mixer.SampleRate));

    public volatile bool Busy;
    public volatile bool Stopping;

    private AudioClip? _clip;
    private double _position;
    private long _start;
    private long _dampFrom = long.MaxValue;
    private float _gain, _damp = 1;
    private float _toLeft, _toRight;
    private bool _begun;

    public long Serial { get; private set; }
    public PlayOptions Options { get; private set; }
    public AudioChannel? Channel { get; private set; }

    /// <summary>The mixer's frame of the clip's first one.</summary>
    public long Start => _start;

    /// <summary>It was damped or made way, and only rings out.</summary>
    public bool IsDamped => Volatile.Read(ref _dampFrom) != long.MaxValue;

    public bool IsSounding => Busy && !Stopping && !IsDamped;

    /// <summary>What it plays; null once it is over.</summary>
    public AudioClip? Clip => _clip;

    /// <summary>Seconds into the clip.</summary>
    public float Time => _clip is { } clip ? (float)(Volatile.Read(ref _position) / clip.SampleRate) : 0;

    /// <summary>About how loud it is now, for choosing the one to give way; read on the main thread, so only a guess.</summary>
    public float Level => _clip is { } clip
        ? (_begun ? _gain * _damp : TargetGain) * clip.PeakNear(Volatile.Read(ref _position))
        : 0;

    private float TargetGain => Stopping ? 0 : Options.Volume * (Channel?.Gain ?? 1);

    public void Begin(AudioClip clip, PlayOptions options, AudioChannel? channel, long serial, long start)
    {
        (_clip, Options, Channel, Serial, _start) = (clip, options, channel, serial, start);
        _position = Math.Clamp((double)options.Offset * clip.SampleRate, 0, clip.Frames);
        (_begun, _damp, _dampFrom) = (false, 1, long.MaxValue);

        // The same loudness at every place for a mono sound, and the centre at full level in both.
        float angle = (options.Pan + 1) * MathF.PI / 4;
        (_toLeft, _toRight) = (MathF.Cos(angle) * Sqrt2, MathF.Sin(angle) * Sqrt2);
        Stopping = false;
        Busy = true;
    }

    /// <summary>From the mixer's frame <paramref name="frame"/> on, it dies away as a string touched by a finger.</summary>
    public void Damp(long frame)
    {
        if (!IsDamped)
            Volatile.Write(ref _dampFrom, Math.Max(frame, _start));
    }

    /// <summary>Adds the next frames to interleaved stereo, and its share of the room to <paramref name="room"/>.</summary>
    public void Mix(Span<float> output, Span<float> room, long firstFrame)
    {
        var clip = _clip!;
        float target = TargetGain;
        int frames = output.Length / 2;
        int waited = (int)Math.Clamp(_start - firstFrame, 0, frames);
        if (!_begun && Stopping)
        {
            End();
            return;
        }

        // Where the decoder has not got far enough, the voice holds its place until the next block.
        int ready = clip.FramesReady;
        double limit = ready == clip.Frames ? ready : ready - Interpolator.After - 1;
        if (waited == frames || limit <= 0)
            return;

        // A note starts at its full level: a ramp would blunt the attack.
        if (!_begun)
            (_gain, _begun) = (target, true);

        short[] samples = clip.Samples;
        int channels = clip.Channels, length = clip.Frames;
        bool loops = Options.Loop && ready == clip.Frames;
        float toLeft = _toLeft / short.MaxValue, toRight = _toRight / short.MaxValue;
        float send = Channel?.Room ?? 0;
        double position = _position, step = (double)clip.SampleRate / Mixer.SampleRate;
        bool onFrames = step == 1 && position == Math.Floor(position);
        float gain = _gain, damp = _damp;
        long dampFrom = Volatile.Read(ref _dampFrom) - firstFrame;

        int i = waited;
        for (; i < frames; i++, position += step)
        {
            if (position >= limit)
            {
                if (!loops)
                    break;
                position %= limit;
            }

            int phase = Interpolator.PhaseAt(position, onFrames, out int frame);
            int first = frame - Interpolator.Before;
            float left, right;
            if (first < 0 || frame + Interpolator.After >= length)
                (left, right) = AtEdge(first, Interpolator.TapsOf(phase));
            else if (channels == 1)
                left = right = Interpolator.Mono(samples, first, phase);
            else
                (left, right) = Interpolator.Stereo(samples, first, phase);

            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            if (i >= dampFrom)
                damp *= DampStep;

            float level = gain * damp;
            (left, right) = (left * level * toLeft, right * level * toRight);
            output[2 * i] += left;
            output[2 * i + 1] += right;
            room[2 * i] += left * send;
            room[2 * i + 1] += right * send;
        }

        (_gain, _damp) = (gain, damp);
        Volatile.Write(ref _position, position);
        if ((Stopping && gain == 0) || damp < Silence || (!Options.Loop && position >= clip.Frames))
            End();

        // Past either end a loop goes on from the other, and a one-shot holds its first or last frame.
        (float, float) AtEdge(int first, ReadOnlySpan<float> taps)
        {
            float toTheLeft = 0, toTheRight = 0;
            for (int tap = 0; tap < taps.Length; tap++)
            {
                int at = first + tap;
                at = channels * ((uint)at < length ? at : loops ? (at % length + length) % length : Math.Clamp(at, 0, length - 1));
                toTheLeft += samples[at] * taps[tap];
                toTheRight += samples[at + channels - 1] * taps[tap];
            }

            return (toTheLeft, toTheRight);
        }
    }

    /// <summary>Moves on as <see cref="Mix"/> would, without needing the samples.</summary>
    public void Skip(int frames, long firstFrame)
    {
        var clip = _clip!;
        int waited = (int)Math.Clamp(_start - firstFrame, 0, frames);
        _position += (frames - waited) * (double)clip.SampleRate / Mixer.SampleRate;
        long damped = Math.Min(frames, firstFrame + frames - Volatile.Read(ref _dampFrom));
        if (damped > 0)
            _damp *= MathF.Pow(DampStep, damped);

        if (Stopping || _damp < Silence || (!Options.Loop && _position >= clip.Frames))
            End();
        else
            _position %= clip.Frames;
    }

    /// <summary>Waits until the clip is decoded, for a listener that has all the time in the world.</summary>
    public void AwaitClip() => _clip!.Decode().Wait();

    private void End()
    {
        _clip = null;
        Busy = false;
    }
}
