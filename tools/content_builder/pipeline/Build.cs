/*
 * Runs the steps one after the other, compares each product's stamp with the one saved by an
 * earlier build, and writes only the stale products, in parallel. The lock is taken before the
 * stamps are loaded and held until Run returns, so two builds do not work on the same output at
 * once. Content faults are gathered rather than stopping the build, and unlisted files are removed
 * only if there were none.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ruvo.ContentBuilder;

/// <summary>Brings the built content up to date: makes what changed, in parallel, and removes what has no source.</summary>
internal sealed class Build(Workspace workspace, TextWriter log)
{
    private const string StampsName = ".stamps";
    private const int ProductsPerProgressLine = 200;

    private readonly ConcurrentDictionary<string, string> _stamps = new();
    private readonly ConcurrentQueue<string> _errors = new();
    /// <summary>
    /// Only Make adds to it, before its parallel loop starts, so it needs no locking.
    /// </summary>
    private readonly HashSet<string> _listed = [];
    private readonly TextWriter _log = TextWriter.Synchronized(log);
    private int _made;

    private string StampsPath => PathOf(StampsName);

    /// <summary>Runs the steps in order; false when something we authored is at fault.</summary>
    public bool Run(IEnumerable<Step> steps)
    {
        var watch = Stopwatch.StartNew();
        // This also makes the parent folder, where the lock file lies. Without it, opening the
        // lock would fail with an IOException and be retried for ten minutes.
        Directory.CreateDirectory(workspace.Output);
        using var turn = WaitForTurn();
        LoadStamps();
        // A step may list its products lazily, so the list is drawn up inside Attempt, which then
        // catches faults in the listing too.
        foreach (var step in steps)
            Attempt(() => Make([.. step(workspace)]));

        foreach (var error in _errors.Order(StringComparer.Ordinal))
            _log.WriteLine(error);
        // A step that failed has not listed its files, and they may have taken long to make.
        if (!_errors.IsEmpty) return false;

        RemoveUnlisted();
        _log.WriteLine($"Content: {_made} of {_listed.Count} files made in {watch.Elapsed.TotalSeconds:0.0} s");
        return true;
    }

    private void Make(Product[] products)
    {
        // The search itself registers each name, and stops at the first one already taken by this
        // step or an earlier one.
        if (products.FirstOrDefault(product => !_listed.Add(product.Name)) is { } twice)
            throw new ContentException(Path.Combine(workspace.Source, twice.Name), 1, "the build makes this file itself");

        var stale = products.Where(product => !IsCurrent(product)).ToArray();
        if (stale.Length == 0) return;

        // Forgotten first, so that an interrupted build leaves no old stamp on a new or half-written file.
        foreach (var product in stale)
            _stamps.TryRemove(product.Name, out _);
        SaveStamps();

        var done = 0;
        var everyCore = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(stale, loadBalance: true), everyCore, product =>
        {
            // Caught for each product, so one fault does not stop the rest. A failed product gets
            // no stamp and is tried again at the next build.
            Attempt(() => Write(product));
            var count = Interlocked.Increment(ref done);
            if (count % ProductsPerProgressLine == 0) _log.WriteLine($"Content: {count} / {stale.Length}  {product.Name}");
        });
        SaveStamps();
    }

    private bool IsCurrent(Product product) =>
        _stamps.GetValueOrDefault(product.Name) == product.Stamp && File.Exists(PathOf(product.Name));

    private void Write(Product product)
    {
        var path = PathOf(product.Name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, product.Make());
        // The stamp comes after the bytes, so a write that fails leaves the product stale.
        _stamps[product.Name] = product.Stamp;
        Interlocked.Increment(ref _made);
    }

    /// <summary>
    /// Anything but a ContentException, such as a full disk, passes through and ends the build.
    /// </summary>
    private void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException fault)
        {
            _errors.Enqueue(fault.BuildError);
        }
    }

    private void RemoveUnlisted()
    {
        foreach (var path in Workspace.Files(workspace.Output))
        {
            var name = Workspace.NameIn(workspace.Output, path);
            if (name != StampsName && !_listed.Contains(name)) File.Delete(path);
        }
    }

    private void LoadStamps()
    {
        if (!File.Exists(StampsPath)) return;
        // Splits at the first space only, so a name may contain spaces.
        foreach (var line in File.ReadLines(StampsPath))
            if (line.Split(' ', 2) is [var stamp, var name]) _stamps[name] = stamp;
    }

    private void SaveStamps() =>
        File.WriteAllLines(StampsPath, _stamps.OrderBy(s => s.Key, StringComparer.Ordinal).Select(s => $"{s.Value} {s.Key}"));

    /// <summary>An editor and a terminal may build one checkout at the same moment.</summary>
    private FileStream WaitForTurn()
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // Opening fails while another build holds the file, and disposing of the stream
                // lets the next one in. After ten minutes the exception is no longer caught.
                return new FileStream(workspace.Output + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(10))
            {
                Thread.Sleep(100);
            }
        }
    }

    private string PathOf(string name) => Path.Combine(workspace.Output, name);
}
