/*
 * Keeps callback entries in order and runs them through EventDelegate.Execute, reporting
 * exceptions so that the later entries still get their turn. Adding and removing find an entry
 * with EventDelegate.Equals, which matches an Action against its stored callback or its target and
 * method name. DirectAdd, the indexer and Set with an entry store the given object without that
 * search.
 */
using System.Reflection;

namespace Ruvo;

/// <summary>The callbacks of one event, in order. Each is kept once, and one that fails does not stop the rest.</summary>
[CopiedByValue]
public sealed class EventDelegateList
{
    private readonly List<EventDelegate?> list = [];

    public int Count => list.Count;

    public EventDelegate? this[int idx]
    {
        get => list[idx];
        set => list[idx] = value;
    }

    /// <summary>
    /// Changes the left operand and returns it, so += works on the same list and makes no new one.
    /// </summary>
    public static EventDelegateList operator +(EventDelegateList events, Action callback)
    {
        events.Add(callback);
        return events;
    }

    public static EventDelegateList operator +(EventDelegateList events, EventDelegate ev)
    {
        events.Add(ev);
        return events;
    }

    public static EventDelegateList operator -(EventDelegateList events, Action callback)
    {
        events.Remove(callback);
        return events;
    }

    public static EventDelegateList operator -(EventDelegateList events, EventDelegate ev)
    {
        events.Remove(ev);
        return events;
    }

    public bool IsValid() => list.Exists(entry => entry is { isValid: true });

    public EventDelegate Set(Action callback)
    {
        list.Clear();
        return Add(callback);
    }

    public void Set(EventDelegate del)
    {
        list.Clear();
        list.Add(del);
    }

    public void DirectAdd(EventDelegate newDel) => list.Add(newDel);

    /// <summary>Gives the callback's entry; one that is already there is left as it is.</summary>
    public EventDelegate Add(Action? callback, bool oneShot = false)
    {
        // A null callback equals any entry that is not valid, so adding null twice gives the same
        // empty entry back.
        if (IndexOf(callback) is >= 0 and var index)
            return list[index]!;

        var entry = new EventDelegate(callback) { oneShot = oneShot };
        list.Add(entry);
        return entry;
    }

    public void Add(EventDelegate ev) => Add(ev, ev.oneShot);

    public void Add(EventDelegate ev, bool oneShot)
    {
        // An entry without a living target and a method name is added by its callback. A named one
        // is copied into a new entry, so changing ev's target or name later does not affect the
        // list. Arguments play no part in the comparison: the same method with other arguments
        // counts as present.
        if (!ev.NamesMethod)
            Add(ev.Callback, oneShot);
        else if (IndexOf(ev) < 0)
            list.Add(new(ev.target, ev.methodName, [.. ev.parameters]) { oneShot = oneShot });
    }

    public bool Remove(Action callback) => RemoveFound(IndexOf(callback));

    public bool Remove(EventDelegate ev) => RemoveFound(IndexOf(ev));

    public void RemoveAt(int idx) => list.RemoveAt(idx);

    /// <summary>Runs the entries, which may change the list meanwhile; one added on the way runs too.</summary>
    public void Execute()
    {
        for (int i = 0; i < list.Count;)
        {
            if (list[i] is not { } entry)
            {
                i++;
                continue;
            }

            Run(entry);
            // The index moves on only if the entry still stands in its slot. With A, B, C, when A
            // removes itself at 0, B slides to 0 and runs next; moving on would skip it.
            if (i >= list.Count || !entry.Equals(list[i]))
                continue;

            // Removal brings the next entry to i, so i stays.
            if (entry.oneShot)
                list.RemoveAt(i);
            else
                i++;
        }
    }

    /// <summary>Calls off the delayed calls that are still waiting.</summary>
    public void Cancel()
    {
        foreach (var entry in list)
            entry?.Cancel();
    }

    private static void Run(EventDelegate entry)
    {
        try
        {
            entry.Execute();
        }
        catch (Exception error)
        {
            // A method invoked by reflection wraps its exception; the report gets the cause
            // inside.
            Faults.Report(error is TargetInvocationException { InnerException: { } cause } ? cause : error);
        }
    }

    /// <summary>
    /// Null slots are passed over, so they are never found or removed by value.
    /// </summary>
    private int IndexOf(object? wanted) => list.FindIndex(entry => entry is not null && entry.Equals(wanted));

    private bool RemoveFound(int index)
    {
        if (index >= 0)
            list.RemoveAt(index);
        return index >= 0;
    }
}
