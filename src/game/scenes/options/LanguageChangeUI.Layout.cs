/*
 * Lays out the language page: a heading, a grid of two columns with one toggle for each language,
 * and the confirm button. Entries join `_toggleGroup` in the order of their numbers, and
 * `SetToggleGroup` relies on that when it turns a list position back into a language.
 */
using static Ruvo.Kit;

namespace Ruvo;

public sealed partial class LanguageChangeUI
{
    /// <summary>
    /// Holds only while Arabic is the last language and the values run from 0 without gaps.
    /// </summary>
    private const int LanguageCount = (int)LanguageType.Arabic + 1;

    private static readonly Vector2 Cell = new(283, 66);

    private readonly List<ToggleGroupInfo> _toggleGroup = [];
    private readonly Color _disalbeColor = Color.Hex(0xbdb2c4), _toggleDisalbeColor = Color.White.WithAlpha(0.4f);

    public static Node Build() => Make<LanguageChangeUI>(page =>
    [
        OptionArt.Heading("OPTION_LANGUAGE"),
        Grid(2, Cell, 10, Enumerable.Range(0, LanguageCount).Select(n => Entry((LanguageType)n).Bind(page._toggleGroup)))
            .Top(60).Choice(),
        MainButton("CONFIRM", page.OnClickConfirm).Bottom(10),
    ]);

    private static Node Entry(LanguageType language) => Box(Cell.X, Cell.Y, Palette.Sand).Named($"{language}")
        .With(Disc(32, Palette.Cream).Left(16))
        .Toggling(Rim(Palette.Violet, 20).With(Disc(32, Palette.Violet).Left(16).With(Picture(Glyph.Check, 24))), null)
        .RunBy<ToggleGroupInfo>(entry =>
        {
            entry._toggle = entry.Get<Toggle>()!;
            var label = Label(26, Palette.Ink).FillWidth(left: 60, right: 12).FillHeight(6).Aligned(Alignment.Left);
            return [label.Bind(out entry._label)];
        });
}
