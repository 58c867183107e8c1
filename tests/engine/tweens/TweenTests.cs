/*
 * Checks tweens and sequences: when start values apply, when callbacks run, and what killing,
 * completing, looping and reversing leave behind. Each test starts tweens on one spawned node,
 * steps simulated time, and compares the node's values with the ease worked out by hand. Callbacks
 * write to a shared log, whose order shows which ran and when.
 */
namespace Ruvo.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly List<string> _log = [];
    private readonly Node _node;

    public TweenTests() => _node = new Node("Box").Spawn();

    [Fact]
    public void StartValuesApplyAtOnceAndTheDefaultEaseIsOutQuadratic()
    {
        float value = -1;
        Tween.Value(10, 20, 1, v => value = v).Delay(0.5f).OnStart(Log("start"));
        _node.TweenScale(1, 1).From(0).Delay(5);
        // Both tweens are still in their delay, yet the values they start from are already in
        // place.
        Assert.Equal((10, Vector2.Zero), (value, _node.LocalScale));

        StepSeconds(0.4f);
        Assert.Empty(_log);
        StepSeconds(0.6f);
        // Half a second of delay leaves half the length played: 1 - 0.5 * 0.5 = 0.75 of the way
        // from 10 to 20.
        Assert.Equal(17.5f, value, 0.01f);
        Assert.Equal(["start"], _log);
    }

    [Fact]
    public void CompletionIsNeverSynchronousEvenAtZeroLength()
    {
        _node.TweenScale(2, 0).OnComplete(() => _node.TweenScale(3, 0).OnComplete(Log("second"))).OnComplete(Log("first"));
        Assert.Empty(_log);
        Step();
        Assert.Equal(["first"], _log);
        // The second tween was created inside the first one's callback, and even at zero length it
        // waits for the next step.
        Step();
        Assert.Equal(["first", "second"], _log);
    }

    [Fact]
    public void TwoTweensOnOneInactiveNodeBothFinishEvenIfACallbackThrows()
    {
        _node.SetActive(false);
        _node.TweenScale(2, 0.5f).OnComplete(() => throw new InvalidOperationException("broken"));
        _node.TweenScale(3, 0.5f).OnComplete(Log("done"));
        Step(30);
        // Both tweens write the same scale, and the later one has the last word. The exception is
        // collected as a fault and doesn't keep the other callback from running.
        Assert.Equal(("done", new Vector2(3)), (_log[^1], _node.LocalScale));
        Assert.Equal(["broken"], TakeFaults());
    }

    [Fact]
    public void KillStopsInPlaceCompleteJumpsToTheEndAndStaleHandlesDoNothing()
    {
        var killed = _node.TweenRotation(90, 1).Ease(Ease.Linear).OnComplete(Log("killed"));
        var completed = _node.TweenScale(2, 1).OnComplete(Log("completed"));
        StepSeconds(0.5f);
        killed.Kill();
        completed.Complete();
        Assert.Equal(new Vector2(2), _node.LocalScale);

        // This tween starts after both handles have ended. Calls through them must neither finish
        // nor stop it, nor set the killed rotation going again from 45.
        _node.TweenScale(5, 1).OnComplete(Log("next"));
        completed.Complete();
        completed.Kill();
        killed.Play().Restart();
        StepSeconds(1);
        Assert.Equal(45, _node.LocalRotation, 0.01f);
        Assert.Equal(["completed", "next"], _log);
    }

    [Fact]
    public void OnlyUnscaledTweensRunWhileTimeStandsStill()
    {
        Time.Scale = 0;
        Tween.After(0.1f, Log("scaled"));
        Tween.After(0.1f, Log("unscaled")).Unscaled();
        StepSeconds(1);
        Assert.Equal(["unscaled"], _log);
    }

    [Fact]
    public void RoutinesWaitForTweensAndGoOnWhenTheirTargetDies()
    {
        IEnumerator Steps()
        {
            yield return _node.TweenScale(2, 0.5f);
            _log.Add("grown");
            yield return Tween.Sequence().Append(_node.TweenScale(1, 1)).AppendInterval(1).Loops(Tween.Endless);
            _log.Add("gone");
        }

        // The routine runs on a node of its own, so that it outlives the tweened one.
        new Node().Spawn().Add<Host>().StartRoutine(Steps());
        Step(30);
        // The tween ends within the 30th step, but routines run before tweens in a frame, so the
        // routine hears of it one step later.
        Assert.Empty(_log);
        StepSeconds(5);
        // The endless sequence never completes by itself; only the death of its target releases
        // the routine.
        _node.DestroyNow();
        Step();
        Assert.Equal(["grown", "gone"], _log);
    }

    [Fact]
    public void ASequenceStartsEachStepFromWhereTheLastEndedAndReplaysItsCallbacks()
    {
        Tween.Sequence()
            .AppendCallback(Log("top"))
            .Append(_node.TweenLocalPosition(new(10, 0), 1)).Join(_node.TweenScale(1, 0.5f).From(0))
            .AppendInterval(1)
            .Append(_node.TweenLocalPosition(new(10, 10), 1).Ease(Ease.Linear)).Join(_node.TweenScale(0, 1).From(1))
            .AppendCallback(Log("end"))
            .Loops(2).OnComplete(Log("done"));
        // The first step's start value applies at once. The start value of 1 given to the last
        // step must wait its turn, or the scale would be 1 here.
        Assert.Equal(Vector2.Zero, _node.LocalScale);

        StepSeconds(2.5f);
        // One round lasts 1 + 1 + 1 = 3 s, so 2.5 s is halfway through the last move, which starts
        // from the (10, 0) the first one reached.
        AssertNear(new(10, 5), _node.LocalPosition);
        StepSeconds(1);
        // Half a second into the second round the first move is back at its own start, with 0.75
        // of 10 covered by the default ease.
        AssertNear(new(7.5f, 0), _node.LocalPosition);
        StepSeconds(2.5f);
        Assert.Equal(["top", "end", "top", "end", "done"], _log);
    }

    [Fact]
    public void AStepCanKillItsSequence()
    {
        var sequence = Tween.Sequence();
        // The kill also cuts off the callback due at the same moment, and the completion.
        sequence.AppendCallback(sequence.Kill).AppendCallback(Log("late")).OnComplete(Log("done"));
        Step(2);
        Assert.Empty(_log);
    }

    [Fact]
    public void AYoyoComesBackAndAKeptTweenCanBeReversed()
    {
        _node.TweenRotation(350, 1, shortest: true).Ease(Ease.Linear).Loops(Tween.Endless, yoyo: true).OnLoop(Log("loop"));
        // Without Keep the handle would go stale on completion, and reversing it would do nothing.
        var kept = _node.TweenScale(2, 1).Ease(Ease.Linear).Keep();
        StepSeconds(1);
        kept.Reverse();
        StepSeconds(0.75f);
        // The shortest way from 0 to 350 is -10. Three quarters of the way back leave -2.5.
        Assert.Equal(-2.5f, _node.LocalRotation, 0.01f);
        AssertNear(new(1.25f), _node.LocalScale);
        Assert.Single(_log);
    }

    [Fact]
    public void OverlappingPunchesAndShakesLeaveTheNodeAsItWas()
    {
        for (int i = 0; i < 5; i++)
        {
            _node.PunchScale(0.2f, 0.2f);
            _node.PunchRotation(-10, 1, 5);
            _node.Shake(0.5f, 50);
            Step(3);
        }

        // The node has to be visibly off its rest values first, or the checks below would prove
        // little.
        Assert.True(_node.LocalScale.X > 1.1f && _node.LocalRotation != 0 && _node.LocalPosition != Vector2.Zero);
        StepSeconds(1);
        // A new punch starts every 3 steps, before the earlier ones are over. One that took the
        // displaced value for its rest would leave the node there.
        AssertNear(Vector2.One, _node.LocalScale);
        AssertNear(Vector2.Zero, _node.LocalPosition);
        Assert.Equal(0, _node.LocalRotation, 0.001f);
    }

    [Fact]
    public void JumpsAndPathsArcAndLandExactly()
    {
        var other = new Node().Spawn();
        _node.TweenJump(new(4, 0), 1, 1, 1).Ease(Ease.Linear);
        other.TweenPath(new(2, 4), new(4, 0), 1).Ease(Ease.Linear);
        StepSeconds(0.5f);
        AssertNear(new(2, 1), _node.Position);
        // Halfway, a quadratic curve is a quarter of each end plus half the control point: (1, 0)
        // + (1, 2) = (2, 2).
        AssertNear(new(2, 2), other.Position);
        StepSeconds(0.5f);
        // Compared without tolerance, since the last frame must land on the target itself.
        Assert.Equal((new Vector2(4, 0), new Vector2(4, 0)), (_node.Position, other.Position));
    }

    [Fact]
    public void TypingNeverSplitsATagOrACharacter()
    {
        var label = _node.Add<Text>();
        label.TweenText("a<color=#FF0000>b🎵</color>c", 1).Ease(Ease.Linear).OnUpdate(() => _log.Add(label.Value));
        StepSeconds(1);
        // A half-typed tag pair is closed early so that the markup stays whole, and the note, two
        // chars in UTF-16, appears in one go. Frames outnumber characters, hence the Distinct.
        Assert.Equal(
            ["", "a", "a<color=#FF0000>b</color>", "a<color=#FF0000>b🎵</color>", "a<color=#FF0000>b🎵</color>c"],
            _log.Distinct());
    }

    [Fact]
    public void EveryEaseButTheStepIsUnbroken()
    {
        // Neighbouring points 0.001 apart may differ by 0.02 at most, which allows steep curves
        // but no jump. Step is left out because it jumps by design.
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.02f));
    }

    private Action Log(string entry) => () => _log.Add(entry);

    private sealed class Host : Component;
}
