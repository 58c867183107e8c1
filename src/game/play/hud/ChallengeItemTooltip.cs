/*
 * Shows one bubble for several slots by moving it under the anchor of the slot that asks.
 * SetTooltip sets the text and then fits the height to it; a tap on the bubble closes it.
 */
namespace Ruvo;

/// <summary>The bubble that tells what the item just armed will do. The slots share it.</summary>
public sealed class ChallengeItemTooltip : CommonBehaviour
{
    private const float LinesThatFit = 3, GrowthPerLine = 22, ResizeTime = 0.1f;

    private readonly Vector2 _defaultSize = new(244, 114);
    private readonly float _defaultTextHeight = 25;
    private Node _tooltipGroup = null!;
    private CommonText _itemTooltip = null!;
    private Image _msgBoxImg = null!;

    public static Node Build() => Kit.Make<ChallengeItemTooltip>(tip =>
    [
        new Node("Tooltip").Hidden().Bind(out tip._tooltipGroup).With(
            Kit.Bubble(tip._defaultSize.X, tip._defaultSize.Y, 0,
                    Kit.Paragraph("", 0, 0, 21).Fill(14).Set<Text>(label => label.BestFit = false).Bind(out tip._itemTooltip))
                .Bottom().Pivoted(0.5f, 0).Pressable(tip.Close).Named("TooltipButton").Bind(out tip._msgBoxImg)),
    ]);

    public void SetTooltip(Node tr, string tooltip, bool isShow)
    {
        _tooltipGroup.SetParent(tr);
        _tooltipGroup.SetActive(isShow);
        _itemTooltip.text = tooltip;

        // Up to three lines of 25 fit the default size. A text 100 high makes 4 lines, so 1 is
        // extra and the bubble grows by 22, from 114 to 136.
        float extraLines = _itemTooltip.PreferredHeight / _defaultTextHeight - LinesThatFit;
        // The margin of 0.1 keeps a slight excess in the measured height from resizing the bubble.
        float growth = extraLines > 0.1f ? extraLines * GrowthPerLine : 0;
        // The pivot at the bottom edge makes the bubble grow upwards, away from the slot.
        _msgBoxImg.Node.TweenSize(_defaultSize + new Vector2(0, growth), ResizeTime);
    }

    public void Close() => _tooltipGroup.SetActive(false);
}
