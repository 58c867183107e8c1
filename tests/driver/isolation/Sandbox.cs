using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Ruvo.Driver;

/// <summary>
/// A private copy of our own assemblies, so every static starts as it does in a new process. Libraries are shared.
/// </summary>
internal sealed class Sandbox : AssemblyLoadContext, IDisposable
{
    // What a closed sandbox holds is mostly native (code, pictures), which alone would never prompt a full collection.
    private const int CollectEvery = 8;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static int _closedCount;

    private readonly BlockingCollection<Action> _calls = [];

    // Only the game's thread crosses, in either direction.
    private readonly Crossing.Twins _inward = new(), _outward = new();

    // A thread that outlives the code it ran keeps that code's thread statics, and the runtime crashes on them after the unload.
    // So the game has a thread of its own, which ends first, as do the game's threads for work aside (see Aside).
    private readonly Thread _thread;

    public Sandbox() : base("Ruvo", isCollectible: true)
    {
        _thread = new Thread(Serve) { Name = "Game", IsBackground = true };
        _thread.Start();
    }

    private static AssemblyLoadContext Outside => GetLoadContext(typeof(Sandbox).Assembly)!;

    public static bool IsOurs(AssemblyName name) => name.Name!.Split('.')[0] == "Ruvo";

    /// <summary>Runs the sandbox's twin of a lambda. What it captures is copied in, and its result is copied out.</summary>
    public T Run<T>(Func<T> work)
    {
        var answer = new TaskCompletionSource<T>();
        _calls.Add(() =>
        {
            try
            {
                var twin = (Delegate)new Crossing(this, _inward).Carry(work)!;
                var result = twin.Method.Invoke(twin.Target, BindingFlags.DoNotWrapExceptions, null, null, null);
                answer.SetResult((T)new Crossing(Outside, _outward).Carry(result)!);
            }
            catch (Exception exception)
            {
                answer.SetException(exception);
            }
        });
        return answer.Task.GetAwaiter().GetResult();
    }

    public void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public void Dispose()
    {
        // The game's threads for work aside have to end first too. Should one never end, its code stays loaded.
        bool hasEnded = Run(() => Aside.End(Patience));
        _calls.CompleteAdding();
        _thread.Join();
        if (!hasEnded)
            throw new InvalidOperationException($"Work aside was still running {Patience.TotalSeconds} s after the test.");

        _inward.Clear();
        _outward.Clear();
        Unload();
        if (Interlocked.Increment(ref _closedCount) % CollectEvery == 0) GC.Collect();
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    private void Serve()
    {
        foreach (var call in _calls.GetConsumingEnumerable()) call();
    }
}
