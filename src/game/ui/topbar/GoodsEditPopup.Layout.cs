/*
 * Lays out the goods editor: one number field for each kind of goods, a field and button for
 * reporting an achievement, and the apply button. Each field is bound while the tree is built, so
 * Open finds them all set. The dim, the panel and the screen start hidden until Open shows the
 * screen and hands the other two to the opening tween.
 */
namespace Ruvo;

public sealed partial class GoodsEditPopup
{
    public static Node Build() => Kit.Screen<GoodsEditPopup>(Depth.Modal, editor =>
    [
        Kit.Dim().Bind(out editor._imageMainUIBg).Hidden(),
        Kit.Popup(560, 960, Kit.Title("GOODS_EDIT_TITLE"), editor.OnClickExit,
            Kit.Column(16,
                Line(GoodsType.Gold, out editor._goldInputField),
                Line(GoodsType.Ruby, out editor._rubyInputField),
                Line(GoodsType.Ticket, out editor._ticketInputField),
                Line(GoodsType.Material_1, out editor._materialInputField_1),
                Line(GoodsType.Material_2, out editor._materialInputField_2),
                Line(GoodsType.Material_3, out editor._materialInputField_3),
                Line(GoodsType.Material_4, out editor._materialInputField_4)).Top(88),
            Kit.Picture(Icon.Trophy, 64).At(-200, -216),
            Kit.Field(160).Named("AchievementField").At(-68, -216).Bind(out editor._gameService),
            Kit.Button(Tone.Violet, "GOODS_EDIT_REPORT", editor.OnClickGameService, 26).Sized(204, 80).At(130, -218),
            Kit.MainButton("GOODS_EDIT_APPLY", editor.OnClickConfirm).Bottom(48)).Bind(out editor._objMainUIGroup).Hidden(),
    ]).Hidden();

    /// <summary>
    /// The kind gives the picture and both node names, so Gold yields GoldLine and GoldField.
    /// </summary>
    private static Node Line(GoodsType kind, out InputField field) => new Node($"{kind}Line").Sized(464, 64)
        .With(Kit.Picture(kind, 64).Left(), Kit.Field(380).Named($"{kind}Field").Right().Bind(out field));
}
