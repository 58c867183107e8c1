/*
 * Builds the node tree of the special chance popup and binds its nodes to the fields that the
 * popup's logic fills. The close and play buttons lead to OnClose and OnClickPlayMusic.
 */
namespace Ruvo;

public sealed partial class CollectionPurchaseInducePopup
{
    /// <summary>
    /// The theme preview and the note box share this size and the same top, since ShowItem reveals
    /// at most one of them.
    /// </summary>
    private const float WindowWidth = 540, WindowHeight = 640;

    public static Node Build() => Kit.Screen<CollectionPurchaseInducePopup>(Depth.Modal + 50, popup =>
    [
        Kit.Dim().Bind(out popup._bg),
        Kit.Popup(600, 1000, Kit.Title("SHOP_SPECIAL_CHANCE"), popup.OnClose,
            ThemePreview.Build(WindowWidth, WindowHeight).Top(66).Bind(out popup._themaObj).Bind(out popup._themaPreview),
            Kit.Box(WindowWidth, WindowHeight, Palette.Night, 28).Top(66).Bind(out popup._noteObj).With(
                Kit.Picture(Spark.Rays, 520).Tinted(Palette.Violet),
                Kit.Glow(480, 0.3f),
                NoteSkinPreview.Build(440).Bind(out popup._notePreview)),
            Kit.Box(190, 60, Palette.Violet, 30).Top(674)
                .With(Kit.Picture((Sprite?)null, 150).High(48).Bind(out popup._gradeImg)),
            Kit.Paragraph("", 530, 100, 29).Top(738).Bind(out popup._descTxt),
            Kit.MainButton("SHOP_SPECIAL_CHANCE_PLAY", popup.OnClickPlayMusic).Wide(360).Bottom(40))
            .Bind(out popup._uiGroup),
    ]);
}
