using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Ruvo.Engine;

/// <summary>A shaped glyph, measured in ems; <c>Index</c> is where its characters start in the text.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, int Index, float Advance, Vector2 Offset);

/// <summary>One typeface, ready to shape and to draw. Faces are shared by every world in the process, hence the lock.</summary>
internal sealed class FontFace
{
    private const int UnitsPerEm = 2048;

    private readonly Lock _lock = new();
    private readonly HarfBuzzSharp.Font _shaper;
    private readonly Buffer _buffer = new();
    private readonly SKFont _font;

    public FontFace(SKTypeface typeface)
    {
        using Blob blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetScale(UnitsPerEm, UnitsPerEm);
        _shaper.SetFunctionsOpenType();
        _font = new SKFont(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    }

    public bool Has(int character) => _shaper.TryGetGlyph(character, out _);

    /// <summary>Appends the glyphs of <paramref name="run"/>, which starts at <paramref name="start"/> in its text.</summary>
    public void Shape(ReadOnlySpan<char> run, int start, List<Glyph> glyphs)
    {
        lock (_lock)
        {
            _buffer.ClearContents();
            _buffer.AddUtf16(run);
            _buffer.Direction = Direction.LeftToRight;
            _buffer.GuessSegmentProperties();
            _shaper.Shape(_buffer);

            ReadOnlySpan<GlyphInfo> infos = _buffer.GetGlyphInfoSpan();
            ReadOnlySpan<GlyphPosition> places = _buffer.GetGlyphPositionSpan();
            for (int i = 0; i < infos.Length; i++)
            {
                Vector2 offset = new Vector2(places[i].XOffset, places[i].YOffset) / UnitsPerEm;
                float advance = (float)places[i].XAdvance / UnitsPerEm;
                glyphs.Add(new Glyph(this, (ushort)infos[i].Codepoint, start + (int)infos[i].Cluster, advance, offset));
            }
        }
    }

    public void AddRun(SKTextBlobBuilder builder, float size, ReadOnlySpan<ushort> ids, ReadOnlySpan<SKPoint> places)
    {
        lock (_lock)
        {
            _font.Size = size;
            builder.AddPositionedRun(ids, _font, places);
        }
    }
}
