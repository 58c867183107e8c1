namespace Ruvo;

public sealed partial class TutorialManager
{
    private const string ArrowRig = "Skeletons/Tutorial/Arrow";
    private const float SpeechSize = 33;

    /// <summary>The height of one line, and the height from which the box grows: two lines give it its default size.</summary>
    private const float _defaultTextHeight = SpeechSize * 1.172f, _defaultImgHeight = 192.43f;

    private static readonly Vector2 _defaultSize = new(703.3f, 225.63f);

    /// <summary>The lower edge of the box: above the room, or over the panel.</summary>
    private static readonly Vector2[] _descPosArr = [new(0, 852), new(0, 25)];

    /// <summary>
    /// The arrow's tip, and its turn anticlockwise from straight down (or up, as it plays): nowhere; over a big button, a
    /// small one; left of a pair of choices, pointing sideways into the first, since the title over them leaves no room above
    /// the gap between them; under a tile, a cell; over a big button off its middle, beside the figures of a bar that lies
    /// above it; left of a small button, pointing at it sideways where what lies above and below it is taken; over a button's
    /// right end, clear of the looks to choose from over its middle; into a wide button's left end from beside it, where a bar
    /// lies all along above it.
    /// </summary>
    private static readonly (Vector2 Offset, float Turn)[] _arrowOffsets =
    [
        default, (new(0, 74), 0), (new(0, 52), 0), (new(-96, 0), 90), (new(0, -56), 0), (new(0, -204), 0), (new(124, 74), 0),
        (new(-44, 0), 90), (new(110, 52), 0), (new(-90, 0), 90),
    ];

    private readonly List<Node> _narrotrs = [];
    private Node objMainUIGroup = null!, _shield = null!, _parent = null!, _copyParent = null!, _arrowObj = null!;
    private Node _descRt = null!, _tapObject = null!, _tapIcon = null!;
    private Image _bgImage = null!;
    private Skeleton _arrowSpine = null!;
    private CommonText _descTxt = null!;

    public static Node Build() => Kit.Screen<TutorialManager>(Depth.Tutorial, tutorial =>
    [
        // The top bar's block is not enough while we stand aside: flying goods lift it when they land.
        Kit.Blocker().Named("TutorialShield").Bind(out tutorial._shield).Hidden(),
        Kit.Dim().Bind(out tutorial._bgImage).Hidden(),
        Kit.Group("TutorialLayer",
            Kit.Blocker().Named("TapArea").Having(tutorial.TapArea()),
            Kit.Group("Exhibit", Skeleton.Create(ArrowRig).Node.Named("Arrow").Bind(out tutorial._arrowObj)
                .Bind(out tutorial._arrowSpine).Hidden()).Bind(out tutorial._parent),
            tutorial.SpeechBox().Bind(out tutorial._descRt).Hidden(),
            Kit.Group("Highlights").Bind(out tutorial._copyParent)).Bind(out tutorial.objMainUIGroup).Hidden(),
    ]);

    private static Node Narrator(string bird, string nameKey, Surface pill, float side) => Kit.Group(bird,
        Skeleton.Create($"Skeletons/{bird}").Node.Top(6).X(side * 254).Scaled(1.1f),
        Kit.Pill(150, Kit.Title(nameKey, 26).Shadowed(), pill).Top(-20).X(side * 96));

    /// <summary>Its origin is its tip.</summary>
    [Asset(ArrowRig)]
    private static SkeletonData Arrow()
    {
        var rig = new SkeletonData("Art/Tutorial/Tutorial");
        var turn = rig.Add("turn");
        var arrow = turn.Add("arrow", "Arrow").Pivot(0.5f, 0);
        var nudge = arrow.MoveY((0, 0), (0.4f, 26, Ease.OutQuad), (0.8f, 0, Ease.InQuad))
            + arrow.ScaleY((0, 0.9f), (0.2f, 1.04f), (0.7f, 1), (0.8f, 0.9f));
        return rig.Animate("Down", nudge).Animate("UP", nudge + turn.Rotate((0, 180)));
    }

    private Button TapArea()
    {
        var area = new Button { Transition = Transition.None };
        area.Clicked.Add(OnTapToCompelete);
        return area;
    }

    private Node SpeechBox() => Kit.Plate(Surface.Card, _defaultSize.X, _defaultSize.Y).Named("SpeechBox").Pivoted(0.5f, 0)
        .Bottom(_descPosArr[1].Y).With(
            Narrator("Pip", "TUTORIAL_PIP", Surface.PillCoral, side: -1).Bind(_narrotrs),
            Narrator("Tilly", "TUTORIAL_TILLY", Surface.PillTeal, side: 1).Bind(_narrotrs),
            Kit.Paragraph("", 0, 0, SpeechSize).Named("Speech").Aligned(Alignment.TopLeft)
                .FillWidth(40).FillHeight(top: 42, bottom: 60).Bind(out _descTxt),
            Kit.Group("TapHint",
                Kit.Label("TUTORIAL_GO_ON", 20, Palette.Muted).Aligned(Alignment.Right).Right(84).Bottom(33),
                Kit.Disc(44, Palette.Amber).With(Kit.Picture(Glyph.Right, 28).Tinted(Palette.Toffee)).Right(28).Bottom(26)
                    .Bind(out _tapIcon)).Bind(out _tapObject));
}
