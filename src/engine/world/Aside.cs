namespace Ruvo.Engine;

/// <summary>
/// The game's own threads for its work off the main thread, rather than the runtime's pool, so that a host can wait for
/// every one of them to end: one that unloads the game's code has to, as the runtime crashes on the thread statics that the
/// code leaves on a thread that outlives it. A thread starts when work comes and none is free, up to one for each core but
/// never fewer than two, and ends once it has had none for a moment. (Not theirs: the window's rasters, which touch no thread static of ours, and what
/// a library calls back on threads of its own, as a web request's answer.)
/// </summary>
public static class Aside
{
    private static readonly Threads Pool = new();

    /// <summary>For work that continues other tasks.</summary>
    public static TaskScheduler Scheduler => Pool;

    public static Task<T> Run<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Pool);

    public static Task Run(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Pool);

    /// <summary>
    /// Lets every thread end as soon as it finds no work, rather than after a moment, and waits until all have ended, those
    /// started meanwhile too. False when the patience ran out first.
    /// </summary>
    public static bool End(TimeSpan patience) => Pool.End(patience);

    private sealed class Threads : TaskScheduler
    {
        private static readonly TimeSpan Linger = TimeSpan.FromSeconds(1);

        // Two even on a machine of one core: work is never run inline, so work aside that waits for other work aside would
        // wait for ever on a single thread.
        private static readonly int Most = Math.Max(2, Environment.ProcessorCount);

        // An object rather than a Lock, as the idle threads wait on its monitor.
        private readonly object _gate = new();
        private readonly Queue<Task> _waiting = [];

        // The threads started, some of which may have ended since: one has ended only once it can be joined.
        private readonly List<Thread> _started = [];

        // Serving: started and not yet leaving, no more than Most. Looking: serving but not at work, so sure to look at the
        // queue before it may leave. A thread stops serving as it leaves the gate, before it has ended, so the one started
        // next may run beside it for a moment; bounding the threads alive instead would leave new work waiting on an old
        // thread's end.
        private int _serving, _looking, _endings;

        public bool End(TimeSpan patience)
        {
            long until = Environment.TickCount64 + (long)Math.Min(patience.TotalMilliseconds, int.MaxValue);
            lock (_gate)
            {
                _endings++;
                Monitor.PulseAll(_gate);
            }

            try
            {
                // Work that ends may queue more, as a continuation does, on a thread started meanwhile.
                while (Running() is { Length: > 0 } running)
                    foreach (var thread in running)
                        if (!thread.Join(patience == Timeout.InfiniteTimeSpan ? Timeout.Infinite : Left(until)))
                            return false;
                return true;
            }
            finally
            {
                lock (_gate)
                    _endings--;
            }
        }

        private static int Left(long until) => (int)Math.Clamp(until - Environment.TickCount64, 0, int.MaxValue);

        private Thread[] Running()
        {
            lock (_gate)
            {
                _started.RemoveAll(static thread => thread.Join(0));
                return [.. _started];
            }
        }

        protected override void QueueTask(Task task)
        {
            lock (_gate)
            {
                // An idle thread wakes to it, or one that is looking anyway finds it first.
                _waiting.Enqueue(task);
                Monitor.Pulse(_gate);
                if (_waiting.Count <= _looking || _serving >= Most) return;

                _started.RemoveAll(static thread => thread.Join(0));
                var started = new Thread(Serve) { IsBackground = true, Name = "Aside" };
                _started.Add(started);
                (_serving, _looking) = (_serving + 1, _looking + 1);
                started.Start();
            }
        }

        // Work waited for on the main thread stays off it too.
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

        protected override IEnumerable<Task> GetScheduledTasks()
        {
            lock (_gate)
                return [.. _waiting];
        }

        private void Serve()
        {
            for (var task = Next(isBack: false); task is not null; task = Next(isBack: true))
                TryExecuteTask(task);
        }

        private Task? Next(bool isBack)
        {
            lock (_gate)
            {
                if (isBack) _looking++;
                bool hasTimedOut = false;
                while (true)
                {
                    if (_waiting.TryDequeue(out var task))
                    {
                        _looking--;
                        return task;
                    }

                    // Woken to work that another thread took first, it waits a whole moment again.
                    if (_endings > 0 || hasTimedOut) break;
                    hasTimedOut = !Monitor.Wait(_gate, Linger);
                }

                (_serving, _looking) = (_serving - 1, _looking - 1);
                return null;
            }
        }
    }
}
