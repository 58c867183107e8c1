/*
 * Calls a delegate with loosely typed arguments, after checking their count and types against its
 * signature and before any listener runs.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ruvo;

/// <summary>Calls that check their arguments and pass over listeners that have been destroyed.</summary>
public static class DelegateExtension
{
    public static bool IsValid([NotNullWhen(true)] this Delegate? a) => a is not null;

    public static void ValidInvoke(this Delegate? a, params object?[] list)
    {
        if (a is null)
            return;

        var parameters = a.Method.GetParameters();
        if (parameters.Length != list.Length)
        {
            Faults.Report("Parameters Error");
            return;
        }

        // Types must be equal, not merely assignable: an int for a long parameter ends the call
        // without a report. Null passes for any parameter.
        if (list.Zip(parameters).Any(pair => pair.First is not null && pair.First.GetType() != pair.Second.ParameterType))
            return;

        foreach (var listener in a.GetInvocationList())
        {
            if (listener.Target is not ILiving { IsDestroyed: true })
                listener.DynamicInvoke(list);
        }
    }
}
