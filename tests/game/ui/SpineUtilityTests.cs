/*
 * Checks the SpineUtility helpers for playing, queueing and chaining skeleton animations, along
 * with their completion and event callbacks. Each test plays on skeletons from Rig, whose two
 * short animations have known lengths, and counts what has happened after a given time. The
 * expected numbers below follow from those lengths.
 */
namespace Ruvo.Tests;

public sealed class SpineUtilityTests
{
    [GameFact]
    public void PlaysGoToTrackZeroUnblendedUnlessAskedOtherwise()
    {
        var skeleton = Rig();
        SpineUtility.SetAnimation(skeleton, 2, "Idle", true);
        SpineUtility.SetAnimation(skeleton, 3, "Intro", false, isBlend: true, isTrack: true);
        SpineUtility.SetTimeScale(skeleton, 2);

        // Track 2 was asked for without isTrack, so the play went to track 0 and track 2 stayed
        // empty.
        Assert.Null(skeleton.State!.Current(2));
        Assert.Equal((0, 0.25f), (skeleton.State.Current(0)!.MixDuration, skeleton.State.Current(3)!.MixDuration));
        // Idle lasts 1 second, and a time scale of 2 halves it. An unknown name gives 0.
        Assert.Equal(0.5f, SpineUtility.GetAnimationTime(skeleton, "Idle"));
        Assert.Equal(0, SpineUtility.GetAnimationTime(skeleton, "None"));
    }

    [GameFact]
    public void EveryPendingCompletionRunsOnceAndOneGivenFromACompletionWaitsForTheNext()
    {
        var skeleton = Rig();
        var log = new List<string>();
        SpineUtility.SetAnimation(skeleton, 0, "Intro", false, complete: () => log.Add("first"));
        SpineUtility.SetAnimation(skeleton, 0, "Intro", false, complete: () =>
        {
            log.Add("second");
            SpineUtility.SetAnimation(skeleton, 0, "Idle", true, complete: () => log.Add("loop"));
        });
        Stage.Wait(1);
        // The second Intro replaces the first, yet both completions run when it ends at 0.5
        // seconds. Idle starts there and is only halfway through its first pass at this point, so
        // "loop" is still missing.
        Assert.Equal(["first", "second"], log);
        Stage.Wait(3);
        // Idle has been round about three times by now, but its completion is used up after the
        // first.
        Assert.Equal(["first", "second", "loop"], log);
    }

    [GameFact]
    public void AnEventHandlerStaysUntilTheSkeletonIsInitialisedAndIsNeverDoubled()
    {
        var skeleton = Rig();
        var heard = new List<SkeletonEvent>();
        // The two heard.Add delegates are equal, having the same target and method, and null
        // leaves the handler in place. Three plays with one event each give 3; a doubled handler
        // would give 1 + 2 + 2 = 5. The play after Initialize adds nothing.
        foreach (var handler in new Action<SkeletonEvent>?[] { heard.Add, heard.Add, null })
        {
            SpineUtility.SetAnimation(skeleton, 0, "Intro", false, spineEvent: handler);
            Stage.Wait(1);
        }

        skeleton.Initialize();
        SpineUtility.SetAnimation(skeleton, 0, "Intro", false);
        Stage.Wait(1);
        Assert.Equal(3, heard.Count);
    }

    [GameFact]
    public void AQueuedSingleRunClearsItsTrackAndARandomChainGoesOnUntilReplaced()
    {
        var (once, chain) = (Rig(), Rig());
        int starts = 0;
        SpineUtility.AddAnimation(once, 0, "Intro", false);
        SpineUtility.RandomAnimation(chain, ["Intro", "Idle"], loop: true);
        // Hooked up after the chain began, so its first start is not counted.
        chain.State!.Started.Add(_ => starts++);
        Stage.Wait(10);
        Assert.Null(once.State!.Current());
        // In 10 seconds Idle alone, at 1 second each, would give at most 10 starts and Intro
        // alone, at 0.5, at most 20. Reaching 11 therefore needs both.
        Assert.InRange(starts, 11, 20);

        SpineUtility.StopAnimation(chain);
        starts = 0;
        Stage.Wait(3);
        // A chain still running would start at least twice in 3 seconds, since no animation lasts
        // longer than 1.
        Assert.Equal(1, starts);
    }

    private static Skeleton Rig()
    {
        // Intro raises its event and then holds for 0.5 seconds; Idle holds for 1. Changing either
        // length shifts the times and counts in the tests above.
        var data = new SkeletonData().Animate("Intro", Motion.Event("Sound"), Motion.Hold(0.5f)).Animate("Idle", Motion.Hold(1));
        return new Node().Spawn(Canvas.Create("Canvas").Node.Spawn()).Add(new Skeleton { Data = data });
    }
}
