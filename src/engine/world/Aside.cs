namespace Ruvo.Engine;

/// <summary>
/// The game's own threads for its work off the main thread, rather than the runtime's pool, so that a host can wait for
/// every one of them to end: one that unloads the game's code has to, as the runtime crashes on the thread statics that the
/// code leaves on a thread that outlives it. A thread starts when work comes and none is free, up to one for each core, and
/// ends once it has had none for a moment. (Not theirs: the window's rasters, which touch no thread static of ours, and what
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
        private static readonly int Most = Math.Max(2, Environment.ProcessorCount);

        // An object rather than a Lock, as the idle threads wait on its monitor.
        private readonly object _gate = new();
        private readonly Queue<Task> _waiting = [];

        // The threads started, some of which may have ended since: one has ended only once it can be joined.
        private readonly List<Thread> _started = [];

        // Serving: started and not yet leaving. Fresh: started and yet to look for work. Idle: waiting for a call.
        private int _serving, _fresh, _idle, _calls, _endings;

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
                _waiting.Enqueue(task);
                if (_idle > 0)
                {
                    // The call is the idle threads' to answer, whichever of them wakes first.
                    (_idle, _calls) = (_idle - 1, _calls + 1);
                    Monitor.Pulse(_gate);
                    return;
                }

                // A thread on its way takes the work, and one that is busy will look for more when it is done.
                if (_waiting.Count <= _fresh || _serving >= Most) return;

                _started.RemoveAll(static thread => thread.Join(0));
                var started = new Thread(Serve) { IsBackground = true, Name = "Aside" };
                _started.Add(started);
                (_serving, _fresh) = (_serving + 1, _fresh + 1);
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
            bool isFresh = true;
            while (Next(ref isFresh) is { } task)
                TryExecuteTask(task);
        }

        private Task? Next(ref bool isFresh)
        {
            lock (_gate)
            {
                if (isFresh) (_fresh, isFresh) = (_fresh - 1, false);
                while (true)
                {
                    if (_waiting.TryDequeue(out var task)) return task;
                    if (_endings > 0) break;

                    _idle++;
                    Monitor.Wait(_gate, Linger);
                    if (_calls > 0)
                    {
                        // A call, if not always this thread's: another waiter may have woken to it.
                        _calls--;
                        continue;
                    }

                    // Nobody called while it waited, or the end did.
                    _idle--;
                    if (_waiting.Count == 0) break;
                }

                _serving--;
                return null;
            }
        }
    }
}
