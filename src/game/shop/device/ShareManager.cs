namespace Ruvo;

/// <summary>Shares a picture of the screen with an invitation to the game.</summary>
public sealed class ShareManager : PersistentManager<ShareManager>
{
    /// <param name="OnShareComplte">Runs when the sheet closes, even if nothing was shared.</param>
    public void ShareScreenShotUsingShareSheet(Action? OnShareComplte) => Platform.Share.ShareScreen(
        LanguageUtility.GetDescription("SHARE_STRING_1"),
        KeyValueInfoUtility.GetValue<string>("SHARE_APP_LINK") ?? "",
        _ => OnShareComplte?.Invoke());
}
