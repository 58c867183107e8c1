/*
 * Builds the backdrop's node tree and, in the same pass, fills the fields that the drifting notes
 * depend on. The three path nodes give each note its course, and the two templates are copied to
 * fill the pools. Those fields hold null until Build has run, so the pools can only be created
 * afterwards.
 */
namespace Ruvo.GameMode;

public sealed partial class InGameThemaBGManager
{
    /// <summary>What stands in for a theme until one is shown.</summary>
    private readonly List<Node> _stepBGObjects = [];

    private GradientImage _bgGradient = null!;
    private Skeleton _bgSpine = null!;
    private Node _starTr = null!, _endTr = null!, _bezierTr = null!;
    /// <summary>
    /// _phaseBgParent holds both templates and is also the parent of their copies. The templates
    /// stay hidden; a copy is shown when its pool hands it out.
    /// </summary>
    private Node _phaseBgParent = null!, _towerNoteTemplate = null!, _starNoteTemplate = null!;

    public static Node Build() => Kit.Screen<InGameThemaBGManager>(Depth.Sky + 10, backdrop =>
    [
        Kit.Wash(Color.White).Named("Sky").Having(backdrop._bgGradient = new GradientImage
        {
            GradientType = GradientEffect.Type.Vertical,
            EffectGradient = new(
                new(Palette.Violet, 0), new(Palette.Dusk, 0.35f), new(Palette.Night, 0.7f), new(Palette.Abyss, 1)),
        }),
        Kit.Glow(520, 0.3f).At(160, 220).Bind(backdrop._stepBGObjects),
        new Node("Scenery").Top().Hidden().Having(backdrop._bgSpine = new Skeleton()),
        new Node("PathStart").Left(-60).Y(120).Bind(out backdrop._starTr),
        new Node("PathBend").Y(520).Bind(out backdrop._bezierTr),
        new Node("PathEnd").Right(-60).Y(300).Bind(out backdrop._endTr),
        Kit.Group("Notes",
            PhaseBGNote.Build(Art.Of(Glyph.Note), Art.Of(Glyph.Notes)).Hidden().Bind(out backdrop._towerNoteTemplate),
            PhaseBGNote.Build(Art.Of(Glyph.Star), Art.Of(Spark.Sparkle)).Hidden().Bind(out backdrop._starNoteTemplate))
            .Bind(out backdrop._phaseBgParent),
    ]).Having(new Backdrop());
}
