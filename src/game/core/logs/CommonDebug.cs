/*
 * Accepts console messages and drops them, since the logging methods have empty bodies; only Close
 * acts, by ending the log files through CommonLog.
 */
using System.Globalization;

namespace Ruvo;

/// <summary>The developer's console messages. The game ships with all of them switched off.</summary>
public sealed class CommonDebug
{
    public static string _tag => "[" + Clock.Now.ToString("yy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + "]";

    /// <summary>
    /// Lets a reference stand as a condition: null counts as false, and any instance as true.
    /// </summary>
    public static implicit operator bool(CommonDebug? debug) => debug is not null;

    public static void Log(Type type, object text, string color) { }
    public static void Log(object text, object? context = null) { }
    public static void Logf(object format, params object[] args) { }
    public static void Logs(params object[] text) { }
    public static void LogError(object text, object? context = null) { }
    public static void LogWarning(object text, object? context = null) { }
    public static void LogException(Exception exception, object? context = null) { }
    public static void ClearConsole() { }

    /// <summary>
    /// Ends the system log, the user log and the shared LogSystem instance.
    /// </summary>
    public static void Close() => CommonLog.Close();
}
