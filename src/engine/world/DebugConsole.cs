using System.Diagnostics;

namespace Ruvo.Engine;

/// <summary>Remarks for a developer with a debugger attached. Anything that went wrong belongs in <see cref="Faults"/>.</summary>
public static class DebugConsole
{
    public static void Write(string text) => Trace.WriteLine(text);
}
