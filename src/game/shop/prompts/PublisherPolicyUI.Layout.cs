/*
 * Builds the node tree of the consent popup and binds the parts that the logic in the other half
 * of the class changes later. Each choice line passes its ticks to one handler and its details
 * button to another. The dim and the main group start hidden, and Open hands both to the opening
 * tween.
 */
namespace Ruvo;

public sealed partial class PublisherPolicyUI
{
    /// <summary>
    /// The order counts: RefreshConfirmButton takes index 0 when the popup may be confirmed and
    /// index 1 when it may not.
    /// </summary>
    private readonly Sprite?[] _btnSprite = [Art.Of(Tone.Violet), Art.Of(Tone.Slate)];

    private Node _objMainUIGroup = null!;
    /// <summary>
    /// The confirm button is bound twice, as a button and as its image, because whether it reacts
    /// and how it looks are set separately.
    /// </summary>
    private Image _imageMainUIBg = null!, _btnConfirmImg = null!;
    private CommonButton _btnConfirm = null!;
    private Toggle _togglePrivacySummary = null!, _toggleTosMerge = null!, _toggleNightPush = null!;

    /// <summary>
    /// The toggles, the confirm button and its image must be bound here, since Open writes to them
    /// without a null check.
    /// </summary>
    public static Node Build() => Kit.Screen<PublisherPolicyUI>(Depth.Modal, popup =>
    [
        Kit.Dim().Bind(out popup._imageMainUIBg).Hidden(),
        Kit.Popup(640, 690, Kit.Title("PUBLISHERPOLICY_TITLE"), popup.OnClickClose,
            Kit.Column(12,
                Kit.Paragraph("PUBLISHERPOLICY_INTRO", 560, 150),
                Choice("NightPush", "PUBLISHERPOLICY_NIGHTPUSH", popup.OnClickNightPush, popup.OnClickNightPushDetails)
                    .Bind(out popup._toggleNightPush),
                Choice("Terms", "PUBLISHERPOLICY_TERMS", popup.OnClickTosMerge, popup.OnClickTosMergeDetails)
                    .Bind(out popup._toggleTosMerge),
                Choice("Privacy", "PUBLISHERPOLICY_PRIVACY", popup.OnClickPrivacySummary, popup.OnClickPrivacySummaryDetails)
                    .Bind(out popup._togglePrivacySummary).Tinted(Color.Hex(0xffe3a3)).With(Kit.Rim(Palette.Amber, 24))).Top(66),
            Kit.Button(Tone.Slate, "CONFIRM", popup.OnClickConfirm).Bottom(44).Bind(out popup._btnConfirm)
                .Bind(out popup._btnConfirmImg))
            .Y(-272).Bind(out popup._objMainUIGroup).Hidden(),
    ]);

    /// <summary>A line that is ticked by a tap anywhere but on its button, which tells more.</summary>
    private static Node Choice(string name, string key, Action<bool> changed, Action details) =>
        Kit.Box(568, 92, Palette.Sand, 24).Named(name)
            .With(
                Kit.Box(56, 56, Color.White, 16).Left(18).With(Kit.Rim(Palette.Lilac, 16)),
                Kit.Label(key, 26, Palette.Ink).Aligned(Alignment.Left).FillWidth(92, 96).FillHeight(10),
                Kit.Button(Tone.Violet, Glyph.Document, details, 64).Right(16))
            .Toggling(Kit.Box(56, 56, Palette.Teal, 16).Left(18).With(Kit.Picture(Glyph.Check, 42)), changed);
}
