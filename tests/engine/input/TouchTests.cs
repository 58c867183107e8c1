/*
 * Checks how raw device events become what a game sees. Presses, releases and key strokes are
 * announced through signals the moment they arrive, while Input shows their result from the next
 * Step on. Further tests cover the background, the input switch and single touch. The last one
 * leaves the devices aside and asks Colliders what lies at a point or along a ray.
 */
using static Ruvo.Engine.TouchPhase;

namespace Ruvo.Engine.Tests;

public sealed class TouchTests : InputTest
{
    /// <summary>
    /// Reduces the current frame's touches to finger and phase, so that they can be compared as a
    /// list whose order counts.
    /// </summary>
    private static (int, TouchPhase)[] Seen => [.. Input.Touches.ToArray().Select(touch => (touch.Finger, touch.Phase))];

    [Fact]
    public void Every_edge_is_announced_at_once_and_seen_in_the_next_frame()
    {
        var announced = new List<(int, TouchPhase)>();
        Input.TouchArrived.Add(touch => announced.Add((touch.Finger, touch.Phase)));

        Devices.Press(0, Middle);
        Devices.Move(0, Vector2.One);
        Devices.Release(0);
        Devices.Press(0, Middle);
        // The move is not announced, as it is no edge. The second press of the same finger is a
        // touch of its own.
        Assert.Equal([(0, Began), (0, Ended), (0, Began)], announced);

        Step();
        // All three edges survive into one frame, so a tap shorter than a frame is not lost.
        Assert.Equal(announced, Seen);

        Devices.Press(1, Middle);
        Devices.Move(0, Vector2.One);
        Step();
        // New edges come before fingers that are already down, whatever their numbers. In the
        // quiet frame after it, the fingers are in order again.
        Assert.Equal([(1, Began), (0, Moved)], Seen);

        Step();
        Assert.Equal([(0, Stationary), (1, Stationary)], Seen);
    }

    [Fact]
    public void A_key_counts_once_however_short_or_long_the_stroke()
    {
        var strokes = new List<KeyStroke>();
        Input.KeyArrived.Add(strokes.Add);

        Devices.KeyDown(Key.D);
        // A second down without an up between them, as a held key sends when it repeats, must not
        // count as a stroke.
        Devices.KeyDown(Key.D);
        Devices.KeyUp(Key.D);
        Assert.Equal([new(Key.D, true), new(Key.D, false)], strokes);

        Step();
        // The key is already up again, but the frame after a short stroke still has to see it.
        Assert.True(Input.WasPressed(Key.D));
        Step();
        Assert.False(Input.WasPressed(Key.D));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_background_and_the_switch_lift_everything_without_a_click(bool byBackground)
    {
        Place(new Button()).Clicked.Add(() => Assert.Fail("Clicked."));
        // Both ways take true for shut, so the setting of Input.Enabled is turned round.
        Action<bool> shut = byBackground ? World.SetBackground : off => Input.Enabled = !off;
        Devices.Press(0, Middle);
        Devices.KeyDown(Key.J);
        Step();

        shut(true);
        // Arrives while input is shut, so neither this press nor its later release may show up.
        Devices.Press(1, Middle);
        shut(false);
        Devices.Release(0);
        Devices.Release(1);
        Step();

        // Shutting cancels the finger that was down. Its real release comes after reopening and
        // adds nothing, or there would be a second entry or a click.
        Assert.Equal([(0, Canceled)], Seen);
        Assert.False(Input.IsHeld(Key.J));
    }

    [Fact]
    public void Without_multi_touch_a_second_finger_is_ignored_to_its_end()
    {
        Input.MultiTouch = false;
        Devices.Press(0, Middle);
        Devices.Press(1, Middle);
        Devices.Release(0);
        // The first finger has left by now, but the second must not take its place halfway through
        // its touch.
        Devices.Move(1, Vector2.One);
        Devices.Release(1);
        Step();

        Assert.Equal([(0, Began), (0, Ended)], Seen);
    }

    [Fact]
    public void The_nearest_running_collider_on_the_layer_is_found()
    {
        // The scale of 2 applies to the offset as well, so each box covers x from 1 to 3 and y
        // from -1 to 1. That is why x = 2.9 is inside and x = 0.9 is not.
        static BoxCollider At(float z, string layer = "Notes") =>
            new Node { LocalZ = z, LocalScale = new Vector2(2), Layer = Layers.NumberOf(layer) }
                .Spawn().Add(new BoxCollider { Offset = Vector2.UnitX });

        var (far, near, nearest, other) = (At(3), At(1), At(-1), At(-2, "Default"));
        int notes = 1 << Layers.NumberOf("Notes");
        var inside = new Vector2(2.9f, 0.9f);

        Assert.Same(nearest, Colliders.AtPoint(inside, notes));
        // A mask with every bit set lets all layers through, and the box on the other layer has
        // the lowest z.
        Assert.Same(other, Colliders.AtPoint(inside, ~0));
        Assert.Null(Colliders.AtPoint(new Vector2(0.9f, 0), notes));
        // The ray starts at z = 0 and runs towards higher z, so it misses the box at -1 and meets
        // the one at 1. With a length of 0.5 it ends before that.
        Assert.Same(near, Colliders.AlongRay(new Vector3(inside, 0), 100, notes));
        Assert.Null(Colliders.AlongRay(new Vector3(inside, 0), 0.5f, notes));

        nearest.Enabled = false;
        near.Node.DestroyNow();
        Assert.Same(far, Colliders.AtPoint(inside, notes));
    }
}
