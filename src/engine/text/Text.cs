namespace Ruvo.Engine;

/// <summary>A label. It understands <c>&lt;color=#RRGGBB&gt;</c> and is only shaped when it is measured or drawn.</summary>
public class Text : Graphic, ILayoutSource
{
    private const float Unbounded = float.PositiveInfinity;

    private string _value = "";
    private TextBlock? _shown;
    private TextBlock? _measured;

    public virtual string Value { get => _value; set => Restyle(ref _value, value ?? ""); }

    public Font Font { get; set => Restyle(ref field, value); } = Font.House;

    public FontWeight Weight { get; set => Restyle(ref field, value); } = FontWeight.Medium;

    /// <summary>With best fit, the largest size.</summary>
    public float FontSize { get; set => Restyle(ref field, MathF.Max(value, 1)); } = 28;

    /// <summary>A factor on the distance from one line to the next.</summary>
    public float LineSpacing { get; set => Restyle(ref field, value); } = 1;

    public bool Wrap { get; set => Restyle(ref field, value); } = true;

    /// <summary>Off for text that a player has typed.</summary>
    public bool RichText { get; set => Restyle(ref field, value); } = true;

    public Alignment Alignment { get; set; } = Alignment.Centre;

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle with no word split.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set => field = MathF.Max(value, 1); } = 10;

    /// <summary>Drops the lines that would hang out of the rectangle; the first always stays.</summary>
    public bool Truncate { get; set; }

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>No shadow while it is zero; a negative y lets it fall downwards.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.35f);

    /// <summary>The width of the longest line at the full size, were nothing wrapped.</summary>
    public float PreferredWidth => Measure(_value, FontSize).X;

    /// <summary>The height of the lines at the full size, wrapped to the node's width.</summary>
    public float PreferredHeight => Measure(_value, FontSize, Wrap ? Node.Size.X : Unbounded).Y;

    /// <summary>The size that best fit has chosen.</summary>
    public float FittedFontSize => Shown.FontSize;

    /// <summary>The size of the lines as they are drawn.</summary>
    public Vector2 Extents => Shown.Extents;

    /// <summary>Whether the lines stay inside the rectangle with no word split, before any is dropped.</summary>
    public bool Fits => Shown.Fits;

    public int LineCount => Shown.LineCount;

    // Lines may hang out of the rectangle on any side.
    protected internal override Rect? Bounds => Rect.Around(
        Node.Rect.Centre,
        Vector2.Max(Node.Size, Extents * 2 - Node.Size)
            + Vector2.Abs(ShadowOffset) * 2 + new Vector2(FontSize + OutlineWidth * 2));

    private TextBlock Shown => (_shown ??= new TextBlock()).Set(new TextSettings(
        _value, Font, Weight, RichText, FontSize, BestFit ? MinFontSize : FontSize, LineSpacing,
        Wrap, Truncate, Alignment, Node.Size));

    private Vector2 TopLeft => new(Node.Rect.Left, Node.Rect.Top);

    /// <summary>The size that any text would have in this label's font.</summary>
    public Vector2 Measure(string text, float fontSize, float wrapWidth = Unbounded) =>
        (_measured ??= new TextBlock()).Set(new TextSettings(
            text, Font, Weight, RichText, fontSize, fontSize, LineSpacing,
            Wrap: true, Truncate: false, Alignment.TopLeft, Box: new(wrapWidth, Unbounded))).Extents;

    /// <summary>The middle of a caret before the character at <paramref name="index"/>, in the node's space.</summary>
    public Vector2 CaretPosition(int index) => TopLeft + Shown.CaretPosition(index);

    /// <summary>The caret index nearest to a point in the node's space.</summary>
    public int IndexAt(Vector2 localPoint) => Shown.IndexAt(localPoint - TopLeft);

    LayoutSize ILayoutSource.Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight, 0);

    protected internal override void Draw(Painter painter)
    {
        var spans = Shown.Spans;
        float alpha = painter.Tint.A;
        if (ShadowOffset != Vector2.Zero)
        {
            foreach (var span in spans)
                painter.Draw(span.Glyphs, TopLeft + ShadowOffset, Behind(ShadowColor, alpha), OutlineWidth);
        }

        if (OutlineWidth > 0)
        {
            foreach (var span in spans)
                painter.Draw(span.Glyphs, TopLeft, Behind(OutlineColor, alpha), OutlineWidth);
        }

        foreach (var (glyphs, tagged) in spans)
            painter.Draw(glyphs, TopLeft, tagged?.WithAlpha(tagged.Value.A * alpha) ?? painter.Tint, outline: 0);
    }

    // What lies behind the letters fades faster than they do, or it would show through them.
    private static Color Behind(Color color, float alpha) => color.WithAlpha(color.A * alpha * alpha);

    private void Restyle<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;

        slot = value;
        Node?.RequestLayout();
    }
}
