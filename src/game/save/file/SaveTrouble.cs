using System.Globalization;

namespace Ruvo;

/// <summary>Why the save file could not be written, in the terms the player is told.</summary>
public enum SaveTrouble { DiskFull, CannotWrite, TooLarge }

/// <summary>Why a save that lay in its place could not be read, and so was set aside.</summary>
public enum SetAside { Unreadable, TooLarge, Newer }

public static class SaveTroubles
{
    // The system's own numbers for a full disk or a spent quota, which the runtime passes on as the error's code.
    private const int NoSpace = 28, LinuxQuota = 122, MacQuota = 69;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static SaveTrouble Of(Exception error) => error switch
    {
        SaveTooLargeException => SaveTrouble.TooLarge,
        IOException { HResult: var code } when IsDiskFull(code) => SaveTrouble.DiskFull,
        _ => SaveTrouble.CannotWrite,
    };

    /// <summary>The text that tells the player.</summary>
    public static string Key(this SaveTrouble trouble) => trouble switch
    {
        SaveTrouble.DiskFull => "SAVE_FAILED_DISK_FULL_MSG",
        SaveTrouble.TooLarge => "SAVE_FAILED_TOO_LARGE_MSG",
        _ => "SAVE_FAILED_NO_ACCESS_MSG",
    };

    /// <summary>The text that tells the player, with the place where the save is kept for {0}.</summary>
    public static string Key(this SetAside why) => why switch
    {
        SetAside.TooLarge => "SAVE_UNREADABLE_TOO_LARGE_MSG",
        SetAside.Newer => "SAVE_UNREADABLE_NEWER_MSG",
        _ => "SAVE_UNREADABLE_MSG",
    };

    private static bool IsDiskFull(int code) => OperatingSystem.IsWindows()
        ? code is WindowsDiskFull or WindowsHandleDiskFull
        : code == NoSpace || code == (OperatingSystem.IsMacOS() ? MacQuota : LinuxQuota);
}

/// <summary>The tree would make a file larger than the game writes, so the last save is kept instead.</summary>
public sealed class SaveTooLargeException(long bytes, long most) : Exception(string.Create(
    CultureInfo.InvariantCulture, $"The save would take {bytes / (double)(1 << 20):0.0} MB, more than the {most >> 20} MB that is written."));
