namespace Ruvo.ContentBuilder;

/// <summary>One channel of sound in the making. Times are in seconds; operations change the wave and return it.</summary>
internal sealed partial class Wave(float[] samples)
{
    /// <summary>The rate of the game's mixer, which then has nothing to resample.</summary>
    public const int Rate = 48000;

    private float[] _samples = samples;

    public Wave(double seconds = 0) : this(new float[Frames(seconds)])
    {
    }

    public Span<float> Samples => _samples;

    public int Length => _samples.Length;

    public double Seconds => (double)Length / Rate;

    public double Peak => _samples.Max(MathF.Abs);

    /// <summary>The level of the loudest fifth of a second, which is about how long the ear takes to judge one.</summary>
    public double Loudness
    {
        get
        {
            var window = Frames(0.2);
            double energy = 0, most = 0;
            for (var i = 0; i < Length; i++)
            {
                energy += _samples[i] * _samples[i] - (i < window ? 0 : _samples[i - window] * _samples[i - window]);
                most = Math.Max(most, energy);
            }
            return Math.Sqrt(most / window);
        }
    }

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Decibels(double change) => Math.Pow(10, change / 20);

    public Wave Copy() => new([.. _samples]);

    /// <summary>Mixes another wave in, growing to hold it.</summary>
    public Wave Add(Wave other, double at = 0, double gain = 1)
    {
        var start = Frames(at);
        if (start + other.Length > Length) Array.Resize(ref _samples, start + other.Length);
        var target = _samples.AsSpan(start, other.Length);
        for (var i = 0; i < target.Length; i++)
            target[i] += other._samples[i] * (float)gain;
        return this;
    }

    public Wave Gain(double gain)
    {
        foreach (ref var sample in Samples)
            sample *= (float)gain;
        return this;
    }

    public Wave AtLoudness(double loudness) => Gain(loudness / Loudness);

    public Wave Shape(Func<double, double> gainAtTime)
    {
        for (var i = 0; i < Length; i++)
            _samples[i] *= (float)gainAtTime((double)i / Rate);
        return this;
    }

    public Wave Decay(double perSecond) => Shape(time => Math.Exp(-perSecond * time));

    public Wave FadeIn(double seconds)
    {
        var frames = Math.Min(Frames(seconds), Length);
        for (var i = 0; i < frames; i++)
            _samples[i] *= Ease((float)i / frames);
        return this;
    }

    public Wave FadeOut(double seconds)
    {
        var frames = Math.Min(Frames(seconds), Length);
        for (var i = 0; i < frames; i++)
            _samples[Length - 1 - i] *= Ease((float)i / frames);
        return this;
    }

    /// <summary>Cuts the wave to a length, or fills it up with silence.</summary>
    public Wave Lasting(double seconds)
    {
        Array.Resize(ref _samples, Frames(seconds));
        return this;
    }

    /// <summary>Ends the wave once it has sunk out of hearing.</summary>
    public Wave Trim()
    {
        var floor = Peak * Decibels(-50);
        var end = (double)Array.FindLastIndex(_samples, sample => Math.Abs(sample) > floor) / Rate;
        return Lasting(end + 0.02).FadeOut(0.02 + end / 5);
    }

    /// <summary>
    /// Ends the wave once its level, a twentieth of a second at a time, has sunk for good so many decibels below its
    /// loudest. The last hundredths of a second ease what is left into silence.
    /// </summary>
    public Wave EndingBelow(double decibels)
    {
        var window = Frames(0.05);
        var energies = new double[Math.Max(Length - window + 1, 1)];
        double energy = 0;
        for (var i = 0; i < Length; i++)
        {
            energy += _samples[i] * _samples[i] - (i < window ? 0 : _samples[i - window] * _samples[i - window]);
            if (i >= window - 1) energies[i - window + 1] = energy;
        }
        var floor = energies.Max() * Math.Pow(Decibels(-decibels), 2);
        var last = Array.FindLastIndex(energies, e => e > floor);
        return Lasting((double)Math.Min(Length, last + 2 * window) / Rate).FadeOut(0.03);
    }

    public Wave Reverse()
    {
        Array.Reverse(_samples);
        return this;
    }

    /// <summary>Wraps whatever rings past the end round to the start, so that the wave repeats without a seam.</summary>
    public Wave Loop(double seconds)
    {
        var loop = new float[Frames(seconds)];
        for (var i = 0; i < Length; i++)
            loop[i % loop.Length] += _samples[i];
        _samples = loop;
        return this;
    }

    private static float Ease(float x) => x * x * (3 - 2 * x);
}
