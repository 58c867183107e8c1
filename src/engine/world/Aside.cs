namespace Ruvo.Engine;

/// <summary>
/// The threads that work off the main thread. They are the game's own rather than the runtime's pool, so that a host can
/// wait for every one of them to end: one that unloads the game's code has to, as the runtime crashes on the thread statics
/// that the code leaves on a thread that outlives it. A thread starts when work comes and none is free, and ends once it has
/// had none for a moment.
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
    /// Lets every thread end as soon as the work queued so far is done, and waits for them to end. False when the patience
    /// ran out first. Work queued later is served as before.
    /// </summary>
    public static bool End(TimeSpan patience) => Pool.End(patience);

    private sealed class Threads : TaskScheduler
    {
        private static readonly TimeSpan Linger = TimeSpan.FromSeconds(1);

        // A monitor, not a lock, for the idle threads wait on it.
        private readonly object _gate = new();
        private readonly Queue<Task> _waiting = [];

        // Every thread that may not have ended yet. A thread is only known to have ended once it no longer runs at all.
        private readonly List<Thread> _started = [];
        private int _idle, _calls;
        private bool _isEnding;

        public bool End(TimeSpan patience)
        {
            long until = Environment.TickCount64 + (long)patience.TotalMilliseconds;
            bool hasEnded = true;
            lock (_gate)
            {
                _isEnding = true;
                Monitor.PulseAll(_gate);
            }

            // Work that ends may queue more, as a continuation does, on a thread started meanwhile.
            while (hasEnded && Running() is { Length: > 0 } running)
                hasEnded = running.All(thread => thread.Join((int)Math.Max(0, until - Environment.TickCount64)));

            lock (_gate)
                _isEnding = false;
            return hasEnded;
        }

        private Thread[] Running()
        {
            lock (_gate)
            {
                _started.RemoveAll(static thread => !thread.IsAlive);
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
                    // The call is the idle thread's to answer, whichever of them wakes first.
                    (_idle, _calls) = (_idle - 1, _calls + 1);
                    Monitor.Pulse(_gate);
                    return;
                }

                _started.RemoveAll(static thread => !thread.IsAlive);
                var started = new Thread(Serve) { IsBackground = true, Name = "Aside" };
                _started.Add(started);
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
            while (Next() is { } task)
                TryExecuteTask(task);
        }

        private Task? Next()
        {
            lock (_gate)
            {
                while (true)
                {
                    if (_waiting.TryDequeue(out var task)) return task;
                    if (_isEnding) return null;

                    _idle++;
                    Monitor.Wait(_gate, Linger);
                    if (_calls > 0)
                    {
                        _calls--;
                        continue;
                    }

                    // Nobody called while it waited, or the end did.
                    _idle--;
                    if (_waiting.Count == 0) return null;
                }
            }
        }
    }
}
