using System.Reflection;
using System.Runtime.Loader;

namespace Ruvo.Driver;

/// <summary>
/// A private copy of our own assemblies, so every static starts as it does in a new process. Libraries are shared.
/// </summary>
internal sealed class Sandbox() : AssemblyLoadContext("Ruvo", isCollectible: true), IDisposable
{
    // What a closed sandbox holds is mostly native (code, pictures), which alone would never prompt a full collection.
    private const int CollectEvery = 8;

    private static int _closedCount;

    private static AssemblyLoadContext Outside => GetLoadContext(typeof(Sandbox).Assembly)!;

    public static bool IsOurs(AssemblyName name) => name.Name!.Split('.')[0] == "Ruvo";

    /// <summary>Runs the sandbox's twin of a lambda. What it captures is copied in, and its result is copied out.</summary>
    public T Run<T>(Func<T> work)
    {
        var twin = (Delegate)new Crossing(this).Carry(work)!;
        var result = twin.Method.Invoke(twin.Target, BindingFlags.DoNotWrapExceptions, null, null, null);
        return (T)new Crossing(Outside).Carry(result)!;
    }

    public void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public void Dispose()
    {
        Unload();
        if (Interlocked.Increment(ref _closedCount) % CollectEvery == 0) GC.Collect();
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
}
