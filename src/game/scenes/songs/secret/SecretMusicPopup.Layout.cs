/*
 * Lays out the secret song popup and builds the music box skeleton that it plays. Build binds each
 * part that changes at run time to a field, and the popup's other methods work only through those
 * fields. The card and the dimmed background start hidden and are handed to the opening tween. The
 * skeleton is registered under the RevealRig path and shares its animation, skin and event names
 * with the code that plays it.
 */
namespace Ruvo;

public sealed partial class SecretMusicPopup
{
    private const string RevealRig = "Skeletons/Songs/SecretReveal";

    private Image _bgImage = null!, _playBtn = null!;
    private Node objMainUIGroup = null!, _playPrevBtnObj = null!, _musicInfoGroup = null!;
    /// <summary>
    /// Both icons lie over the same left end of the button, so Open has to show one and hide the
    /// other.
    /// </summary>
    private Node _adBtnIcon = null!, _vipBtnIcon = null!;
    private Skeleton _secretMusicSpine = null!;
    private CommonText _title = null!, _singer = null!, _descTxt = null!, _btnTxt = null!;

    /// <summary>
    /// The order of the children matters: the song's names come after the "? ? ?" label and sit in
    /// a box from 462 to 566, over the label at 478. Showing that box is therefore enough to
    /// replace the question marks.
    /// </summary>
    public static Node Build() => Kit.Screen<SecretMusicPopup>(Depth.Modal, popup =>
    [
        Kit.Dim().Bind(out popup._bgImage).Hidden(),
        Kit.Popup(584, 840, Kit.Title("MUSIC_SECRET_TITLE"), popup.OnClickClose,
            Kit.Group("Stage",
                Kit.Picture("Songs/MusicBox/Stage"),
                Skeleton.Create(RevealRig).Node.Y(-162).Bind(out popup._secretMusicSpine),
                Kit.Button(Tone.Cream, Glyph.Headphones, popup.OnClickPlay, 68).Named("ReplayButton").Top(44).Right(14)
                    .Bind(out popup._playPrevBtnObj)).Sized(520, 380).Top(68).Clipped(28),
            Kit.Label(52, Palette.Muted, FontWeight.Black).Saying("? ? ?").Top(478),
            Kit.Box(520, 104, Palette.Sand, 24).Named("SongNames").Top(462).Bind(out popup._musicInfoGroup).With(
                Kit.Label(36, Palette.Ink, FontWeight.Black).FillWidth(16).Top(8).Bind(out popup._title),
                Kit.Label(25, Palette.Muted).FillWidth(16).Bottom(12).Bind(out popup._singer)),
            Kit.Paragraph("", 510, 92, 26).Top(578).Bind(out popup._descTxt),
            Kit.Button(Tone.Amber, popup.OnClickUnlockMusic,
                Kit.Picture(Icon.Ad, 60).Left(36).Bind(out popup._adBtnIcon),
                Kit.Disc(64, Palette.Violet).Left(34).With(Kit.Picture(Icon.Crown, 46)).Bind(out popup._vipBtnIcon),
                Kit.Caption(Tone.Amber, size: 38).FillWidth(left: 100, right: 36).Bind(out popup._btnTxt))
                .Sized(320, 108).Bottom(46).Bind(out popup._playBtn)).Bind(out popup.objMainUIGroup).Hidden(),
    ]);

    /// <summary>A music box winds up, rattles and throws out the song's record, just as the fanfare peaks.</summary>
    [Asset(RevealRig)]
    private static SkeletonData RevealSkeleton()
    {
        // Seconds from the start of Intro until the box opens. The opening motions are delayed by
        // it, and the TXT event adds 0.2 to it, which makes 1.4.
        const float Opens = 1.2f;
        const string Sparks = "/Art/Kit/Sparks/";
        var lampLight = Color.Hex(0xfff2b8);

        var rig = new SkeletonData("Art/Songs/MusicBox").Skins("Guitar", "Piano");
        // The light has the same height as the record, 212, so the rays, the flash and the
        // sparkles are centred on it.
        var light = rig.Add("light").At(0, 212);
        var rays = light.Add("rays", Sparks + "Rays").Sized(460).Tinted(lampLight).Additive().Hidden();
        var flash = light.Add("flash", Sparks + "Glow").Sized(520).Tinted(lampLight).Additive().Hidden();
        var box = rig.Add("box");
        var lid = box.Add("lid", "Lid").At(0, 102).Pivot(0.5f, 0);
        // The guitar record is the bone's own picture, and only the Piano skin replaces it.
        var record = rig.Add("record", "/Art/Kit/Goods/GuitarMusic").In("Piano", "/Art/Kit/Goods/PianoMusic")
            .At(0, 212).Sized(190).Hidden();
        var key = box.Add("key", "Key").At(86, 56).Pivot(0, 0.5f);
        box.Add("body", "Body").Pivot(0.5f, 0);
        var note = rig.Add("note", "/Art/Kit/Glyphs/Notes").At(-120, 170).Sized(40).Tinted(Palette.Teal).Hidden();
        var pip = Songbird.Pip(rig.Add("left").At(-172, -6).Scaled(0.72f));
        // The negative horizontal scale mirrors Tilly, who stands on the right.
        var tilly = Songbird.Tilly(rig.Add("right").At(182, -6).Scaled(-0.72f, 0.72f));

        var opening = Motion.Together(
            lid.MoveBy(190, 330, 0.6f, Ease.OutCubic) + lid.Rotate((0, 0), (0.6f, -140)) + lid.FadeOut(0.6f),
            box.Squash(),
            flash.Flash(0.6f),
            rays.FadeIn(0.4f),
            record.PopIn(0.5f) + record.MoveY((0, -120), (0.5f, 0, Ease.OutBack)),
            light.Burst(Sparks + "Sparkle", count: 12, radius: 190, size: 44, seconds: 0.8f));
        // Four turns of 0.3 seconds take 1.2 seconds, which equals Opens, so the key stops just as
        // the box opens. Change one and the other has to follow.
        var winding = key.ScaleY((0, 1), (0.15f, 0.15f), (0.3f, 1)).Repeat(4)
            + box.PopIn().Then(box.Wiggle(5, 0.4f), box.Wiggle(9, 0.4f));

        // Idle has to state again what Intro ended with: the lid gone, the rays and the record
        // shown. Both of those bones are hidden by default, so without this they would be missing
        // once Idle takes over.
        return rig
            .Animate("Intro", winding, opening.After(Opens), pip.Idle(), tilly.Idle(), Motion.Event("TXT", Opens + 0.2f))
            .Animate("Idle", lid.Gone(), rays.Shown() + rays.Spin(30), record.Shown() + record.Spin(-360) + record.Bob(),
                key.ScaleY((0, 1), (0.5f, 0.15f), (1, 1)).Repeat(2), note.Rise(), pip.Play(), tilly.Cheer());
    }
}
