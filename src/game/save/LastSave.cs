using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Ruvo;

/// <summary>
/// The save on the way out, whichever way the game leaves by. Where it still cannot be written, the player is told while
/// there is a window to tell them in, and a note is left for the next launch, which says so.
/// </summary>
public static class LastSave
{
    private const string NoteFile = "/Data/GameData.unsaved";
    private const string LostKey = "SAVE_LOST_ON_QUIT_MSG";
    private const string QuitKey = "GAME_QUIT", QuitUnsavedKey = "GAME_QUIT_UNSAVED";
    private const int MostNoteBytes = 4096;

    private const int Through = 1, Refused = 2;

    private static bool _isTelling;
    private static bool _isTold;

    // Both are read by a way out that cannot wait for the game, off its thread. The last write's fate is set the moment a
    // write is through or refused, ahead of the store's own account of it, which such a way out may not live to see.
    private static int _lastWrite;
    private static int _isNoteLeft;

    // The player chose to leave knowing that the latest progress is lost.
    private static bool _isKnown;

    /// <summary>
    /// True while the player has the news in front of them, unanswered; a save that got through meanwhile makes it old news.
    /// </summary>
    public static bool IsTelling => _isTelling && OffLineDataManager.Instance.Trouble is not null;

    /// <summary>Saves what is owed. False when it still cannot be written; the note for the next launch is then left.</summary>
    public static bool Write()
    {
        if (!OffLineDataManager.HasInstance)
            return true;

        var store = OffLineDataManager.Instance;
        store.SaveIfBehind();
        if (store.Trouble is null)
            return true;

        LeaveNote(store.Unsaved);
        return false;
    }

    /// <summary>
    /// For a way out that cannot wait for the game, off its thread: nothing is saved there, but where a save is owed the
    /// next launch hears of it.
    /// </summary>
    public static void NoteIfOwed()
    {
        if (!OffLineDataManager.HasInstance || Volatile.Read(ref _lastWrite) != Refused)
            return;

        // A refusal whose account is still on its way dates from now, and its words are in the log.
        var store = OffLineDataManager.Instance;
        LeaveNote(store.Trouble is null ? (DateTime.Now, "") : store.Unsaved);

        // A save that got through on the game's thread meanwhile may have looked for the note before it was made.
        if (Volatile.Read(ref _lastWrite) == Through)
            TakeNoteAway();
    }

    /// <summary>The back key's question where nothing is open: whether to leave, and what becomes of the latest progress.</summary>
    public static void AskToQuit()
    {
        var store = OffLineDataManager.Instance;
        store.SaveIfBehind();
        var isBehind = store.Trouble is not null;
        MessageBoxUtility.MessageBoxConfirmCancel(
            LanguageUtility.GetDescription(isBehind ? QuitUnsavedKey : QuitKey), isBehind ? QuitKnowingIt : App.Quit);
    }

    /// <summary>
    /// Puts the news above everything, where a box can be shown at once. False where none can, or where the player chose to
    /// leave knowing it.
    /// </summary>
    public static bool Tell()
    {
        if (_isKnown || !MessageBox.HasInstance || SceneLoader.IsBetweenScenes || !GameManager.SceneCtr.IsGeneralScene())
            return false;

        // A question still open, the quit's own among them, has no answer that matters any more.
        MessageBoxUtility.MessageBoxClear();
        _isTelling = _isTold = true;
        MessageBox.Instance.MessageBoxPop(MessageBoxType.Type_Confirm, LanguageUtility.GetDescription(LostKey), Heard, exit: Heard);
        return true;
    }

    /// <summary>
    /// For each frame of the way out: true while the news is unanswered, or still to come because a scene is on its way in
    /// or the boxes are not made yet; it is put up as soon as a box can be shown.
    /// </summary>
    public static bool IsStillToTell()
    {
        if (_isTold || OffLineDataManager.Instance.Trouble is null)
            return IsTelling;
        return !Tell() ? !_isKnown && (SceneLoader.IsBetweenScenes || !MessageBox.HasInstance) : IsTelling;
    }

    /// <summary>At launch: says in one line what the last way out could not save, and takes the note away.</summary>
    public static void Recall()
    {
        var path = OffLineDataUtility.FullPath(NoteFile);
        if (!File.Exists(path))
            return;

        // A note that cannot be read, one too large or no plain file, still says that something was lost, and goes all
        // the same, or it would be told again at every launch.
        var (since, refusal) = (File.GetLastWriteTime(path), "");
        SafeFile.TryOnDisk(() => refusal = Encoding.UTF8.GetString(PlainFile.ReadAllBytes(path, MostNoteBytes)));
        SafeFile.TryOnDisk(() => File.Delete(path), isReported: true);
        var when = since.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Faults.Report($"When the game last closed, its progress since {when} could not be saved. {refusal}".TrimEnd());
    }

    /// <summary>The store has just written the save, or been refused; before anything else is made of it.</summary>
    internal static void Wrote(bool isThrough) => Interlocked.Exchange(ref _lastWrite, isThrough ? Through : Refused);

    /// <summary>A save got through after all, before the program ended.</summary>
    internal static void CaughtUp()
    {
        if (Volatile.Read(ref _isNoteLeft) != 0)
            TakeNoteAway();
    }

    private static void TakeNoteAway()
    {
        if (SafeFile.TryOnDisk(() => File.Delete(OffLineDataUtility.FullPath(NoteFile)), isReported: true))
            Interlocked.Exchange(ref _isNoteLeft, 0);
    }

    // Made afresh, so that a link in its place is replaced rather than written through. Its time is when saving began to
    // fail, which a full disk keeps where the words of the refusal may not fit. A folder that refuses even the empty file
    // has been told of already.
    private static void LeaveNote((DateTime Since, string Refusal) unsaved)
    {
        var path = OffLineDataUtility.FullPath(NoteFile);
        SafeFileHandle? made = null;
        // Marked before it is made, and the mark is a fence: a save that gets through either finds the mark and takes the
        // note away, or was recorded before the way out looks at the last write once more.
        Interlocked.Exchange(ref _isNoteLeft, 1);
        SafeFile.TryOnDisk(() =>
        {
            File.Delete(path);
            made = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write);
        });
        if (made is not { } note)
            return;

        using (note)
        {
            SafeFile.TryOnDisk(() => RandomAccess.Write(note, Encoding.UTF8.GetBytes(unsaved.Refusal), 0));
            SafeFile.TryOnDisk(() => File.SetLastWriteTime(note, unsaved.Since));
        }
    }

    private static void QuitKnowingIt()
    {
        _isKnown = true;
        App.Quit();
    }

    private static void Heard() => _isTelling = false;
}
