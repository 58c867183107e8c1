/*
 * Shows the VIP tooltip, sized to its text, and closes it after two seconds or on a press. The
 * scene's guard is taken on opening and released by the CloseTooltip routine after the fade, so
 * whoever stops that routine must start another that ends the same way.
 */
using System.Collections;

namespace Ruvo;

public sealed partial class LobbyScene
{
    private const int TooltipLines = 3;
    private const float TooltipGrowthPerLine = 22;

    private readonly Vector2 _defaultSize = new(400, 124), _textOffset = new(40, 20);
    private readonly float _defaultTextHeight = 24.6f;
    private readonly float _fadeDelay = 2;

    private Node _tooltipGroup = null!;
    private CommonText _itemTooltip = null!;
    private Image _msgBoxImg = null!, _vertImg = null!;
    private Routine? _tooltipClosing;

    public void OnClickVipInfo()
    {
        if (!TakeGuard()) return;

        _itemTooltip.Say("LOBBY_VIP_TOOLTIP");
        _itemTooltip.Node.SizeDelta = _defaultSize - _textOffset;
        // The text width is set first because the wrapped height depends on it. A height of 123 is
        // 5 lines of 24.6, so 2 extra, and the box grows by 44 to 168. Up to 0.1 of a line adds
        // nothing, which absorbs rounding.
        float extraLines = _itemTooltip.PreferredHeight / _defaultTextHeight - TooltipLines;
        _msgBoxImg.Node.SizeDelta = _defaultSize + new Vector2(0, extraLines > 0.1f ? extraLines * TooltipGrowthPerLine : 0);

        // A text of more lines than the box was drawn for has the grown box to itself.
        _itemTooltip.Node.SizeDelta = _msgBoxImg.Node.SizeDelta - _textOffset;

        _tooltipGroup.SetActive(true);
        FadeTooltip(1, 0.1f);
        CloseTooltipAfter(_fadeDelay);
    }

    public void OnClickCloseVipInfo() => CloseTooltipAfter(0);

    private void CloseTooltipAfter(float delay)
    {
        _tooltipClosing?.Stop();
        _tooltipClosing = StartRoutine(CloseTooltip(delay));
    }

    private IEnumerator CloseTooltip(float delay)
    {
        if (delay > 0) yield return WaitSecond.Get(delay);
        yield return FadeTooltip(0, 0.2f);
        ReleaseGuard();
        _tooltipGroup.SetActive(false);
    }

    private Tween FadeTooltip(float alpha, float seconds)
    {
        _itemTooltip.TweenAlpha(alpha, seconds);
        _vertImg.TweenAlpha(alpha, seconds);
        // The three fades last equally long, so waiting for this one covers the others.
        return _msgBoxImg.TweenAlpha(alpha, seconds);
    }
}
