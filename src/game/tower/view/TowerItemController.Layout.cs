namespace Ruvo;

public sealed partial class TowerItemController
{
    private const int CloudCount = 3;
    private const float SignHeight = ConstructionSite.Roof + 84;

    // A cloud starts over without warning, so each lane ends out of sight: behind the house, or off the screen.
    private static readonly (Vector2 Start, Vector2 End)[] CloudLanes =
    [
        (new(-480, -70), new(-120, -60)), (new(480, -190), new(120, -180)), (new(480, 10), new(120, 20)),
        (new(-480, -230), new(-120, -220)), (new(-480, 430), new(480, 450)),
    ];

    private readonly List<AppearDisappearMoveObject> _slidingGroups = [];
    private readonly Sprite? _waitSprite = Art.At("Tower/Marks/Wait"), _completeSprite = Art.At("Tower/Marks/Ready");
    private CommonScrollRect _scrollRect = null!;
    private Node _floorParent = null!, _badgeParent = null!, _cloudArea = null!, _goldInfoGroup = null!, _recipeGetObject = null!;
    private Skeleton _site = null!, _recipeGetSpine = null!;
    private CommonText _nextFloorName = null!;
    private TowerSupportUI _supportUI = null!;
    private TowerUI _panel = null!;

    /// <summary>The action panel.</summary>
    public TowerUI Tower => _panel;

    public TowerSupportUI TowerSuportUI => _supportUI;

    public Node ContentRect => _scrollRect.Content;

    /// <summary>
    /// The tower's page, with the lobby's three groups of buttons that slide away while an object has the stage.
    /// </summary>
    public static Node Build(Node top, Node side, Node bottomSide) => Kit.Make<TowerItemController>(tower =>
    {
        var panel = TowerUI.Build().Bind(out tower._panel);
        return
        [
            Kit.Group("Clouds").Clipped().Bind(out tower._cloudArea),
            tower.Scroll(House.Content(
                House.Ground(),
                House.FloorParent().Bind(out tower._floorParent).With(tower.Site()),
                // Bubbles under the objects' marks, whose "Tap!" and countdown a neighbour's bubble would hide, and the
                // badges over the marks that they are pinned to.
                House.FloorParent().Named("Icons").AtDepth(Depth.Page + 3).With(
                    new Node("Badges").Bind(out tower._badgeParent),
                    new Node("Bubbles").AtDepth(Depth.Page + 1).Having(new TowerSupportUI()).Bind(out tower._supportUI)))),
            top.Bind(tower._slidingGroups),
            side.Bind(tower._slidingGroups),
            bottomSide.Bind(tower._slidingGroups),
            panel,
            RecipeReveal.Build(out tower._recipeGetSpine).Bind(out tower._recipeGetObject),
        ];
    }).Fill().Having(new TowerModeSetting());

    private static Node Cloud() => Kit.Picture($"Tower/Site/Cloud{Rng.Range(1, 4)}");

    // Unclipped, so that the roof shows while the whole page rises into view.
    private Node Scroll(Node content) => Kit.Blocker().Named("TowerScroll").With(content)
        .Having(new CommonScrollRect { Content = content }).Bind(out _scrollRect);

    private Node Site() => Skeleton.Create(ConstructionSite.Path).Node.Bind(out _site).Hidden().With(
        Kit.Picture("Tower/Site/Board").Named("NextFloorSign").Y(SignHeight).Bind(out _goldInfoGroup).Hidden().With(
            Kit.Label(26, Palette.Amber, FontWeight.Black).Wide(200).Y(20).Bind(out _nextFloorName),
            _panel.BuildGoldBar().Y(-17)));
}
