namespace Ruvo;

/// <summary>Why the save file could not be written, in the terms the player is told.</summary>
public enum SaveTrouble { DiskFull, CannotWrite }

public static class SaveTroubles
{
    // The system's own numbers for a full disk or a spent quota, which the runtime passes on as the error's code.
    private const int NoSpace = 28, LinuxQuota = 122, MacQuota = 69;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static SaveTrouble Of(Exception error) =>
        error is IOException { HResult: var code } && IsDiskFull(code) ? SaveTrouble.DiskFull : SaveTrouble.CannotWrite;

    /// <summary>The text that tells the player.</summary>
    public static string Key(this SaveTrouble trouble) =>
        trouble == SaveTrouble.DiskFull ? "SAVE_FAILED_DISK_FULL_MSG" : "SAVE_FAILED_NO_ACCESS_MSG";

    private static bool IsDiskFull(int code) => OperatingSystem.IsWindows()
        ? code is WindowsDiskFull or WindowsHandleDiskFull
        : code == NoSpace || code == (OperatingSystem.IsMacOS() ? MacQuota : LinuxQuota);
}
