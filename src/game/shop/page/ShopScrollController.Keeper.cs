/*
 * Types out a random line of the shop keeper and fits the bubble to it. SetNpcSpeach stops the
 * running tweens, resets the bubble and starts the typing tween, whose updates call FitBubble.
 * FitBubble starts a resize only when the wanted size differs from _bubbleTarget, so that field
 * must be kept in step whenever the bubble is resized.
 */
namespace Ruvo;

// What the keeper says, in a bubble that grows with her words.
public sealed partial class ShopScrollController
{
    private const float OpeningWidth = 80, RoomyLines = 3, LineGrowth = 22;

    private readonly Vector2 _defaultSize = new(216, 114);
    private readonly float _defaultTextHeight = 20, _strDuration = 0.5f, _overlineDelay = 0.1f;

    private Image _bubble = null!, _bubbleTail = null!;
    private CommonText _npcTxt = null!;
    private Tween? _typing, _bubbleResize;
    private Vector2 _bubbleTarget;

    public void SetNpcSpeach()
    {
        _typing?.Kill();
        _bubbleResize?.Kill();
        // The target is reset to the narrow width too, so the first FitBubble sees a difference
        // and widens the bubble from 80 to 216.
        _bubble.Node.SizeDelta = _bubbleTarget = _defaultSize with { X = OpeningWidth };
        _bubbleTail.Node.AnchoredPosition = new Vector2(0, 18.97f);
        _bubble.Alpha = _bubbleTail.Alpha = _npcTxt.Alpha = 1;
        _npcTxt.text = "";

        int line = Rng.Range(1, KeyValueInfoUtility.GetValue<int>("SHOP_MASTER_COMMENTARY_MAX"));
        _bubble.Node.SetActive(true);
        _typing = _npcTxt.TweenText(LanguageUtility.GetDescription($"SHOP_MASTER_COMMENTARY_{line}"), _strDuration)
            .Ease(Ease.OutQuad)
            .OnStart(() => _bubbleTail.Node.AnchoredPosition = new Vector2(0, 18))
            .OnUpdate(FitBubble);
    }

    private void FitBubble()
    {
        // A text height of 100 is 5 lines, 2 beyond the roomy 3, and adds 44 to the height: 114
        // becomes 158. Up to 3 lines the bubble stays at 114.
        float extraLines = _npcTxt.PreferredHeight / _defaultTextHeight - RoomyLines;
        var size = _defaultSize + new Vector2(0, extraLines > 0.1f ? extraLines * LineGrowth : 0);
        if (size == _bubbleTarget) return;

        _bubbleTarget = size;
        _bubbleResize?.Kill();
        _bubbleResize = _bubble.Node.TweenSize(size, _overlineDelay);
    }

    // The words keep their width while the bubble opens, or they would wrap anew at every step.
    private Node Bubble() => Kit.Plate(Surface.Bubble, _defaultSize.X, _defaultSize.Y).Named("KeeperBubble").With(
        new Node("Mouth").Sized(0).Left(-7).With(
            Kit.Picture(Art.Of(Surface.BubbleTail)).Scaled(0.7f).Turned(-90).Bind(out _bubbleTail)),
        Kit.Group("Words", Kit.Label(17, Palette.Ink).Wide(_defaultSize.X - 32).Left(16).FillHeight(top: 8, bottom: 14)
            .Set<Text>(words => words.BestFit = false).Bind(out _npcTxt)).Clipped()).Bind(out _bubble);
}
