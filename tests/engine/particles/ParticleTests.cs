/*
 * Steps emitters through simulated time to check how many particles live at once, and that a
 * running scene allocates nothing.
 */
namespace Ruvo.Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void ABurstAndItsStreamRunOutAndStayWithinTheirCapacity()
    {
        var emitter = ParticleEmitter.Create(new ParticleStyle { Burst = 10, Rate = 60, Duration = 1, Life = 2, Capacity = 50 });
        emitter.Node.Spawn();
        Assert.Equal(10, emitter.Count);
        StepSeconds(0.5f);
        // The burst gives 10 and the stream 0.5 * 60 = 30; the lower bound leaves room for
        // rounding.
        Assert.InRange(emitter.Count, 39, 40);
        StepSeconds(1);
        // Uncapped, 10 + 60 = 70 particles would be alive here.
        Assert.Equal(50, emitter.Count);
        StepSeconds(2);
        // The last particle is born by second 1 and lives for 2, so nothing is left at 3.5.
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void RunningParticlesSkeletonsAndTweensAllocateNothing()
    {
        var rig = new SkeletonData();
        rig.Animate("Idle", rig.Add("bone").MoveBy(1, 1, 0.2f).Phase(0.5f), Motion.Event("Tick"));
        var node = ParticleEmitter.Create(new ParticleStyle { Rate = 100, Life = 0.3f }).Node.Spawn();
        node.Add(new Skeleton { Data = rig, StartingAnimation = "Idle" }).Bind("bone", node);
        Tween.Sequence().Append(node.TweenSize(Vector2.One, 0.1f)).AppendInterval(0.1f).Loops(Tween.Endless);
        // One second of warming up keeps first-time allocations out of the measurement, which
        // counts this thread only.
        StepSeconds(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        StepSeconds(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
