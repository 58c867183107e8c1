/*
 * Keeps the labels of a lasting overlay in the right font. OnStart registers it with
 * PlayDataManager, a successful result then refreshes its labels, and OnDestroy unregisters it, so
 * a subclass that overrides either method must call the base.
 */
namespace Ruvo;

/// <summary>An overlay that outlives the scenes, and so has to change its font when the language changes.</summary>
[PlayDataCallback(LOBBY.CHANGE_LANGUAGE)]
public abstract class WordedOverlay<T> : DontDestroyOnLoadObject<T>, IPlayDataCallbackBase where T : WordedOverlay<T>
{
    public bool ValidPlayDataRecvState => true;

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback()
    {
        if (PlayDataManager.HasInstance) PlayDataManager.Instance.RemovePlayDataCallback(this);
    }

    public void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        if (result == PlayDataResult.Success && Node.IsActive) UpdateFont();
    }

    public void UpdateFont()
    {
        // Inactive labels are included, as they would otherwise show the old font when switched on
        // later.
        foreach (var label in Node.GetAllInChildren<CommonText>(includeInactive: true)) label.RefreshFontData();
    }

    protected override void OnStart() => AddPlayDataBaseCallback();

    protected override void OnDestroy() => RemovePlayDataBaseCallback();
}
