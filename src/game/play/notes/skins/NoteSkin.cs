namespace Ruvo;

/// <summary>One look of the falling notes: its sheet of art, the light of its hits and how its sparks fly.</summary>
/// <param name="Name">The sheet, and the end of its templates' names.</param>
/// <param name="Light">The colour that a hit glows in.</param>
/// <param name="Sparks">What a hit throws out.</param>
/// <param name="DotSway">How far a hold's dots stand to the left and the right in turn.</param>
/// <param name="BurnsDown">Its holds are used up from below, instead of filling.</param>
public sealed record NoteSkin(string Name, Color Light, ParticleStyle Sparks, float DotSway = 0, bool BurnsDown = false)
{
    /// <summary>The height in the world of the end pieces of a hold or a long miss tile.</summary>
    public const float Cap = 0.8f;

    private static readonly ParticleStyle Spray = new()
    {
        Capacity = 24,
        Area = new Vector2(60, 90),
        Life = (0.3f, 0.5f),
        Speed = (420, 820),
        Drag = 5,
        Size = (24, 44),
        Angle = (0, 360),
        Spin = (-300, 300),
        SizeOverLife = new((0, 0.6f), (0.2f, 1), (1, 0.3f)),
    };

    /// <summary>The sparks of treasure.</summary>
    public static readonly ParticleStyle Glitter =
        Spray with { Sprites = ["Art/Kit/Sparks/Sparkle"], Colors = [Palette.Amber, Palette.Cream], Size = (30, 60) };

    /// <summary>The basic skin comes first.</summary>
    public static readonly NoteSkin[] All =
    [
        new("Ivory", Color.Hex(0xffdf94), SparksOf("Ivory")),
        new("Candy", Color.Hex(0xff9ccb), SparksOf("Candy") with
        {
            Gravity = 1500,
            Colors = [Color.Hex(0xff7eb6), Color.Hex(0x7be8cf), Color.Hex(0xffe27a), Color.White],
        }, DotSway: 0.22f),
        new("Crystal", Color.Hex(0x9ddcff), SparksOf("Crystal") with { Speed = (600, 1100), Flutter = (1, 3) }),
        new("Maple", Color.Hex(0xffa552), SparksOf("Maple") with
        {
            Size = (38, 58),
            Life = (0.45f, 0.7f),
            Gravity = 700,
            Flutter = (0.5f, 1.5f),
            Colors = [Color.Hex(0xff6a3d), Color.Hex(0xffb938), Color.Hex(0xe8412f)],
        }, DotSway: 0.18f),
        new("Neon", Color.Hex(0x5cf2ff), SparksOf("Neon") with
        {
            Additive = true,
            Spin = 0,
            Colors = [Color.Hex(0x5cf2ff), Color.Hex(0xff5cd6), Color.Hex(0xc6ff5c)],
        }, BurnsDown: true),
    ];

    public Sprite? this[string symbol] => Art.At($"Notes/{Name}/{symbol}");

    /// <summary>The frames of an effect that all skins share.</summary>
    public static Sprite?[] Frames(string effect, int count) =>
        [.. Enumerable.Range(0, count).Select(frame => Art.At($"Notes/Effects/{effect}{frame}"))];

    /// <summary>A hold between two taps, 300 units square, for showing a skin off.</summary>
    public static Node Preview(string prefabName) => new Node($"{prefabName}Preview").Sized(300).With(
        Kit.Picture($"Notes/{prefabName}/Tap0").Sized(97, 177).At(-100, -50),
        Kit.Picture($"Notes/{prefabName}/Hold").Sized(97, 265).With(Kit.Picture($"Notes/{prefabName}/Head", 72).Bottom(20)),
        Kit.Picture($"Notes/{prefabName}/Tap1").Sized(97, 177).At(100, 50));

    private static ParticleStyle SparksOf(string name) => Spray with { Sprites = [$"Art/Notes/{name}/Spark"] };

    [AssetGroup]
    private static IEnumerable<Asset> Templates() =>
        All.SelectMany(skin => skin.TemplatesEnding($"_{skin.Name}")).Concat(All[0].TemplatesEnding(""));

    private IEnumerable<Asset> TemplatesEnding(string suffix) =>
    [
        Asset.Template($"{NoteObjPoolManager.RESOURCES_PATH}TapNote{suffix}", () => GuitarTapNote.Build(this)),
        Asset.Template($"{NoteObjPoolManager.RESOURCES_PATH}LongNote{suffix}", () => GuitarLongNote.Build(this)),
        Asset.Template($"{NoteObjPoolManager.RESOURCES_PATH}MissNote{suffix}", () => GuitarMissNote.Build(this)),
    ];
}
