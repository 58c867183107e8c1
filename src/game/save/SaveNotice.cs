namespace Ruvo;

/// <summary>
/// Tells the player when their progress cannot be saved, and when it is saved again; and tries once more when the window
/// comes back, since the player may have made room meanwhile. It waits for a moment when the words cover no falling tiles.
/// </summary>
public sealed class SaveNotice : PersistentManager<SaveNotice>
{
    private const string CaughtUpKey = "SAVE_CAUGHT_UP_MSG";

    private string? _untold;

    public static void CannotSave(SaveTrouble trouble) => Instance._untold = trouble.Key();

    public static void CaughtUp()
    {
        // A failure the player never heard of needs no good news either.
        if (HasInstance)
            Instance._untold = Instance._untold is null ? CaughtUpKey : null;
    }

    protected override void OnUpdate()
    {
        if (_untold is null || !IsAQuietMoment)
            return;

        var text = LanguageUtility.GetDescription(_untold);
        if (_untold == CaughtUpKey)
            InstanceMessageUtility.SetInstanceMessage(text);
        else
            MessageBoxUtility.MessageBoxConfirm(text);
        _untold = null;
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            OffLineDataManager.Instance.SaveIfBehind();
    }

    private static bool IsAQuietMoment =>
        InstanceMessage.HasInstance && !SceneLoader.IsBetweenScenes && !LoadingBlockUtility.IsLoading() &&
        Scenes.Find<GameModeManager>() is null or { CurrState: GameState.State_End };
}
