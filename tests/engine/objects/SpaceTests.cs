/*
 * Checks how anchors, size, scale and parent combine into a node's place in the world. The tests
 * hang their nodes under one 720 by 1280 screen node scaled by 0.01, so 100 units make 1 in the
 * world, and read the results without stepping a frame.
 */
namespace Ruvo.Engine.Tests;

public sealed class SpaceTests : EngineTest
{
    private readonly Node _screen = new("Screen") { SizeDelta = new(720, 1280), LocalScale = new(0.01f) };

    [Fact]
    public void Anchored_nodes_follow_their_parents_rectangle()
    {
        var bar = new Node { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), SizeDelta = new(-20, 100) };
        var corner = new Node { AnchorMin = new(1, 0), AnchorMax = new(1, 0) };
        _screen.With(bar.With(corner));
        // The bar is 720 - 20 = 700 wide and hangs from the top edge at 640, so its lower right
        // corner is (350, 540) before scaling.
        AssertNear(new(3.5f, 5.4f), corner.Position);

        _screen.SizeDelta = new(420, 1000);
        AssertNear(new(400, 100), bar.Size);
        AssertNear(new(2, 4), corner.Position);
    }

    [Fact]
    public void Moving_to_another_parent_can_keep_the_place_in_the_world()
    {
        var icon = new Node { AnchoredPosition = new(100, 50), SizeDelta = new(40) };
        var turned = new Node { LocalRotation = 90, LocalScale = new(2), AnchoredPosition = new(-30, 7) };
        _screen.With(icon, turned);
        var before = icon.WorldRect;

        icon.SetParent(turned, keepWorldPlace: true);
        // A quarter turn keeps the square's sides upright, so two corners are enough to compare.
        AssertNear(before.Min, icon.WorldRect.Min);
        AssertNear(before.Max, icon.WorldRect.Max);
    }

    [Fact]
    public void A_parent_scaled_to_nothing_leaves_positions_finite()
    {
        var child = new Node { SizeDelta = new(100) };
        _screen.With(child).LocalScale = Vector2.Zero;
        child.Position = new(1, 1);

        // Converting a world position back through a zero scale would divide by zero.
        Assert.Equal(Vector2.Zero, child.LocalPosition);
        Assert.False(child.Covers(Vector2.Zero));
    }
}
