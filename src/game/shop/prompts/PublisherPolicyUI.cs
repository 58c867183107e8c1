/*
 * Runs the consent popup, from a fresh set of unticked choices to the callback that tells the
 * opener it has gone. Open resets flags and toggles together, the toggle handlers keep the flags
 * up to date, and the ways out meet in Close. Consent is written to the option data before Close
 * is called.
 */
namespace Ruvo;

/// <summary>Asks a new player for consent. Ticking the privacy policy gives it; nothing else dismisses the popup.</summary>
public sealed partial class PublisherPolicyUI : PopUpBehaviour
{
    private const float _popUpAlphaValue = 0.6f;

    private Action? _onPolicyResult;

    public bool _IsPrivacySummary { get; private set; }
    public bool _IsTosMerge { get; private set; }
    public bool _IsNightPush { get; private set; }
    public bool IsValid => _IsPrivacySummary;

    /// <summary>
    /// The callback may be null. It is stored anew on each opening, so the one from an earlier
    /// opening is replaced.
    /// </summary>
    public void Open(Action? onPolicyResult)
    {
        Node.SetActive(true);
        AddPopUpIInterface();
        _onPolicyResult = onPolicyResult;
        _IsPrivacySummary = _IsTosMerge = _IsNightPush = false;
        _togglePrivacySummary.IsOn = _toggleTosMerge.IsOn = _toggleNightPush.IsOn = false;
        RefreshConfirmButton();
        TweenAnimationUtility.OpenPopUpTween(_objMainUIGroup, _imageMainUIBg, _popUpAlphaValue);
    }

    public void Close()
    {
        RemovePopUpIInterface();
        // The callback waits for the closing tween and runs while the node is still active; only
        // then is the node switched off.
        TweenAnimationUtility.ClosePopUpTween(_objMainUIGroup, _imageMainUIBg, _popUpAlphaValue, () =>
        {
            _onPolicyResult?.Invoke();
            Node.SetActive(false);
        });
    }

    /// <summary>
    /// A plain request is ignored. An unconditional one closes without touching CheckPolicy, and
    /// the callback still runs, so it is no proof of consent.
    /// </summary>
    public override void ClosePopUp(bool isUnconditional = false)
    {
        if (isUnconditional) Close();
    }

    public void OnClickPrivacySummary(bool active)
    {
        _IsPrivacySummary = active;
        // Unticking only clears the flag.
        if (!active) return;

        OptionDataManager.Instance.CheckPolicy = true;
        Close();
    }

    public void OnClickTosMerge(bool active)
    {
        _IsTosMerge = active;
        RefreshConfirmButton();
    }

    public void OnClickNightPush(bool active) => _IsNightPush = active;

    public void OnClickConfirm()
    {
        // IsValid looks at the privacy flag alone; neither the terms nor the night push choice
        // holds the player back.
        if (!IsValid) return;

        OptionDataManager.Instance.CheckPolicy = true;
        OptionDataManager.Instance.NightPush = _IsNightPush;
        Close();
    }

    public void OnClickClose() => Tell("PUBLISHERPOLICY_ERROR_MSG");

    public void OnClickPrivacySummaryDetails() => OpenLink("PRIVACY_POLICY");

    public void OnClickTosMergeDetails() => OpenLink("TERMS_OF_SERVICE");

    public void OnClickNightPushDetails() => Tell("PUBLISHERPOLICY_NIGHTPUSH_DETAIL_MSG");

    private static void Tell(string key) => MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription(key));

    private static void OpenLink(string key) => Platform.Links.Open(KeyValueInfoUtility.GetValue<string>(key) ?? "");

    /// <summary>
    /// Sprite and interactability come from the same test, so the button's look matches what it
    /// does.
    /// </summary>
    private void RefreshConfirmButton() =>
        (_btnConfirm.Interactable, _btnConfirmImg.Sprite) = (IsValid, _btnSprite[IsValid ? 0 : 1]);
}
