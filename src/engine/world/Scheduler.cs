/*
 * Calls each frame hook down a list of its own, while a queue holds components yet to start.
 * Enlist fills both, and Run empties the queue before it walks a list. A component's Listed flags
 * mirror its places in the lists, so the two must change together.
 */
using System.Reflection;

namespace Ruvo.Engine;

[Flags]
internal enum FrameHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Calls the per-frame hooks, in the order of enabling, on just those components that override them.</summary>
internal sealed class Scheduler
{
    private static readonly FrameHooks[] AllHooks = [FrameHooks.FixedUpdate, FrameHooks.Update, FrameHooks.LateUpdate];

    private readonly Dictionary<Type, FrameHooks> _hooksByType = [];
    private readonly Dictionary<FrameHooks, List<Component>> _lists = AllHooks.ToDictionary(hook => hook, _ => new List<Component>());
    private readonly Queue<Component> _unstarted = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted) _unstarted.Enqueue(component);

        // A hook still flagged is skipped, so a component switched off and on between two runs
        // keeps its place and gets no second call.
        var missing = HooksOf(component.GetType()) & ~component.Listed;
        foreach (var hook in AllHooks)
            if ((missing & hook) != 0) _lists[hook].Add(component);
        component.Listed |= missing;
    }

    public void StartNewcomers()
    {
        while (_unstarted.TryDequeue(out var component)) component.StartIfDue();
    }

    public void Run(FrameHooks hook)
    {
        StartNewcomers();

        var list = _lists[hook];
        int due = list.Count, kept = 0;
        for (int i = 0; i < due; i++)
        {
            var component = list[i];
            if (component is { IsRunning: true, HasStarted: true }) component.Run(hook);

            if (component.IsRunning) list[kept++] = component;
            else component.Listed &= ~hook;
        }

        // Components enlisted during the run sit past due: with 5 due, 3 kept and 1 joined,
        // entries 3 and 4 go and 4 components stay.
        list.RemoveRange(kept, due - kept);
    }

    private FrameHooks HooksOf(Type type)
    {
        if (_hooksByType.TryGetValue(type, out var hooks)) return hooks;

        foreach (var hook in AllHooks)
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // The lookup gives the most derived version, so a declaring type other than Component
            // means an override.
            if (method?.DeclaringType != typeof(Component)) hooks |= hook;
        }

        return _hooksByType[type] = hooks;
    }
}
