namespace Ruvo.Engine;

/// <summary>A range that each particle draws its own value from, written as one number or as <c>(min, max)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float At(float share) => float.Lerp(Min, Max, share);
}

/// <summary>
/// What an emitter gives off. Lengths are canvas units, angles degrees anticlockwise from the right, times seconds.
/// </summary>
public sealed record ParticleStyle(params string[] Sprites)
{
    /// <summary>How many are given off the moment it plays.</summary>
    public int Burst { get; init; }

    /// <summary>How many are given off each second while it plays.</summary>
    public float Rate { get; init; }

    /// <summary>How long the stream lasts.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>No more than this live at once.</summary>
    public int Capacity { get; init; } = 128;

    /// <summary>The size of the box around the emitter in which they are born.</summary>
    public Vector2 Area { get; init; }

    public Spread Life { get; init; } = 1;

    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    /// <summary>Downward acceleration; negative makes them rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air slows them, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The width; the height follows the sprite.</summary>
    public Spread Size { get; init; } = 24;

    public Spread Angle { get; init; }

    public Spread Spin { get; init; }

    /// <summary>Turns a second about their own long axis, as paper tumbles.</summary>
    public Spread Flutter { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>The colour they all reach as they die; without one each keeps its own.</summary>
    public Color? EndColor { get; init; }

    /// <summary>A factor over the life, which runs from 0 to 1.</summary>
    public Curve SizeOverLife { get; init; } = new((0, 1));

    /// <inheritdoc cref="SizeOverLife"/>
    public Curve AlphaOverLife { get; init; } = new((0.7f, 1), (1, 0));

    public bool Additive { get; init; }
}
