/*
 * Simulates and draws small sprites from one array whose first Count slots are alive. Play sets
 * the stream's time and emits the burst; each late update then ages the living, packs the
 * survivors to the front and emits what the stream owes. Draw only reads that front part and works
 * out size, turn and tint from each particle's age. Play runs on enabling if asked to, and
 * disabling clears everything.
 */
namespace Ruvo.Engine;

/// <summary>Bursts and streams of small sprites. They live in the node's own space and vanish when it is deactivated.</summary>
public sealed class ParticleEmitter : Graphic
{
    // Decoration has dice of its own, so that adding a sparkle never changes what the game draws from its source.
    [NotCopied] private readonly Random _dice = new(World.Current.Get<Seeds>().Next());
    /// <summary>
    /// Stays empty until the first Emit, which takes this as the sign to allocate and to load the
    /// sprites.
    /// </summary>
    [NotCopied] private Particle[] _particles = [];
    [NotCopied] private Sprite?[] _sprites = [];
    [NotCopied] private float _streamLeft;
    [NotCopied] private float _owed;

    public ParticleStyle Style
    {
        get;
        // Dropping the array makes the next Emit size it by the new capacity and load the new
        // sprites; particles already out are lost.
        set => (field, _particles, Count) = (value, [], 0);
    } = new();

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Plays on while game time stands still.</summary>
    public bool Unscaled { get; set; }

    /// <summary>How many particles are alive.</summary>
    [field: NotCopied]
    public int Count { get; private set; }

    public bool IsPlaying => _streamLeft > 0 || Count > 0;

    protected internal override Rect? Bounds => null;

    protected internal override IEnumerable<Sprite?> Sprites => Style.Sprites.Select(Assets.Load<Sprite>);

    /// <summary>An emitter on a dormant node of its own.</summary>
    public static ParticleEmitter Create(ParticleStyle style, bool playOnEnable = true) =>
        new Node("Particles").Add(new ParticleEmitter { Style = style, PlayOnEnable = playOnEnable });

    /// <summary>Gives off the burst and starts the stream.</summary>
    public void Play()
    {
        (_streamLeft, _owed) = (Style.Rate > 0 ? Style.Duration : 0, 0);
        Emit(Style.Burst);
    }

    /// <summary>Ends the stream; those already out live on.</summary>
    public void Stop() => _streamLeft = 0;

    public void Clear() => (_streamLeft, Count) = (0, 0);

    public void Emit(int count, Vector2 at = default)
    {
        if (_particles.Length == 0)
            (_particles, _sprites) = (new Particle[Style.Capacity], [.. Style.Sprites.Select(Assets.Load<Sprite>)]);

        // A full array drops the rest: with 120 of 128 alive, a call for 20 adds 8.
        for (; count > 0 && Count < _particles.Length; count--) _particles[Count++] = Born(at);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        Clear();
    }

    protected override void OnLateUpdate()
    {
        float seconds = Unscaled ? Time.UnscaledDelta : Time.Delta;
        // Ageing comes before emission, so those born in this update are first drawn at age zero.
        Age(seconds);
        if (_streamLeft <= 0) return;

        // Carries fractions between frames: at 10 a second and 0.016 s a frame, 0.16 is owed each
        // time, so the seventh frame reaches 1.12, emits one and keeps 0.12. The minimum stops the
        // last frame from paying beyond the stream's end.
        _owed += Style.Rate * MathF.Min(seconds, _streamLeft);
        _streamLeft -= seconds;
        Emit((int)_owed);
        _owed %= 1;
    }

    protected internal override void Draw(Painter painter)
    {
        var toLocal = Matrix3x2.CreateScale(painter.UnitsPerPixel);
        foreach (ref readonly var particle in _particles.AsSpan(0, Count))
        {
            if (particle.Sprite is not { } sprite) continue;

            float spent = particle.Age / particle.Life;
            float scale = particle.Size * Style.SizeOverLife.At(spent) / sprite.Size.X;
            // The cosine squeezes the width through zero into a mirror image. Translation is set
            // last, so scale and rotation leave the position alone.
            var place = Matrix3x2.CreateScale(scale * MathF.Cos(particle.Flutter * particle.Age * MathF.Tau), scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle + particle.Spin * particle.Age));
            place.Translation = particle.Position;

            var tint = Color.Lerp(particle.Color, Style.EndColor ?? particle.Color, spent);
            painter.Sprite(sprite, place * toLocal, tint.WithAlpha(tint.A * Style.AlphaOverLife.At(spent)), Style.Additive);
        }
    }

    // The survivors keep their order, or overlapping particles would flicker whenever another died.
    private void Age(float seconds)
    {
        // An exponential makes drag alone independent of frame length: two steps of 0.1 s slow as
        // much as one of 0.2 s.
        float slowing = MathF.Exp(-Style.Drag * seconds);
        int alive = 0;
        foreach (ref var particle in _particles.AsSpan(0, Count))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * slowing - new Vector2(0, Style.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            // Packing in place is safe for unread slots, because the write index never passes the
            // one being read.
            if (particle.Age < particle.Life) _particles[alive++] = particle;
        }

        Count = alive;
    }

    private Particle Born(Vector2 at)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll(Style.Direction)));
        return new Particle
        {
            Sprite = _sprites.Length == 0 ? null : _sprites[_dice.Next(_sprites.Length)],
            Color = Style.Colors[_dice.Next(Style.Colors.Length)],
            Position = at + Style.Area * new Vector2(Roll((-0.5f, 0.5f)), Roll((-0.5f, 0.5f))),
            Velocity = new Vector2(cos, sin) * Roll(Style.Speed),
            Life = Roll(Style.Life),
            Size = Roll(Style.Size),
            Angle = Roll(Style.Angle),
            Spin = Roll(Style.Spin),
            Flutter = Roll(Style.Flutter),
        };
    }

    private float Roll(Spread spread) => spread.At(_dice.NextSingle());

    private struct Particle
    {
        public Sprite? Sprite;
        public Color Color;
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Angle, Spin, Flutter;
    }

    private sealed class Seeds : WorldSystem
    {
        /// <summary>
        /// Each emitter takes the next number, so a fixed seed of 5 hands out 6, then 7, in order
        /// of creation.
        /// </summary>
        private int _last = World.Current.Options.Seed ?? Environment.TickCount;

        public int Next() => ++_last;
    }
}
