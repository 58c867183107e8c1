namespace Ruvo;

/// <summary>The system log and the log of the current user. The game ships with their line writing switched off.</summary>
public static class CommonLog
{
    private static readonly LogSystem systemLog;
    private static readonly LogSystem userLog = new();
    private static string _sn = "";

    // An explicit constructor, so that the file opens on first use and never sooner.
    static CommonLog() => systemLog = new("Ruvo_log_System.txt");

    /// <summary>The user whose log is open; empty for none.</summary>
    public static string SN
    {
        get => _sn;
        set
        {
            _sn = value;
            userLog.End();
            if (!string.IsNullOrEmpty(value))
                userLog.CreateFile(string.Format("Ruvo_log_({0}).txt", value));
        }
    }

    public static void Log(string msg) { }
    public static void Log(object msg) { }
    public static void Log(string msg, object arg) { }
    public static void Log(string msg, object[] arg) { }

    public static void Close()
    {
        systemLog.End();
        userLog.End();
        LogSystem.Instance.End();
    }
}
