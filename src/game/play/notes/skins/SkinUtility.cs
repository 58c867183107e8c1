/*
 * Offers every skin's pictures under numbered paths and loads them back as one group. Sprites
 * registers each picture of each skin under the path that PathOf makes, and LoadNoteSkinGroup asks
 * for the same paths to fill its records. The static fields hold the default, the wanted and the
 * loaded skin; no method here sets them, so callers must keep them in step.
 */
namespace Ruvo;

/// <summary>
/// Loads a skin's pictures by its number, to dress notes that exist already. Play picks whole templates instead.
/// </summary>
public static class SkinUtility
{
    /// <summary>The pictures of a tap.</summary>
    public sealed record TapNoteSkinInfo(Sprite? NoteBase_Normal, Sprite?[]? NoteBase_SuccessAni);

    /// <summary>The pictures of a song's first tap.</summary>
    public sealed record StartNoteSkinInfo(Sprite? NoteBase_Normal, Sprite?[]? NoteBase_SuccessAni);

    /// <summary>The pictures of a hold: waiting, played and pressed.</summary>
    public sealed record LongNoteSkinInfo(
        Sprite? NoteBase_Start, Sprite? NoteBase_Dot,
        Sprite? NoteBaseTop_Normal, Sprite? NoteBaseCenter_Normal, Sprite? NoteBaseBottom_Normal,
        Sprite? NoteBaseTop_Success, Sprite? NoteBaseCenter_Success, Sprite? NoteBaseBottom_Success,
        Sprite? NotePressTop, Sprite? NotePressCenter, Sprite? NotePressBottom);

    /// <summary>The picture of a miss tile.</summary>
    public sealed record MissNoteSkinInfo(Sprite? NoteBase_Normal);

    /// <summary>The picture of a gold tile.</summary>
    public sealed record BonusNoteSkinInfo(Sprite? NoteBase_Normal);

    /// <summary>All the pictures of a skin.</summary>
    public sealed record NoteSkinGroup(
        int Index, TapNoteSkinInfo TapNoteInfo, LongNoteSkinInfo LongNoteInfo, StartNoteSkinInfo StartNoteInfo,
        MissNoteSkinInfo MissNoteInfo, BonusNoteSkinInfo BonusNoteInfo);

    public static int DefaultSkinIndex;
    public static int SelectSkinIndex;
    /// <summary>
    /// Null until a caller stores a group here, since LoadNoteSkinGroup just returns what it loads.
    /// </summary>
    public static NoteSkinGroup? SelectNoteSkinGroup;

    /// <summary>
    /// Each hit animation has four frames but two pictures: 01 shows Flash, and 02 to 04 show
    /// Ghost.
    /// </summary>
    private static readonly string[] FrameNumbers = ["01", "02", "03", "04"];

    /// <summary>Which symbol of a skin's sheet goes by each file name.</summary>
    private static readonly (string File, string Symbol)[] Symbols =
    [
        ("ShortNote", "Tap0"), ("ShortNote_start", "Tap1"), ("ShortNote_miss", "Miss"), ("LongNote_start", "Head"),
        ("LongNote_top", "HoldTop"), ("LongNote", "HoldBody"), ("LongNote_bottom", "HoldBottom"),
        ("LongNote_sucess_top", "LitTop"), ("LongNote_sucess", "LitBody"), ("LongNote_sucess_bottom", "LitBottom"),
        ("LongNote_touch_top", "LitTop"), ("LongNote_touch", "LitBody"), ("LongNote_touch_bottom", "LitBottom"),
        .. from stem in new[] { "ShortNote_sucess_", "ShortNote_start_sucess_" }
           from number in FrameNumbers
           select (stem + number, number == FrameNumbers[0] ? "Flash" : "Ghost"),
    ];

    /// <summary>
    /// With no group loaded the default counts as the one worn: default 0 and wanted 2 give true,
    /// default 0 and wanted 0 give false.
    /// </summary>
    public static bool IsChangedNoteSkin() => (SelectNoteSkinGroup?.Index ?? DefaultSkinIndex) != SelectSkinIndex;

    public static Sprite? LoadSkinSprite(string file, int index) => ResourceLoad.Load<Sprite>(PathOf(file, index));

    /// <summary>
    /// Loads everything afresh on each call. The arguments go by position, so their order must
    /// follow the records'; the hold's dot is left null, as Symbols has no entry for it.
    /// </summary>
    public static NoteSkinGroup LoadNoteSkinGroup(int index)
    {
        return new(
            index,
            new(Load("ShortNote"), Frames("ShortNote_sucess_")),
            new(
                Load("LongNote_start"), null,
                Load("LongNote_top"), Load("LongNote"), Load("LongNote_bottom"),
                Load("LongNote_sucess_top"), Load("LongNote_sucess"), Load("LongNote_sucess_bottom"),
                Load("LongNote_touch_top"), Load("LongNote_touch"), Load("LongNote_touch_bottom")),
            new(Load("ShortNote_start"), Frames("ShortNote_start_sucess_")),
            new(Load("ShortNote_miss")),
            new(Load("BonusNote")));

        Sprite? Load(string file) => LoadSkinSprite(file, index);
        Sprite?[] Frames(string stem) => [.. FrameNumbers.Select(number => Load(stem + number))];
    }

    /// <summary>
    /// Registering and loading both come through here, so a changed pattern stays in step. File
    /// names must match Symbols letter for letter, "sucess" included. For example, ShortNote at
    /// index 1 gives GameMode/Note/Skin_1/ShortNote, which is Candy's Tap0.
    /// </summary>
    private static string PathOf(string file, int index) => $"GameMode/Note/Skin_{index}/{file}";

    /// <summary>
    /// A skin's number is its place in NoteSkin.All, so reordering that array changes what each
    /// number shows. Every skin gets the 21 entries of Symbols and the shared gold tile: 22 paths,
    /// or 110 for five skins.
    /// </summary>
    [AssetGroup]
    private static IEnumerable<Asset> Sprites() => NoteSkin.All.SelectMany((skin, index) => Symbols
        .Select(entry => Asset.Of(PathOf(entry.File, index), () => skin[entry.Symbol]!))
        .Append(Asset.Of(PathOf("BonusNote", index), () => Art.At("Notes/Extras/GoldTile")!)));
}
