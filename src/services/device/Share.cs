namespace Ruvo.Services;

/// <summary>The share sheet.</summary>
public interface IShare
{
    /// <summary>Shares a text and a link with a picture of the screen. The callback tells whether anything was shared.</summary>
    void ShareScreen(string text, string link, Action<bool> onClosed);
}

/// <summary>Saves the picture in the data folder and tells the player where it is.</summary>
public sealed class LocalShare(LocalServices services) : IShare
{
    public void ShareScreen(string text, string link, Action<bool> onClosed) => Later.Run(() =>
    {
        var path = FreePath();
        var isSaved = !services.IsDown(Outage.Share) && SafeFile.TryOnDisk(() => SafeFile.Write(path, CapturePng()));
        if (isSaved) services.Journal.Write("share", Path.GetFileName(path), [("Text", text), ("Link", link)]);
        services.Screens.ShowPictureSaved(isSaved ? path : null, () => onClosed(isSaved));
    });

    private static byte[] CapturePng()
    {
        using var picture = Screen.Capture();
        return picture.ToPng();
    }

    private string FreePath() => Enumerable.Range(1, int.MaxValue)
        .Select(number => Path.Combine(services.DataFolder, "Screenshots", $"Screenshot_{number}.png"))
        .First(path => !File.Exists(path));
}
