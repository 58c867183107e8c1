/*
 * Lays out the parts of a song card and binds them to the fields that the rest of the class fills
 * in. Build places the sleeve on the left, the texts, pace and results in the middle, and the
 * row's own buttons after them. Nothing here depends on a song; Show has to run before the card
 * means anything, followed by ShowProgress or ShowNote for the lower strip.
 */
namespace Ruvo;

public sealed partial class SongCard
{
    private const float TextLeft = 146;
    /// <summary>
    /// The text column runs from 146 to 146 + 306 = 452. The pace group is 124 wide and starts at
    /// 452 - 124 = 328, so it ends flush with the column.
    /// </summary>
    private const float TextWidth = 306;

    /// <summary>
    /// Filled from left to right while building. The order matters: the glint lights the first
    /// stars of the list, and each bar is matched by its index to a tempo in Paces.
    /// </summary>
    private readonly List<Image> _starIconImg = [], _paceBars = [];
    private Image _plate = null!, _sleeve = null!, _instrumentIcon = null!;
    private CommonText _MusicIndextxt = null!, _MusicTitletxt = null!, _MusicSingertxt = null!;
    private CommonText _tempo = null!, _bestScore = null!, _note = null!;
    /// <summary>
    /// The results and the note take up the same strip at the bottom. Show hides both, and the
    /// calls after it bring back the one that is needed.
    /// </summary>
    private Node _results = null!, _playing = null!;
    private Skeleton _sparkles = null!, _challengeMissionSpine = null!;

    /// <summary>The card leaves its right 210 units to the row's buttons.</summary>
    /// <param name="preview">What a tap on the sleeve does, in a list that plays previews.</param>
    public static Node Build(Action? preview, params IEnumerable<Node> buttons) => Kit.Make<SongCard>(card =>
    [
        Kit.Box(0, 0, Palette.Dusk, 28).Fill().Bind(out card._plate),
        card.Sleeve(preview).Left(15),
        Kit.Title(size: 28).Wide(TextWidth).Left(TextLeft).Top(13).Aligned(Alignment.Left).Bind(out card._MusicTitletxt),
        Kit.Label(21, Palette.Lilac).Named("Artist").Wide(180).Left(TextLeft).Top(52).Aligned(Alignment.Left)
            .Bind(out card._MusicSingertxt),
        card.Pace().Left(TextLeft + TextWidth - 124).Top(53),
        Kit.Group("Results",
        [
            .. Enumerable.Range(0, 3).Select(i => Kit.Picture(Icon.StarEmpty, 38).Left(i * 41).Bind(card._starIconImg)),
            Kit.Label(22, Palette.Cream).Named("Best").FillWidth(left: 136, right: 0).Aligned(Alignment.Left)
                .Bind(out card._bestScore),
        ]).Sized(TextWidth, 40).Left(TextLeft).Bottom(16).Bind(out card._results),
        Kit.Label(19, Palette.Amber).Named("Note").Sized(TextWidth - 40, 48).Left(TextLeft).Bottom(12).Aligned(Alignment.Left)
            .Bind(out card._note),
        .. buttons,
    ]).Fill();

    private Node Sleeve(Action? preview)
    {
        // The playing picture covers the place of the instrument icon and starts hidden;
        // ShowPlaying swaps the two.
        var sleeve = Kit.Picture("Songs/Rows/PianoSleeve").Named("Sleeve").Bind(out _sleeve).With(
            Kit.Picture(Icon.Piano, 76).Y(2).Bind(out _instrumentIcon),
            Kit.Group("Playing", Kit.Disc(84, Palette.Ink.WithAlpha(0.8f)), Skeleton.Create(SongRigs.Levels, loop: "Idle").Node)
                .Sized(84).Y(2).Bind(out _playing).Hidden(),
            Skeleton.Create(SongRigs.Sparkles, loop: "Idle").Node.Bind(out _sparkles),
            Kit.Box(44, 30, Palette.Ink, 15).Top(-6).Left(-6)
                .With(Kit.Number(19, Palette.Cream).Wide(38).Bind(out _MusicIndextxt)),
            Skeleton.Create(SongRigs.MissionRosette).Node.Named("Mission").At(46, 44).Bind(out _challengeMissionSpine));

        // Without a preview action the sleeve is a plain picture: it gets no headphones badge and
        // can't be pressed.
        return preview is null ? sleeve
            : sleeve.With(Kit.Disc(42, Palette.Ink).Bottom(-6).Right(-6).With(Kit.Picture(Glyph.Headphones, 27)))
                .Pressable(preview).Named("PreviewButton");
    }

    /// <summary>
    /// Makes one bar for each tempo in Paces, so a new tempo there adds a bar here. The five bars
    /// are 8, 11.5, 15, 18.5 and 22 high and end at 4 * 8 + 5 = 37, clear of the label at 44; a
    /// sixth would end at 45 and touch it.
    /// </summary>
    private Node Pace() => Kit.Group("Pace",
    [
        .. Paces.Select((_, i) => Kit.Picture("Songs/Rows/LevelBar").Sized(5, 8 + 3.5f * i)
            .Left(i * 8).Bottom(5).Bind(_paceBars)),
        Kit.Label(18, Palette.Lilac).FillWidth(left: 44, right: 0).Y(-1).Aligned(Alignment.Left).Bind(out _tempo),
    ]).Sized(124, 28);
}
