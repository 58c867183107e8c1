/*
 * Sets a muted text beside a button that opens the link stored under PURCHASE_TERMS. Build only
 * lays the two labels out; ShowTexts gives them their words, and ShopDetailScrollController calls
 * it each time it fills the popup from a row.
 */
namespace Ruvo;

/// <summary>The small print that closes the detail popup's list, with the way to the purchase terms.</summary>
public sealed class ShopDescriptionUI : CommonBehaviour
{
    private CommonText _descTxt = null!, _buttonTxt = null!;

    /// <summary>
    /// The label's right inset of 156 keeps it off the button: 128 of width and 12 of margin leave
    /// a gap of 16.
    /// </summary>
    public static Node Build() => Kit.Make<ShopDescriptionUI>(print =>
    [
        Kit.Label(20, Palette.Muted, FontWeight.Medium).Aligned(Alignment.Left).FillWidth(left: 12, right: 156).FillHeight(6)
            .Bind(out print._descTxt),
        Kit.Button(Tone.Violet, print.OnClickPurchaseDetailBtn,
                Kit.Caption(Tone.Violet, size: 24).FillWidth(10).Bind(out print._buttonTxt))
            .Named("TermsButton").Sized(128, 76).Right(12),
    ]).Fill();

    public void ShowTexts()
    {
        _descTxt.Say("LOBBY_SHOP_PURCHASE_DESCRIPTION");
        _buttonTxt.Say("BUTTON_DETAIL");
    }

    public void OnClickPurchaseDetailBtn() => Platform.Links.Open(KeyValueInfoUtility.GetValue<string>("PURCHASE_TERMS") ?? "");
}
