/*
 * Checks what Copy does with the state of components. A reference to something within the copied
 * tree must lead to its twin in the copy, one to something outside must stay as it is, and a
 * running routine must not come along. Counter tells by its total which instance was called, and
 * Panel holds references in several shapes.
 */
namespace Ruvo.Engine.Tests;

public sealed class CopyTests : EngineTest
{
    [Fact]
    public void References_and_bound_methods_follow_the_copy_only_when_they_point_inside()
    {
        var outside = new Node().Spawn().Add<Counter>();
        var inner = new Node("Inner").Add<Counter>();
        var panel = new Node().With(inner).Spawn().Add<Panel>();
        panel.Counters.AddRange([inner, outside]);
        // The counter is both key and part of the value, so the copy has to replace it in both
        // places.
        panel.ByNode[inner] = (inner, 7);
        panel.Aim = new Aim(inner, new Vector2(3, 4));
        panel.Pressed.Add(inner.Count);
        panel.Pressed.Add(outside.Count);

        var copy = panel.Copy();
        var innerCopy = copy.Node.Find("Inner")!.Get<Counter>()!;
        copy.Pressed.Raise();

        Assert.Equal([innerCopy, outside], copy.Counters);
        Assert.Equal((innerCopy, 7), copy.ByNode[innerCopy]);
        Assert.Equal(new Aim(innerCopy, new Vector2(3, 4)), copy.Aim);
        // Raising the copy's signal reaches the inner copy and the shared outside counter once
        // each, and leaves the original inner counter alone.
        Assert.Equal((0, 1, 1), (inner.Total, innerCopy.Total, outside.Total));
        Assert.Equal([inner, outside], panel.Counters);
    }

    [Fact]
    public void A_running_routine_stays_with_the_original()
    {
        var counter = new Node().Spawn().Add<Counter>();
        // Starting a routine runs it up to its first yield at once, so the total is already 1 when
        // the copy is made.
        counter.Running = counter.StartRoutine(counter.CountFrames());
        var copy = counter.Copy();
        Step(3);

        Assert.Null(copy.Running);
        // The original counts three more frames: 1 + 3 = 4. The copy keeps the total it was made
        // with.
        Assert.Equal((4, 1), (counter.Total, copy.Total));
    }

    private sealed class Counter : Component
    {
        public int Total { get; private set; }
        public Routine? Running { get; set; }

        public void Count() => Total++;

        public IEnumerator CountFrames()
        {
            for (; ; )
            {
                Count();
                yield return null;
            }
        }
    }

    /// <summary>
    /// The collections and the signal have no setters, so the test can tell whether a copy gets
    /// contents of its own in them.
    /// </summary>
    private sealed class Panel : Component
    {
        public List<Counter> Counters { get; } = [];
        public Dictionary<Node, (Counter, int)> ByNode { get; } = [];
        public Signal Pressed { get; } = new();
        public Aim Aim { get; set; }
    }

    /// <summary>
    /// A struct, so the reference inside it can only be redirected by replacing the whole value.
    /// </summary>
    private readonly record struct Aim(Counter Who, Vector2 At);
}
