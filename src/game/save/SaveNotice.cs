namespace Ruvo;

/// <summary>
/// Tells the player when their progress cannot be saved, and when it is saved again; and tries again every few seconds and
/// when the window comes back, since the player may have made room meanwhile. It also tells them once of a save that could
/// not be read and where it is kept. It waits for a moment when the words cover no falling tiles.
/// </summary>
public sealed class SaveNotice : PersistentManager<SaveNotice>
{
    private const string CaughtUpKey = "SAVE_CAUGHT_UP_MSG";

    private string? _untold;

    // Where a save that could not be read was put, and why, until the player has heard of it.
    private string? _setAsideAt;
    private SetAside _setAsideWhy;

    // The message box is up with the bad news. A scene change clears boxes unanswered, and then it is put again.
    private bool _isAsking;

    public static void CannotSave(SaveTrouble trouble) => Instance._untold = trouble.Key();

    /// <summary>The file at the place given could not be read, and a new player began.</summary>
    public static void Unreadable(string keptAt, SetAside why) => (Instance._setAsideAt, Instance._setAsideWhy) = (keptAt, why);

    public static void CaughtUp()
    {
        if (!HasInstance)
            return;

        // A failure the player never heard of needs no good news either.
        var notice = Instance;
        notice._untold = notice._untold is null || notice._isAsking ? CaughtUpKey : null;
    }

    protected override void OnUpdate()
    {
        // Not in a song: a save that gets through flushes the disk, which could hold up a frame.
        var store = OffLineDataManager.Instance;
        if (store.Trouble is not null && IsAQuietMoment)
            store.RetryWhenDue();

        if (_isAsking)
        {
            if (MessageBox.HasInstance && !MessageBox.Instance.IsEmpty)
                return;

            // Answered, or cleared unanswered, and then the news is still to tell.
            _isAsking = false;
        }

        if (_untold is null && _setAsideAt is null || !IsAQuietMoment)
            return;

        if (_setAsideAt is not null)
        {
            _isAsking = true;
            var where = LanguageUtility.GetDescriptionFormat(_setAsideWhy.Key(), _setAsideAt);
            MessageBoxUtility.MessageBoxConfirm(where, confirm: HeardOfUnreadable, exit: HeardOfUnreadable);
            return;
        }

        var text = LanguageUtility.GetDescription(_untold!);
        if (_untold == CaughtUpKey)
        {
            InstanceMessageUtility.SetInstanceMessage(text);
            _untold = null;
            return;
        }

        _isAsking = true;
        MessageBoxUtility.MessageBoxConfirm(text, confirm: Heard, exit: Heard);
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            OffLineDataManager.Instance.SaveIfBehind();
    }

    private void HeardOfUnreadable() => _setAsideAt = null;

    private void Heard()
    {
        if (_untold != CaughtUpKey)
            _untold = null;
    }

    // The box's request waits for none of these, so it is up within this frame.
    private static bool IsAQuietMoment =>
        MessageBox.HasInstance && InstanceMessage.HasInstance && GameManager.SceneCtr.IsGeneralScene() &&
        !SceneLoader.IsBetweenScenes && !LoadingBlockUtility.IsLoading() &&
        Scenes.Find<GameModeManager>() is null or { CurrState: GameState.State_End };
}
