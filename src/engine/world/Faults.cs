namespace Ruvo.Engine;

/// <summary>Something went wrong that the game survives but a developer must hear of.</summary>
public sealed record Fault(string Message, Exception? Exception = null)
{
    public override string ToString() => Exception?.ToString() ?? Message;
}

/// <summary>Where faults are reported: the desktop logs them, and under test each one fails the test.</summary>
public static class Faults
{
    public static event Action<Fault>? Reported;

    public static void Report(string message) => Reported?.Invoke(new Fault(message));

    public static void Report(Exception exception) => Reported?.Invoke(new Fault(exception.Message, exception));

    /// <summary>Runs a callback; an exception ends that callback only.</summary>
    public static void Guard(Action? callback) => Guard(callback, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
