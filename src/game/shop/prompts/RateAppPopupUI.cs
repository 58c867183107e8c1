/*
 * Shows the popup that asks for a rating and sends the player to the market page. Open registers
 * the popup, clears the tap guard and starts the tween; Close undoes the registration and then
 * either hides or destroys the node. Declining keeps the popup for another opening, while going to
 * rate destroys it.
 */
namespace Ruvo;

/// <summary>Asks the player to rate the game. The tower decides when.</summary>
public sealed class RateAppPopupUI : PopUpBehaviour
{
    private const float _bgAlphaMaxValue = 0.8f;

    private Image _bgImage = null!;
    private Node _mainUIGroup = null!;
    /// <summary>
    /// Stops a second tap on the rate button from opening the market again while the closing tween
    /// runs. Open clears it through Init.
    /// </summary>
    private bool _oneTimeRate;

    public static Node Build() => Kit.Screen<RateAppPopupUI>(Depth.Modal, popup =>
    [
        Kit.Dim().Bind(out popup._bgImage).Hidden(),
        Kit.Popup(600, 660, Kit.Title("RATE_TITLE"), popup.OnClickClose,
            Skeleton.Create("Skeletons/Pip", "Play").Node.At(-90, 90),
            Skeleton.Create("Skeletons/Tilly", "Idle").Node.At(90, 90),
            Kit.Row(8, Enumerable.Range(0, 5).Select(_ => Kit.Picture(Icon.Star, 72))).Y(30),
            Kit.Paragraph("RATE_MESSAGE", 520, 130).Y(-84),
            Kit.MainButton("RATE_BUTTON", popup.OnClickRateApp).Bottom(48)).Bind(out popup._mainUIGroup).Hidden(),
    ]).Hidden();

    public void Init() => _oneTimeRate = false;

    public void Open()
    {
        AddPopUpIInterface();
        Node.SetActive(true);
        Init();
        TweenAnimationUtility.OpenPopUpTween(_mainUIGroup, _bgImage, _bgAlphaMaxValue);
    }

    /// <summary>
    /// True destroys the node after the tween, so the popup can't be opened again; false only
    /// deactivates it.
    /// </summary>
    public void Close(bool isDestory)
    {
        RemovePopUpIInterface();
        TweenAnimationUtility.ClosePopUpTween(_mainUIGroup, _bgImage, _bgAlphaMaxValue,
            isDestory ? Node.Destroy : () => Node.SetActive(false));
    }

    /// <summary>
    /// The flag makes no difference here: either kind of request hides the popup.
    /// </summary>
    public override void ClosePopUp(bool isUnconditional = false) => Close(false);

    public void OnClickClose() => Close(false);

    public void OnClickRateApp()
    {
        if (_oneTimeRate) return;

        _oneTimeRate = true;
        OptionDataManager.Instance.RateApp = true;
        // The answer is saved before the link is opened, so it is already stored when the player
        // leaves the game.
        OptionDataManager.Instance.SaveOptionData();
        Platform.Links.Open(PreferenceDataUtility.MarketUrl() ?? "");

        // Whoever comes back from doing us a favour should not be met by an ad.
        ADManager.Instance.ClearInterstitialShowCount();
        Close(true);
    }
}
