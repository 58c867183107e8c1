/*
 * Appends time-stamped lines to one file at a time. CreateFile or Begin opens it, the Log
 * overloads all end in the one that takes an array, and End closes it. A line logged with no file
 * open first opens Log.txt in the default folder.
 */
using System.Globalization;

namespace Ruvo;

/// <summary>Writes dated lines to a file, by default in the data folder.</summary>
public sealed class LogSystem()
{
    private static LogSystem? _instance;

    /// <summary>
    /// One buffer serves every line of this instance, so each Log call must leave it empty.
    /// </summary>
    private readonly UString _msg = new(64000);
    private FileStream? _output;

    public LogSystem(string fileName, string fullPath = "") : this() => Begin(fileName, fullPath);

    public static LogSystem Instance => _instance ??= new();

    /// <summary>Whether a file is open.</summary>
    public bool bCreateFile => _output is not null;

    /// <summary>Opens the file after its earlier lines. <paramref name="fullPath"/> is a folder with its closing slash.</summary>
    public bool CreateFile(string fileName, string fullPath = "")
    {
        // Closes the former file even if the new one then fails to open.
        End();
        try
        {
            if (string.IsNullOrEmpty(fullPath))
                fullPath = App.DataFolder + "/Log/";

            Directory.CreateDirectory(fullPath);
            _output = new FileStream(fullPath + fileName, FileMode.Append, FileAccess.Write, FileShare.Read);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The failure goes to the console and _output stays null, so the next Log call tries
            // Log.txt.
            DebugLog("[Error] CreateFile Fail / Message : {0} / StackTrace : {1}", error.Message, error.StackTrace);
            return false;
        }
    }

    public void Begin(string fileName, string fullPath = "") => CreateFile(fileName, fullPath);

    public void End()
    {
        _output?.Dispose();
        _output = null;
    }

    public void Log(object? msg) => Log("{0}", [msg]);

    /// <summary>
    /// The cast picks the object overload; without it this method would call itself for ever. The
    /// text then travels as an argument of "{0}", so braces in it are not read as placeholders.
    /// </summary>
    public void Log(string? msg) => Log((object)(msg ?? ""));

    public void Log(string msg, object? arg) => Log(msg, [arg]);

    public void Log(string msg, object?[] arg)
    {
        if (!bCreateFile && !CreateFile("Log.txt"))
            return;

        try
        {
            var now = Clock.Now;
            _msg.AppendFormat("[{0}/{1}/{2} {3}:{4}:{5}.{6}] ",
                now.Day, now.Month, now.Year, now.Hour, now.Minute, now.Second, now.Millisecond);
            _output!.Write(_msg.AppendFormat(msg, arg).AppendLine());
        }
        finally
        {
            // Also runs when formatting or writing throws, or the remains would open the next
            // line.
            _msg.Clear();
        }
    }

    /// <summary>Goes to the console, not to the file.</summary>
    public void DebugLog(string msg, params object?[] arg) =>
        DebugConsole.Write(string.Format(CultureInfo.InvariantCulture, msg, arg));
}
