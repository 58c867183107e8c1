/*
 * Lays out the sound page and holds the phrase that demonstrates the note volume. Build binds the
 * sliders and the musician to fields, which Open and the playing routine then use, so neither may
 * run before it.
 */
using static Ruvo.Kit;

namespace Ruvo;

public sealed partial class SoundOptionUI
{
    private const float Width = 576;

    // The opening of "Twinkle, Twinkle", which every player has played.
    private readonly FXSound[] _fXSounds =
        [FXSound.C3_8, FXSound.C3_8, FXSound.G3_8, FXSound.G3_8, FXSound.A3_8, FXSound.A3_8, FXSound.G3_8];
    /// <summary>
    /// Paired with _fXSounds by position, and the shorter list ends the phrase. Six waits of 0.22
    /// and one of 0.44 make 1.76 seconds.
    /// </summary>
    private readonly float[] _waitTime = [0.22f, 0.22f, 0.22f, 0.22f, 0.22f, 0.22f, 0.44f];
    private readonly InstrumentType _instrumentType = InstrumentType.CLASSIC_GUITAR;
    private readonly float _fadeTime = 0.5f;

    private Slider _noteVolume = null!, _effectVolume = null!;
    private Skeleton _musician = null!;

    public static Node Build() => Make<SoundOptionUI>(page =>
    [
        OptionArt.Heading("OPTION_SOUND"),
        Picture(OptionArt.Of("Stage")).Top(62).With(
            Skeleton.Create("Skeletons/Pip", loop: "Idle").Node.Y(-98).Scaled(1.15f).Bind(out page._musician)),
        Volume(Glyph.Note, "OPTION_NOTE_VOLUME", page.NoteVolumeChange, out page._noteVolume)
            .Named("NoteVolume").Top(342),
        Volume(Glyph.Sound, "OPTION_EFFECT_VOLUME", page.EffectVolumeChange, out page._effectVolume)
            .Named("EffectVolume").Top(534),
        Label("OPTION_SOUND_HINT", 24, Palette.Muted, FontWeight.Medium).Sized(Width, 60).Bottom(10),
    ]);

    /// <summary>
    /// Only the release handler, which plays the sample sound, is attached here. Open clears and
    /// attaches the value handlers through Prepare, after setting the stored volume.
    /// </summary>
    private static Node Volume(Glyph glyph, string key, Action released, out Slider slider) =>
        Box(Width, 176, Palette.Sand, 26).With(
            OptionArt.Emblem(glyph, Palette.Violet).Left(18).Top(18),
            Label(key, 30, Palette.Ink).Sized(450, 64).Left(98).Top(18).Aligned(Alignment.Left),
            Slider(536, null).Bottom(16).Set<Slider>(control => control.Released.Add(released)).Bind(out slider));
}
