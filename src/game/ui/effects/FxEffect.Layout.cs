/*
 * Builds the templates of the pooled effects and the two skeletons that the explosion and the
 * flash play. The trails consist of sparks alone, the explosion of a skeleton and a burst of
 * particles, the flash of a skeleton. The _default_life_time and _offset_time set here decide how
 * long the countdown in OnUpdate keeps an effect, so they have to cover its longest part. The
 * animation names "Idle" and "Get" must match those that the Start methods ask for.
 */
namespace Ruvo;

public sealed partial class FxEffect
{
    private const string Sparks = "Art/Kit/Sparks";
    private const string Sparkle = Sparks + "/Sparkle", Confetti = Sparks + "/Confetti";
    private const string Note = "Art/Kit/Glyphs/Note", Star = "Art/Kit/Glyphs/Star";
    private const string BurstRig = "Skeletons/Effect/Burst", FlashRig = "Skeletons/Effect/Flash";

    private static readonly Color Lamp = Color.Hex(0xfff2b8);

    /// <summary>
    /// The upper end of Life, 0.45 seconds, also becomes the _offset_time of each trail made from
    /// this style, so a longer life keeps the whole effect out of its pool longer.
    /// </summary>
    private static readonly ParticleStyle Stardust = new(Sparkle)
    {
        Capacity = 32,
        Area = new Vector2(30),
        Life = (0.25f, 0.45f),
        Speed = (10, 70),
        Gravity = 160,
        Size = (12, 32),
        Spin = (-160, 160),
        Colors = [Lamp, Palette.Amber, Color.Hex(0xffd968)],
        SizeOverLife = new((0, 0.4f), (0.2f, 1), (1, 0)),
    };

    private static readonly ParticleStyle Fanfare = new(Note, Star, Confetti, Confetti)
    {
        Burst = 12,
        Capacity = 12,
        Life = (0.55f, 0.85f),
        Direction = (10, 170),
        Speed = (280, 620),
        Gravity = 1000,
        Drag = 2.5f,
        Size = (20, 38),
        Angle = (-30, 30),
        Spin = (-220, 220),
        Colors = [Palette.Amber, Palette.Teal, Palette.Coral, Palette.Cream],
        SizeOverLife = new((0, 0.3f), (0.15f, 1), (1, 0.6f)),
    };

    [Asset("Prefabs/Effect/Fx_Goods")]
    private static Node GoodsTrail() => Trail(Stardust, gap: 34);

    /// <summary>
    /// Sparks come about 2.4 times as densely as on the goods trail (34 / 14), hence the doubled
    /// capacity. Life is inherited from Stardust, so the offset stays 0.45 seconds.
    /// </summary>
    [Asset("Prefabs/Effect/Fx_TicketBoost")]
    private static Node BoostTrail() =>
        Trail(Stardust with { Capacity = 64, Size = (18, 40), Colors = [Palette.Teal, Palette.Amber, Color.White] }, gap: 14);

    /// <summary>
    /// Keeps the default life of 1 second, which covers the particles' 0.85 and the skeleton
    /// sparks' 0.55. Anything longer would be cut off when the effect returns to its pool.
    /// </summary>
    [Asset("Prefabs/Effect/Fx_Explosion")]
    private static Node Explosion() =>
        Kit.Make<FxEffect>(effect => [effect._spineEffect = Skeleton.Create(BurstRig), ParticleEmitter.Create(Fanfare)]);

    /// <summary>
    /// Half a second is just enough for the sparks of the "Get" animation, which take 0.45.
    /// </summary>
    [Asset("Prefabs/Effect/Fx_CurrencyGet")]
    private static Node CurrencyGet() => Kit.Make<FxEffect>(effect => [effect._spineEffect = Skeleton.Create(FlashRig)])
        .Set<FxEffect>(effect => effect._default_life_time = 0.5f);

    // The trail outlives its flight for as long as its last spark does.
    private static Node Trail(ParticleStyle style, float gap) =>
        Kit.Make<FxEffect>(_ => [SparkTrail.Create(style, gap)]).Set<FxEffect>(effect => effect._offset_time = style.Life.Max);

    [Asset(BurstRig)]
    private static SkeletonData Burst()
    {
        var rig = new SkeletonData(Sparks);
        var glow = rig.Add("glow", "Glow").Sized(240).Tinted(Palette.Amber).Additive().Hidden();
        var rays = rig.Add("rays", "Rays").Sized(190).Tinted(Lamp.WithAlpha(0.7f)).Additive().Hidden();
        var ring = rig.Add("ring", "Ripple").Sized(150).Tinted(Lamp).Hidden();
        return rig.Animate("Idle",
            glow.Ripple(1.2f, 0.45f), rays.Ripple(1.3f, 0.4f), rays.Spin(25, 0.4f), ring.Ripple(1.4f, 0.45f),
            rig.Add("sparks").Burst("Sparkle", count: 8, radius: 125, size: 40, seconds: 0.55f));
    }

    [Asset(FlashRig)]
    private static SkeletonData Flash()
    {
        // Each GoodsType value gets a skin under its own name, because SetGetEffect picks the skin
        // by the same ToString. A new kind is included by itself but needs a colour from Light.
        // Only glow and ring are tinted by skin; the sparks look alike for all kinds.
        var kinds = Enum.GetValues<GoodsType>();
        var rig = new SkeletonData(Sparks).Skins(kinds.Select(kind => kind.ToString()));
        var glow = rig.Add("glow", "Glow").Sized(110).Additive().Hidden();
        var ring = rig.Add("ring", "Ripple").Sized(80).Hidden();
        foreach (var kind in kinds)
        {
            // Several land within one flash, and their light adds up.
            glow.In(kind.ToString(), kind.Light().WithAlpha(0.3f));
            ring.In(kind.ToString(), kind.Light());
        }

        return rig.Animate("Get",
            glow.Ripple(1.3f, 0.3f), ring.Ripple(1.5f, 0.35f),
            rig.Add("sparks").Burst("Sparkle", count: 6, radius: 62, size: 22, seconds: 0.45f));
    }
}
