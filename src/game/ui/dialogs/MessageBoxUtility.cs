/*
 * Lets any code ask for a message box without knowing whether one can be shown yet. The public
 * methods that open a box pack their arguments into a MessageInfo, with null for what their type
 * does not carry, and pass it to Request. That starts a coroutine, SetMessageBox, which waits for
 * a fitting moment and then pops the box. Callers get nothing back: an answer reaches them through
 * the actions in the request.
 */
namespace Ruvo;

/// <summary>What a message box shows besides its text.</summary>
public enum MessageBoxType { Type_None, Type_Confirm, Type_ConfirmCancel, Type_AdCancel, Type_SecetMusic, Type_Img }

/// <summary>The wording of a message box's buttons.</summary>
public enum BtnStringType { Confirm_Cancel, Yes_No, Ad_Cacel, Use_NextUse, Double_GetReward }

/// <summary>One request for a message box. <paramref name="Exit"/> runs when it is closed without an answer.</summary>
public sealed record MessageInfo(MessageBoxType Type, string Msg, Action? Confirm, Action? Cancel, Action? Exit,
    BtnStringType BtnstringType, MusicInfoCSVData? Musicinfo, Sprite? Spr);

/// <summary>Asks for a message box from anywhere. A request made between scenes waits for the next one.</summary>
public static class MessageBoxUtility
{
    public static void MessageBoxConfirm(
        string msg, Action? confirm = null, Action? exit = null, BtnStringType btnstringType = BtnStringType.Confirm_Cancel) =>
        Request(new(MessageBoxType.Type_Confirm, msg, confirm, null, exit, btnstringType, null, null));

    public static void MessageBoxConfirmCancel(string msg, Action? confirm = null, Action? cancel = null, Action? exit = null,
        BtnStringType btnstringType = BtnStringType.Confirm_Cancel) =>
        Request(new(MessageBoxType.Type_ConfirmCancel, msg, confirm, cancel, exit, btnstringType, null, null));

    public static void MessageBoxAdCancel(string msg, Action? confirm = null, Action? cancel = null, Action? exit = null,
        BtnStringType btnstringType = BtnStringType.Confirm_Cancel) =>
        Request(new(MessageBoxType.Type_AdCancel, msg, confirm, cancel, exit, btnstringType, null, null));

    public static void MessageBoxSecret(string msg, Action? confirm = null, Action? cancel = null, Action? exit = null,
        BtnStringType btnstringType = BtnStringType.Confirm_Cancel, MusicInfoCSVData? musicInfo = null) =>
        Request(new(MessageBoxType.Type_SecetMusic, msg, confirm, cancel, exit, btnstringType, musicInfo, null));

    public static void MessageBoxWithImg(string msg, Action? confirm = null, Action? cancel = null, Action? exit = null,
        BtnStringType btnstringType = BtnStringType.Confirm_Cancel, Sprite? spr = null) =>
        Request(new(MessageBoxType.Type_Img, msg, confirm, cancel, exit, btnstringType, null, spr));

    /// <summary>
    /// Reaches only a box that exists now and does nothing without one. Requests still waiting in
    /// SetMessageBox are not cancelled by it.
    /// </summary>
    public static void MessageBoxClear() => MessageBox.Instance.OrNull()?.Clear();

    private static void Request(MessageInfo message) => CommonUtility.StartCoroutine(SetMessageBox(message));

    private static IEnumerator SetMessageBox(MessageInfo message)
    {
        // Tested again each frame. The scene controller is asked last, only once the box exists
        // and no scene change is under way. Nothing limits the wait, so a request made in a scene
        // that is not general stays pending until one is.
        while (!MessageBox.HasInstance || SceneLoader.IsBetweenScenes || !GameManager.SceneCtr.IsGeneralScene())
            yield return null;
        MessageBox.Instance.MessageBoxPop(message);
    }
}
