/*
 * Gives the tower's pickers their shared frame: a sideways strip of equal cells with two arrows. A
 * subclass calls Layout once to bind the scroll rect, arrows and panel, which the other methods
 * rely on, and then fills the rows itself.
 */
namespace Ruvo;

/// <summary>A row of choices that scrolls sideways in the tower's panel, with an arrow at each end that has more.</summary>
public abstract class PickerStrip<TRow> : TableViewController<TRow>
{
    protected const float Width = 620;

    protected readonly float _baseItemWidth = 170;
    protected TowerUI _panel = null!;
    protected CommonScrollRect _scrollRect = null!;
    protected Node _leftObj = null!, _rightObj = null!;

    public override float CellWidthAtIndex(int index) => _baseItemWidth;

    /// <summary>
    /// Both arrows stay hidden while scrolling is disabled, as it is for a row that fits.
    /// </summary>
    public override void OnScrollPosChanged(Vector2 scrollPos)
    {
        base.OnScrollPosChanged(scrollPos);
        _leftObj.SetActive(_scrollRect.Enabled && scrollPos.X > 0.1f);
        _rightObj.SetActive(_scrollRect.Enabled && scrollPos.X <= 0.8f);
    }

    protected Node Layout(TowerUI panel, Node cell)
    {
        _panel = panel;
        return Kit.Scroll(new Node("Content"), sideways: true).Named(GetType().Name).Wide(Width).Bind(out _scrollRect)
            .Listing(this, cell.Sized(_baseItemWidth, 140), spacing: 0)
            .With(Arrow(Glyph.Left, OnClickLeft).Left(-48).Bind(out _leftObj),
                Arrow(Glyph.Right, OnClickRight).Right(-48).Bind(out _rightObj));
    }

    private static Node Arrow(Glyph glyph, Action click) =>
        Kit.Group("Arrow", Kit.Picture(glyph, 36).Tinted(Palette.Lilac)).Sized(48, 120).Pressable(click).Hidden();

    /// <summary>
    /// Content moves right, to a larger X, to uncover earlier cells.
    /// </summary>
    private void OnClickLeft() => ScrollBy(_baseItemWidth);

    private void OnClickRight() => ScrollBy(-_baseItemWidth);

    private void ScrollBy(float distance)
    {
        var content = _scrollRect.Content;
        // X runs from 0 at the start down to the negative overflow. Content 1020 wide stops at
        // -400, so a step right from -340 gives -400, not -510. Min keeps the lower bound from
        // passing 0, where Clamp would throw.
        float x = Math.Clamp(content.AnchoredPosition.X + distance, MathF.Min(0, Width - content.SizeDelta.X), 0);
        _scrollRect.StopMovement();
        content.TweenAnchoredPosition(new Vector2(x, 0), 0.2f);
    }
}
