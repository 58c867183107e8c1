using System.Collections.Concurrent;
using System.Globalization;

namespace Ruvo.Engine;

/// <summary>What the program that hosts a world decides for it.</summary>
public sealed record WorldOptions(string ContentFolder, string DataFolder)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every random draw repeatable, whatever the game seeds with later.</summary>
    public int? Seed { get; init; }

    public string Version { get; init; } = "1.0.0";

    public CultureInfo SystemCulture { get; init; } = CultureInfo.CurrentUICulture;
}

/// <summary>The live tree and its frame. The host makes one and steps it; the game reaches it through the static facades.</summary>
public sealed class World : IDisposable
{
    private static World? _current;

    private readonly List<WorldSystem> _systems = [];
    private readonly ConcurrentQueue<Action> _posted = [];
    private readonly Queue<Node> _doomed = [];
    private int _asideWork, _trackedWork;
    private bool _isLeaveTaken;

    public World(WorldOptions options)
    {
        _current = this;
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Stage = new Stage(Root);
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world has been made yet.");

    public WorldOptions Options { get; }

    /// <summary>The parent of the scenes and of the nodes that outlive them.</summary>
    public Node Root { get; } = Node.CreateRoot();

    public bool IsInBackground { get; private set; }

    /// <summary>The game has asked to end; the host answers by disposing of the world.</summary>
    public bool IsQuitting { get; internal set; }

    /// <summary>
    /// Holds the decoding of sounds that starts from now on back until the task ends, as a slow machine's decoder would, for
    /// a test that has its frames go on without waiting for the decoding.
    /// </summary>
    public Task? DecodingHeldUntil { get; set; }

    internal Random Random { get; set; }
    internal Stage Stage { get; }
    internal FrameClock Time { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal RoutineRunner Routines { get; } = new();

    public T Get<T>() where T : WorldSystem, new()
    {
        foreach (var system in _systems)
            if (system is T match) return match;

        var made = new T();
        _systems.Add(made);
        return made;
    }

    /// <summary>Runs the action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>
    /// Runs slow work on another thread, so that no frame waits for it, and hands its result to <paramref name="answer"/> at
    /// the start of a frame after it ends. Work that throws answers nothing; its fault is reported.
    /// </summary>
    public void RunAside<T>(Func<T> work, Action<T> answer)
    {
        Interlocked.Increment(ref _asideWork);
        Aside.Run(() =>
        {
            try
            {
                var result = work();
                Post(() => answer(result));
            }
            catch (Exception error)
            {
                Post(() => Faults.Report(error));
            }
            finally
            {
                Interlocked.Decrement(ref _asideWork);
            }
        });
    }

    /// <summary>
    /// Counts work that another thread does for the game and that answers nothing, such as a sound's decoding, so that
    /// <see cref="AwaitAsideWork"/> can wait for it too.
    /// </summary>
    public void TrackAside(Task work)
    {
        Interlocked.Increment(ref _trackedWork);
        work.ContinueWith(_ => Interlocked.Decrement(ref _trackedWork), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>
    /// Waits until the work run aside has posted its answers, and with <paramref name="andTracked"/> until the work tracked
    /// has ended, for a host whose frames take no real time, as a test's do. False when the patience ran out first.
    /// </summary>
    public bool AwaitAsideWork(TimeSpan patience, bool andTracked = false) => SpinWait.SpinUntil(
        () => Volatile.Read(ref _asideWork) == 0 && (!andTracked || Volatile.Read(ref _trackedWork) == 0), patience);

    /// <summary>Runs one frame of the given length.</summary>
    public void Step(float seconds, Action? draw = null)
    {
        if (IsInBackground)
        {
            Time.Idle(seconds);
            Run(WorldSystem.BackgroundStep);
            return;
        }

        Time.BeginFrame(seconds);
        Stage.ApplyLoads();
        Scheduler.StartNewcomers();
        for (int due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--) Faults.Guard(action);
        Run(WorldSystem.Input);

        while (Time.TakeFixedStep())
        {
            Scheduler.Run(FrameHooks.FixedUpdate);
            Routines.Resume(RoutinePhase.FixedStep);
        }

        Scheduler.Run(FrameHooks.Update);
        Routines.Resume(RoutinePhase.Update);
        Run(WorldSystem.Animate);
        Scheduler.Run(FrameHooks.LateUpdate);
        Run(WorldSystem.Layout);
        Faults.Guard(draw);

        Routines.Resume(RoutinePhase.EndOfFrame);
        while (_doomed.TryDequeue(out var node)) node.DestroyNow();
        Run(WorldSystem.EndOfFrame);
    }

    /// <summary>
    /// Draws the world as it stands, with no time passing: for what has come up since the last frame, in the background
    /// too. What was shown since then is started and laid out first, as a frame would before drawing it.
    /// </summary>
    public void DrawStill(Action draw)
    {
        Scheduler.StartNewcomers();
        Run(WorldSystem.Layout);
        Faults.Guard(draw);
    }

    /// <summary>In the background the game stands still: only real time passes.</summary>
    public void SetBackground(bool inBackground)
    {
        if (IsInBackground == inBackground) return;
        IsInBackground = inBackground;
        Run(inBackground ? WorldSystem.Pause : WorldSystem.Resume);
        foreach (var component in Root.GetAllInChildren<Component>()) component.NotifyPause(inBackground);
    }

    /// <summary>
    /// Tells every component that the game quits, once. Disposing of the world does it too, where the host has not done it
    /// earlier to have the game settle up before anything is torn down.
    /// </summary>
    public void TakeLeave()
    {
        if (_isLeaveTaken) return;
        _isLeaveTaken = IsQuitting = true;
        foreach (var component in Root.GetAllInChildren<Component>()) component.NotifyQuit();
    }

    /// <summary>Quits: takes leave, destroys the tree and shuts the systems down.</summary>
    public void Dispose()
    {
        if (Root.IsDestroyed) return;
        TakeLeave();

        // Scenes go first, because they take leave of the managers that outlive them.
        Stage.UnloadAll();
        Root.DestroyNow();
        Run(WorldSystem.Shutdown);
    }

    internal void DestroyLater(Node node) => _doomed.Enqueue(node);

    // By index: a system may call another into being.
    private void Run(Action<WorldSystem> phase)
    {
        for (int i = 0; i < _systems.Count; i++) Faults.Guard(_systems[i], phase);
    }
}
