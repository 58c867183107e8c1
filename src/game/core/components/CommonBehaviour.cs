namespace Ruvo;

/// <summary>The base of nearly every component of the game.</summary>
public class CommonBehaviour : Component
{
    [NotCopied] private List<object>? mComponents;

    public void SetEnabled(bool enabled) => Enabled = enabled;

    public bool IsEnabled() => Enabled;

    /// <summary>Calls <paramref name="action"/> later, a frame at the least, unless this node goes inactive first.</summary>
    public Routine Invoke(Action action, float delay) => StartRoutine(EnumeratorUtility.WaitForSecond(action, delay));

    public void StopAllCoroutine()
    {
        DebugConsole.Write("Stop All " + Name);
        StopAllRoutines();
    }

    /// <summary>A component of this node, remembered once found.</summary>
    public T? GetComponentCache<T>() where T : class
    {
        if (mComponents?.Find(cached => cached is T) is T known)
            return known;

        var found = Get<T>();
        if (found is not null)
            (mComponents ??= []).Add(found);
        return found;
    }

    public override string ToString() => $"[{GetType().Name}] {Name}";

    // The game ships with its components' logging switched off.
    public void log(object text, object? context = null) { }
    public void logf(object format, params object[] args) { }
    public void logs(params object[] text) { }
    public void logWarning(object text, object? context = null) { }
    public void logError(object text, object? context = null) { }
    public void logException(Exception exception, object? context = null) { }
    public void printStack(string txt = "") { }
}
