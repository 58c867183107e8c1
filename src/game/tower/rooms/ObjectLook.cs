namespace Ruvo;

/// <summary>
/// One variant of an object, while its skeleton is put together. A room gives it a loop; its entrance and its outline as a
/// building site come from the drawing. The skeleton's origin is the drawing's middle.
/// </summary>
public sealed class ObjectLook
{
    internal static readonly string[] Skins = ["default", "Dust_On", "A", "B", "C"];

    private const string Sparks = "/Art/Kit/Sparks/";

    private readonly SkeletonData _rig;
    private readonly string _symbol;
    private readonly bool _hangs;

    internal ObjectLook(string sheetPath, string thing, string variant, bool hangs)
    {
        (Variant, _symbol, _hangs) = (variant, $"{thing}_{variant}", hangs);
        Size = Assets.Load<Sprite>($"{sheetPath}/{_symbol}")?.Size ?? default;

        bool hasParts = Assets.Load<SpriteAtlas>(sheetPath)!.Names.Contains($"{_symbol}_Body");
        _rig = new SkeletonData(sheetPath).Skins(Skins);
        Body = OnJoint("body", hasParts ? $"{_symbol}_Body" : _symbol);
    }

    /// <summary>"Default", "A", "B" or "Special".</summary>
    public string Variant { get; }

    public Vector2 Size { get; }

    /// <summary>The whole object, jointed at the middle of its foot or, if it hangs, of its top.</summary>
    public Bone Body { get; }

    /// <summary>How far the drawing's middle lies above its joint.</summary>
    internal float Middle => (_hangs ? -Size.Y : Size.Y) / 2;

    /// <summary>A moving part, drawn in the object's own frame and jointed at that share of it, y up.</summary>
    public Bone Part(string part, float x, float y) =>
        Body.Add(part, $"{_symbol}_{part}").Pivot(x, y).At((x - 0.5f) * Size.X, (y - 0.5f) * Size.Y + Middle);

    /// <summary>Two notes that rise in turn from a place measured from the joint.</summary>
    public Motion Notes(float x, float y) =>
        Body.Add("note", "/Art/Kit/Glyphs/Note").At(x, y).Sized(30).Tinted(Palette.Violet).Hidden().Rise(60)
        + Body.Add("notes", "/Art/Kit/Glyphs/Notes").At(x + 26, y).Sized(28).Tinted(Palette.Coral).Hidden().Rise(70).Phase(0.5f);

    internal SkeletonData Animated(Motion idle) =>
        _rig.Animate("Idle", idle).Animate("Intro", Entrance()).Animate("Outline", Outline());

    private Bone OnJoint(string bone, string sprite) => _rig.Add(bone, sprite).At(0, -Middle).Pivot(0.5f, _hangs ? 1 : 0);

    private Motion Entrance()
    {
        var settle = _hangs ? Body.Wiggle(4, 0.5f) : Body.Squash(0.1f, 0.5f);
        var sparks = _rig.Add("sparks").OnlyIn(Skins[1..]).Burst(Sparks + "Sparkle", 8, MathF.Max(Size.X, Size.Y) * 0.6f, 40);
        var dust = Enumerable.Range(-2, 5).Select(i => _rig.Add($"dust {i}", Sparks + "Puff").OnlyIn("Dust_On")
            .At(i * Size.X / 5, 16 - Size.Y / 2).Sized(70).Tinted(Palette.Cream).Hidden().Fling(i * 22, 26, 0.55f));
        return Body.PopIn(0.3f) + settle.After(0.25f) + sparks.After(0.15f) + Motion.Together(dust).After(0.1f);
    }

    // A blueprint of itself, lit from within, with sawdust in the air.
    private Motion Outline()
    {
        var light = OnJoint("light", _symbol).Tinted(Color.Hex(0x9fe8ff)).Additive().Hidden();
        var motes = Enumerable.Range(-1, 3).Select(i => _rig.Add($"mote {i}", Sparks + "Sparkle")
            .At(i * Size.X * 0.36f, -Size.Y * (0.3f - 0.2f * Math.Abs(i))).Sized(22).Hidden().Rise(46).Phase(i / 3f));
        return Motion.Together(
            Body.Tint((0, Color.Hex(0x6f9dff))), Body.Fade((0, 0.6f)), light.Fade((0, 0.2f), (1, 0.5f), (Motions.Bar, 0.2f)),
            Motion.Together(motes));
    }
}
