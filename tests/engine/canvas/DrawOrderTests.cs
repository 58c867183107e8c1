/*
 * Checks which graphics a world shows, in what order, and which of them a pointer hits. The tests
 * build small trees, for the most part on the canvas that CanvasTest spawns, and ask one DrawOrder
 * about them: Visible for the list from back to front, TopmostAt for a point, ShowsWithin for a
 * subtree. The first test reads node positions instead, which depend on whether a canvas is
 * outermost.
 */
namespace Ruvo.Engine.Tests;

public sealed class DrawOrderTests : CanvasTest
{
    private readonly DrawOrder _order = new();

    [Fact]
    public void OnlyTheOutermostCanvasIsTheScreen()
    {
        Node popup = Canvas.Create("Popup");
        // Pinned to the popup's upper right, so its position is half the popup's size at 100
        // canvas units to a world unit: 720 by 1280 gives (3.6, 6.4), and a holder of 200 by 400
        // gives (1, 2).
        Node corner = new Node { AnchorMin = Vector2.One, AnchorMax = Vector2.One }.Spawn(popup);
        Node holder = new Node().With(popup).Spawn();
        AssertNear(new(3.6f, 6.4f), corner.Position);

        holder.SetParent(Put(new Image(), 200, 400));
        holder.Size = new(200, 400);
        AssertNear(new(1, 2), corner.Position);

        popup.Persist();
        AssertNear(new(3.6f, 6.4f), corner.Position);

        popup.SetParent(Root);
        AssertNear(new(3.6f, 6.4f), corner.Position);
    }

    [Fact]
    public void SortsByLayerThenOrderThenDepthThenTree()
    {
        Sprite sprite = Art("""width="10" height="10" """, "");
        Graphic InWorld(int order, float z) =>
            new Node { LocalZ = z }.Spawn().Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });

        Graphic top = Put(new Image(), parent: Canvas.Create("Top", SortingLayer.Top, -5).Node.Spawn(Root));
        Graphic near = InWorld(1, z: -1), far = InWorld(1, z: 2), behind = InWorld(-1, z: -9);
        Graphic first = Put(new Image());
        Graphic nested = Put(new Image(), parent: Put(new Canvas { SortingOrder = 99 }));
        Graphic last = Put(new Image());
        Put(new Image(), parent: Put(new Canvas { Enabled = false }));
        Put(new Image(), x: 500);

        // The Top layer outweighs its order of -5, and order -1 puts behind first despite its z of
        // -9. At equal order the larger z comes first. Order 99 changes nothing on a nested canvas
        // that does not override sorting. The image at x 500 begins at 450, past the screen's edge
        // at 360.
        Assert.Equal([behind, first, nested, last, far, near, top], _order.Visible(World));
    }

    [Fact]
    public void PointersStopAtTransparentImagesAndRespectMasksGroupsAndFilters()
    {
        Image floor = Put(new Image { Color = Color.Clear }, 720, 1280);
        RectMask mask = Put(new RectMask());
        Image wide = Put(new Image(), 400, 50, parent: mask);
        Put(new Text { Value = "Labels let pointers through" }, 720, 1280);
        Assert.Same(wide, At(40));
        Assert.Same(floor, At(60));

        // The mask ends at 50. Overriding the sorting takes the image out of it, so 60 now hits;
        // the filter and the group put on the mask's node below still apply to the image.
        wide.Node.Add(new Canvas { OverrideSorting = true });
        Assert.Same(wide, At(60));

        mask.Node.Add(new LeftHalfOnly());
        Assert.Same(floor, At(40));
        Assert.Same(wide, At(-40));

        mask.Node.Add(new CanvasGroup { BlocksPointers = false });
        Assert.Same(floor, At(-40));
    }

    [Fact]
    public void AskingAfterOneSubtreeAgreesWithTheWholeOrder()
    {
        // Every way there is to hide a graphic: outside a mask, the mask's own image, a group, a canvas, its colour, the screen.
        RectMask window = Put(new RectMask(), 200, 200);
        Put(new Image(), 50, 50, parent: window);
        Put(new Image(), 50, 50, x: 400, parent: window);
        Put(new Image(), 50, 50, x: 400, parent: Put(new Canvas { OverrideSorting = true }, parent: window).Node);
        // This mask spans 30 to 130, while window ends at 100. Its child at 40 covers 110 to 130,
        // inside this mask but outside window; the one at -40 covers 30 to 50, inside both.
        RectMask inner = Put(new RectMask(), 100, 100, x: 80, parent: window);
        Put(new Image(), 20, 20, x: 40, parent: inner);
        Put(new Image(), 20, 20, x: -40, parent: inner);
        Mask shape = Put(new Mask { ShowsImage = false }, 100, 100, y: 300);
        shape.Node.Add(new Image());
        Put(new Image(), 20, 20, parent: shape);
        Put(new Mask { ShowsImage = false }, 100, 100, y: -300).Node.Add(new Image());
        Put(new Image(), parent: Put(new CanvasGroup { Alpha = 0 }).Node);
        Put(new Image(), parent: Put(new Canvas { Enabled = false }).Node);
        Put(new Image { Color = Color.Clear });
        Put(new Image(), x: 1000);
        Put(new Image()).Node.SetActive(false);
        Put(new Text { Value = "" });
        var grouped = new Node().Spawn(Root);
        Image leaf = Put(new Image(), parent: Put(new Image(), parent: grouped).Node);

        var shown = _order.Visible(World);
        var answers = Root.Subtree().Select(node => (node, shows: _order.ShowsWithin(World, node))).ToList();
        Assert.All(answers, answer => Assert.Equal(shown.Exists(graphic => graphic.Node.IsWithin(answer.node)), answer.shows));
        Assert.Contains(answers, answer => !answer.shows);
        Assert.True(_order.ShowsWithin(World, grouped, graphic => graphic == leaf));
        Assert.False(_order.ShowsWithin(World, grouped, _ => false));
    }

    private Graphic? At(float x) => _order.TopmostAt(World, Screen.Size / 2 + new Vector2(x, 0));

    private sealed class LeftHalfOnly : Component, IPointerFilter
    {
        public bool Accepts(Vector2 screenPoint) => screenPoint.X < Screen.Width / 2;
    }
}
