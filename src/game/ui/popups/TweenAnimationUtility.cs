namespace Ruvo;

/// <summary>How every popup opens and closes: it grows while the screen dims, and vanishes while it clears.</summary>
public static class TweenAnimationUtility
{
    public const float OPEN_POP_DURATION_TIME = 0.15f;
    public const float CLOSE_POP_DURATION_TIME = 0.15f;
    public const float POP_MAX_ALPHA_VALUE = 0.6f;
    public const float CLOSE_BTN_DELAY_TIME = 1;
    public const float CLOSE_BTN_ALPHA_DURATION_TIME = 0.2f;

    public static Tween? OpenPopUpTween(Node? uiGroup, Image? bg = null, float alpha = 0, Action? doneCallback = null,
        float durationTime = OPEN_POP_DURATION_TIME, Ease easeType = Ease.Linear, bool ignoreTimeScale = false)
    {
        if (!uiGroup.IsAlive()) return null;

        Show(0);
        uiGroup.SetActive(true);
        bg?.Node.SetActive(true);
        return Tween.Value(0, 1, durationTime, Show)
            .Ease(easeType)
            .Unscaled(ignoreTimeScale)
            .OnComplete(() => doneCallback?.Invoke());

        void Show(float share)
        {
            uiGroup.LocalScale = new Vector2(share);
            bg?.Alpha = DimAlpha(alpha) * share;
        }
    }

    public static Tween? ClosePopUpTween(Node? uiGroup, Image? bg = null, float alpha = 0, Action? doneCallback = null,
        float durationTime = CLOSE_POP_DURATION_TIME, Ease easeType = Ease.Linear, bool ignoreTimeScale = false,
        bool IsDealy = false, float delayTime = 0)
    {
        if (!uiGroup.IsAlive()) return null;

        // The delay is the background's, so without one there is nothing to wait for.
        bool waits = IsDealy && bg is not null;
        if (!waits) uiGroup.SetActive(false);
        if (bg is null)
        {
            doneCallback?.Invoke();
            return null;
        }

        bg.Alpha = DimAlpha(alpha);
        bg.Node.SetActive(true);
        var fade = Tween.Value(1, 0, durationTime, share => bg.Alpha = DimAlpha(alpha) * share)
            .Ease(easeType)
            .Unscaled(ignoreTimeScale)
            .OnComplete(() =>
            {
                doneCallback?.Invoke();
                bg.Node.SetActive(false);
            });
        return waits ? fade.Delay(delayTime).OnStart(() => uiGroup.SetActive(false)) : fade;
    }

    /// <summary>Fades in the close button of an offer, once the offer has had a moment to itself.</summary>
    public static Tween RevealCloseButton(Graphic button, Action shown) =>
        button.TweenAlpha(1, CLOSE_BTN_ALPHA_DURATION_TIME).From(0).Delay(CLOSE_BTN_DELAY_TIME)
            .OnComplete(() => button.RaycastTarget = true)
            .OnComplete(shown);

    /// <summary>Until it is revealed, a close button neither shows nor clicks.</summary>
    public static void ConcealCloseButton(Graphic button) => (button.Alpha, button.RaycastTarget) = (0, false);

    private static float DimAlpha(float alpha) => alpha == 0 ? POP_MAX_ALPHA_VALUE : alpha;
}
