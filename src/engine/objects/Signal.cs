namespace Ruvo.Engine;

/// <summary>
/// A list of listeners. One added twice is kept once, one that throws does not stop the rest, and changes made while it is
/// being raised count from the next time.
/// </summary>
[CopiedByValue]
public abstract class SignalBase<TListener> where TListener : Delegate
{
    private protected TListener[] Listeners { get; private set; } = [];

    public int Count => Listeners.Length;

    public void Add(TListener listener)
    {
        if (Array.IndexOf(Listeners, listener) < 0) Listeners = [.. Listeners, listener];
    }

    public void Remove(TListener listener)
    {
        int index = Array.IndexOf(Listeners, listener);
        if (index >= 0) Listeners = [.. Listeners.AsSpan(0, index), .. Listeners.AsSpan(index + 1)];
    }

    public void Clear() => Listeners = [];
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (var listener in Listeners) Faults.Guard(listener);
    }
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var listener in Listeners) Faults.Guard(value, listener);
    }
}
