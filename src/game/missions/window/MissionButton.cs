/*
 * Gives one button several faces for the states of a mission. Each public method passes Show a
 * role, a tone, a caption key and an outline colour, and Show derives everything else from them.
 * Every call sets the whole look anew, so faces may follow each other in any order.
 */
namespace Ruvo;

/// <summary>The one button of a mission or a set of them, which changes its face with what there is to do.</summary>
public sealed class MissionButton : Component
{
    private static readonly Color _ingOutlineColor = Color.Hex(0x453b70), _completeOutlineColor = Color.Hex(0xffd968);
    private static readonly Color _playOutlineColor = Color.Hex(0x4f3cb5), _challengePlayOutlineColor = Color.Hex(0xd9423f);

    private CommonButton _button = null!;
    private Image _face = null!;
    private CommonText _caption = null!;
    private Node _highlight = null!, _check = null!;

    /// <summary>
    /// _button and _face are bound from the same button node, so changing the sprite of one changes
    /// the look of the other.
    /// </summary>
    public static Node Build(Action click) => Kit.Make<MissionButton>(self =>
    [
        Kit.Button(Tone.Amber, click,
            Kit.Caption(Tone.Amber, size: 26).Outlined(1.5f).FillWidth(12).FillHeight(6).Bind(out self._caption),
            Kit.Picture(Glyph.Check, 46).Tinted(Palette.On(Tone.Teal)).Bind(out self._check))
            .Fill().Set<Control>(button => button.DisabledColor = Color.White).Bind(out self._button).Bind(out self._face),
        Skeleton.Create(MissionRigs.Highlight, loop: "Idle").Node.Bind(out self._highlight),
    ]).Sized(168, 80);

    public void ShowClaim() => Show("Claim", Tone.Amber, "BUTTON_GET_REWARD", _completeOutlineColor);

    /// <summary>
    /// The null key brings up the check mark in place of words. Teal leaves the button tappable, so
    /// the click handler has to ignore the tap itself.
    /// </summary>
    public void ShowClaimed() => Show("Claimed", Tone.Teal, null, _completeOutlineColor);

    public void ShowPlay(bool isChallenge = false) => Show(
        "Play", isChallenge ? Tone.Coral : Tone.Violet, "BUTTON_PLAY",
        isChallenge ? _challengePlayOutlineColor : _playOutlineColor);

    /// <summary>Offers a look at the prize.</summary>
    public void ShowPreview(string key) => Show("Preview", Tone.Violet, key, _playOutlineColor);

    /// <summary>Says why there is nothing to do.</summary>
    public void ShowWaiting(string key) => Show("Waiting", Tone.Slate, key, _ingOutlineColor);

    private void Show(string role, Tone tone, string? key, Color outline)
    {
        // The node is renamed with its face, for example from PlayButton to ClaimButton, so a name
        // holds only until the next call.
        _button.Node.Name = $"{role}Button";
        // Slate alone switches the button off; a new face that must not be tapped needs that tone.
        _button.Interactable = tone != Tone.Slate;
        _face.Sprite = Art.Of(tone);
        (_caption.Color, _caption.OutlineColor) = (tone == Tone.Slate ? Palette.Lilac : Palette.On(tone), outline);
        _caption.text = key is null ? "" : LanguageUtility.GetDescription(key);
        _check.SetActive(key is null);
        _highlight.SetActive(tone == Tone.Amber);
    }
}
