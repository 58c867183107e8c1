using System.Reflection;

namespace Ruvo.Driver;

public static partial class Stage
{
    private static bool _areFaultsExpected;

    /// <summary>Runs something that should report faults, and answers with their messages instead of failing.</summary>
    public static string[] FaultsOf(Action work)
    {
        FailOnFaults();
        _areFaultsExpected = true;
        try
        {
            work();
            return TakeFaults();
        }
        finally
        {
            _areFaultsExpected = false;
        }
    }

    /// <summary>The messages of the faults reported since the last frame, which then no longer fail the test.</summary>
    public static string[] TakeFaults()
    {
        string[] messages = [.. UntakenFaults.Select(fault => fault.Message)];
        UntakenFaults.Clear();
        return messages;
    }

    /// <summary>Takes away an asset that code makes. The game never does that, so the engine has no call for it.</summary>
    public static void LoseAsset<T>(string path)
    {
        var store = typeof(Assets).GetProperty("Store", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null)!;
        var registered = store.GetType().GetField("_registered", BindingFlags.Instance | BindingFlags.NonPublic)!;
        ((IDictionary)registered.GetValue(store)!).Remove((typeof(T), path));
    }

    internal static void FailOnFaults()
    {
        if (UntakenFaults.Count == 0) return;

        var report = string.Join("\n\n", UntakenFaults.Select(fault => fault.ToString()).Distinct());
        UntakenFaults.Clear();
        throw new StageException($"The game reported a fault:\n{report}");
    }
}

/// <summary>The game did not do what the test expected of it.</summary>
public sealed class StageException(string message) : InvalidOperationException(message);
