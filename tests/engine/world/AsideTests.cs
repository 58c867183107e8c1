/*
 * Checks the worker threads that run jobs beside the main one: that jobs queued from anywhere run,
 * that the number of threads stays bounded, and that the threads end. Jobs note the thread they
 * ran on, and the tests later ask those threads whether they are still alive. Events and bounded
 * waits set the order, so a hang fails a test instead of blocking it.
 */
namespace Ruvo.Engine.Tests;

public sealed class AsideTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void Every_thread_that_ran_work_aside_has_ended_once_they_are_let_end()
    {
        int main = Environment.CurrentManagedThreadId;
        var threads = new System.Collections.Concurrent.ConcurrentBag<Thread>();
        using var release = new ManualResetEventSlim();
        var waiting = Aside.Run(() =>
        {
            threads.Add(Thread.CurrentThread);
            release.Wait(Patience);

            // Queued as the end begins, on a thread that starts after it.
            Aside.Run(() =>
            {
                Thread.Sleep(100);
                threads.Add(Thread.CurrentThread);
            });
        });
        var chain = Aside.Run(() => threads.Add(Thread.CurrentThread))
            .ContinueWith(_ => threads.Add(Thread.CurrentThread), Aside.Scheduler);
        // The job returns its own thread, and the answer puts it in the bag only during the step
        // below.
        World.RunAside(() => Thread.CurrentThread, threads.Add);

        Assert.True(SpinWait.SpinUntil(() => chain.IsCompleted, Patience));
        // Succeeds while the first job is still blocked, so this waits for work given to World,
        // not for all work run aside.
        Assert.True(World.AwaitAsideWork(Patience));
        Step();
        // The blocked job keeps its thread busy, so ending has to give up after its 50 ms.
        Assert.False(Aside.End(TimeSpan.FromMilliseconds(50)));

        release.Set();
        Assert.True(Aside.End(Patience));
        Assert.True(waiting.IsCompletedSuccessfully);
        // The blocked job, the one it queues, the chain's two links and the job given to World. An
        // entry stands for a job, not for a distinct thread.
        Assert.Equal(5, threads.Count);
        Assert.All(threads, thread => Assert.NotEqual(main, thread.ManagedThreadId));
        Assert.All(threads, thread => Assert.False(thread.IsAlive));

        // Work after the end still runs.
        var later = Aside.Run(() => 1);
        Assert.True(SpinWait.SpinUntil(() => later.IsCompletedSuccessfully, Patience));
    }

    [Fact]
    public void Work_queued_from_many_threads_at_once_all_runs_on_a_thread_or_so_a_core_which_end_by_themselves()
    {
        const int Each = 50;
        var ran = new System.Collections.Concurrent.ConcurrentBag<Thread>();
        // Seeded pauses of up to 2 ms break up the queuing, so that jobs arrive both in bursts and
        // with gaps.
        var queuing = Enumerable.Range(0, 4).Select(queuer => new Thread(() =>
        {
            var random = new Random(queuer);
            for (int i = 0; i < Each; i++)
            {
                Aside.Run(() => ran.Add(Thread.CurrentThread));
                if (random.Next(3) == 0) Thread.Sleep(random.Next(3));
            }
        })).ToArray();
        foreach (var thread in queuing) thread.Start();
        foreach (var thread in queuing) thread.Join();

        Assert.True(SpinWait.SpinUntil(() => ran.Count == 4 * Each, Patience), $"{ran.Count} of {4 * Each} ran.");
        var threads = ran.Distinct().ToArray();
        // Counts the different threads over the whole run, so starting a new one for each of the
        // 200 jobs would show here.
        Assert.InRange(threads.Length, 1, Math.Max(2, Environment.ProcessorCount));
        // Nothing asks the threads to end in this test; idle ones have to do so unprompted.
        Assert.True(SpinWait.SpinUntil(() => threads.All(thread => !thread.IsAlive), Patience));
    }
}
