using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>Everything that decides where a label's glyphs go. Best fit is on when <c>MinSize</c> is below <c>Size</c>.</summary>
internal readonly record struct TextSettings(
    string Text, Font Font, FontWeight Weight, bool Rich, float Size, float MinSize, float LineSpacing,
    bool Wrap, bool Truncate, Alignment Alignment, Vector2 Box);

/// <summary>
/// A text set in a box. Points count from the box's upper left corner, y up. Nothing is redone for the same settings.
/// </summary>
[NotCopied]
internal sealed class TextBlock
{
    // The house font's own proportions; fallback faces keep to them, so that a line is as high in every language.
    private const float Ascent = 0.928f;
    private const float LineHeight = 1.172f;

    [ThreadStatic] private static SKTextBlobBuilder? _builder;

    private readonly ShapedText _shaped = new();
    private readonly List<Line> _lines = [];
    private readonly List<(SKTextBlob Glyphs, Color? Color)> _spans = [];
    private TextSettings _settings;

    public float FontSize { get; private set; }

    /// <summary>The size of the lines as they are set.</summary>
    public Vector2 Extents { get; private set; }

    public bool Fits { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>The drawable glyphs, one span for each stretch of one colour.</summary>
    public ReadOnlySpan<(SKTextBlob Glyphs, Color? Color)> Spans
    {
        get
        {
            if (_spans.Count == 0)
                BuildSpans();
            return CollectionsMarshal.AsSpan(_spans);
        }
    }

    private float LineStep => FontSize * LineHeight * _settings.LineSpacing;

    public TextBlock Set(in TextSettings settings)
    {
        if (settings == _settings)
            return this;

        _settings = settings;
        ReleaseSpans();
        _shaped.Set(settings.Text, settings.Font, settings.Weight, settings.Rich);
        float size = settings.Size;
        while (!(Fits = FitsAt(size)) && size > settings.MinSize)
            size = MathF.Max(size - 1, settings.MinSize);

        while (settings.Truncate && _lines.Count > 1 && Extents.Y > settings.Box.Y)
        {
            _lines.RemoveAt(_lines.Count - 1);
            Measure();
        }

        return this;
    }

    /// <summary>The middle of a caret that stands before the character at <paramref name="index"/>.</summary>
    public Vector2 CaretPosition(int index)
    {
        int row = _lines.Count - 1;
        while (row > 0 && CharacterAt(_lines[row].Start) > index)
            row--;

        Vector2 caret = TopLeftOf(row) - new Vector2(0, FontSize * LineHeight / 2);
        for (int i = _lines[row].Start; i < _lines[row].End && CharacterAt(i) < index; i++)
            caret.X += _shaped.Glyphs[i].Advance * FontSize;
        return caret;
    }

    /// <summary>The caret index nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        int row = Math.Clamp((int)((TopLeftOf(0).Y - point.Y) / LineStep), 0, _lines.Count - 1);
        float x = TopLeftOf(row).X;
        int i = _lines[row].Start;
        for (; i < _lines[row].End && x + _shaped.Glyphs[i].Advance * FontSize / 2 < point.X; i++)
            x += _shaped.Glyphs[i].Advance * FontSize;
        return CharacterAt(i);
    }

    private void ReleaseSpans()
    {
        foreach (var span in _spans)
            span.Glyphs.Dispose();
        _spans.Clear();
    }

    private int CharacterAt(int glyph) => glyph < _shaped.Glyphs.Count ? _shaped.Glyphs[glyph].Index : _shaped.Characters.Length;

    private bool FitsAt(float size)
    {
        FontSize = size;
        bool wraps = _settings is { Wrap: true, Box.X: > 0 };
        bool wordsAreWhole = _shaped.Wrap(wraps ? _settings.Box.X / size : float.PositiveInfinity, _lines);
        Measure();

        // A single line may use the room that its box leaves for accents and descenders.
        float height = _lines.Count == 1 ? size : Extents.Y;
        return wordsAreWhole && Extents.X <= _settings.Box.X + 0.5f && height <= _settings.Box.Y + 0.5f;
    }

    private void Measure()
    {
        float widest = 0;
        foreach (Line line in _lines)
            widest = MathF.Max(widest, line.Width);
        Extents = new Vector2(widest * FontSize, FontSize * LineHeight + (_lines.Count - 1) * LineStep);
    }

    private Vector2 TopLeftOf(int row)
    {
        Vector2 lead = _settings.Alignment.Lead() * (_settings.Box - new Vector2(_lines[row].Width * FontSize, Extents.Y));
        return new Vector2(lead.X, -lead.Y - row * LineStep);
    }

    private void BuildSpans()
    {
        SKTextBlobBuilder builder = _builder ??= new SKTextBlobBuilder();
        Color? color = null;
        for (int row = 0; row < _lines.Count; row++)
        {
            Vector2 pen = TopLeftOf(row) - new Vector2(0, Ascent * FontSize);
            ReadOnlySpan<Glyph> rest = CollectionsMarshal.AsSpan(_shaped.Glyphs)[_lines[row].Start.._lines[row].End];
            while (!rest.IsEmpty)
            {
                if (_shaped.ColorOf(rest[0]) != color)
                    EndSpan(builder, color);
                color = _shaped.ColorOf(rest[0]);
                rest = rest[AddRun(builder, rest, ref pen)..];
            }
        }

        EndSpan(builder, color);
    }

    /// <summary>Adds the leading glyphs that share a face and a colour, and says how many they were.</summary>
    private int AddRun(SKTextBlobBuilder builder, ReadOnlySpan<Glyph> glyphs, ref Vector2 pen)
    {
        const int longestRun = 128;
        Span<ushort> ids = stackalloc ushort[longestRun];
        Span<SKPoint> places = stackalloc SKPoint[longestRun];
        int count = 0;
        foreach (Glyph glyph in glyphs)
        {
            if (count == longestRun || glyph.Face != glyphs[0].Face || _shaped.ColorOf(glyph) != _shaped.ColorOf(glyphs[0]))
                break;

            ids[count] = glyph.Id;
            places[count++] = (pen + glyph.Offset * FontSize).ToSkia();
            pen.X += glyph.Advance * FontSize;
        }

        glyphs[0].Face.AddRun(builder, FontSize, ids[..count], places[..count]);
        return count;
    }

    private void EndSpan(SKTextBlobBuilder builder, Color? color)
    {
        if (builder.Build() is { } glyphs)
            _spans.Add((glyphs, color));
    }
}
