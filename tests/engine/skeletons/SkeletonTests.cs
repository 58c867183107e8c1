/*
 * Checks animation playback on skeletons: notices, tracks, mixing, retiming, bound nodes and
 * drawing. The constructor builds one rig with an arm that carries a hand, spawns a skeleton that
 * shows it, and logs each start, end and event its state raises. Tests then play animations by
 * name, step time, and compare the log and the arm's position with what the keys give. Extra
 * skeletons share the rig's data but have a state of their own, so their notices don't reach the
 * log.
 */
namespace Ruvo.Engine.Tests;

public sealed class SkeletonTests : EngineTest
{
    private readonly List<string> _log = [];
    private readonly Skeleton _skeleton;
    private readonly AnimationState _state;

    public SkeletonTests()
    {
        foreach (string color in new[] { "Red", "Blue" })
        {
            WriteContent($"Art/{color}.svg", $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20"><rect width="20" height="20" fill="{color}"/></svg>
                """);
        }

        var rig = new SkeletonData("Art").Skins("Red", "Blue");
        var arm = rig.Add("arm");
        // The image name holds a placeholder that the current skin fills in, so one bone shows
        // Art/Red or Art/Blue.
        arm.Add("hand", "{skin}").At(100, 0);
        // The arm slides 60 units in one second at an even speed, so its X divided by 60 is the
        // animation's time.
        var right = arm.MoveX((0, 0), (1, 60, Ease.Linear));
        rig.Animate("Right", right, Motion.Event("Go"), Motion.Event("Late", 0.75f, value: 2))
            .Animate("Up", arm.MoveY((0, 30)), Motion.Hold(1))
            .Animate("Turn", arm.Rotate((0, 90)) + arm.Scale((0, 2)))
            .Animate("Twice", right.Over(0.5f).Then(right.Repeat(2)))
            .Animate("Appear", right, arm.Fade((0, 0), (1, 1, Ease.Linear)));

        _skeleton = new Node("Rig").Spawn().Add(new Skeleton { Data = rig });
        _state = _skeleton.State!;
        _state.Started.Add(entry => _log.Add($"start {entry.Animation.Name}"));
        _state.Completed.Add(entry => _log.Add($"end {entry.Animation.Name}"));
        _state.EventPassed.Add(passed => _log.Add($"{passed.Name} {passed.Value}"));
    }

    private Vector2 Arm => _skeleton.PositionOf("arm")!.Value;

    [Fact]
    public void EveryLoopRaisesItsEventsAndCompletesAndAQueuedEntryWaitsForTheLoopsEnd()
    {
        _state.Play("Right", loop: true);
        StepSeconds(1.5f);
        _state.Queue("Up");
        StepSeconds(3);
        // The queued entry waits for the second loop to end at 2 s, then runs its one second, well
        // within the 4.5 s played.
        Assert.Equal(["start Right", "Go 1", "Late 2", "end Right", "Go 1", "Late 2", "end Right", "start Up", "end Up"], _log);
        AssertNear(new(0, 30), Arm);
    }

    [Theory]
    [InlineData("Turn", 0)]
    [InlineData("Unheard of", 1)]
    public void WhatHasNoLengthCompletesOnceOnTheNextUpdate(string name, int faults)
    {
        _state.Play(name, loop: true);
        _skeleton.ApplyPose();
        // Playing and posing raise nothing by themselves; notices wait for the next update.
        Assert.Empty(_log);
        Step();
        Assert.StartsWith("end", _log[^1]);
        Step(5);
        // One start and one end, although the entry loops: without a length it must not complete
        // again on each step. An unknown name gets the same two notices and reports one fault.
        Assert.Equal((2, faults), (_log.Count, TakeFaults().Length));
    }

    [Fact]
    public void ReversePlayRunsPoseAndEventsBackwards()
    {
        _state.Play("Right", reverse: true);
        StepSeconds(0.5f / 3);
        // After 1/6 s of playing backwards the time is 5/6, and 60 * 5/6 = 50.
        AssertNear(new(50, 0), Arm);
        StepSeconds(1);
        Assert.Equal(["start Right", "Late 2", "Go 1", "end Right"], _log);
    }

    [Fact]
    public void SparseTracksLayerAndAClearedOneKeepsItsPoseWhileAStoppedOneRests()
    {
        _state.Play("Up", track: 7);
        _state.Play("Right");
        StepSeconds(0.5f);
        _state.Clear(0);
        StepSeconds(1);
        // X stays where clearing stopped it at half a second, while the other track goes on to
        // supply Y. Clearing is no completion, so no end is logged.
        AssertNear(new(30, 30), Arm);
        Assert.DoesNotContain("end Right", _log);

        _state.StopAll();
        Step();
        AssertNear(Vector2.Zero, Arm);
    }

    [Fact]
    public void MixingBlendsBothWhatTheOldAndWhatTheNewAnimationKeys()
    {
        _state.Play("Right");
        StepSeconds(2);
        _state.Play("Up").MixDuration = 1;
        StepSeconds(0.5f);
        // Each animation keys one axis only. Halfway through the mix X has fallen from 60 halfway
        // to rest, and Y has risen halfway from rest to 30.
        AssertNear(new(30, 15), Arm);
    }

    // A mix starts from the pose shown at the last frame, whether anybody looked at it or not.
    [Theory]
    [InlineData("seek")]
    [InlineData("handler")]
    public void AMixStartsFromTheLastFramesPoseEvenWhenNobodyLookedAtIt(string how)
    {
        // The watched twin is asked for its pose in each frame, the other skeleton only after the
        // loop. Both must end in the same place.
        var watched = new Node("Watched").Spawn().Add(new Skeleton { Data = _skeleton.Data });
        var rights = new[] { watched, _skeleton }.Select(skeleton =>
        {
            var state = skeleton.State!;
            if (how == "handler") state.EventPassed.Add(passed => { if (passed.Name == "Late") state.Play("Up").MixDuration = 1; });
            // Building the array runs the selection once, here. Left lazy, it would not play
            // anything until enumerated, and would play again at each pass.
            return (state, entry: state.Play("Right", loop: true));
        }).ToArray();

        for (int frame = 0; frame < 60; frame++)
        {
            Step();
            _ = watched.PositionOf("arm");
            if (how == "seek" && frame == 20)
            {
                foreach (var (state, entry) in rights)
                {
                    // The seek moves the entry to 0.9, where X is 54, but no frame has shown that.
                    // After 21 steps the last shown X is 21, and the mix has to start there.
                    entry.Seek(0.9f);
                    state.Play("Up").MixDuration = 1;
                }
            }
        }

        // Guards the comparison below: two skeletons whose mix had never begun, or had already
        // finished, would agree as well.
        Assert.True(Arm.X is > 1 and < 59, $"{Arm} is not on the way");
        AssertNear(watched.PositionOf("arm")!.Value, Arm);
    }

    [Fact]
    public void AHandlerThatReplacesTheEntryCutsItsRemainingNotices()
    {
        _state.EventPassed.Add(_ => _state.Play("Up"));
        _state.Play("Right");
        StepSeconds(2);
        // The constructor's handler was added first, so "Go 1" is logged before the replacement
        // starts. The replaced entry then raises neither its later event nor its end.
        Assert.Equal(["start Right", "Go 1", "start Up", "end Up"], _log);
    }

    [Fact]
    public void ChainedMotionsAddUpAndSeekingRaisesNothingOnTheWay()
    {
        // One round lasts 0.5 + 2 = 2.5 s, so 250 s skips a hundred rounds and the rest lands 2 s
        // into the next.
        _state.Play("Twice", loop: true).Seek(250 + 2);
        Step();
        // The first slide has left its full 60. The second is halfway through its second repeat at
        // 30, and the step of 1/60 s adds 1.
        AssertNear(new(60 + 31, 0), Arm);
        Assert.Equal(["start Twice"], _log);
    }

    // A slide of 60 over a second, retimed one way or another, then asked where it is.
    [Theory]
    [InlineData("after", 0.25f, 0)]
    [InlineData("after", 0.75f, 15)]
    [InlineData("over", 1, 30)]
    [InlineData("repeat", 2.25f, 15)]
    [InlineData("repeat", 4, 60)]
    [InlineData("phase", 0.8f, 3)]
    [InlineData("reversed", 0.25f, 45)]
    [InlineData("ended", 0, 60)]
    [InlineData("nested", 4, 0)]
    [InlineData("nested", 5, 30)]
    public void EveryWayOfRetimingAMotionAsksItsCurveForTheRightMoment(string way, float seconds, float x)
    {
        var rig = new SkeletonData("Art");
        var arm = rig.Add("arm");
        var slide = arm.MoveX((0, 0), (1, 60, Ease.Linear));
        // Phase wraps round: 0.8 + 0.25 = 1.05 becomes 0.05, and 0.05 * 60 = 3. A repeat holds its
        // end once its rounds are over, so 4 s into three rounds gives 60. Nested, a round is 1 s
        // of delay and 2 s of slide: second 4 is the end of the second round's delay, and second 5
        // is half its slide.
        rig.Animate("Retimed", way switch
        {
            "after" => slide.After(0.5f),
            "over" => slide.Over(2),
            "repeat" => slide.Repeat(3),
            "phase" => slide.Phase(0.25f),
            "reversed" => slide.Reversed(),
            "ended" => slide.Ended(),
            _ => slide.Over(2).After(1).Repeat(2),
        });
        var skeleton = new Node("Retimed").Spawn().Add(new Skeleton { Data = rig });

        skeleton.State!.Play("Retimed").Seek(seconds);
        skeleton.ApplyPose();
        Assert.Equal(x, skeleton.PositionOf("arm")!.Value.X, 0.01f);
    }

    [Fact]
    public void ABoneMovedAtRestMovesEverySkeletonThatShowsItsData()
    {
        var twin = new Node("Twin").Spawn().Add(new Skeleton { Data = _skeleton.Data });
        AssertNear(Vector2.Zero, Arm);
        AssertNear(Vector2.Zero, twin.PositionOf("arm")!.Value);

        _skeleton.Data!.FindBone("arm")!.At(20, 10);
        // Both arms were read just before, so a pose kept from that reading would show the old
        // place. No step is needed in between.
        AssertNear(new(20, 10), Arm);
        AssertNear(new(20, 10), twin.PositionOf("arm")!.Value);
    }

    [Fact]
    public void ABoundNodeMovesFromItsOwnPlaceAndACopyPlaysOnByItselfUnheard()
    {
        var panel = new Node("Panel") { AnchoredPosition = new(5, 5) }.Spawn(_skeleton);
        _skeleton.Bind("arm", panel);
        _state.Play("Appear");
        _skeleton.ApplyPose();
        // The fade starts at zero, and a panel faded out entirely lets pointers through. The test
        // adds no CanvasGroup itself.
        Assert.False(panel.Get<CanvasGroup>()!.BlocksPointers);
        StepSeconds(0.5f);

        // Copied half a second in, the twin carries on from there after the first skeleton is
        // switched off.
        var twin = _skeleton.Node.Copy().Find("Panel")!;
        _skeleton.Node.SetActive(false);
        StepSeconds(1);
        // The motion is added to the panel's own place: 5 + 30 here, and 5 + 60 for the copy that
        // reached the end.
        AssertNear(new(35, 5), panel.AnchoredPosition);
        AssertNear(new(65, 5), twin.AnchoredPosition);
        Assert.Equal(0.5f, panel.Get<CanvasGroup>()!.Alpha, 0.001f);
        Assert.Equal((1, true), (twin.Get<CanvasGroup>()!.Alpha, twin.Get<CanvasGroup>()!.BlocksPointers));
        // The copy reaches its end without calling the handlers, and the deactivated skeleton
        // never gets to its own.
        Assert.Equal(["start Appear"], _log);
    }

    [Fact]
    public void AChildIsDrawnWhereItsParentCarriesItInTheSkinAndTintWorn()
    {
        _state.Play("Turn");
        Step();
        Assert.Equal("FF0000", ColorAtTheHand());
        Assert.True(_skeleton.SetSkin("Blue"));
        Assert.False(_skeleton.SetSkin("Green"));
        _skeleton.Color = Color.FromBytes(255, 255, 204);
        // The rejected skin leaves Blue on, and the tint scales its blue channel to 204, which is
        // CC.
        Assert.Equal("0000CC", ColorAtTheHand());

        static string ColorAtTheHand()
        {
            using var picture = Screen.Capture();
            // The turn and the doubling carry the hand from (100, 0) to (0, 200) off the screen's
            // centre. A point 15 to the side lies inside the square only if the square is doubled
            // too, since its half width is 10 unscaled and 20 scaled.
            return picture.PixelAt(360 + 15, 640 + 200).ToHex();
        }
    }
}
